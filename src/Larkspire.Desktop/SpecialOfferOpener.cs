using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.homeNotifications.view;
using Larkspire.Engine;

namespace Larkspire.Desktop;

/// <summary>
/// Taps the home column's offer tile two seconds after the home screen has opened, when it shows a special offer,
/// so its overlay opens as a player opens it (for screenshots); without an offer by then it says so in the log.
/// </summary>
internal sealed class SpecialOfferOpener
{
    public const string NoOffer = "There is no special offer on the home screen to open.";

    private const int SettleFrames = 60;
    private const int PatienceFrames = 300;
    private int seen;

    public bool Done { get; private set; }

    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<HomeBootstrap>() is null || ++seen <= SettleFrames)
        {
            return;
        }

        var tile = EngineObject.FindObjectsOfType<OfferAdHomeNotificationView>().FirstOrDefault(view => view.IsAvailable && view.specialOffer is not null);
        if (tile is not null)
        {
            Done = true;
            tile.OnClick();
            return;
        }

        if (seen > SettleFrames + PatienceFrames)
        {
            Done = true;
            Log.Warning(NoOffer);
        }
    }
}
