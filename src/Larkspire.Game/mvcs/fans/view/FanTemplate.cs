/*
 * Builds the fans screen in code and registers the builder under the screen's prefab path. Build
 * puts FanBootstrap on the root and FanView on a full-size content object, then creates the
 * widgets and assigns them to the view's fields. The template fixes places, keys and colours;
 * FanView.Render later fills in the values. The invite button leads back to FanView.Invite.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fans.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fans.view;

/// <summary>
/// The fans screen at the 1920x1080 reference layout: a title, the fan clubs, members and morale panels, each with
/// its texts and bar, and the invite button below them.
/// </summary>
public static class FanTemplate
{
    public const string Path = "Prefabs/Menus/FanContext";
    public const string InviteName = "Invite";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int PanelWidth = 1400;
    public const int PanelHeight = 200;

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "fans_title");
        // Stays inactive until the end of Build, so the screen goes live only when the context
        // view is attached and the view's widget fields are assigned.
        screen.SetActive(false);
        screen.AddComponent<FanBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var view = content.AddComponent<FanView>();
        MoneyScreenParts.Caption(content, "Title", "fans_title", UiTypeScale.H1, new Vector3(0, 440, 0), PanelWidth);
        // The three panels sit at y 250, 20 and -210, which is 230 apart and leaves 30 between
        // panels 200 high. A change to PanelHeight needs these positions changed as well.
        var clubs = MoneyScreenParts.Panel(content, atlas, "FanClubs", new Vector3(0, 250, 0), PanelWidth, PanelHeight);
        // Only the localisation key is given here; Render supplies the count through
        // LocalizeParameters.
        view.activeFanClubLabel = Text(clubs, "Count", "fans_active_fan_clubs", UiTypeScale.H2, UiAlignment.Left, -150);
        view.activeFanClubBonus = Text(clubs, "Bonus", "fans_bonus_percent", UiTypeScale.H2, UiAlignment.Right, 150);
        view.activeFanClubBar = ScreenParts.Bar(clubs, atlas, "Bar", PanelWidth - 96, 32, new Vector3(0, -50, 0), 3, UiPalette.Gold);
        var members = MoneyScreenParts.Panel(content, atlas, "Members", new Vector3(0, 20, 0), PanelWidth, PanelHeight);
        view.memberLabel = Text(members, "Count", "fans_members", UiTypeScale.H2, UiAlignment.Left, -150);
        view.memberBonus = Text(members, "Bonus", "fans_bonus_percent", UiTypeScale.H2, UiAlignment.Right, 150);
        view.memberBar = ScreenParts.Bar(members, atlas, "Bar", PanelWidth - 96, 32, new Vector3(0, -50, 0), 3, UiPalette.Primary);
        var morale = MoneyScreenParts.Panel(content, atlas, "Morale", new Vector3(0, -210, 0), PanelWidth, PanelHeight);
        view.moraleStatusLabel = Text(morale, "Status", "fans_morale", UiTypeScale.H2, UiAlignment.Center, 0);
        view.moraleBar = ScreenParts.Bar(morale, atlas, "Bar", PanelWidth - 96, 32, new Vector3(0, -50, 0), 3, UiPalette.Accent);
        var invite = MoneyScreenParts.Button(content, atlas, InviteName, "fans_invite_button", new Vector3(0, -400, 0), 520);
        // The click only opens the view's question; sharing starts after the player confirms it.
        invite.AddComponent<UiButton>().OnClick.Set(UiEventDelegate.Bind(view, nameof(view.Invite), static v => v.Invite()));
        screen.SetActive(true);
        return screen;
    }

    // Left-aligned texts take the left half of the panel, right-aligned ones the right half, centred ones all of it.
    private static UIExtendedLocalize Text(SceneObject panel, string name, string key, UiTextStyle style, UiAlignment alignment, int side)
    {
        // A centred text is 1400 - 96 = 1304 wide, the same as the bar below it; a text on one
        // side gets 700 - 72 = 628.
        var width = side == 0 ? PanelWidth - 96 : PanelWidth / 2 - 72;
        // Only the sign of side counts, not its size: -150 gives x = -(350 - 12) = -338 and 150
        // gives 338.
        var x = side == 0 ? 0 : Math.Sign(side) * (PanelWidth / 4f - 12);
        return MoneyScreenParts.Caption(panel, name, key, style, new Vector3(x, 40, 0), width, alignment);
    }
}
