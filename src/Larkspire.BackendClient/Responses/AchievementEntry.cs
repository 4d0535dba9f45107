namespace Larkspire.BackendClient;

/// <summary>One achievement of the catalogue.</summary>
public class AchievementEntry
{
    public AchievementEntry(BackendData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    /// <summary>The whole entry.</summary>
    public BackendData Data { get; }

    public string? ShortCode => Data.GetString(WireKeys.ShortCode);

    public string? Name => Data.GetString("name");

    public string? Description => Data.GetString("description");

    public bool? Earned => Data.GetBoolean("earned");
}
