/*
 * Connects the tutorial tile to the tutorial model and to the signals that start, finish and
 * update sequences. Registration, model updates and menu changes all lead to
 * OnTutorialInstanceUpdate, which derives progress, reward, visibility and the button state. A tap
 * runs OnStartNextSequence, then ValidateCondition, whose callback reaches OnValidated; that one
 * shows an error, offers a skip, starts the sequence or hands over to AskBeforeStart. The view's
 * SetEnabled also switches the global stackable messages, so each path that ends without a start
 * has to enable the tile again, and OnRemove must release a hold that is still active.
 */
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.mvcs.tutorial.validator;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>
/// Shows the player's place in the tutorial chain and starts the next sequence: checks its condition, explains a
/// failed one (offering a skip where allowed), asks first when the sequence has a description.
/// </summary>
public class TutorialHomeNotificationMediator : Mediator
{
    /// <summary>
    /// Action name sent to analytics when a start passes the first checks, before its condition is
    /// validated.
    /// </summary>
    public const string StartAction = "clickNewSequenceButton";
    /// <summary>
    /// Headline shared by the plain error and the skip-or-later dialog.
    /// </summary>
    public const string NotAvailableHeadlineKey = "dialog_headline_tutorial_sequence_not_availeble";
    public const string SkipKey = "dialog_tutorial_skip_short";
    public const string LaterKey = "dialog_tutorial_later_short";


    [Inject]
    public TutorialHomeNotificationView view { get; set; } = null!;

    [Inject]
    public TutorialInstanceUpdatdedSiganl updateSignal { get; set; } = null!;

    /// <summary>
    /// A menu change carries nothing this tile needs; it only prompts a fresh read of the current
    /// instance.
    /// </summary>
    [Inject]
    public MenuChangeStartedSignal contentChangeSignal { get; set; } = null!;

    /// <summary>
    /// Searched for predecessors, since a sequence links only forwards through nextSequence.
    /// </summary>
    [Inject]
    public IModel<TutorialSequenceVO> model { get; set; } = null!;

    [Inject]
    public ITutorialModel tutorialInstanceModel { get; set; } = null!;

    [Inject]
    public StartTutorialSequenceSignal startSequenceSignal { get; set; } = null!;

    [Inject]
    public IInjectionBinder injectionBinder { get; set; } = null!;

    [Inject]
    public IAnalyticsService analyticsService { get; set; } = null!;

    [Inject]
    public FinishTutorialStepSignal finishStepSignal { get; set; } = null!;

    /// <summary>
    /// Serves twice: as a regular listener while registered, and for the one-time release of held
    /// messages after removal.
    /// </summary>
    [Inject]
    public TutorialFinishedSignal finishedSignal { get; set; } = null!;

    [Inject]
    public ToggleGyroscopeSignal toggleGyroscopeSignal { get; set; } = null!;

    /// <summary>
    /// Read after a skip: the next sequence follows by itself only if the own club already has a
    /// name.
    /// </summary>
    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    /// <summary>The validator of each condition, made at registration; a condition without one always passes.</summary>
    public Dictionary<TutorialSequenceCondition, ITutorialSequenceValidator> validators { get; private set; } = [];

    /// <summary>Where the default error and decision dialogs open; the scene's default dialogs.</summary>
    public IUiMessageFactory MessageFactory { get; set; } = new DefaultUiMessageFactory();

    /// <summary>
    /// The validators must exist before a start can be checked, and the closing call fills the tile
    /// at once instead of waiting for the first update signal.
    /// </summary>
    public override void OnRegister()
    {
        view.startNextSequenceSignal.AddListener(OnStartNextSequence);
        contentChangeSignal.AddListener(OnContentChange);
        updateSignal.AddListener(OnTutorialInstanceUpdate);
        finishedSignal.AddListener(OnTutorialFinished);
        validators = CreateValidators(injectionBinder);
        OnTutorialInstanceUpdate(tutorialInstanceModel.tutorialInstance);
    }

