using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Rewards;

/// <summary>
/// Rewarded player actions, reported by the acting session's account. An app rating counts once per account and
/// stops the prompt; a repeat answers success and changes nothing. What an action grants comes with the rewards.
/// </summary>
public sealed class RewardsModule : IBackendModule
{
    public const string RateUs = "rateUs";
    public const int MaxActionTypeLength = 64;

    public string Name => "Rewards";

    public void Register(ModuleRegistry registry) => registry.Event("onRewardedAction", OnRewardedAction);

    private static void OnRewardedAction(RequestContext context)
    {
        var actionType = context.Attributes.Text("actionType", MaxActionTypeLength);
        if (actionType != RateUs)
            throw new RequestRefusal(BackendErrors.InvalidAttribute("actionType"));
        var account = AccountsModule.Own(context);
        if (account.RatedApp)
            return;
        account.RatedApp = true;
        account.ShowAppRating = false;
        AccountBook.Save(context, account);
    }
}
