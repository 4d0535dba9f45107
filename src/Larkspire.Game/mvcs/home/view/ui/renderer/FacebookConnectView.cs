/*
 * Switches the marker, the scroll parent and the tile's own box collider by the player's
 * isFacebookUser whenever Data is set, while a tap only dispatches connectSignal and leaves the
 * linking to its listeners.
 */
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>The tile that links the account to the social network; once linked it shows the marker and hides its scroll parent.</summary>
public class FacebookConnectView : View, IRenderer<PlayerVO?>, IUiClickHandler
{
    public readonly Signal connectSignal = new();
    public SceneObject? connected;
    public SceneObject? parentScrollViewTile;

    private PlayerVO? player;

    public PlayerVO? Data
    {
        get => player;
        set
        {
            // A null player is ignored: the tile keeps the last player and how it was drawn, so
            // Data does not go back to null once set.
            if (value is null)
            {
                return;
            }

            player = value;
            var linked = value.isFacebookUser;
            if (EngineObject.Exists(parentScrollViewTile))
            {
                parentScrollViewTile.SetActive(!linked);
            }

            if (EngineObject.Exists(connected))
            {
                connected.SetActive(linked);
            }

            GameObjectUtil.EnableCollider<BoxCollider>(SceneObject, !linked);
        }
    }

    public void OnClick() => connectSignal.Dispatch();
}
