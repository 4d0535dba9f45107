using com.quorvane.larkspire.mvcs.game.view;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubBusinessCard.view;

/// <summary>
/// The link on a club row that opens that club's business card. A row without a button gets one, for its pressed
/// look; the click itself reaches the link as a click handler, so the button adds no second handler.
/// </summary>
public class ClubBusinessCardLinkView : MenuLinkView
{
    public const string CardName = "ClubBusinessCardContext";

    protected override void OnCreate()
    {
        if (string.IsNullOrEmpty(prefabNameForResourceLoading) && target == null)
        {
            prefabNameForResourceLoading = CardName;
        }

        base.OnCreate();
        if (GetComponent<UiButton>() == null)
        {
            SceneObject.AddComponent<UiButton>();
        }
    }
}
