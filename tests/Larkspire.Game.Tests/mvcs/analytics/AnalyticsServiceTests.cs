/*
 * Checks how AnalyticsService passes a call on to its game and engine back-ends, hands attribution
 * data to the backend service and raises RegisterFanSignal for a fan link install. The SDK
 * doubles, the backend double and the signal's listener write into one shared journal, so a single
 * list comparison proves both which receivers were reached and in what order. Service binds the
 * SDK doubles and injects a fresh AnalyticsService at the start of a test. One further test runs
 * GameSparksAnalyticsService on a ServiceRig and reads the request it sends.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using com.quorvane.larkspire.mvcs.analytics.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fans.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;

namespace Larkspire.Game.Tests.mvcs.analytics;

/// <summary>The fan-out over the back-ends, the attribution hand-off to the backend and the fan invite check.</summary>
public sealed class AnalyticsServiceTests
{
    private const string OwnId = "65a1b2c3d4e5f60718293a4b";
    private const string InviterId = "65a1b2c3d4e5f60718293a99";

    private readonly List<string> journal = [];
    private readonly InjectionBinder binder = new();
    private readonly RegisterFanSignal registerFan = new();
    private readonly BackendAnalytics backend;

    public AnalyticsServiceTests()
    {
        backend = new BackendAnalytics(journal);
        var players = new PlayerModel { updateSignal = new PlayerUpdatedSignal() };
        players.MyPlayer = new PlayerVO { id = OwnId };
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<RegisterFanSignal>().ToValue(registerFan);
        binder.Bind<IPlayerModel>().ToValue(players);
        binder.Bind<IBackendAnalyticsService>().ToValue(backend);
        // The listener writes to the same journal as the doubles, which makes the place of the fan
        // registration among the other calls visible.
        registerFan.AddListener(inviter => journal.Add("fan " + inviter));
    }

    [Fact]
    public void AThrowingBackEndLeavesTheNextOneCalledWithTheSameArgumentsAndTheCallerUnharmed()
    {
        using var log = new LogCapture();
        // With failingGame each call that reaches the game SDK throws before it writes, so the
        // journal can hold engine entries only.
        var service = Service(failingGame: true);

        service.SetUserId(OwnId);
        service.SendCurrencyEvent(com.quorvane.larkspire.util.enums.Currency.currency2, 50, "scouting:buy");

        Assert.Equal(["engine user " + OwnId, "engine CurrencySpent currency=currency2,amount=50,eventName=scouting:buy"], journal);
        // The failure has to be logged under the back-end's name, and just one such line may
        // appear over the two calls.
        Assert.Equal(1, log.At(GameLogLevel.Error).Count(line => line.Contains("GameAnalyticsService", StringComparison.Ordinal)));
    }

    [Fact]
    public void TheBackEndsHearACallInTheirOrderAndInitWorksOnce()
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var service = Service();

        service.Init();
        service.Init();
        service.SetUserId(OwnId);
        service.SendDesignEvent("login:step:3", 1f);
        service.TrackSmartlookStatus(true);

        // The second Init adds no second "game scene". The game SDK gets the user id before it is
        // initialised, which happens at SetUserId and not at Init. The design event reaches the
        // game SDK alone, and the Smartlook status leaves no entry.
        Assert.Equal(["game scene", "game user " + OwnId, "game init", "engine user " + OwnId, "game login:step:3=1"], journal);
    }

    /// <summary>
    /// Click id, campaign and whether a fan is registered. Each refused row breaks one condition:
    /// the click id is missing, empty or the player's own, or the campaign is another one or
    /// missing. The last row meets them together.
    /// </summary>
    public static TheoryData<string?, string?, bool> AttributionCases => new()
    {
        { null, AnalyticsService.FAN_LINK_CAMPAIGN, false },
        { "", AnalyticsService.FAN_LINK_CAMPAIGN, false },
        { InviterId, "spring_campaign", false },
        { InviterId, null, false },
        { OwnId, AnalyticsService.FAN_LINK_CAMPAIGN, false },
        { InviterId, AnalyticsService.FAN_LINK_CAMPAIGN, true },
    };

    [Theory]
    [MemberData(nameof(AttributionCases))]
    public void AFanLinkInstallFromAnotherManagerRegistersOnceAfterTheBackEndsAndTheBackend(string? clickId, string? campaign, bool registers)
    {
        var service = Service();
        var data = new Dictionary<string, object?>();
        // A null case leaves the key out of the dictionary, so the service is tested on a missing
        // entry and not on a null value.
        if (clickId is not null)
        {
            data["clickid"] = clickId;
        }

        if (campaign is not null)
        {
            data["campaign"] = campaign;
        }

        service.TrackAttributionData(data);

        string[] expected = registers
            ? ["game dimension", "engine userConversion", "backend", "fan " + InviterId]
            : ["game dimension", "engine userConversion", "backend"];
        // The engine entry also lists its event data, which differs from case to case. Cutting it
        // down to the event name lets one expected list serve them.
        Assert.Equal(expected, journal.Select(entry => entry.StartsWith("engine userConversion", StringComparison.Ordinal) ? "engine userConversion" : entry));
    }

    [Fact]
    public void AFailingBackendHandOffIsLoggedAndTheFanCheckStillRuns()
    {
        using var log = new LogCapture();
        // Makes the double throw inside TrackConversionData, between the back-ends and the fan
        // check.
        backend.failing = true;
        var service = Service();

        service.TrackAttributionData(new Dictionary<string, object?> { ["clickid"] = InviterId, ["campaign"] = AnalyticsService.FAN_LINK_CAMPAIGN });

        // The fan entry must come last even though the hand-off before it failed; "backend" itself
        // is missing, as the double throws before it writes.
        Assert.Equal("fan " + InviterId, journal.Last());
        Assert.Contains(log.At(GameLogLevel.Error), line => line.Contains("backend down", StringComparison.Ordinal));
    }

    [Fact]
    public void TheBackendHearsTheConversionDataWithoutCallbacksAndNothingForNone()
    {
        using var rig = new ServiceRig();
        var analytics = rig.Create<GameSparksAnalyticsService>();

        // Null must send no request. The Single call below would throw if this one had produced a
        // second request.
        analytics.TrackConversionData(null);
        analytics.TrackConversionData(new Dictionary<string, object?> { ["campaign"] = "c", ["is_first_launch"] = true, ["cost"] = 1.5 });
        rig.Steps();

        var sent = rig.Transport.SentRequests.Single().Data;
        Assert.Equal("trackConversionData", sent.GetString("eventKey"));
        // The values must keep their types on the way, string, boolean and double, rather than
        // arrive as text.
        Assert.Equal(("c", true, 1.5), (sent.GetData("conversionData")!.GetString("campaign"), sent.GetData("conversionData")!.GetBoolean("is_first_launch"),
            sent.GetData("conversionData")!.GetDouble("cost")));
    }

    /// <summary>
    /// The SDK doubles are bound before Inject runs, so they are in place when the service's
    /// dependencies are resolved. The binder belongs to the test instance, and each test calls this
    /// once.
    /// </summary>
    private AnalyticsService Service(bool failingGame = false)
    {
        binder.Bind<IGameAnalyticsSdk>().ToValue(new GameSdk(journal, failingGame));
        binder.Bind<IEngineAnalyticsSdk>().ToValue(new EngineSdk(journal));
        var service = new AnalyticsService();
        binder.Inject(service);
        return service;
    }

    private sealed class BackendAnalytics(List<string> journal) : IBackendAnalyticsService
    {
        /// <summary>
        /// Read at call time, so a test can set it after the double has been bound.
        /// </summary>
        public bool failing;

        /// <summary>
        /// These tests expect no localisation report; a call throws instead of passing unnoticed.
        /// </summary>
        public void SendLocalizationUsage(IDictionary<string, int> usedKeys, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
            throw new NotSupportedException();

        public void TrackConversionData(Dictionary<string, object?>? data)
        {
            if (failing)
            {
                throw new InvalidOperationException("backend down");
            }

            journal.Add("backend");
        }
    }

    /// <summary>
    /// Each method goes through Write, so the failing flag breaks the whole SDK, and a failed call
    /// leaves no trace in the journal.
    /// </summary>
    private sealed class GameSdk(List<string> journal, bool failing) : IGameAnalyticsSdk
    {
        public SceneObject EnsureSceneObject()
        {
            Write("game scene");
            return new("analytics");
        }

        public void Initialize() => Write("game init");

        public void SetCustomId(string id) => Write("game user " + id);

        public void AddDesignEvent(string eventName, float value) => Write($"game {eventName}={value}");

        public void AddBusinessEvent(string isoCurrency, int amountInCents, string itemType, string itemId, string cartType) => Write("game business");

        public void AddErrorEvent(GameAnalyticsSeverity severity, string message) => Write("game error");

        public void SetFacebookId(string facebookId) => Write("game facebook");

        /// <summary>
        /// The three dimension setters write the same entry. The attribution test thus proves that
        /// one dimension is set, without saying which.
        /// </summary>
        public void SetCustomDimension01(string dimension) => Write("game dimension");

        public void SetCustomDimension02(string dimension) => Write("game dimension");

        public void SetCustomDimension03(string dimension) => Write("game dimension");

        private void Write(string entry)
        {
            if (failing)
            {
                throw new InvalidOperationException("game analytics down");
            }

            journal.Add(entry);
        }
    }

    private sealed class EngineSdk(List<string> journal) : IEngineAnalyticsSdk
    {
        public void SetUserId(string userId) => journal.Add("engine user " + userId);

        public EngineAnalyticsResult CustomEvent(string customEventName, IDictionary<string, object?>? eventData)
        {
            // The event data is written in its own enumeration order, so the expected text fixes
            // that order too. Null data leaves nothing after the name but a space.
            journal.Add($"engine {customEventName} " + string.Join(",", eventData?.Select(entry => $"{entry.Key}={entry.Value}") ?? []));
            return EngineAnalyticsResult.Ok;
        }
    }
}
