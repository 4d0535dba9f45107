namespace Larkspire.BackendClient;

internal enum InboundKind
{
    Connected,
    Disconnected,
    Reply,
    Push,
    Outage,
}

/// <summary>One item waiting for the pump, in arrival order.</summary>
internal sealed record InboundItem(InboundKind Kind, ReplyEnvelope? Reply = null, PushEnvelope? Push = null);
