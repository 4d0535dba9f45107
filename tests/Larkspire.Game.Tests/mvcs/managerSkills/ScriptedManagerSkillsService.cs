/*
 * Stands in for the backend-driven service so that commands can be tested without stepping
 * anything. A test sets the answers and refusal flags first; a call then runs one of its two
 * callbacks before it returns, chosen by the shared Answer helper. Catalogue loads and saves are
 * also recorded, so a test can check that a request was made. Loading a single goal is the
 * exception: it throws instead of answering.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>Answers each manager skills call at once with what the test set, or with a "timeout" error when refused.</summary>
public sealed class ScriptedManagerSkillsService : IManagerSkillsService
{
    public List<ManagerLevelPropertiesVO> Levels { get; set; } = [];

    public bool LevelsRefused { get; set; }

    public List<ManagerSeasonGoalPropertiesVO> Catalogue { get; } = [new() { type = "UpgradeBuildingSeasonGoalVO" }];

    public bool CatalogueRefused { get; set; }

    public int CatalogueLoads { get; private set; }

    /// <summary>
    /// The callback receives this list itself and not a copy, so a change made by the receiver is
    /// seen by the test and by later loads.
    /// </summary>
    public List<AbstractSeasonGoalVO> Goals { get; set; } = [];

    public bool GoalsRefused { get; set; }

    /// <summary>"goal" answers <see cref="SavedGoal"/>, "none" answers none, "refused" an error.</summary>
    public string SaveAnswer { get; set; } = "goal";

    public AbstractSeasonGoalVO SavedGoal { get; set; } = new LeagueRankSeasonGoalVO();

    public List<ObjectId> Saved { get; } = [];

    public void LoadManagerLevelConfiguation(Action<List<ManagerLevelPropertiesVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Answer(LevelsRefused, () => successCallback(Levels), errorCallback);

    public void LoadManagerSeasonGoalConfiguation(Action<List<ManagerSeasonGoalPropertiesVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // Counted before the answer is chosen, so a refused load counts too.
        CatalogueLoads++;
        Answer(CatalogueRefused, () => successCallback(Catalogue), errorCallback);
    }

    public void LoadManagerSeasonGoal(ObjectId seasonId, Action<AbstractSeasonGoalVO?> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        throw new NotSupportedException();

    public void LoadManagerSeasonGoals(Action<List<AbstractSeasonGoalVO>> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        Answer(GoalsRefused, () => successCallback(Goals), errorCallback);

    public void SaveManagerSeasonGoals(AbstractSeasonGoalVO managerSeasonGoal, ObjectId seasonId, Action<AbstractSeasonGoalVO?> successCallback,
        Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        // The season is noted before the answer, so a refused save still leaves one entry here.
        Saved.Add(seasonId);
        // The answer is compared with "refused" first and then with "none"; another text, not just
        // "goal", hands back SavedGoal.
        Answer(SaveAnswer == "refused", () => successCallback(SaveAnswer == "none" ? null : SavedGoal), errorCallback);
    }

    /// <summary>
    /// Runs exactly one callback, on the caller's stack. The success action reads its property only
    /// when invoked, so a refusal never touches the prepared answer.
    /// </summary>
    private static void Answer(bool refused, Action success, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        if (refused)
        {
            errorCallback(new Dictionary<string, object?> { ["error"] = "timeout" });
            return;
        }

        success();
    }
}
