using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.injuries.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.squad.view;

/// <summary>
/// The squad screen at the 1920x1080 reference layout: the own squad's list on the left and, on the right, the
/// place of the player profile with the link to the injuries screen.
/// </summary>
public static class SquadTemplate
{
    public const string Path = "Prefabs/Menus/SquadContext";
    public const string InjuriesLinkName = "InjuriesLink";
    public const string InjuriesLinkKey = "screen_squad_injuries";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int ListWidth = 1100;
    public const int RowHeight = 96;

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = UiBuilder.Create(UiTemplates.NameOf(Path)).Object;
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

    // The profile comes with its own feature; until then this side holds the link to the injuries screen.
    private static void Profile(SceneObject content, UiAtlas atlas)
    {
        var width = Width - 2 * Margin - ListWidth - Gap;
        var height = Height - 2 * Margin;
        var side = UiBuilder.Under(content, "Profile").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, width, height)).Object;
        side.Transform.LocalPosition = new Vector3(Width / 2f - Margin - width / 2f, 0, 0);
        var button = UiBuilder.Under(side, InjuriesLinkName).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Primary, 3, width - 2 * Gap, 88);
            sprite.AutoResizeBoxCollider = true;
        }).Object;
        button.AddComponent<BoxCollider>();
        button.Transform.LocalPosition = new Vector3(0, -height / 2f + Gap + 44, 0);
        var caption = UiBuilder.Under(button, "Caption").Add<UiLabel>(label =>
        {
            UiTypeScale.Button.ApplyTo(label);
            label.Color = UiPalette.TextOnPrimary;
            label.Depth = 4;
            label.Alignment = UiAlignment.Center;
            label.SetDimensions(width - 4 * Gap, 48);
        }).Object;
        caption.AddComponent<UIExtendedLocalize>().Key = InjuriesLinkKey;
        var link = button.AddComponent<MenuLinkView>();
        link.target = UiTemplates.Load(InjuriesTemplate.Path);
    }
}
