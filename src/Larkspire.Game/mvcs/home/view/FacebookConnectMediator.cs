/*
 * Keeps the connect tile in step with the own player and passes its tap on as a login request.
 * OnRegister subscribes to both signals and draws the current player at once; later updates reach
 * Render through OnPlayerUpdated. RemoveListeners serves both the normal removal and a tile that
 * vanishes during drawing.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>Feeds the connect tile the own player and starts the social-network login on its tap.</summary>
public class FacebookConnectMediator : Mediator
{
    [Inject]
    public FacebookConnectView view { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    [Inject]
    public PlayerUpdatedSignal playerUpdatedSignal { get; set; } = null!;

    [Inject]
    public FacebookConnectSignal facebookConnectSignal { get; set; } = null!;

    public override void OnRegister()
    {
        base.OnRegister();
        playerUpdatedSignal.AddListener(OnPlayerUpdated);
        view.connectSignal.AddListener(OnConnect);
        Render(playerModel.MyPlayer);
    }

    public override void OnRemove()
    {
        RemoveListeners();
        base.OnRemove();
    }

    /// <summary>
    /// After Render has caught a missing tile, OnRemove can call this again, so removing the same
    /// handlers twice must stay harmless.
    /// </summary>
    private void RemoveListeners()
    {
        playerUpdatedSignal.RemoveListener(OnPlayerUpdated);
        view.connectSignal.RemoveListener(OnConnect);
    }

    private void OnPlayerUpdated(PlayerVO player)
    {
        // Compares by reference: an equal copy of the own player is ignored, so the model must
        // already hold the dispatched instance.
        if (player is not null && ReferenceEquals(player, playerModel.MyPlayer))
        {
            Render(player);
        }
    }

    private void Render(PlayerVO? player)
    {
        try
        {
            view.Data = player;
        }
        catch (MissingObjectException)
        {
            // The tile went with its screen while the player was drawn.
            RemoveListeners();
        }
    }

    private void OnConnect() => facebookConnectSignal.Dispatch();
}
