namespace Larkspire.Engine;

/// <summary>
/// The activity a phone hosts the engine in, as far as the game asks it for system services. The desktop's answers
/// "audio" with its <see cref="DeviceAudioService"/>, unless a test takes the service away.
/// </summary>
public sealed class HostActivity
{
    public const string AudioServiceName = "audio";

    public DeviceAudioService Audio { get; } = new();

    /// <summary>False makes "audio" answer nothing, as a phone without the service would.</summary>
    public bool AudioAvailable { get; set; } = true;

    public object? GetSystemService(string name) => name == AudioServiceName && AudioAvailable ? Audio : null;
}
