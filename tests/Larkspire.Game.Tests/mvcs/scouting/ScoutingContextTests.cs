/*
 * Runs the scouting screen's context as a child of a real game context, with its service and
 * message factory swapped for recording doubles. A test calls Open, which launches the screen and
 * triggers the first load, then dispatches a signal or moves time on with Pass, and reads the
 * outcome from the service's lists, the shown messages or the heard list. The scouting model is
 * taken from the game context and therefore outlives the screen. Time comes from a manual clock,
 * so renewal and finish timers fire only when a test steps the engine.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.config.scouting.config;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.scouting.config;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.scouting;

/// <summary>The scouting screen's context and commands in the game's contexts, over a scripted service on a manual clock.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ScoutingContextTests : IDisposable
{
    /// <summary>
    /// Times are Unix milliseconds, and the clock starts exactly here, so an offset such as Now +
    /// Minute is due after precisely one minute of Pass.
    /// </summary>
    private const long Now = 1_767_225_600_000;
    private const long Minute = 60_000;

    private readonly ManualDeviceClock clock = new(DateTimeOffset.FromUnixTimeMilliseconds(Now).UtcDateTime);
    private readonly RootRun run;
    private readonly GameContext game;
    private readonly ScriptedScouting service = new();
    private readonly RecordingMessageFactory messages = new();
    private readonly List<string> heard = [];
    private ScoutingContext? screen;

    /// <summary>
    /// Order matters: the static timer and texts are cleared before the run and its contexts are
    /// built, and the club, player and shop listener are set up before a test opens the screen.
    /// </summary>
    public ScoutingContextTests()
    {
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        run = new RootRun(clock: clock);
        var login = new LoginContext(run.LoginView("login"));
        // Takes the commands off the logged-in signal in the login context, so that they cannot
        // run in these tests.
        login.commandBinder.Unbind<LoggedInSignal>();
        game = new GameContext(RootRun.GameView("game"));
        var clubs = game.injectionBinder.GetInstance<IClubModel>();
        clubs.MyClub = clubs.GetById("75a1b2c3d4e5f60718293a01");
        // The screen loads only for a club with a realm, so the default set-up gives it one; the
        // first test takes it away again.
        clubs.MyClub!.realmId = "65a1b2c3d4e5f60718293a4b";
        game.injectionBinder.GetInstance<IPlayerModel>().MyPlayer = new com.quorvane.larkspire.mvcs.player.model.vo.PlayerVO { id = "6c00000000000000000000a1" };
        game.injectionBinder.GetInstance<OpenShopSignal>().AddListener(currency => heard.Add("shop " + currency));
    }

    /// <summary>
    /// Resolved from the game context and not from the screen, so it can still be read after the
    /// screen has been removed.
    /// </summary>
    private IScoutingModel Model => game.injectionBinder.GetInstance<IScoutingModel>();

    public void Dispose()
    {
        run.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
    }

    [Fact]
    public void AClubWithoutRealmShowsNotAvailableAndItsButtonLeavesTheScreen()
    {
        game.injectionBinder.GetInstance<IClubModel>().MyClub!.realmId = null;
        game.injectionBinder.GetInstance<SwitchMenuBackSignal>().AddListener(flag => heard.Add("back " + flag));

        Open();
        // Pressing the dialog's button runs its callback, which is what sends the player back;
        // opening the dialog alone does not.
        messages.PressAll();

        Assert.Empty(service.Loads);
        Assert.Equal(["error:"], messages.Shown.Select(shown => shown[..6]));
        Assert.Equal(["back False"], heard);
    }

    [Fact]
    public void ALoadArmsFinishTimersOnlyForRunsStillGoingAndReopeningKeepsOneRenewal()
    {
        var finished = new List<FieldPlayerScoutingInstanceVO>();
        // One run ended a millisecond before the start and one ends a minute after it, so just the
        // second may get a finish timer.
        var ended = new FieldPlayerScoutingInstanceVO { id = "6a00000000000000000000c1", fieldPlayer = new FieldPlayerVO { id = "6a00000000000000000000f1" }, level = 1, finishTimeStamp = Now - 1 };
        var going = new FieldPlayerScoutingInstanceVO { id = "6a00000000000000000000c2", fieldPlayer = new FieldPlayerVO { id = "6a00000000000000000000f2" }, level = 1, finishTimeStamp = Now + Minute };
        service.Runs = [ended, going];

        Open();
        screen!.injectionBinder.GetInstance<FieldPlayerScoutingInstanceFinishedSignal>().AddListener(finished.Add);
        // The second load returns the same runs and sets the renewal again. Timers added without
        // replacing the old ones would report the run twice and load twice below.
        screen.injectionBinder.GetInstance<LoadScoutingSignal>().Dispatch();
        Assert.Equal(2, service.Loads.Count);

        // Ten minutes pass both the run's end at one minute and the renewal at five.
        Pass(10 * Minute);

        Assert.Equal([going], finished);
        // Two loads came before the wait, so a third means one renewal fired, not one for each
        // load.
        Assert.Equal(3, service.Loads.Count);
        Assert.Same(service.Lists[^1], Model.Current);
    }

    [Fact]
    public void ALockedListLoadsAgainWithinTwoSecondsAndAScoutFindingNothingReloads()
    {
        // The first load is answered with this code and no list; later loads find the queue empty
        // and succeed.
        service.LoadErrors.Enqueue(5001);
        // Opened before the screen, so the refused first load is covered by the check for error
        // lines at the end.
        using var log = new LogCapture();

        Open();
        Assert.Single(service.Loads);
        Pass(2000);
        Assert.Equal(2, service.Loads.Count);

        // The empty entry has no player to scout, so the command loads the list anew and sends no
        // scout request.
        screen!.injectionBinder.GetInstance<ScoutFieldPlayerSignal>().Dispatch(new FieldPlayerScoutingVO());
        Assert.Equal(3, service.Loads.Count);
        Assert.Empty(service.Scouts);
        Assert.DoesNotContain(log.At(GameLogLevel.Error), line => line.StartsWith("Cannot load scouting:", StringComparison.Ordinal));
    }

    /// <summary>
    /// All three codes leave the entry without a run and open no dialog. They differ in the log:
    /// 6001 and 5001 write no error line, 6002 writes one.
    /// </summary>
    [Theory]
    [InlineData(6001, 0)]
    [InlineData(5001, 0)]
    [InlineData(6002, 1)]
    public void AScoutRefusedWhileARunGoesOrTheListRenewsPassesSilently(int code, int errorLines)
    {
        service.ScoutError = code;
        Open();
        using var log = new LogCapture();
        var entry = Model.Current!.scoutings[0];

        screen!.injectionBinder.GetInstance<ScoutFieldPlayerSignal>().Dispatch(entry);

        // The request did reach the service, so the missing run comes from the refusal and not
        // from a check made beforehand.
        Assert.Equal([entry.fieldPlayer!], service.Scouts);
        Assert.Null(entry.instance);
        Assert.Equal(errorLines, log.At(GameLogLevel.Error).Count(line => line.StartsWith("Cannot scout field player", StringComparison.Ordinal)));
        Assert.Empty(messages.Shown);
    }

    // Half the season has passed: a salary of 1,000,000 still owes 500,000.
    [Theory]
    [InlineData(Currency.currency1, 1_500_000, 0, "signed")]
    [InlineData(Currency.currency1, 1_499_999, 0, "shop currency1")]
    [InlineData(Currency.currency2, 500_000, 1_000_000, "signed")]
    [InlineData(Currency.currency2, 499_999, 1_000_000, "shop currency1")]
    [InlineData(Currency.currency2, 0, 999_999, "shop currency2")]
    public void TheSignChecksThePriceAndTheSalaryStillDue(Currency currency, long budget, long coins, string outcome)
    {
        Open();
        var entry = PricedEntry(currency);
        var me = game.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        (me.currency1, me.currency2) = (budget, coins);

        // The price is 1,000,000 in the case's currency and the 500,000 salary is due in
        // currency1. Paying in currency1 therefore needs 1,500,000 of it, and one less opens the
        // shop. Paying in currency2 needs both sums apart; when both are short, as with 0 and
        // 999,999, the shop opens for currency2, so the price is checked first.
        screen!.injectionBinder.GetInstance<BuyScoutingFieldPlayerSignal>().Dispatch(entry);

        Assert.Equal([outcome], service.Signs.Count > 0 ? ["signed"] : heard);
    }

    [Theory]
    [InlineData(-1.0, 1_000_000)]
    [InlineData(0.5, 500_000)]
    [InlineData(2.0, 0)]
    public void TheSalaryStillDueIsHeldBetweenNoneAndTheWholeSalary(double seasonShareGone, long due)
    {
        // Places a season of 100 minutes around Now. A share of -1 starts it 100 minutes ahead, so
        // the whole salary is due; 0.5 puts Now in the middle, so half is due; 2 ends it 100
        // minutes ago, so nothing is due.
        var season = new SeasonVO { startTime = Now - (long)(seasonShareGone * 100 * Minute), endTime = Now + (long)((1 - seasonShareGone) * 100 * Minute) };

        Assert.Equal(due, com.quorvane.larkspire.mvcs.config.scouting.controller.ScoutingSigningCosts.SalaryStillDue(season, 1_000_000, Now));
    }

    [Theory]
    [InlineData(9001, "shop currency1", "info:")]
    [InlineData(9002, "shop currency2", "info:")]
    [InlineData(5101, null, "error:")]
    [InlineData(4711, null, "error:")]
    public void ARefusedSignShowsTheMoneyDialogOrThePlayerSoldDialogAloneAndReloads(int code, string? shop, string dialog)
    {
        Open();
        var entry = PricedEntry(Currency.currency1);
        var me = game.injectionBinder.GetInstance<IPlayerModel>().MyPlayer!;
        // Well above the 1,500,000 needed, so the command's own money check passes and the refusal
        // comes from the service.
        me.currency1 = 10_000_000;
        service.SignError = code;

        screen!.injectionBinder.GetInstance<BuyScoutingFieldPlayerSignal>().Dispatch(entry);

        Assert.Equal(shop is null ? [] : [shop], heard);
        Assert.Equal([dialog], messages.Shown.Select(shown => shown[..dialog.Length]));
        // The first load came from opening the screen, the second follows the refusal.
        Assert.Equal(2, service.Loads.Count);
    }

    [Fact]
    public void ATimerFiringAfterTheScreenIsGoneLoadsNothing()
    {
        Open();
        var list = Model.Current;
        // The list loaded on opening has set its renewal for five minutes later, and the wait
        // below runs past that point with the screen gone.
        screen!.Remove();

        Pass(10 * Minute);

        Assert.Single(service.Loads);
        Assert.Same(list, Model.Current);
    }

    /// <summary>
    /// Needs an open screen, since it changes the loaded list in place: a season half gone, a
    /// salary of 1,000,000 and a single price. The prices belong to the whole list, which the entry
    /// reaches through its scouting reference.
    /// </summary>
    private FieldPlayerScoutingVO PricedEntry(Currency currency)
    {
        game.injectionBinder.GetInstance<ISeasonModel>().Current = new SeasonVO { startTime = Now - 50 * Minute, endTime = Now + 50 * Minute };
        var entry = Model.Current!.scoutings[0];
        entry.fieldPlayer!.salary = 1_000_000;
        entry.scouting!.pricing = [new PricingVO { amount = 1_000_000, currency = currency }];
        entry.remainingTicks = 0;
        return entry;
    }

    /// <summary>
    /// The manual launch leaves a gap between building the context and starting it. The doubles
    /// must be bound in that gap, because Launch already loads the list.
    /// </summary>
    private void Open()
    {
        var view = new SceneObject("Scouting").AddComponent<ContextView>();
        view.Transform.SetParent(((SceneObject)game.contextView).Transform, false);
        screen = new ScoutingContext(view, ContextStartupFlags.ManualLaunch);
        screen.injectionBinder.Unbind<IScoutingService>();
        screen.injectionBinder.Bind<IScoutingService>().ToValue(service);
        screen.injectionBinder.Unbind<IUiMessageFactory>();
        screen.injectionBinder.Bind<IUiMessageFactory>().ToValue(messages);
        screen.Launch();
    }

    /// <summary>
    /// Moves the clock first and then steps once. The step length is zero because the timers go by
    /// the clock, and those that fell due fire in that single step.
    /// </summary>
    private void Pass(long ms)
    {
        clock.Advance(TimeSpan.FromMilliseconds(ms));
        run.Engine.Step(0f);
    }

    /// <summary>Answers at once: a fresh list with one entry per load, or the queued error codes.</summary>
    private sealed class ScriptedScouting : IScoutingService
    {
        public List<ObjectId?> Loads { get; } = [];

        public List<ScoutingVO> Lists { get; } = [];

        public List<FieldPlayerScoutingInstanceVO> Runs { get; set; } = [];

        public Queue<int> LoadErrors { get; } = new();

        public List<FieldPlayerVO> Scouts { get; } = [];

        public List<FieldPlayerVO> Signs { get; } = [];

        public int? ScoutError { get; set; }

        public int? SignError { get; set; }

        public void LoadScouting(ObjectId? realmId, Action<ScoutingVO, List<FieldPlayerScoutingInstanceVO>> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // Counts refused loads as well, whereas Lists holds only the lists handed out.
            Loads.Add(realmId);
            // Uses up one queued code per load. A caller must pass an error callback when a code
            // is queued.
            if (LoadErrors.TryDequeue(out var code))
            {
                errorCallback!(Error(code));
                return;
            }

            // A new list for each load lets a test tell by reference which load the model holds.
            // It expires five minutes after the timer's present time.
            var list = new ScoutingVO { slotCount = 2, nextUpdateTimestamp = GameTimer.Now + 5 * Minute, pricing = [new PricingVO { amount = 1000, currency = Currency.currency1 }] };
            list.scoutings.Add(new FieldPlayerScoutingVO { fieldPlayer = new FieldPlayerVO { id = "6a00000000000000000000f9", lastName = "Listed" }, scouting = list });
            Lists.Add(list);
            successCallback(list, Runs);
        }

        public void BuyScoutingFieldPlayer(ObjectId? realmId, FieldPlayerVO fieldPlayer, Action<FieldPlayerVO> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // A refused signing leaves Signs empty, so an entry there means the service accepted
            // it.
            if (SignError is { } code)
            {
                errorCallback!(Error(code));
                return;
            }

            Signs.Add(fieldPlayer);
            successCallback(fieldPlayer);
        }

        public void ScoutFieldPlayer(ObjectId? realmId, FieldPlayerVO fieldPlayer, Action<FieldPlayerScoutingInstanceVO> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback)
        {
            // Noted before the error check, unlike a signing, so a refused scout still shows that
            // it was asked for.
            Scouts.Add(fieldPlayer);
            if (ScoutError is { } code)
            {
                errorCallback!(Error(code));
                return;
            }

            successCallback(new FieldPlayerScoutingInstanceVO { fieldPlayer = fieldPlayer, level = 1, finishTimeStamp = GameTimer.Now + Minute });
        }

        public void FinishScoutingInstance(FieldPlayerScoutingInstanceVO scoutingInstance, Action<FieldPlayerScoutingInstanceVO> successCallback,
            Action<IReadOnlyDictionary<string, object?>>? errorCallback) => successCallback(scoutingInstance);

        /// <summary>
        /// The numeric code is the only thing in the error, under the key the commands tell
        /// refusals apart by.
        /// </summary>
        private static Dictionary<string, object?> Error(int code) => new() { ["ErrorCode"] = code };
    }
}
