/*
 * Answers the social SDK calls locally: each call is journalled, its outcome is worked out from
 * switches, a prompt or the stored profile, and the callback follows in a later frame. Login and
 * invites run inside `Guarded`; a configured switch settles them without a prompt, otherwise the
 * prompt's answer does. `FinishLogin` has `IssueToken` sign the claims and store the result in
 * `CurrentAccessToken`, the shared state that refresh and graph requests read and `LogOut` clears.
 * Callbacks go through `Answer`, which posts them, or through `Deliver`, which may run them
 * directly for a prompt's answer.
 */
using System.Text.Json.Nodes;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Social;

/// <summary>
/// The social network SDK on the desktop: a login prompt for a fictional test profile, tokens signed with this
/// installation's key, the e-mail graph request and app invites. Nothing leaves the machine.
/// </summary>
public sealed class SocialNetworkStandIn : ISocialNetworkSdk
{
    public const string Name = "social";
    /// <summary>
    /// Written as the "iss" claim and handed to the `EnvelopeVerifier` by `SocialTokenVerifier`, so
    /// signing and checking must keep sharing this constant.
    /// </summary>
    public const string Issuer = "larkspire-social-standin";
    public const string InitFailsSwitch = "social.initFails";
    public const string LoginAnswerSwitch = "social.loginAnswer";
    public const string InviteAnswerSwitch = "social.inviteAnswer";
    /// <summary>
    /// A comma-separated list that narrows what a login grants; when unset, every requested
    /// permission is granted.
    /// </summary>
    public const string PermissionsSwitch = "social.permissions";
    public const string TokenExpiredSwitch = "social.tokenExpired";
    public const string GraphErrorSwitch = "social.graphError";
    /// <summary>
    /// These four words are both the prompt's choices and the accepted switch values, compared with
    /// exact case.
    /// </summary>
    public const string LogIn = "login";
    public const string Cancel = "cancel";
    public const string Fail = "fail";
    public const string Send = "send";

    /// <summary>
    /// `SocialTokenVerifier` uses this as its upper bound too: a token expiring more than 60 days
    /// ahead is refused, so lengthening it on the issuing side alone breaks logins.
    /// </summary>
    public static readonly TimeSpan TokenLifetime = TimeSpan.FromDays(60);

    private readonly StandInEnvironment environment;
    private readonly EnvelopeSigner signer;
    private readonly string folder;
    /// <summary>
    /// Filled at first use and kept, so later edits to the profile file are not seen by this
    /// instance.
    /// </summary>
    private SocialProfile? profile;

    public SocialNetworkStandIn(StandInEnvironment environment, EnvelopeSigner? signer = null)
    {
        this.environment = environment;
        folder = environment.Storage.FolderOf(Name);
        this.signer = signer ?? EnvelopeSigner.ForStandIn(environment.Storage, Name);
    }

    /// <summary>The public key that the backend needs to trust this installation's tokens.</summary>
    public byte[] PublicKey => signer.PublicKey;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Looks at presence, not expiry: a token issued with the expired switch still counts as logged
    /// in.
    /// </summary>
    public bool IsLoggedIn => CurrentAccessToken is not null;

    public SocialAccessToken? CurrentAccessToken { get; private set; }

    /// <summary>
    /// The file is read or created here rather than in the constructor, so an I/O failure surfaces
    /// in the operation that first needs the person.
    /// </summary>
    private SocialProfile Profile => profile ??= SocialProfile.LoadOrCreate(folder);

    public void Init(Action onInitComplete, Action<bool> onHideApp)
    {
        ArgumentNullException.ThrowIfNull(onInitComplete);
        Record("init");
        // Set before the callback is posted. A failed start still calls `onInitComplete`, so the
        // game has to read `IsInitialized` to tell the two apart.
        IsInitialized = !environment.Switches.GetBool(InitFailsSwitch);
        Answer("initComplete", onInitComplete, ("initialized", IsInitialized));
    }

