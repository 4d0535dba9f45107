namespace Larkspire.BackendClient;

/// <summary>Changes the display name or the language; the language is sent by its name, such as "English".</summary>
public class ChangeUserDetailsRequest : BackendRequest<ChangeUserDetailsResponse>
{
    public ChangeUserDetailsRequest()
        : base(RequestTypes.ChangeUserDetails)
    {
    }

    public ChangeUserDetailsRequest SetDisplayName(string value)
    {
        SetField(WireKeys.DisplayName, value);
        return this;
    }

    public ChangeUserDetailsRequest SetLanguage(string value)
    {
        SetField(WireKeys.Language, value);
        return this;
    }

    protected override ChangeUserDetailsResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
