/*
 * Tests the player record's derived values, the model that holds one record per account id, and
 * the reader that fills records from backend data. The engine gets a manual clock fixed at NowMs,
 * so ages and day numbers come out the same on each run. The reader is built on the model and
 * writes into the record the model holds for an id, which is why many tests read twice and look at
 * the first record again. Changes announced by the model are collected in a list.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;

namespace Larkspire.Game.Tests.mvcs.player;

/// <summary>The account record, its model and its reader, on a device clock that stands still.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class PlayerModelTests : IDisposable
{
    /// <summary>
    /// Noon UTC: divided by the 86,400,000 ms of a day it gives 20513.5, so the whole day number is
    /// 20513 and small shifts do not cross midnight.
    /// </summary>
    private const long NowMs = 1_772_366_400_000;
    private const string Id = "65a1b2c3d4e5f60718293a4b";

    private readonly HeadlessEngine engine;
    private readonly PlayerUpdatedSignal signal = new();
    private readonly PlayerModel model;
    private readonly PlayerDeserializer reader;
    private readonly List<PlayerVO> updates = [];

    public PlayerModelTests()
    {
        // GameTimer keeps static state, so it is cleared before the engine with the fixed clock is
        // built; otherwise time from an earlier test could leak into the ages.
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions
        {
            DeviceClock = new ManualDeviceClock(DateTimeOffset.FromUnixTimeMilliseconds(NowMs).UtcDateTime, TimeZoneInfo.Utc),
            LogToConsole = false,
        });
        signal.AddListener(updates.Add);
        model = new PlayerModel { updateSignal = signal };
        reader = new PlayerDeserializer(model);
    }

    public void Dispose()
    {
        engine.Dispose();
        // Clears the static timer again, so that later tests do not inherit this fixed clock.
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// The limits are 15 days (1,296,000,000 ms) and 71 days (6,134,400,000 ms), and each limit
    /// already belongs to the older category. An age of -5 is an account created 5 ms in the
    /// future, which counts as newbie; an age of NowMs means a creation time of 0.
    /// </summary>
    [Theory]
    [InlineData(1_295_999_999L, "newbie")]
    [InlineData(1_296_000_000L, "medium")]
    [InlineData(6_134_399_999L, "medium")]
    [InlineData(6_134_400_000L, "longtime")]
    [InlineData(-5L, "newbie")]
    [InlineData(NowMs, "longtime")]
    public void TheLifetimeCategoryFollowsTheAccountsAge(long ageMs, string expected) =>
        Assert.Equal(expected, model.GetPlayerLifetimeCategory(new PlayerVO { creationTimeInMilliseconds = NowMs - ageMs }));

    /// <summary>
    /// The stored value is a day number, compared as "today or later": 20512 is false, 20513 and
    /// 20514 are true. A null offset makes the whole sum null, which stands for no match played and
    /// gives false.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData(0L, true)]
    [InlineData(-1L, false)]
    [InlineData(1L, true)]
    public void AFriendlyMatchCountsForTodayFromTodaysDayNumberOn(long? offsetFromToday, bool expected)
    {
        var today = NowMs / 86_400_000;
        Assert.Equal(expected, new PlayerVO { lastFriendlyMatch = today + offsetFromToday }.PlayedFriendlyMatchToday);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0.01f, true)]
    public void OnlyAPositiveRevenueMakesAPayingUser(float revenue, bool paying) =>
        Assert.Equal(paying, new PlayerVO { revenue = revenue }.isPayingUser);

    /// <summary>
    /// With either the id or the first name empty, the display name "Manager" is used instead.
    /// </summary>
    [Theory]
    [InlineData("fb1", "", "Manager")]
    [InlineData("", "Ann", "Manager")]
    [InlineData("fb1", "Ann", "Ann")]
    public void TheNotificationNameNeedsBothTheSocialIdAndTheFirstName(string id, string firstName, string expected)
    {
        var player = new PlayerVO { displayName = "Manager" };
        player.facebookData.id = id;
        player.facebookData.first_name = firstName;
        Assert.Equal(expected, player.NotificationName);
    }

    // The name chosen on the device before the club is registered survives a push that carries no name yet.
    [Theory]
    [InlineData("Ann", ",\"displayName\":\"\"", "Ann")]
    [InlineData(null, ",\"displayName\":\"\"", "")]
    [InlineData("Ann", ",\"displayName\":\"Bo\"", "Bo")]
    [InlineData("Ann", "", "Ann")]
    public void AnEmptyNameFromTheBackendKeepsTheNameChosenOnTheDevice(string? held, string incoming, string expected)
    {
        // The first read makes the model hold a record for this id; the name is then set on that
        // same record, as if chosen on the device.
        var player = reader.Deserialize(BackendJson.Parse("""{"userId":"65a1b2c3d4e5f60718293a4b"}"""))!;
        player.displayName = held;

        // The incoming text is spliced in as a further member, so the last row sends no name key
        // at all. An empty name is ignored while "Ann" is held, but it replaces a null, leaving an
        // empty string.
        reader.Deserialize(BackendJson.Parse("{\"userId\":\"65a1b2c3d4e5f60718293a4b\"" + incoming + "}"));

        Assert.Equal(expected, player.displayName);
    }

    [Fact]
    public void TheOwnNameIsTrimmedAndTheChangeToldOnce()
    {
        model.MyPlayer = new PlayerVO { id = Id };

        // The trim takes the tab as well as the spaces. The single update belongs to this call, so
        // assigning MyPlayer beforehand must not raise the signal.
        model.SetMyDisplayName("  Ann Lee \t");

        Assert.Equal("Ann Lee", model.MyPlayer.displayName);
        Assert.Same(model.MyPlayer, Assert.Single(updates));
        // Assigning MyPlayer also files the record under its id, so a lookup finds that very
        // object.
        Assert.Same(model.MyPlayer, model.GetById(Id));
    }

    // A key missing keeps the field; the listed keys are always replaced.
    public static TheoryData<string, string, string> Records => new()
    {
        // record read after a first full record, field, value expected
        { """{"userId":"65a1b2c3d4e5f60718293a4b","id":"65a1b2c3d4e5f60718293a4c"}""", "id", Id },
        { """{"id":"65a1b2c3d4e5f60718293a4c"}""", "id", "65a1b2c3d4e5f60718293a4c" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b"}""", "updateTimeStamp", ((float)NowMs).ToString(System.Globalization.CultureInfo.InvariantCulture) },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","updateTimeStamp":5}""", "updateTimeStamp", "5" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b"}""", "currency1", "100" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","currency1":7}""", "currency1", "7" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b"}""", "segments", "tier=gold" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","scriptData":{}}""", "segments", "" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","scriptData":{"segments":{"x":"y"}}}""", "segments", "x=y" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","scriptData":{"dsgvoState":{}}}""", "dsgvo", "True none" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","scriptData":{"dsgvoState":{"accepted":false,"timeStamp":9}}}""", "dsgvo", "False 9" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","location":{"city":"Kiel"}}""", "location", "Kiel  none" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b"}""", "location", "Bonn DE 1.5" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","externalIds":{"FB":"fb9"}}""", "facebook", "fb9" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","scriptData":{"created":3,"revenue":2.5,"hasConversionData":false,"lastFriendlyMatch":4}}""", "script", "3 2.5 False 4" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","scriptData":{"currentRegistrationId":"6c00000000000000000000a9"}}""", "registration", "6c00000000000000000000a9" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","scriptData":{"currentRegistrationId":""}}""", "registration", "none" },
    };

    /// <summary>
    /// Each row is read on top of the same full record, so a kept field can be told from a replaced
    /// one. Without scriptData the segments stay tier=gold, while an empty scriptData clears them.
    /// Location is replaced as a whole: sending just the city Kiel loses the country and the
    /// coordinate. An empty dsgvoState reads as accepted with no time.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void TheReaderFollowsTheKeyTable(string record, string field, string expected)
    {
        var held = reader.Deserialize(BackendJson.Parse(
            """{"userId":"65a1b2c3d4e5f60718293a4b","currency1":100,"location":{"city":"Bonn","country":"DE","latitide":1.5},"scriptData":{"segments":{"tier":"gold"},"dsgvoState":{"accepted":true,"timeStamp":8}}}"""))!;

        var read = reader.Deserialize(BackendJson.Parse(record))!;

        Assert.Same(model.GetById(read.id), read);
        // userId wins over id when both are sent, so the first row still fills the held record.
        // The row with id alone names another account and gets its own record, so the check for
        // sameness is skipped there.
        if (read.id == Id)
            Assert.Same(held, read);
        // Turns the field under test into text with the invariant culture, so decimals do not vary
        // by machine. A missing updateTimeStamp falls back to the clock's time held as a float;
        // floats of that size lie 131,072 ms apart, so the expected value passes through the same
        // cast.
        Assert.Equal(expected, field switch
        {
            "id" => read.id!.ToString(),
            "updateTimeStamp" => read.updateTimeStamp!.Value.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "currency1" => read.currency1.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "segments" => string.Join(",", read.segments.Select(s => s.Key + "=" + s.Value)),
            "dsgvo" => $"{read.dsgvoState.accepted} {read.dsgvoState.timeStamp?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}",
            "location" => $"{read.location.city} {read.location.country} {read.location.latitide?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"}",
            "facebook" => read.facebookData.id,
            "registration" => read.currentRegistrationId ?? "none",
            _ => string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"{read.creationTimeInMilliseconds} {read.revenue} {read.hasConversionData} {read.lastFriendlyMatch}"),
        });
    }

    /// <summary>
    /// A record marked isSnapShot is read into an object of its own, so the held account keeps
    /// currency 1 while the snapshot has 2. Data without an id, like null, gives null rather than
    /// an empty record.
    /// </summary>
    [Fact]
    public void ASnapshotIsAFreshRecordAndARecordWithoutAnIdIsNone()
    {
        var held = reader.Deserialize(BackendJson.Parse("""{"userId":"65a1b2c3d4e5f60718293a4b","currency1":1}"""));

        var snapshot = reader.Deserialize(BackendJson.Parse("""{"userId":"65a1b2c3d4e5f60718293a4b","isSnapShot":true,"currency1":2}"""));

        Assert.NotSame(held, snapshot);
        Assert.Equal(1, held!.currency1);
        Assert.Equal(2, snapshot!.currency1);
        Assert.Null(reader.Deserialize(BackendJson.Parse("""{"displayName":"x"}""")));
        Assert.Null(reader.Deserialize(null));
    }
}
