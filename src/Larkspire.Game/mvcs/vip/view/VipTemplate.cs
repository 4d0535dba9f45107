/*
 * Assembles the VIP screen's object tree in code and registers that builder under a template path.
 * Build lays a background and a card under the menu root, puts a VipView on the card and assigns
 * the labels and bar that the view later writes to. The tier marks are placed from the view's own
 * threshold fields, which it also uses to compute the fill, so marks and fill share one scale.
 */
using System.Numerics;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.vip.view;

/// <summary>
/// The VIP screen at the 1920x1080 reference layout: a card with the tier's headline, the points and the tier bar,
/// whose marks stand for the Supporter, Pro and Elite thresholds.
/// </summary>
public static class VipTemplate
{
    public const string Path = "Prefabs/Menus/VipContext";
    public const string Headline = "screen_vip_headline";
    public const string PointsCaptionKey = "vip_points_caption";
    public const string BarName = "Bar";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int CardWidth = 1280;
    public const int CardHeight = 520;
    public const int BarWidth = 1080;
    public const int BarHeight = 48;
    public const int MarkWidth = 8;

    /// <summary>
    /// Stores only a factory: Build runs when the factory is invoked, with the atlas captured here.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, Headline);
        // The screen stays inactive while components are added and wired; it is activated only
        // once VipView has its labels and bar.
        screen.SetActive(false);
        screen.AddComponent<VipBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var card = MoneyScreenParts.Panel(content, atlas, "Card", Vector3.Zero, CardWidth, CardHeight);
        var view = card.AddComponent<VipView>();
        view.tierLabel = MoneyScreenParts.Label(card, "Tier", UiTypeScale.H1, new Vector3(0, 160, 0), CardWidth - 96, color: UiPalette.Gold);
        MoneyScreenParts.Caption(card, "PointsCaption", PointsCaptionKey, UiTypeScale.Body, new Vector3(0, 72, 0), CardWidth - 96, color: UiPalette.TextSecondary);
        view.pointsLabel = MoneyScreenParts.Label(card, "Points", UiTypeScale.H2, new Vector3(0, 16, 0), CardWidth - 96);
        view.progressBar = ScreenParts.Bar(card, atlas, BarName, BarWidth, BarHeight, new Vector3(0, -96, 0), 3, UiPalette.Gold);
        foreach (var (name, position) in new[]
        {
            ("SupporterMark", view.progressBarSupporterThreshold), ("ProMark", view.progressBarProThreshold), ("EliteMark", view.progressBarEliteThreshold),
        })
        {
            // Positions are shares of the bar's length, turned into offsets from its centre: the
            // default 2/9, 4/9 and 6/9 of 1080 give x = -300, -60 and 180.
            Mark(view.progressBar.SceneObject, name, position);
        }

        screen.SetActive(true);
        return screen;
    }

    // A thin upright line across the bar at its share of the bar's length.
    private static void Mark(SceneObject bar, string name, float position) =>
        UiBuilder.Under(bar, name).At(BarWidth * (position - 0.5f), 0).Add<UiColorRect>(rect =>
        {
            rect.Color = UiPalette.TextPrimary;
            rect.Depth = 6;
            rect.SetDimensions(MarkWidth, BarHeight + 24);
        });
}
