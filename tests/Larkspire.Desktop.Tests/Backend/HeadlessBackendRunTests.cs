/*
 * Starts the whole desktop host without a window and follows it from start to exit, with
 * successful runs through GameHost and failing ones through Program.Main. Replies come from
 * another thread, so tests pump frames with RunUntil and never count on an exact frame. Start
 * points the data and cache folders into a TempFolder; starting twice on the same folder therefore
 * acts as a restart. The failing runs are judged by exit code, by the single log file and by what
 * remains on disk.
 */
using System.Diagnostics;
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.mvcs.facebook.service.impl;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.login;
using Larkspire.BackendClient;
using Larkspire.Desktop.Tests.Login;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.Platform.Social;

namespace Larkspire.Desktop.Tests.Backend;

/// <summary>The desktop host headless, with the backend on its worker thread as in the game.</summary>
[Collection(LoginRunCollection.Name)]
public class HeadlessBackendRunTests
{
    /// <summary>
    /// The limit applies to each wait separately. It is reached only when something hangs, so a
    /// slow machine doesn't fail the test.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    [Fact]
    public void ANamedEventIsAnsweredOnALaterFrameAndQuittingStopsClientAndBackend()
    {
        using var folder = new TempFolder();
        long lastPublished;
        using (var game = Start(folder))
        {
            // Guards the premise of the test: with an inline executor the frame checks below would
            // say nothing about threads.
            Assert.IsType<ThreadedExecutor>(game.Backend.Host.Executor);
            RunUntil(game, () => game.Backend.Client.Available, "the connection");
            lastPublished = game.Backend.Host.Content.LastPublishedMs;

            var sentIn = game.Engine.Time.FrameCount;
            LogEventResponse? reply = null;
            var repliedIn = 0;
            game.Backend.Client.Send(new LogEventRequest("getServerTime"), response =>
            {
                reply = response;
                repliedIn = EngineTime.FrameCount;
            });
            RunUntil(game, () => reply is not null, "the reply");

            // Only a later frame can be promised here, since the worker decides when the answer is
            // ready.
            Assert.True(repliedIn > sentIn, $"sent in frame {sentIn}, answered in frame {repliedIn}");
            Assert.IsType<double>(reply!.ScriptData?["serverTime"]);

            game.Engine.Quit();
            // Quit only asks for the end; this frame carries it out, so client and backend are
            // already stopped before the using block disposes the game.
            game.RunFrame();

            Assert.True(game.Engine.HasQuit);
            Assert.True(game.Backend.IsStopped);
            Assert.True(game.Backend.StoppedCleanly);
        }

        // The first game has been disposed by now, so its data folder is free. An unchanged
        // publishing time shows that the restart kept the stored content and didn't publish it
        // again.
        using var again = Start(folder);
        Assert.Equal(lastPublished, again.Backend.Host.Content.LastPublishedMs);
    }

    [Fact]
    public void TheRootContextOfTheHostsRunCanMakeTheSocialLoginOverTheHostsStandIn()
    {
        using var folder = new TempFolder();
        using var game = Start(folder);
        // Resetting the static context run makes the LoginContext below the root of its own run,
        // and the finally block clears it for the next test.
        ContextRun.Reset();
        try
        {
            var login = new LoginContext(LoginScene.BuildContent("login").AddComponent<ContextView>());

            var platform = EngineObject.FindObjectOfType<PlatformSdks>();
            Assert.NotNull(platform);
            Assert.Equal(game.Engine.KeptScene, platform.SceneObject.Scene);
            Assert.Same(game.SocialNetwork, platform.SocialNetwork);
            Assert.Same(platform.SocialNetwork, login.injectionBinder.GetInstance<ISocialNetworkSdk>());
            Assert.Same(platform.SocialNetwork, ((FacebookService)login.injectionBinder.GetInstance<IFacebookService>()).Sdk);
            Assert.NotNull(login.injectionBinder.GetInstance<IAuthenticationService>());
        }
        finally
        {
            ContextRun.Reset();
        }
    }

    [Fact]
    public void ABackendThatCannotStartEndsTheRunWithOneAndSaysWhy()
    {
        using var folder = new TempFolder();
        // The folder exists but is empty, so the start fails on the missing documents and not on a
        // missing path.
        Directory.CreateDirectory(folder["no-documents"]);

        var exit = Program.Main(["--headless", "--frames", "3", "--data-dir", folder["data"], "--cache-dir", folder["cache"], "--backend-assets", folder["no-documents"]]);

        Assert.Equal(1, exit);
        var logFile = Assert.Single(Directory.GetFiles(folder["data/logs"]));
        Assert.Contains("The local backend could not start", File.ReadAllText(logFile));
    }

    // (what is in the way, below the data folder, as a folder or as a file)
    [Theory]
    [InlineData("localbackend/world.db", true)]
    [InlineData("standins", false)]
    public void SomethingInTheWayOfTheDataEndsTheRunWithOneNamesItAndKeepsIt(string inTheWay, bool isFolder)
    {
        using var folder = new TempFolder();
        var path = folder["data/" + inTheWay];
        // In the first case a folder sits where the database file belongs, with kept.txt inside
        // it. In the second a plain file sits at the path itself.
        var kept = isFolder ? Path.Combine(path, "kept.txt") : path;
        // Creates everything above the kept file. For the first case that includes world.db as a
        // folder; for the second it is only the data folder.
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.WriteAllText(kept, "mine");

        var exit = Program.Main(["--headless", "--frames", "3", "--data-dir", folder["data"], "--cache-dir", folder["cache"]]);

        Assert.Equal(1, exit);
        var log = File.ReadAllText(Assert.Single(Directory.GetFiles(folder["data/logs"])));
        Assert.Contains(path, log);
        Assert.Contains($"The game keeps its data in \"{folder["data"]}\".", log);
        // The run may fail, but it must not delete or overwrite what it found in its way.
        Assert.Equal("mine", File.ReadAllText(kept));
    }

    [Fact]
    public void TheBackendsOptionsAreLeftToTheBackend()
    {
        // The option is given in both spellings, with a separate value and with an equals sign,
        // and the later one wins. The desktop parser has to skip the separate value /srv/a as
        // well, or it would take it for an argument of its own.
        string[] args = ["--headless", "--backend-assets", "/srv/a", "--developer", "--backend-assets=/srv/b"];

        Assert.True(DesktopOptions.TryParse(args, out var options, out var error), error);
        Assert.Equal(new DesktopOptions { Headless = true }, options);
        Assert.Equal(new BackendLaunchOptions("/srv/b", true), BackendLaunchOptions.Read(args, _ => null));
    }

    private static GameHost Start(TempFolder folder) =>
        GameHost.Start(
            new DesktopOptions { Headless = true, DataDirectory = folder["data"], CacheDirectory = folder["cache"] },
            BackendLaunchOptions.Read([], _ => null));

    // The backend answers on its own thread, so frames run until it has, within a generous bound.
    private static void RunUntil(GameHost game, Func<bool> condition, string what)
    {
        var waited = Stopwatch.StartNew();
        // The condition is tested before each frame, so no frame runs once it holds. Yielding
        // after a frame gives the backend's thread a chance to work.
        while (!condition())
        {
            Assert.True(waited.Elapsed < Patience, $"no {what} within {Patience.TotalSeconds} s");
            game.RunFrame();
            Thread.Yield();
        }
    }
}
