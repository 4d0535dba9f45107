/*
 * Builds an offline leaderboard by putting fixed data into the models of a demo context and then
 * constructing the screen from its template. Build runs the steps in order: scene root, camera,
 * context, Fill, screen. Fill takes the model instances from the context's binder, so the context
 * must exist first, and it runs before the template is built so that the screen finds its data in
 * place. OnDraw then waits for the quit request to save one frame, if a path was given.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.model.api;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.view;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The leaderboard screen offline: the league tab with twenty clubs, the own one seventh, and a computer-run opponent in
/// the panel, all in the model before the screen starts, so nothing is asked of a backend. Shown by "--scene leaderboard-demo".
/// </summary>
public sealed class LeaderboardDemoScene : Behaviour
{
    public const string SceneName = "leaderboard-demo";
    public const int ClubCount = 20;
    public const int OwnRank = 7;
    /// <summary>
    /// Used both as the player's id and as the userId of the own board entry in Fill; the two must
    /// stay equal for that entry to belong to the player.
    /// </summary>
    public const string OwnId = "0123456789abcdef01234567";

    /// <summary>
    /// Indexed by rank minus one, so it needs at least ClubCount names, and the name at index
    /// OwnRank - 1 (6, "Larkspire FC") is the own club.
    /// </summary>
    private static readonly string[] Names =
    [
        "Harbour Town", "Quarry Rovers", "Larks", "Millbrook", "Eastgate", "Fenwick", "Larkspire FC", "Stonebridge", "Ashford Vale",
        "Redcliff", "Northmoor", "Kingsmead", "Oakridge", "Westholm", "Brightwater", "Hollowfield", "Marlow", "Thornbury", "Elmstead", "Coldharbour",
    ];

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public SceneObject? Screen { get; private set; }

    public static LeaderboardDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        // A static setting that outlives this scene; it is made before the template is built.
        Localization.language = "English";
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<LeaderboardDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var camera = Child(root.SceneObject, "Background").AddComponent<Camera>();
        camera.BackgroundColor = UiPalette.Bg;
        // An empty mask selects no layers, which leaves the camera just its background colour to
        // contribute.
        camera.CullingMask = 0;
        var context = new LeaderboardDemoContext(root.SceneObject.AddComponent<ContextView>());
        Fill(context.injectionBinder);
        scene.Screen = LeaderboardTemplate.Build(UiStyleAtlas.Build());
        scene.Screen.Transform.SetParent(root.Transform, false);
        // The screen stack fades a menu screen in from alpha 0; the demo shows it as the fade leaves it.
        scene.Screen.GetComponent<UiRect>()!.Alpha = 1f;
        return scene;
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            // Clearing the path makes the capture happen once, even if more frames are drawn after
            // the quit request.
            ScreenshotPath = null;
        }
    }

    private static void Fill(IInjectionBinder binder)
    {
        var me = new PlayerVO { id = ObjectId.FromString(OwnId), displayName = "You" };
        binder.GetInstance<IPlayerModel>().MyPlayer = me;
        binder.GetInstance<IClubModel>().MyClub = new ClubVO { id = ObjectId.FromString("cccccccccccccccccccccccc"), name = Names[OwnRank - 1], leagueStep = 5, player = me };
        var board = new LeaderBoardVO { id = ObjectId.FromString("league.leagueId.eeeeeeeeeeeeeeeeeeeeeeee_GLOBAL"), updateTimeStamp = 1, entries = [] };
        for (var i = 0; i < ClubCount; i++)
        {
            // Every figure that depends on i falls as i grows, so the scores agree with the ranks:
            // total runs from 9000 at rank 1 to 9000 - 19 * 310 = 3110 at rank 20. The other
            // clubs' ids are hex padded to 24 digits, the length of OwnId; i = 0 gives eighteen
            // zeros and then a00000. Index 3, rank 4, is the one club under pressure.
            board.entries.Add(new LeaderBoardEntryVO
            {
                leaderBoard = board,
                rank = i + 1,
                userId = i == OwnRank - 1 ? OwnId : (0xa00000 + i).ToString("x24", CultureInfo.InvariantCulture),
                userName = i == OwnRank - 1 ? "You" : "Manager " + (i + 1).ToString(CultureInfo.InvariantCulture),
                clubName = Names[i],
                total = 9000 - i * 310,
                sport = 1000,
                squadValue = 500 - i * 10,
                buildings = 300,
                bestElevenFieldPlayers = 880 - i * 9,
                averageLeagueRankPoints = 60 - i,
                rankPointsHistory = [60 - i, 55 - i],
                clubUnderPressureUntil = i == 3 ? GameTimer.Now + 3_600_000 : 0,
            });
        }

        binder.GetInstance<ILeaderBoardModel>().Add(board, LeaderBoardType.LEAGUE);
        // The opponent is set on the model beside the board and is not among its entries, so it
        // takes none of the twenty ranks.
        binder.GetInstance<ILeaderBoardModel>().npcOpponent = new LeaderBoardEntryVO
        {
            clubId = ObjectId.FromString("0000000000000000000000d1"), clubName = "Harbour Town", userName = "Computer",
            averageLeagueRankPoints = 42, bestElevenFieldPlayers = 770, rankPointsHistory = [40, 38, 45],
        };
    }
}
