namespace Larkspire.BackendClient;

/// <summary>Signs in with this installation's device id; script data carries "timeZoneId".</summary>
public class DeviceAuthenticationRequest : BackendRequest<AuthenticationResponse>
{
    public DeviceAuthenticationRequest()
        : base(RequestTypes.DeviceAuthentication)
    {
    }

    public DeviceAuthenticationRequest SetDeviceId(string value)
    {
        SetField(WireKeys.DeviceId, value);
        return this;
    }

    public DeviceAuthenticationRequest SetDeviceOS(string value)
    {
        SetField(WireKeys.DeviceOs, value);
        return this;
    }

    protected override AuthenticationResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
