using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.facebook.controller;

/// <summary>
/// Stores the social network's e-mail address of a player the backend has none for. The start-up never waits for
/// it: the step ends when it has asked, and its callbacks only finish the upload, they never end the step again.
/// Neither a failed lookup nor a failed upload is worth telling the player about.
/// </summary>
public class LoadFacebookPlayerEmailCommand : LoginStepCommand
{
    [Inject]
    public IFacebookService facebookService { get; set; } = null!;

    [Inject]
    public IPlayerService playerService { get; set; } = null!;

    [Inject]
    public IPlayerModel playerModel { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (!facebookService.IsLoggedIn() || playerModel.MyPlayer is not { } player || !string.IsNullOrEmpty(player.email))
        {
            return;
        }

        facebookService.LoadUserEmail(SendEmail, _ => { });
    }

    // The address is sent as it arrives; a value that is no text arrives as none, and there is nothing to send then.
    private void SendEmail(string? email)
    {
        if (email is null)
        {
            return;
        }

        playerService.SetPlayerEmail(email, () => { }, _ => { });
    }
}
