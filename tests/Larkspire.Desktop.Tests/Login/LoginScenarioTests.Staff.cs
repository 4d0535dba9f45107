/*
 * Follows hired staff through the shop, the home screen's tiles and the end of a contract. One
 * test hires through the staff service and compares the results with the models, another goes
 * through the shop and the confirmation dialogs, and the last restarts the game on the same data
 * directory with a clock it moves by hand. Service calls answer through callbacks and screens
 * change over several frames, so the steps are joined by RunUntil conditions. Tiles and shop rows
 * are looked up afresh on each use, because the home screen goes away while the shop is open.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.notification.model.vo;
using com.quorvane.larkspire.mvcs.notification.service.api;
using com.quorvane.larkspire.mvcs.notification.service.impl;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.staff.factory;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.mvcs.staff.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Desktop.Tests.Support;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Staff;

namespace Larkspire.Desktop.Tests.Login;

/// <summary>A new guest's staff: the start-up loads the backend's names, catalogues and the day's offers, and a hire of one of them is accepted.</summary>
public sealed partial class LoginScenarioTests
{
    /// <summary>
    /// Hires twice in the coach category: first a generated offer into the empty place, then a
    /// catalogue coach with replace set, after which only the second may remain.
    /// </summary>
    [Fact]
    public void TheStartUpLoadsTheStaffAndADailyOfferTheDeviceShowsIsHiredAndReplaced()
    {
        using var game = Start();
        var login = RunUntilLoginContext(game);
        RunUntil(game, () => LoginChoice.IsShown(), "the login choice");
        login.injectionBinder.GetInstance<RequestGuestLoginSignal>().Dispatch();
        RunUntil(game, GameSceneOpenedAfterTheSetup, "the game scene");
        var offers = login.injectionBinder.GetInstance<IEmployeeModel>();
        var staff = login.injectionBinder.GetInstance<IEmployeeInstanceModel>();
        var service = login.injectionBinder.GetInstance<IStaffService>();
        var season = login.injectionBinder.GetInstance<ISeasonModel>().Current;

        Assert.Equal(StaffNames.OfferNames, StaffUtil.GetStaffNames().Select(name => name.ToString()));
        // Two pools may draw one code; the shop keeps one offer per code.
        var drawn = login.injectionBinder.GetInstance<IEmployeeFactory>().GenerateDailyOffers(GameTimer.Now);
        // The draw is repeated here and its distinct codes are counted, so the check relies on the
        // factory drawing alike for the same day. Five drawn offers with one code appearing twice
        // would leave four in the model.
        Assert.Equal(drawn.Select(offer => offer.shortCode).Distinct().Count(), offers.GetAll().Count(offer => offer.source == EmployeeSource.Generated));
        Assert.NotNull(offers.GetByShortCode("coach_miller")!.pricing);
        var daily = offers.GetActiveEmployeesByCategory(EmployeeCategory.coach);
        Assert.All(daily, offer => Assert.Equal(EmployeeSource.Generated, offer.source));

        // Star offers are passed over, and Last throws if the day's coaches hold nothing else.
        var basic = daily.Last(offer => offer.tier != EmployeeTier.Star);
        var hired = Hire(game, service, basic, season, false);
        Assert.Equal((basic.shortCode, basic.name), (hired.employee!.shortCode, hired.employee.name));
        var miller = Hire(game, service, offers.GetByShortCode("coach_miller")!, season, true);
        // Same, not Equal: the hired instance must point at the very object the offer model holds.
        Assert.Same(offers.GetByShortCode("coach_miller"), miller.employee);
        List<EmployeeInstanceVO>? running = null;
        // A failed load yields an empty list instead of leaving null, so the wait ends and
        // Assert.Single reports the failure.
        service.LoadEmployeeInstances(list => running = list, errors => running = []);
        RunUntil(game, () => running is not null, "the hired staff");
        Assert.Same(miller, Assert.Single(running!));
        Assert.Same(miller, staff.GetById(miller.id));
        Stop(game);
    }

    /// <summary>
    /// Takes the player's route through shop and dialogs, with the tile's two containers showing in
    /// turn whether the place is empty or filled.
    /// </summary>
    [Fact]
    public void AtHomeTheCoachTileOpensTheShopAHireFillsTheTileWithAFullBarAndAReleaseEmptiesIt()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        using var game = Start();
        RunUntilLoginContext(game);
        RunUntil(game, () => HomeScreen() is not null, "the home screen");
        // Inactive children are searched too, and the result is null while no home screen exists.
        // Two coach tiles would make SingleOrDefault throw.
        EmployeePreviewView? Tile() => HomeScreen()?.GetComponentsInChildren<EmployeePreviewView>(true).SingleOrDefault(tile => tile.category == EmployeeCategory.coach);
        Assert.True(Tile()!.noEmployerContainer!.ActiveSelf);

        var asked = 0;
        RunUntil(game, () =>
        {
            if (Opened(StaffShopTemplate.Path))
            {
                return true;
            }

            // Asks again on every thirtieth frame, at most twenty times, in case an early request
            // opens nothing. The counter only rises on those frames, so the requests spread over
            // about 600 frames.
            if (EngineTime.FrameCount % 30 == 0 && asked++ < 20)
            {
                Tile()?.OpenShop();
            }

            return false;
        }, "the coach shop");
        RunUntil(game, () => HomeScreen() is null && ShopRows().Count > 0, "the coach offers in the shop");
        // Picks the cheapest offer priced in currency1; First throws if there is none.
        var offer = ShopRows().OrderBy(row => row.Data!.pricing!.amount).First(row => row.Data!.pricing!.currency == com.quorvane.larkspire.util.enums.Currency.currency1);
        offer.OnBuy();
        RunUntil(game, () => EngineObject.FindObjectOfType<AbstractUIDecision>() is not null, "the hire question");
        EngineObject.FindObjectOfType<AbstractUIDecision>()!.OnConfirm();

        RunUntil(game, () => HomeScreen() is { ActiveInHierarchy: true } && Tile() is { HasEmployee: true }, "the hired coach on the tile");
        Assert.Equal(offer.Data!.shortCode, Tile()!.Data!.employee!.shortCode);
        Assert.True(Tile()!.employerContainer!.ActiveSelf);
        // The contract has only just begun, so the bar may have lost no more than a hundredth.
        Assert.InRange(Tile()!.countDownProgressBar!.Value, 0.99f, 1f);

        Tile()!.OnReleaseClick();
        RunUntil(game, () => EngineObject.FindObjectOfType<AbstractUIDecision>() is not null, "the release question");
        EngineObject.FindObjectOfType<AbstractUIDecision>()!.OnConfirm();
        // No frame runs between the confirmation and this check: the release has to empty the tile
        // within the call itself.
        Assert.False(Tile()!.HasEmployee);
        Assert.True(Tile()!.noEmployerContainer!.ActiveSelf);
        Stop(game);
    }

    /// <summary>
    /// Needs two sessions: the first hires and stores the scout, the second has to pick the
    /// contract up from storage and see it run out.
    /// </summary>
    [Fact]
    public void AHiredScoutsContractArmedAtStartEndsOnAMovedClockCancelsItsNotificationAndEmptiesItsTile()
    {
        NameTheClubOfANewGuest();
        ContextRun.Reset();
        // The block disposes the first game before the second one opens the same data directory.
        using (var first = Start())
        {
            var login = RunUntilLoginContext(first);
            RunUntil(first, () => HomeScreen() is not null, "the home screen");
            var scout = login.injectionBinder.GetInstance<IEmployeeModel>().GetByShortCode("scout_brandt")!;
            Hire(first, login.injectionBinder.GetInstance<IStaffService>(), scout, login.injectionBinder.GetInstance<ISeasonModel>().Current, false);
            Stop(first);
        }

        // The next start loads the hired scout and arms its end on a clock the test moves.
        ContextRun.Reset();
        var clock = new ManualDeviceClock(DateTime.UtcNow);
        using var game = GameHost.Start(new DesktopOptions { Headless = true, DataDirectory = folder["data"], CacheDirectory = folder["cache"] },
            BackendLaunchOptions.Read([], _ => null), ExecutorMode.Inline, clock);
        game.StartGame();
        EmployeePreviewView? Tile() => HomeScreen()?.GetComponentsInChildren<EmployeePreviewView>(true).SingleOrDefault(tile => tile.category == EmployeeCategory.scout);
        RunUntil(game, () =>
        {
            // The manual clock stands still between calls, so each check moves it on by 33 ms,
            // roughly one frame at thirty per second.
            clock.Advance(TimeSpan.FromMilliseconds(33));
            return Tile() is { HasEmployee: true };
        }, "the hired scout on its tile");
        var root = EngineObject.FindObjectOfType<GameBootstrap>()!.Context!;
        var notifications = (NotificationService)root.injectionBinder.GetInstance<INotificationService>();
        var expiry = NotificationService.BuildId(NotificationType.EMPLOYEE_EXPIRED, (int)EmployeeCategory.scout);
        // Read while the tile is still filled, since the jump below needs the end time. It counts
        // milliseconds since the Unix epoch, hence the conversion before it is compared with the
        // notification's time.
        var end = Tile()!.Data!.endTime;
        Assert.Equal(DateTimeOffset.FromUnixTimeMilliseconds(end).UtcDateTime, notifications.ScheduledLocalNotifications[expiry].displayTime.ToUniversalTime());

        // Jumps one second past the end: with 60,000 ms left, the clock moves 61,000 ms. The
        // frames that follow let the game notice the expiry.
        clock.Advance(TimeSpan.FromMilliseconds(end - GameTimer.Now + 1000));
        RunUntil(game, () =>
        {
            clock.Advance(TimeSpan.FromMilliseconds(33));
            return Tile()!.noEmployerContainer!.ActiveSelf;
        }, "the empty scout tile");

        Assert.False(Tile()!.employerContainer!.ActiveSelf);
        Assert.False(notifications.ScheduledLocalNotifications.ContainsKey(expiry));
        Assert.Null(root.injectionBinder.GetInstance<IEmployeeInstanceModel>().GetByCategory(EmployeeCategory.scout));
        Stop(game);
    }

    /// <summary>
    /// Gives an empty list while the shop view or its list is absent, and leaves out rows without
    /// data, so a count above zero means offers are ready to read.
    /// </summary>
    private static List<EmployeeListElementRenderer> ShopRows() =>
        EngineObject.FindObjectOfType<EmployeeListView>()?.list?.ListElements
            .Select(row => row.GetComponent<EmployeeListElementRenderer>()!).Where(row => row.Data is not null).ToList() ?? [];

    /// <summary>
    /// Waits for either callback, so a refusal ends the wait at once and Assert.Null then prints
    /// its key=value pairs. One more frame runs before the instance is returned, so callers see the
    /// game a frame after the answer.
    /// </summary>
    private static EmployeeInstanceVO Hire(GameHost game, IStaffService service, EmployeeVO offer, com.quorvane.larkspire.mvcs.season.model.vo.SeasonVO? season, bool replace)
    {
        EmployeeInstanceVO? hired = null;
        string? refusal = null;
        service.BuyEmployee(offer, season, replace, instance => hired = instance,
            errors => refusal = string.Join(",", errors.Select(entry => entry.Key + "=" + entry.Value)));
        RunUntil(game, () => hired is not null || refusal is not null, "the hire");
        Assert.Null(refusal);
        game.RunFrame();
        return hired!;
    }
}
