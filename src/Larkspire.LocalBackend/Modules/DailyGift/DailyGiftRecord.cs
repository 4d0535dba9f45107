namespace Larkspire.LocalBackend.Modules.DailyGift;

/// <summary>The gift last answered to an account: the UTC day it was rolled for, what it holds, and whether it was collected.</summary>
public sealed class DailyGiftRecord
{
    public int RolledDay { get; set; }

    public int RewardType { get; set; }

    public long RewardAmount { get; set; }

    public bool Collected { get; set; }
}
