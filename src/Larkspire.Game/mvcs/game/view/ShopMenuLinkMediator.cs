/*
 * Adds tracking to the link handling it inherits: while registered, it also listens to the shop
 * view's trackContextSwitchSignal. Each event name received first resets the in-app advert data
 * and then goes out as a design event.
 */
using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

public class ShopMenuLinkMediator : MenuLinkMediator
{
    public const float DesignEventValue = 1.0f;

    [Inject]
    public TrackGameAnalyticsDesignEventSignal TrackGameAnalyticsDesignEventSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        // Another kind of view gets the inherited handling only.
        if (view is ShopMenuLinkView shop)
        {
            shop.trackContextSwitchSignal.AddListener(TrackMenuSwitch);
        }
    }

    public override void OnRemove()
    {
        if (view is ShopMenuLinkView shop)
        {
            shop.trackContextSwitchSignal.RemoveListener(TrackMenuSwitch);
        }

        base.OnRemove();
    }

    /// <summary>An opening of the shop starts a fresh attribution: no earlier advert gets credit for it.</summary>
    public void TrackMenuSwitch(string eventName)
    {
        inAppAdAttributionModel.ResetInAppAdData();
        TrackGameAnalyticsDesignEventSignal.Dispatch(eventName, DesignEventValue);
    }
}
