namespace Larkspire.LocalBackend.Pushes;

/// <summary>One pushed message as it leaves for a connection: its message type, script code and payload text.</summary>
public sealed record PushMessage(string MessageType, string? Code, string? PayloadJson);
