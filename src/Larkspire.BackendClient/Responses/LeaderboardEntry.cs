namespace Larkspire.BackendClient;

/// <summary>One row of a leaderboard page; custom columns are read by name.</summary>
public class LeaderboardEntry
{
    public LeaderboardEntry(BackendData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    /// <summary>The whole entry.</summary>
    public BackendData Data { get; }

    public string? City => Data.GetString("city");

    public string? Country => Data.GetString("country");

    public long? Rank => Data.ReadLong("rank");

    public string? UserId => Data.GetString(WireKeys.UserId);

    public string? UserName => Data.GetString("userName");

    public string? When => Data.GetString("when");

    public long? GetNumberValue(string name) => Data.ReadLong(name);

    public string? GetStringValue(string name) => Data.GetString(name);
}
