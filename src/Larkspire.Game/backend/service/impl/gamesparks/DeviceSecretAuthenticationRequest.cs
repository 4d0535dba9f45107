using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>The device login with the installation's secret beside the device id; the client's log masks "deviceSecret".</summary>
public sealed class DeviceSecretAuthenticationRequest : DeviceAuthenticationRequest
{
    public const string DeviceSecretKey = "deviceSecret";

    public DeviceSecretAuthenticationRequest SetDeviceSecret(string value)
    {
        SetField(DeviceSecretKey, value);
        return this;
    }
}
