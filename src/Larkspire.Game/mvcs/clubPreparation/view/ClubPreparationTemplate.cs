using System.Numerics;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.view.ui;
using com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view;

/// <summary>
/// The club preparation screen at the 1920x1080 reference layout: the preparations on offer, or the running one,
/// on the left; the seven abilities with their level now and after the preparation on the right.
/// </summary>
public static class ClubPreparationTemplate
{
    public const string Path = "Prefabs/Menus/ClubPreparationContext";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int ListWidth = 820;
    public const int RowHeight = 220;
    public const int BarWidth = 560;
    public const int WindowHeight = 840;
    public const string ListName = "List";

    /// <summary>The left column's centre and the right column's centre, from the screen's centre.</summary>
    public const float ListX = -480f;
    public const float BarsX = 440f;

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = UiBuilder.Create(UiTemplates.NameOf(Path))
            .Add<UiColorRect>(widget =>
            {
                widget.Color = UiPalette.Bg;
                widget.SetDimensions(Width, Height);
            })
            .Add<ClubPreparationBootstrap>()
            .Object;
        ScreenParts.Headline(screen, "club_preparation_headline");
        PlacedParts.Label(screen, "Headline", UiTypeScale.H1, 0, 480, 1200, 70, 2, key: "club_preparation_headline");
        ListSide(screen, atlas);
        BarsSide(screen, atlas);
        return screen;
    }

    private static void ListSide(SceneObject screen, UiAtlas atlas)
    {
        var side = UiBuilder.Under(screen, "Preparations").Object;
        side.Transform.LocalPosition = new Vector3(ListX, -40, 0);
        PlacedParts.Panel(side, atlas, "Frame", UiPalette.Surface, 1, 0, 0, ListWidth + 40, 880);
        var view = side.AddComponent<ClubPreparationListView>();
        view.listElementHeight = 0f;
        view.listElementPrefab = Row(atlas);
        PickerWindow(side);
        view.instanceRenderer = InstanceCard(side, atlas);
        var overlay = PlacedParts.Panel(side, atlas, "Inactive", UiPalette.Dim, 20, 0, 0, ListWidth + 40, 880);
        PlacedParts.Label(overlay.SceneObject, "Text", UiTypeScale.BodyStrong, 0, 0, ListWidth - 40, 120, 21, key: "club_preparation_inactive");
        overlay.SceneObject.SetActive(false);
        view.inactiveOverlay = overlay.SceneObject;
    }

    // A picker: the list comes to rest with one preparation in the middle, after a drag or a tap on a row. Every
    // row is made (there are few), so the centring always has its neighbours to choose from.
    private static void PickerWindow(SceneObject side)
    {
        var window = UiBuilder.Under(side, "Window").Add<UiPanel>(panel =>
        {
            panel.Depth = 2;
            panel.Clipping = UiClipping.SoftClip;
            panel.BaseClipRegion = new Vector4(0, 0, ListWidth, WindowHeight);
        }).Add<UiScrollView>(scroll =>
        {
            scroll.Movement = UiScrollMovement.Vertical;
            // The centring places the rows; the panel's own limits would push the first and last off the middle.
            scroll.RestrictWithinPanel = false;
        }).Object;
        var list = UiBuilder.Under(window, ListName).Object;
        list.Transform.LocalPosition = new Vector3(0, (WindowHeight / 2f) - (RowHeight / 2f), 0);
        // The grid first: the list finds it when it is created.
        var grid = list.AddComponent<UiGrid>();
        grid.Arrangement = UiGridArrangement.Vertical;
        grid.CellWidth = ListWidth;
        grid.CellHeight = RowHeight;
        list.AddComponent<ClubPreparationList>();
        list.AddComponent<UiCenterOnChild>();
    }

    // A template of its own, outside the screen: the list's rows are copies of it, and it is never drawn. Made as
    // a plain object while the screen is built, it would be destroyed with the screen's strays and leave no rows.
    private static SceneObject Row(UiAtlas atlas) => Templates.Build(() =>
    {
        var row = UiBuilder.Create("RowTemplate").Object;
        var face = PlacedParts.Panel(row, atlas, "Face", UiPalette.SurfaceRaised, 3, 0, 0, ListWidth - 20, RowHeight - 16);
        face.SceneObject.AddComponent<BoxCollider>();
        face.AutoResizeBoxCollider = true;
        face.SceneObject.AddComponent<UiDragScrollView>();
        face.SceneObject.AddComponent<UiCenterOnClick>();
        var renderer = row.AddComponent<ClubPreparationRenderer>();
        renderer.header = PlacedParts.Label(row, "Header", UiTypeScale.BodyStrong, -120, 60, 520, 44, 4, UiAlignment.Left);
        renderer.description = PlacedParts.Label(row, "Description", UiTypeScale.Small, -120, 0, 520, 70, 4, UiAlignment.Left);
        renderer.effect = PlacedParts.Label(row, "Effect", UiTypeScale.Small, -120, -62, 520, 36, 4, UiAlignment.Left);
        renderer.effect.Color = UiPalette.Accent;
        renderer.startButton = PlacedParts.Button(row, atlas, "StartButton", "club_preparation_button_start", 270, 0, 220, 90, 5,
            renderer, r => r.OnPreparationSelect()).GetComponent<UiButton>();
        return row;
    });

    private static ClubPreparationInstanceRenderer InstanceCard(SceneObject side, UiAtlas atlas)
    {
        var card = UiBuilder.Under(side, "Running").Object;
        var renderer = card.AddComponent<ClubPreparationInstanceRenderer>();
        renderer.blackBackground = PlacedParts.Panel(card, atlas, "Background", UiPalette.SurfaceRaised, 3, 0, 0, ListWidth, 840).SceneObject;
        renderer.header = PlacedParts.Label(card, "Header", UiTypeScale.H2, 0, 300, ListWidth - 80, 60, 4);
        renderer.description = PlacedParts.Label(card, "Description", UiTypeScale.Body, 0, 170, ListWidth - 80, 140, 4);
        renderer.effect = PlacedParts.Label(card, "Effect", UiTypeScale.BodyStrong, 0, 60, ListWidth - 80, 50, 4);
        renderer.effect.Color = UiPalette.Accent;
        renderer.timer = PlacedParts.Label(card, "Timer", UiTypeScale.Number, 0, -70, ListWidth - 80, 80, 4);
        renderer.timer.Color = UiPalette.Countdown;
        renderer.prematureFinishButton = PlacedParts.Button(card, atlas, "PrematureFinishButton", "club_preparation_button_finish_now", 0, -250, 440, 110, 5,
            renderer, r => r.OnPrematureButtonClick());
        renderer.prematureFinishButtonLabel = PlacedParts.Label(renderer.prematureFinishButton, "Cost", UiTypeScale.BodyStrong, 170, 0, 80, 60, 7);
        renderer.prematureFinishButtonLabel.Color = UiPalette.TextOnPrimary;
        renderer.finishButton = PlacedParts.Button(card, atlas, "FinishButton", "club_preparation_button_finish", 0, -250, 440, 110, 5,
            renderer, r => r.OnFinishButtonClick());
        renderer.finishButton.SetActive(false);
        card.SetActive(false);
        return renderer;
    }

    private static void BarsSide(SceneObject screen, UiAtlas atlas)
    {
        var side = UiBuilder.Under(screen, "Abilities").Object;
        side.Transform.LocalPosition = new Vector3(BarsX, -40, 0);
        PlacedParts.Panel(side, atlas, "Frame", UiPalette.Surface, 1, 0, 0, 900, 880);
        var view = side.AddComponent<ClubPreparationView>();
        var options = Enum.GetValues<ClubPreparationOption>();
        for (var i = 0; i < options.Length; i++)
        {
            var y = 330 - (i * 110);
            var name = options[i].ToString();
            PlacedParts.Label(side, name + "Label", UiTypeScale.Small, -300, y, 260, 40, 3, UiAlignment.Left,
                "club_preparation_option_" + StringUtil.CamelCaseToUnderScore(name));
            // The level now above the level the preparation leads to.
            var current = ScreenParts.Bar(side, atlas, name + "Current", BarWidth, 26, new Vector3(130, y + 16, 0), 3, UiPalette.Primary);
            var update = ScreenParts.Bar(side, atlas, name + "Update", BarWidth, 18, new Vector3(130, y - 14, 0), 3, UiPalette.Accent);
            view.SetBars(options[i], current, update);
        }
    }
}
