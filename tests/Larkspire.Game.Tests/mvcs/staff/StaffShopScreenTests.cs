/*
 * Drives the staff shop from end to end: each test starts an OfflineGameScene on its own RootRun,
 * opens the home screen, enters the shop through a staff tile or the assistant's hint, and reads
 * the shown list view. Season and offers are put into the injected models before the home screen
 * opens. Nothing moves between calls to Steps, and 20 steps make one second of game time, so the
 * step counts decide which tween, price tick or window end has been reached. Tile and Rows find
 * the views, and Offer builds the records.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.home.view;
using com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.mvcs.staff.view.ui.renderer;
using com.quorvane.larkspire.mvcs.tutorial.config;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.mvcs.game;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>The staff shop opened from the home screen's staff tiles in an offline game scene.</summary>
[Collection(RootRunCollection.Name)]
public sealed class StaffShopScreenTests : IDisposable
{
    /// <summary>
    /// One day in milliseconds, the unit of the game clock, season bounds and offer windows used
    /// here.
    /// </summary>
    private const long Day = 86_400_000;

    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    /// <summary>
    /// The share is the part of the width left to the list when the highlight slot stands beside
    /// it. Null means the category has no slot and its list takes the full width.
    /// </summary>
    public static TheoryData<EmployeeCategory, float?> Widths() => new()
    {
        { EmployeeCategory.coach, EmployeeListView.CoachListShare },
        { EmployeeCategory.coCoach, EmployeeListView.CoCoachListShare },
        { EmployeeCategory.scout, null },
        { EmployeeCategory.analyst, null },
    };

    [Theory]
    [MemberData(nameof(Widths))]
    public void AStaffTileOpensTheShopOnItsCategoryWithTheHighlightOnlyBesideACoachList(EmployeeCategory category, float? share)
    {
        var game = new OfflineGameScene(run);
        var now = GameTimer.Now;
        game.Context.injectionBinder.GetInstance<ISeasonModel>().Current = new SeasonVO { startTime = now - 10 * Day, endTime = now + 10 * Day };
        var window = new TimeSpanVO(now - 1000, now + Day);
        // All three offers share one window, which lets the countdown show. The star costs the
        // most but is highlighted for being a star; without it the highlight would be dear, the
        // highest currency2 price.
        var offers = new List<EmployeeVO>
        {
            Offer("cheap", category, EmployeeTier.Basic, Currency.currency2, 10, window),
            Offer("star", category, EmployeeTier.Star, Currency.currency1, 2_000_000, window),
            Offer("dear", category, EmployeeTier.Elite, Currency.currency2, 120, window),
        };
        game.Context.injectionBinder.GetInstance<IEmployeeModel>().Add(offers);
        game.Open(HomeTemplate.Path);

        Tile(category).OpenShop();
        // Two seconds of frames, enough for the shop to open and its tween to finish before the
        // view is read.
        game.Steps(40);

        var screen = OfflineGameScene.Screen(StaffShopTemplate.Path)!;
        var view = screen.GetComponentInChildren<EmployeeListView>()!;
        Assert.Equal(category, game.Context.injectionBinder.GetInstance<IEmployeeModel>().shopFilter);
        Assert.Equal(StaffShopContext.HeadlineKey(category), screen.GetComponent<HeadlineChangeNotifier>()!.headlineOverride);
        Assert.Equal(share is not null, view.IsSlotShown);
        Assert.Equal(share ?? 1f, view.itemContainer!.RightAnchor.Relative);
        // The list's right edge is pulled in by the slot gap only when a slot is shown; at full
        // width the offset must be zero.
        Assert.Equal(share is null ? 0 : -EmployeeListView.SlotGap, view.itemContainer.RightAnchor.Absolute);
        // A hidden highlight keeps nothing back: every offer stays buyable in the list.
        Assert.Equal(share is null ? ["cheap", "star", "dear"] : ["cheap", "dear"], Rows(view).Select(row => row.Data!.shortCode));
        // The highlighted offer is taken out of the list above, so it appears once, in the slot.
        // Scout and analyst have no slot, so nothing is highlighted even though a star is on
        // offer.
        Assert.Equal(share is null ? null : "star", view.Highlighted?.shortCode);
        Assert.True(view.progressBarToggel!.progressBar!.SceneObject.ActiveSelf);
        Assert.Equal(window, view.progressBarToggel.timeSpan);
    }

    [Fact]
    public void AnOfferCardShowsItsPriceInItsCurrencyAndItsContractLength()
    {
        var game = new OfflineGameScene(run);
        var now = GameTimer.Now;
        game.Context.injectionBinder.GetInstance<ISeasonModel>().Current = new SeasonVO { startTime = now - 10 * Day, endTime = now + 10 * Day };
        // Both offers have a contract length of seven days, and their prices show in full halfway
        // through the season. An offer without a length has a price that falls as the season runs,
        // as the season price test shows.
        game.Context.injectionBinder.GetInstance<IEmployeeModel>().Add(
        [
            Offer("fixed", EmployeeCategory.scout, EmployeeTier.Pro, Currency.currency1, 2_000_000, null, 7),
            Offer("coins", EmployeeCategory.scout, EmployeeTier.Pro, Currency.currency2, 120, null, 7),
        ]);
        game.Open(HomeTemplate.Path);
        Tile(EmployeeCategory.scout).OpenShop();
        game.Steps(40);

        var rows = Rows(OfflineGameScene.Screen(StaffShopTemplate.Path)!.GetComponentInChildren<EmployeeListView>()!);

        Assert.Equal(["2.0 M", "120"], rows.Select(row => row.price!.Text));
        // Each pair is the currency1 icon, then the currency2 icon; exactly the one that matches
        // the offer's currency is active.
        Assert.Equal([(true, false), (false, true)], rows.Select(row => (row.c1!.SceneObject.ActiveSelf, row.c2!.SceneObject.ActiveSelf)));
        // The clock has moved on since the offers were made, so the expected text is worked out
        // from the present time: the contract counts from now, not from when the shop opened.
        Assert.All(rows, row => Assert.Equal(DurationFormatter.FormatDaysLeft(GameTimer.Now + 7 * Day), row.duration!.Text));
    }

    [Fact]
    public void ARowsSeasonPriceFallsEverySecondWhileTheShopShows()
    {
        var game = new OfflineGameScene(run);
        var now = GameTimer.Now;
        // A season of 100 s makes a price of 1000 fall by 10 a second.
        game.Context.injectionBinder.GetInstance<ISeasonModel>().Current = new SeasonVO { startTime = now - 10_000, endTime = now + 90_000 };
        // No contract length is given, which ties the price to the season. With a tenth of the
        // season gone at the start and about four seconds spent on opening, the first reading is
        // near 860.
        game.Context.injectionBinder.GetInstance<IEmployeeModel>().Add([Offer("anna", EmployeeCategory.scout, EmployeeTier.Pro, Currency.currency2, 1000, null)]);
        game.Open(HomeTemplate.Path);
        Tile(EmployeeCategory.scout).OpenShop();
        game.Steps(40);
        // Single also checks that the one offer gives exactly one filled row.
        var row = Rows(OfflineGameScene.Screen(StaffShopTemplate.Path)!.GetComponentInChildren<EmployeeListView>()!).Single();

        var prices = new List<int>();
        // Four readings, one second apart, give three differences to check. The same row object is
        // read each time, so the price must change in place.
        for (var second = 0; second < 4; second++)
        {
            prices.Add(int.Parse(row.price!.Text, System.Globalization.CultureInfo.CurrentCulture));
            game.Steps(20);
        }

        // A difference of 10 is expected; 9 and 11 are allowed because rounding and the moment of
        // the tick can shift a reading by one.
        Assert.All(prices.Zip(prices.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 9, 11));
    }

    [Fact]
    public void WhenTheShownWindowEndsTheNewDaysOffersAppearWithoutReopening()
    {
        var game = new OfflineGameScene(run);
        var now = GameTimer.Now;
        game.Context.injectionBinder.GetInstance<ISeasonModel>().Current = new SeasonVO { startTime = now - 10 * Day, endTime = now + 10 * Day };
        // Opening takes four seconds of frames; today's window ends two seconds after that.
        var today = new TimeSpanVO(now - 1000, now + 6000);
        // Starts at the very millisecond today's window ends, so there is no gap in which the shop
        // would have nothing to list.
        var tomorrow = new TimeSpanVO(now + 6000, now + 6000 + Day);
        game.Context.injectionBinder.GetInstance<IEmployeeModel>().Add(
        [
            Offer("today", EmployeeCategory.scout, EmployeeTier.Pro, Currency.currency2, 10, today),
            Offer("tomorrow", EmployeeCategory.scout, EmployeeTier.Pro, Currency.currency2, 10, tomorrow),
        ]);
        game.Open(HomeTemplate.Path);
        Tile(EmployeeCategory.scout).OpenShop();
        game.Steps(40);
        var view = OfflineGameScene.Screen(StaffShopTemplate.Path)!.GetComponentInChildren<EmployeeListView>()!;
        // Tomorrow's offer is already in the model but its window has not opened, so it must stay
        // out of the list.
        Assert.Equal(["today"], Rows(view).Select(row => row.Data!.shortCode));
        Assert.Equal(today, view.progressBarToggel!.timeSpan);

        // Three seconds, one more than the two left in today's window. The view found before is
        // read again afterwards, which shows that the list refreshed itself.
        game.Steps(60);

        Assert.Equal(["tomorrow"], Rows(view).Select(row => row.Data!.shortCode));
        Assert.Equal(tomorrow, view.progressBarToggel.timeSpan);
    }

    [Theory]
    [InlineData(EmployeeCategory.scout, "StaffShopContext_scout")]
    [InlineData(EmployeeCategory.coCoach, "StaffShopContext_coCoach")]
    public void TheShopAsksForItsCategorysContextTutorialOnceItsTweenHasFinished(EmployeeCategory category, string tutorial)
    {
        var game = new OfflineGameScene(run);
        var asked = new List<string>();
        // Records every tutorial name asked for, in order, including those that other screens ask
        // for.
        game.Context.injectionBinder.GetInstance<StartContextTutorialSignal>().AddListener(asked.Add);
        game.Open(HomeTemplate.Path);
        // Drops what the home screen asked for while opening, so that only requests made after the
        // tile is used count.
        asked.Clear();

        Tile(category).OpenShop();
        // After a single frame the opening tween is still running, so the request must not have
        // been made yet.
        game.Steps(1);
        Assert.DoesNotContain(tutorial, asked);
        game.Steps(40);

        // Other tutorials may be asked for as well, so only names with the shop's prefix are
        // compared. A list with one entry also rules out a second request for the same category.
        Assert.Equal([tutorial], asked.Where(name => name.StartsWith("StaffShopContext", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheAssistantsMissingStaffHintOpensTheShopOnTheMissingRole()
    {
        var game = new OfflineGameScene(run);
        game.Open(HomeTemplate.Path);
        var hint = OfflineGameScene.Screen(HomeTemplate.Path)!.GetComponentInChildren<EmployeeAssistantValidator>(true)!;

        // Both sides are sorted because only the set of linked categories matters, not the order
        // of the map's keys.
        Assert.Equal(StaffTiles.Categories.Order(), hint.linkViewMap.Keys.Order());
        // No staff member has been added in this run, so every role is missing and the hint
        // applies. Reacting to it then picks the coach.
        Assert.True(hint.IsValid());
        hint.React();
        game.Steps(40);

        Assert.NotNull(OfflineGameScene.Screen(StaffShopTemplate.Path));
        Assert.Equal(EmployeeCategory.coach, game.Context.injectionBinder.GetInstance<IEmployeeModel>().shopFilter);
    }

    /// <summary>
    /// Inactive tiles are searched too, since a tile may lie on a page that is not showing. Single
    /// throws if a category has no tile or more than one.
    /// </summary>
    private static EmployeePreviewView Tile(EmployeeCategory category) =>
        OfflineGameScene.Screen(HomeTemplate.Path)!.GetComponentsInChildren<EmployeePreviewView>(true).Single(tile => tile.category == category);

    /// <summary>
    /// List elements without data are left out, so the result holds only rows that show an offer,
    /// in list order.
    /// </summary>
    private static List<EmployeeListElementRenderer> Rows(EmployeeListView view) =>
        view.list!.ListElements.Select(row => row.GetComponent<EmployeeListElementRenderer>()!).Where(row => row.Data is not null).ToList();

    /// <summary>
    /// The window also decides the source: with one the offer counts as generated, without one as
    /// coming from the properties. The contract length is stored as an int of milliseconds, so
    /// seven days give 604,800,000, and 24 is the largest number of whole days that fits.
    /// </summary>
    private static EmployeeVO Offer(string code, EmployeeCategory category, EmployeeTier tier, Currency currency, long amount, TimeSpanVO? window, int? days = null) => new()
    {
        shortCode = code,
        name = code,
        category = category,
        tier = tier,
        stars = 2,
        pricing = new PricingVO { currency = currency, amount = amount },
        availableTime = window,
        contractDuration = days is { } d ? (int)(d * Day) : null,
        source = window is null ? EmployeeSource.Properties : EmployeeSource.Generated,
        updateTimeStamp = 1f,
    };
}
