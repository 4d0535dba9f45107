using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.home;
using com.quorvane.larkspire.mvcs.league.model.api;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// Opens each menu screen in turn through the game's screen stack once the home screen shows, and once a screen has
/// settled logs every title or button of it that lies under the header, saving a picture of each screen beside the
/// run's screenshot. The run ends after the last screen.
/// </summary>
public sealed class HeaderScreensCheck : Behaviour
{
    public const string UnderHeaderText = "Under the header";
    public const string DoneText = "Header check done";

    // The home screen's first answers, and then each screen's, come in within two seconds.
    private const int SettleFrames = 60;
    private int next;
    private int frames;
    private string? capture;

    /// <summary>Where the pictures go: "NAME-SCREEN.png" beside this path; null saves none.</summary>
    public string? ScreenshotPath { get; set; }

    public Action Finished { get; set; } = () => { };

    public bool Done => next > HeaderClearance.MenuScreens.Count;

    public static HeaderScreensCheck Attach(string? screenshotPath, Action finished)
    {
        var holder = new SceneObject(nameof(HeaderScreensCheck));
        EngineObject.DontDestroyOnLoad(holder);
        var check = holder.AddComponent<HeaderScreensCheck>();
        check.ScreenshotPath = screenshotPath;
        check.Finished = finished;
        return check;
    }

    /// <summary>Called once a frame.</summary>
    public void Step()
    {
        if (Done || EngineObject.FindObjectOfType<GameBootstrap>()?.Context is not { } game
            || EngineObject.FindObjectOfType<HeaderView>() is not { } header
            || (next == 0 && EngineObject.FindObjectOfType<HomeBootstrap>() is null))
        {
            return;
        }

        if (++frames < SettleFrames)
        {
            return;
        }

        // The checked screen's picture is drawn in this frame; the next screen opens in the frame after.
        if (frames == SettleFrames)
        {
            if (next > 0)
            {
                Check(header, HeaderClearance.MenuScreens[next - 1]);
            }

            return;
        }

        frames = 0;

        if (next == HeaderClearance.MenuScreens.Count)
        {
            next++;
            Log.Info($"{DoneText}: {HeaderClearance.MenuScreens.Count} screens at {Screen.Width}x{Screen.Height}.");
            Finished();
            return;
        }

        var path = HeaderClearance.MenuScreens[next++];
        game.injectionBinder.GetInstance<SwitchMenuSignal>().Dispatch(MenuOpener.Request(path, game.injectionBinder.GetInstance<ILeagueModel>().Current));
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (capture is null)
        {
            return;
        }

        renderer.CaptureFrame(capture);
        capture = null;
    }

    private void Check(HeaderView header, string path)
    {
        var name = UiTemplates.NameOf(path);
        if (HeaderClearance.Screen(header, path) is not { } screen)
        {
            Log.Error($"{name} did not open at {Screen.Width}x{Screen.Height}.");
            return;
        }

        foreach (var widget in HeaderClearance.Misplaced(screen, header))
        {
            Log.Warning($"{UnderHeaderText} at {Screen.Width}x{Screen.Height}: {name} {widget}");
        }

        if (ScreenshotPath is { } shot)
        {
            capture = Path.Combine(Path.GetDirectoryName(shot) ?? string.Empty, $"{Path.GetFileNameWithoutExtension(shot)}-{name}.png");
        }
    }
}
