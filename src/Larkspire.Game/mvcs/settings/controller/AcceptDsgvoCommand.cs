using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.settings.controller;

/// <summary>
/// Records the manager's consent to the privacy terms: on the device at once, then on the backend. A refusal is
/// handled and fails the command; the consent on the device stays given, so the step is not asked again.
/// </summary>
public class AcceptDsgvoCommand : Command
{
    [Inject]
    public IPlayerModel PlayerModel { get; set; } = null!;

    [Inject]
    public IPlayerService PlayerService { get; set; } = null!;

    [Inject]
    public IAnalyticsService AnalyticsService { get; set; } = null!;

    public override void Execute()
    {
        if (PlayerModel.MyPlayer is { } player)
        {
            player.dsgvoState ??= new();
            player.dsgvoState.accepted = true;
            player.dsgvoState.timeStamp = GameTimer.Now;
        }

        AnalyticsService.SendDesignEvent("dsgvo:display:accepted", 1f);
        AnalyticsService.SendDesignEvent("loginStep", new Dictionary<string, object> { ["step"] = "dsgvo.accepted" });
        Retain();
        PlayerService.AcceptDsgvo(Release, OnError);
    }

    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        new ErrorHandler(errors, "Cannot accept DSGVO").Handle();
        Fail();
    }
}
