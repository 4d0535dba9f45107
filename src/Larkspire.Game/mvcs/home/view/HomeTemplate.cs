using System.Numerics;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.playerTraining.view;
using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.ingameNews.view;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.rumorsNews.view;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.mvcs.transferOverview.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;
using com.quorvane.larkspire.ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The home screen's template at the 1920x1080 reference layout: the root is the home context's view and a
/// horizontally paged scroll view whose pages centre one at a time. From left to right: the city page (empty
/// until the city draws there), the page "home" with its tile slots and the notification column, a further
/// tile page and the page "office" with the hired-staff tiles, the rumours and the transfers links. The tiles themselves come with their features and take the slots.
/// </summary>
public static class HomeTemplate
{
    public const string Path = "Prefabs/Menus/Home";
    public const string PagesName = "Pages";
    public const string CityPage = "city";
    public const string HomePage = "home";
    public const string ClubPage = "club";
    public const string OfficePage = "office";
    public const string NotificationsName = "Notifications";
    public const string CityTileName = "CityTile";

    /// <summary>The city renders at half the tile's size and is scaled up; the flight needs it every frame.</summary>
    public const float CityRenderRatio = 0.5f;
    public const int PageWidth = 1920;
    public const int PageHeight = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int NotificationWidth = 420;
    public const int NotificationCount = 4;
    public const int HomeSlotColumns = 3;
    public const int ClubSlotColumns = 4;
    public const int OfficeSlotColumns = 4;
    public const int SlotRows = 2;

