/*
 * Checks how backend JSON is merged into the field player objects that the model holds. Each test
 * feeds text through one reader wired to real club, player, match and item models, then compares
 * the result with what those models hand out by id, so references are proven by identity and not
 * by equal values. The update tests read a full record first and a small record with the same id
 * second, which shows what an absent key clears, keeps or derives again. The engine starts at a
 * fixed time and the static timer is reset around each test.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>
/// Tests in the same xUnit collection do not run in parallel with each other. That matters because
/// the constructor and Dispose both reset the static state of GameTimer.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerDeserializerTests : IDisposable
{
    /// <summary>
    /// Epoch milliseconds that sit inside the time spans of the full record: its strength boost
    /// starts at 1772300000000 and expires at 1772500000000, and its injury ends at 1772400000000.
    /// </summary>
    private const long Now = 1_772_366_400_000;
    /// <summary>
    /// Also written out inside the full record and the golden file, so all three have to change
    /// together or the updates would address a different player.
    /// </summary>
    private const string Id = "6a00000000000000000000f1";
    private const string ClubId = "6a00000000000000000000c1";

    /// <summary>
    /// Field initializers run before the constructor body, so the engine already exists when the
    /// constructor resets GameTimer. xUnit builds a new instance per test, which gives every test
    /// empty models.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly ClubModel clubs = new();
    private readonly PlayerModel players = new() { updateSignal = new PlayerUpdatedSignal() };
    private readonly MatchModel matches = new();
    private readonly BaseModel<InventoryItemVO> items = new();
    private readonly FieldPlayerModel model;
    private readonly FieldPlayerDeserializer reader;

    public FieldPlayerDeserializerTests()
    {
        GameTimer.ResetForTests();
        // Row n of skillExperienceRequirements has n entries, one per slot. The first four rows
        // share their leading values while the fifth starts at 11, so a lookup in the wrong row
        // shows up in the five-slot case.
        model = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel
            {
                SeasonConfiguration = new SeasonPropertyVO { realTimeDayDuration = 1 },
                GameConfiguration = new GameConfigurationVO { gameSpeed = 2 },
            },
            loanModel = new LoanModel(),
            relationshipModel = new RelationshipModel(),
            clubModel = clubs,
            balancing = new FieldPlayerBalancingVO
            {
                potential = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95],
                skillExperienceRequirements = [[10], [10, 20], [10, 20, 30], [10, 20, 30, 40], [11, 22, 33, 44, 55]],
                marketValueFormular = new NestedFormular { result = "Strength * 100000" },
            },
        };
        // The card deserializer gets the same match model as the reader; with a separate one, the
        // suspended match of a card would be a different object from the one the tests look up.
        reader = new FieldPlayerDeserializer(model, clubs, players, matches, new CardDeserializer(matches), items);
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// The baseline for the update tests. Enums come as numbers here and as names in later cases,
    /// and ids come both as an $oid object and as a plain string (playerId), so both forms are
    /// covered. Key spellings such as "freshnes" are part of the wire format and must stay as they
    /// are.
    /// </summary>
    private const string Full = """
        {"_id":{"$oid":"6a00000000000000000000f1"},"clubId":{"$oid":"6a00000000000000000000c1"},"playerId":"6a00000000000000000000a1",
         "youthPlayerClubId":{"$oid":"6a00000000000000000000c2"},"countryId":{"$oid":"6a00000000000000000000d1"},
         "realmId":{"$oid":"6a00000000000000000000e1"},"firstName":"jan","lastName":"van hout","countryCode":"NL","age":30,"maxAge":35,
         "salary":9000,"freshnes":8,"form":5,"formBoost":2,"moral":6,"potential":80,"transferLockdown":1,"isSellable":true,
         "experiencePoints":120,"randomSeed":77,"characterVersion":"1.20.0","onTransferListTimeStamp":1772000000000,
         "strength":72,"strengthProgress":72.5,"bestPosition":11,"activeSkillSlots":1,
         "skillSlots":[{"itemId":"6a00000000000000000000b1","type":4,"position":0}],
         "haircutItemId":"6a00000000000000000000b2","isInContractExtensionConsidaration":true,
         "receivedCards":[{"matchId":{"$oid":"6a0000000000000000000091"},"suspendedMatchIds":[{"_id":{"$oid":"6a0000000000000000000092"}}],"cardType":0}],
         "injury":{"matchId":{"$oid":"6a0000000000000000000091"},"endTime":1772400000000,"duration":72000000,"freshnesDrain":2},
         "contractDuration":3,"contractRemainingDuration":2,
         "strengthBoost":{"expires":1772500000000,"starts":1772300000000,"itemId":"6a00000000000000000000b3"},
         "clubHistory":[{"$oid":"6a00000000000000000000c3"}],"formerClubId":{"$oid":"6a00000000000000000000c3"},"reasonToLeave":"fieldplayer_sold",
         "originData":{"origin":1,"clubId":{"$oid":"6a00000000000000000000c3"},"timestamp":5},
         "promise":{"value":1,"createdTimestamp":9,"validated":true},"playStyle":"offensive","transferFee":500000}
        """;

    private FieldPlayerVO Read(string json) => reader.Deserialize(BackendJson.Parse(json))!;

    /// <summary>
    /// Builds an update for the held player. The keys argument must be at least one complete JSON
    /// member without a trailing comma, because it is pasted between a comma and the closing brace.
    /// </summary>
    private static string Player(string keys) => "{\"_id\":{\"$oid\":\"" + Id + "\"}," + keys + "}";

    [Fact]
    public void AFullRecordFillsTheHeldPlayerWithItsReferencesAndDerivedValues()
    {
        var fp = Read(Full);

        Assert.Same(model.GetById(Id), fp);
        Assert.Same(clubs.GetById(ClubId), fp.club);
        Assert.Same(players.GetById("6a00000000000000000000a1"), fp.player);
        // The names arrive in lower case and are capitalised word by word, "van hout" becoming
        // "Van Hout"; bestPosition 11 reads as centerBack.
        Assert.Equal(("Jan", "Van Hout", 72f, 72.5, FieldPlayerPosition.centerBack), (fp.firstName, fp.lastName, fp.strength, fp.strengthProgress, fp.bestPosition));
        // The record sends only the start of the listing, so the end is derived as start plus the
        // default duration.
        Assert.Equal(1_772_000_000_000L + FieldPlayerDeserializer.DEFAULT_TRANSFER_LISTING_DURATION, fp.onTransferListEndTimeStamp);
        Assert.Same(items.GetById("6a00000000000000000000b1"), fp.skillSlots![0].item);
        Assert.Same(items.GetById("6a00000000000000000000b2"), fp.haircut!.item);
        // A look slot whose key is absent still exists as an object, with a null item.
        Assert.Null(fp.beard!.item);
        Assert.True(fp.isInContractExtensionConsideration);
        Assert.Same(matches.GetById("6a0000000000000000000092"), Assert.Single(fp.receivedCards!)!.suspendedMatches![0]);
        Assert.Same(matches.GetById("6a0000000000000000000091"), fp.injury!.match);
        Assert.Equal((3, 2), (fp.contractDuration, fp.contractRemainingDuration));
        // The formula alone gives 72 * 100000 = 7,200,000, yet 7,000,000 is expected: the stored
        // value is coarser than the raw result.
        Assert.Equal(7_000_000L, fp.marketValue);
        Assert.NotNull(fp.potentialStars);
        Assert.Equal((ReasonToLeave.fieldplayer_sold, FieldPlayerPlayStyle.offensive, 500_000L), (fp.reasonToLeave, fp.playStyle, fp.transferFee));
        Assert.Equal((FieldPlayerPromise)1, fp.rolePromise!.value);
        Assert.Equal("6a00000000000000000000c3", Assert.Single(fp.clubHistory).ToString());
    }

    [Fact]
    public void TheBackendsFieldPlayerRecordReadsBackWhole()
    {
        // Read from the test output directory, so the JSON has to be copied there by the build.
        // Its _id must equal Id for the identity check below to hold.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "field-player-record.json"));

        var fp = reader.Deserialize(BackendJson.Parse(golden))!;

        Assert.Same(model.GetById(Id), fp);
        Assert.Same(clubs.GetById("75a1b2c3d4e5f60718293a01"), fp.club);
        Assert.Same(players.GetById("65a1b2c3d4e5f60718293a4b"), fp.player);
        Assert.Equal(("Jan", "Hout", "NL", 34, 12000, 8.5f, 5f, 1, 6f, 81f, 2, true), (fp.firstName, fp.lastName, fp.countryCode, fp.maxAge,
            fp.salary, fp.freshnes, fp.form, fp.formBoost, fp.moral, fp.potential, fp.transferLockdown, fp.isSellable));
        Assert.Equal((40, 123456, 1_700_000_000_000L, 66f, 66.25, FieldPlayerPosition.centerBack, 1, 2), (fp.experiencePoints, fp.randomSeed,
            fp.birthTime, fp.strength, fp.strengthProgress, fp.bestPosition, fp.activeSkillSlots, fp.skillSlots!.Count));
        Assert.Equal((FieldPlayerSkill.sidePosition1, FieldPlayerPosition.rightBack), (fp.skillSlots[0].type, fp.skillSlots[0].position));
        // Strength 66 at a sidePosition1 slot gives 59, which fits 90 percent (59.4) with the
        // fraction dropped.
        Assert.Equal(59, fp.positionValues![FieldPlayerPosition.rightBack]);
        Assert.True(fp.isInContractExtensionConsideration);
        Assert.Equal(CardTypes.yellow, Assert.Single(fp.receivedCards!)!.cardType);
        Assert.Equal((3, 2, 1_767_225_600_000L, FieldPlayerPlayStyle.offensive, 250_000L),
            (fp.contractDuration, fp.contractRemainingDuration, fp.entryTimestamp, fp.playStyle, fp.transferFee));
        // Expects whatever the model calculates for the birth time, so this proves that the age is
        // derived from it, not that the age arithmetic is right.
        Assert.Equal(model.CalculateAge(1_700_000_000_000L), fp.age);
        // Again coarser than the formula: 66 * 100000 = 6,600,000 becomes 6,500,000.
        Assert.Equal(6_500_000L, fp.marketValue);
        Assert.Equal("75a1b2c3d4e5f60718293a01", Assert.Single(fp.clubHistory).ToString());
    }

    [Fact]
    public void AnUpdateOfIdAndMoralChangesMoralClearsTheAlwaysKeysAndKeepsTheRest()
    {
        var held = Read(Full);
        // Taken before the second read because that read changes the held object in place;
        // afterwards the earlier references could no longer be compared.
        var slots = held.skillSlots;
        var boost = held.strengthBoost;
        var origin = held.originData;

        var fp = Read(Player("\"moral\":2"));

        Assert.Same(held, fp);
        Assert.Equal(2f, fp.moral);
        Assert.Equal(("Jan", 72f), (fp.firstName, fp.strength));
        // These keys count as cleared when absent: the backend has to resend them in every update
        // or the held value is lost. The values checked further down survive their absence
        // instead.
        Assert.All(new object?[] { fp.club, fp.player, fp.youthPlayerClubId, fp.countryId, fp.realmId, fp.formerPlayerId, fp.formerClubId,
            fp.onTransferListTimeStamp, fp.onTransferListEndTimeStamp, fp.injury, fp.rolePromise }, Assert.Null);
        Assert.Empty(fp.clubHistory);
        Assert.Empty(fp.receivedCards!);
        Assert.All(new[] { fp.haircut, fp.beard, fp.tattoo, fp.look }, slot => Assert.Null(slot!.item));
        Assert.Equal(ReasonToLeave.unknown, fp.reasonToLeave);
        Assert.Same(slots, fp.skillSlots);
        Assert.Same(boost, fp.strengthBoost);
        Assert.Same(origin, fp.originData);
        Assert.Equal(72, fp.positionValues![FieldPlayerPosition.centerBack]);
    }

    /// <summary>
    /// With isSnapshot set, the same id does not lead to the held object: moral 1 lands on a
    /// separate record while the held player keeps 6.
    /// </summary>
    [Fact]
    public void ASnapshotIsAFreshRecordAndLeavesTheHeldOneAlone()
    {
        var held = Read(Full);

        var snapshot = Read(Player("\"isSnapshot\":true,\"moral\":1"));

        Assert.NotSame(held, snapshot);
        Assert.Equal((6f, 1f), (held.moral, snapshot.moral));
    }

    /// <summary>
    /// Each case holds a label, the keys of the update and a check. The update runs over the full
    /// record, so an expected value missing from the keys, such as the contract pair 3 and 2, comes
    /// from there.
    /// </summary>
    public static TheoryData<string, string, Action<FieldPlayerVO>> Cases => new()
    {
        {
            "strength per position", "\"strength\":72,\"bestPosition\":\"centerBack\",\"activeSkillSlots\":2,\"skillSlots\":["
            + "{\"type\":\"sidePosition1\",\"position\":\"rightBack\"},{\"type\":\"sidePosition2\",\"position\":\"leftBack\"},"
            + "{\"type\":\"sidePosition1\",\"position\":\"striker\"}]",
            fp =>
            {
                Assert.Equal(72, fp.positionValues![FieldPlayerPosition.centerBack]);
                // The active side positions get 64 and 57, which fits 90 and 80 percent of 72 with
                // fractions dropped. The striker slot is third while only two are active, so it
                // gets the same 7 as an unrelated position.
                Assert.Equal(64, fp.positionValues[FieldPlayerPosition.rightBack]);
                Assert.Equal(57, fp.positionValues[FieldPlayerPosition.leftBack]);
                Assert.Equal(7, fp.positionValues[FieldPlayerPosition.striker]);
                Assert.Equal(7, fp.positionValues[FieldPlayerPosition.bench]);
                Assert.False(fp.positionValues.ContainsKey(FieldPlayerPosition.none));
            }
        },
        {
            "five slots, seven active", "\"activeSkillSlots\":7,\"skillSlots\":[{\"type\":4},{\"type\":4},{\"type\":4},{\"type\":4},{\"type\":4}]",
            fp =>
            {
                // The active count is capped at the number of slots, 7 becoming 5, and the
                // required experience comes from the five-entry row.
                Assert.Equal(5, fp.activeSkillSlots);
                Assert.Equal([11, 22, 33, 44, 55], fp.skillSlots!.Select(slot => slot.requiredExperience));
                Assert.Equal([0, 1, 2, 3, 4], fp.skillSlots!.Select(slot => slot.index));
            }
        },
        {
            "slots without an active count", "\"skillSlots\":[{\"type\":4},{\"type\":4}]",
            fp => Assert.Equal((1, 1), (fp.activeSkillSlots, fp.skillSlots!.Count))
        },
        {
            "half a contract pair", "\"contractDuration\":5",
            fp => Assert.Equal((3, 2), (fp.contractDuration, fp.contractRemainingDuration))
        },
        {
            "strength progress falls back to strength", "\"strength\":65",
            fp => Assert.Equal(65.0, fp.strengthProgress)
        },
        {
            "injury typed from its duration", "\"injury\":{\"duration\":72000000,\"endTime\":1}",
            fp => Assert.Equal((InjuryUtil.GetInjuryTypeByDuration(72_000_000), InjuryType.injury_02), (fp.injury!.type, fp.injury.type))
        },
        {
            "injury type by name", "\"injury\":{\"duration\":72000000,\"type\":\"injury_05\"}",
            fp => Assert.Equal(InjuryType.injury_05, fp.injury!.type)
        },
        {
            "promise without validated", "\"promise\":{\"value\":1,\"createdTimestamp\":9}",
            fp => Assert.Null(fp.rolePromise)
        },
        {
            "listing with a sent end", "\"onTransferListTimeStamp\":100,\"onTransferListEndTimeStamp\":200",
            fp => Assert.Equal(200L, fp.onTransferListEndTimeStamp)
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AnUpdateOverAHeldPlayerFollowsTheWireRules(string name, string keys, Action<FieldPlayerVO> check)
    {
        Assert.NotEmpty(name);
        Read(Full);

        check(Read(Player(keys)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("Strength +")]
    public void AMissingOrRefusedFormulaKeepsTheOldMarketValueWithAWarning(string? formula)
    {
        model.balancing!.marketValueFormular = formula is null ? null : new NestedFormular { result = formula };
        // Nothing has been read yet, so GetById creates the entry here; the later read then fills
        // this same object and finds the old value on it.
        model.GetById(Id)!.marketValue = 1_234_000;
        using var log = new LogCapture();

        var fp = Read(Full);

        // The failed calculation does not abort the read: strength is applied and potentialStars
        // is still set.
        Assert.Equal((1_234_000L, 72f), (fp.marketValue, fp.strength));
        Assert.Contains("Unable to Calculate market value of fieldplayer", log.At(GameLogLevel.Warning));
        Assert.NotNull(fp.potentialStars);
    }

    [Fact]
    public void AnUpdateWithoutAUsableIdFails()
    {
        Assert.Throws<InvalidDataException>(() => Read("{\"_id\":{\"$oid\":\"\"},\"moral\":2}"));
        Assert.Throws<InvalidDataException>(() => Read("{\"moral\":2}"));
        // An empty id and an absent one are both rejected before anything is added to the model.
        Assert.Empty(model.GetAll());
    }

    [Fact]
    public void ACardWithoutSuspensionsReadsAsSuspendingForNoMatchWithAWarning()
    {
        using var log = new LogCapture();

        var card = new CardDeserializer(matches).Deserialize(BackendJson.Parse("{\"cardType\":\"yellowRed\"}"))!;

        // The absent list becomes an empty one and not null, so callers can count it without a
        // check.
        Assert.Equal((CardTypes.yellowRed, 0), (card.cardType, card.suspendedMatches!.Count));
        Assert.Single(log.At(GameLogLevel.Warning));
        Assert.Throws<NotImplementedException>(() => reader.Serialize(new FieldPlayerVO()));
    }
}
