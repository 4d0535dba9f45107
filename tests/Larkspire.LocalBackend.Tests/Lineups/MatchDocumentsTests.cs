/*
 * Runs the shipped JSON documents through their catalogue's Problem check, first untouched and
 * then with one text edit that plants a fault, and compares the key of the reported problem. Edits
 * are made on the text in memory before parsing, so the files on disk stay as they are. A separate
 * fact checks which option index TacticCatalogue picks as the default.
 */
using System.Text.RegularExpressions;
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Lineups;
using Larkspire.LocalBackend.Modules.Tactics;

namespace Larkspire.LocalBackend.Tests.Lineups;

/// <summary>The shipped formation, team skill and tactic documents, and the broken ones that stop the start.</summary>
public sealed class MatchDocumentsTests
{
    /// <summary>
    /// An empty search text leaves the document untouched. An expected key of "" is still a fault,
    /// unlike null, and the rating of -4 is an edit that must pass.
    /// </summary>
    public static TheoryData<string, string, string, string?> Cases => new()
    {
        // document, text replaced, by what, the key of the fault (null: no fault)
        { FormationCatalogue.Property, "", "", null },
        { FormationCatalogue.Property, "\"rating\": 2,", "\"rating\": 4.5,", "formationId_343.rating" },
        { FormationCatalogue.Property, "\"rating\": -2,", "\"rating\": -4,", null },
        { FormationCatalogue.Property, "\"type\": \"neutral\"", "\"type\": \"sideways\"", "formationId_442.type" },
        { FormationCatalogue.Property, "\"y\": 0.85", "\"z\": 0.85", "formationId_442.positions[9].location" },
        { FormationCatalogue.Property, "\"position\": \"goalkeeper\"", "\"position\": \"bench\"", "formationId_442.positions[0].position" },
        { TeamSkillCatalogue.Property, "", "", null },
        { TeamSkillCatalogue.Property, "\"probability\": 0.2,", "\"probability\": 1.2,", "teamskill_counter_attack.probability" },
        { TeamSkillCatalogue.Property, "\"goalInfluence\": -1", "\"goalInfluence\": -0.5", "teamskill_offside_trap.goalInfluence" },
        { TacticCatalogue.Property, "", "", null },
        { TacticCatalogue.Property, "\"commitment\": {", "\"spirit\": {", "" },
        { TacticCatalogue.Property, "\"name\": \"OffenseTactics_PowerPlay\"", "\"name\": \"DefenseTactics_Pressing\"", "gameplaydefensive.options[2].name" },
        { TacticCatalogue.Property, "\"locaKey\": \"tactic_option_side_default\"", "\"locaKey\": \"tactic_option_side_center\"", "side.options" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheShippedDocumentsPassAndEachFaultIsNamed(string shortCode, string replaced, string by, string? faultKey)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "shipped", "properties", shortCode + ".json"));
        if (replaced.Length > 0)
        {
            // Without this check an outdated search text would replace nothing and the case would
            // test the unedited document.
            Assert.Contains(replaced, text, StringComparison.Ordinal);
            // Replaces the first occurrence only, so one spot changes and the expected index stays
            // predictable; Escape keeps brackets and dots literal.
            text = new Regex(Regex.Escape(replaced)).Replace(text, by, 1);
        }

        var document = BackendJson.Parse(text);
        var problem = shortCode switch
        {
            FormationCatalogue.Property => FormationCatalogue.Problem(document),
            TeamSkillCatalogue.Property => TeamSkillCatalogue.Problem(document),
            _ => TacticCatalogue.Problem(document),
        };

        Assert.Equal(faultKey, problem?.Key);
    }

    [Fact]
    public void EverySettingDefaultsToItsFirstOptionThatNeedsNoPreparation()
    {
        // The first zero wins, here index 1; with no zero, as in [2, 3], index 0 is the fallback.
        Assert.Equal(1, TacticCatalogue.Default([3, 0, 0]));
        Assert.Equal(0, TacticCatalogue.Default([0.5, 0]));
        Assert.Equal(0, TacticCatalogue.Default([2, 3]));
    }
}
