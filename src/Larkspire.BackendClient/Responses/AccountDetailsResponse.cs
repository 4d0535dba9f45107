namespace Larkspire.BackendClient;

/// <summary>The account record of the signed-in player.</summary>
public class AccountDetailsResponse : BackendResponse
{
    public AccountDetailsResponse(BackendData data, string? jsonString = null, string? requestId = null)
        : base(data, jsonString, requestId)
    {
    }

    public string? UserId => JsonData.GetString(WireKeys.UserId);

    public string? DisplayName => JsonData.GetString(WireKeys.DisplayName);

    public long? Currency1 => JsonData.ReadLong("currency1");

    public long? Currency2 => JsonData.ReadLong("currency2");

    public long? Currency3 => JsonData.ReadLong("currency3");

    public long? Currency4 => JsonData.ReadLong("currency4");

    public long? Currency5 => JsonData.ReadLong("currency5");

    public long? Currency6 => JsonData.ReadLong("currency6");

    /// <summary>Linked social accounts; "FB" when linked.</summary>
    public BackendData? ExternalIds => JsonData.GetData("externalIds");

    /// <summary>"city", "country", "latitide", "longditute".</summary>
    public BackendData? Location => JsonData.GetData("location");

    public List<string>? Achievements => JsonData.GetStringList("achievements");
}
