using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>
/// Sound samples (32-bit float, channels interleaved) with a name; its text form "name (AudioClip)" is what
/// the game's sound manager keys sources by. Loaded from WAV, OGG or MP3 files, or made by code.
/// </summary>
public sealed unsafe class AudioClip
{
    private AudioClip(string name, float[] samples, int channels, int frequency, AudioClipLoadType loadType)
    {
        Name = name;
        Samples = samples;
        Channels = channels;
        Frequency = frequency;
        LoadType = loadType;
    }

    public string Name { get; }

    public int Channels { get; }

    /// <summary>Sample frames per second.</summary>
    public int Frequency { get; }

    public AudioClipLoadType LoadType { get; }

    /// <summary>Sample frames in the clip.</summary>
    public int SampleCount => Samples.Length / Channels;

    /// <summary>The length in seconds.</summary>
    public float Length => (float)SampleCount / Frequency;

    internal float[] Samples { get; }

    /// <summary>A clip from interleaved float samples in −1..1.</summary>
    public static AudioClip Create(string name, float[] samples, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not fill whole frames of {channels} channels.", nameof(samples));
        }

        return new AudioClip(name, (float[])samples.Clone(), channels, frequency, AudioClipLoadType.DecompressOnLoad);
    }

    /// <summary>A mono sine tone, for placeholder sounds; it fades in and out over 5 ms so it does not click.</summary>
    public static AudioClip Tone(string name, float pitchHz, float seconds, float volume = 0.5f, int frequency = 22050)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        var count = Math.Max(1, (int)MathF.Round(seconds * frequency));
        var fade = Math.Max(1, frequency / 200);
        var samples = new float[count];
        for (var i = 0; i < count; i++)
        {
            var envelope = MathF.Min(1f, MathF.Min(i, count - 1 - i) / (float)fade);
            samples[i] = volume * envelope * MathF.Sin(2f * MathF.PI * pitchHz * i / frequency);
        }

        return new AudioClip(name, samples, 1, frequency, AudioClipLoadType.DecompressOnLoad);
    }

    /// <summary>Decodes a WAV, OGG or MP3 file; null, with an error logged, for a file that cannot be read.</summary>
    public static AudioClip? Load(string path, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(path);
        name ??= Path.GetFileNameWithoutExtension(path);
        if (!File.Exists(path))
        {
            Log.Error($"Sound file not found: {path}");
            return null;
        }

        var bytes = File.ReadAllBytes(path);
        Wave wave;
        fixed (byte* data = bytes)
        {
            var extension = Path.GetExtension(path).ToLowerInvariant();
            fixed (byte* type = System.Text.Encoding.ASCII.GetBytes(extension + "\0"))
            {
                wave = Raylib.LoadWaveFromMemory((sbyte*)type, data, bytes.Length);
            }
        }

        if (wave.Data is null || wave.SampleCount == 0 || wave.Channels is < 1 or > 2 || wave.SampleRate == 0)
        {
            Raylib.UnloadWave(wave);
            Log.Error($"Sound file could not be read: {path}");
            return null;
        }

        try
        {
            var count = (int)(wave.SampleCount * wave.Channels);
            var decoded = Raylib.LoadWaveSamples(wave);
            var samples = new Span<float>(decoded, count).ToArray();
            Raylib.UnloadWaveSamples(decoded);
            return new AudioClip(name, samples, (int)wave.Channels, (int)wave.SampleRate, AudioClipLoadType.DecompressOnLoad);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }

    public override string ToString() => $"{Name} (AudioClip)";
}
