/*
 * Sends the start and finish signals of context help through a RootRun and its OfflineGameScene,
 * and checks which steps are shown and what reaches the history. The constructor listens to the
 * step signal and to the game log, and tests read their outcome from the shown and log lists.
 * Opening goes by screen name, which the helps built here share. Finishing goes by a step, which
 * leads to its next step or, at the last one, to the tutorial service and the history model. The
 * service's answer decides whether the help counts as seen, so tests that finish a step bind their
 * own service first.
 */
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.mvcs.tutorial.controller;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.service.api;
using com.quorvane.larkspire.mvcs.tutorial.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.tutorial;

/// <summary>Starting and finishing context help through the production root and game contexts.</summary>
[Collection(RootRunCollection.Name)]
public sealed class ContextTutorialCommandTests : IDisposable
{
    private const string Screen = "HelpTestContext";

    private readonly RootRun run = new();
    private readonly OfflineGameScene game;
    private readonly List<string?> shown = [];
    private readonly List<(GameLogLevel Level, string Text)> log = [];
    /// <summary>
    /// Held in a field so that Dispose can remove the very delegate that was added. The event is
    /// static, and a handler left behind would go on collecting messages from later tests.
    /// </summary>
    private readonly Action<GameLogLevel, string, string> logged;

    public ContextTutorialCommandTests()
    {
        game = new OfflineGameScene(run);
        // Help shows only once the guided tutorial is finished, so that is the starting state
        // here; the test that needs the opposite replaces the instance.
        Get<ITutorialModel>().tutorialInstance = new TutorialInstanceVO { isFinished = true };
        Get<StartContextTutorialStepSignal>().AddListener(step => shown.Add(step.locaKey));
        logged = (level, text, _) => log.Add((level, text));
        GameLog.MessageLogged += logged;
    }

    public void Dispose()
    {
        GameLog.MessageLogged -= logged;
        run.Dispose();
    }

    private T Get<T>() => game.Context.injectionBinder.GetInstance<T>();

    private string AppVersion => run.Engine.Engine.Version;

    /// <summary>
    /// Builds a help for Screen whose steps are linked through nextStep in list order. Help("a", 2)
    /// gives a_0 leading to a_1, whose nextStep stays null and so marks the end; with 0 steps the
    /// list is empty. The locaKey equals the step's id, and that is what shown records. Null bounds
    /// leave the version range open.
    /// </summary>
    private static ContextTutorialVO Help(string id, int steps, string? minVersion = null, string? maxVersion = null)
    {
        var tutorial = new ContextTutorialVO { id = id, contextName = Screen, minVersion = minVersion, maxVersion = maxVersion };
        ContextTutorialStepVO? previous = null;
        for (var index = 0; index < steps; index++)
        {
            var step = new ContextTutorialStepVO { id = id + "_" + index, locaKey = id + "_" + index, tutorial = tutorial };
            tutorial.steps.Add(step);
            if (previous != null)
            {
                previous.nextStep = step;
            }

            previous = step;
        }

        return tutorial;
    }

    /// <summary>
    /// Makes this run's engine the current one, then dispatches the screen's name. Helps must be
    /// added before the call, and what was picked is already in shown when it returns.
    /// </summary>
    private void Open()
    {
        run.Engine.Engine.MakeCurrent();
        Get<StartContextTutorialSignal>().Dispatch(Screen);
    }

    private void Add(params ContextTutorialVO[] tutorials) => Get<IContextTutorialModel>().Add([.. tutorials]);

    [Fact]
    public void AnUnfinishedGuidedTutorialShowsNoHelp()
    {
        Add(Help("a", 1));
        Get<ITutorialModel>().tutorialInstance = new TutorialInstanceVO { isFinished = false };

        Open();

        Assert.Empty(shown);
    }

    [Fact]
    public void OfTwoUnseenOnlyTheFirstShowsAndAnEmptyOneIsSkipped()
    {
        // The help without steps comes first and must not use up the turn: a is picked, and b
        // waits although it is unseen too. Only a_0 is expected because a_1 follows when a_0 is
        // finished, not before.
        Add(Help("empty", 0), Help("a", 2), Help("b", 1));

        Open();

        Assert.Equal(["a_0"], shown);
    }

