/*
 * Links the candidate list view to the player model and the command signals. Each list, from the
 * model or an update signal, goes through ShowList, which stops the running Loyalty routine and
 * starts one for the new list; that routine does the rendering and repeats it at tick boundaries.
 * Perk drops are forwarded at once, while signing and dismissing wait for a confirmed dialog.
 * Listeners added in OnRegister are matched one for one in OnRemove, so a new one belongs in both.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.youthAcademy.config;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.youthAcademy.view;

/// <summary>
/// Shows the candidates and renders them again at each loyalty tick of the first candidate, so the loyalty column
/// counts down; asks before signing or dismissing.
/// </summary>
public class YouthPlayerListMediator : Mediator
{
    /// <summary>
    /// Added to each wait so that the routine wakes past the tick boundary and not just short of
    /// it.
    /// </summary>
    public const float AfterTickSeconds = 0.2f;
    public const string SignQuestionKey = "dialog_body_sign_youthplayer";
    public const string SignHeadlineKey = "dialog_headling_sign_youthplayer";
    public const string DismissQuestionKey = "dialog_body_dismiss_youthplayer";
    public const string DismissHeadlineKey = "dialog_headling_dismiss_youthplayer";

    [Inject]
    public YouthPlayerListView view { get; set; } = null!;

    [Inject]
    public YouthPlayersUpdatedSignal youthPlayersUpdatedSignal { get; set; } = null!;

    [Inject]
    public IModel<YouthPlayerVO> youthPlayerModel { get; set; } = null!;

    [Inject]
    public IClubModel clubModel { get; set; } = null!;

    [Inject]
    public ApplyPerkSignal applyPerkSignal { get; set; } = null!;

    [Inject]
    public BuyYouthPlayerSignal buyYouthPlayerSignal { get; set; } = null!;

    [Inject]
    public DismissYouthPlayerSignal dismissYouthPlayerSignal { get; set; } = null!;

    /// <summary>
    /// Replaced by ShowList and cleared by StopLoyalty; it can still refer to a routine that has
    /// already run to its end.
    /// </summary>
    private Routine? loyaltyRoutine;
    private CurrencyFormatter? moneyFormatter;

    /// <summary>How often the list has been given to the view; for the loyalty routine's checks.</summary>
    public int Renders { get; private set; }

    public override void OnRegister()
    {
        base.OnRegister();
        youthPlayersUpdatedSignal.AddListener(ShowList);
        view.applyPerkSignal.AddListener(OnApply);
        view.signYouthplayerSignal.AddListener(OnSign);
        view.removeYouthplayerSignal.AddListener(OnDismiss);
        // The model may have been filled before the listener was added, so the present list is
        // shown without waiting for an update.
        ShowList(youthPlayerModel.GetAll());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Enabling can come before injection; the model is then still null and OnRegister does the
        // first showing.
        if (youthPlayerModel is not null)
        {
            ShowList(youthPlayerModel.GetAll());
        }
    }

    public override void OnRemove()
    {
        // Stopped before the listeners go, so no later tick renders into the view of a removed
        // mediator.
        StopLoyalty();
        youthPlayersUpdatedSignal.RemoveListener(ShowList);
        view.applyPerkSignal.RemoveListener(OnApply);
        view.signYouthplayerSignal.RemoveListener(OnSign);
        view.removeYouthplayerSignal.RemoveListener(OnDismiss);
        base.OnRemove();
    }

    private void ShowList(List<YouthPlayerVO>? players)
    {
        // Set even while the object is inactive; both null and an empty list show the label.
        view.ShowEmptyLabel(players is not { Count: > 0 });
        // No routine is started on an inactive object; OnEnable fetches the list again once it is
        // active.
        if (!SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // Without this the old loop would go on and keep putting its outdated list back into the
        // view.
        StopLoyalty();
        loyaltyRoutine = StartRoutine(Loyalty(players ?? []));
    }

    private void StopLoyalty()
    {
        // A failed stop is logged and the field cleared all the same, so ShowList can still start
        // the new routine.
        try
        {
            if (loyaltyRoutine is not null)
            {
                StopRoutine(loyaltyRoutine);
            }
        }
        catch (Exception e)
        {
            GameLog.Error("The loyalty countdown of the academy could not be stopped: " + e.Message);
        }

        loyaltyRoutine = null;
    }

    private IEnumerator Loyalty(List<YouthPlayerVO> players)
    {
        // An empty list is still handed to the view once, and the check guards the access to the
        // first entry below.
        if (players.Count == 0)
        {
            Render(players);
            yield break;
        }

        var first = players[0];
        if (first.tickDuration <= 0)
        {
            // Without a tick length there is no next tick to wait for: shown once.
            Render(players);
            yield break;
        }

        var tick = first.startTimeStamp;
        while (true)
        {
            var now = GameTimer.Now;
            // Integer division rounds the missed time up to whole ticks: start 1000, length 500
            // and now 2300 give (1300 + 499) / 500 = 3 ticks, so the next boundary is 2500.
            if (tick < now)
            {
                // Straight to the first boundary not before now, however long the screen was away.
                tick += (now - tick + first.tickDuration - 1) / first.tickDuration * first.tickDuration;
            }

            Render(players);
            // Milliseconds become seconds, with the clock read again because rendering took time:
            // 700 ms left gives a wait of 0.9 s. On waking, the boundary lies in the past, so the
            // loop moves on to the next one.
            yield return new WaitSeconds((tick - GameTimer.Now) / 1000f + AfterTickSeconds);
        }
    }

    private void Render(List<YouthPlayerVO> players)
    {
        Renders++;
        // Each tick assigns the same list object again, so the column refreshes only if the setter
        // does not skip an unchanged reference.
        view.Data = players;
    }

    /// <summary>
    /// The view sends perk then candidate, while the command takes club, candidate, perk.
    /// </summary>
    private void OnApply(AcademyPerkVO perk, YouthPlayerVO candidate) => applyPerkSignal.Dispatch(clubModel.MyClub!, candidate, perk);

    private void OnSign(YouthPlayerVO candidate)
    {
        moneyFormatter ??= new CurrencyFormatter();
        // The text is fixed when the question opens, but the club is looked up on confirmation;
        // declining needs no action, hence the null.
        UiMessageFactory.ShowDefaultDecisionMessage(
            Localization.Format(SignQuestionKey, candidate.lastName, moneyFormatter.Format((long)candidate.salary), candidate.contractDuration),
            Localization.Get(SignHeadlineKey) ?? SignHeadlineKey,
            () => buyYouthPlayerSignal.Dispatch(clubModel.MyClub!, candidate),
            null);
    }

    private void OnDismiss(YouthPlayerVO candidate) =>
        UiMessageFactory.ShowDefaultDecisionMessage(
            Localization.Format(DismissQuestionKey, candidate.lastName),
            Localization.Get(DismissHeadlineKey) ?? DismissHeadlineKey,
            () => dismissYouthPlayerSignal.Dispatch(candidate),
            null);
}
