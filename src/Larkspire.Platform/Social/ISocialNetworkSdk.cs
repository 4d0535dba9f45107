namespace Larkspire.Platform.Social;

/// <summary>The social network SDK operations the game uses. Every callback arrives on the main thread in a later frame.</summary>
public interface ISocialNetworkSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>None before login and after logout.</summary>
    SocialAccessToken? CurrentAccessToken { get; }

    void Init(Action onInitComplete, Action<bool> onHideApp);

    void ActivateApp();

    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback);

    void RefreshCurrentAccessToken(Action<SocialRefreshResult> callback);

    void Api(string path, SocialHttpMethod method, Action<SocialGraphResult> callback);

    void AppInvite(string appLinkUrl, string? previewImageUrl, Action<SocialAppInviteResult> callback);

    void LogOut();
}
