namespace Larkspire.BackendClient;

/// <summary>The achievements and the player's progress on them.</summary>
public class ListAchievementsResponse : BackendResponse
{
    public ListAchievementsResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    public List<AchievementEntry>? Achievements =>
        JsonData.GetDataList("achievements")?.Select(entry => new AchievementEntry(entry)).ToList();

    public BackendData? AchievementProperties => ScriptData?.GetData("achievementProperties");

    public BackendData? AchievementProgress => ScriptData?.GetData("achievementProgress");
}
