using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;

namespace com.quorvane.larkspire.mvcs.managerSkills.service.api;

/// <summary>The manager's progression on the backend: the level table, the season goal catalogue and the manager's season goals.</summary>
public interface IManagerSkillsService
{
    void LoadManagerLevelConfiguation(Action<List<ManagerLevelPropertiesVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadManagerSeasonGoalConfiguation(Action<List<ManagerSeasonGoalPropertiesVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadManagerSeasonGoal(ObjectId seasonId, Action<AbstractSeasonGoalVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    void LoadManagerSeasonGoals(Action<List<AbstractSeasonGoalVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback);

    /// <summary>Stores the goal; the success callback gets the goal as the backend read it back.</summary>
    void SaveManagerSeasonGoals(AbstractSeasonGoalVO managerSeasonGoal, ObjectId seasonId, Action<AbstractSeasonGoalVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback);
}
