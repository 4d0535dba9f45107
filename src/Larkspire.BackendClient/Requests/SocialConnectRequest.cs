namespace Larkspire.BackendClient;

/// <summary>Signs in with, or links, a social network account. The client adds the device id when it is not set.</summary>
public class SocialConnectRequest : BackendRequest<AuthenticationResponse>
{
    public SocialConnectRequest()
        : base(RequestTypes.SocialConnect)
    {
    }

    public SocialConnectRequest SetAccessToken(string value)
    {
        SetField(WireKeys.AccessToken, value);
        return this;
    }

    public SocialConnectRequest SetDoNotLinkToCurrentPlayer(bool value)
    {
        SetField(WireKeys.DoNotLinkToCurrentPlayer, value);
        return this;
    }

    public SocialConnectRequest SetErrorOnSwitch(bool value)
    {
        SetField(WireKeys.ErrorOnSwitch, value);
        return this;
    }

    public SocialConnectRequest SetSwitchIfPossible(bool value)
    {
        SetField(WireKeys.SwitchIfPossible, value);
        return this;
    }

    public SocialConnectRequest SetDeviceId(string value)
    {
        SetField(WireKeys.DeviceId, value);
        return this;
    }

    protected override AuthenticationResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
