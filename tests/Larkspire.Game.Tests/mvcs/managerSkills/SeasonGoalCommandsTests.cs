/*
 * Runs the load, save and create commands for season goals in a command sequence, with real models
 * and a scripted service behind them. The constructor binds what the commands have injected, and
 * listeners on two signals write to heard. A test prepares the service's answer and the current
 * goal, binds a command followed by a journal step, and dispatches one signal. Results are then
 * read from four places: the signals heard, the current goal, the saves recorded by the service
 * and the journal, which shows whether the sequence went on.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.controller;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>The season goal commands on a scripted manager skills service: loading, creating and saving the current goal.</summary>
public sealed class SeasonGoalCommandsTests
{
    /// <summary>
    /// The season model, the leagues and the matching goals share this one instance, while a goal
    /// of an old season gets another id.
    /// </summary>
    private static readonly SeasonVO Running = new() { id = ObjectId.FromString("6c00000000000000000000a9") };

    private readonly StepRig rig = new();
    /// <summary>
    /// The saved goal ends in d1 and a goal that was current before ends in c9, so the id seen
    /// afterwards tells which of them was kept.
    /// </summary>
    private readonly ScriptedManagerSkillsService service = new() { SavedGoal = new LeagueRankSeasonGoalVO { id = ObjectId.FromString("6d00000000000000000000d1") } };
    private readonly ManagerSkillsModel skills;
    private readonly SeasonGoalPropertyModel catalogue = new();
    private readonly LeagueModel leagues = new();
    private readonly List<string> heard = [];

    public SeasonGoalCommandsTests()
    {
        var clubs = new ClubModel();
        clubs.MyClub = new ClubVO { id = ObjectId.FromString("6a0000000000000000000c01") };
        skills = new ManagerSkillsModel { PlayerModel = new PlayerModel(), InjectionBinder = rig.Injection };
        rig.Injection.Bind<IManagerSkillsService>().ToValue(service);
        rig.Injection.Bind<IManagerSkillsModel>().ToValue(skills);
        rig.Injection.Bind<ISeasonGoalPropertyModel>().ToValue(catalogue);
        rig.Injection.Bind<ISeasonModel>().ToValue(new SeasonModel { Current = Running });
        rig.Injection.Bind<ILeagueModel>().ToValue(leagues);
        rig.Injection.Bind<IClubModel>().ToValue(clubs);
        // A signal sent without a goal is written as "updated none", which keeps it apart from no
        // signal at all.
        var updated = new SeasonGoalUpdatedSignal();
        updated.AddListener(goal => heard.Add("updated " + (goal?.id?.ToString() ?? "none")));
        rig.Injection.Bind<SeasonGoalUpdatedSignal>().ToValue(updated);
        // The request to create a goal is only noted by this listener, which makes no goal. That
        // is why the current goal is still null in the rows that expect "create and save".
        var create = new CreateAndSaveManagerSeasonGoalSignal();
        create.AddListener(() => heard.Add("create and save"));
        rig.Injection.Bind<CreateAndSaveManagerSeasonGoalSignal>().ToValue(create);
    }

    // (goals answered as season:id, a goal current before, heard, current after)
    [Theory]
    [InlineData("running:c1", false, "updated 6d00000000000000000000c1", "6d00000000000000000000c1")]
    [InlineData("old:c1 running:c2", false, "updated 6d00000000000000000000c2", "6d00000000000000000000c2")]
    [InlineData("old:c1", false, "create and save", null)]
    [InlineData("", false, "create and save", null)]
    [InlineData("", true, "", "6d00000000000000000000c9")]
    public void TheLoadedGoalOfTheRunningSeasonBecomesCurrentOrAGoalIsAskedFor(string goals, bool currentBefore, string expected, string? current)
    {
        // In this row the service returns no usable goal, yet the one already current must stay
        // and no new one may be asked for.
        if (currentBefore)
        {
            skills.Current = new LeagueRankSeasonGoalVO { id = ObjectId.FromString("6d00000000000000000000c9") };
        }

        // Each word is a season and the last two digits of an id: "old:c1 running:c2" gives two
        // goals, of which only the second fits. A null is added at the end, even for an empty
        // text, so the command must pass over entries that could not be read.
        service.Goals = [.. goals.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split(':')).Select(pair => (AbstractSeasonGoalVO)new LeagueRankSeasonGoalVO
        {
            id = ObjectId.FromString("6d00000000000000000000" + pair[1]),
            season = pair[0] == "running" ? Running : new SeasonVO { id = ObjectId.FromString("6c00000000000000000000aa") },
        }), null!];
        // The journal step is second in the sequence, so "next step" appears only if the load
        // command lets the sequence continue.
        rig.Commands.Bind<StepSignal>().To<LoadManagerSeasonGoalsCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(expected, string.Join(" ", heard));
        Assert.Equal(current, skills.Current?.id?.ToString());
        Assert.Equal(["next step"], rig.Journal);
    }

    [Fact]
    public void AFailedLoadIsLoggedAndStopsTheSequence()
    {
        using var log = new LogCapture();
        service.GoalsRefused = true;
        rig.Commands.Bind<StepSignal>().To<LoadManagerSeasonGoalsCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        // An empty journal proves the stop: the refused load must end the sequence before the
        // second command.
        Assert.Empty(rig.Journal);
        Assert.Contains(log.At(GameLogLevel.Error), line => line.StartsWith(LoadManagerSeasonGoalsCommand.ERROR_PREFIX, StringComparison.Ordinal));
    }

    // (the league started, a goal current, the backend's answer: "goal", "none" or "refused", heard, saves sent, current after, the warning)
    [Theory]
    [InlineData(false, true, "goal", "", 0, "6d00000000000000000000c9", false)]
    [InlineData(true, false, "goal", "", 0, null, true)]
    [InlineData(true, true, "goal", "updated 6d00000000000000000000d1", 1, "6d00000000000000000000d1", false)]
    [InlineData(true, true, "none", "updated none", 1, null, false)]
    [InlineData(true, true, "refused", "", 1, "6d00000000000000000000c9", false)]
    public void ASaveSendsTheCurrentGoalForTheStartedLeaguesSeasonAndTakesTheBackendsGoal(bool started, bool withCurrent, string answer, string expected, int saves,
        string? current, bool warned)
    {
        // A league that has not started sends nothing and gives no warning. A started league
        // without a current goal warns and sends nothing. With both present, one save goes out and
        // the answer decides the rest.
        using var log = new LogCapture();
        leagues.Current = new LeagueVO { isStarted = started, season = Running };
        skills.Current = withCurrent ? new LeagueRankSeasonGoalVO { id = ObjectId.FromString("6d00000000000000000000c9") } : null;
        service.SaveAnswer = answer;
        rig.Commands.Bind<StepSignal>().To<SaveManagerSeasonGoalCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        Assert.Equal(expected, string.Join(" ", heard));
        Assert.Equal(saves, service.Saved.Count);
        // This check passes on an empty list, so the count on the line above is what proves that a
        // save was sent.
        Assert.All(service.Saved, seasonId => Assert.Equal(Running.id, seasonId));
        // An answer without a goal clears the current one, whereas a refusal leaves c9 in place.
        Assert.Equal(current, skills.Current?.id?.ToString());
        Assert.Equal(warned, log.At(GameLogLevel.Warning).Contains("no selectable season goal"));
        Assert.Equal(answer == "refused", log.At(GameLogLevel.Error).Any(line => line.StartsWith(SaveManagerSeasonGoalCommand.ERROR_PREFIX, StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(false, "6d00000000000000000000c9")]
    [InlineData(true, null)]
    public void CreatingWaitsForTheLeaguesStartAndWithNothingToDrawLeavesNoGoal(bool started, string? current)
    {
        leagues.Current = new LeagueVO { isStarted = started, season = Running };
        skills.Current = new LeagueRankSeasonGoalVO { id = ObjectId.FromString("6d00000000000000000000c9") };
        // An empty catalogue leaves nothing to draw, so its other models, which are not set here,
        // are not needed to judge an entry.
        catalogue.Properties = [];
        rig.Commands.Bind<StepSignal>().To<CreateManagerSeasonGoalCommand>().To<JournalStep>().InSequence();

        rig.Dispatch<StepSignal>();

        // Before the league's start the old goal c9 is untouched. After it, the failed draw
        // replaces that goal with null instead of keeping it.
        Assert.Equal(current, skills.Current?.id?.ToString());
    }
}
