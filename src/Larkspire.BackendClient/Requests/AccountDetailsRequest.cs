namespace Larkspire.BackendClient;

/// <summary>Reads the account record; script data carries "platform", "version" and "timeZoneId".</summary>
public class AccountDetailsRequest : BackendRequest<AccountDetailsResponse>
{
    public AccountDetailsRequest()
        : base(RequestTypes.AccountDetails)
    {
    }

    protected override AccountDetailsResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
