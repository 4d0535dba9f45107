using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// Signs in with, links or switches to the account of a social profile. The current account is the connection's
/// session account, else the account of the request's device when it shows that device's secret. The login
/// retries a "NOT_FOUND" with errorOnSwitch false, which creates the account, so it is answered at most once
/// per login.
/// </summary>
internal sealed class SocialConnect
{
    public const string NotFound = "NOT_FOUND";
    public const string AccountSwitch = "ACCOUNT_SWITCH";

    private readonly SocialTokenVerifier verifier;
    private readonly DeviceAuthentication devices;

    public SocialConnect(SocialTokenVerifier verifier, DeviceAuthentication devices)
    {
        this.verifier = verifier;
        this.devices = devices;
    }

    public void Handle(RequestContext context)
    {
        var token = context.Attributes.Text(WireKeys.AccessToken, SocialTokenVerifier.MaxTokenLength);
        var claims = verifier.ClaimsOf(token, context.NowMs)
            ?? throw new RequestRefusal(BackendErrors.InvalidAttribute(WireKeys.AccessToken));
        Connect(context, claims.ProfileId);
        // Every outcome that is not a refusal leaves the profile linked to the account signed in.
        AccountBook.RecordFriends(context, claims.ProfileId, claims.Friends);
    }

    private void Connect(RequestContext context, string profile)
    {
        var doNotLink = context.Attributes.OptionalFlag(WireKeys.DoNotLinkToCurrentPlayer) ?? false;
        var errorOnSwitch = context.Attributes.OptionalFlag(WireKeys.ErrorOnSwitch) ?? false;
        var switchIfPossible = context.Attributes.OptionalFlag(WireKeys.SwitchIfPossible) ?? false;
        var device = devices.Claim(context);

        var linked = AccountBook.Find(context, AccountBook.LinkedAccount(context, profile));
        var current = AccountBook.Find(context, context.AccountId) ?? AccountBook.Find(context, device?.AccountId);

        if (current is null)
        {
            if (linked is not null)
            {
                AccountBook.SignIn(context, linked, newPlayer: false);
                return;
            }
            SignInNew(context, profile, device);
            return;
        }
        if (linked is not null && linked.Id == current.Id)
        {
            AccountBook.SignIn(context, current, newPlayer: false);
            return;
        }
        if (linked is null)
        {
            if (!doNotLink)
            {
                AccountBook.Link(context, current, profile);
                AccountBook.SignIn(context, current, newPlayer: false);
                return;
            }
            if (errorOnSwitch)
                throw new RequestRefusal(Outcome(NotFound));
            SignInNew(context, profile, device);
            return;
        }
        if (errorOnSwitch || !switchIfPossible)
            throw new RequestRefusal(Outcome(AccountSwitch));
        if (device is not null)
            AccountBook.MapDevice(context, device.DeviceId, linked.Id, device.SecretHash);
        AccountBook.SignIn(context, linked, newPlayer: false);
    }

    private void SignInNew(RequestContext context, string profile, DeviceClaim? device)
    {
        var created = devices.Accounts.Create(context);
        AccountBook.Link(context, created, profile);
        if (device is not null)
            AccountBook.MapDevice(context, device.DeviceId, created.Id, device.SecretHash);
        AccountBook.SignIn(context, created, newPlayer: true);
    }

    private static RequestData Outcome(string value) => new RequestData().AddString(WireKeys.ErrorOnSwitch, value);
}