    /// <summary>The home page's slot of the training tile.</summary>
    public static readonly string TrainingSlot = SlotName(1, 2);

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = BuildPages(atlas);
        AddCity(screen);
        SquadTiles.Add(screen.Transform.Find(PagesName)!.Find(HomePage)!.SceneObject, atlas);
        HomeTiles.Add(screen.Transform.Find(PagesName)!.Find(HomePage)!.SceneObject, screen.Transform.Find(PagesName)!.Find(ClubPage)!.SceneObject, atlas);
        TournamentTile.AddTo(screen.Transform.Find(PagesName)!.Find(ClubPage)!.SceneObject);
        HomeHelpMarkers.Add(screen.Transform.Find(PagesName)!.Find(HomePage)!.SceneObject, atlas);
        DragsTurnPages(screen);
        var indicator = screen.AddComponent<InitializeHomeContextScrollIndicator>();
        indicator.root = screen;
        indicator.uiScrollView = screen.GetComponent<UiScrollView>();
        screen.AddComponent<HomeBootstrap>();
        return screen;
    }

    /// <summary>The screen without its context view, for a scene that shows the pages on their own.</summary>
    public static SceneObject BuildPages(UiAtlas atlas)
    {
        var screen = UiBuilder.Create(UiTemplates.NameOf(Path))
            .Add<UiPanel>(panel =>
            {
                panel.Clipping = UiClipping.HardClip;
                panel.BaseClipRegion = new Vector4(0, 0, PageWidth, PageHeight);
            })
            .Add<UiScrollView>(scroll => scroll.Movement = UiScrollMovement.Horizontal)
            .Object;
        var pages = UiBuilder.Under(screen, PagesName).Add<UiCenterOnChild>().Object;
        Page(pages, atlas, CityPage, -1, UiPalette.Bg);
        var home = Page(pages, atlas, HomePage, 0, UiPalette.Bg);
        var slotsWidth = PageWidth - (2 * Margin) - NotificationWidth - Gap;
        Slots(home, atlas, HomeSlotColumns, -PageWidth / 2 + Margin, slotsWidth);
        Notifications(home, atlas);
        FieldPlayerTrainingPreviewTemplate.AddTo(home.Transform.Find(TrainingSlot)!.SceneObject, atlas);
        var club = Page(pages, atlas, ClubPage, 1, UiPalette.Bg);
        Slots(club, atlas, ClubSlotColumns, -PageWidth / 2 + Margin, PageWidth - (2 * Margin));
        // Every slot of the pages before is taken: the staff tiles fill the top row of a page of their own.
        var office = Page(pages, atlas, OfficePage, 2, UiPalette.Bg);
        Slots(office, atlas, OfficeSlotColumns, -PageWidth / 2 + Margin, PageWidth - (2 * Margin));
        StaffTiles.AddTo(office, atlas);
        // The bottom row: the realm's rumours across the two left slots, then the last result and the transfers tile.
        RumorsNewsTemplate.AddTo(office, atlas);
        OfficeTiles.AddTo(office, atlas);
        MoneyTilesTemplate.AddTo(screen, atlas);
        return screen;
    }

    /// <summary>
    /// Puts the 3D city on the screen's city page, with the city view; taps on it are cast into the city, drags
    /// still page the screen.
    /// </summary>
    public static void AddCity(SceneObject screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var page = screen.Transform.Find(PagesName)!.Find(CityPage)!.SceneObject;
        page.Transform.Parent!.SceneObject.AddComponent<OnCenterNotifier>();
        var tile = UiBuilder.Under(page, CityTileName)
            .Add<UiTexture>(texture =>
            {
                texture.Depth = 1;
                texture.AutoResizeBoxCollider = true;
                texture.SetDimensions(PageWidth, PageHeight);
            })
            .Add<BoxCollider>(collider => collider.Size = new Vector3(PageWidth, PageHeight, 1f))
            .Add<UiDragScrollView>()
            .Add<TileRaycaster>(out var raycaster)
            .Add<EnvironmentRenderer>(renderer =>
            {
                renderer.Mode = BaseTileRenderer.UpdateMode.Always;
                renderer.TargetConfig.Ratio = CityRenderRatio;
            })
            .Object;
        tile.GetComponent<EnvironmentRenderer>()!.TileRaycaster = raycaster;
        var city = page.AddComponent<CityView>();
        city.environment = tile.GetComponent<EnvironmentRenderer>();
        city.buildingUpgradeContext = UiTemplates.Load(BuildingTemplate.Path);
    }

    /// <summary>
    /// Lets a drag anywhere on the pages turn them: on the pages' empty places and on every tile and button,
    /// which would otherwise keep the drag for their taps. An inner scroll view keeps the drags of its own rows; the
    /// rows of a vertical list hand over the drags that start sideways.
    /// </summary>
    public static void DragsTurnPages(SceneObject screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var scroll = screen.GetComponent<UiScrollView>()!;
        var pages = screen.Transform.Find(PagesName)!;
        foreach (var page in pages.Cast<Transform>().Select(page => page.SceneObject))
        {
            if (page.GetComponent<BoxCollider>() is null && page.GetComponent<UiSprite>() is { } face)
            {
                face.AutoResizeBoxCollider = true;
                page.AddComponent<BoxCollider>().Size = new Vector3(PageWidth, PageHeight, 1f);
            }
        }

        foreach (var touchable in pages.SceneObject.GetComponentsInChildren<BoxCollider>(true).Select(collider => collider.SceneObject))
        {
            var inner = touchable.Transform.Parent?.SceneObject.GetComponentInParent<UiScrollView>(true);
            if (touchable.GetComponents<UiDragScrollView>().Any(drag => drag.ScrollView == scroll))
            {
                continue;
            }

            if (inner == scroll)
            {
                touchable.AddComponent<UiDragScrollView>().ScrollView = scroll;
            }
            else if (inner is { Movement: UiScrollMovement.Vertical })
            {
                // A row of a vertical list: a drag that starts sideways turns the page alone, one that starts upward
                // or downward scrolls the list alone. Its plain forwarders to the list give way to one that judges.
                foreach (var plain in touchable.GetComponents<UiDragScrollView>().Where(drag => drag.GetType() == typeof(UiDragScrollView) && (drag.ScrollView is null || drag.ScrollView == inner)))
                {
                    plain.Enabled = false;
                }

                Judging(touchable, DualAxisDragScrollView.ScrollAxis.vertical, inner);
                Judging(touchable, DualAxisDragScrollView.ScrollAxis.horizontal, scroll);
            }
        }
    }

    private static void Judging(SceneObject touchable, DualAxisDragScrollView.ScrollAxis axis, UiScrollView view)
    {
        var drag = touchable.AddComponent<DualAxisDragScrollView>();
        drag.selectedAxis = axis;
        drag.ScrollView = view;
    }

    /// <summary>The name of a tile slot of a page, by row and column from the top left.</summary>
    public static string SlotName(int row, int column) => $"Slot{row}{column}";

    private static SceneObject Page(SceneObject pages, UiAtlas atlas, string name, int index, Color color)
    {
        var page = UiBuilder.Under(pages, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, color, 0, PageWidth, PageHeight)).Object;
        page.Transform.LocalPosition = new Vector3(index * PageWidth, 0, 0);
        // The page names itself in the header when it becomes the centred one, and again when the screen shows.
        page.AddComponent<HeadlineChangeNotifier>().headlineOverride = $"headline_screen_{name}";
        return page;
    }

    private static void Slots(SceneObject page, UiAtlas atlas, int columns, int left, int width)
    {
        var slotWidth = (width - ((columns - 1) * Gap)) / columns;
        var slotHeight = (PageHeight - (2 * Margin) - ((SlotRows - 1) * Gap)) / SlotRows;
        for (var row = 0; row < SlotRows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var slot = UiBuilder.Under(page, SlotName(row, column))
                    .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1, slotWidth, slotHeight)).Object;
                slot.Transform.LocalPosition = new Vector3(
                    left + (column * (slotWidth + Gap)) + (slotWidth / 2f),
                    (PageHeight / 2f) - Margin - (row * (slotHeight + Gap)) - (slotHeight / 2f),
                    0);
            }
        }
    }

    // The column of the news panel and the home notifications on the right, from the top margin to the bottom one.
    private static void Notifications(SceneObject page, UiAtlas atlas)
    {
        var column = UiBuilder.Under(page, NotificationsName).Object;
        column.Transform.LocalPosition = new Vector3((PageWidth / 2f) - Margin - (NotificationWidth / 2f), 0, 0);
        // The news panel heads the column's stack; every tile slot of the pages is taken.
        IngameNewsPanelTemplate.Add(column, atlas, NotificationWidth);
        HomeNotificationTemplate.Fill(column, atlas, NotificationWidth, PageHeight - (2 * Margin), Gap, NotificationCount);
    }
}
