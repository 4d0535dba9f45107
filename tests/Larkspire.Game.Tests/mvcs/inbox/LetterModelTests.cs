/*
 * Checks how LetterModel keeps the inbox and picks the records that still need loading. The list
 * tests add letters, then compare the inbox with the letters of the linked negotiation. The
 * loading tests take a named letter or a single entity from a table of cases and compare what
 * GetEntitiesByType or AddIfNeeded selects. A record's age depends on the current game time, so
 * the constructor starts an engine on a fixed clock, and GameTimer is reset before and after each
 * case.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The inbox list, the negotiation's letters and the entities a letter still has to load.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LetterModelTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
    /// <summary>
    /// Start in Unix milliseconds. The two must change together, because record stamps derive from
    /// this one and the engine's clock from Start.
    /// </summary>
    private const long StartMs = 1_772_366_400_000;

    private readonly HeadlessEngine engine;
    private readonly LetterModel model = new();

    public LetterModelTests()
    {
        // GameTimer's state is static, so whatever an earlier test left has to go before the new
        // engine is built.
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = new ManualDeviceClock(Start), LogToConsole = false });
    }

    public void Dispose()
    {
        engine.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// late is offered twice and null once, and neither adds an entry. The inbox stays in the order
    /// of adding, while the negotiation's list is sorted by sendDate descending: 2000, 2000, 1000,
    /// with late ahead of sameAsLate because it was added first.
    /// </summary>
    [Fact]
    public void ALetterIsAddedOnceAndLinkedIntoItsNegotiationNewestFirstStableForEqualDates()
    {
        var negotiation = new NegotiationVO { id = "6a00000000000000000000e1" };
        var early = Letter("1", 1000, negotiation);
        var late = Letter("2", 2000, negotiation);
        var sameAsLate = Letter("3", 2000, negotiation);

        model.Add(late);
        model.Add(early);
        model.Add(sameAsLate);
        model.Add(late);
        model.Add((LetterVO?)null);

        Assert.Equal([late, early, sameAsLate], model.inbox!);
        Assert.Equal([late, sameAsLate, early], negotiation.letters);
        Assert.Same(early, model.GetById("1"));
    }

    [Fact]
    public void SetInboxReplacesTheListAndKeepsADuplicateOnce()
    {
        var a = Letter("1", 1);
        var b = Letter("2", 2);
        model.Add(Letter("9", 9));

        // The repeated a keeps its first position, and letter 9 from the previous list is dropped.
        model.SetInbox([a, b, a]);

        Assert.Equal([a, b], model.inbox!);
        model.SetInbox(null);
        Assert.Empty(model.inbox!);
    }

    /// <summary>
    /// A null expectation means a null result, which is not the same as an empty one. With a maxAge
    /// of 0 age plays no part: the sender of "clubs" is stamped 1, yet stays out even when senders
    /// are included. "noTable" yields nothing although its sender is an unfilled club and both
    /// flags are set.
    /// </summary>
    public static TheoryData<string, EntityType, bool, bool, long, string[]?> EntityCases => new()
    {
        // A club record never filled is loaded; one filled is not, unless the available ones are asked for too.
        { "clubs", EntityType.Club, false, false, 0, ["empty"] },
        { "clubs", EntityType.Club, false, true, 0, ["empty", "filled"] },
        { "clubs", EntityType.Club, true, false, 0, ["empty"] },
        // A field player's letter has no club entity, and its sender is no club.
        { "fieldPlayerSender", EntityType.Club, true, false, 0, [] },
        { "fieldPlayerSender", EntityType.FieldPlayer, true, false, 0, ["sender"] },
        { "noTable", EntityType.Club, true, true, 0, [] },
        // Stamped 30 s ago: 131,072 ms apart in 32-bit floats, more than 100 s; 68 s in exact numbers, less.
        { "old", EntityType.Club, false, false, 100_000, ["old"] },
        { "old", EntityType.Club, false, false, 200_000, [] },
        { "failingTable", EntityType.Club, false, false, 0, null },
    };

    [Theory]
    [MemberData(nameof(EntityCases))]
    public void TheEntitiesToLoadFollowTypeSenderAvailabilityAndAge(string letterName, EntityType type, bool includeSender, bool includeAvailable,
        long maxAge, string[]? expected)
    {
        var letter = Letters()[letterName];

        var result = model.GetEntitiesByType(letter, type, includeSender, includeAvailable, maxAge);

        Assert.Equal(expected, result?.Select(entity => entity.entityName).ToArray());
    }

    /// <summary>
    /// Columns are record kind, force, stamp, maxAge and whether the entity is added. Age counts
    /// only for a maxAge above 0, so 0 and -1 both leave a filled record out. Floats near StartMs
    /// lie 131,072 ms apart, so StartMs - 500_000f lands four steps, or 524,288 ms, below the
    /// current time, which is more than 400,000.
    /// </summary>
    public static TheoryData<object?, bool, float?, long, bool> AddIfNeededCases => new()
    {
        { null, false, null, 0, true },
        { "club", true, StartMs, 0, true },
        { "text", false, null, 0, false },
        { "club", false, null, 0, true },
        { "club", false, StartMs - 500_000f, 0, false },
        { "club", false, StartMs - 500_000f, -1, false },
        { "club", false, StartMs - 500_000f, 400_000, true },
        { "club", false, StartMs, 1, false },
    };

    [Theory]
    [MemberData(nameof(AddIfNeededCases))]
    public void AnEntityIsAddedWhenItsRecordIsMissingForcedUnfilledOrOlderThanTheAge(object? kind, bool force, float? stamp, long maxAge, bool added)
    {
        var entity = new LetterEntityVO
        {
            entity = kind switch { "club" => new ClubVO { updateTimeStamp = stamp }, "text" => "no record", _ => null },
        };
        var list = new List<LetterEntityVO>();

        list.AddIfNeeded(entity, maxAge, force);

        Assert.Equal(added, list.Count == 1);
    }

    /// <summary>
    /// Built anew on each call, so no case sees records changed by another. In "clubs", c is a null
    /// entity that must be skipped and d has a type that must be filtered out.
    /// </summary>
    private Dictionary<string, LetterVO> Letters() => new()
    {
        ["clubs"] = new LetterVO
        {
            sender = new LetterEntityVO { entityType = EntityType.Club, entityName = "senderClub", entity = new ClubVO { updateTimeStamp = 1 } },
            entities = new()
            {
                ["a"] = new LetterEntityVO { entityType = EntityType.Club, entityName = "empty", entity = new ClubVO() },
                ["b"] = new LetterEntityVO { entityType = EntityType.Club, entityName = "filled", entity = new ClubVO { updateTimeStamp = StartMs } },
                ["c"] = null,
                ["d"] = new LetterEntityVO { entityType = EntityType.FieldPlayer, entityName = "player", entity = new FieldPlayerVO() },
            },
        },
        ["fieldPlayerSender"] = new LetterVO
        {
            sender = new LetterEntityVO { entityType = EntityType.FieldPlayer, entityName = "sender", entity = new FieldPlayerVO() },
            entities = [],
        },
        ["noTable"] = new LetterVO { sender = new LetterEntityVO { entityType = EntityType.Club, entity = new ClubVO() } },
        ["old"] = new LetterVO
        {
            entities = new() { ["a"] = new LetterEntityVO { entityType = EntityType.Club, entityName = "old", entity = new ClubVO { updateTimeStamp = StartMs - 30_000 } } },
        },
        ["failingTable"] = new LetterVO
        {
            entities = new() { ["a"] = new LetterEntityVO { entityType = EntityType.Club, entityName = "odd", entity = new BrokenRecord() } },
        },
    };

    /// <summary>
    /// Throws as soon as its stamp is read, which GetEntitiesByType has to turn into a null result
    /// instead of letting the exception out.
    /// </summary>
    private sealed class BrokenRecord : com.quorvane.larkspire.mvcs.common.model.vo.BaseVO
    {
        public override float? updateTimeStamp
        {
            get => throw new InvalidOperationException("unreadable");
            set { }
        }
    }

    /// <summary>
    /// Without a negotiation the entity table itself is null, not empty.
    /// </summary>
    private static LetterVO Letter(string id, long sendDate, NegotiationVO? negotiation = null) => new()
    {
        id = id,
        sendDate = sendDate,
        entities = negotiation is null ? null : new() { ["negotiation"] = new LetterEntityVO { entityType = EntityType.Negotiation, entity = negotiation } },
    };
}
