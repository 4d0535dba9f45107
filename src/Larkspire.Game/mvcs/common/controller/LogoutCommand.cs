using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.objectPool;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Ends the session and the application after the session-expired dialog: no timer armed before may fire, kept
/// screens and pooled objects are destroyed, the stored login is deleted, and the application quits once the backend session is shut down. The command is never
/// released; the application ends with it.
/// </summary>
public class LogoutCommand : Command
{
    [Inject]
    public IAuthenticationService authService { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        GameTimer.RemoveAllTimers();
        MenuCache.Clear();
        ObjectPool.Clear();
        authService.Logout(Application.Quit);
    }
}
