/*
 * Registers the account collections, requests, cheats and session hooks, and answers the requests
 * for details, friends and changes itself. Both logins pass through SignIn, which runs the login
 * and then, if it started a session, the signed-in handlers; a restored session runs the same
 * handlers without a login. Handlers that read or change the caller's account get it from Own,
 * which refuses the request when the session's account is not found.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>Device and social logins, the session's end, account details and their changes, game friends, and device-id reports.</summary>
public sealed class AccountsModule : IBackendModule
{
    /// <summary>In text elements, what a reader counts as characters.</summary>
    public const int MaxDisplayNameLength = 30;
    /// <summary>
    /// Caps the raw text before DisplayNameRule trims it and counts text elements. It is wider than
    /// the visible limit because one element can take several chars: 30 letters with three
    /// combining marks each already make 120.
    /// </summary>
    public const int MaxSentDisplayNameLength = 256;
    public const int MaxLanguageLength = 32;
    public const int MaxReportTextLength = 128;

    /// <summary>The lowest client version allowed to play; without the document every version is.</summary>
    public const string ClientVersionProperty = "clientVersion";

    public static readonly DocumentCollection<DeviceIdChangeRecord> DeviceIdChanges = new("deviceIdChanges");

    private readonly AccountsOptions options;
    /// <summary>
    /// One instance serves both logins: DeviceAuthentication exposes it as Accounts and is itself
    /// passed to SocialConnect. Handlers set on it in Register therefore apply to accounts created
    /// through either.
    /// </summary>
    private readonly NewAccounts newAccounts = new();
    private readonly DeviceAuthentication deviceAuthentication;
    private readonly SocialConnect socialConnect;

    public AccountsModule(AccountsOptions options)
    {
        this.options = options;
        deviceAuthentication = new DeviceAuthentication(newAccounts);
        socialConnect = new SocialConnect(new SocialTokenVerifier(options.SocialTokenKeys), deviceAuthentication);
    }

    public string Name => "Accounts";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(AccountCollections.Accounts);
        registry.Collection(AccountCollections.Devices);
        registry.Collection(AccountCollections.SocialLinks);
        registry.Collection(DeviceIdChanges);
        registry.Collection(DeviceLoginThrottle.Failures);
        registry.Collection(SignUpThrottle.Allowances);
        registry.Collection(AccountLedger.Bookings);
        // Captured by the lambdas below and walked at each login or restore, not during
        // registration.
        var signedIn = registry.SignedInHandlers;
        // The two logins are the only requests registered as open, since they establish the
        // session that the account handlers take PlayerId from.
        registry.Request(RequestTypes.DeviceAuthentication, context => SignIn(context, deviceAuthentication.Handle, signedIn), open: true);
        registry.Request(RequestTypes.SocialConnect, context => SignIn(context, socialConnect.Handle, signedIn), open: true);
        registry.Request(RequestTypes.EndSession, context => context.EndSession());
        registry.Request(RequestTypes.AccountDetails, AccountDetails);
        registry.Request(RequestTypes.ListGameFriends, ListGameFriends);
        registry.Request(RequestTypes.ChangeUserDetails, ChangeUserDetails);
        registry.Event("logDeviceIdChange", LogDeviceIdChange);
        registry.Cheat("Coins", AccountCheats.GiveCoins);
        registry.Cheat("Budget", AccountCheats.GiveBudget);
        registry.Cheat("VIPPoints", AccountCheats.GiveVipPoints);
        registry.Cheat("ResetAccount", AccountCheats.ResetAccount);
        registry.SessionRestored(AccountBook.CountRestoredSession);
        // Restoring a session does not go through SignIn, so the signed-in handlers are run here,
        // with the id the session already holds.
        registry.SessionRestored(context =>
        {
            foreach (var handler in signedIn)
                handler(context, context.PlayerId);
        });
        // Until this is set the list is empty, and a new account would be created without what the
        // other modules give it.
        newAccounts.Handlers = registry.AccountCreatedHandlers;
    }

    // The other modules follow a login in its own transaction, once the session is started.
    private static void SignIn(RequestContext context, RequestHandler login, IReadOnlyList<AccountSignedInHandler> signedIn)
    {
        // A refusal thrown by the login leaves this method at once, so no signed-in handler runs
        // for it.
        login(context);
        // A login may also return without having signed in an account; the handlers need an id, so
        // they are skipped.
        if (context.SessionChange?.AccountId is not { } accountId)
            return;
        foreach (var handler in signedIn)
            handler(context, accountId);
    }

    private void AccountDetails(RequestContext context)
    {
        var account = Own(context);
        AccountWire.Write(account, context.Reply, context.ScriptData);
        // The stored document wins; the host's option is used both when the document is missing
        // and when it lacks this member.
        context.ScriptData.AddString("minANDROIDVersion",
            context.Configuration.FindProperty(ClientVersionProperty)?.GetString("minANDROIDVersion") ?? options.MinClientVersion);
        // Added here and not in AccountWire.Write, so the address is in this reply but not in the
        // pushed records. The key is left out when no address is known.
        if (account.Email.Length > 0)
            context.ScriptData.AddString("email", account.Email);
    }

    private static void ListGameFriends(RequestContext context)
    {
        // The projection is lazy and runs when the list is added to the reply. Each friend is
        // reported as offline.
        var friends = AccountBook.GameFriends(context, Own(context)).Select(friend => (BackendData?)new RequestData()
            .AddString("id", friend.Id)
            .AddString(WireKeys.DisplayName, friend.DisplayName)
            .AddBoolean("online", false)
            .AddObject("externalIds", new RequestData().AddString("FB", friend.SocialId)));
        context.Reply.AddObjectList("friends", friends);
    }

    private static void ChangeUserDetails(RequestContext context)
    {
        var account = Own(context);
        // An absent name keeps the stored one. A sent name is stored trimmed, so "  Ann " becomes
        // "Ann", while one of spaces only is refused because nothing is left after trimming.
        if (context.Attributes.OptionalText(WireKeys.DisplayName, MaxSentDisplayNameLength) is { } sent)
            account.DisplayName = DisplayNameRule.Accept(sent) ?? throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.DisplayName));
        // An empty language is ignored, not refused, which also lets IsLanguageName read the first
        // character without a length check. "English" passes; "english" and "English " are
        // refused.
        if (context.Attributes.OptionalText(WireKeys.Language, MaxLanguageLength) is { Length: > 0 } language)
            account.Language = IsLanguageName(language) ? language : throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.Language));
        // Saving and pushing come after both checks, so a refused language also keeps a valid name
        // sent with it from being saved or announced.
        AccountBook.Save(context, account);
        AccountWire.QueueUpdate(context, account);
    }

    // The client sends the language's name as the localisation table heads its column ("English", "German").
    private static bool IsLanguageName(string language) =>
        char.IsAsciiLetterUpper(language[0]) && language.All(c => char.IsAsciiLetter(c) || c == ' ') && !language.EndsWith(' ');

    private static void LogDeviceIdChange(RequestContext context)
    {
        // The report is nested under "data", so it gets its own reader with the same length
        // limits. Only currentDeviceId has no fallback; the other texts become empty when absent.
        var data = context.Attributes.Object("data");
        var report = new AttributeReader(data);
        var record = new DeviceIdChangeRecord
        {
            OldDeviceId = report.OptionalText("oldDeviceId", MaxReportTextLength) ?? "",
            CurrentDeviceId = report.Text("currentDeviceId", MaxReportTextLength),
            Os = report.OptionalText("os", MaxReportTextLength) ?? "",
            AppVersion = report.OptionalText("appVersion", MaxReportTextLength) ?? "",
            ReportedMs = context.NowMs,
        };
        // Each report gets a new id, so repeated reports from one player are kept side by side
        // instead of replacing each other.
        context.Transaction.Put(DeviceIdChanges, context.Ids.NewId(), context.PlayerId, record);
    }

    /// <summary>The acting account, taken from the session.</summary>
    public static AccountRecord Own(RequestContext context) =>
        AccountBook.Find(context, context.PlayerId) ?? throw new RequestRefusal(BackendErrors.NotAuthorized());
}
