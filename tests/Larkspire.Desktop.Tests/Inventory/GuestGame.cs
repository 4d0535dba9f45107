/*
 * Starts a headless game for a guest whose club a first run has named, and steps it frame by frame
 * until a condition holds. A test calls Start, then RunUntil for each awaited result, and Stop at
 * the end; disposing the host is left to the test.
 */
using System.Diagnostics;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;

namespace Larkspire.Desktop.Tests.Inventory;

/// <summary>A headless game of a new guest whose club is named, on the embedded backend, and the frames run until something holds.</summary>
internal static class GuestGame
{
    /// <summary>
    /// Measured on the wall clock for each wait, not in game time.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    public static GameHost Start(LoginScenarioTests named)
    {
        named.NameTheClubOfANewGuest();
        ContextRun.Reset();
        var game = GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = named.Folder["data"], CacheDirectory = named.Folder["cache"] },
            BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline);
        game.StartGame();
        return game;
    }

    /// <summary>
    /// Looks before it steps, so a result already there costs no frame; null means not yet.
    /// </summary>
    public static T RunUntil<T>(GameHost game, Func<T?> found, string what)
        where T : class
    {
        var waited = Stopwatch.StartNew();
        while (true)
        {
            if (found() is { } value)
            {
                return value;
            }

            Assert.True(waited.Elapsed < Patience, $"no {what} within {Patience.TotalSeconds} s");
            game.RunFrame();
        }
    }

    public static void RunUntil(GameHost game, Func<bool> condition, string what) => RunUntil(game, () => condition() ? (object)true : null, what);

    /// <summary>
    /// One more frame is run after the quit request so that the engine can act on it.
    /// </summary>
    public static void Stop(GameHost game)
    {
        game.Engine.Quit();
        game.RunFrame();
    }
}
