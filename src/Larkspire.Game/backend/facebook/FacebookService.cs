using com.quorvane.larkspire.mvcs.facebook.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Platform.Common;
using Larkspire.Platform.Device;
using Larkspire.Platform.Social;

namespace com.quorvane.larkspire.mvcs.facebook.service.impl;

/// <summary>The social network service over the SDK: init, login with "email" and "user_friends", permissions, e-mail, invites.</summary>
public class FacebookService : IFacebookService
{
    public const string FB_ERROR = "FBError";
    public const string USER_CANCELED = "UserCanceledFBLogin";

    /// <summary>The error of an invite dialog closed without sending.</summary>
    public const string INVITE_CANCELLED = "cancelled";

    public static readonly string[] SCOPE = ["email", "user_friends"];

    /// <summary>The app link of invitations; a setting of the build.</summary>
    public static string urlAndroid { get; set; } = "larkspire://invite";

    public static string url { get; private set; } = "";

    private bool refreshedTokenThisSession;

    [Inject]
    public ISocialNetworkSdk Sdk { get; set; } = null!;

    [Inject(Optional = true)]
    public IAppIdentity? AppIdentity { get; set; }

    /// <summary>
    /// The clock that token expiries are compared with: by default the device clock of the running engine, which the
    /// social network stand-in issues its tokens by.
    /// </summary>
    [Inject(Optional = true)]
    public TimeProvider Clock { get; set; } = Engine.CurrentOrNull is { } engine ? new DeviceClockTimeProvider(engine.DeviceClock) : TimeProvider.System;

    public event Action? OnInizialized;

    public bool RefreshedTokenThisSession => refreshedTokenThisSession;

    private bool IsMobilePlatform => AppIdentity?.IsMobilePlatform ?? false;

    public bool IsInitialized() => Sdk.IsInitialized;

    public bool IsLoggedIn() => Sdk.IsLoggedIn;

    [PostConstruct]
    public void Init()
    {
        if (Sdk.IsInitialized)
        {
            Sdk.ActivateApp();
            return;
        }

        Sdk.Init(OnFacebookInitComplete, _ => { });
    }

    public void Login(Action<string> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback, bool refresh)
    {
        var current = Sdk.CurrentAccessToken;
        if (!refresh && Sdk.IsLoggedIn && current is not null && ExpiresLaterThan(current, Clock.GetUtcNow()))
        {
            successCallback(current.TokenString);
            return;
        }

        Sdk.LogInWithReadPermissions(SCOPE, result =>
        {
            refreshedTokenThisSession = true;
            if (result.AccessToken is { } token)
            {
                successCallback(token.TokenString);
                return;
            }

            if (Sdk.IsLoggedIn && Sdk.CurrentAccessToken is { } now)
            {
                successCallback(now.TokenString);
                return;
            }

            if (errorCallback is null)
            {
                return;
            }

            var errors = new Dictionary<string, object?>();
            if (result.Cancelled)
            {
                errors[FB_ERROR] = USER_CANCELED;
            }
            else if (!string.IsNullOrEmpty(result.Error))
            {
                errors[FB_ERROR] = result.Error;
            }

            errorCallback(errors);
        });
    }

    public void CheckPermission(string permission, Action callBack) =>
        CheckPermission(permission, granted =>
        {
            if (granted)
            {
                callBack();
            }
        });

    public void CheckPermission(string permission, Action<bool> callBack)
    {
        if (IsMobilePlatform && !refreshedTokenThisSession)
        {
            refreshedTokenThisSession = true;
            Sdk.RefreshCurrentAccessToken(result => callBack(HasPermission(result.AccessToken, permission)));
            return;
        }

        var current = Sdk.CurrentAccessToken;
        callBack(current is not null && ExpiresLaterThan(current, Clock.GetLocalNow()) && HasPermission(current, permission));
    }

    public bool HasPermission(SocialAccessToken? token, string permission) =>
        token is not null && token.Permissions.Any(granted => granted == permission);

    public void LoadUserEmail(Action<string?> successCallBack, Action<string> errorCallback)
    {
        if (!Sdk.IsLoggedIn)
        {
            errorCallback("Trying to get the email for a not logged in user");
            return;
        }

        CheckPermission("email", granted =>
        {
            if (!granted)
            {
                errorCallback("no permission");
                return;
            }

            Sdk.Api("/me?fields=email", SocialHttpMethod.Get, result =>
            {
                if (!string.IsNullOrEmpty(result.Error))
                {
                    errorCallback(result.Error);
                    return;
                }

                if (result.Result.TryGetValue("email", out var email))
                {
                    successCallBack(email as string);
                    return;
                }

                errorCallback("no access on email adress");
            });
        });
    }

    public void InviteFriends(Action<IReadOnlyDictionary<string, object?>> successCallBack, Action<string> errorCallback)
    {
        url = urlAndroid;
        Sdk.AppInvite(url, null, result =>
        {
            // A dialog closed with neither an error nor data would leave its caller waiting for ever.
            if (result is null || (string.IsNullOrEmpty(result.Error) && result.Result.Count == 0))
            {
                errorCallback(INVITE_CANCELLED);
                return;
            }

            if (!string.IsNullOrEmpty(result.Error))
            {
                WarnOfAnAppLinkOutsideHttps();
                errorCallback(result.Error);
            }

            if (result.Result.Count > 0)
            {
                successCallBack(result.Result);
            }
        });
    }

    public void Logout()
    {
        if (Sdk.IsInitialized)
        {
            Sdk.LogOut();
        }
    }

    // The social network takes only https app links, and no such link is set yet: say which link was refused.
    private static void WarnOfAnAppLinkOutsideHttps()
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme == Uri.UriSchemeHttps)
        {
            return;
        }

        GameLog.Warning($"The invite failed: its app link \"{url}\" (urlAndroid) is not an https address, which the social network requires.");
    }

    // Moments compared as moments: a local time and a UTC expiry of the same instant are equal, whatever the zone.
    // An expiry of no stated kind counts as UTC, as the social network issues it.
    private static bool ExpiresLaterThan(SocialAccessToken token, DateTimeOffset now)
    {
        var expiry = token.ExpirationTime.Kind == DateTimeKind.Unspecified
            ? DateTime.SpecifyKind(token.ExpirationTime, DateTimeKind.Utc)
            : token.ExpirationTime.ToUniversalTime();
        return expiry > now.UtcDateTime;
    }

    // The failure is logged and raised to the SDK, whose callback dispatcher reports it as a failed callback.
    private void OnFacebookInitComplete()
    {
        if (!Sdk.IsInitialized)
        {
            GameLog.Error("Cannot inizialize Facebook");
            throw new InvalidOperationException("Cannot inizialize Facebook");
        }

        Sdk.ActivateApp();
        OnInizialized?.Invoke();
    }
}
