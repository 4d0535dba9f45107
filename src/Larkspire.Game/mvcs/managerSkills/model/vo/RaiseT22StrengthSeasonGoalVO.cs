using System.Globalization;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>Play a number of matches with the 22 strongest players' strength at least at a target.</summary>
public class RaiseT22StrengthSeasonGoalVO : AbstractSeasonGoalVO
{
    private readonly Dictionary<string, string> _localizationDictionary = [];

    public float targetT22Strength;

    public int targetMatchCount;

    /// <summary>Copied from the entry's condition when drawn; shown only.</summary>
    public float maxT22Strength;

    /// <summary>Copied from the entry's condition when drawn; shown only.</summary>
    public long maxSeasonProgress;

    public override Dictionary<string, string> localizationDictionary
    {
        get
        {
            var culture = CultureInfo.CurrentCulture;
            _localizationDictionary.Clear();
            _localizationDictionary["targetT22Strength"] = ((long)targetT22Strength).ToString(culture);
            _localizationDictionary["targetMatchCount"] = targetMatchCount.ToString(culture);
            _localizationDictionary["maxT22Strength"] = ((long)maxT22Strength).ToString(culture);
            _localizationDictionary["maxSeasonProgress"] = maxSeasonProgress.ToString(culture);
            return _localizationDictionary;
        }
    }
}
