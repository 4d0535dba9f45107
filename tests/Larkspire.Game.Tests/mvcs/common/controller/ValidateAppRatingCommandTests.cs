/*
 * Runs ValidateAppRatingCommand as the first step of a sequence and checks when it prompts and
 * where each answer leads. The constructor sets up a player, configuration and tutorial that pass
 * all checks; a test then breaks one or plays a list of choices through the scripted dialogs. A
 * journal step follows the command, so an empty journal means the command still holds the
 * sequence. Results are read from the dialogs, the reward service, the store links, the help desk,
 * the analytics calls and the stored rating time.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.reward.service.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.impl;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;
using Larkspire.Platform.HelpDesk;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>
/// Sharing the collection with the other localization tests keeps them from running in parallel.
/// </summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ValidateAppRatingCommandTests : LocalizationFixture
{
    private const long HourMs = 3_600_000;
    /// <summary>
    /// The device clock is fixed at this instant, so account ages can be given as exact distances
    /// from NowMs.
    /// </summary>
    private static readonly DateTime NowUtc = new(2026, 5, 4, 18, 0, 0, DateTimeKind.Utc);
    private static readonly long NowMs = new DateTimeOffset(NowUtc).ToUnixTimeMilliseconds();

    /// <summary>
    /// Field initializers run before the base constructor, so the engine already exists when the
    /// fixture and the constructor body run.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { DeviceClock = new ManualDeviceClock(NowUtc), LogToConsole = false });
    private readonly StepRig rig = new();
    private readonly PlayerModel players = new();
    private readonly ConfigurationModel configuration = new();
    private readonly TutorialModel tutorial = new() { tutorialInstance = new TutorialInstanceVO { isFinished = true } };
    private readonly ScriptedDialogs messages = new();
    private readonly ScriptedRewardService rewards = new();
    private readonly Larkspire.Game.Tests.backend.session.RecordingAnalytics analytics;
    private readonly List<string> storeLinks = [];
    private readonly RecordingHelpDesk helpDesk;

    public ValidateAppRatingCommandTests()
    {
        // Three variants per text, each ending in its letter, let Describe read back which index
        // was drawn. The negative texts have a single variant and no letter.
        LoadTable("KEY,English\n"
            + "dialog_like_us_body,Like A?#Like B?#Like C?\ndialog_like_us_headline,Head A#Head B#Head C\n"
            + "dialog_rate_us_body,Rate A#Rate B#Rate C\ndialog_rate_us_headline,Top A#Top B#Top C\n"
            + "dialog_rating_negative_body,Tell us\ndialog_rating_negative_headline,Sorry\n");
        analytics = rig.Analytics;
        helpDesk = new RecordingHelpDesk(StandInEnvironment.ForEngine(engine.Engine, new ScriptedPromptDriver()));
        var sdks = new SceneObject("PlatformServices").AddComponent<PlatformSdks>();
        sdks.HelpDesk = helpDesk;
        // At 25 hours and speed 1 the account is old enough, so the road test gets its prompt
        // without further setup.
        players.MyPlayer = new PlayerVO { showAppRating = true, creationTimeInMilliseconds = NowMs - 25 * HourMs };
        configuration.GameConfiguration = new GameConfigurationVO { gameSpeed = 1 };
        rig.Injection.Bind<IPlayerModel>().ToValue(players);
        rig.Injection.Bind<IConfigurationModel>().ToValue(configuration);
        rig.Injection.Bind<ITutorialModel>().ToValue(tutorial);
        rig.Injection.Bind<IUiMessageFactory>().ToValue(messages);
        rig.Injection.Bind<IRewardService>().ToValue(rewards);
        rig.Injection.Bind<IStorePage>().ToValue(new LinkStorePage(storeLinks));
        // The journal step runs only after the command has ended, so "next step" marks that end.
        rig.Commands.Bind<StepSignal>().To<ValidateAppRatingCommand>().To<JournalStep>().InSequence();
    }

    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The ages put the limit between 23 and 25 hours at speed 1, and between 5 and 7 hours at
    /// speed 4, so a faster game shortens the wait. Rows that share 25 hours and speed 1 differ by
    /// name, which selects the check to break.
    /// </summary>
    public static TheoryData<string, long?, int, bool> Checks => new()
    {
        // name, account age in hours (none: created just before the cut-off), game speed, prompt expected
        { "23 hours old at speed 1", 23, 1, false },
        { "25 hours old at speed 1", 25, 1, true },
        { "7 hours old at speed 4", 7, 4, true },
        { "5 hours old at speed 4", 5, 4, false },
        { "created before the cut-off", null, 1, false },
        { "created before the cut-off, speed 4", null, 4, false },
        { "already shown", 25, 1, false },
        { "showAppRating false", 25, 1, false },
        { "tutorial unfinished", 25, 1, false },
        { "no tutorial instance", 25, 1, false },
        { "no account", 25, 1, false },
        { "developer switch set, every check failing", null, 1, true },
    };

    [Theory]
    [MemberData(nameof(Checks))]
    public void ThePromptShowsOnlyWhenEveryCheckHoldsOrTheDeveloperSwitchIsSet(string name, long? ageHours, int speed, bool prompt)
    {
        // Without an age the account is created one millisecond before the cut-off. This runs
        // before the switch because the "no account" case removes the player.
        players.MyPlayer!.creationTimeInMilliseconds = ageHours is { } hours ? NowMs - hours * HourMs : ValidateAppRatingCommand.CUT_OFF - 1;
        configuration.GameConfiguration!.gameSpeed = speed;
        switch (name)
        {
            case "already shown":
                LocalPreferences.Store.SetString(ValidateAppRatingCommand.LAST_RATING_TIME, "yesterday");
                break;
            case "showAppRating false":
                players.MyPlayer.showAppRating = false;
                break;
            case "tutorial unfinished":
                tutorial.tutorialInstance!.isFinished = false;
                break;
            case "no tutorial instance":
                tutorial.tutorialInstance = null;
                break;
            case "no account":
                players.MyPlayer = null;
                break;
            // Shows that the switch overrides everything: the account is too old, the flag is off,
            // the tutorial is missing and a rating time is stored, yet the prompt is expected.
            case "developer switch set, every check failing":
                players.MyPlayer.showAppRating = false;
                tutorial.tutorialInstance = null;
                LocalPreferences.Store.SetString(ValidateAppRatingCommand.LAST_RATING_TIME, "yesterday");
                LocalPreferences.Store.SetInt(ValidateAppRatingCommand.FORCE_SWITCH, 1);
                break;
        }

        // Read after the case setup, so "already shown" compares against "yesterday" and not
        // against an empty store.
        var before = LocalPreferences.Store.GetString(ValidateAppRatingCommand.LAST_RATING_TIME);
        rig.Dispatch<StepSignal>();

        Assert.Equal(prompt ? 1 : 0, messages.OpenMessages.Count);
        // With the prompt open the command is still waiting, so the journal stays empty; without a
        // prompt the sequence moves on at once.
        Assert.Equal(prompt ? [] : ["next step"], rig.Journal);
        // The rating time must change exactly when a prompt appears, also when the developer
        // switch overrides an older value.
        Assert.Equal(!prompt, LocalPreferences.Store.GetString(ValidateAppRatingCommand.LAST_RATING_TIME) == before);
    }

    /// <summary>
    /// One path through the dialogs: the choices made, then the tracked steps and described dialogs
    /// they should produce. RewardAnswers selects the success or the error callback of the reward
    /// request.
    /// </summary>
    public sealed record Road(string[] Choices, string[] Steps, string[] Dialogs, bool RatedAtStore, bool Conversation, bool RewardAnswers);

    private static readonly Dictionary<string, Road> Roads = new()
    {
        ["likes it and rates"] = new(["confirm", "confirm"], ["showLikeUs", "showRateUsPositive", "toStore"],
            ["Like:Head:like_us:reward", "Rate:Top:rate_us:reward"], true, false, true),
        ["likes it, rating fails at the backend"] = new(["confirm", "confirm"], ["showLikeUs", "showRateUsPositive", "toStore"],
            ["Like:Head:like_us:reward", "Rate:Top:rate_us:reward"], true, false, false),
        ["likes it, rates later"] = new(["confirm", "cancel"], ["showLikeUs", "showRateUsPositive", "cancelPositiveRateUs"],
            ["Like:Head:like_us:reward", "Rate:Top:rate_us:reward"], false, false, true),
        ["does not like it and writes"] = new(["cancel", "confirm"], ["showLikeUs", "showRateUsNegative", "toFeedBack"],
            ["Like:Head:like_us:reward", "Tell us:Sorry:default:plain"], false, true, true),
        ["does not like it and leaves"] = new(["cancel", "cancel"], ["showLikeUs", "showRateUsNegative", "cancelNegativeRateUs"],
            ["Like:Head:like_us:reward", "Tell us:Sorry:default:plain"], false, false, true),
    };

    /// <summary>
    /// Only the names go to xUnit; the test looks the Road up again by its key.
    /// </summary>
    public static TheoryData<string> RoadNames => [.. Roads.Keys];

    [Theory]
    [MemberData(nameof(RoadNames))]
    public void EachRoadThroughTheDialogsEndsTheCommandOnceWithItsStepsTracked(string name)
    {
        var road = Roads[name];
        var dialogs = new List<string>();
        var variants = new HashSet<char>();

        rig.Dispatch<StepSignal>();
        // Read before the first answer, because the time has to be stored when the prompt opens,
        // whatever the player then chooses.
        var stored = LocalPreferences.Store.GetString(ValidateAppRatingCommand.LAST_RATING_TIME);
        foreach (var choice in road.Choices)
        {
            // Single also proves that the dialog answered in the previous round has closed before
            // the next one is handled.
            var dialog = Assert.Single(messages.OpenMessages);
            dialogs.Add(Describe(dialog, variants));
            if (choice == "confirm")
            {
                dialog.Confirm();
            }
            else
            {
                dialog.Cancel();
            }
        }

        // A copy is needed because Journal keeps growing; it holds the state before the reward
        // service has answered.
        var journalBeforeReward = rig.Journal.ToList();
        // Empty on the roads that do not lead to the store, so no callback is called there.
        foreach (var (_, success, error) in rewards.Reported)
        {
            if (road.RewardAnswers)
            {
                success!();
            }
            else
            {
                error!(new Dictionary<string, object?> { ["error"] = "timeout" });
            }
        }

        Assert.NotEmpty(stored);
        Assert.Equal(road.Dialogs, dialogs);
        // The set collects letters from both dialogs. "Like B?", "Head B", "Rate B" and "Top B"
        // leave just B, while a separate draw for any of them would add a second letter.
        Assert.True(variants.Count <= 1, "the body and headline variants of a run share one index");
        Assert.Equal(road.RatedAtStore ? ["rateUs"] : [], rewards.Reported.Select(r => r.Action));
        Assert.Equal(road.RatedAtStore ? ["market://details?id=" + GameBuildSettings.StoreIdentifier] : [], storeLinks);
        Assert.Equal(road.Conversation ? ["conversation"] : [], helpDesk.Shown.Select(view => view.Kind));
        // On the way to the store the command waits for the reward request; on the other roads it
        // has ended by now.
        Assert.Equal(road.RatedAtStore ? [] : ["next step"], journalBeforeReward);
        // Exactly one entry, so a reward error ends the command as well and no road ends it twice.
        Assert.Equal(["next step"], rig.Journal);
        Assert.Empty(messages.OpenMessages);
        // Turns the letter back into the index, for example 'B' - 'A' = 1.
        var index = variants.Count == 0 ? -1 : variants.Single() - 'A';
        // Each step yields two analytics calls. With variant B, showLikeUs gives
        // "design:rateUs:-1:showLikeUs" because the first step is tracked without an index, and
        // showRateUsPositive gives "design:rateUs:1:showRateUsPositive"; each is followed by
        // "design:rateUsDialog".
        Assert.Equal(road.Steps.SelectMany(step => new[] { $"design:rateUs:{(step == "showLikeUs" ? -1 : index)}:{step}", "design:rateUsDialog" }),
            analytics.Calls);
    }

    [Fact]
    public void EveryVariantCanBeDrawnTheLastIncluded()
    {
        // Fixed seeds make the result repeatable. With 300 draws over three values, a range that
        // left out index 2 would show.
        var drawn = Enumerable.Range(0, 300).Select(seed => ValidateAppRatingCommand.DrawIndex(3, new SeededRandom(seed))).ToHashSet();

        Assert.Equal([0, 1, 2], drawn.Order());
        // A single variant must give index 0.
        Assert.Equal(0, ValidateAppRatingCommand.DrawIndex(1, new SeededRandom(7)));
    }

    // "Like B?" with "Head B": text, headline and the button keys, with the variant letters collected.
    private static string Describe(ScriptedDialog dialog, HashSet<char> variants)
    {
        string Strip(string text)
        {
            var parts = text.TrimEnd('?').Split(' ');
            // A single character as second word counts as a variant letter: "Like B?" adds B and
            // returns "Like". "Tell us" has a longer second word and "Sorry" has none, so both
            // come back whole.
            if (parts.Length == 2 && parts[1].Length == 1)
            {
                variants.Add(parts[1][0]);
                return parts[0];
            }

            return text;
        }

        // Shortens the key to the dialog's name, so "dialog_like_us_yes" becomes "like_us".
        var buttons = dialog.CustomOkKey is null ? "default"
            : dialog.CustomOkKey.Replace("dialog_", "", StringComparison.Ordinal).Replace("_yes", "", StringComparison.Ordinal);
        // The two button keys must belong together, differing only in _yes and _no; a dialog
        // without a custom OK key may not have an abort key either.
        Assert.Equal(dialog.CustomOkKey?.Replace("_yes", "_no", StringComparison.Ordinal), dialog.CustomAbortKey);
        return $"{Strip(dialog.Message)}:{Strip(dialog.Headline)}:{buttons}:{(dialog.IsRewardAction ? "reward" : "plain")}";
    }

    private sealed class LinkStorePage(List<string> links) : IStorePage
    {
        public void Open(string url) => links.Add(url);
    }
}
