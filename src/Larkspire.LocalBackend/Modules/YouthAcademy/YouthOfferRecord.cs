namespace Larkspire.LocalBackend.Modules.YouthAcademy;

/// <summary>
/// What a youth letter offers: one candidate, made when the manager accepts the letter before it expires. The
/// letter's id is the offer's id; the candidate made is remembered, so a second acceptance answers him again.
/// </summary>
public sealed class YouthOfferRecord
{
    public string PlayerId { get; set; } = "";

    public long ExpiresTimeStamp { get; set; }

    public string? CandidateId { get; set; }
}
