/*
 * Connects the scouting list view with the model and the command signals. While registered, it
 * refills the view whenever a new list arrives or a run finishes, both times through
 * OnScoutingUpdated, which sorts the entries first. Button presses travel the other way: scouting
 * goes straight out as a signal, finishing only if the entry has a run, and buying only after the
 * player confirms a dialog.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.view;

/// <summary>Shows the scouting list in its order and turns the rows' buttons into scout, finish and buy requests.</summary>
public class FieldPlayerScoutingListMediator : Mediator
{
    [Inject]
    public FieldPlayerScoutingListView view { get; set; } = null!;

    [Inject]
    public ScoutingUpdatedSignal soutingUpdated { get; set; } = null!;

    [Inject]
    public IScoutingModel scoutingModel { get; set; } = null!;

    [Inject]
    public BuyScoutingFieldPlayerSignal buySignal { get; set; } = null!;

    [Inject]
    public ScoutFieldPlayerSignal scoutSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerScoutingInstanceFinishedSignal instanceFinishedSignal { get; set; } = null!;

    [Inject]
    public FinishScoutingInstanceSignal finishInstanceSignal { get; set; } = null!;

    private readonly CurrencyFormatter cf = new();

    public override void OnRegister()
    {
        base.OnRegister();
        view.BuySignal?.AddListener(OnBuyScoutingFieldPlayer);
        view.ScoutSignal?.AddListener(OnScout);
        view.FinishScoutingSignal?.AddListener(OnFinish);
        soutingUpdated.AddListener(OnScoutingUpdated);
        instanceFinishedSignal.AddListener(OnInstanceFinished);
        // A list may have arrived before this view registered, so the current one is shown now
        // instead of waiting for the next signal; without one the view's data is cleared.
        OnScoutingUpdated(scoutingModel.Current);
    }

    public override void OnRemove()
    {
        view.BuySignal?.RemoveListener(OnBuyScoutingFieldPlayer);
        view.ScoutSignal?.RemoveListener(OnScout);
        view.FinishScoutingSignal?.RemoveListener(OnFinish);
        soutingUpdated.RemoveListener(OnScoutingUpdated);
        instanceFinishedSignal.RemoveListener(OnInstanceFinished);
        StopAllRoutines();
        base.OnRemove();
    }

    public void OnScoutingUpdated(ScoutingVO? scouting)
    {
        if (scouting is null)
        {
            view.Data = null;
            return;
        }

        // Sorts in place, so the list object passed in is reordered too, and the view gets that
        // same object. Ticks of 1, 3 and 1 with the last names Adler, Cole and Brandt give Cole,
        // Brandt, Adler.
        ScoutingListTexts.Sort(scouting.scoutings);
        view.Data = scouting.scoutings;
    }

    private void OnInstanceFinished(FieldPlayerScoutingInstanceVO _) => OnScoutingUpdated(scoutingModel.Current);

    private void OnScout(FieldPlayerScoutingVO entry) => scoutSignal.Dispatch(entry);

    private void OnFinish(FieldPlayerScoutingVO entry)
    {
        if (entry.instance is { } run)
        {
            finishInstanceSignal.Dispatch(run);
        }
    }

    public void OnBuyScoutingFieldPlayer(FieldPlayerScoutingVO entry)
    {
        // An entry without a player or price yields no parameters, and then no question appears
        // and nothing is bought.
        if (ScoutingListTexts.BuyQuestionParameters(entry, cf) is not { } parameters)
        {
            return;
        }

        UiMessageFactory.ShowDefaultDecisionMessage(
            Localization.Format(ScoutingListTexts.BuyQuestionKey, parameters),
            Localization.Get(ScoutingListTexts.BuyHeadlineKey) ?? ScoutingListTexts.BuyHeadlineKey,
            () => buySignal.Dispatch(entry),
            null);
    }
}
