/*
 * Supplies the text key and placeholders of the fans' season report. The manager's name is put in
 * for every letter, the figures when a fan bonus entity is found.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fans.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.util.letter;

namespace com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>The fans' report at the season's start, with their bonuses when the letter carries them.</summary>
public class FanReportLeagueStartRenderer : PlaceholderLetterRenderer
{
    public override string Key(LetterVO letter) => LetterValues.BodyKey(letter.letterType);

    public override Dictionary<string, string> Placeholders(LetterVO letter)
    {
        var map = new Dictionary<string, string> { ["my_managername"] = LetterValues.ManagerName(letter) };
        // Without the entity the five figures are absent from the map, not empty strings.
        if (LetterUtil.GetEntityByType<FanBonusVO>(letter, EntityType.FanBonus) is { } bonus)
        {
            var culture = CultureInfo.CurrentCulture;
            map["member_count"] = bonus.memberCount.ToString(culture);
            // The bonus is a fraction shown as a percentage: 0.25 becomes 25. The match bonus is
            // scaled alike, and no percent sign is added here.
            map["budget_bonus"] = (bonus.budgetBonus * 100f).ToString(culture);
            map["fan_club_count"] = bonus.activeFirstLeagueFanClubCount.ToString(culture);
            map["match_bonus"] = (bonus.matchBonus * 100f).ToString(culture);
            map["placement_goal"] = bonus.fanMorale.placementGoal.ToString(culture);
        }

        return map;
    }
}
