/*
 * Feeds JSON to SeasonDeserializer and looks at the SeasonVO that comes out, the model behind it
 * and the JSON written back. The reader gets the model in its constructor and fills the model's
 * record for the id, so reading one id twice changes one object. The window test moves the
 * engine's clock, which SeasonSlotVO.IsOpen follows. The static GameTimer is reset around each
 * test, and the engine is created only after the first reset.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.season.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.season;

/// <summary>The season record: its reader into the season model, its job-result writer, windows and the model's current season.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeasonRecordTests : IDisposable
{
    private const string Id = "0123456789abcdef01234567";
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Start in Unix milliseconds; the window test needs the two to agree.
    /// </summary>
    private const long StartMs = 1_772_366_400_000;

    private readonly HeadlessEngine engine;
    private readonly SeasonModel model = new();
    private readonly SeasonDeserializer reader;

    public SeasonRecordTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
        reader = new SeasonDeserializer(model);
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Carries a value for each property the re-read test prints, so a second read shows what it
    /// kept and what it replaced.
    /// </summary>
    private const string Full = """
        {"_id":{"$oid":"0123456789abcdef01234567"},"UTCStartTime":10,"UTCEndTime":20,"startTime":11,"endTime":21,
         "isStarted":true,"isFinished":false,"taxes":0.1,"timeZoneId":"CET","matchSlots":[12,18],
         "transferWindows":[{"startTime":1,"endTime":2}],"adSlots":[{"startTime":3,"endTime":4,"probability":2.5}]}
        """;

    [Theory]
    [InlineData("""{"_id":{"$oid":"0123456789abcdef01234567"}}""", "10 20 11 21 True False 0.1 | 0 0 | - -")]
    [InlineData("""{"_id":{"$oid":"0123456789abcdef01234567"},"startTime":99,"isStarted":false,"timeZoneId":"UTC","matchSlots":[5]}""", "10 20 99 21 False False 0.1 | 0 0 | UTC 5")]
    [InlineData("""{"_id":{"$oid":"0123456789abcdef01234567"},"transferWindows":[],"adSlots":[{"startTime":7,"endTime":8}],"timeZoneId":"CET","matchSlots":[12,18]}""", "10 20 11 21 True False 0.1 | 0 1 | CET 12,18")]
    [InlineData(Full, "10 20 11 21 True False 0.1 | 1 1 | CET 12,18")]
    public void ASecondReadOfOneIdFillsTheSameRecordKeepingAbsentValuesButRebuildingWindowsZoneAndSlots(string second, string expected)
    {
        // Numbers and flags missing from the second document keep their first values, but windows,
        // zone and match slots do not: with only _id, both window lists come out empty, and zone
        // and match slots null, printed as "-".
        var first = reader.Deserialize(BackendJson.Parse(Full))!;

        var again = reader.Deserialize(BackendJson.Parse(second))!;

        Assert.Same(first, again);
        Assert.Same(first, model.GetById(ObjectId.FromString(Id)));
        Assert.NotNull(again.updateTimeStamp);
        Assert.Equal(expected, string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"{again.UTCStartTime} {again.UTCEndTime} {again.startTime} {again.endTime} {again.isStarted} {again.isFinished} {again.taxes} | {again.transferWindows.Count} {again.adSlots.Count} | {again.timeZoneId ?? "-"} {(again.matchSlots is null ? "-" : string.Join(",", again.matchSlots))}"));
    }

    [Theory]
    [InlineData("""{"startTime":3,"endTime":4}""", 1f, 5_000_000, 100, false)]
    [InlineData("""{"probability":2.5}""", 2f, 5_000_000, 100, false)]
    [InlineData("""{"probability":3.5,"currency1Treshold":7,"currency2Treshold":8,"npuOnly":true}""", 4f, 7, 8, true)]
    public void AnAdvertWindowStartsFromItsDefaultsAndTakesTheProbabilityAsAWholeNumber(string window, float probability, int currency1, int currency2, bool npuOnly)
    {
        // 2.5 gives 2 and 3.5 gives 4: halves go to the even neighbour. In the $$ string a single
        // brace is literal JSON and a double one marks an inserted value.
        var season = reader.Deserialize(BackendJson.Parse($$"""{"_id":{"$oid":"{{Id}}"},"adSlots":[{{window}}]}"""))!;

        var slot = Assert.Single(season.adSlots);
        Assert.Equal((probability, currency1, currency2, npuOnly), (slot.probability, slot.currency1Treshold, slot.currency2Treshold, slot.npuOnly));
    }

    [Fact]
    public void DataWithoutAnIdOrNoDataGivesNoSeason()
    {
        Assert.Null(reader.Deserialize(null));
        Assert.Null(reader.Deserialize(BackendJson.Parse("""{"startTime":1}""")));
        // The refused document must not leave a record behind in the model.
        Assert.Empty(model.GetAll());
    }

    [Fact]
    public void TheWriterGivesExactlyTheSevenKeysOfAJobResult()
    {
        var season = reader.Deserialize(BackendJson.Parse(Full))!;

        // Compared as text, so the order of the keys counts as well. UTC times, taxes and both
        // window lists are left out.
        Assert.Equal(
            """{"_id":{"$oid":"0123456789abcdef01234567"},"startTime":11,"endTime":21,"isStarted":true,"isFinished":false,"matchSlots":[12,18],"timeZoneId":"CET"}""",
            reader.Serialize(season)!.ToJson());
        // No season is written as an empty object, not as null.
        Assert.Equal("{}", reader.Serialize(null)!.ToJson());
    }

    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, true)]
    [InlineData(999, true)]
    [InlineData(1000, false)]
    public void AWindowIsOpenFromItsStartUpToButNotAtItsEnd(long offset, bool open)
    {
        // The start counts and the end does not, unlike SeasonUtil.GetCurrentSlot, which leaves
        // out both bounds.
        var window = new SeasonSlotVO { startTime = StartMs, endTime = StartMs + 1000 };
        engine.Clock.SetUtcNow(Start.AddMilliseconds(offset));

        Assert.Equal(open, window.IsOpen);
    }

    [Fact]
    public void SettingTheCurrentSeasonStoresItAndNothingClearsIt()
    {
        var season = reader.Deserialize(BackendJson.Parse(Full))!;
        var placeholder = new SeasonVO { id = ObjectId.FromString("aaaaaaaaaaaaaaaaaaaaaaaa") };

        model.Current = placeholder;
        Assert.Same(placeholder, model.GetById(placeholder.id));
        // The placeholder can be found by its id once it is current, yet GetAll lists only the
        // season that was read.
        Assert.Equal([season], model.GetAll());

        // Current accepts null and then holds no season.
        model.Current = null;
        Assert.Null(model.Current);
    }
}
