using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;

/// <summary>
/// The social connect with the installation's secret beside the device id: without it the backend does not take
/// the device's account as the current one. The client's log masks "deviceSecret".
/// </summary>
public sealed class DeviceSecretSocialConnectRequest : SocialConnectRequest
{
    public DeviceSecretSocialConnectRequest SetDeviceSecret(string value)
    {
        SetField(DeviceSecretAuthenticationRequest.DeviceSecretKey, value);
        return this;
    }
}
