using System.Globalization;
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.analytics.service.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.fans.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;
using Larkspire.Platform.Analytics;
using Larkspire.Platform.Common;
using Larkspire.Platform.Store;

namespace Larkspire.Game.Tests.mvcs.analytics;

/// <summary>What each analytics back-end's stand-in records for each call of the fan-out: names, keys and value kinds.</summary>
public sealed class AnalyticsAdaptersTests : IDisposable
{
    private const string User = "65a1b2c3d4e5f60718293a4b";

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly AnalyticsSink sink;
    private readonly StandInSwitches switches;
    /// <summary>
    /// Has no back-ends until binder.Inject fills it, so a test has to inject it before Init and
    /// before any other call.
    /// </summary>
    private readonly AnalyticsService service = new();
    private readonly InjectionBinder binder = new();

    public AnalyticsAdaptersTests()
    {
        switches = new StandInSwitches(engine.Engine.PersistentDataPath);
        var environment = StandInEnvironment.ForEngine(engine.Engine, new ScriptedPromptDriver(), switches);
        sink = new AnalyticsSink(environment);
        // The binder is bound to itself, so whatever asks for an IInjectionBinder gets this same
        // one.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<RegisterFanSignal>().ToValue(new RegisterFanSignal());
        binder.Bind<IPlayerModel>().ToValue(new PlayerModel { updateSignal = new PlayerUpdatedSignal() });
        binder.Bind<IBackendAnalyticsService>().ToValue(new NoBackend());
        binder.Bind<IGameAnalyticsSdk>().ToValue(new GameAnalyticsStandIn(sink));
        binder.Bind<IEngineAnalyticsSdk>().ToValue(new EngineAnalyticsStandIn(sink, switches));
        binder.Bind<IAttributionSdk>().ToValue(new AttributionStandIn(sink));
        binder.Bind<IMobileAnalyticsSdk>().ToValue(new MobileAnalyticsStandIn(sink, environment));
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Pairs a case name, which Call must know, with the records expected from it, in order. An
    /// empty list means that no back-end records anything. A back-end that is absent from a row
    /// takes no part in that call: error events, for example, reach the game analytics only.
    /// Arguments are written as Render prints them, so changing a value's type changes the expected
    /// text even when the number stays the same.
    /// </summary>
    public static TheoryData<string, string[]> Calls => new()
    {
        { "design before user", [] },
        {
            "design after user",
            ["gameAnalytics.AddDesignEvent(eventName='login:step:3',value=1f)"]
        },
        {
            "user twice",
            [
                "gameAnalytics.SetCustomId(id='" + User + "')", "gameAnalytics.Initialize()", "engineAnalytics.SetUserId(userId='" + User + "')",
                "attribution.SetCustomerUserId(userId='" + User + "')", "mobileAnalytics.SetUserId(userId='" + User + "')",
                "engineAnalytics.SetUserId(userId='other')", "attribution.SetCustomerUserId(userId='other')", "mobileAnalytics.SetUserId(userId='other')",
            ]
        },
        {
            "currency",
            [
                "gameAnalytics.AddDesignEvent(eventName='currencySpent:currency2:scouting:buy',value=50f)",
                "engineAnalytics.CustomEvent(customEventName='CurrencySpent',eventData=[currency='currency2',amount=50L,eventName='scouting:buy'],result='Ok')",
                "attribution.TrackRichEvent(eventName='CurrencySpent',eventValues=[currency='currency2',amount='50',eventName='scouting:buy'])",
                "mobileAnalytics.LogSpendVirtualCurrency(itemName='scouting:buy',currencyName='currency2',value=50L)",
            ]
        },
        {
            "progression with units",
            ["gameAnalytics.AddDesignEvent(eventName='progression:Currency1:Weekly:3',value=120000f)"]
        },
        {
            "progression with value and plain",
            ["gameAnalytics.AddDesignEvent(eventName='progression:League:4',value=2.5f)", "gameAnalytics.AddDesignEvent(eventName='progression:League:5',value=1f)"]
        },
        { "business without receipt", [] },
        {
            "business",
            [
                "gameAnalytics.AddBusinessEvent(isoCurrency='EUR',amountInCents=1999,itemType='ITEM_TYPE_INAPP',itemId='store.coins.m',cartType='gold_coin_shop')",
                "engineAnalytics.CustomEvent(customEventName='shop.purchaseFinished',eventData=[productId='store.coins.m',price=19.99m,currency='EUR'],result='Ok')",
                "attribution.TrackRichEvent(eventName='af_purchase',eventValues=[af_currency='EUR',af_revenue='19.99',af_quantity='1'])",
            ]
        },
        {
            "severities",
            [
                "gameAnalytics.AddErrorEvent(severity='critical',message='a')", "gameAnalytics.AddErrorEvent(severity='info',message='b')",
                "gameAnalytics.AddErrorEvent(severity='info',message='c')", "gameAnalytics.AddErrorEvent(severity='debug',message='d')",
            ]
        },
        {
            "tutorial",
            [
                "gameAnalytics.AddDesignEvent(eventName='tutorial:start:T1:5',value=1f)",
                "engineAnalytics.CustomEvent(customEventName='TutorialAction',eventData=[action='start',tutorialId='T1',stepId='5'],result='Ok')",
                "attribution.TrackRichEvent(eventName='TutorialAction',eventValues=[action='start',tutorialId='T1',stepId='5'])",
                "mobileAnalytics.LogEvent(name='TutorialEvent',parameters=[action='start',tutorialId='T1',stepId='5'])",
                "gameAnalytics.AddDesignEvent(eventName='tutorial:skip',value=1f)",
                "engineAnalytics.CustomEvent(customEventName='TutorialAction',eventData=[action='skip'],result='Ok')",
                "attribution.TrackRichEvent(eventName='TutorialAction',eventValues=[action='skip'])",
                "mobileAnalytics.LogEvent(name='TutorialEvent',parameters=[action='skip'])",
            ]
        },
        {
            "parameter kinds",
            [
                "engineAnalytics.CustomEvent(customEventName='shop.purchase:done',eventData=[l=5L,s=2,b=7,f=0.5f,m=1.25m,t=true,x='y'],result='Ok')",
                "attribution.TrackRichEvent(eventName='shop.purchase:done',eventValues=[l='5',s='2',b='7',f='0.5',m='1.25',t='True',x='y'])",
                "mobileAnalytics.LogEvent(name='shop_purchase_done',parameters=[l=5L,s=2L,b=7L,f=0.5d,m=1.25d,t=1L,x='y'])",
            ]
        },
        {
            "list parameter",
            [
                "engineAnalytics.CustomEvent(customEventName='pack.opened',eventData=[items=[1,2]],result='Ok')",
                "attribution.TrackRichEvent(eventName='pack.opened',eventValues=[items='System.Collections.Generic.List`1[System.Int32]'])",
            ]
        },
        {
            "segments",
            [
                "gameAnalytics.SetCustomDimension03(dimension='tutorial_b')",
                "engineAnalytics.CustomEvent(customEventName='segment.joined',eventData=[segment='tutorial',group='b'],result='Ok')",
                "engineAnalytics.CustomEvent(customEventName='segment.joined',eventData=[segment='shop',group='x'],result='Ok')",
            ]
        },
        {
            "social id",
            [
                "gameAnalytics.SetFacebookId(facebookId='fb-1')", "gameAnalytics.SetCustomDimension01(dimension='FaceBookUser')",
                "mobileAnalytics.SetUserProperty(name='facebookId',value='fb-1')",
            ]
        },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void EachBackEndRecordsWhatItTakesOfACall(string call, string[] recorded)
    {
        Start();
        // Two cases must start without a user: one shows that a design event is not recorded
        // before there is an id, the other has to see the first id arrive.
        if (call != "design before user" && call != "user twice")
        {
            service.SetUserId(User);
        }

        // Start and SetUserId leave records of their own. Counting them here lets the comparison
        // skip them and look only at what the call adds.
        var before = sink.Records.Count;
        Call(call);
        // Lets anything that a back-end puts off to the next engine step reach the sink before the
        // comparison.
        engine.Step();

        Assert.Equal(recorded, sink.Records.Skip(before).Select(Render));
    }

    // The attribution data, its source for the game analytics and the engine's conversion event.
    [Theory]
    [InlineData("none", "organic", null)]
    [InlineData("af_status=Organic;is_fb=true", "organic", "af_status,is_fb")]
    [InlineData("af_status=Non-organic;is_fb=true;campaign=fennmoor_fan_link_campaignid", "facebook", "af_status,is_fb,campaign")]
    [InlineData("af_status=Non-organic;is_fb=false;campaign=fennmoor_fan_link_campaignid", "fan", "af_status,is_fb,campaign")]
    [InlineData("af_status=Non-organic;campaign=spring", "other", "af_status,campaign")]
    [InlineData("af_status=Non-organic;a1=1;a2=2;a3=3;a4=4;media_source=m;campaign=c;ad_id=7;adset=s;x1=1;x2=2;x3=3", "other", "media_source,campaign,ad_id,adset")]
    [InlineData("af_status=Non-organic;a1=1;a2=2;a3=3;a4=4;media_source=m;campaign=c;ad_id=7;adset=s;x1=1", "other", "af_status,a1,a2,a3,a4,media_source,campaign,ad_id,adset,x1")]
    public void TheAttributionDataGivesTheSourceAndTheEnginesConversionEventKeepsTheKnownKeysOfLargeData(string entries, string source, string? sent)
    {
        Start();
        // Turns "key=value;key=value" into a dictionary. The texts true and false become real
        // booleans, so is_fb arrives as a bool, and other values stay strings, such as ad_id with
        // "7". "none" gives an empty dictionary.
        var data = entries == "none"
            ? new Dictionary<string, object?>()
            : entries.Split(';').Select(e => e.Split('=')).ToDictionary(e => e[0], e => (object?)(e[1] is "true" or "false" ? bool.Parse(e[1]) : e[1]));

        service.TrackAttributionData(data);

        // No user id is set in this test, yet the source is recorded. An organic status wins over
        // is_fb=true. For the non-organic rows is_fb=true gives facebook even with the fan
        // campaign, that campaign without it gives fan, and the rest give other.
        Assert.Equal(source, sink.Of(GameAnalyticsStandIn.Backend).Single(r => r.Call == "SetCustomDimension02").Arg("dimension"));
        // Single also proves that the engine back-end gets just this one event. With no
        // attribution data it is still sent, with an empty map.
        var conversion = (IEnumerable<KeyValuePair<string, object?>>?)sink.Of(EngineAnalyticsStandIn.Backend).Single().Arg("eventData");
        var expected = sent?.Split(',') ?? [];
        // The row with 10 entries is sent whole. The row with 12 is cut down to media_source,
        // campaign, ad_id and adset, and loses even af_status. Both sides are sorted because only
        // the set of keys matters.
        Assert.Equal(expected.Order(), conversion!.Select(e => e.Key).Order());
    }

    [Theory]
    [InlineData("Available", true)]
    [InlineData("UnavailableMissing", false)]
    public void MobileAnalyticsCallsBeforeTheCheckRunInOrderAfterSuccessAndAreDroppedAfterAFailure(string status, bool delivered)
    {
        // Set before Init, so that the start-up check finds this status when it runs.
        switches.Set(MobileAnalyticsStandIn.StatusSwitch, status);
        // Start is not used here: it steps the engine, and the check would be over before the
        // first two calls are made.
        binder.Inject(service);
        using var log = new LogCapture();
        service.Init();
        service.SetUserId(User);
        service.SendTutorialEvent("start");

        // Until the engine steps, the check itself is the only call that mobile analytics may have
        // on record; the user id and the tutorial event have to wait.
        Assert.DoesNotContain(sink.Of(MobileAnalyticsStandIn.Backend), r => r.Call != "CheckAndFixDependenciesAsync");
        engine.Step();
        // Made after the check has ended. On success it has to come behind the two waiting calls,
        // and on failure it is dropped like them.
        service.SendDesignEvent("later", new Dictionary<string, object> { ["n"] = 1 });

        Assert.Equal(
            delivered ? ["SetUserId", "LogEvent TutorialEvent", "LogEvent later"] : [],
            sink.Of(MobileAnalyticsStandIn.Backend).Where(r => r.Call != "CheckAndFixDependenciesAsync")
                .Select(r => r.Call == "LogEvent" ? "LogEvent " + r.Arg("name") : r.Call));
        // Three calls are dropped after a failed check, but the status is logged as an error only
        // once.
        Assert.Equal(delivered ? 0 : 1, log.At(GameLogLevel.Error).Count(line => line.Contains(status, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The order matters: Inject supplies the back-ends that Init starts, and the step completes
    /// the mobile check, so that later calls are passed on without waiting.
    /// </summary>
    private void Start()
    {
        binder.Inject(service);
        service.Init();
        engine.Step();
    }

    /// <summary>
    /// Each name in Calls needs a case here. There is no default, so an unknown name makes no call
    /// and can match nothing but an empty list.
    /// </summary>
    private void Call(string call)
    {
        switch (call)
        {
            // Both names make the same call; they differ only in whether the test has set a user
            // id before it.
            case "design before user":
            case "design after user":
                service.SendDesignEvent("login:step:3", 1f);
                break;
            // The first id sets up and initialises the game analytics and goes to the other three.
            // The second goes to those three only, so the game analytics keeps the id it was
            // initialised with.
            case "user twice":
                service.SetUserId(User);
                service.SetUserId("other");
                break;
            // The game analytics has the currency and the event name joined into its event path,
            // with 50 as the value. The others get them as separate fields, the amount being a
            // long for the engine and mobile analytics and the text '50' for attribution.
            case "currency":
                service.SendCurrencyEvent(Currency.currency2, 50, "scouting:buy");
                break;
            // The unit becomes a path part of its own between the name and the level:
            // progression:Currency1:Weekly:3.
            case "progression with units":
                service.SendGameProgressionEvent("Currency1", "Weekly", 3, 120_000f);
                break;
            // Without a unit the path is just name and level, and without a value the event is
            // sent with 1.
            case "progression with value and plain":
                service.SendGameProgressionEvent("League", 4, 2.5f);
                service.SendGameProgressionEvent("League", 5);
                break;
            // One product has no receipt and the other has no platform product at all; both are
            // treated as having no receipt. The six errors are three for each product, which
            // matches the three back-ends that record a purchase in the "business" case.
            case "business without receipt":
                using (var log = new LogCapture())
                {
                    service.SendBusinessEvent(new ProductVO { platformProduct = new StoreProduct(false) });
                    service.SendBusinessEvent(new ProductVO());
                    Assert.Equal(6, log.At(GameLogLevel.Error).Count(line => line == "Cannot SendBusinessEvent because purchase has no receipt"));
                }

                break;
            // The price of 19.99 reaches the game analytics as 1999 cents, the engine as a decimal
            // and attribution as text. The item is named by its store-specific id, store.coins.m,
            // and not by coins_m.
            case "business":
                service.SendBusinessEvent(new ProductVO { platformProduct = new StoreProduct(true) });
                break;
            // The undefined severity 42 is sent as info, so an unknown value is reported and not
            // lost.
            case "severities":
                service.SendErrorEvent(ErrorSeverity.Crititcal, "a");
                service.SendErrorEvent(ErrorSeverity.Info, "b");
                service.SendErrorEvent((ErrorSeverity)42, "c");
                service.SendErrorEvent(ErrorSeverity.Debug, "d");
                break;
            // The second call leaves out the tutorial and the step. The game analytics path then
            // ends after the action, and the other back-ends get no key for what was left out
            // instead of a null value.
            case "tutorial":
                service.SendTutorialEvent("start", "T1", "5");
                service.SendTutorialEvent("skip");
                break;
            // Seven value types under one name. The engine keeps each type and attribution turns
            // each into text. Mobile analytics gets only long, double and string: short and byte
            // widen to long, float and decimal become double and true becomes 1. It also gets the
            // name with '.' and ':' replaced by '_'.
            case "parameter kinds":
                service.SendDesignEvent("shop.purchase:done", new Dictionary<string, object>
                {
                    ["l"] = 5L, ["s"] = (short)2, ["b"] = (byte)7, ["f"] = 0.5f, ["m"] = 1.25m, ["t"] = true, ["x"] = "y",
                });
                break;
            // The engine takes the list as it is, and attribution gets only the text of its type
            // name. Mobile analytics records no event at all, and the warning must name both the
            // event and the parameter.
            case "list parameter":
                using (var log = new LogCapture())
                {
                    service.SendDesignEvent("pack.opened", new Dictionary<string, object> { ["items"] = new List<int> { 1, 2 } });
                    Assert.Single(log.At(GameLogLevel.Warning), line => line.Contains("pack.opened", StringComparison.Ordinal) && line.Contains("items", StringComparison.Ordinal));
                }

                break;
            // The engine gets one event for each segment, while the game analytics takes only the
            // tutorial one, as the dimension tutorial_b.
            case "segments":
                service.SetPlayerSegments(new Dictionary<string, string> { ["tutorial"] = "b", ["shop"] = "x" });
                break;
            // The game analytics gets both the id and a dimension that marks the user, and mobile
            // analytics keeps the id as a user property.
            case "social id":
                service.SetFacebookId("fb-1");
                break;
        }
    }

    /// <summary>
    /// Arguments are printed in the order in which they were recorded, so the expected texts depend
    /// on that order too.
    /// </summary>
    private static string Render(AnalyticsRecord record) =>
        $"{record.Backend}.{record.Call}({string.Join(",", record.Args.Select(a => a.Key + "=" + Value(a.Value)))})";

    /// <summary>
    /// Quotes and suffixes tell types apart: the long 5 prints as 5L, the float 0.5 as 0.5f and the
    /// text 5 as '5'. Int, short and byte have no arm and reach the last one, which prints the bare
    /// number. The string and map arms must stand before the list arm, because both are enumerable
    /// as well. The invariant culture keeps the decimal point the same on each machine.
    /// </summary>
    private static string Value(object? value) => value switch
    {
        null => "null",
        string text => "'" + text + "'",
        bool flag => flag ? "true" : "false",
        long number => number.ToString(CultureInfo.InvariantCulture) + "L",
        float number => number.ToString(CultureInfo.InvariantCulture) + "f",
        double number => number.ToString(CultureInfo.InvariantCulture) + "d",
        decimal number => number.ToString(CultureInfo.InvariantCulture) + "m",
        IEnumerable<KeyValuePair<string, object?>> map => "[" + string.Join(",", map.Select(e => e.Key + "=" + Value(e.Value))) + "]",
        System.Collections.IEnumerable list => "[" + string.Join(",", list.Cast<object?>().Select(Value)) + "]",
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    private sealed class NoBackend : IBackendAnalyticsService
    {
        public void TrackConversionData(Dictionary<string, object?>? data)
        {
        }

        public void SendLocalizationUsage(IDictionary<string, int> usedKeys, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
        {
        }
    }

    /// <summary>
    /// One object plays the product, its definition and its metadata by returning itself for each.
    /// The constructor argument decides HasReceipt and Receipt together, so the two cannot
    /// disagree.
    /// </summary>
    private sealed class StoreProduct(bool receipt) : IStoreProduct, IStoreProductDefinition, IStoreProductMetadata
    {
        public IStoreProductDefinition Definition => this;

        public bool AvailableToPurchase => true;

        public IStoreProductMetadata Metadata => this;

        public string? TransactionId => "t-1";

        public bool HasReceipt => receipt;

        public string? Receipt => receipt ? "receipt" : null;

        /// <summary>
        /// Differs from StoreSpecificId on purpose of the check: the expected purchase records show
        /// which of the two ids is sent.
        /// </summary>
        public string Id => "coins_m";

        public string StoreSpecificId => "store.coins.m";

        public decimal LocalizedPrice => 19.99m;

        public string IsoCurrencyCode => "EUR";

        public string LocalizedTitle => "Coins";
    }
}
