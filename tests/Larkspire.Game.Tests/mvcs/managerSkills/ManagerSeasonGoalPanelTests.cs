/*
 * Drives the season goal line of the home panel through its mediator, view and signals. On
 * registering, the mediator shows the model's current goal, and from then on the goals sent by the
 * update signal; a goal whose progress is fulfilled is marked and sent to be saved once. The
 * constructor wires the mediator by hand and counts the saves, but leaves the OnRegister call to
 * each test.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.managerSkills.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.view;
using com.quorvane.larkspire.mvcs.player.model.impl;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>The home panel's season goal line: its text, and the fulfilled goal it saves once however the backend answers.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ManagerSeasonGoalPanelTests : LocalizationFixture
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the engine exists when the scene
    /// objects are created there.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly InjectionBinder binder = new();
    private readonly ManagerSkillsModel skills = new() { PlayerModel = new PlayerModel() };
    private readonly SeasonGoalUpdatedSignal updated = new();
    private readonly SaveManagerSeasonGoalSignal save = new();
    private readonly ManagerSeasonGoalView view;
    private readonly ManagerSeasonGoalMediator mediator;
    private int saves;

    public ManagerSeasonGoalPanelTests()
    {
        LoadTable("KEY,English\nhome_body_no_manager_season_goal,No goal\nhome_body_raiset22_strength_season_goal,Play %targetMatchCount% at %targetT22Strength%\n"
            + "home_body_league_rank_season_goal,Finish %leagueRank% or better\n");
        save.AddListener(() => saves++);
        // Bound under the class name of the league rank goal alone, so the strength goal used in
        // the text test has no progress source.
        binder.Bind<ISeasonGoalProgress>().ToValue(new Reached()).ToName(nameof(LeagueRankSeasonGoalVO));
        view = new SceneObject("SeasonGoal").AddComponent<ManagerSeasonGoalView>();
        view.body = new SceneObject("Body").AddComponent<UiLabel>();
        mediator = new ManagerSeasonGoalMediator { InjectionBinder = binder, View = view, ManagerSkillsModel = skills, UpdateSignal = updated, SaveManagerSeasonGoalSignal = save };
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    [Fact]
    public void TheLineShowsTheGoalsTextWithItsValuesOrTheNoGoalText()
    {
        // No current goal has been set on the model, so registering must show the text for no
        // goal.
        mediator.OnRegister();
        var noGoal = view.body!.Text;
        // 1250.7 is shown as 1250: the fraction is cut off, as rounding would give 1251.
        updated.Dispatch(new RaiseT22StrengthSeasonGoalVO { targetMatchCount = 6, targetT22Strength = 1250.7f });

        Assert.Equal("No goal", noGoal);
        Assert.Equal("Play 6 at 1250", view.body.Text);
        // The key comes from the class name without its VO ending, in lower case with underscores
        // between words. T22 is joined to the word before it, giving raiset22, so the table's keys
        // must follow that form.
        Assert.Equal("home_body_raiset22_strength_season_goal", ManagerSeasonGoalView.KeyOf(new RaiseT22StrengthSeasonGoalVO()));
        Assert.Equal("home_body_max_age_match_participations_season_goal", ManagerSeasonGoalView.KeyOf(new MaxAgeMatchParticipationsSeasonGoalVO()));
        Assert.Throws<NotImplementedException>(() => view.Data);
    }

    [Fact]
    public void AReachedGoalIsMarkedAndSavedOnceEvenWhenTheReplyClearsItsFlag()
    {
        var goal = new LeagueRankSeasonGoalVO { leagueRank = 3 };
        // Set before registering, because OnRegister is what picks up the current goal.
        skills.Current = goal;

        mediator.OnRegister();
        // Read now, as the next step clears the flag on this same object.
        var flagged = goal.isFulfilled;
        // The backend answers the goal not fulfilled, in the same shared object.
        goal.isFulfilled = false;
        // Two updates with a cleared flag still leave one save, so the flag on the goal cannot be
        // what stops a second one.
        updated.Dispatch(goal);
        updated.Dispatch(goal);

        Assert.True(flagged);
        Assert.Equal(1, saves);
        Assert.Equal("Finish 3 or better", view.body!.Text);
        Assert.True(goal.seasonGoalProgressVO!.fulfilled);
        mediator.OnRemove();
        // This goal would count as reached too, so an unchanged count shows that OnRemove stopped
        // the listening.
        updated.Dispatch(new LeagueRankSeasonGoalVO());
        Assert.Equal(1, saves);
    }

    /// <summary>
    /// Reports a fulfilled goal although its numbers say 1 of 3, so the mediator has to go by the
    /// flag and not work it out from the numbers.
    /// </summary>
    private sealed class Reached : ISeasonGoalProgress
    {
        public SeasonGoalProgressVO? GetSeasonGoalProgress(AbstractSeasonGoalVO seasonGoalVo) => new() { progress = 1, goal = 3, fulfilled = true };
    }
}
