/*
 * Feeds hand-built wire data through the deserialize registry and checks the records that come
 * out, then drives the scouting model with records built directly. Reading and linking meet in the
 * field player model: the readers take players from it, so a list and a run read separately can
 * point to the same player object. The scouting model depends on that, since it ties runs to
 * entries by the player object. Private helpers build the wire data and lists, and fixed times
 * replace a clock, because the methods under test take the present time as an argument.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.scouting.model.impl;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.scouting;

/// <summary>The scouting list and runs as the registry reads them, the model that links them and the values derived from them.</summary>
public sealed class ScoutingRecordsTests
{
    private const string PlayerA = "6a00000000000000000000f1";
    private const string PlayerB = "6a00000000000000000000f2";
    private const long Now = 1_767_225_600_000;

    private readonly InjectionBinder binder = new();
    private readonly FieldPlayerModel fieldPlayers;
    private readonly ScoutingModel model = new();

    public ScoutingRecordsTests()
    {
        var clubs = new ClubModel();
        fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(),
            loanModel = new LoanModel(),
            relationshipModel = new RelationshipModel(),
            clubModel = clubs,
            balancing = new FieldPlayerBalancingVO { potential = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95] },
        };
        // The readers get the same field player model the tests query, which is why players can be
        // compared by reference.
        FieldPlayerReaderBindings.Bind(binder, clubs, fieldPlayers);
        // The binder is bound to itself so that the registry can have it injected.
        binder.Bind<IInjectionBinder>().ToValue(binder);
        binder.Bind<DeserializeService>().ToSingleton();
    }

    private DeserializeService Registry =>
        binder.GetInstance<DeserializeService>();

    [Fact]
    public void AListReadTwiceGivesTwoRecordsSharingTheirPlayersAndASnapshotPlayerStaysApart()
    {
        // The second entry is marked as a snapshot, and no interest is written for it.
        var wire = List(Entry(PlayerA, 2, interest: 4), Entry(PlayerB, 1, snapshot: true));

        var first = Registry.Deserialize<BackendData, ScoutingVO>(wire)!;
        var second = Registry.Deserialize<BackendData, ScoutingVO>(wire)!;

        Assert.NotSame(first, second);
        Assert.Same(first.scoutings[0].fieldPlayer, second.scoutings[0].fieldPlayer);
        Assert.Same(fieldPlayers.GetById(PlayerA), first.scoutings[0].fieldPlayer);
        // A snapshot gets a player object of its own in place of the one the model holds under
        // that id.
        Assert.NotSame(fieldPlayers.GetById(PlayerB), first.scoutings[1].fieldPlayer);
        // An interest level missing from the wire reads as 0.
        Assert.Equal([4, 0], first.scoutings.Select(entry => entry.interestLevel));
        Assert.All(first.scoutings, entry => Assert.Same(first, entry.scouting));
        Assert.Equal((ObjectId?)ObjectId.FromString("65a1b2c3d4e5f60718293a4b"), first.realmId);
        // The helper writes no slot count, so the 0 shows that this value is optional, unlike
        // those in the next test.
        Assert.Equal((0, 60_000L, Now + 60_000), (first.slotCount, first.scoutingIntervalLength, first.nextUpdateTimestamp));
        Assert.Equal([(1000L, Currency.currency1), (2000L, Currency.currency2)], first.pricing.Select(price => (price.amount, price.currency)));

        // The run's player is the one held by the model, while the entry for the same id carries
        // the snapshot. The objects differ, so the run is not linked and takes no slot.
        var run = Registry.Deserialize<BackendData, FieldPlayerScoutingInstanceVO>(Run("6a00000000000000000000c1", PlayerB, 2, Now + 1))!;
        model.Add(first);
        model.AddScoutingInsanceToScouting(first, run);

        Assert.Null(first.scoutings[1].instance);
        Assert.Empty(model.Slots.scoutings);
    }

    [Theory]
    [InlineData("amount")]
    [InlineData("currency")]
    [InlineData("remainingTicks")]
    [InlineData("currency:currency9")]
    [InlineData("currency:2")]
    public void AListElementWithoutARequiredValueFailsTheRead(string broken)
    {
        var price = new RequestData().AddNumber("amount", 1000).AddString("currency", "currency1");
        var entry = Entry(PlayerA, 1);
        // Each arm spoils one value. The last writes whatever follows the colon as the currency,
        // first an unknown name and then the text "2". Enum.Parse would accept digits as a number,
        // so that case requires the reader to reject them.
        var wire = broken switch
        {
            "amount" => List([new RequestData().AddString("currency", "currency1")], entry),
            "currency" => List([new RequestData().AddNumber("amount", 1000)], entry),
            "remainingTicks" => List([price], new RequestData().AddObject("fieldPlayer", new RequestData().AddObject("_id", Oid(PlayerA)))),
            _ => List([new RequestData().AddNumber("amount", 1000).AddString("currency", broken["currency:".Length..])], entry),
        };

        Assert.Throws<InvalidDataException>(() => Registry.Deserialize<BackendData, ScoutingVO>(wire));
    }

    [Fact]
    public void ARunReadsIntoANewRecordOnTheHeldPlayerAndItsListKeepsUnreadablePositions()
    {
        // The second element is null; it must stay as a null in the result so that the positions
        // still match the wire.
        var runs = Registry.Deserialize<IEnumerable<BackendData>, List<FieldPlayerScoutingInstanceVO>>([Run("6a00000000000000000000c1", PlayerA, 3, Now), null!])!;

        Assert.Equal(2, runs.Count);
        Assert.Null(runs[1]);
        var run = runs[0];
        Assert.Same(fieldPlayers.GetById(PlayerA), run.fieldPlayer);
        Assert.Equal((3, Now, 7), (run.level, run.finishTimeStamp, run.finishInstantCost));
        // Both types can only be read; writing them back is not implemented.
        Assert.Throws<NotImplementedException>(() => Registry.Serialize<ScoutingVO, BackendData>(new ScoutingVO()));
        Assert.Throws<NotImplementedException>(() => Registry.Serialize<FieldPlayerScoutingInstanceVO, BackendData>(run));
    }

    [Fact]
    public void TheModelKeepsTheFirstListCurrentAndOneRunPerPlayerAcrossEntries()
    {
        var player = new FieldPlayerVO { id = PlayerA };
        var other = new FieldPlayerVO { id = PlayerB };
        // The same player is listed twice, so that a run has to reach both entries.
        var first = Listed(4, player, player, other);
        var second = Listed(2, other);
        var earlier = new FieldPlayerScoutingInstanceVO { fieldPlayer = player, level = 1, finishTimeStamp = Now - 1 };
        var later = new FieldPlayerScoutingInstanceVO { fieldPlayer = player, level = 2, finishTimeStamp = Now + 1 };

        model.Add(first);
        model.Add(second);
        // The two runs are for one player, so the later takes the place of the earlier in both
        // entries and in the slots.
        model.AddScoutingInsanceToScouting(first, earlier);
        model.AddScoutingInsanceToScouting(first, later);
        // The id is equal but the player is another object, so this run is ignored.
        model.AddScoutingInsanceToScouting(first, new FieldPlayerScoutingInstanceVO { fieldPlayer = new FieldPlayerVO { id = PlayerA } });

        Assert.Same(first, model.Current);
        // The slot limit follows the list added last, 2 and not 4, although the first list stays
        // current.
        Assert.Equal(2, model.Slots.maxAvailableSlots);
        Assert.All(first.scoutings.Concat(second.scoutings), entry => Assert.Same(model.Slots, entry.slots));
        Assert.Equal([later, later, null], first.scoutings.Select(entry => entry.instance));
        Assert.Equal([later], model.Slots.scoutings);
        // The remaining run ends at Now + 1 and so still counts as active at Now.
        Assert.Equal(1, model.Slots.CountActive(Now));

        // Starting a run raises the interest on both entries of its player to 2 and leaves the
        // other player at 0.
        model.StartScouting(later);
        Assert.Equal([2, 2, 0], first.scoutings.Select(entry => entry.interestLevel));

        // A base level replaces the one before, even with a lower value: 3 and then 2 gives 2. A
        // null list is passed over.
        model.AddScoutingBaseLevel(first, 3);
        model.AddScoutingBaseLevel(first, 2);
        model.AddScoutingBaseLevel(null, 5);
        Assert.All(first.scoutings, entry => Assert.Equal(2, entry.baseScoutingLevel));

        // Takes out both entries of the player and frees the slot of the run; an id that is not
        // listed changes nothing.
        model.RemoveFieldPlayerById(first, PlayerA);
        model.RemoveFieldPlayerById(first, "6a00000000000000000000ff");
        Assert.Equal([other], first.scoutings.Select(entry => entry.fieldPlayer));
        Assert.Empty(model.Slots.scoutings);

        model.Current = second;
        Assert.Same(second, model.Current);
    }

    [Fact]
    public void ARunOfAPlayerNoLongerListedKeepsItsSlotUntilItEnds()
    {
        var player = new FieldPlayerVO { id = PlayerA };
        var first = Listed(1, player);
        var run = new FieldPlayerScoutingInstanceVO { fieldPlayer = player, level = 1, finishTimeStamp = Now + 10 };
        model.Add(first);
        model.AddScoutingInsanceToScouting(first, run);

        // The new list no longer has the player, yet with a single slot the run must keep it
        // occupied.
        model.Add(Listed(1, new FieldPlayerVO { id = PlayerB }));

        Assert.False(model.Slots.HasFreeSlot(Now));
        // The slot is free from the very millisecond the run finishes.
        Assert.True(model.Slots.HasFreeSlot(Now + 10));
    }

    [Theory]
    [InlineData(5, 3000)]
    [InlineData(-1, 1000)]
    [InlineData(1, 2000)]
    public void TheTicksPickThePriceHeldToTheList(int ticks, long amount)
    {
        // The remaining ticks serve as an index into the prices: 1 picks the second, 2000. Beyond
        // the end the last price holds, so 5 gives 3000, and below zero the first, so -1 gives
        // 1000.
        var list = new ScoutingVO { pricing = [Price(1000), Price(2000), Price(3000)] };
        var entry = new FieldPlayerScoutingVO { scouting = list, remainingTicks = ticks };

        Assert.Equal(amount, entry.Price!.amount);
        // An entry that belongs to no list has no price.
        Assert.Null(new FieldPlayerScoutingVO { remainingTicks = ticks }.Price);
    }

    /// <summary>
    /// With a base of 2 and a run of level 3, the run adds 2 until it is over, giving 4, and all 3
    /// afterwards, giving 5. At exactly the finish time it still counts as going, although its slot
    /// is free by then.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 2)]
    [InlineData(true, 1, 4)]
    [InlineData(true, 0, 4)]
    [InlineData(true, -1, 5)]
    public void TheKnownLevelCountsARunInFullOnlyAfterItsEnd(bool withRun, long endFromNow, int known)
    {
        var entry = new FieldPlayerScoutingVO
        {
            baseScoutingLevel = 2,
            instance = withRun ? new FieldPlayerScoutingInstanceVO { level = 3, finishTimeStamp = Now + endFromNow } : null,
        };

        Assert.Equal(known, entry.GetKnownScoutingLevel(Now));
    }

    private static ScoutingVO Listed(int slots, params FieldPlayerVO[] players)
    {
        var list = new ScoutingVO { slotCount = slots };
        // Every entry points back to its list, as entries read from the wire do.
        list.scoutings.AddRange(players.Select(player => new FieldPlayerScoutingVO { fieldPlayer = player, scouting = list }));
        return list;
    }

    private static PricingVO Price(long amount) => new() { amount = amount, currency = Currency.currency1 };

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// Leaves the interest out when none is given, so that its default can be tested. The key
    /// "interrestLevel" must keep this spelling, since the reader looks for it.
    /// </summary>
    private static RequestData Entry(string playerId, int ticks, int? interest = null, bool snapshot = false)
    {
        var player = new RequestData().AddObject("_id", Oid(playerId)).AddString("lastName", "Listed");
        if (snapshot)
        {
            player.AddBoolean("isSnapshot", true);
        }

        var entry = new RequestData().AddObject("fieldPlayer", player).AddNumber("remainingTicks", ticks);
        return interest is { } level ? entry.AddNumber("interrestLevel", level) : entry;
    }

    private static RequestData List(params RequestData[] entries) =>
        List([new RequestData().AddNumber("amount", 1000).AddString("currency", "currency1"), new RequestData().AddNumber("amount", 2000).AddString("currency", "currency2")], entries);

    /// <summary>
    /// Writes no slot count, which the first test relies on. The next update lies one interval of
    /// 60,000 after Now.
    /// </summary>
    private static RequestData List(List<RequestData> prices, params RequestData[] entries) => new RequestData()
        .AddObjectList("pricing", prices)
        .AddObjectList("scoutings", [.. entries])
        .AddObject("realmId", Oid("65a1b2c3d4e5f60718293a4b"))
        .AddNumber("scoutingIntervalLength", 60_000)
        .AddNumber("nextUpdateTimestamp", Now + 60_000);

    /// <summary>
    /// Names the player by id alone, so the reader has to look the player up in the model.
    /// </summary>
    private static RequestData Run(string id, string playerId, int level, long finish) => new RequestData()
        .AddObject("_id", Oid(id)).AddObject("fieldPlayerId", Oid(playerId)).AddNumber("level", level)
        .AddNumber("finishTimeStamp", finish).AddNumber("finishInstantCost", 7);
}
