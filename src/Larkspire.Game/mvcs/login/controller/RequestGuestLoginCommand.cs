using com.quorvane.larkspire.mvcs.common.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.controller;

/// <summary>Logs in with this device's account, which the backend creates on the first login.</summary>
public class RequestGuestLoginCommand : RequestLoginCommand
{
    [Inject]
    public IAuthenticationService authService { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        authService.DeviceAuthentication(OnLoggedIn, OnError);
    }
}
