/*
 * Runs the purchase side of the camp overlay between its three card renderers and the injected
 * signals. Registration hooks the cards and the loaded signal, then asks for the camps; the answer
 * arrives in OnLoaded, which hands one camp to each card. A card's own buy signal leads to OnBuy,
 * which sends the camp on and closes the overlay. OnRemove takes off the same listeners that
 * OnRegister added, so the two must be changed together.
 */
using com.quorvane.larkspire.mvcs.overlay.view;
using com.quorvane.larkspire.mvcs.trainingsCamp.config;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.overlays.view.trainingCamp;

/// <summary>
/// Loads the camps when the overlay opens and shows the first three. The first valid purchase switches every
/// button off and closes at once, without the fade; the queue removes the overlay then, so a second click
/// reaches no buyer.
/// </summary>
public class TrainingCampOverlayMediator : OverlayMediator<TrainingsCampVO, TrainingCampOverlayView>
{
    public const string EMPTY_CAMP_ERROR = "Leeres TrainingsCamp kann nicht gekauft werden.";

    [Inject]
    public LoadTrainingsCampsSignal loadSignal { get; set; } = null!;

    [Inject]
    public TrainingsCampLoadedSignal loadedSignal { get; set; } = null!;

    [Inject]
    public BuyTrainingsCampSignal buySignal { get; set; } = null!;

    private bool _trainingscampApplied;

    /// <summary>
    /// OfType drops card fields that are still null, so the loops over this need no null check of
    /// their own.
    /// </summary>
    private IEnumerable<TrainingsCampElementRenderer> Renderers =>
        new[] { View.campRenderer0, View.campRenderer1, View.campRenderer2 }.OfType<TrainingsCampElementRenderer>();

    public override void OnRegister()
    {
        base.OnRegister();
        foreach (var renderer in Renderers)
        {
            renderer.buySignal.AddListener(OnBuy);
        }

        // Listening comes before the dispatch, so camps that are answered at once still reach
        // OnLoaded.
        loadedSignal.AddListener(OnLoaded);
        loadSignal.Dispatch();
    }

    public override void OnRemove()
    {
        base.OnRemove();
        foreach (var renderer in Renderers)
        {
            renderer.buySignal.RemoveListener(OnBuy);
        }

        loadedSignal.RemoveListener(OnLoaded);
    }

    private void OnLoaded(List<TrainingsCampVO> camps)
    {
        // All or nothing: with one card or the list missing, no card is filled.
        if (View.campRenderer0 is not { } first || View.campRenderer1 is not { } second || View.campRenderer2 is not { } third || camps is null)
        {
            return;
        }

        // Short lists are allowed: with two camps, index 2 yields null and the third card stays
        // without a camp, which OnBuy then refuses.
        first.Data = camps.ElementAtOrDefault(0);
        second.Data = camps.ElementAtOrDefault(1);
        third.Data = camps.ElementAtOrDefault(2);
    }

    private void OnBuy(TrainingsCampElementRenderer renderer)
    {
        if (renderer.Data is not { } camp || _trainingscampApplied)
        {
            GameLog.Error(EMPTY_CAMP_ERROR);
            return;
        }

        // Set before the dispatch, so a further buy signal raised meanwhile is already turned away
        // above.
        _trainingscampApplied = true;
        foreach (var each in Renderers)
        {
            if (each.applyButton is { } button)
            {
                button.IsEnabled = false;
            }
        }

        buySignal.Dispatch(camp);
        Close();
    }
}
