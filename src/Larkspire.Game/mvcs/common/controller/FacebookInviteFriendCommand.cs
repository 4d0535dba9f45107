/*
 * Reports an invite attempt to analytics and ends the command by its outcome: Execute announces
 * the start and opens the dialog, then OnInvited releases the command or OnError logs the error
 * and fails it. Each stage sends two events, one with a plain value and one with fields or none.
 */
using com.quorvane.larkspire.mvcs.analytics.service.api;
using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>Opens the social network's invite dialog and reports how it ended; a cancelled dialog counts as a failure.</summary>
public class FacebookInviteFriendCommand : Command
{
    [Inject]
    public IFacebookService facebookService { get; set; } = null!;

    [Inject(Optional = true)]
    public IAnalyticsService? analyticsService { get; set; }

    public override void Execute()
    {
        analyticsService?.SendDesignEvent("facebook:start:invitefriends", 1f);
        analyticsService?.SendDesignEvent("facebook.invitefriends.init", null);
        // Retained before the call, since the outcome arrives through a callback and may come
        // after Execute has returned.
        Retain();
        facebookService.InviteFriends(OnInvited, OnError);
    }

    /// <summary>
    /// Only the fact of success is used; the result's content is not read.
    /// </summary>
    private void OnInvited(IReadOnlyDictionary<string, object?> result)
    {
        analyticsService?.SendDesignEvent("facebook:success:invitefriends", 1f);
        analyticsService?.SendDesignEvent("facebook.invitefriends", new Dictionary<string, object> { ["success"] = true });
        Release();
    }

    private void OnError(string error)
    {
        analyticsService?.SendDesignEvent("facebook:fail:invitefriends", 1f);
        analyticsService?.SendDesignEvent("facebook.invitefriends", new Dictionary<string, object> { ["success"] = false, ["error"] = error });
        GameLog.Error("Cannot invite friends: " + error);
        Fail();
    }
}
