using Larkspire.LocalBackend.Modules.Accounts;

namespace Larkspire.LocalBackend.Tests.Accounts;

/// <summary>The backend's VIP points and tier, by the rule the game decays them with.</summary>
public sealed class VipPointsTests
{
    private static readonly VipPoints.Settings Settings = new(60_000, 100, 500, 2000);

    // Stored points, ms since they were set (null: never set, so since the account's creation at 0), the points now, the tier.
    [Theory]
    [InlineData(1000L, 3_600_000L, 940L, VipPoints.Tier.Pro)]
    [InlineData(150L, 36_000_000L, 100L, VipPoints.Tier.Supporter)]
    [InlineData(1L, 36_000_000L, 100L, VipPoints.Tier.Supporter)]
    [InlineData(0L, 6_000L, 0L, VipPoints.Tier.Free)]
    [InlineData(500L, 6_000L, 499L, VipPoints.Tier.Supporter)]
    [InlineData(2000L, 0L, 2000L, VipPoints.Tier.Elite)]
    [InlineData(2000L, null, 2000L, VipPoints.Tier.Elite)]
    public void ThePointsDecayFromTheirStampButNeverBelowSupporterWhileAnyAreHeld(long stored, long? sinceMs, long now, VipPoints.Tier tier)
    {
        var account = new AccountRecord { CreatedMs = 10_000, Currency5UpdatedMs = sinceMs is null ? null : 10_000 };
        account.Currencies[VipPoints.Currency - 1] = stored;

        var points = VipPoints.Decayed(account, Settings, 10_000 + (sinceMs ?? 0));

        Assert.Equal(now, points);
        Assert.Equal(tier, VipPoints.TierOf(points, Settings));
    }

    [Fact]
    public void WithoutACoolDownNothingDecays()
    {
        var account = new AccountRecord { CreatedMs = 0 };
        account.Currencies[VipPoints.Currency - 1] = 300;

        Assert.Equal(300L, VipPoints.Decayed(account, Settings with { CoolDown = 0 }, 10_000_000_000));
    }
}
