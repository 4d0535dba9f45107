namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>The first install attribution data an account reported, as JSON text.</summary>
public sealed class ConversionDataRecord
{
    public string Data { get; set; } = "{}";

    public long ReceivedAt { get; set; }
}
