/*
 * Feeds hand-built backend replies to the season summary deserializer and checks what ends up in
 * the summary and in the models behind it. The reader looks up summary, club, season, league and
 * booster pack by id in the models it was given, so the tests compare object references with those
 * models. Most cases read a full reply first and then a smaller one with the same summary id,
 * which shows which values a missing member keeps and which it resets. One test gets the reader
 * from the registry instead of building it.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.league.model.api;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.model.api;
using com.quorvane.larkspire.mvcs.seasonSummary.model.impl;
using com.quorvane.larkspire.mvcs.seasonSummary.model.vo;
using com.quorvane.larkspire.mvcs.seasonSummary.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.seasonSummary;

/// <summary>The season summary reader, one reply after the other into the one summary of its id.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class SeasonSummaryReaderTests
{
    /// <summary>
    /// Each kind of object has an id of its own, so a reader that took the club's id for the
    /// season's, say, would be caught.
    /// </summary>
    private const string SummaryId = "7d00000000000000000000d1";
    private const string ClubId = "7b00000000000000000000b1";
    private const string SeasonId = "7c00000000000000000000c1";
    private const string LeagueId = "7e00000000000000000000e1";
    private const string PlayerId = "7f00000000000000000000f1";

    private readonly SeasonSummaryModel summaries = new();
    private readonly ClubModel clubs = new();
    private readonly SeasonModel seasons = new();
    private readonly LeagueModel leagues = new();
    private readonly BoosterPackModel packs = new();
    /// <summary>
    /// Takes the place of the field player reader and remembers each player it returned, so a test
    /// can check that this same object ends up in the summary.
    /// </summary>
    private readonly PlayerReader players = new();
    private readonly SeasonSummaryDeserializer reader;

    public SeasonSummaryReaderTests()
    {
        reader = new SeasonSummaryDeserializer(players, summaries, clubs, seasons, packs, leagues);
    }

    /// <summary>
    /// References to summary, club, season and league come wrapped as an object with one "$oid"
    /// string; the field player's id is a plain "id" string instead.
    /// </summary>
    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// The smallest reply used here: an id and nothing else. Each member a case adds to it is
    /// therefore the only thing that can have changed the summary.
    /// </summary>
    private static RequestData Summary() => new RequestData().AddObject("_id", Oid(SummaryId));

    /// <summary>
    /// One entry of the player list; more adds further members to it, and without it the entry
    /// holds just the field player.
    /// </summary>
    private static RequestData Player(Func<RequestData, RequestData>? more = null) =>
        (more ?? (data => data))(new RequestData().AddObject("fieldPlayer", new RequestData().AddString("id", PlayerId)));

    /// <summary>
    /// A reply with nearly all members set. calculated and timestamp differ, and rewardsCollected
    /// is false because true is what the reader gives when the member is missing.
    /// </summary>
    private static RequestData Full() => Summary()
        .AddObject("clubId", Oid(ClubId)).AddObject("seasonId", Oid(SeasonId)).AddObject("leagueId", Oid(LeagueId))
        .AddNumber("calculated", 1_770_000_000_000).AddNumber("timestamp", 1_769_000_000_000)
        .AddObjectList("playersSummary", [Player(p => p.AddNumber("overallRating", 3).AddNumber("ratingLevel", 2)
            .AddObjectList("evaluatedStats", [new RequestData().AddNumber("rating", -2).AddNumber("amount", 4.5).AddNumber("type", 2)]))])
        .AddObject("clubSummary", new RequestData().AddString("boosterPackId", "default_gold").AddBoolean("rewardsCollected", false)
            .AddNumber("rankingPoints", 12.5));

    /// <summary>
    /// Each name picks a case of the switch in the test below, which has no default, so a new name
    /// needs a case of its own there.
    /// </summary>
    public static TheoryData<string> Replies() =>
    [
        "first read", "same id again", "calculated absent", "strength reward", "experience reward", "no club summary",
        "empty pack id", "type as number", "type as name", "type unknown name", "no evaluated stats", "reward of no known member",
    ];

    [Theory]
    [MemberData(nameof(Replies))]
    public void AReplyFillsTheSummaryOfItsId(string reply)
    {
        // Runs before each case, so the later replies meet a summary that is already filled.
        var first = reader.Deserialize(Full())!;
        // Kept from the first read to tell later whether the list and the club summary were
        // replaced or left in place.
        var players1 = first.playerSummaries;
        var club1 = first.clubSummary;
        Assert.Same(summaries.GetById(SummaryId), first);

        switch (reply)
        {
            case "first read":
                Assert.Equal((ClubId, SeasonId, LeagueId), (first.club!.id!.ToString(), first.season!.id!.ToString(), first.league!.id!.ToString()));
                Assert.Same(clubs.GetById(ClubId), first.club);
                Assert.Same(seasons.GetById(SeasonId), first.season);
                Assert.Same(leagues.GetById(LeagueId), first.league);
                Assert.Equal((1_770_000_000_000L, 1_769_000_000_000L), (first.calculated, first.timestamp));
                var player = Assert.Single(first.playerSummaries);
                // The entry must hold the very object the player reader returned, not another one
                // with the same id.
                Assert.Same(players.Read.Single(), player.fieldPlayer);
                Assert.Equal((3, 2, (FPSummaryRewardVO?)null), (player.overallRating, player.ratingLevel, player.reward));
                var statistic = Assert.Single(player.significantStats);
                // The numbers come from Full: type 2 reads as goalsSum, the fraction in 4.5
                // survives and a negative rating stays negative.
                Assert.Equal((FPSummaryStatisticType.goalsSum, 4.5f, -2, (FPSummaryRewardVO?)null), (statistic.type, statistic.amount, statistic.rating, statistic.reward));
                Assert.Equal((BoosterPackType.default_gold, false, 12.5f), (first.clubSummary.boosterPack!.type, first.clubSummary.rewardsCollected, first.clubSummary.rankingPoints));
                Assert.Same(packs.GetById("default_gold"), first.clubSummary.boosterPack);
                break;
            case "same id again":
                // Leaves out the timestamp, season and league, brings two players instead of one
                // and an empty club summary.
                var again = reader.Deserialize(Summary().AddObject("clubId", Oid(ClubId)).AddNumber("calculated", 5)
                    .AddObjectList("playersSummary", [Player(), Player()]).AddObject("clubSummary", new RequestData()))!;
                Assert.Same(first, again);
                Assert.NotSame(players1, again.playerSummaries);
                Assert.Equal(2, again.playerSummaries.Count);
                Assert.NotSame(club1, again.clubSummary);
                // The missing timestamp keeps its first value, while calculated takes the new 5.
                Assert.Equal((1_769_000_000_000L, 5L), (again.timestamp, again.calculated));
                // An empty club summary replaces the old one and falls back to collected, no pack
                // and 0 points, so the gold pack and the 12.5 are gone.
                Assert.Equal((true, (BoosterPackVO?)null, 0f), (again.clubSummary.rewardsCollected, again.clubSummary.boosterPack, again.clubSummary.rankingPoints));
                Assert.Same(clubs.GetById(ClubId), again.club);
                break;
            case "calculated absent":
                // A missing calculated resets the value to null, unlike a missing timestamp,
                // whereas a missing player list leaves the old list in place.
                Assert.Null(reader.Deserialize(Summary())!.calculated);
                Assert.Same(players1, first.playerSummaries);
                break;
            case "strength reward":
                // The member's name decides the reward type and its number becomes the amount.
                Assert.Equal((FPSummaryRewardType.strength, 1.5f), RewardOf(new RequestData().AddNumber("strength", 1.5)));
                break;
            case "experience reward":
                Assert.Equal((FPSummaryRewardType.experience, 250f), RewardOf(new RequestData().AddNumber("experience", 250)));
                break;
            case "no club summary":
                reader.Deserialize(Summary());
                // Without a club summary in the reply the uncollected gold pack of the first read
                // is dropped, so nothing is left to collect.
                Assert.Equal((true, (BoosterPackVO?)null), (first.clubSummary.rewardsCollected, first.clubSummary.boosterPack));
                break;
            case "empty pack id":
                // An empty pack id means no pack, and the false given here is still read, so it is
                // not lost along with the pack.
                reader.Deserialize(Summary().AddObject("clubSummary", new RequestData().AddString("boosterPackId", "").AddBoolean("rewardsCollected", false)));
                Assert.Equal((false, (BoosterPackVO?)null), (first.clubSummary.rewardsCollected, first.clubSummary.boosterPack));
                break;
            case "type as number":
                Assert.Equal(FPSummaryStatisticType.redCardSum, TypeOf(6));
                // A number with no enum name is kept as it is and does not become unknown.
                Assert.Equal((FPSummaryStatisticType)42, TypeOf(42));
                break;
            case "type as name":
                Assert.Equal(FPSummaryStatisticType.averageMorale, TypeOf("averageMorale"));
                break;
            case "type unknown name":
                // Names are matched with their case: averageMorale is known, but with a capital A
                // it reads as unknown.
                Assert.Equal(FPSummaryStatisticType.unknown, TypeOf("AverageMorale"));
                break;
            case "no evaluated stats":
                // A missing list of evaluated stats gives an empty list, not null, so callers can
                // go through it without a check.
                Assert.Empty(reader.Deserialize(Summary().AddObjectList("playersSummary", [Player()]))!.playerSummaries.Single().significantStats);
                break;
            case "reward of no known member":
                // Neither "Strength" with a capital nor the number "1" names a reward, and an
                // empty object has none either; in both cases the player gets no reward.
                Assert.Null(RewardOf(new RequestData().AddNumber("Strength", 2).AddNumber("1", 3)));
                Assert.Null(RewardOf(new RequestData()));
                break;
        }
    }

    [Fact]
    public void NothingReadsAsNothingAndWritingIsNotSupported()
    {
        Assert.Null(reader.Deserialize(null));
        Assert.Throws<NotImplementedException>(() => reader.Serialize(new SeasonSummaryVO()));
    }

    [Fact]
    public void TheRegistryBuildsTheReaderOverTheBoundModels()
    {
        // The rig starts without a connection, since only its injector is needed. The models are
        // bound before the registry is asked for, so its readers can be built over them.
        using var rig = new ServiceRig(connect: false);
        rig.Binder.Bind<ISeasonSummaryModel>().ToValue(summaries);
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<ISeasonModel>().ToValue(seasons);
        rig.Binder.Bind<ILeagueModel>().ToValue(leagues);
        rig.Binder.Bind<IModel<BoosterPackVO>>().ToValue(packs);
        rig.Binder.Bind<IFieldPlayerModel>().ToValue(new FieldPlayerModel());
        rig.Binder.Bind<IPlayerModel>().ToValue(new PlayerModel());
        rig.Binder.Bind<IMatchModel>().ToValue(new MatchModel());
        rig.Binder.Bind<IModel<InventoryItemVO>>().ToValue(new BaseModel<InventoryItemVO>());
        var registry = rig.Binder.GetInstance<DeserializeService>();

        var summary = registry.Deserialize<BackendData, SeasonSummaryVO>(Full().AddObjectList("playersSummary", []))!;

        Assert.IsType<SeasonSummaryDeserializer>(registry.GetDeserializer<BackendData, SeasonSummaryVO>());
        // Finding the results in the test's own models shows that the registry's reader works on
        // the bound instances and not on models of its own.
        Assert.Same(summaries.GetById(SummaryId), summary);
        Assert.Same(clubs.GetById(ClubId), summary.club);
        Assert.Same(seasons.GetById(SeasonId), summary.season);
        Assert.Same(leagues.GetById(LeagueId), summary.league);
        Assert.Same(packs.GetById("default_gold"), summary.clubSummary.boosterPack);
    }

    /// <summary>
    /// Reads a reply with one player who has only this reward, and returns its type and amount, or
    /// null if the reader found none. The new player list replaces the old one, so Single sees this
    /// player alone.
    /// </summary>
    private (FPSummaryRewardType, float)? RewardOf(RequestData reward)
    {
        var read = reader.Deserialize(Summary().AddObjectList("playersSummary", [Player(p => p.AddObject("reward", reward))]))!
            .playerSummaries.Single().reward;
        return read is null ? null : (read.rewardType, read.amount);
    }

    /// <summary>
    /// Reads one statistic that has nothing but a type. A string is sent as text and anything else
    /// is unboxed as an int, so another number type, such as a long, would throw.
    /// </summary>
    private FPSummaryStatisticType TypeOf(object type)
    {
        var statistic = new RequestData();
        statistic = type is string name ? statistic.AddString("type", name) : statistic.AddNumber("type", (int)type);
        return reader.Deserialize(Summary().AddObjectList("playersSummary", [Player(p => p.AddObjectList("evaluatedStats", [statistic]))]))!
            .playerSummaries.Single().significantStats.Single().type;
    }

    // The field player reader is the registry's own and tested with it; here it only has to be asked.
    private sealed class PlayerReader : IDeserializer<BackendData, FieldPlayerVO>
    {
        /// <summary>
        /// Players in the order they were read, a new object for each call even when the id is the
        /// same.
        /// </summary>
        public List<FieldPlayerVO> Read { get; } = [];

        public FieldPlayerVO? Deserialize(BackendData? data)
        {
            // Null data still gives a player, one without an id.
            var player = new FieldPlayerVO { id = data?.GetString("id") };
            Read.Add(player);
            return player;
        }

        public BackendData? Serialize(FieldPlayerVO? obj) => throw new NotImplementedException();
    }
}
