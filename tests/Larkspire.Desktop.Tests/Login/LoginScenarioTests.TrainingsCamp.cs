using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.homeNotifications.view;
using com.quorvane.larkspire.mvcs.overlays.view.trainingCamp;
using com.quorvane.larkspire.mvcs.player.model.api;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.TrainingsCamps;

namespace Larkspire.Desktop.Tests.Login;

public sealed partial class LoginScenarioTests
{
    private const long CampLeadMs = 6 * TrainingsCampWindow.HourMs;

    // The tile, the overlay and the purchase against the embedded backend, which checks the window on its own clock.
    [Fact]
    public void HoursBeforeACampMatchDayTheHomeTileOpensTheCampOverlayAndACardBuysTheCampOnTheBackend()
    {
        NameTheClubOfANewGuestBeforeACamp();
        ContextRun.Reset();
        using var game = Start(developer: true, executorMode: ExecutorMode.Inline, backendAssets: CampAssets());
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        TrainingsCampHomeNotificationView Tile() => HomeScreen()!.GetComponentsInChildren<TrainingsCampHomeNotificationView>(true).Single();
        RunUntil(game, () => Tile().IsAvailable, "the trainings camp tile");

        Tile().OnClick();
        TrainingCampOverlayView? Overlay() => EngineObject.FindObjectsOfType<TrainingCampOverlayView>().SingleOrDefault();
        RunUntil(game, () => Overlay()?.campRenderer2?.Data is not null, "the overlay's three camps");
        var cards = new[] { Overlay()!.campRenderer0!, Overlay()!.campRenderer1!, Overlay()!.campRenderer2! };
        Assert.Equal(["camp_city", "camp_forest", "camp_seaside"], cards.Select(card => card.Data!.trainingsCampId));

        var me = ((com.quorvane.larkspire.mvcs.login.config.LoginContext)Context.firstContext!).injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        var budget = me.currency1;
        cards[0].BuyThis();
        Assert.Null(Overlay());
        RunUntil(game, () => me.currency1 == budget - cards[0].Data!.currency1, "the camp's price on the backend");
        // The purchase sends the window again, and the camp just bought closes it for this match.
        Assert.False(Tile().IsAvailable);
        Stop(game);
    }

    /// <summary>A named guest some hours before a camp match day; later runs need the backend's developer mode, which keeps that clock.</summary>
    internal void NameTheClubOfANewGuestBeforeACamp() =>
        NameTheClubOfANewGuest((game, _) => PutTheClockInTheCampWindow(game), developer: true, backendAssets: CampAssets());

    /// <summary>
    /// The shipped backend documents with camps on every match day: which match day comes next depends on the time of
    /// day the run starts, and the shipped list names only every third.
    /// </summary>
    internal string CampAssets()
    {
        var copy = folder["camp-assets"];
        if (Directory.Exists(copy))
            return copy;
        var shipped = BackendLaunchOptions.Read([], _ => null).AssetsFolder;
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
        var days = string.Join(", ", Enumerable.Range(0, 40));
        File.WriteAllText(Path.Combine(copy, "config", "properties", "TrainingsCampTimeSlots.json"),
            $"{{\n  \"matchDays\": [{days}],\n  \"openHoursInAdvance\": 12\n}}\n");
        return copy;
    }

    // Moves the backend's clock to some hours before the own club's next match, which must fall on a camp match day.
    private static void PutTheClockInTheCampWindow(GameHost game)
    {
        var club = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!.injectionBinder.GetInstance<IClubModel>().MyClub!.id!.ToString()!;
        var host = game.Backend.Host;
        (int MatchDay, long StartTime)? next;
        using (var transaction = host.Store.Begin())
        {
            next = TrainingsCampsModule.NextMatch(transaction, club);
        }

        var days = host.Content.Configuration.FindProperty(TrainingsCampsModule.TimeSlotsProperty)!.GetIntList("matchDays")!;
        Assert.Contains(next!.Value.MatchDay, days);
        var offset = host.Developer!.ClockOffsetMs + (next.Value.StartTime - CampLeadMs - host.Clock.NowMs);
        host.Developer.SetClockOffset(offset);
        RunUntil(game, () => host.Developer.ClockOffsetMs == offset, "the developer clock offset");
    }
}
