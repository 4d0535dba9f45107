/*
 * Checks how backend club records become club objects held in the club model. Each test starts
 * with empty club and player models and one reader over them, and passes it parsed JSON. A full
 * record and a golden file cover the mapping of keys to fields, a second read of the same id shows
 * which fields are kept or cleared, and the last tests cover snapshots, records without an id and
 * the logo chosen for computer clubs.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.BackendClient;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.club;

public sealed class ClubDeserializerTests
{
    /// <summary>
    /// Has to equal the _id inside the JSON texts, since the tests look the club up in the model by
    /// it.
    /// </summary>
    private const string Id = "75a1b2c3d4e5f60718293a01";
    /// <summary>
    /// Neighbouring numbers mostly differ, so that two swapped fields show up in the asserts. The
    /// rank points of 9000000000 do not fit in an int and prove that the field is read as a long.
    /// Some keys differ from their fields: cityName fills city, and newLogoName fills logoName.
    /// </summary>
    private const string Full = """
        {"_id":{"$oid":"75a1b2c3d4e5f60718293a01"},"updateTimeStamp":1500,"playerId":"65a1b2c3d4e5f60718293a4b",
         "maxFieldPlayerCount":40,"minFieldPlayerCount":16,"name":"Larks","cityName":"Leeds","isChampion":true,"strength":77,
         "primaryColor":"FF3300FF","secondaryColor":"0000FF80","isNpc":false,"clubValueBonus":12,"leagueStep":4,
         "averageLeagueRankPoints":9000000000,"newLogoName":"atlas/larks","jerseyName":"stripes","lastSeasonLeagueStep":5,
         "lastSeasonLeagueRank":2,"triesToLoanFp":1,"clubUnderPressureUntil":1767225600000,
         "realmId":{"$oid":"000000000000000000000001"},"countryId":{"$oid":"000000000000000000000002"},"nameHistory":["Old","Larks"],
         "rankingValues":{"squadValue":100,"sport":20,"buildings":3},
         "trophies":{"league":{"highestRankEver":1,"championCount":2},"EuroCup":{"highestRankEver":3,"championCount":4},
                     "ChampionsCup":{"highestRankEver":5,"championCount":6}}}
        """;

    /// <summary>
    /// The pool from which a computer club without its own logo gets one; the seed test further
    /// down does not use it.
    /// </summary>
    private static readonly string[] Logos = ["atlas/a", "atlas/b", "atlas/c", "atlas/d", "atlas/e", "atlas/f", "atlas/g"];

    private readonly ClubModel clubs = new();
    private readonly PlayerModel players = new() { updateSignal = new PlayerUpdatedSignal() };
    private readonly ClubDeserializer reader;

    public ClubDeserializerTests() => reader = NewReader(clubs, players);

    /// <summary>
    /// Takes the models as arguments so that a test can build a second reader that shares nothing
    /// with the first. The spread copies the logos, so each configuration has its own collection.
    /// </summary>
    private static ClubDeserializer NewReader(ClubModel clubs, PlayerModel players) => new(clubs, players,
        new ConfigurationModel { NpcConfiguration = new NpcConfigurationVO { possibleNpcLogos = [.. Logos] } });

    [Fact]
    public void EveryKeyOfTheRecordFillsItsFieldOfTheHeldClub()
    {
        var club = reader.Deserialize(BackendJson.Parse(Full))!;

        // The returned club is the object held by the model, not a copy of it.
        Assert.Same(clubs.GetById(Id), club);
        // The record carries only the owner's id, so the club must be linked to the very object
        // the player model returns for that id.
        Assert.Same(players.GetById("65a1b2c3d4e5f60718293a4b"), club.player);
        Assert.Equal((1500f, 40, 16, "Larks", "Leeds", true, 77, 12, 4, 9_000_000_000L, "atlas/larks", "stripes"),
            (club.updateTimeStamp!.Value, club.maxFieldPlayerCount, club.minFieldPlayerCount, club.name, club.city, club.isChampion,
             club.strength, club.clubValueBonus, club.leagueStep, club.averageLeagueRankPoints, club.logoName, club.jerseyName));
        Assert.Equal((5, 2, 1, 1_767_225_600_000L), (club.lastSeasonLeagueStep, club.lastSeasonLeagueRank, club.triesToLoanFp, club.clubUnderPressureUntil));
        // Writing the colours back as RRGGBBAA shows that alpha survives too, as the 80 of the
        // second colour does.
        Assert.Equal("FF3300FF", HtmlColor.ToHtmlRGBA(club.primaryLogoColor!.Value));
        Assert.Equal("0000FF80", HtmlColor.ToHtmlRGBA(club.secondaryLogoColor!.Value));
        Assert.Equal(("000000000000000000000001", "000000000000000000000002"), (club.realmId!.ToString(), club.countryId!.ToString()));
        Assert.Equal(["Old", "Larks"], club.nameHistory!);
        Assert.Equal((100L, 20L, 3L), (club.rankingValues!.squadValue, club.rankingValues.sport, club.rankingValues.buildings));
        // The numbers 1 to 6 follow the order league, EuroCup, ChampionsCup, each with rank before
        // count, so a mixed-up cup or field breaks the sequence.
        Assert.Equal((1, 2, 3, 4, 5, 6), (club.trophyLeagueHighestRankEver, club.trophyLeagueChampionCount, club.trophyEuroCupHighestRankEver,
            club.trophyEuroCupChampionCount, club.trophyChampionsCupHighestRankEver, club.trophyChampionsCupChampionCount));
        Assert.False(club.isMockClub);
    }

    [Fact]
    public void TheBackendsClubRecordReadsBackWhole()
    {
        // The golden file is read from the output directory and must describe the same club and
        // owner ids as the constants here.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "club-record.json"));

        var club = reader.Deserialize(BackendJson.Parse(golden))!;

        Assert.Equal((Id, "Larks", "Leeds", "clubLogos/logo_07", "stripes", 4, 5, 2, 77, 40, 16),
            (club.id!.ToString(), club.name, club.city, club.logoName, club.jerseyName, club.leagueStep, club.lastSeasonLeagueStep,
             club.lastSeasonLeagueRank, club.strength, club.maxFieldPlayerCount, club.minFieldPlayerCount));
        Assert.Equal(("FF3300FF", "0000FF80"), (HtmlColor.ToHtmlRGBA(club.primaryLogoColor!.Value), HtmlColor.ToHtmlRGBA(club.secondaryLogoColor!.Value)));
        Assert.Equal(["Old Larks", "Larks"], club.nameHistory!);
        Assert.Equal((true, 12, 9_000_000_000L, 1, 1_767_225_600_000L), (club.isChampion, club.clubValueBonus, club.averageLeagueRankPoints,
            club.triesToLoanFp, club.clubUnderPressureUntil));
        Assert.Equal(("000000000000000000000001", "000000000000000000000002"), (club.realmId!.ToString(), club.countryId!.ToString()));
        Assert.Same(players.GetById("65a1b2c3d4e5f60718293a4b"), club.player);
        Assert.False(club.isNpc);
        Assert.NotNull(club.rankingValues);
    }

    /// <summary>
    /// In the first row only the id arrives: name, city, step and trophy stay, while owner, realm
    /// and history become null and the sport value falls to 0. In the second, a league trophy
    /// without highestRankEver keeps the old 1. In the last, an empty history gives a count of 0,
    /// which differs from the "none" of an absent one.
    /// </summary>
    public static TheoryData<string, string> LaterReads => new()
    {
        // a second read of the same club, the fields it leaves as they are shown as "name city step trophy owner realm history ranking"
        { """{"_id":{"$oid":"75a1b2c3d4e5f60718293a01"}}""", "Larks Leeds 4 1 none none none 0" },
        { """{"_id":{"$oid":"75a1b2c3d4e5f60718293a01"},"rankingValues":{"sport":7},"trophies":{"league":{"championCount":9}}}""", "Larks Leeds 4 1 none none none 7" },
        { """{"_id":{"$oid":"75a1b2c3d4e5f60718293a01"},"name":"New","leagueStep":3,"trophies":{"league":{"highestRankEver":2}}}""", "New Leeds 3 2 none none none 0" },
        { """{"_id":{"$oid":"75a1b2c3d4e5f60718293a01"},"playerId":"65a1b2c3d4e5f60718293a4b","nameHistory":[]}""", "Larks Leeds 4 1 owner none 0 0" },
    };

    [Theory]
    [MemberData(nameof(LaterReads))]
    public void AlwaysKeysAreClearedWhenAbsentWhileOtherKeysKeepTheirValue(string second, string expected)
    {
        // The result is dropped on purpose: this read only fills the model, where the second read
        // finds the club by its id.
        reader.Deserialize(BackendJson.Parse(Full));

        var club = reader.Deserialize(BackendJson.Parse(second))!;

        // The ranking values are read without a null check, so an absent key has to leave an
        // object with zeros and not null.
        Assert.Equal(expected, string.Join(" ", club.name, club.city, club.leagueStep, club.trophyLeagueHighestRankEver,
            club.player is null ? "none" : "owner", club.realmId?.ToString() ?? "none", club.nameHistory?.Count.ToString() ?? "none",
            club.rankingValues!.sport));
    }

    [Fact]
    public void ASnapshotIsAFreshRecordOutsideTheModelAndARecordWithoutIdIsNone()
    {
        var snapshot = reader.Deserialize(BackendJson.Parse("""{"_id":{"$oid":"75a1b2c3d4e5f60718293a01"},"isSnapshot":true}"""))!;

        Assert.Equal("", snapshot.name);
        // The snapshot was returned to the caller but must not enter the model, where it would
        // stand in for the live club.
        Assert.False(clubs.ContainsId(Id));
        Assert.Null(reader.Deserialize(BackendJson.Parse("""{"name":"nobody"}""")));
        Assert.Null(reader.Deserialize(null));
    }

    /// <summary>
    /// The first 8 of the 24 digits are taken as the bits of a signed int: ffffffff is -1 and
    /// 0000002a is 42. The remaining 16 do not count, as the third case shows, where they are all f
    /// and the seed is still int.MinValue.
    /// </summary>
    [Theory]
    [InlineData("ffffffff00000000000000aa", -1)]
    [InlineData("7fffffff00000000000000aa", int.MaxValue)]
    [InlineData("80000000ffffffffffffffff", int.MinValue)]
    [InlineData("0000002a0123456789abcdef", 42)]
    public void TheLogoSeedIsTheFirstEightHexDigitsAsTwosComplement(string id, int seed) =>
        Assert.Equal(seed, ClubDeserializer.LogoSeed(ObjectId.FromString(id)!));

    [Fact]
    public void AComputerClubWithoutALogoGetsTheSameOneOnEveryReadAndInEveryModel()
    {
        // Spreads twelve ids over the seed range. From i = 7 the int product wraps to a negative
        // number, which x8 prints as its eight two's complement digits (87654319 for 7), so
        // negative seeds are covered too. With the 16 fixed digits each id has the required 24.
        var ids = Enumerable.Range(0, 12).Select(i => $"{i * 0x1357_9bdf:x8}0000000000000001").ToList();
        string Read(ClubDeserializer deserializer, string id) =>
            deserializer.Deserialize(BackendJson.Parse($$"""{"_id":{"$oid":"{{id}}"},"isNpc":true}"""))!.logoName!;

        var first = ids.Select(id => Read(reader, id)).ToList();
        var other = NewReader(new ClubModel(), new PlayerModel { updateSignal = new PlayerUpdatedSignal() });
        // The second reader has fresh models and meets the ids in reverse, so a logo that depended
        // on read order or on stored state would differ. The last Reverse restores the order for
        // the comparison. AsEnumerable selects the LINQ Reverse; the list's own would reverse ids
        // in place and return nothing.
        var again = ids.AsEnumerable().Reverse().Select(id => Read(other, id)).Reverse().ToList();

        Assert.Equal(first, again);
        Assert.All(first, logo => Assert.Contains(logo, Logos));
        // Rules out a reader that gives every club the same logo, which would pass the two checks
        // above.
        Assert.True(first.Distinct().Count() > 1);
        // A logo named in the record wins over the chosen one, even for a computer club and though
        // it is not in the pool.
        Assert.Equal("atlas/own", reader.Deserialize(BackendJson.Parse("""{"_id":{"$oid":"00000001000000000000abcd"},"isNpc":true,"newLogoName":"atlas/own"}"""))!.logoName);
    }
}
