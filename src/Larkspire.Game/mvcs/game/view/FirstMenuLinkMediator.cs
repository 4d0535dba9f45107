/*
 * Starts the game scene's menu flow from a coroutine launched on registration. After one frame it
 * dispatches the home screen request, then exactly one follow-up: the name input overlay or the
 * tutorial signal. The order matters, as the home request goes out before either follow-up.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.overlay.config;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.tutorial.model.api;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Opens the home screen a frame after the game scene is up, then asks for a name or shows the tutorial.</summary>
public class FirstMenuLinkMediator : Mediator
{
    public const string HomeSubScreen = "home";

    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public SwitchMenuSignal switchMenuSignal { get; set; } = null!;

    [Inject]
    public FirstMenuLinkView View { get; set; } = null!;

    [Inject]
    public OpenOverlaySignal OpenOverlaySignal { get; set; } = null!;

    [Inject]
    public ITutorialModel TutorialModel { get; set; } = null!;

    [Inject]
    public TutorialInstanceUpdatdedSiganl TutorialUpdateSignal { get; set; } = null!;

    public override void OnRegister() => StartRoutine(OpenHome());

    /// <summary>
    /// Virtual, so a subclass can change how the home request is sent; the request is queued and
    /// names an empty previous sub-screen.
    /// </summary>
    public virtual void ShowCustomContent(SceneObject? contentPrefab, string? subscreenName, bool isBlocking) =>
        switchMenuSignal.Dispatch(new ContentChangeData
        {
            prefab = contentPrefab,
            subScreen = subscreenName,
            previousSubScreen = string.Empty,
            addToQueue = true,
            name = MenuLinkView.MenuRequestName,
            isBlocking = isBlocking,
        });

    private IEnumerator OpenHome()
    {
        // Waiting a frame lets other registrations of this frame finish before the signals go out.
        yield return null;
        ShowCustomContent(View.homeContext, HomeSubScreen, false);
        var player = PlayerModel.MyPlayer;
        // All three conditions must hold for the overlay. A missing player, or one already named,
        // takes the tutorial branch even when a name is required.
        if (TutorialModel.PlayerNameRequired && player != null && string.IsNullOrEmpty(player.displayName))
        {
            OpenOverlaySignal.Dispatch(new NameInputOverlayParameter { OverlayDataVO = player });
        }
        else
        {
            TutorialUpdateSignal.Dispatch(TutorialModel.tutorialInstance);
        }
    }
}
