/*
 * Keeps the rumour tile in step with the store. Both signals lead to Show, which hands over the
 * whole stored list, so the rumour a signal carries serves only as a trigger.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.rumors.config;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.rumorsNews.view;

/// <summary>Shows the stored rumours on the tile at once and again whenever one arrives or the store changes.</summary>
public class RumorsNewsMediator : Mediator
{
    [Inject]
    public RumorsUpdatedSignal rumorsUpdatedSignal { get; set; } = null!;

    [Inject]
    public NewRumorToastMessageSignal newRumorSignal { get; set; } = null!;

    [Inject]
    public IModel<RumorVO> model { get; set; } = null!;

    [Inject]
    public RumorsNewsView view { get; set; } = null!;

    public override void OnRegister()
    {
        rumorsUpdatedSignal.AddListener(OnRumor);
        // A pushed rumour comes through both signals, so it redraws the tile twice from the same
        // store.
        newRumorSignal.AddListener(OnRumor);
        // Covers the rumours stored before these listeners were added.
        Show();
    }

    public override void OnRemove()
    {
        rumorsUpdatedSignal.RemoveListener(OnRumor);
        newRumorSignal.RemoveListener(OnRumor);
    }

    private void OnRumor(RumorVO rumor) => Show();

    private void Show() => view.Data = model.GetAll();
}
