using System.Globalization;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>Play a number of matches with the squad's average age inside an age band.</summary>
public class AverageSquadAgeSeasonGoalVO : AbstractSeasonGoalVO
{
    private readonly Dictionary<string, string> _localizationDictionary = [];

    /// <summary>Copied from the entry's condition when drawn; shown only.</summary>
    public long maxSeasonProgress;

    public float averageSquadAgeOffset;

    public float minAverageSquadAge;

    public float maxAverageSquadAge;

    public int minMatches;

    public override Dictionary<string, string> localizationDictionary
    {
        get
        {
            var culture = CultureInfo.CurrentCulture;
            _localizationDictionary.Clear();
            _localizationDictionary["minMatches"] = minMatches.ToString(culture);
            _localizationDictionary["averageSquadAgeOffset"] = averageSquadAgeOffset.ToString(culture);
            _localizationDictionary["minAverageSquadAge"] = string.Format(culture, "{0:F1}", minAverageSquadAge);
            _localizationDictionary["maxAverageSquadAge"] = string.Format(culture, "{0:F1}", maxAverageSquadAge);
            return _localizationDictionary;
        }
    }
}
