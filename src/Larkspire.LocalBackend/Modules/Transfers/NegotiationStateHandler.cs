using Larkspire.LocalBackend.Modules.World;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>Runs in the transaction of each state a negotiation passes through, once the record is stored with it.</summary>
public delegate void NegotiationStateHandler(WorldWork work, NegotiationRecord negotiation, int state);
