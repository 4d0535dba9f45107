/*
 * Stands in for the social network SDK in the service tests. Each call adds an entry to Calls and
 * runs its callback before returning, so the order of entries is the order of requests. Login and
 * logout also change the current token, as later calls see it.
 */
using Larkspire.Platform.Social;

namespace Larkspire.Game.Tests.backend.facebook;

/// <summary>An SDK that answers from fields the test sets, at once, and records what was asked.</summary>
public sealed class FakeSocialSdk : ISocialNetworkSdk
{
    public List<string> Calls { get; } = [];

    public bool IsInitialized { get; set; }

    public bool InitSucceeds { get; set; } = true;

    /// <summary>
    /// Follows from the token alone; an expired one still counts as logged in here.
    /// </summary>
    public bool IsLoggedIn => CurrentAccessToken is not null;

    public SocialAccessToken? CurrentAccessToken { get; set; }

    public SocialLoginResult LoginResult { get; set; } = new(null, false, "");

    public SocialAccessToken? TokenAfterLogin { get; set; }

    public SocialRefreshResult RefreshResult { get; set; } = new(null, "");

    public SocialGraphResult GraphResult { get; set; } = new("", new Dictionary<string, object?>());

    public SocialAppInviteResult? InviteResult { get; set; }

    public void Init(Action onInitComplete, Action<bool> onHideApp)
    {
        Calls.Add("init");
        IsInitialized = InitSucceeds;
        // Runs after a failed start too, so the caller has to look at IsInitialized to learn the
        // outcome.
        onInitComplete();
    }

    public void ActivateApp() => Calls.Add("activate");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        Calls.Add("login:" + string.Join(",", permissions));
        // Set before the callback, so the service can read it there. TokenAfterLogin wins over the
        // result's token, and with neither the old token stays.
        CurrentAccessToken = TokenAfterLogin ?? LoginResult.AccessToken ?? CurrentAccessToken;
        callback(LoginResult);
    }

    public void RefreshCurrentAccessToken(Action<SocialRefreshResult> callback)
    {
        Calls.Add("refresh");
        // CurrentAccessToken is left alone, so a refreshed token reaches only the callback.
        callback(RefreshResult);
    }

    public void Api(string path, SocialHttpMethod method, Action<SocialGraphResult> callback)
    {
        Calls.Add("api:" + path);
        callback(GraphResult);
    }

    public void AppInvite(string appLinkUrl, string? previewImageUrl, Action<SocialAppInviteResult> callback)
    {
        Calls.Add("invite:" + appLinkUrl);
        // A test that invites has to set InviteResult first; otherwise the callback receives null.
        callback(InviteResult!);
    }

    public void LogOut()
    {
        Calls.Add("logout");
        CurrentAccessToken = null;
    }
}
