/*
 * Covers the summary's player list from the single renderers up to the mediator. Most tests build
 * only the components they need in a UiScene, assign Data and read back sprites, texts and active
 * flags; Card() wires up a performance card for those that need a whole one. The strength bar is
 * the exception: it runs over frames, so its test has to step the host until the animation stops.
 * The last test registers a mediator and checks what it binds for the view and which summary it
 * shows.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.seasonSummary.config;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;
using Xunit;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>The summary's player page: the list, each player's evaluation, statistics, reward and strength bar.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class FPSummaryListTests : LocalizationFixture
{
    /// <summary>
    /// Only goalsSum has statistic texts here, which is why the other statistic types are checked
    /// by key and icon alone. The placeholder takes the player's name.
    /// </summary>
    private const string Table = "KEY,English\n"
        + "season_summary_fp_evaluation_rating_level_2,good season\n"
        + "season_summary_trainer_feedback_rating_level_2,keep going\n"
        + "season_summary_fp_statistic_goalsSum_positiv,{0} scored a lot\n"
        + "season_summary_fp_statistic_goalsSum_negativ,{0} scored little\n"
        + "toast_fieldplayer_reached_max_strength,{0} is at his best\n";

    private readonly UiScene scene = new();

    public FPSummaryListTests()
    {
        LoadTable(Table);
        Localization.language = "English";
    }

    public override void Dispose()
    {
        scene.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// A null list and an empty one must look the same: the container is off and the screen for no
    /// players is on.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(2, true)]
    public void TheListShowsItsContainerOnlyWithPlayers(int? count, bool any)
    {
        var view = scene.Add<FPSummaryListView>("List");
        view.container = UiScene.Child(view.SceneObject, "Container");
        view.noPlayersScreen = UiScene.Child(view.SceneObject, "NoPlayers");

        view.Data = count is null ? null : Enumerable.Range(0, count.Value).Select(_ => new FPSummaryVO()).ToList();

        Assert.Equal(any, view.container.ActiveSelf);
        Assert.Equal(!any, view.noPlayersScreen.ActiveSelf);
    }

    /// <summary>
    /// Each row holds the ratings given, the number of renderers, the ratings shown and their
    /// arrows. The order is by absolute value, largest first, so 5, -7, 2 becomes -7, 5, 2, while
    /// equal sizes such as 2 and -2 keep their incoming order. With two renderers, 1, 9, -4 shows 9
    /// and -4 and drops the 1. A rating of zero gets the red arrow.
    /// </summary>
    public static TheoryData<int[], int, int[], string[]> Statistics() => new()
    {
        { [5, -7, 2], 4, [-7, 5, 2], ["ArrowRed", "ArrowGreen", "ArrowGreen"] },
        { [0, 3], 4, [3, 0], ["ArrowGreen", "ArrowRed"] },
        { [2, -2, 1], 4, [2, -2, 1], ["ArrowGreen", "ArrowRed", "ArrowGreen"] },
        { [1, 9, -4], 2, [9, -4], ["ArrowGreen", "ArrowRed"] },
    };

    [Theory]
    [MemberData(nameof(Statistics))]
    public void StatisticsAreShownByTheSizeOfTheirRatingWithTheirArrows(int[] ratings, int renderers, int[] shown, string[] arrows)
    {
        var card = Card(renderers);
        var summary = new FPSummaryVO
        {
            fieldPlayer = new FieldPlayerVO { firstName = "Mara", strength = 70f, potential = 80f },
            ratingLevel = 2,
            significantStats = ratings.Select((rating, index) => new FPSummaryStatisticVO { type = FPSummaryStatisticType.goalsSum, rating = rating, amount = index }).ToList(),
        };

        card.Data = summary;

        // Renderers without a statistic are switched off, so only active ones count: four
        // renderers with three ratings leave three.
        var active = card.performaceStats.Where(renderer => renderer.SceneObject.ActiveSelf).ToList();
        Assert.Equal(shown, active.Select(renderer => renderer.Data!.rating));
        Assert.Equal(arrows, active.Select(renderer => renderer.indicator!.SpriteName));
        // The card has to pass the first name on to each statistic, as the statistic itself
        // carries only type, rating and amount.
        Assert.All(active, renderer => Assert.Equal("Mara", renderer.fPFirstName));
        Assert.Equal(Math.Min(renderers, ratings.Length), active.Count);
        Assert.Equal("good season", card.evaluationText!.Text);
        Assert.Equal("keep going", card.trainerFeedbackText!.Text);
    }

    /// <summary>
    /// Zero gives no arrow here, unlike a single statistic, where zero is red. The lower edge lies
    /// between -999, still red, and -1000, which leaves the sprite name empty.
    /// </summary>
    [Theory]
    [InlineData(1, "ArrowGreen")]
    [InlineData(0, "")]
    [InlineData(-1, "ArrowRed")]
    [InlineData(-999, "ArrowRed")]
    [InlineData(-1000, "")]
    public void TheEvaluationArrowFollowsTheOverallRating(int overallRating, string sprite)
    {
        var card = Card(1);
        card.Data = new FPSummaryVO { fieldPlayer = new FieldPlayerVO(), overallRating = overallRating };

        Assert.Equal(sprite, card.evaluationIndicator!.SpriteName);
    }

    /// <summary>
    /// The key is built from the enum member's name and the sign: a rating above zero ends in
    /// "_positiv", and zero or less in "_negativ", as the second row shows. A null text marks types
    /// that have no row in the table, so their description is not compared.
    /// </summary>
    [Theory]
    [InlineData(FPSummaryStatisticType.goalsSum, 3, "season_summary_fp_statistic_goalsSum_positiv", "SeasonAttack", "Mara scored a lot")]
    [InlineData(FPSummaryStatisticType.goalsSum, 0, "season_summary_fp_statistic_goalsSum_negativ", "SeasonAttack", "Mara scored little")]
    [InlineData(FPSummaryStatisticType.participationSum, 1, "season_summary_fp_statistic_participationSum_positiv", "SeasonParticipation", null)]
    [InlineData(FPSummaryStatisticType.assistsSum, 1, "season_summary_fp_statistic_assistsSum_positiv", "SeasonAssists", null)]
    [InlineData(FPSummaryStatisticType.averageMorale, -1, "season_summary_fp_statistic_averageMorale_negativ", "SeasonMorale", null)]
    [InlineData(FPSummaryStatisticType.injuryDurationSum, -1, "season_summary_fp_statistic_injuryDurationSum_negativ", "SeasonInjuries", null)]
    [InlineData(FPSummaryStatisticType.redCardSum, -1, "season_summary_fp_statistic_redCardSum_negativ", "SeasonRedCard", null)]
    [InlineData(FPSummaryStatisticType.goalFreeMatchSum, 2, "season_summary_fp_statistic_goalFreeMatchSum_positiv", "SeasonDefence", null)]
    [InlineData(FPSummaryStatisticType.age, -2, "season_summary_fp_statistic_age_negativ", "SeasonAge", null)]
    [InlineData(FPSummaryStatisticType.unknown, 2, "season_summary_fp_statistic_unknown_positiv", "Before", null)]
    public void AStatisticHasItsKeyByMemberNameAndItsIconByType(FPSummaryStatisticType type, int rating, string key, string icon, string? text)
    {
        var renderer = scene.Add<FPSummaryStatisticRenderer>("Statistic");
        renderer.icon = scene.Add<UiSprite>("Icon", renderer.SceneObject);
        // A marker that shows whether the icon was written at all: the unknown type has to leave
        // it as "Before".
        renderer.icon.SpriteName = "Before";
        renderer.indicator = scene.Add<UiSprite>("Indicator", renderer.SceneObject);
        renderer.description = scene.Add<UiLabel>("Description", renderer.SceneObject);
        // Set ahead of Data because the description is filled with this name when the statistic
        // arrives.
        renderer.fPFirstName = "Mara";
        var statistic = new FPSummaryStatisticVO { type = type, rating = rating };

        renderer.Data = statistic;

        Assert.Equal(key, FPSummaryStatisticRenderer.Key(statistic));
        Assert.Equal(icon, renderer.icon.SpriteName);
        if (text is not null)
            Assert.Equal(text, renderer.description.Text);
    }

    /// <summary>
    /// Only a strength reward moves an arrow, and its sign picks which one. Zero strength, an
    /// experience reward of 40 and a missing reward must leave both disabled.
    /// </summary>
    [Theory]
    [InlineData(FPSummaryRewardType.strength, 0.5f, true, false)]
    [InlineData(FPSummaryRewardType.strength, -0.5f, false, true)]
    [InlineData(FPSummaryRewardType.strength, 0f, false, false)]
    [InlineData(FPSummaryRewardType.experience, 40f, false, false)]
    [InlineData(null, 0f, false, false)]
    public void TheRewardArrowShowsTheStrengthRewardsDirection(FPSummaryRewardType? type, float amount, bool up, bool down)
    {
        var renderer = scene.Add<FieldPlayerSeasonSummaryPerformanceRenderer>("Reward");
        renderer.up = scene.Add<UiSprite>("Up", renderer.SceneObject);
        renderer.down = scene.Add<UiSprite>("Down", renderer.SceneObject);

        renderer.Data = new FPSummaryVO
        {
            fieldPlayer = new FieldPlayerVO(),
            reward = type is null ? null : new FPSummaryRewardVO { rewardType = type.Value, amount = amount },
        };

        Assert.Equal((up, down), (renderer.up.Enabled, renderer.down.Enabled));
    }

    /// <summary>
    /// The dialog is due when strength plus a strength reward reaches the potential: 72.8 + 0.6 =
    /// 73.4 passes 73.2, while 70.2 + 0.3 = 70.5 stays below 75. A zero reward at the potential
    /// still brings it. The end value is not capped at the potential, hence 73.4, and experience
    /// leaves strength at 72.8 whatever its amount.
    /// </summary>
    public static TheoryData<string, FPSummaryRewardType, float, float, float, bool, float> Rewards() => new()
    {
        // (case, type, amount, strength, potential, dialog, end strength)
        { "reaches the potential", FPSummaryRewardType.strength, 0.6f, 72.8f, 73.2f, true, 73.4f },
        { "nothing at the potential", FPSummaryRewardType.strength, 0f, 73.2f, 73.2f, true, 73.2f },
        { "below the potential", FPSummaryRewardType.strength, 0.3f, 70.2f, 75f, false, 70.5f },
        { "experience", FPSummaryRewardType.experience, 40f, 72.8f, 73.2f, false, 72.8f },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void AStrengthRewardRunsOntoTheBarAndTellsWhenThePlayerIsAtHisBest(string name, FPSummaryRewardType type, float amount, float strength,
        float potential, bool dialog, float end)
    {
        // No statistics are needed, so the card gets an empty array of them.
        var card = Card(0);
        var dialogs = new ScriptedDialogs();
        // Stands in for real dialogs and keeps the opened messages, so the toast can be read back
        // below.
        card.MessageFactory = dialogs;
        card.Data = new FPSummaryVO
        {
            fieldPlayer = new FieldPlayerVO { firstName = "Mara", lastName = "Lind", strength = strength, potential = potential },
            reward = new FPSummaryRewardVO { rewardType = type, amount = amount },
        };
        // Taken before the bar runs, so the list starts with the old level and then gains an entry
        // for each change of the label.
        var levels = new List<string> { card.strengthBar!.label!.Text };

        // Called directly, so the reward runs onto the bar without playing the tweens that come
        // before it.
        card.OnPropertyTweensFinished();
        var frames = 0;
        // The limit of 200 keeps an animation that does not end from hanging the run; the checks
        // after the loop then decide.
        while (card.strengthBar.IsAnimating && frames < 200)
        {
            scene.Host.Step();
            frames++;
            if (levels[^1] != card.strengthBar.label.Text)
                levels.Add(card.strengthBar.label.Text);
        }

        Assert.Equal(dialog ? ["Mara Lind is at his best"] : [], dialogs.OpenMessages.Select(message => message.Message));
        // The bar shows the part after the decimal point and the label the whole level: 73.4 gives
        // a slider value of 0.4 and the text "73". Three decimals absorb the float error.
        Assert.Equal(end - MathF.Floor(end), card.strengthBar.slider!.Value, 3);
        Assert.Equal(((int)MathF.Floor(end)).ToString(System.Globalization.CultureInfo.InvariantCulture), card.strengthBar.label.Text);
        // This is the one row that crosses a whole level, so the label must go from 72 straight to
        // 73. The range of frames pins the length of the run with a little slack for rounding.
        if (name == "reaches the potential")
        {
            Assert.InRange(frames, 95, 101);
            Assert.Equal(["72", "73"], levels);
        }
        else if (amount == 0f || type == FPSummaryRewardType.experience)
        {
            Assert.Equal(0, frames);
        }
    }

    [Fact]
    public void StarsAndTheWrapperReachTheirRenderersInactiveOnesIncluded()
    {
        var element = scene.Add<FieldPlayerSeasonSummaryFieldPlayerRendererWrapper>("Element");
        var potential = scene.Add<FPSummaryPotentialRenderer>("Potential", element.SceneObject);
        potential.newStarsSprite = scene.Add<UiSprite>("Stars", potential.SceneObject);
        // Starts switched off, so the last assertion proves that setting the stars turns the
        // sprite on.
        potential.newStarsSprite.SceneObject.SetActive(false);
        var hidden = UiScene.Child(element.SceneObject, "Hidden");
        var slot = hidden.AddComponent<com.quorvane.larkspire.mvcs.inventory.view.ui.renderer.FieldPlayerSlotRenderer>();
        // Deactivated before Data is set: a search that looked only at active objects would miss
        // this slot and leave its Data unset.
        hidden.SetActive(false);
        var player = new FieldPlayerVO { potentialStars = new PotentialStarsVO { stars = 4 } };

        element.Data = new FPSummaryVO { fieldPlayer = player };
        // The stars are handed to their renderer here directly; the wrapper is checked only for
        // passing the player to the slot. Four stars pick the sprite name ending in 4.
        potential.PotenttialStars = player.potentialStars;

        Assert.Same(player, slot.Data);
        Assert.Equal("ClubStar4", potential.newStarsSprite.SpriteName);
        Assert.True(potential.newStarsSprite.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheListMediatorOffersThePortraitCacheAndTheProgressCalculatorAndShowsTheContextsSummary()
    {
        var view = scene.Add<FPSummaryListView>("List");
        UiScene.Child(view.SceneObject, "Grid").AddComponent<UIFPSummaryList>();
        var cache = new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator());
        var players = new FieldPlayerModel { balancing = new FieldPlayerBalancingVO() };
        // The context's summary has one player and the dispatched one below has none, so the two
        // cannot be mistaken for each other.
        var current = new SeasonSummaryVO { playerSummaries = [new FPSummaryVO()] };
        var mediator = new FPSummaryListMediator
        {
            view = view,
            FieldPlayerModel = players,
            TextureCache = cache,
            MessageFactory = new ScriptedDialogs(),
            SquadRenderer = scene.Add<SquadTextureRenderer>("Squad"),
            SeasonSummaryUpdatedSignal = new SeasonSummaryUpdatedSignal(),
            SeasonSummaryModel = new ContextDataModel<SeasonSummaryVO> { Current = current },
        };

        mediator.OnRegister();
        // The payload is deliberately a different summary. The view must still hold the list of
        // the model's Current, so the signal serves only as a notice to read the model again.
        mediator.SeasonSummaryUpdatedSignal.Dispatch(new SeasonSummaryVO { playerSummaries = [] });

        Assert.Same(current.playerSummaries, view.Data);
        // Read after OnRegister, which has to have put the cache and the calculator into the
        // view's binder by then.
        var binder = view.InjectionBinder!;
        Assert.Same(cache, binder.GetInstance<IAssetCache<string, Texture>>());
        var calculator = binder.GetInstance<FPSummaryListMediator.StrengthLevelProgressCalculator>();
        // Compared with the model's own result instead of a fixed number, so the check is that the
        // calculator passes the call on, not what the formula yields.
        Assert.Equal(players.CalculateStrengthLevelProgress(70.4, 80f), calculator.CalculateStrengthLevelProgress(70.4, 80f));
    }

    /// <summary>
    /// Builds a performance card by hand, assigning the fields its renderers write to. The count
    /// sets how many statistics can be shown at once, and zero is allowed. The message factory is
    /// left to the caller, which sets it when a dialog can come up.
    /// </summary>
    private FPSummaryPerformanceRenderer Card(int statistics)
    {
        var card = scene.Add<FPSummaryPerformanceRenderer>("Card");
        var root = card.SceneObject;
        card.evaluationText = scene.Add<UiLabel>("Evaluation", root);
        card.trainerFeedbackText = scene.Add<UiLabel>("Feedback", root);
        card.evaluationIndicator = scene.Add<UiSprite>("Arrow", root);
        card.strengthBar = scene.Add<FPSummaryStrenghtRenderer>("Strength", root);
        card.strengthBar.slider = scene.Add<UiProgressBar>("Slider", card.strengthBar.SceneObject);
        card.strengthBar.label = scene.Add<UiLabel>("Level", card.strengthBar.SceneObject);
        card.performaceStats = Enumerable.Range(0, statistics).Select(index =>
        {
            // No icon is assigned, so the statistic renderer has to cope without one; icons have
            // their own test, which builds the renderer separately.
            var renderer = scene.Add<FPSummaryStatisticRenderer>("Statistic " + index, root);
            renderer.indicator = scene.Add<UiSprite>("Indicator", renderer.SceneObject);
            renderer.description = scene.Add<UiLabel>("Description", renderer.SceneObject);
            return renderer;
        }).ToArray();
        return card;
    }
}
