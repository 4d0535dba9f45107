namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>The stored numbers of why a negotiation ended without a transfer.</summary>
public static class AbortReasons
{
    public const int None = 0;
    public const int AutoRejected = 1;
    public const int AbortedByOwner = 3;
    public const int AbortedByInitiator = 4;
    public const int Timeout = 5;
    public const int System = 6;
    public const int DeclinedFieldPlayerOffer = 7;
    public const int AbortedByFieldPlayer = 8;
}
