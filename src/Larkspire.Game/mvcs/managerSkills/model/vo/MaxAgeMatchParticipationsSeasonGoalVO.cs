using System.Globalization;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>Collect a number of match participations of players up to an age.</summary>
public class MaxAgeMatchParticipationsSeasonGoalVO : AbstractSeasonGoalVO
{
    private readonly Dictionary<string, string> _localizationDictionary = [];

    public int minParticipations;

    /// <summary>The highest age that counts.</summary>
    public int maxAge;

    public override Dictionary<string, string> localizationDictionary
    {
        get
        {
            _localizationDictionary.Clear();
            _localizationDictionary["maxAge"] = maxAge.ToString(CultureInfo.CurrentCulture);
            _localizationDictionary["minParticipations"] = minParticipations.ToString(CultureInfo.CurrentCulture);
            return _localizationDictionary;
        }
    }
}
