/*
 * Runs the start, finish and catalogue loading commands through their signals and checks what
 * reaches the service, the models, the dialogs and the analytics. The constructor binds real
 * models next to recording fakes, then binds each signal to its command, so a test only sets
 * balances or an error, dispatches and reads the recordings. The scripted service replies with the
 * shared running instance unless an error is set. Signals leave notes in one list and log messages
 * are collected by level, which is why the log handler has to be detached again in Dispose.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.config;
using com.quorvane.larkspire.mvcs.clubPreparation.controller;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.api;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.clubPreparation;

/// <summary>The club preparation commands over a scripted service.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class ClubPreparationCommandsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in textual order, so the engine with its fixed time exists before the
    /// models and fakes below are created.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(1_772_366_400_000);
    private readonly InjectionBinder binder = new();
    private readonly SignalCommandBinder commands;
    private readonly ScriptedClubPreparationService service = new();
    private readonly ScriptedDialogs dialogs = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly ClubPreparationInstanceModel instances = new();
    private readonly ClubPreparationConfigurationModel catalogue = new();
    private readonly ClubModel clubs = new();
    /// <summary>
    /// The model is created by hand and not by the injector, so its signal has to be supplied here.
    /// </summary>
    private readonly PlayerModel players = new() { updateSignal = new PlayerUpdatedSignal() };
    private readonly List<string> heard = [];
    private readonly List<string> errors = [];
    private readonly List<string> warnings = [];
    private readonly ClubPreparationInstanceVO running;

    public ClubPreparationCommandsTests()
    {
        var own = clubs.GetById(ObjectId.FromString("75a1b2c3d4e5f60718293a01"))!;
        own.updateTimeStamp = 1f;
        clubs.MyClub = own;
        players.MyPlayer = new PlayerVO { currency2 = 5 };
        // Not added to the instance model here; it turns up there only when a command stores the
        // service's reply. Its finish cost of 5 equals the starting balance.
        running = new ClubPreparationInstanceVO
        {
            id = ObjectId.FromString("75a1b2c3d4e5f60718293a02"),
            club = own,
            preparation = new ClubPreparationVO { preparationId = "pressing_game" },
            prematureFinishCost = 5,
        };
        // The reply is the same object the tests hold, so they can check for the stored instance
        // by reference.
        service.Reply = running;
        // The log event is static and would keep this test object subscribed after its test, so
        // Dispose removes the handler.
        Log.MessageReceived += OnLog;

        binder.Bind<IClubPreparationService>().ToValue(service);
        binder.Bind<IClubPreparationInstanceModel>().ToValue(instances);
        binder.Bind<IClubPreparationConfigurationModel>().ToValue(catalogue);
        binder.Bind<IClubModel>().ToValue(clubs);
        binder.Bind<IPlayerModel>().ToValue(players);
        binder.Bind<IUiMessageFactory>().ToValue(dialogs);
        binder.Bind<IAnalyticsService>().ToValue(analytics);
        // Listen returns the signal it was given, which lets the bound instance and the one being
        // recorded be the same.
        binder.Bind<OpenShopSignal>().ToValue(Listen<OpenShopSignal, Currency>(new OpenShopSignal(), currency => $"shop:{currency}"));
        binder.Bind<ClubPreparationInstanceUpdatedSignal>().ToValue(Listen<ClubPreparationInstanceUpdatedSignal, ClubPreparationInstanceVO?>(new ClubPreparationInstanceUpdatedSignal(), instance => $"updated:{instance?.isFinished}"));
        binder.Bind<ClubPreparationConfigurationUpdatedSignal>().ToSingleton();
        binder.Bind<StartClubPreparationInstanceSignal>().ToSingleton();
        binder.Bind<FinishClubPreparationInstanceSignal>().ToSingleton();
        binder.Bind<LoadSignal>().ToSingleton();

        commands = new SignalCommandBinder { injectionBinder = binder };
        commands.Bind<StartClubPreparationInstanceSignal>().To<StartClubPreparationInstanceCommand>();
        commands.Bind<FinishClubPreparationInstanceSignal>().To<FinishClubPreparationInstanceCommand>();
        commands.Bind<LoadSignal>().To<LoadClubPreparationsCommand>();
    }

    public void Dispose()
    {
        Log.MessageReceived -= OnLog;
        engine.Dispose();
    }

    // The coins offered, the balance, what is sent, whether the shop opens and whether a currency event goes out.
    [Theory]
    [InlineData(0, 0, "finish:0:True", false, false)]
    [InlineData(5, 5, "finish:5:True", false, true)]
    [InlineData(5, 4, null, true, false)]
    public void AFinishChecksTheCoinsOnTheDeviceMarksTheInstanceFinishedAtOnceAndCountsOnlyPaidCoins(int usePremium, int coins, string? sent, bool shop, bool currencyEvent)
    {
        players.MyPlayer!.currency2 = coins;

        Finish(usePremium);

        // With 5 coins offered and 4 owned nothing is sent and the shop opens instead; with 5
        // owned the finish is sent. Offering 0 also works on an empty balance.
        Assert.Equal(sent is null ? [] : [sent], service.Calls);
        Assert.Equal(shop, heard.Contains("shop:currency2"));
        // The currency event goes out only for coins really spent: a finish with 0 coins still
        // counts as a design event but not as a payment.
        Assert.Equal(currencyEvent, analytics.Calls.Contains($"currency:currency2:{usePremium}:clubPreparation:finish:pressing_game"));
        Assert.Equal(sent is not null, analytics.Calls.Contains("design:clubPreparation:finish:pressing_game"));
        // The model starts empty, so a finish that was not sent must leave it returning null,
        // while a sent one stores the service's reply.
        Assert.Same(sent is null ? null : running, instances.Get(clubs.MyClub!.id!));
    }

    [Fact]
    public void ASecondFinishWhileTheFirstRunsSendsNothing()
    {
        // Stands for a finish already under way, since the flag is set before the backend has
        // answered. A repeated request must stop at it, without an update signal or the shop.
        running.isFinished = true;

        Finish(0);

        Assert.Empty(service.Calls);
        Assert.Empty(heard);
    }

    // The backend's refusals undo the optimistic finish; a coin shortage leads to the shop behind the missing-coins dialog.
    [Theory]
    [InlineData(9002, true)]
    [InlineData(6002, false)]
    [InlineData(1, false)]
    public void ARefusedFinishIsUndoneAndAShortageOpensTheShopBehindItsDialog(int code, bool shop)
    {
        // The code is boxed as a long, so whatever reads it must accept that type and not just an
        // int.
        service.Error = new Dictionary<string, object?> { ["ErrorCode"] = (long)code };

        // The balance of 5 covers the offer, so the device's own check passes and the refusal
        // comes from the service.
        Finish(5);

        Assert.False(running.isFinished);
        // The dialog is never confirmed in this test, so the shop has to open along with it and
        // not wait for an answer.
        Assert.Equal(shop, heard.Contains("shop:currency2"));
        Assert.Equal(shop ? 1 : 0, dialogs.OpenMessages.Count);
        if (shop)
        {
            var dialog = dialogs.OpenMessages[0];
            // Where no translation exists Get returns null, and the key itself is then the
            // expected text.
            Assert.Equal(Localization.Get("dialog_headline_currency2_missing") ?? "dialog_headline_currency2_missing", dialog.Message);
            Assert.Equal(Localization.Get("dialog_message_currency2_missing") ?? "dialog_message_currency2_missing", dialog.Headline);
        }
        // The message may be logged as an error or a warning, depending on the code, so both lists
        // are searched.
        Assert.Contains(errors.Concat(warnings), message => message.Contains("Cannot finish club preparation instance:"));
    }

    [Theory]
    [InlineData(1101, false)]
    [InlineData(9002, true)]
    public void ARefusedStartForTooManyInstancesLogsNoErrorAndLeavesTheModel(int code, bool logged)
    {
        service.Error = new Dictionary<string, object?> { ["ErrorCode"] = (long)code };

        binder.GetInstance<StartClubPreparationInstanceSignal>().Dispatch(clubs.MyClub!, "pressing_game");

        Assert.Equal(["start:pressing_game"], service.Calls);
        // Code 1101 must not appear among the errors, while 9002 must; both leave the instance
        // model empty.
        Assert.Equal(logged, errors.Any(message => message.Contains("Cannot start club preparation")));
        Assert.Null(instances.Get(clubs.MyClub!.id!));
    }

    [Fact]
    public void AStartStoresTheInstanceAndAnnouncesIt()
    {
        binder.GetInstance<StartClubPreparationInstanceSignal>().Dispatch(clubs.MyClub!, "pressing_game");

        Assert.Same(running, instances.Get(clubs.MyClub!.id!));
        // The only note is the update, and it reads False because the started instance is not
        // finished.
        Assert.Equal(["updated:False"], heard);
        Assert.Contains("design:clubPreparation:start:pressing_game", analytics.Calls);
    }

    [Fact]
    public void TheCatalogueStepLoadsOncePerRun()
    {
        binder.GetInstance<LoadSignal>().Dispatch();
        binder.GetInstance<LoadSignal>().Dispatch();

        // Two dispatches, one call: the second run has to notice that the catalogue is already
        // there.
        Assert.Equal(["catalogue"], service.Calls);
        Assert.Equal(3, catalogue.Config!.maxSlotCount);
        Assert.Single(catalogue.GetAll());
    }

    private void Finish(int usePremium) => binder.GetInstance<FinishClubPreparationInstanceSignal>().Dispatch(running, usePremium);

    /// <summary>
    /// Sorts by severity: Error and anything above it count as errors, Warning has its own list,
    /// and lower levels are dropped.
    /// </summary>
    private void OnLog(string message, string stackTrace, LogLevel level)
    {
        if (level >= LogLevel.Error)
            errors.Add(message);
        else if (level == LogLevel.Warning)
            warnings.Add(message);
    }

    /// <summary>
    /// Adds a listener that writes a note for each dispatched value into the shared list. The tests
    /// compare these strings literally, so changing a format means changing the assertions.
    /// </summary>
    private TSignal Listen<TSignal, T>(TSignal signal, Func<T, string> note)
        where TSignal : Signal<T>
    {
        signal.AddListener(value => heard.Add(note(value)));
        return signal;
    }

    /// <summary>Runs the catalogue's start-up step on its own.</summary>
    public sealed class LoadSignal : Signal
    {
    }
}
