/*
 * Checks SpecialOfferTriggerModel from three sides: the verdict of AreTriggersValid, the records
 * the deserializer writes into the model, and the starting state of a product's offer data. xUnit
 * builds a new instance of this class per test case, so model, season and engine start empty,
 * while GameTimer is static and has to be reset around every case. The trigger tests first store
 * events with Event, then build configurations from short texts with Configuration, and then ask
 * the model. Times are milliseconds relative to Now, which the constructor sets as the server
 * time.
 */
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.shop.model.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.mvcs.shop.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.shop;

/// <summary>Whether an offer not seen yet may show: its trigger configurations against the stored events, on a game clock the test sets.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SpecialOfferTriggerTests : IDisposable
{
    private const long Now = 1_770_000_000_000;
    private const long Hour = 3_600_000;

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly SeasonModel seasons = new();
    private readonly SpecialOfferTriggerModel model;

    public SpecialOfferTriggerTests()
    {
        // The timer's state is static, so leftovers of an earlier test go first and the fixed time
        // is set after that. The shared collection keeps its tests from running in parallel on the
        // same clock.
        GameTimer.ResetForTests();
        GameTimer.ServerTime = Now;
        model = new SpecialOfferTriggerModel { seasonModel = seasons };
    }

    public void Dispose()
    {
        // Takes the fixed server time away again, so the next test of the collection does not
        // start at Now.
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    // The event (kind, hours before now, data), the configuration (kind, window, condition), and whether it is met.
    [Theory]
    [InlineData("leaguePromotion", -2, "", "leaguePromotion", "offsets:1:3", "", true)]
    [InlineData("leaguePromotion", -2, "", "leaguePromotion", "offsets:2:3", "", true)]
    [InlineData("leaguePromotion", -2, "", "leaguePromotion", "offsets:0:2", "", false)]
    [InlineData("leaguePromotion", -2, "", "budgetDeficit", "offsets:1:3", "", false)]
    [InlineData("leaguePromotion", -2, "", "leaguePromotion", "offsets and slots:1:3", "", true)]
    [InlineData("leaguePromotion", -2, "", "leaguePromotion", "min only:1", "", false)]
    [InlineData("leaguePromotion", 0, "", "leaguePromotion", "slots:0:1", "", true)]
    [InlineData("leaguePromotion", 0, "", "leaguePromotion", "slots:1:2", "", false)]
    [InlineData("leaguePromotion", 0, "", "leaguePromotion", "slots:0:3", "", false)]
    [InlineData("leaguePromotion", 0, "", "leaguePromotion", "slots without season:0:1", "", false)]
    [InlineData("registration", -2, "-", "registration", "offsets:1:3", "leagueStep=5", false)]
    [InlineData("leaguePromotion", -2, "leagueStep=5", "leaguePromotion", "offsets:1:3", "leagueStep=5", true)]
    [InlineData("leaguePromotion", -2, "leagueStep=5", "leaguePromotion", "offsets:1:3", "leagueStep='5'", false)]
    [InlineData("leaguePromotion", -2, "leagueStep=4", "leaguePromotion", "offsets:1:3", "leagueStep=5", false)]
    public void AConfigurationIsMetByAnEventOfItsKindConditionAndWindow(string kind, int hoursAgo, string data, string wanted, string window, string condition, bool met)
    {
        // Three slots one hour apart, so the valid indices are 0 to 2. An event at Now lies in
        // slots 0 to 1, is too early for 1 to 2, and 0 to 3 names an index past the end.
        seasons.Current = window.StartsWith("slots without", StringComparison.Ordinal) ? null : new SeasonVO { matchSlots = [Now, Now + Hour, Now + 2 * Hour] };
        // The number is added, so a past event needs a negative one: -2 stores the time Now -
        // 7,200,000.
        Event("7c0000000000000000000001", kind, Now + hoursAgo * Hour, data);

        using var log = new LogCapture();
        // With the event two hours old, offsets 1 to 3 span Now - 1 h to Now + 1 h and are met.
        // Offsets 2 to 3 begin exactly at Now and still pass, while 0 to 2 end exactly at Now and
        // fail: the start belongs to the window, the end does not.
        var result = model.AreTriggersValid([Configuration(wanted, window, condition)]);

        Assert.Equal(met, result);
        // An index outside the season's slots is reported as a warning. A missing season also
        // fails the check, but without that warning.
        Assert.Equal(window == "slots:0:3", log.At(GameLogLevel.Warning).Contains(SpecialOfferTriggerModel.INVALID_SLOTS_WARNING));
    }

    [Fact]
    public void NoConfigurationIsAlwaysMetAndEachOfSeveralNeedsItsOwnEvent()
    {
        Event("7c0000000000000000000001", "leaguePromotion", Now - Hour, "");

        Assert.True(model.AreTriggersValid([]));
        Assert.True(model.AreTriggersValid(null));
        // The stored event is one hour old and so inside the 0 to 2 hour window, but it satisfies
        // the first configuration alone; the list turns true once a budgetDeficit event is stored
        // too.
        Assert.False(model.AreTriggersValid([Configuration("leaguePromotion", "offsets:0:2", ""), Configuration("budgetDeficit", "offsets:0:2", "")]));
        Event("7c0000000000000000000002", "budgetDeficit", Now - Hour, "");
        Assert.True(model.AreTriggersValid([Configuration("leaguePromotion", "offsets:0:2", ""), Configuration("budgetDeficit", "offsets:0:2", "")]));
    }

    [Fact]
    public void TheReaderFillsTheRecordOfItsIdAndAnEventWithoutDataGetsAnEmptyMap()
    {
        var reader = new SpecialOfferTriggerDeserializer(model);

        var read = reader.Deserialize(BackendJson.Parse("""{"_id":{"$oid":"7c0000000000000000000001"},"trigger":3,"when":1769999000000,"data":{"leagueStep":5,"nested":{"a":"b"}}}"""))!;
        // This second document has the same id but neither time nor data. The record keeps its
        // earlier time, takes the new trigger and has its data replaced by an empty map, so a
        // missing time and missing data are treated differently.
        var again = reader.Deserialize(BackendJson.Parse("""{"_id":{"$oid":"7c0000000000000000000001"},"trigger":"budgetDeficit"}"""))!;
        // A trigger name the enum does not know is read as none instead of raising an error.
        var unknown = reader.Deserialize(BackendJson.Parse("""{"_id":{"$oid":"7c0000000000000000000002"},"trigger":"nothing"}"""))!;

        Assert.Same(read, again);
        Assert.Equal((SpecialOfferTrigger.budgetDeficit, 1_769_999_000_000L), (again.trigger, again.when));
        Assert.Empty(again.data!);
        Assert.Equal(SpecialOfferTrigger.none, unknown.trigger);
        // Without an id there is no record to fill, so the reader returns null.
        Assert.Null(reader.Deserialize(BackendJson.Parse("""{"trigger":3}""")));
        Assert.Throws<NotImplementedException>(() => reader.Serialize(read));
        // Single fails on two matches as well as on none, so this also proves that reading an id
        // twice did not store it twice.
        Assert.Same(read, Assert.Single(model.GetAll(), record => record.id == read.id));
    }

    [Theory]
    [InlineData(null, null, false, false)]
    [InlineData(0L, 0L, false, false)]
    [InlineData(1L, 0L, true, false)]
    [InlineData(0L, 5L, false, true)]
    public void AnOfferCountsAsSeenOrBoughtOnlyAboveZeroAndStartsUnconfigured(long? firstSeenAt, long? buyTime, bool seen, bool bought)
    {
        // Null and zero both count as "has not happened"; the smallest time that counts is 1.
        // Nothing else is set on the product, so the values checked further down are the defaults:
        // a duration of -1, a discount factor of 1.0, empty lists, but null contents.
        var meta = new ProductVO().specialOfferMeta;
        meta.firstSeenAt = firstSeenAt;
        meta.buyTime = buyTime;

        Assert.Equal((seen, bought), (meta.wasSeen, meta.wasPurchased));
        Assert.Equal((-1L, 1.0), (meta.validDuration, meta.discount));
        Assert.Empty(meta.triggers);
        Assert.Empty(meta.conditions);
        Assert.Null(meta.contents);
    }

    /// <summary>
    /// Stores an event by filling the record GetById returns. The model hands out a record for an
    /// id it has not met and keeps it, so no separate add is needed.
    /// </summary>
    private void Event(string id, string kind, long when, string data)
    {
        var record = model.GetById(id)!;
        record.updateTimeStamp = 1;
        record.trigger = Enum.Parse<SpecialOfferTrigger>(kind);
        record.when = when;
        // "-" gives no map at all, an empty text an empty map, and "leagueStep=5" a map with one
        // entry. The null case matters because a condition must then fail rather than raise.
        record.data = data == "-" ? null : data.Length == 0 ? [] : new Dictionary<string, object?> { [data.Split('=')[0]] = Value(data.Split('=')[1]) };
    }

    // "kind:from:to" windows: offsets in hours from the event, or slot indices.
    private static SpecialOfferTriggerConfiguration Configuration(string kind, string window, string condition)
    {
        // "offsets:1:3" becomes a minimum of 3,600,000 and a maximum of 10,800,000 ms. "min
        // only:1" has no third part, so the maximum stays at its default, and such a configuration
        // is expected not to be met.
        var parts = window.Split(':');
        var configuration = new SpecialOfferTriggerConfiguration { type = Enum.Parse<SpecialOfferTrigger>(kind) };
        var from = int.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        if (parts[0].StartsWith("offsets", StringComparison.Ordinal) || parts[0] == "min only")
            configuration.visibleAfterMin = from * Hour;
        if (parts[0].StartsWith("offsets", StringComparison.Ordinal))
            configuration.visibleAfterMax = int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture) * Hour;
        // "offsets and slots:1:3" passes here as well as through both offset branches. Its slot
        // index 3 is out of range, yet the case is met without a warning, so the offsets decide
        // when both are given.
        if (parts[0].EndsWith("slots", StringComparison.Ordinal) || parts[0].StartsWith("slots", StringComparison.Ordinal))
            (configuration.visibleFromSeasonSlot, configuration.visibleMaxToSeasonSlot) = (from, int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture));
        if (condition.Length > 0)
            configuration.condition[condition.Split('=')[0]] = Value(condition.Split('=')[1]);
        return configuration;
    }

    // A quoted value is a text, any other a number as the backend's data reader gives it.
    private static object Value(string text) => text.StartsWith('\'') ? text.Trim('\'') : double.Parse(text, System.Globalization.CultureInfo.InvariantCulture);
}
