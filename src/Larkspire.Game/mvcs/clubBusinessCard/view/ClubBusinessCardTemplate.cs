/*
 * Builds the card's screen in code and registers that build under Path. The screen is switched off
 * while components are added and their references set, and switched on as the last step. The logo
 * and name renderers are handed to the header view, which its mediator fills once the club
 * arrives; the buttons below lead to the squad, the pressure action and the statistics.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.clubStatistic.view;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubBusinessCard.view;

/// <summary>
/// The business card of a foreign club at the 1920x1080 reference layout: the club's logo and name, its squad, the
/// pressure button and the league's club statistics.
/// </summary>
public static class ClubBusinessCardTemplate
{
    public const string Path = "Prefabs/Menus/" + ClubBusinessCardLinkView.CardName;
    public const int Width = 1920;
    public const int Height = 1080;
    public const int CardWidth = 900;
    public const int CardHeight = 820;
    public const int LogoSize = 220;

    /// <summary>
    /// The logo atlas is asked for inside the build function, not at registration, so it need not
    /// exist yet; the other atlas must.
    /// </summary>
    public static void Register(UiAtlas atlas, Func<UiAtlas> logos) => UiTemplates.Register(Path, () => Build(atlas, logos()));

    public static SceneObject Build(UiAtlas atlas, UiAtlas logos)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "headline_screen_club_card");
        screen.SetActive(false);
        // The context looks for this receiver on its view's object at launch; without it the card
        // is given no club.
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<ClubBusinessCardBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var card = MoneyScreenParts.Panel(content, atlas, "Card", Vector3.Zero, CardWidth, CardHeight);

        var logoObject = UiBuilder.Under(card, "Logo").Object;
        // Measured from the card's centre: 820 / 2 - 40 - 220 / 2 = 260, so the logo spans 150 to
        // 370 and leaves 40 units to the card's top edge at 410.
        logoObject.Transform.LocalPosition = new Vector3(0, CardHeight / 2f - 40 - LogoSize / 2f, 0);
        var logo = logoObject.AddComponent<UiSprite>();
        logo.SetDimensions(LogoSize, LogoSize);
        logo.Depth = 4;
        var logoRenderer = logoObject.AddComponent<ClubLogoRenderer>();
        logoRenderer.logo = logo;
        logoRenderer.brandNewAtlases = [logos];
        // Same size as the logo and one depth step above it, so it covers the logo; it starts
        // disabled and is handed to the logo renderer.
        var pressureOverlay = UiBuilder.Under(logoObject, "PressureOverlay").Object.AddComponent<UiSprite>();
        pressureOverlay.Atlas = ClubMarkerAtlas.Build();
        pressureOverlay.SpriteName = ClubMarkerAtlas.Pressure;
        pressureOverlay.SetDimensions(LogoSize, LogoSize);
        pressureOverlay.Depth = 5;
        pressureOverlay.Enabled = false;
        logoRenderer.pressure = pressureOverlay;
        // 410 - 80 - 220 = 110, which is 40 units below the logo's lower edge at 150.
        var name = MoneyScreenParts.Label(card, "ClubName", UiTypeScale.H1, new Vector3(0, CardHeight / 2f - 80 - LogoSize, 0), CardWidth - 80);
        var nameRenderer = name.SceneObject.AddComponent<ClubNameRenderer>();
        nameRenderer.label = name;
        var header = card.AddComponent<ClubBusinessCardHeaderView>();
        header.logo = logoRenderer;
        header.clubName = nameRenderer;

        // 900 - 160 = 740, leaving 80 units on each side of the card.
        var buttonWidth = CardWidth - 160;
        var squad = MoneyScreenParts.Button(card, atlas, "Squad", "club_business_card_squad", new Vector3(0, -40, 0), buttonWidth).AddComponent<ForeignSquadLinkView>();
        // The target is loaded while the card is being built, whereas the two statistics links get
        // only a path.
        squad.target = UiTemplates.Load(TransfersTemplate.Path);
        var pressure = MoneyScreenParts.Button(card, atlas, "Pressure", "club_business_card_pressure", new Vector3(0, -150, 0), buttonWidth);
        // The left side is evaluated first, so the view is added before its button and the field
        // is null in between. The mediator hooks the click only if the field is set when it
        // registers.
        pressure.AddComponent<PressureManagerActionView>().pressureManagerActionButton = pressure.AddComponent<UiButton>();
        MoneyScreenParts.Link(card, atlas, "ClubStatistics", "club_business_card_club_statistics", ClubStatisticTemplate.Path, new Vector3(0, -260, 0), buttonWidth);
        MoneyScreenParts.Link(card, atlas, "PlayerStatistics", "club_business_card_player_statistics", FieldPlayerStatisticTemplate.Path, new Vector3(0, -360, 0), buttonWidth);
        screen.SetActive(true);
        return screen;
    }
}
