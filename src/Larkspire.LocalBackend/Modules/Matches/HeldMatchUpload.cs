namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>An upload that came before the match's end, kept as sent until the end settles the match.</summary>
public sealed class HeldMatchUpload
{
    public string AccountId { get; set; } = "";

    /// <summary>The uploader's club: his device calculates its own side as the one played live.</summary>
    public string ClubId { get; set; } = "";

    public string? ResultJson { get; set; }

    public string? CalculationDataJson { get; set; }

    /// <summary>The end the device sent: a friendly's finish stamps it a little after the calculated end.</summary>
    public long? EndTime { get; set; }
}
