using System.Globalization;

namespace com.quorvane.larkspire.mvcs.managerSkills.model.vo;

/// <summary>Finish the league at a rank or better.</summary>
public class LeagueRankSeasonGoalVO : AbstractSeasonGoalVO
{
    private readonly Dictionary<string, string> _localizationDictionary = [];

    /// <summary>The worst rank that still reaches the goal.</summary>
    public int leagueRank;

    public override Dictionary<string, string> localizationDictionary
    {
        get
        {
            _localizationDictionary.Clear();
            _localizationDictionary["leagueRank"] = leagueRank.ToString(CultureInfo.CurrentCulture);
            return _localizationDictionary;
        }
    }
}