    public void ActivateApp() => Record("activateApp");

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Null becomes an empty list, and blanks and repeats are dropped: ["email", "", "email"]
        // asks for "email" once.
        var requested = permissions?.Where(p => !string.IsNullOrEmpty(p)).Distinct(StringComparer.Ordinal).ToList() ?? [];
        Record("logInWithReadPermissions", ("permissions", requested));
        Guarded(() =>
        {
            var granted = GrantedBySwitch(requested);
            var request = new PromptRequest(Name, $"Log in as {Profile.Name}",
                ["stand-in", "Social network login: nothing is sent anywhere."],
                [LogIn, Cancel, Fail],
                requested.Select(p => new PromptOption(p, granted.Contains(p))).ToList(),
                HasTextField: true);
            var scripted = ConfiguredAnswer(LoginAnswerSwitch, request.Choices);
            // The scripted path leaves `deliverNow` false, so the callback is posted and does not
            // run inside this call.
            if (scripted is not null)
            {
                FinishLogin(request.DefaultAnswer(scripted), callback);
                return;
            }

            environment.Prompts.Ask(request, answer => FinishLogin(answer, callback, deliverNow: true));
        }, error => callback(new SocialLoginResult(null, false, error)), "loginResult");
    }

    public void RefreshCurrentAccessToken(Action<SocialRefreshResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Record("refreshCurrentAccessToken");
        // The token is captured now, so a logout before delivery does not change the answer. It is
        // handed back as it is, with the same expiry.
        var token = CurrentAccessToken;
        Answer("refreshResult", () => callback(new SocialRefreshResult(token, token is null ? "no user is logged in" : "")));
    }

    public void Api(string path, SocialHttpMethod method, Action<SocialGraphResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Record("api", ("path", path), ("method", method));
        // Worked out at once from the current login state; only the delivery waits.
        var result = Graph(path, method);
        Answer("apiResult", () => callback(result), ("error", result.Error));
    }

    public void AppInvite(string appLinkUrl, string? previewImageUrl, Action<SocialAppInviteResult> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        Record("appInvite", ("appLinkUrl", appLinkUrl), ("previewImageUrl", previewImageUrl));
        Guarded(() =>
        {
            // Checked before the switch, so a configured "send" cannot make an http or relative
            // link succeed.
            if (!Uri.TryCreate(appLinkUrl, UriKind.Absolute, out var link) || link.Scheme != Uri.UriSchemeHttps)
            {
                FinishInvite(Fail, "the app link is not an https address", callback);
                return;
            }

            var scripted = ConfiguredAnswer(InviteAnswerSwitch, [Send, Cancel, Fail]);
            if (scripted is not null)
            {
                FinishInvite(scripted, "", callback);
                return;
            }

            var request = new PromptRequest(Name, "Invite friends",
                ["stand-in", $"Invite your friends to {link}"], [Send, Cancel, Fail], HasTextField: true);
            environment.Prompts.Ask(request, answer => FinishInvite(answer.Choice, answer.Text, callback, deliverNow: true));
        }, error => callback(new SocialAppInviteResult(error, new Dictionary<string, object?>())), "appInviteResult");
    }

    public void LogOut()
    {
        Record("logOut");
        // Only the token goes; the cached profile stays, so the next login is the same person.
        CurrentAccessToken = null;
    }

    // A configured answer skips the prompt; a value that is no answer is ignored, so a person is asked instead.
    private string? ConfiguredAnswer(string switchName, IReadOnlyList<string> choices)
    {
        var configured = environment.Switches.GetString(switchName);
        // Null here means the switch is unset. Both null results tell the caller to show the
        // prompt.
        if (configured is null || choices.Contains(configured, StringComparer.Ordinal))
        {
            return configured;
        }

        Record("switchIgnored", ("name", switchName), ("value", configured));
        return null;
    }

    /// <summary>
    /// Intersects the request with the switch, so nothing unrequested is granted. With the switch
    /// at "email, user_friends", a request for "email" and "public_profile" yields "email" alone; a
    /// switch of "," yields nothing.
    /// </summary>
    private HashSet<string> GrantedBySwitch(IReadOnlyList<string> requested)
    {
        var configured = environment.Switches.GetString(PermissionsSwitch);
        var allowed = configured?.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return requested.Where(p => allowed is null || allowed.Contains(p, StringComparer.Ordinal)).ToHashSet(StringComparer.Ordinal);
    }

    private void FinishLogin(PromptAnswer answer, Action<SocialLoginResult> callback, bool deliverNow = false)
    {
        SocialLoginResult result;
        // A prompt's answer arrives after `Guarded` has returned, so profile and signing failures
        // are caught here; otherwise the login callback would get no result.
        try
        {
            // Ordinal sorting gives the same permissions the same order in the token, whatever
            // order they were ticked in. A choice other than login or cancel is a failure, with
            // the typed text as its error if there is any.
            result = answer.Choice switch
            {
                LogIn => new SocialLoginResult(IssueToken(answer.CheckedOptions!.Order(StringComparer.Ordinal).ToList()), false, ""),
                Cancel => new SocialLoginResult(null, true, ""),
                _ => new SocialLoginResult(null, false, answer.Text.Length > 0 ? answer.Text : "The login failed."),
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException)
        {
            result = new SocialLoginResult(null, false, $"The social network stand-in failed: {e.Message}");
        }

        // The journal gets the choice, permissions and error, but not the token text.
        Deliver("loginResult", () => callback(result), deliverNow,
            ("choice", answer.Choice), ("permissions", result.AccessToken?.Permissions), ("error", result.Error));
    }

    private void FinishInvite(string choice, string errorText, Action<SocialAppInviteResult> callback, bool deliverNow = false)
    {
        // A sent invite reports all the profile's friends as recipients. Cancelling leaves both
        // error and entries empty, which is how the game tells it from a failure.
        var result = choice switch
        {
            Send => new SocialAppInviteResult("", new Dictionary<string, object?>
            {
                ["didComplete"] = true,
                ["to"] = Profile.Friends.ToList(),
            }),
            Cancel => new SocialAppInviteResult("", new Dictionary<string, object?>()),
            _ => new SocialAppInviteResult(errorText.Length > 0 ? errorText : "The invite failed.", new Dictionary<string, object?>()),
        };
        Deliver("appInviteResult", () => callback(result), deliverNow, ("choice", choice), ("error", result.Error));
    }

    private SocialAccessToken IssueToken(IReadOnlyList<string> permissions)
    {
        var now = environment.Clock.GetUtcNow();
        // The switch puts expiry one hour in the past while "iat" stays at now, so
        // `SocialTokenVerifier` refuses the token as expired.
        var expires = environment.Switches.GetBool(TokenExpiredSwitch) ? now.AddHours(-1) : now + TokenLifetime;
        var person = Profile;
        // The e-mail address and friends are claims only when their permission was granted,
        // otherwise "" and an empty list. The names and id are included regardless.
        var claims = new JsonObject
        {
            ["v"] = 1,
            ["iss"] = Issuer,
            ["kid"] = signer.Kid,
            ["sub"] = person.Id,
            ["name"] = person.Name,
            ["firstName"] = person.FirstName,
            ["email"] = permissions.Contains("email") ? person.Email : "",
            ["perms"] = new JsonArray(permissions.Select(p => (JsonNode?)JsonValue.Create(p)).ToArray()),
            ["friends"] = new JsonArray((permissions.Contains("user_friends") ? person.Friends : [])
                .Select(f => (JsonNode?)JsonValue.Create(f)).ToArray()),
            ["iat"] = now.ToUnixTimeSeconds(),
            ["exp"] = expires.ToUnixTimeSeconds(),
            ["jti"] = Guid.NewGuid().ToString("N"),
        };
        var text = signer.Sign(claims);
        // Registered before the token is stored or returned, so no caller holds the text before
        // the redactor knows it.
        environment.Redactor.Register(text);
        // Goes through whole seconds to match the "exp" claim: an expiry at 12:00:00.750 becomes
        // 12:00:00 in both.
        var token = new SocialAccessToken(text, DateTimeOffset.FromUnixTimeSeconds(expires.ToUnixTimeSeconds()).UtcDateTime, permissions, person.Id);
        CurrentAccessToken = token;
        return token;
    }

    /// <summary>
    /// The checks run in order, and the first that fails gives the error: forced failure,
    /// unsupported request, no login, missing permission.
    /// </summary>
    private SocialGraphResult Graph(string path, SocialHttpMethod method)
    {
        var empty = new Dictionary<string, object?>();
        if (environment.Switches.GetBool(GraphErrorSwitch))
        {
            return new SocialGraphResult("The graph request failed.", empty);
        }

        // The path is compared as a whole string, so "/me?fields=email,name" is unsupported even
        // though it asks for the e-mail.
        if (method != SocialHttpMethod.Get || path != "/me?fields=email")
        {
            return new SocialGraphResult($"Unsupported graph request {method} {path}", empty);
        }

        var token = CurrentAccessToken;
        if (token is null)
        {
            return new SocialGraphResult("An active access token must be used to query information about the current user.", empty);
        }

        if (!token.Permissions.Contains("email"))
        {
            return new SocialGraphResult("The e-mail permission was not granted.", empty);
        }

        // The profile is already cached here, because a token exists only after `IssueToken` has
        // read it.
        return new SocialGraphResult("", new Dictionary<string, object?> { ["id"] = token.UserId, ["email"] = Profile.Email });
    }

    /// <summary>
    /// Turns the listed exceptions into a posted error answer, so the caller still hears back;
    /// other exception types pass through. It covers only what `work` does before returning, not a
    /// prompt's later answer.
    /// </summary>
    private void Guarded(Action work, Action<string> fail, string answerOp)
    {
        try
        {
            work();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.Cryptography.CryptographicException
            or InvalidOperationException or ArgumentException)
        {
            var error = $"The social network stand-in failed: {e.Message}";
            Answer(answerOp, () => fail(error), ("error", error));
        }
    }

    /// <summary>
    /// Pass `deliverNow` only from a prompt's answer. Elsewhere the callback would run inside the
    /// game's own call, breaking the later-frame promise of `ISocialNetworkSdk`.
    /// </summary>
    private void Deliver(string op, Action callback, bool deliverNow, params (string Key, object? Value)[] args)
    {
        if (!deliverNow)
        {
            Answer(op, callback, args);
            return;
        }

        // Prompt answers already arrive through the main-thread queue in a later frame.
        environment.Journal.Record(Name, op, args);
        callback();
    }

    /// <summary>
    /// The entry is written when the answer is decided, so it precedes the callback's effects in
    /// the journal.
    /// </summary>
    private void Answer(string op, Action callback, params (string Key, object? Value)[] args)
    {
        environment.Journal.Record(Name, op, args);
        environment.Dispatcher.Post($"{Name} {op}", callback);
    }

    private void Record(string op, params (string Key, object? Value)[] args) => environment.Journal.Record(Name, op, args);
}
