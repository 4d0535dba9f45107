using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>
/// Finds the titles and buttons of an open menu screen that lie under the in-game header's strip or above or below
/// the window, for checks of the layout at every supported aspect.
/// </summary>
public static class HeaderClearance
{
    public const string StripName = "Strip";

    /// <summary>The menu screens the game scene opens below the header.</summary>
    public static readonly IReadOnlyList<string> MenuScreens =
    [
        "Prefabs/Menus/Home",
        "Prefabs/Menus/SquadContext",
        "Prefabs/Menus/LineupContext",
        "Prefabs/Menus/PlayerTrainingContext",
        "Prefabs/Menus/InjuriesContext",
        "Prefabs/Menus/SquadDynamicContext",
        "Prefabs/Menus/BudgetHistoryContext",
        "Prefabs/Menus/FanContext",
        "Prefabs/Menus/SponsoringContext",
        "Prefabs/Menus/LeaderboardContext",
        "Prefabs/Menus/ClubStatisticContext",
        "Prefabs/Menus/ClubBusinessCardContext",
        "Prefabs/Menus/FieldPlayerStatisticContext",
        "Prefabs/Menus/TransfersContext",
        "Prefabs/Menus/LeagueContext",
        "Prefabs/Menus/LeagueStartedContext",
        "Prefabs/Menus/Tournament",
        "Prefabs/Menus/SeasonSummary",
        "Prefabs/Menus/ClubPreparationContext",
        "Prefabs/Menus/MatchPreparationOverviewContext",
        "Prefabs/Menus/StaffShopContext",
        "Prefabs/Menus/YouthAcademyContext",
        "Prefabs/Menus/ScoutingContext",
        "Prefabs/Menus/GameMenuContext",
        "Prefabs/Menus/SettingsContext",
        "Prefabs/Menus/NewsCenterContext",
        "Prefabs/Menus/InventoryContext",
        "Prefabs/Menus/VipContext",
        "Prefabs/Menus/TransferOverviewContext",
        "Prefabs/Menus/FieldPlayerSearchContext",
        "Prefabs/Menus/RelationshipContext",
        "Prefabs/Menus/ShopContext",
        "Prefabs/Menus/ShopItemManagerContext",
        "Prefabs/Menus/ChangeCoinCashContext",
        "Prefabs/Menus/AchievementsContext",
        "Prefabs/Menus/InboxContext",
    ];

    /// <summary>The open screen of the template beside the header, if it shows.</summary>
    public static SceneObject? Screen(HeaderView header, string path) =>
        header.Transform.Parent?.Find($"{GameScene.ScreenHostName}/{UiTemplates.NameOf(path)}")?.SceneObject;

    /// <summary>Each shown title or button face of <paramref name="screen"/> under the header's strip or out of the window, by path and text.</summary>
    public static IReadOnlyList<string> Misplaced(SceneObject screen, HeaderView header)
    {
        var strip = header.Transform.Find(StripName)?.SceneObject.GetComponent<UiWidget>()
            ?? throw new InvalidOperationException("The header has no strip.");
        var stripBounds = Bounds(strip.WorldCorners);
        var window = Bounds(UiRoot.Find(header.Transform)!);
        return Shown(screen)
            .Where(widget => Overlaps(Bounds(widget.WorldCorners), stripBounds) || !Inside(Bounds(widget.WorldCorners), window))
            .Select(Describe)
            .ToList();
    }

    // The labels with text and the faces of the buttons that show through every clipping panel above them.
    private static IEnumerable<UiWidget> Shown(SceneObject screen)
    {
        var labels = screen.GetComponentsInChildren<UiLabel>().Where(label => !string.IsNullOrWhiteSpace(label.Text)).Cast<UiWidget>();
        var buttons = screen.GetComponentsInChildren<UiButton>().Select(button => button.GetComponent<UiWidget>()).OfType<UiWidget>();
        return labels.Concat(buttons).Where(widget => widget.FinalAlpha > 0.01f && (UiPanel.Find(widget.Transform)?.IsVisible(widget) ?? true));
    }

    private static string Describe(UiWidget widget)
    {
        var names = new List<string>();
        for (var transform = widget.Transform; transform is not null && transform.SceneObject.GetComponent<MenuContentView>() is null; transform = transform.Parent)
        {
            names.Insert(0, transform.SceneObject.Name);
        }

        return string.Join('/', names) + (widget is UiLabel label ? $" \"{label.Text}\"" : string.Empty);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(UiRoot root)
    {
        var half = root.VirtualSize / 2f;
        return Bounds([root.Transform.TransformPoint(new Vector3(-half, 0f)), root.Transform.TransformPoint(new Vector3(half, 0f))]);
    }

    private static (Vector2 Min, Vector2 Max) Bounds(Vector3[] corners) =>
        (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));

    // A pixel's slack for rounding of the scaled layout.
    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 0.01f && b.Min.X < a.Max.X - 0.01f && a.Min.Y < b.Max.Y - 0.01f && b.Min.Y < a.Max.Y - 0.01f;

    private static bool Inside((Vector2 Min, Vector2 Max) inner, (Vector2 Min, Vector2 Max) outer) =>
        inner.Min.Y >= outer.Min.Y - 0.01f && inner.Max.Y <= outer.Max.Y + 0.01f;
}