    /// <summary>
    /// Leaving the home screen with the messages held back would keep every toast hidden for the rest of the run: they
    /// come back now when the sequence is already finished, else when it finishes.
    /// </summary>
    public override void OnRemove()
    {
        // These three come off before the view is checked, so the signals drop this mediator even
        // when the view is already gone.
        contentChangeSignal.RemoveListener(OnContentChange);
        updateSignal.RemoveListener(OnTutorialInstanceUpdate);
        finishedSignal.RemoveListener(OnTutorialFinished);
        if (!Exists(view))
        {
            return;
        }

        view.startNextSequenceSignal.RemoveListener(OnStartNextSequence);
        // Only a hold set by this tile is released; with none, the global switch is left as it is.
        if (!view.HoldsMessages)
        {
            return;
        }

        if (tutorialInstanceModel.tutorialInstance is { isFinished: true })
        {
            AbstractStackableUiMessage.Active = true;
        }
        else
        {
            // The static lambda captures neither mediator nor view, so waiting for the finish does
            // not keep the removed screen alive, and AddOnce lets it run a single time.
            finishedSignal.AddOnce(static (_, _) => AbstractStackableUiMessage.Active = true);
        }
    }

    /// <summary>
    /// Brings the whole tile in line with the given instance; null leaves the tile as it was.
    /// </summary>
    public void OnTutorialInstanceUpdate(TutorialInstanceVO? ti)
    {
        if (ti is null)
        {
            return;
        }

        var available = false;
        if (ti.sequence is { } sequence)
        {
            var (prior, rest) = CountChain(sequence);
            // The current sequence counts as a step itself: third of four gives prior 2 and rest
            // 2, shown as 3/4.
            view.SetProgress(prior + 1, prior + rest);
            view.SetReward(GetRewardVO(tutorialInstanceModel.tutorialInstance?.sequence?.nextSequence));
            // The tile goes away only when the last sequence is finished or there is no sequence;
            // a finished one with a successor keeps it visible.
            available = !ti.isFinished || sequence.nextSequence is not null;
        }

        view.IsAvailable = available;
        // While a sequence runs this turns the button off and holds back the stackable messages; a
        // finished one restores both.
        view.SetEnabled(ti.isFinished);
    }

    /// <summary>
    /// Reached from the tile's button, or directly from OnTutorialFinished after a skip. Without a
    /// next sequence, or while the current one is unfinished, it ends after the gyroscope signal.
    /// </summary>
    public void OnStartNextSequence()
    {
        var instance = tutorialInstanceModel.tutorialInstance;
        var next = instance?.sequence?.nextSequence;
        // Sent before the early return: false when a next sequence exists, true when there is
        // none, including when no instance is loaded.
        toggleGyroscopeSignal.Dispatch(next is null);
        if (next is null || instance is not { isFinished: true })
        {
            return;
        }

        // Reports the id of the next sequence's first tutorial, or an empty string when it has no
        // tutorials or the id is null.
        analyticsService.SendTutorialEvent(StartAction, next.tutorials.Count > 0 ? (string?)next.tutorials[0].id ?? string.Empty : string.Empty);
        Spinner(true);
        // The callback keeps the sequence read here, so the one validated is the one started even
        // if the model changes meanwhile.
        ValidateCondition(next.condition, (message, skipMessage) => OnValidated(next, message, skipMessage));
    }

    /// <summary>
    /// Enables the tile after each finished sequence; a skipped one goes straight on to the next,
    /// provided the club has a name.
    /// </summary>
    public void OnTutorialFinished(TutorialInstanceVO ti, bool skipped)
    {
        view.SetEnabled(true);
        if (skipped && !string.IsNullOrEmpty(clubModel.MyClub?.name))
        {
            OnStartNextSequence();
        }
    }

    /// <summary>The first sequence, in the model's order, followed by the given one.</summary>
    public TutorialSequenceVO? GetPriorSequence(TutorialSequenceVO sequence) => model.GetAll().Find(other => ReferenceEquals(other.nextSequence, sequence));

