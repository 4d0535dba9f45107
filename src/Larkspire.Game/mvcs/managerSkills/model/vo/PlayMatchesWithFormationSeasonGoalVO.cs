/*
 * Holds the drawn formation kind and match count, and turns both into text placeholders on
 * request.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>Play a number of matches with one kind of formation.</summary>
public class PlayMatchesWithFormationSeasonGoalVO : AbstractSeasonGoalVO
{
    /// <summary>
    /// The same dictionary is handed out on each read, so a caller that keeps it sees later
    /// refills.
    /// </summary>
    private readonly Dictionary<string, string> _localizationDictionary = [];

    public FormationType formationType;

    public int minMatches;

    public override Dictionary<string, string> localizationDictionary
    {
        get
        {
            _localizationDictionary.Clear();
            _localizationDictionary["minMatches"] = minMatches.ToString(CultureInfo.CurrentCulture);
            // FormationType.offensive looks up "property_tactics_offensive"; a null text becomes
            // an empty string.
            _localizationDictionary["formationType"] = Localization.Get("property_tactics_" + formationType.ToString().ToLowerInvariant()) ?? string.Empty;
            return _localizationDictionary;
        }
    }
}
