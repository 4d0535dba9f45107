/*
 * Drives the team skill choice and the lineup load through the signals of LineupEditRig, which
 * supplies the lineup, a backend that can refuse, and records of dialogs and analytics. A test
 * sets up the rig, dispatches a signal and then reads what changed. The last check runs the load
 * command by hand, without its signal.
 */
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.controller;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.lineup;

/// <summary>The team skill choice and the lineup load, over the real lineup model.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class TeamSkillAndLoadCommandsTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly LineupEditRig rig = new();

    public void Dispose() => engine.Dispose();

    // (the choice has an id, backend refuses, requests, team skill afterwards, dialogs, analytics)
    [Theory]
    [InlineData(false, false, 0, "none", 0, "behaviour:set_teamskill:fail:no_skill=1")]
    [InlineData(true, false, 1, "teamSkill_wall", 1, "behaviour:set_teamskill:success:skill_teamSkill_wall=0.25")]
    [InlineData(true, true, 1, "none", 0, "behaviour:set_teamskill:fail:skill_teamSkill_wall=0.25")]
    public void ATeamSkillWithoutIdStaysOnTheDeviceAndOneWithAnIdChangesTheLineupOnlyWithTheReply(bool withId, bool refused, int requests,
        string after, int dialogs, string tracked)
    {
        var choice = withId ? LineupEditRig.WallSkill() : new TeamSkillVO();
        rig.Backend.RefusesTeamSkills = refused;
        // The count is taken just before the dispatch, since only the difference matters: one more
        // signal after a change, none after a refusal.
        var signals = rig.LineupSignals;

        rig.Injection.GetInstance<SetTeamSkillForLineupSignal>().Dispatch(choice);

        Assert.Equal(requests, rig.Backend.TeamSkillRequests);
        Assert.Equal(after, rig.Lineup.teamSkill?.id?.ToString() ?? "none");
        // The id alone cannot tell a choice without id from no choice at all, as both read "none"
        // above. The reference shows that the choice without id was stored, while the refused one
        // was not.
        Assert.Equal(!withId || !refused, ReferenceEquals(rig.Lineup.teamSkill, choice));
        Assert.Equal(refused ? signals : signals + 1, rig.LineupSignals);
        Assert.Equal(dialogs, rig.Dialogs.OpenMessages.Count(dialog => dialog.Message == Localization.Format(AbstractSetLineupCommand.TEAM_SKILL_SET_KEY)));
        // A choice without id is tracked as a failure with the value 1 although the lineup did
        // take it, while a refused skill keeps its own name and value in the failure event.
        Assert.Equal([tracked], rig.Analytics.DesignValues.Select(value => FormattableString.Invariant($"{value.Name}={value.Value}")));
    }

    [Fact]
    public void ALineupLoadFirstLoadsTheFormationsAndWithoutThemRefusesToRun()
    {
        rig.Lineup.slots[0]!.fieldPlayer = null;
        rig.Injection.GetInstance<LoadLineupByClubSignal>().Dispatch(rig.Club);
        Assert.Equal("0", rig.Describe()[..1]);

        rig.Formations.RemoveAll();
        // Built and executed directly, so nothing can refill the emptied formation model before it
        // runs. Execute must then throw instead of asking the service for a lineup.
        var command = new LoadLineupByClubCommand { club = rig.Club, formationModel = rig.Formations, lineupService = rig.Backend, lineupModel = rig.Model };

        Assert.Equal(AbstractLoadLineupCommand.NO_FORMATIONS_MESSAGE, Assert.Throws<InvalidOperationException>(command.Execute).Message);
    }
}
