/*
 * Builds goal sequences, plain sequences, tactic settings and team skills as new objects on each
 * call, so a test can change one without touching another. The default tactics of a goal sequence
 * are the same three options the tactic helper gives a club, so both sides agree unless a test
 * passes another option.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>Small catalogues and tactic choices for the sequence and goal tests.</summary>
internal static class Sequences
{
    public static LiveMatchSequenceVO Goal(
        string id,
        ClubTacticOptionName side = ClubTacticOptionName.SideTactics_Left,
        ClubTacticOptionName passing = ClubTacticOptionName.PassingTactics_ShortPass,
        ClubTacticOptionName offense = ClubTacticOptionName.OffenseTactics_PowerPlay) =>
        new() { id = id, suitingEventType = MatchEventType.goal, sideTactic = side, passingTactic = passing, offenseTactic = offense, sequenceDuration = 5f };

    /// <summary>
    /// Sets no tactics, so all three stay at their type's default, unlike a sequence built by Goal.
    /// </summary>
    public static LiveMatchSequenceVO Of(string id, MatchEventType type) => new() { id = id, suitingEventType = type, sequenceDuration = 4f };

    /// <summary>Left, short passing and, through the defensive setting, power play.</summary>
    public static void PlayLeftShortPowerPlay(MatchSnapshotClubVO side)
    {
        static TacticOptionVO Option(ClubTacticOptionName name) => new() { name = name };
        // Replaces the whole settings object, so earlier settings of this side are lost. The keys
        // decide the role: power play sits under the defensive key and block defense under the
        // offense key.
        side.tacticSettings = new TacticSettingsInstanceVO
        {
            settings = new Dictionary<ObjectId, TacticOptionVO>
            {
                [ObjectId.FromString("side")!] = Option(ClubTacticOptionName.SideTactics_Left),
                [ObjectId.FromString("passing")!] = Option(ClubTacticOptionName.PassingTactics_ShortPass),
                [ObjectId.FromString("gameplaydefensive")!] = Option(ClubTacticOptionName.OffenseTactics_PowerPlay),
                [ObjectId.FromString("gameplayoffense")!] = Option(ClubTacticOptionName.DefenseTactics_BlockDefense),
            },
        };
    }

    /// <summary>A team skill with no required items, so any lineup carries it.</summary>
    public static TeamSkillVO Skill(int goalInfluence, float probability = 1f) =>
        new() { id = "skill" + goalInfluence, requiredSkills = [], goalInfluence = goalInfluence, probability = probability };
}
