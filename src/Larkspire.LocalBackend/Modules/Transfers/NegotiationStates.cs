/*
 * Numbers the negotiation states and sorts them for the module: HasEnded decides
 * NegotiationRecord.IsRunning, and InPlayerPhase decides which aborted state NegotiationBook.Abort
 * ends in.
 */
namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>The stored numbers of a negotiation's states.</summary>
public static class NegotiationStates
{
    /// <summary>
    /// Saved negotiations hold these numbers, so renumbering would change what stored records mean.
    /// </summary>
    public const int Open = 0;
    public const int ClubOfferSend = 1;
    public const int ClubOfferUpdated = 2;
    public const int ClubClaimsSend = 3;
    public const int ClubClaimsUpdated = 4;
    public const int ClubOfferAccepted = 5;
    public const int ClubClaimsAccepted = 6;
    public const int ClubNegotiationFinished = 7;
    public const int ClubNegotiationAborted = 8;
    public const int FieldPlayerOfferSend = 9;
    public const int FieldPlayerOfferAccepted = 10;
    public const int FieldPlayerOfferDeclined = 11;
    public const int FieldPlayerNegotiationAborted = 12;
    public const int Finished = 13;
    /// <summary>
    /// Not an end despite its number: the negotiation keeps running in the club phase, so an abort
    /// from 14 leads to 8.
    /// </summary>
    public const int BetterOfferNeeded = 14;

    public static bool HasEnded(int state) => state is ClubNegotiationAborted or FieldPlayerNegotiationAborted or Finished;

    /// <summary>The player phase: from the clubs' agreement (or an extension's start) to the signing.</summary>
    public static bool InPlayerPhase(int state) =>
        state is ClubNegotiationFinished or FieldPlayerOfferSend or FieldPlayerOfferAccepted or FieldPlayerOfferDeclined;
}
