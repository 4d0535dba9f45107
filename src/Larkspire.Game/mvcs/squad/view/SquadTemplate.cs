using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.squad.view.ui;
using com.quorvane.larkspire.mvcs.injuries.view;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.squad.view;

/// <summary>
/// The squad screen at the 1920x1080 reference layout: the own squad's list on the left and, on the right, the
/// selected player's profile with the link to the injuries screen.
/// </summary>
public static class SquadTemplate
{
    public const string Path = "Prefabs/Menus/SquadContext";
    public const string InjuriesLinkName = "InjuriesLink";
    public const string InjuriesLinkKey = "screen_squad_injuries";
    public const string LineupLinkName = "LineupLink";
    public const string LineupLinkKey = "screen_squad_lineup";
    public const string MyActionsName = "MyActions";
    public const string ReleaseButtonName = "Release";
    public const string TransferButtonName = "TransferList";
    public const string ReleaseKey = "screen_profile_release";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int ListWidth = 1100;
    public const int RowHeight = 96;

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, "headline_screen_squad");
        screen.SetActive(false);
        screen.AddComponent<SquadBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        List(content, atlas);
        Profile(content, atlas);
        screen.SetActive(true);
        return screen;
    }

    private static void List(SceneObject content, UiAtlas atlas)
    {
        var height = Height - 2 * Margin;
        var column = UiBuilder.Under(content, "Squad").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, ListWidth, height)).Object;
        column.Transform.LocalPosition = new Vector3(-Width / 2f + Margin + ListWidth / 2f, 0, 0);
        var view = column.AddComponent<FieldPlayerListView>();
        var rowWidth = ListWidth - 2 * Gap;
        view.listElementPrefab = FieldPlayerRowTemplate.Build(atlas, rowWidth, RowHeight);
        var windowHeight = height - 2 * Gap;
        ScreenParts.ListWindow(column, rowWidth, windowHeight, RowHeight, Vector3.Zero).AddComponent<UIFieldPlayerList>();
    }

    // The profile of the selected player, with his own-player actions, its own claim dialog, and the link to the
    // injuries screen at the bottom.
    private static void Profile(SceneObject content, UiAtlas atlas)
    {
        var width = Width - 2 * Margin - ListWidth - Gap;
        var height = Height - 2 * Margin;
        var inner = width - 2 * Gap;
        var side = UiBuilder.Under(content, "Profile").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, width, height)).Object;
        side.Transform.LocalPosition = new Vector3(Width / 2f - Margin - width / 2f, 0, 0);
        var profile = side.AddComponent<FieldPlayerProfileView>();
        var top = height / 2f - Gap;
        profile.nameLabel = Label(side, "Name", UiTypeScale.H1, UiPalette.TextPrimary, inner, 64, top - 32);
        profile.detailsLabel = Label(side, "Details", UiTypeScale.Body, UiPalette.TextSecondary, inner, 200, top - 64 - Gap - 100);
        profile.transferStateLabel = Label(side, "TransferState", UiTypeScale.BodyStrong, UiPalette.Gold, inner, 48, top - 64 - 200 - 2 * Gap - 24);
        var actions = UiBuilder.Under(side, MyActionsName).Object;
        profile.myActions = actions;
        profile.transferButton = Button(actions, atlas, TransferButtonName, UiPalette.Primary, UiPalette.TextOnPrimary, inner, -height / 2f + 2 * Gap + 3 * 44 + 88, out profile.transferButtonLabel);
        profile.releaseButton = Button(actions, atlas, ReleaseButtonName, UiPalette.Negative, UiPalette.TextPrimary, inner, -height / 2f + 3 * Gap + 5 * 44 + 88, out var releaseLabel);
        releaseLabel.SceneObject.AddComponent<UIExtendedLocalize>().Key = ReleaseKey;
        var dialogs = UiBuilder.Under(side, "ProfileDialogs").Object;
        var factory = dialogs.AddComponent<UiMessageFactory>();
        factory.inputMessage = ClaimDialogTemplate.Build(atlas).GetComponent<UiModalClaimInput>();
        profile.messageFactory = factory;

        var half = (inner - Gap) / 2;
        var linkY = -height / 2f + Gap + 44;
        var link = Button(side, atlas, InjuriesLinkName, UiPalette.SurfaceRaised, UiPalette.TextPrimary, half, linkY, out var caption);
        link.Transform.LocalPosition = new Vector3(-(half + Gap) / 2f, linkY, 0);
        caption.SceneObject.AddComponent<UIExtendedLocalize>().Key = InjuriesLinkKey;
        link.SceneObject.AddComponent<MenuLinkView>().target = UiTemplates.Load(InjuriesTemplate.Path);
        var lineup = Button(side, atlas, LineupLinkName, UiPalette.Primary, UiPalette.TextOnPrimary, half, linkY, out var lineupCaption);
        lineup.Transform.LocalPosition = new Vector3((half + Gap) / 2f, linkY, 0);
        lineupCaption.SceneObject.AddComponent<UIExtendedLocalize>().Key = LineupLinkKey;
        lineup.SceneObject.AddComponent<MenuLinkView>().target = UiTemplates.Load(LineupTemplate.Path);
    }

    private static UiLabel Label(SceneObject parent, string name, UiTextStyle style, Color color, int width, int height, float y)
    {
        UiBuilder.Under(parent, name).Add<UiLabel>(out var label, text =>
        {
            style.ApplyTo(text);
            text.Color = color;
            text.Depth = 3;
            text.Alignment = UiAlignment.Left;
            text.Overflow = UiOverflow.ShrinkContent;
            text.SetDimensions(width, height);
        });
        label.Transform.LocalPosition = new Vector3(0, y, 0);
        return label;
    }

    private static UiButton Button(SceneObject parent, UiAtlas atlas, string name, Color face, Color text, int width, float y, out UiLabel caption)
    {
        var button = UiBuilder.Under(parent, name).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, face, 3, width, 88);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).Add<UiButton>(out var control, b => ScreenParts.Tint(b, face)).Object;
        button.Transform.LocalPosition = new Vector3(0, y, 0);
        UiBuilder.Under(button, "Caption").Add<UiLabel>(out caption, label =>
        {
            UiTypeScale.Button.ApplyTo(label);
            label.Color = text;
            label.Depth = 4;
            label.Alignment = UiAlignment.Center;
            label.SetDimensions(width - 2 * Gap, 48);
        });
        return control;
    }
}