    /// <summary>
    /// Takes the first tutorial whose reward holds at least 1 of either currency: with (0, 0), (0,
    /// 5) and (10, 0) the second is chosen, and amounts are not added up. Null when the sequence is
    /// null or nothing qualifies.
    /// </summary>
    public RewardVO? GetRewardVO(TutorialSequenceVO? nextSequence) =>
        nextSequence?.tutorials.Find(tutorial => tutorial.reward is { } reward && (reward.currency1 >= 1 || reward.currency2 >= 1))?.reward;

    /// <summary>
    /// The callback receives the failure message and the skip message; null for both means passed.
    /// Without a validator it runs before this method returns.
    /// </summary>
    public void ValidateCondition(TutorialSequenceCondition condition, Action<string?, string?> callback)
    {
        if (validators.TryGetValue(condition, out var validator))
        {
            validator.Validate(callback);
        }
        else
        {
            callback(null, null);
        }
    }

    /// <summary>
    /// The staff conditions share one validator class and differ only in the category passed to it.
    /// A condition left out of this table passes unchecked.
    /// </summary>
    private static Dictionary<TutorialSequenceCondition, ITutorialSequenceValidator> CreateValidators(IInjectionBinder binder) => new()
    {
        [TutorialSequenceCondition.lineupAvaileble] = new TutorialSequenceLineupAvailebleValidator(binder),
        [TutorialSequenceCondition.nextMatchAvaileble] = new TutorialSequenceNextMatchAvailebleValidator(binder),
        [TutorialSequenceCondition.noCoTrainer] = new TutorialSequenceNoEmployeeValidator(binder, EmployeeCategory.coCoach),
        [TutorialSequenceCondition.noTrainer] = new TutorialSequenceNoEmployeeValidator(binder, EmployeeCategory.coach),
        [TutorialSequenceCondition.noScout] = new TutorialSequenceNoEmployeeValidator(binder, EmployeeCategory.scout),
        [TutorialSequenceCondition.noSponsor] = new TutorialSequenceNoSponsorValidator(binder),
        [TutorialSequenceCondition.noAnalyst] = new TutorialSequenceNoEmployeeValidator(binder, EmployeeCategory.analyst),
        [TutorialSequenceCondition.clubPreparationAvailable] = new TutorialSequenceClubPreparationValidator(binder),
        [TutorialSequenceCondition.buildingUpgradePossible] = new TutorialSequenceBuildingsValidator(binder),
        [TutorialSequenceCondition.hasOpenTrainingSlots] = new TutorialSequenceOpenTrainingSlotsValidator(binder),
        [TutorialSequenceCondition.friendlyMatchAvaileble] = new TutorialSequenceFriendlyMatchValitator(binder),
        [TutorialSequenceCondition.achievementAvailable] = new TutorialSequenceAchievementValidator(binder),
        [TutorialSequenceCondition.transfersAvaileble] = new TutorialSequenceTransfersAvailableValidator(binder),
    };

    private void OnContentChange(ContentChangedData _) => OnTutorialInstanceUpdate(tutorialInstanceModel.tutorialInstance);

    /// <summary>
    /// The predecessors of the sequence, and the sequence with its successors. Each sequence counts once: a
    /// configuration that loops would otherwise hang the frame.
    /// </summary>
    private (int Prior, int Following) CountChain(TutorialSequenceVO current)
    {
        // Compares by identity, as GetPriorSequence does, and serves both walks. For A and B
        // pointing at each other with A current, the first walk counts B and stops at A, the
        // second stops at B: prior 1, rest 1, shown as 2/2.
        var seen = new HashSet<TutorialSequenceVO>(ReferenceEqualityComparer.Instance) { current };
        var prior = 0;
        // Each step back searches the whole model, as there is no backward link.
        for (var sequence = GetPriorSequence(current); sequence is not null; sequence = GetPriorSequence(sequence))
        {
            if (!seen.Add(sequence))
            {
                GameLog.Error($"The tutorial sequences loop before '{sequence.id}'; counted once.");
                break;
            }

            prior++;
        }

        // Starts at 1 for the current sequence itself, so a sequence without successor or
        // predecessor shows 1/1.
        var rest = 1;
        for (var sequence = current.nextSequence; sequence is not null; sequence = sequence.nextSequence)
        {
            if (!seen.Add(sequence))
            {
                GameLog.Error($"The tutorial sequences loop after '{sequence.id}'; counted once.");
                break;
            }

            rest++;
        }

        return (prior, rest);
    }

