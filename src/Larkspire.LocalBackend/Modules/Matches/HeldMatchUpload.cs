namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>An upload that came before the match's end, kept as sent until the end settles the match.</summary>
public sealed class HeldMatchUpload
{
    public string AccountId { get; set; } = "";

    /// <summary>The uploader's club: his device calculates its own side as the one played live.</summary>
    public string ClubId { get; set; } = "";

    public string? ResultJson { get; set; }

    public string? CalculationDataJson { get; set; }
}
