using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Accounts;

/// <summary>
/// The VIP points ("currency5") and the tier they give, by the rule the game decays them with: from the time they
/// were last set, one point per "coolDown" milliseconds, never below the Supporter threshold while any are held.
/// Points are added only after the stored value was set to its decayed value now, so the decay is never undone.
/// </summary>
public static class VipPoints
{
    public const int Currency = 5;
    public const string GameProperty = "game";
    public const string ConfigKey = "vipConfig";

    public enum Tier
    {
        Free = 0,
        Supporter = 1,
        Pro = 2,
        Elite = 3,
    }

    /// <summary>The thresholds of the "game" document; all 0 (no tiers, no decay) when it has none.</summary>
    public sealed record Settings(long CoolDown, int SupporterMinValue, int ProMinValue, int EliteMinValue)
    {
        public static Settings Of(ConfigurationCatalogue configuration)
        {
            ArgumentNullException.ThrowIfNull(configuration);
            var vip = configuration.FindProperty(GameProperty)?.GetData(ConfigKey);
            return new Settings(vip?.GetLong("coolDown") ?? 0, vip?.GetInt("supporterMinValue") ?? 0, vip?.GetInt("proMinValue") ?? 0,
                vip?.GetInt("eliteMinValue") ?? 0);
        }
    }

    /// <summary>The decayed points at <paramref name="nowMs"/>, in single precision and truncated as the game reads them.</summary>
    public static long Decayed(AccountRecord account, Settings settings, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(account);
        ArgumentNullException.ThrowIfNull(settings);
        var points = account.Currencies[Currency - 1];
        // The record's stamp is the creation time until the points are first set, as the account's wire says.
        var setAt = account.Currency5UpdatedMs ?? account.CreatedMs;
        if (settings.CoolDown <= 0)
            return points;
        if (points < 1)
            return 0;
        var decayed = Math.Max((float)settings.SupporterMinValue, (float)points - (float)(nowMs - setAt) / (float)settings.CoolDown);
        return (long)decayed;
    }

    public static Tier TierOf(long points, Settings settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        if (points >= settings.EliteMinValue)
            return Tier.Elite;
        if (points >= settings.ProMinValue)
            return Tier.Pro;
        return points >= settings.SupporterMinValue ? Tier.Supporter : Tier.Free;
    }

    /// <summary>The account's tier now, for events that a tier unlocks.</summary>
    public static Tier TierNow(RequestContext context, AccountRecord account)
    {
        ArgumentNullException.ThrowIfNull(context);
        var settings = Settings.Of(context.Configuration);
        return TierOf(Decayed(account, settings, context.NowMs), settings);
    }

    /// <summary>Adds points: first the stored points become their decayed value now, stamped now, then the amount is credited.</summary>
    public static void Grant(RequestContext context, AccountRecord account, long amount)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(account);
        ArgumentOutOfRangeException.ThrowIfNegative(amount);
        var settings = Settings.Of(context.Configuration);
        account.Currencies[Currency - 1] = Decayed(account, settings, context.NowMs);
        account.Currency5UpdatedMs = context.NowMs;
        AccountLedger.Credit(context, account, Currency, amount);
    }
}
