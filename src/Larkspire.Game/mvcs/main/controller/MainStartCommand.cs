using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.login;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.main.controller;

/// <summary>A valid session goes on with the start-up sequence; without one the login scene replaces every scene.</summary>
public class MainStartCommand : Command
{
    [Inject]
    public LoggedInSignal loggedInSignal { get; set; } = null!;

    [Inject]
    public IAuthenticationService authenticationService { get; set; } = null!;

    public override void Execute()
    {
        if (authenticationService.Authenticated)
        {
            loggedInSignal.Dispatch();
            return;
        }

        SceneManager.LoadScene(LoginScene.SceneName, LoadSceneMode.Single);
    }
}
