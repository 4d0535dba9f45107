/*
 * Checks that a run whose first context is a game context answers from the offline services and
 * leaves the offered backend client alone. The constructor makes game first and later second, and
 * that order matters: the first context decides the mode and owns the shared bindings. The tests
 * resolve services through later, then compare the results with game's models or with a list of
 * answers, while backend.Uses records contact with the client.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.timer.service.api;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

/// <summary>A run started outside the login scene, on the headless engine, with a backend client offered to it.</summary>
[Collection(RootRunCollection.Name)]
public sealed class MockRunTests : IDisposable
{
    private readonly RootRun run = new();
    private readonly UntouchedBackendClient backend = new();
    private readonly BackendWatchingSceneContext game;
    private readonly SecondSceneContext later;

    public MockRunTests()
    {
        // The fixed device id is installed before the contexts exist; it comes back in the caching
        // answer as device-9.
        com.quorvane.larkspire.util.SystemInfoUtil.UseDeviceService(run.Engine.Engine, new backend.session.FixedDevice("device-9"));
        game = new BackendWatchingSceneContext(RootRun.View("game"), run.Journal, backend, new JournalAnalytics(run.Journal));
        later = new SecondSceneContext(RootRun.View("later"), run.Journal);
    }

    public void Dispose() => run.Dispose();

    [Fact]
    public void TheMockSessionStartsOnceAndTheOfflineServicesAnswerWithoutTheBackend()
    {
        var answers = new List<string>();

        var services = later.injectionBinder;
        services.GetInstance<IBackendService>().WhenAvailable(() => answers.Add("available"));
        services.GetInstance<IBackendService>().LoadCachingInformation((published, device) => answers.Add($"caching {published} {device}"), null);
        services.GetInstance<IBackendService>().RunTasks(interval => answers.Add($"tasks {interval}"), _ => answers.Add("error"));
        services.GetInstance<IAuthenticationService>().DeviceAuthentication(() => answers.Add("device login"), _ => answers.Add("error"));
        services.GetInstance<ITimeService>().GetTime(_ => answers.Add("time"), _ => answers.Add("error"));
        // A null id asks for the player's own club. The range keeps the first eight characters of
        // its name, so a longer name still gives MockClub, while a shorter one would throw.
        services.GetInstance<IClubService>().LoadClub(null, club => answers.Add("club " + club.name![..8]), _ => answers.Add("error"));
        services.GetInstance<ILocalizationService>().SendLanguage("German", () => answers.Add("language"), _ => answers.Add("error"));
        // Two frames let work that was put off finish before the session count and the answers are
        // compared; the answers must stand in call order.
        run.Engine.Step();
        run.Engine.Step();

        Assert.Equal(1, run.Journal.Count("mock session"));
        Assert.NotNull(game.commandBinder.GetBinding<InitMockSessionSignal>());
        Assert.Equal(
            ["available", "caching 1 device-9", "tasks 10", "device login", "time", "club MockClub", "language"],
            answers);
        Assert.True(services.GetInstance<IAuthenticationService>().Authenticated);
        Assert.Empty(backend.Uses);
        Assert.Empty(run.Reports);
    }

    [Fact]
    public void TheOwnMockClubLandsInTheSharedModelsSeenByEveryContext()
    {
        ClubVO? loaded = null;

        later.injectionBinder.GetInstance<IClubService>().LoadClub(null, club => loaded = club, _ => { });

        var clubs = game.injectionBinder.GetInstance<IClubModel>();
        // Reference equality shows that the service hands out the stored object itself, not a
        // copy, and that both contexts read one model.
        Assert.Same(clubs.GetById("123456"), loaded);
        Assert.Same(game.injectionBinder.GetInstance<IPlayerModel>().GetById("123456"), loaded!.player);
        Assert.Empty(backend.Uses);
    }
}
