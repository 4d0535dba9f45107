namespace Larkspire.BackendClient;

/// <summary>Sent by the client on every connect: which protocol it speaks and which session it brings.</summary>
internal sealed class HandshakeRequest : BackendRequest<BackendResponse>
{
    public HandshakeRequest(int protocolVersion, string appVersion, string deviceId, string? authToken)
        : base(RequestTypes.Handshake)
    {
        SetField(WireKeys.ProtocolVersion, protocolVersion);
        SetField(WireKeys.AppVersion, appVersion);
        SetField(WireKeys.DeviceId, deviceId);
        if (authToken is not null)
        {
            SetField(WireKeys.AuthToken, authToken);
        }
    }

    protected override BackendResponse ReadResponse(BackendData data, string jsonString, string? requestId) =>
        new(data, jsonString, requestId);
}
