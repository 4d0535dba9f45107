/*
 * Calls OnBuy on the shop's list mediator and observes the two ways it can answer: a dialog
 * captured by RecordedDialogs, or a buy signal whose listener appends to hired. Tests first
 * prepare the season, the hired staff or the clock, since these decide the answer. Confirming a
 * recorded question is what turns it into a hire.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.game.view.ui;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>A shop row's buy on a manual clock: the dialog it asks, and the hire the dialog sends.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class StaffShopBuyTests : IDisposable
{
    private const long NowMs = 1_772_366_400_000;
    private const long Day = 86_400_000;

    private readonly ManualDeviceClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime, TimeZoneInfo.Utc);
    private readonly HeadlessEngine engine;
    private readonly RecordedDialogs dialogs = new();
    private readonly SeasonModel seasons = new();
    private readonly EmployerInstanceModel staff = new() { ConfigurationModel = new com.quorvane.larkspire.mvcs.common.model.impl.ConfigurationModel() };
    private readonly List<(string? Code, bool Replace)> hired = [];
    private readonly EmployeeListMediator mediator;

    public StaffShopBuyTests()
    {
        // GameTimer is static, so state from an earlier test is cleared before the engine starts
        // with this clock.
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false });
        var buy = new BuyEmployeeSignal();
        buy.AddListener((offer, replace) => hired.Add((offer.shortCode, replace)));
        mediator = new SceneObject("Shop").AddComponent<EmployeeListMediator>();
        mediator.employeeModel = new EmployeeModel();
        mediator.seasonModel = seasons;
        mediator.employeeInstanceModel = staff;
        mediator.buyEmployeeSignal = buy;
        mediator.messageFactory = dialogs;
        // Now sits 10 days from either edge, so a buy falls inside the season unless a test moves
        // the clock or clears the season.
        seasons.Current = new SeasonVO { startTime = NowMs - 10 * Day, endTime = NowMs + 10 * Day };
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// The end itself is already outside: one millisecond before it a question appears, at it or
    /// after it an error.
    /// </summary>
    [Theory]
    [InlineData(-1, "decision")]
    [InlineData(0, "error")]
    [InlineData(1, "error")]
    public void InsideTheSeasonAHireAsksAndFromItsEndOnItIsRefused(long msAfterEnd, string kind)
    {
        clock.Advance(TimeSpan.FromMilliseconds(10 * Day + msAfterEnd));

        mediator.OnBuy(Offer("anna", null));

        Assert.Equal([kind], dialogs.Shown.Select(dialog => dialog.Kind));
        Assert.Contains("anna", dialogs.Shown[0].Text, StringComparison.Ordinal);
        // Even a question hires nobody until it is confirmed, and nothing here confirms it.
        Assert.Empty(hired);
    }

    [Fact]
    public void AFixedContractIsHiredAtOnceEvenOutsideTheSeason()
    {
        // With no season at all, an offer with a contract length still goes through without a
        // dialog. Its 7 days are 604,800,000 ms, which fits the int that Offer casts to.
        seasons.Current = null;

        mediator.OnBuy(Offer("anna", 7 * Day));

        Assert.Empty(dialogs.Shown);
        Assert.Equal([("anna", false)], hired);
    }

    /// <summary>
    /// Nobody running gives a plain hire, a different scout gives a replacement, and the same scout
    /// gives an error.
    /// </summary>
    [Theory]
    [InlineData(null, "decision", false)]
    [InlineData("bert", "decision", true)]
    [InlineData("anna", "error", false)]
    public void TheQuestionKnowsWhetherItHiresReplacesOrFindsTheOfferAlreadyHired(string? running, string kind, bool replace)
    {
        if (running is not null)
        {
            // The contract spans a day either side of now, so it is running, and Offer makes its
            // holder a scout like the one being bought.
            staff.Add(new EmployeeInstanceVO { id = ObjectId.FromString("45a1b2c3d4e5f60718293a01"), updateTimeStamp = 1f, employee = Offer(running, null), startTime = NowMs - Day, endTime = NowMs + Day });
        }

        mediator.OnBuy(Offer("anna", null));
        // Single requires exactly one dialog. The null check allows for a dialog without a
        // Confirm, and an error must hire nobody either way.
        dialogs.Shown.Single().Confirm?.Invoke();

        Assert.Equal(kind, dialogs.Shown[0].Kind);
        Assert.Equal(running is "bert", dialogs.Shown[0].Text.Contains("bert", StringComparison.Ordinal));
        Assert.Equal(kind == "decision" ? [("anna", replace)] : [], hired);
    }

    /// <summary>
    /// A null contract leaves contractDuration unset, which sends the buy through the season check
    /// and the dialog; a set one skips both.
    /// </summary>
    private static EmployeeVO Offer(string code, long? contract) => new()
    {
        shortCode = code,
        name = code,
        category = EmployeeCategory.scout,
        pricing = new PricingVO { currency = Currency.currency2, amount = 10 },
        contractDuration = contract is { } ms ? (int)ms : null,
    };
}
