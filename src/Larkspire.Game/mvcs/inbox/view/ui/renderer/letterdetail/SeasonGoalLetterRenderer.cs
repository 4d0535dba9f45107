/*
 * Writes the text of a season goal letter into one label. The Data setter passes the letter to the
 * static Text method, which builds a localization key from the letter type and, for a league rank
 * goal, from the goal's class name. Other goals share one generic text.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The board's season goal: given, reached or missed; a league rank goal names its rank.</summary>
public class SeasonGoalLetterRenderer : AbstractLetterDetailRenderer
{
    public UiLabel? label;

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (value is not null)
            {
                NGUIUtils.UnLocalizeLabel(label, Text(value));
            }
        }
    }

    public static string Text(LetterVO letter)
    {
        // Every type other than received and fulfilled reads as missed.
        var status = letter.letterType switch
        {
            LetterType.SeasonGoalReceived => "received",
            LetterType.SeasonGoalFulfilled => "fulfilled",
            _ => "missed",
        };
        if (LetterUtil.GetEntityByName<object>(letter, "goal") is LeagueRankSeasonGoalVO goal)
        {
            // Cutting the last two characters leaves LeagueRankSeasonGoal for the conversion to
            // underscores, so renaming the class changes the keys looked up.
            var part = StringUtil.CamelCaseToUnderScore(nameof(LeagueRankSeasonGoalVO)[..^2]);
            // The requirement is formatted first, with the rank, because the finished phrase is
            // the argument of the outer sentence.
            var requirement = Localization.Format("letter_" + status + "_" + part + "_requirement", goal.leagueRank);
            return Localization.Format("letter_" + status + "_" + part, requirement);
        }

        return Localization.Get("letter_" + status + "_generic_manager_season_goal") ?? string.Empty;
    }
}
