/*
 * Builds the player detail screen in code and registers it under its prefab path. Build computes
 * two columns from the constants, places the profile on the left and the two negotiation panels
 * one above the other on the right, and ties both panels to the negotiation state through a
 * UIStateActivator. The screen stays inactive during assembly and is switched on as the last step.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view.ui;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transfer.view;

/// <summary>
/// The player detail screen at the 1920x1080 reference layout: the player's profile without its action bars on the
/// left, and on the right the club offer and the player contract panels in their places, shown in the negotiation state.
/// </summary>
public static class FieldPlayerDetailTemplate
{
    public const string Path = "Prefabs/Menus/FieldPlayerDetailContext";
    public const string HeadlineKey = "headline_screen_player_detail";
    public const string ClubOfferPlaceName = "ClubOfferPlace";
    public const string PlayerOfferPlaceName = "FieldPlayerOfferPlace";
    public const int Width = 1920;
    public const int Height = 1080;
    /// <summary>
    /// 1080 - 240 = 840, the height of the profile and of the two right panels together with the
    /// gap between them.
    /// </summary>
    public const int PanelHeight = Height - 240;
    public const int ProfileWidth = 760;
    public const int Gap = 24;
    public const float PanelY = -60;

    /// <summary>
    /// Hands over a builder, not a finished screen, so the atlas stays referenced for as long as
    /// the registration does.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, HeadlineKey);
        // Switched off before components are added, so that none of them is active while its
        // fields and children are still missing; the matching call at the end must stay last.
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<FieldPlayerDetailBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var sideWidth = ProfileWidth;
        // What remains of the width after two margins of 40, three gaps and the profile: 1920 - 72
        // - 80 - 760 = 1008.
        var panelsWidth = Width - 3 * Gap - 2 * 40 - sideWidth;
        // Positions are centres measured from the middle of the screen: -960 + 40 + 24 + 380 =
        // -516 for the profile, and -516 + 380 + 24 + 504 = 392 for the panels, whose right edge
        // at 896 leaves the same 64 as on the left.
        var left = -Width / 2f + 40 + Gap + sideWidth / 2f;
        var right = left + sideWidth / 2f + Gap + panelsWidth / 2f;
        Profile(content, atlas, new Vector3(left, PanelY, 0), sideWidth);

        var activator = content.AddComponent<UIStateActivator>();
        // (840 - 24) / 2 = 408. The centres lie 216 above and below PanelY, at 156 and -276, so
        // the pair spans 360 to -480, flush with the profile.
        var halfHeight = (PanelHeight - Gap) / 2;
        var clubPlace = MoneyScreenParts.Panel(content, atlas, ClubOfferPlaceName, new Vector3(right, PanelY + (halfHeight + Gap) / 2f, 0), panelsWidth, halfHeight);
        var playerPlace = MoneyScreenParts.Panel(content, atlas, PlayerOfferPlaceName, new Vector3(right, PanelY - (halfHeight + Gap) / 2f, 0), panelsWidth, halfHeight);
        NegotiationPanelParts.ClubOffer(clubPlace, atlas, panelsWidth, halfHeight);
        NegotiationPanelParts.PlayerOffer(playerPlace, atlas, panelsWidth, halfHeight);
        // Both places are bound to the same state and so appear together; which of them shows
        // content is up to the mediators of the panels.
        activator.states.Add(new StageToGameObject { state = FieldPlayerDetailState.negotiation, gameObject = clubPlace });
        activator.states.Add(new StageToGameObject { state = FieldPlayerDetailState.negotiation, gameObject = playerPlace });
        screen.SetActive(true);
        return screen;
    }

    // The negotiation variant of the profile: name, figures and status, no action bars.
    private static void Profile(SceneObject content, UiAtlas atlas, Vector3 position, int width)
    {
        var side = MoneyScreenParts.Panel(content, atlas, "Profile", position, width, PanelHeight);
        var profile = side.AddComponent<FieldPlayerProfileView>();
        // Set because this variant gets no action bars; the labels below are the parts the view is
        // given to fill.
        profile.hideActionButtons = true;
        var inner = width - 2 * Gap;
        // Label positions count down from the upper inner edge, 420 - 24 = 396, which puts the
        // name at 364, the details at 196 and the transfer state at 56.
        var top = PanelHeight / 2f - Gap;
        profile.nameLabel = MoneyScreenParts.Label(side, "Name", UiTypeScale.H1, new Vector3(0, top - 32, 0), inner, UiAlignment.Left, UiPalette.TextPrimary);
        profile.detailsLabel = MoneyScreenParts.Label(side, "Details", UiTypeScale.Body, new Vector3(0, top - 200, 0), inner, UiAlignment.Left, UiPalette.TextSecondary);
        profile.transferStateLabel = MoneyScreenParts.Label(side, "TransferState", UiTypeScale.BodyStrong, new Vector3(0, top - 340, 0), inner, UiAlignment.Left, UiPalette.Gold);
    }
}
