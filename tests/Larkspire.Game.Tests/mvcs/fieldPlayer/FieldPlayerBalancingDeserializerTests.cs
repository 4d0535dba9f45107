/*
 * Checks how the field player balancing document is read into its record, which parts may be
 * missing and which faults stop the read. Show turns a record into eight lines of text, so each
 * row of the table compares a whole record with its expected lines. Broken documents are checked
 * by the message of their exception, and tolerated gaps by the level and text of the log entry
 * they leave. The balancing file shipped with the game is read as well and must leave no log
 * entry.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

public sealed class FieldPlayerBalancingDeserializerTests
{
    private readonly FieldPlayerBalancingDeserializer reader = new();

    // One line per field group, so a row of the table shows what a document gives.
    private static string Show(FieldPlayerBalancingVO b)
    {
        // A missing formula shows as a dash, one without parameters as its result alone, and
        // others as result{name=sub,...} at any depth. Names are joined in stored order, so a lost
        // document order shows up in the text.
        static string Formula(NestedFormular? f) => f is null ? "-"
            : f.parameters is null ? f.result
            : f.result + "{" + string.Join(",", f.parameters.Select(p => p.Key + "=" + Formula(p.Value))) + "}";
        // Keeps a missing map, shown as null, apart from an empty one, shown as {}.
        static string Map(Dictionary<com.quorvane.larkspire.mvcs.common.model.vo.FieldPlayerPosition, int>? m) =>
            m is null ? "null" : "{" + string.Join(",", m.Select(e => e.Key + ":" + e.Value)) + "}";
        // The invariant culture keeps 0.1 from becoming 0,1 on some machines. Line endings are
        // made uniform because those of the raw string follow the source file, while Lines joins
        // with \n.
        return string.Create(CultureInfo.InvariantCulture, $"""
            potential {(b.potential is null ? "null" : string.Join(",", b.potential))}
            requirements {(b.skillExperienceRequirements is null ? "null" : string.Join("|", b.skillExperienceRequirements.Select(r => string.Join(",", r))))}
            market {Formula(b.marketValueFormular)} training {Formula(b.trainingProgressFormular)}
            talent {b.topTalentFieldPlayerMinTalent} {b.topTalentFieldPlayerMaxAge} reveal {b.potentialRevealAge} reached {b.potentialReachedThreshold}
            strong {Map(b.strongPlayerMaxCompetingPlayerDict)} top {Map(b.topTalentMaxCompetingPlayerDict)}
            tiers {(b.strengthProgressMapping is null ? "null" : "[" + string.Join(",", b.strengthProgressMapping.Select(t => $"{t.threshold}/{t.min}/{t.max}")) + "]")}
            range {b.potentialRange.up} {b.potentialRange.down} star {b.starPlayerStrengthThreshold} {b.starPlayerVanityItemsThreshold} critical {b.criticalMoralThreshold}
            debuffs {b.wrongPositionDebuff} {b.sidePosition1Debuff} {b.sidePosition2Debuff}
            """).ReplaceLineEndings("\n");
    }

    private static string Lines(params string[] lines) => string.Join("\n", lines);

    /// <summary>
    /// Each row holds a name, a document and the expected lines. In the formula row x is a plain
    /// number and y has no result, so both vanish while b, its nested c and a stay in order. In the
    /// tier row the entry at 0.7 has no max and is dropped, which leaves 0.5 and 0.9.
    /// </summary>
    public static TheoryData<string, string, string> Documents => new()
    {
        {
            "an empty document keeps every default", "{}",
            Lines("potential null", "requirements null", "market - training -", "talent 0 0 reveal 0 reached 0", "strong {} top {}",
                "tiers null", "range 2 -2 star 0 0 critical 0", "debuffs 0.1 0.9 0.8")
        },
        {
            "every key", """
            {"potential":[55,55,60],"skillExperienceRequirements":[[100],[100,300]],
             "marketValue":{"result":"Strength * 2"},"trainingProgress":{"result":"0.1"},
             "potentialReachedThreshold":95,"topTalentFieldPlayerTalent":80,"topTalentMaxAge":21,"potentialRevealAge":24,
             "strongPlayerMaxCompetingPlayerDict":{"goalkeeper":1,"striker":3},"topTalentMaxCompetingPlayerDict":{"centerBack":2},
             "strengthProgressMapping":[{"threshold":0.5,"min":0,"max":1}],
             "possiblePotentialRangeDown":-1,"possiblePotentialRangeUp":3,"starPlayerStrengthThreshold":85,"starPlayerVanityItemsThreshold":2,
             "wrongPositionDebuff":0.2,"sidePosition1Debuff":0.95,"sidePosition2Debuff":0.85}
            """,
            Lines("potential 55,55,60", "requirements 100|100,300", "market Strength * 2 training 0.1", "talent 80 21 reveal 24 reached 95",
                "strong {goalkeeper:1,striker:3} top {centerBack:2}", "tiers [0.5/0/1]", "range 3 -1 star 85 2 critical 0", "debuffs 0.2 0.95 0.85")
        },
        {
            "sub-formulas keep document order, a number among them is left out", """
            {"marketValue":{"result":"b + a","parameters":{"b":{"result":"Age","parameters":{"c":{"result":"1"}}},"x":5,"a":{"result":"Strength"},"y":{"nothing":1}}}}
            """,
            Lines("potential null", "requirements null", "market b + a{b=Age{c=1},a=Strength} training -", "talent 0 0 reveal 0 reached 0", "strong {} top {}",
                "tiers null", "range 2 -2 star 0 0 critical 0", "debuffs 0.1 0.9 0.8")
        },
        {
            "an unknown position counts as none, incomplete tiers are skipped, an empty tier list stays empty", """
            {"strongPlayerMaxCompetingPlayerDict":{"goalkeeper":2,"keeper":1},"strengthProgressMapping":[]}
            """,
            Lines("potential null", "requirements null", "market - training -", "talent 0 0 reveal 0 reached 0", "strong {goalkeeper:2,none:1} top {}",
                "tiers []", "range 2 -2 star 0 0 critical 0", "debuffs 0.1 0.9 0.8")
        },
        {
            "a tier without max is left out and its neighbours stay in order", """
            {"strengthProgressMapping":[{"threshold":0.5,"min":1,"max":2},{"threshold":0.7,"min":2},{"threshold":0.9,"min":3,"max":4}]}
            """,
            Lines("potential null", "requirements null", "market - training -", "talent 0 0 reveal 0 reached 0", "strong {} top {}",
                "tiers [0.5/1/2,0.9/3/4]", "range 2 -2 star 0 0 critical 0", "debuffs 0.1 0.9 0.8")
        },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void EachDocumentGivesItsRecord(string _, string document, string expected)
    {
        Assert.Equal(expected, Show(reader.Deserialize(BackendJson.Parse(document))!));
    }

    /// <summary>
    /// These faults stop the read and are not skipped. In the fourth row "striker " with its
    /// trailing blank is not taken for striker; it becomes none, and so does x, which makes the key
    /// repeat. In the fifth, none is a valid name and nobody falls back to the same key. The row
    /// number in the last message counts from 0.
    /// </summary>
    [Theory]
    [InlineData("""{"marketValue":{"parameters":{}}}""", "Argument must have a result value")]
    [InlineData("""{"trainingProgress":{"result":5}}""", "Argument must have a result value")]
    [InlineData("""{"marketValue":7}""", "Argument must have a result value")]
    [InlineData("""{"topTalentMaxCompetingPlayerDict":{"striker":1,"striker ":2,"x":3,"y":4}}""", "An item with the same key has already been added. Key: none")]
    [InlineData("""{"strongPlayerMaxCompetingPlayerDict":{"none":1,"nobody":2}}""", "An item with the same key has already been added. Key: none")]
    [InlineData("""{"skillExperienceRequirements":[[100],[100,"x"]]}""", "skillExperienceRequirements row 1 holds a value that is not a number")]
    public void ABrokenTopFormulaARepeatedPositionOrANonNumericRequirementFailsTheRead(string document, string message)
    {
        // ThrowsAny accepts derived exception types, so the rows are told apart by message alone.
        var failure = Assert.ThrowsAny<Exception>(() => reader.Deserialize(BackendJson.Parse(document)));

        Assert.Equal(message, failure.Message);
    }

    /// <summary>
    /// A sub-formula without a result is logged and left out, whereas the same fault in a top
    /// formula throws. The unknown position and the tier lacking min and max are logged at levels
    /// of their own. The messages are compared letter by letter, spelling included.
    /// </summary>
    [Fact]
    public void SkippedPartsAreLogged()
    {
        using var log = new LogCapture();

        reader.Deserialize(BackendJson.Parse("""
            {"marketValue":{"result":"a","parameters":{"a":{"parameters":{}},"b":{"result":"1"}}},
             "strongPlayerMaxCompetingPlayerDict":{"keeper":1},"strengthProgressMapping":[{"threshold":0.5}]}
            """));

        Assert.Equal(["Argument must have a result value"], log.At(GameLogLevel.Exception));
        Assert.Equal(["Faild to Parse Enum FieldPlayerPostion value: keeper"], log.At(GameLogLevel.Error));
        Assert.Equal(["Could not deserialize FieldPlayerProgress object"], log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void TheShippedBalancingReadsWholeWithNothingSkipped()
    {
        // The file is looked up below the directory the tests run from, so the build has to place
        // the assets there.
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "fieldPlayerSkillBalance.json");
        using var log = new LogCapture();

        var balancing = reader.Deserialize(BackendJson.Parse(File.ReadAllText(path)))!;

        // Skipped parts are only logged, so an empty log is what proves that the whole file was
        // understood.
        Assert.Empty(log.Messages);
        Assert.Equal([55, 55, 60, 65, 70, 75, 80, 85, 90, 95], balancing.potential);
        // The rows grow by one value each, from one requirement to five.
        Assert.Equal([1, 2, 3, 4, 5], balancing.skillExperienceRequirements!.Select(row => row.Length));
        Assert.Equal(4, balancing.marketValueFormular!.parameters!.Count);
        // Reaches two levels down, to show that nested formulas of the real file survive the read.
        Assert.NotNull(balancing.trainingProgressFormular!.parameters!["tierFactor"].parameters!["percent"]);
        Assert.Equal(12, balancing.strongPlayerMaxCompetingPlayerDict!.Count);
        Assert.Equal(12, balancing.topTalentMaxCompetingPlayerDict!.Count);
        Assert.Equal(5, balancing.strengthProgressMapping!.Count);
    }

    [Fact]
    public void WritingIsNotSupported() => Assert.Throws<NotImplementedException>(() => reader.Serialize(new FieldPlayerBalancingVO()));
}
