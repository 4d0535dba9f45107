namespace Larkspire.Engine;

/// <summary>
/// The ringer mode and stream volumes a phone's audio service reports. The desktop rings normally (2) with every
/// stream at volume 1 unless a test sets them.
/// </summary>
public sealed class DeviceAudioService
{
    public const int RingerModeNormal = 2;
    public const int DefaultVolume = 1;

    private readonly Dictionary<int, int> volumes = [];

    public int RingerMode { get; set; } = RingerModeNormal;

    public int GetRingerMode() => RingerMode;

    public int GetStreamVolume(int stream) => volumes.GetValueOrDefault(stream, DefaultVolume);

    public void SetStreamVolume(int stream, int volume) => volumes[stream] = Math.Max(0, volume);
}