    /// <summary>
    /// Decides on the message first: alone it is an error, with a skip message it becomes a choice.
    /// Without a message the condition has passed, and the description key decides between starting
    /// at once and asking.
    /// </summary>
    private void OnValidated(TutorialSequenceVO next, string? message, string? skipMessage)
    {
        // Ends the loading shown since OnStartNextSequence, before any dialog opens.
        Spinner(false);
        var headline = Localization.Get(NotAvailableHeadlineKey, true) ?? string.Empty;
        if (!string.IsNullOrEmpty(message) && string.IsNullOrEmpty(skipMessage))
        {
            MessageFactory.ShowDefaultErrorMessage(message, headline, () => view.SetEnabled(true), false);
        }
        else if (!string.IsNullOrEmpty(message))
        {
            // The dialog's text is the skip message; the failure message itself only selects this
            // branch.
            MessageFactory.ShowDefaultDecisionMessage(skipMessage!, headline, SkipKey, LaterKey,
                () =>
                {
                    // The tile is enabled before the step is finished, so whatever listeners of
                    // that signal set on the tile comes last and stands.
                    view.SetEnabled(true);
                    finishStepSignal.Dispatch(true);
                },
                () => view.SetEnabled(true), false);
        }
        else if (string.IsNullOrEmpty(next.descriptionKey))
        {
            startSequenceSignal.Dispatch(next);
        }
        else
        {
            AskBeforeStart(next);
        }
    }

    // The tile's own factory makes the tutorial's decision dialog, with its big single button and the reward.
    private void AskBeforeStart(TutorialSequenceVO next)
    {
        // The factory sits on the tile's own object and may be absent, which then counts as no
        // dialog.
        var factory = view.GetComponent<UiMessageFactory>();
        var dialog = Exists(factory)
            ? factory.ShowDecisionMessage(
                Localization.Get(next.descriptionKey, true) ?? string.Empty,
                Localization.Get(next.headlineKey, true) ?? string.Empty,
                null,
                null,
                () => startSequenceSignal.Dispatch(next),
                () => view.SetEnabled(true),
                false)
            : null;
        // Matches for a missing dialog as well as for one of another type, since neither can take
        // the settings made below.
        if (dialog is not UiModalTutorialDecision decision)
        {
            GameLog.Error("The tutorial tile has no tutorial decision dialog; the sequence is not started.");
            // A dialog of the wrong type is already open and its button would still start the
            // sequence, so it is removed.
            if (Exists(dialog))
            {
                Destroy(dialog.SceneObject);
            }

            // No dialog is left to call back, so the button and the messages have to be restored
            // here.
            view.SetEnabled(true);
            return;
        }

        // ShowDecisionMessage has no parameters for the interface style and the reward, so both
        // are set on the opened dialog.
        decision.SetUseInitialTutorialInterface(next.useInitialTutorialInterface);
        decision.SetReward(GetRewardVO(next));
    }

    /// <summary>
    /// Does nothing on a tile without a spinner, so callers need no check of their own.
    /// </summary>
    private void Spinner(bool loading)
    {
        if (!Exists(view.spinner))
        {
            return;
        }

        if (loading)
        {
            view.spinner.StartLoading();
        }
        else
        {
            view.spinner.FinishLoading();
        }
    }
}
