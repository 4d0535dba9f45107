namespace com.quorvane.larkspire.mvcs.leaderboard.model.vo;

/// <summary>How the backend turns a club into board points; the lists are never null once read.</summary>
public class LeaderBoardMappingConfigurationVO
{
    public List<LeagueStepConfiguration>? leagueStep;

    public List<MinMaxConfiguration>? squadValue;

    public List<MinMaxConfiguration>? buildings;
}
