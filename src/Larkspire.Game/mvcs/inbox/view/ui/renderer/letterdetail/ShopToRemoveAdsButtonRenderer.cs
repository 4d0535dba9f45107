/*
 * Gives the letter a button that opens the shop prefab, and reports both the showing and the tap
 * through the ad tracking signal. Everything happens in the Data setter, which does not look at
 * the letter itself, so even a null letter produces the button and a shown event.
 */
using com.quorvane.larkspire.mvcs.ads.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>Leads to the shop; every showing counts the shop offer as shown, every tap as clicked.</summary>
public class ShopToRemoveAdsButtonRenderer : AbstractLetterDetailRenderer, IInboxInjectable
{
    public UIDynamicActionButtons? buttons;
    public string label = "letter_inbox_action_shop_to_remove_ads";
    public SceneObject? shopPrefab;

    [Inject("requirePrefabSignal", Optional = true)]
    public Signal<SceneObject?, object?>? RequirePrefabSignal { get; set; }

    [Inject("trackAdSignal", Optional = true)]
    public Signal<InAppAdVO>? TrackAdSignal { get; set; }

    public override LetterVO? Data
    {
        get => null;
        set
        {
            // Setting Data again dispatches another shown event, so assign it once per showing.
            TrackAdSignal?.Dispatch(new InAppAdVO { AdType = AdType.letterShopButton, TriggerAdShownOnTrackAdSignal = true });
            buttons?.SetActions([new(label, () =>
            {
                // The click is reported before the prefab is requested; both signals are optional
                // and are skipped when not injected.
                TrackAdSignal?.Dispatch(new InAppAdVO { AdType = AdType.letterShopButton, TriggerAdClickedOnTrackAdSignal = true });
                RequirePrefabSignal?.Dispatch(shopPrefab, null);
            })]);
        }
    }
}
