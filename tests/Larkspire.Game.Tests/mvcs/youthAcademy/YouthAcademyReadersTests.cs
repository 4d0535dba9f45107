/*
 * Feeds small JSON documents to the candidate and perk readers and checks the records that come
 * out. Both readers share the same club, candidate and perk models, so an id in one document
 * resolves to the record that another document fills. Several tests read the same id twice to show
 * which values survive a missing or unknown key and which are overwritten. The fake clock is
 * fixed, because the age and the update time depend on it.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.gs.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.youthAcademy;

/// <summary>The candidate and perk readers, on documents as the backend sends them.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class YouthAcademyReadersTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    /// <summary>
    /// Milliseconds that the age test counts as one year of a candidate's life, with
    /// realTimeDayDuration set to 1 in the constructor.
    /// </summary>
    private const long Year = 86_400_000;
    private const string Candidate = "75a1b2c3d4e5f60718293a01";
    private const string Perk = "75a1b2c3d4e5f60718293a02";
    private const string Club = "75a1b2c3d4e5f60718293a03";

    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly ClubModel clubs = new();
    private readonly BaseModel<YouthPlayerVO> candidates = new();
    private readonly BaseModel<AcademyPerkVO> perks = new();
    private readonly FieldPlayerModel fieldPlayers;
    private readonly YouthPlayerDeserializer candidateReader;
    private readonly AcademyPerkDeserializer perkReader;

    public YouthAcademyReadersTests()
    {
        GameTimer.ResetForTests();
        // The readers below need this model for derived values: the season setting for the age,
        // and the potential thresholds for the stars.
        fieldPlayers = new FieldPlayerModel
        {
            clubModel = clubs,
            configurationModel = new ConfigurationModel { SeasonConfiguration = new SeasonPropertyVO { realTimeDayDuration = 1 } },
            balancing = new FieldPlayerBalancingVO { potential = [40, 55, 70, 85] },
        };
        // The two readers must get the same model instances, or a perk and its candidate would
        // link to different records for one id.
        candidateReader = new YouthPlayerDeserializer(clubs, candidates, perks, fieldPlayers);
        perkReader = new AcademyPerkDeserializer(clubs, perks, candidates);
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    [Fact]
    public void ACandidateIsReadIntoHisLiveRecordWithItsLinksAndValues()
    {
        var read = candidateReader.Deserialize(Json($$"""
            {"_id": {{Oid(Candidate)}}, "clubId": {{Oid(Club)}}, "perkId": {{Oid(Perk)}}, "firstName": "Ada", "lastName": "Brook",
             "startTimeStamp": 10, "expiteTimeStamp": 20, "tickDuration": 5, "age": 17, "position": "POSITION_MIDFIELD", "strength": 31.5,
             "strengthMin": 10, "strengthMax": 80, "possibleStrength": 72, "possibleStrengthMin": 10, "possibleStrengthMax": 80,
             "salary": 72000, "experience": 1.5, "scoutingLevel": 2, "randomSeed": 99}
            """))!;

        // The returned object is the one the model holds for that id, and the perk and club ids
        // are resolved to records in their models although neither has been read yet.
        Assert.Same(candidates.GetById(ObjectId.FromString(Candidate)), read);
        Assert.Same(perks.GetById(ObjectId.FromString(Perk)), read.perk);
        Assert.Same(clubs.GetById(ObjectId.FromString(Club)), read.club);
        Assert.Equal(("Ada", "Brook", 10L, 20L, 5L, 17, YouthPlayerVO.AcademyPositionTendency.POSITION_MIDFIELD, 31.5f),
            (read.firstName, read.lastName, read.startTimeStamp, read.expiteTimeStamp, read.tickDuration, read.age, read.position, read.strength));
        // Two of these values are not in the document. The contract duration of 3 is the default,
        // and the 3 stars come from the thresholds: 72 passes 40, 55 and 70 but not 85.
        Assert.Equal((10f, 80f, 72f, 10f, 80f, 72000, 3, 1.5f, 2, 99, 3),
            (read.strengthMin, read.strengthMax, read.possibleStrength, read.possibleStrengthMin, read.possibleStrengthMax, read.salary,
                read.contractDuration, read.experience, read.scoutingLevel, read.randomSeed, read.potentialStars));
        Assert.Equal(Now, read.updateTimeStamp);
        Assert.Single(candidates.GetAll());
    }

    // A later read without a key keeps the value, but the links are always overwritten.
    [Fact]
    public void AReadWithoutPerkLosesThePerkAndKeepsTheOtherValues()
    {
        candidateReader.Deserialize(Json($$"""{"_id": {{Oid(Candidate)}}, "perkId": {{Oid(Perk)}}, "lastName": "Brook", "possibleStrength": 72}"""));
        // With new thresholds the second read must count the stars again from the kept strength:
        // 72 passes 40 but not 80, which gives 1.
        fieldPlayers.balancing = new FieldPlayerBalancingVO { potential = [40, 80] };

        var read = candidateReader.Deserialize(Json($$"""{"_id": {{Oid(Candidate)}}}"""))!;

        Assert.Equal((null, "Brook", 72f, 1), (read.perk, read.lastName, read.possibleStrength, read.potentialStars));
    }

    /// <summary>
    /// A missing birth time and a zero one both leave the sent age of 17. The third case lies
    /// twenty and a half years back and gives 20, so part years are cut off, not rounded up.
    /// </summary>
    [Theory]
    [InlineData(null, 17)]
    [InlineData(0L, 17)]
    [InlineData(Now - 20 * Year - Year / 2, 20)]
    public void ABirthTimeGivesTheAgeAndWithoutOneTheSentAgeStands(long? birthTime, int age)
    {
        // The text brings its own leading comma, so the null case leaves the key out entirely and
        // the document stays valid.
        var birth = birthTime is { } time ? $", \"birthTime\": {time}" : "";

        var read = candidateReader.Deserialize(Json($$"""{"_id": {{Oid(Candidate)}}, "age": 17{{birth}}}"""))!;

        Assert.Equal(age, read.age);
    }

    /// <summary>
    /// Without the models the perk and club ids have nothing to be resolved in, so both links stay
    /// null, and the candidate model is not touched. The record still gets its id and the default
    /// contract.
    /// </summary>
    [Fact]
    public void AReaderWithoutTheAcademysModelsReadsIntoANewRecordWithTheDefaultContract()
    {
        var reader = new YouthPlayerDeserializer(null, null, null, fieldPlayers);

        var read = reader.Deserialize(Json($$"""{"_id": {{Oid(Candidate)}}, "perkId": {{Oid(Perk)}}, "clubId": {{Oid(Club)}}}"""))!;

        Assert.Equal((Candidate, null, null, 3), (read.id?.ToString(), read.perk, read.club, read.contractDuration));
        Assert.Empty(candidates.GetAll());
    }

    // A perk can name a candidate not loaded yet: the placeholder is not listed until his own reading fills it.
    [Fact]
    public void APerkNamingAnUnloadedCandidateLeavesAPlaceholderThatHisReadingFills()
    {
        var perk = perkReader.Deserialize(Json($$"""
            {"_id": {{Oid(Perk)}}, "clubId": {{Oid(Club)}}, "perkId": "perk_scout", "rarity": 2, "increase": 3, "createdTimeStamp": 4,
             "youthPlayerId": {{Oid(Candidate)}}, "endTimeStamp": 50, "duration": 40, "premiumPerk": true, "unlockedUntil": 50}
            """))!;

        // The perk's reading made a record for the candidate's id, but GetAll leaves it out. His
        // own reading fills that same object, so the perk's link stays valid without being set
        // again.
        Assert.Empty(candidates.GetAll());
        Assert.Equal((AcademyPerkVO.AcademyPerkId.perk_scout, 2, 3, 4L, 50L, 40L, true, 50L),
            (perk.perkId, perk.rarity, perk.increase, perk.createdTimeStamp, perk.endTimeStamp, perk.duration, perk.premium, perk.unlockedUntil));

        var candidate = candidateReader.Deserialize(Json($$"""{"_id": {{Oid(Candidate)}}, "perkId": {{Oid(Perk)}}}"""));

        Assert.Same(perk.youthPlayer, candidate);
        Assert.Same(perk, candidate!.perk);
        Assert.Equal([candidate], candidates.GetAll());
    }

    /// <summary>
    /// The unlock time and the candidate are overwritten on each read, so leaving them out clears
    /// them; rarity keeps its earlier 1.
    /// </summary>
    [Fact]
    public void APerkReadWithoutUnlockOrCandidateLosesBoth()
    {
        perkReader.Deserialize(Json($$"""{"_id": {{Oid(Perk)}}, "youthPlayerId": {{Oid(Candidate)}}, "unlockedUntil": 50, "rarity": 1}"""));

        var perk = perkReader.Deserialize(Json($$"""{"_id": {{Oid(Perk)}}}"""))!;

        Assert.Equal((null, null, 1), (perk.unlockedUntil, perk.youthPlayer, perk.rarity));
    }

    // Names must match exactly; a number is taken as it stands, as the registry's enumeration reader takes any number.
    [Theory]
    [InlineData("\"perk_talk\"", AcademyPerkVO.AcademyPerkId.perk_talk)]
    [InlineData("3", AcademyPerkVO.AcademyPerkId.perk_training_midfield)]
    [InlineData("\"PERK_TALK\"", AcademyPerkVO.AcademyPerkId.perk_scout)]
    [InlineData("true", AcademyPerkVO.AcademyPerkId.perk_scout)]
    [InlineData("9", (AcademyPerkVO.AcademyPerkId)9)]
    public void APerkKindIsANumberOrAnExactNameAndAnythingElseLeavesIt(string kind, AcademyPerkVO.AcademyPerkId expected)
    {
        // The first read sets a known kind, so a value that the second read does not accept shows
        // as perk_scout left in place.
        perkReader.Deserialize(Json($$"""{"_id": {{Oid(Perk)}}, "perkId": "perk_scout"}"""));

        var perk = perkReader.Deserialize(Json($$"""{"_id": {{Oid(Perk)}}, "perkId": {{kind}}}"""))!;

        Assert.Equal(expected, perk.perkId);
    }

    [Theory]
    [InlineData("\"POSITION_DEFENSE\"", YouthPlayerVO.AcademyPositionTendency.POSITION_DEFENSE)]
    [InlineData("0", YouthPlayerVO.AcademyPositionTendency.POSITION_ATTACK)]
    [InlineData("\"defense\"", YouthPlayerVO.AcademyPositionTendency.POSITION_MIDFIELD)]
    public void ATendencyIsANumberOrAnExactNameAndAnythingElseLeavesIt(string position, YouthPlayerVO.AcademyPositionTendency expected)
    {
        // Sets the midfield tendency by its number, 2, so that the unknown name in the last case
        // has an earlier value to leave standing.
        candidateReader.Deserialize(Json($$"""{"_id": {{Oid(Candidate)}}, "position": 2}"""));

        var read = candidateReader.Deserialize(Json($$"""{"_id": {{Oid(Candidate)}}, "position": {{position}}}"""))!;

        Assert.Equal(expected, read.position);
    }

    /// <summary>
    /// The readers work in one direction only; asking either to write throws.
    /// </summary>
    [Fact]
    public void NeitherReaderWrites()
    {
        Assert.Throws<NotImplementedException>(() => candidateReader.Serialize(new YouthPlayerVO()));
        Assert.Throws<NotImplementedException>(() => perkReader.Serialize(new AcademyPerkVO()));
    }

    private static BackendData Json(string text) => BackendJson.Parse(text);

    /// <summary>
    /// Gives an object id in its extended JSON form, quotes and braces included, so the documents
    /// insert it without quotes of their own. With two dollar signs only double braces are filled
    /// in; single ones are plain JSON.
    /// </summary>
    private static string Oid(string id) => $$"""{"$oid": "{{id}}"}""";
}
