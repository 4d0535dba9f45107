namespace Larkspire.BackendClient;

/// <summary>One good granted by a purchase.</summary>
public class BoughtItem
{
    public BoughtItem(BackendData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
    }

    /// <summary>The whole entry.</summary>
    public BackendData Data { get; }

    public string? ShortCode => Data.GetString(WireKeys.ShortCode);

    public long? Quantity => Data.ReadLong(WireKeys.Quantity);
}
