using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.season.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.impl.mock;

/// <summary>
/// The offline progression, answered at once: a level table of three rows, an empty goal catalogue, a rank-3
/// league goal for any season, no stored goals, and a saved goal answered as sent.
/// </summary>
public class MockManagerSkillsService : IManagerSkillsService
{
    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    public void LoadManagerLevelConfiguation(Action<List<ManagerLevelPropertiesVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(
        [
            new ManagerLevelPropertiesVO { level = 1, xp = 10, mp = 10 },
            new ManagerLevelPropertiesVO { level = 2, xp = 20, mp = 15 },
            new ManagerLevelPropertiesVO { level = 3, xp = 30, mp = 20 },
        ]);
    }

    // An empty catalogue rather than a refusal, so an offline run that loads it goes on without goals to draw.
    public void LoadManagerSeasonGoalConfiguation(Action<List<ManagerSeasonGoalPropertiesVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback([]);
    }

    public void LoadManagerSeasonGoal(ObjectId seasonId, Action<AbstractSeasonGoalVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(new LeagueRankSeasonGoalVO
        {
            leagueRank = 3,
            playerId = PlayerModel.MyPlayer?.id?.ToString(),
            season = new SeasonVO { id = seasonId },
        });
    }

    public void LoadManagerSeasonGoals(Action<List<AbstractSeasonGoalVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback([]);
    }

    public void SaveManagerSeasonGoals(AbstractSeasonGoalVO managerSeasonGoal, ObjectId seasonId, Action<AbstractSeasonGoalVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback(managerSeasonGoal);
    }
}