    [Theory]
    [InlineData("max equal", false)]
    [InlineData("min equal", true)]
    [InlineData("both empty", true)]
    public void TheVersionRangeIncludesItsMinimumAndExcludesItsMaximum(string bound, bool shows)
    {
        // With the running version as the bound, the rule is minimum <= version < maximum: as
        // maximum it shuts the help out, as minimum it lets it in. Empty strings act like no bound
        // at all.
        Add(bound switch
        {
            "max equal" => Help("a", 1, maxVersion: AppVersion),
            "min equal" => Help("a", 1, minVersion: AppVersion),
            _ => Help("a", 1, minVersion: "", maxVersion: ""),
        });

        Open();

        // One help with one step was added, so the count is 1 when it is shown and 0 when it is
        // held back.
        Assert.Equal(shows, shown.Count == 1);
    }

    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, -1, false)]
    [InlineData(-1, 1, true)]
    [InlineData(-1, -1, false)]
    public void TheSwitchesForceHelpOffWinningOrOnForASeenTutorial(int off, int on, bool shows)
    {
        var help = Help("a", 1);
        Add(help);
        // The help is already in the history, so by itself it stays hidden, which is the result
        // with both switches at -1. Setting on to 1 alone shows it again, and off at 1 hides it
        // whatever on says.
        Get<IContextTutorialHistoryModel>().Add(help, new ContextTutorialHistoryEntryVO { version = "1", firstSeen = 1 });
        var preferences = LocalPreferences.For(run.Engine.Engine);
        preferences.SetInt(StartContextTutorialCommand.ForceOffKey, off);
        preferences.SetInt(StartContextTutorialCommand.ForceOnKey, on);

        Open();

        Assert.Equal(shows, shown.Count == 1);
        // The warning must appear in both rows with off at 1 and be absent in the others, so a
        // help hidden by the switch can be told from one hidden because it was seen.
        Assert.Equal(off > 0, log.Any(entry => entry.Text.Contains(StartContextTutorialCommand.ForcedOffWarning, StringComparison.Ordinal)));
    }

    [Fact]
    public void ClosingAStepShowsTheNextAndTheLastRecordsTheHelpOnce()
    {
        // The offline service answers at once; this scene reaches no backend.
        game.Context.injectionBinder.Unbind<ITutorialService>();
        game.Context.injectionBinder.Bind<ITutorialService>().ToValue(new MockTutorialService());
        var help = Help("a", 2);
        var finish = Get<FinishContextTutorialStepSignal>();

        // The help was not added to the model, so the finish signal works from the step alone: its
        // nextStep is a_1, which is shown, and nothing is recorded yet.
        finish.Dispatch(help.steps[0]);
        Assert.Equal(["a_1"], shown);
        Assert.False(Get<IContextTutorialHistoryModel>().WasSeen(help));

        finish.Dispatch(help.steps[1]);
        // a_1 has no next step, so finishing it records the help. The joined log becomes the
        // failure message and can show why a record is missing.
        Assert.True(Get<IContextTutorialHistoryModel>().WasSeen(help), string.Join("|", log));
        var entry = Get<IContextTutorialHistoryModel>().Data!["a"];
        // Finishing the last step a second time must leave the stored entry alone; comparing
        // references also catches a replacement with equal values.
        finish.Dispatch(help.steps[1]);
        Assert.Same(entry, Get<IContextTutorialHistoryModel>().Data!["a"]);
    }

    [Fact]
    public void AFailedRecordIsLoggedAndTheHelpIsOfferedAgain()
    {
        var help = Help("a", 1);
        Add(help);
        // The wrapper has to fetch the bound service before the binding is removed, since it
        // passes its other calls on to it.
        var failing = new FailingTrack(Get<ITutorialService>());
        game.Context.injectionBinder.Unbind<ITutorialService>();
        game.Context.injectionBinder.Bind<ITutorialService>().ToValue(failing);

        // a_0 is the first and last step, so this goes straight to the track call, which is
        // refused. The help stays unseen, and the single a_0 in shown comes from the Open that
        // follows.
        Get<FinishContextTutorialStepSignal>().Dispatch(help.steps[0]);
        Open();

        Assert.Equal(1, failing.Calls);
        Assert.False(Get<IContextTutorialHistoryModel>().WasSeen(help));
        Assert.Contains(log, entry => entry.Level == GameLogLevel.Error && entry.Text.Contains("Cannot mark context tutorial as seen. contextTutorial:a", StringComparison.Ordinal));
        Assert.Equal(["a_0"], shown);
    }

    /// <summary>The offline service with a track call that the backend refuses.</summary>
    private sealed class FailingTrack(ITutorialService inner) : ITutorialService
    {
        /// <summary>
        /// Lets the test prove that the record was attempted exactly once, not merely that nothing
        /// was stored.
        /// </summary>
        public int Calls { get; private set; }

        public void TrackContextTutorialSeen(ContextTutorialVO tutorial, Action<ContextTutorialHistoryEntryVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError)
        {
            Calls++;
            // Answers before returning and leaves onSuccess uncalled, so no history entry is
            // handed out. With a null onError the refusal goes unreported.
            onError?.Invoke(new Dictionary<string, object?> { ["error"] = "refused" });
        }

        /// <summary>
        /// This and the members below pass their arguments on unchanged, so the refused record is
        /// the one difference from the wrapped service.
        /// </summary>
        public void LoadAllTutorials(int version, Action<List<TutorialSequenceVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) => inner.LoadAllTutorials(version, onSuccess, onError);

        public void LoadTutorialInstance(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) => inner.LoadTutorialInstance(onSuccess, onError);

        public void FinishTutoralStep(TutorialStepVO? step, TutorialVO? tutorial, TutorialSequenceVO? sequence, bool skip, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) =>
            inner.FinishTutoralStep(step, tutorial, sequence, skip, onSuccess, onError);

        public void ResendFinishTutorialStep(Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) => inner.ResendFinishTutorialStep(onSuccess, onError);

        public void StartTutorialSequence(TutorialSequenceVO sequence, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>> onError) => inner.StartTutorialSequence(sequence, onSuccess, onError);

        public void ResetMyTutorialInstance(com.quorvane.larkspire.mvcs.inbox.model.vo.LetterVO letter, Action<TutorialInstanceVO> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) =>
            inner.ResetMyTutorialInstance(letter, onSuccess, onError);

        public void LoadContextTutorials(int version, Action<List<ContextTutorialVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) => inner.LoadContextTutorials(version, onSuccess, onError);

        public void LoadContextTutorialHistory(Action<Dictionary<string, ContextTutorialHistoryEntryVO>> onSuccess, Action<IReadOnlyDictionary<string, object?>>? onError) => inner.LoadContextTutorialHistory(onSuccess, onError);
    }
}
