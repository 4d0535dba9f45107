/*
 * Puts a single player profile on screen with no context running. Build makes the squad template,
 * removes its bootstrap, instantiates a copy and fills the copy's profile view and foreign bar by
 * hand with made-up clubs and a player. The bar's four actions lead to Noted, which only writes a
 * line to the console, so pressing them changes no data. OnDraw waits for the quit request and
 * then saves one frame.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.squad;
using com.quorvane.larkspire.mvcs.squad.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The squad screen's template without a backend showing another club's player: "--scene foreign-profile-demo"
/// has his profile with the foreign bar (negotiate, buy now for his fee, scout, and the manager action for a managed
/// club of the league), as the transfer market will show it.
/// </summary>
public sealed class ForeignProfileDemoScene : Behaviour
{
    public const string SceneName = "foreign-profile-demo";

    public string? ScreenshotPath { get; set; }

    public FieldPlayerProfileView? Profile { get; private set; }

    public static ForeignProfileDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        Localization.language = "English";
        var root = DemoRoot(engine);
        RenderingSceneObjects.AddStageManager(root.SceneObject, GameScene.StageLayerFirst, GameScene.StageLayerCount);
        var scene = root.SceneObject.AddComponent<ForeignProfileDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var template = Templates.Build(() => SquadTemplate.Build(UiStyleAtlas.Build()));
        // The bootstrap has to be gone at once, because the next line copies the template and a
        // bootstrap still attached would be copied along with it.
        EngineObject.DestroyImmediate(template.GetComponent<SquadBootstrap>()!);
        var screen = EngineObject.Instantiate(template, root.Transform);
        if (screen.GetComponent<UiRect>() is { } rect)
        {
            rect.Alpha = 1f;
        }

        screen.SetActive(true);
        var own = new ClubVO { id = ObjectId.FromString("6c00000000000000000000a1"), name = "Larkspire FC", updateTimeStamp = 1f };
        var rival = new ClubVO { id = ObjectId.FromString("6c00000000000000000000a2"), name = "Quarry Rovers", updateTimeStamp = 1f };
        // The player's club is the same rival object that goes into ClubsInLeague below, and it
        // differs from MyClub; that makes him a foreign player whose club belongs to the league.
        var player = new FieldPlayerVO
        {
            id = ObjectId.FromString("6a00000000000000000000b1"), firstName = "Milo", lastName = "Varga", club = rival, age = 24, maxAge = 34,
            strength = 71.4f, marketValue = 4_200_000, salary = 180_000, contractRemainingDuration = 3, freshnes = 9, isSellable = true,
            transferFee = 5_000_000, bestPosition = FieldPlayerPosition.striker, countryCode = "DE", randomSeed = 17,
        };
        var profile = screen.GetComponentInChildren<FieldPlayerProfileView>(true)!;
        profile.StarStateProvider = new NoStars();
        var bar = profile.foreignActions!;
        // These values stand in for what a running game would supply, and they are set before the
        // player is assigned to the profile.
        bar.MyClub = own;
        bar.ClubsInLeague = [own, rival];
        bar.CanTransferDirectly = true;
        profile.Data = player;
        profile.isMyFieldPlayer = false;
        bar.OnNegotiation = Noted;
        bar.OnScout = Noted;
        bar.OnDirectPurchase = Noted;
        bar.OnManagerAction = Noted;
        scene.Profile = profile;
        return scene;
    }

    protected override void OnDraw(IRenderer renderer)
    {
        // Without a path nothing is saved. Clearing the path after the capture keeps later draws
        // from writing the file again while the quit is still pending.
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    private static void Noted(FieldPlayerVO player) => Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"asked about {player.name}"));
}
