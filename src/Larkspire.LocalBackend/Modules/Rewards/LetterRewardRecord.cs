namespace Larkspire.LocalBackend.Modules.Rewards;

/// <summary>A reward of budget and coins a letter hands out to one account, collected once.</summary>
public sealed class LetterRewardRecord
{
    public string Id { get; set; } = "";

    public string PlayerId { get; set; } = "";

    public long Currency1 { get; set; }

    public long Currency2 { get; set; }

    public long TimeStamp { get; set; }

    public bool IsConsumed { get; set; }

    /// <summary>What granted it: the booking reason of its budget.</summary>
    public string Reason { get; set; } = "";
}
