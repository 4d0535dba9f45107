using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.game;

/// <summary>
/// Every menu screen of the game scene, opened at 4:3, 16:9 and 2:1, keeps its titles and buttons out of the
/// in-game header's strip and inside the window.
/// </summary>
[Collection(RootRunCollection.Name)]
public sealed class ContentBelowHeaderTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    public static TheoryData<string> Screens() =>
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
        "Prefabs/Menus/ForeignSquadContext",
        "Prefabs/Menus/LeagueContext",
        "Prefabs/Menus/LeagueStartedContext",
        "Prefabs/Menus/Tournament",
        "Prefabs/Menus/SeasonSummary",
        "Prefabs/Menus/ClubPreparationContext",
        "Prefabs/Menus/MatchPreparationOverviewContext",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoTitleOrButtonLiesUnderTheHeaderAtAnySupportedAspect(string path)
    {
        var game = new OfflineGameScene(run);
        var misplaced = new List<string>();
        foreach (var (width, height) in new[] { (1024, 768), (1280, 720), (1440, 720) })
        {
            run.Engine.Resize(width, height);
            game.Steps(10);
            game.Open(path);
            var header = Bounds(SceneObject.Find($"{OfflineGameScene.RootName}/{SceneUi.RootName}/{HeaderTemplate.Name}/Strip")!.GetComponent<UiWidget>()!);
            var window = Bounds(UiRoot.Find(OfflineGameScene.Header.Transform)!);
            var screen = OfflineGameScene.Screen(path);
            Assert.True(screen is not null, $"{path} did not open at {width}x{height}");
            misplaced.AddRange(Shown(screen)
                .Where(widget => Overlaps(Bounds(widget), header) || !Inside(Bounds(widget), window))
                .Select(widget => $"{width}x{height} {Describe(widget)}"));
        }

        Assert.Empty(misplaced);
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

    private static (Vector2 Min, Vector2 Max) Bounds(UiWidget widget) => Bounds(widget.WorldCorners);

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
