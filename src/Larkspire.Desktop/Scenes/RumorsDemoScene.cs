using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.rumors.model.vo;
using com.quorvane.larkspire.mvcs.rumors.view.ui;
using com.quorvane.larkspire.mvcs.rumorsNews.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The home screen's office page with the rumour tile filled by two rumours of the realm, and the toast of a third
/// one about the manager over it, as a push brings it in the game. Shown by "--scene rumours-demo".
/// </summary>
public sealed class RumorsDemoScene : Behaviour
{
    public const string SceneName = "rumours-demo";

    private static readonly ObjectId Manager = ObjectId.FromString("6d00000000000000000000a1")!;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public RumorsNewsView? Tile { get; private set; }

    public com.quorvane.larkspire.mvcs.rumors.view.RumorView? Toast { get; private set; }

    public static RumorsDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<RumorsDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var atlas = UiStyleAtlas.Build();
        var pages = HomeTemplate.BuildPages(atlas);
        var office = pages.Transform.Find(HomeTemplate.PagesName)!.Find(HomeTemplate.OfficePage)!;
        office.SetParent(root.Transform, false);
        office.LocalPosition = System.Numerics.Vector3.Zero;
        Destroy(pages);
        scene.Tile = office.SceneObject.GetComponentInChildren<RumorsNewsView>();
        scene.Toast = RumorToastTemplate.AddView(root.SceneObject, atlas);
        scene.Toast.player = new PlayerVO { id = Manager };
        return scene;
    }

    protected override void Start()
    {
        var now = GameTimer.Now;
        Tile!.Data =
        [
            Rumor(null, "roumor_building_upgraded", now - 3_600_000, "Harbour Town", "STADIUM", "4"),
            Rumor(null, "roumor_fieldplayer_scouted", now - 600_000, "Milo Varga", "Riverside"),
        ];
        Toast!.Data = Rumor(Manager, "roumor_fieldplayer_contract_signed", now, "Ada Berg", "Larkspire", "centerBack");
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    private static RumorVO Rumor(ObjectId? player, string type, long ts, params string[] parameters) =>
        new() { playerId = player, rumorType = type, ts = ts, parameters = [.. parameters], updateTimeStamp = 1f };
}
