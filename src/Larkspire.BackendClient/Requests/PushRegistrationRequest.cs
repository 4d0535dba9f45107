namespace Larkspire.BackendClient;

/// <summary>Registers this device for push notifications.</summary>
public class PushRegistrationRequest : BackendRequest<PushRegistrationResponse>
{
    public PushRegistrationRequest()
        : base(RequestTypes.PushRegistration)
    {
    }

    /// <summary>The operating system name, sent in lower case.</summary>
    public PushRegistrationRequest SetDeviceOS(string value)
    {
        SetField(WireKeys.DeviceOs, value.ToLowerInvariant());
        return this;
    }

    public PushRegistrationRequest SetPushId(string value)
    {
        SetField(WireKeys.PushId, value);
        return this;
    }

    protected override PushRegistrationResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
