using System.Text;

namespace com.quorvane.larkspire.mvcs.livematch_3.view;

/// <summary>
/// Makes the live match's ten sound clips from noise and tones, with no recordings: crowd sounds are shaped noise,
/// whistles are trilled tones. The same clips come out on every run; they are written as 16-bit mono WAV files.
/// </summary>
public static class MatchSoundGenerator
{
    public const int Frequency = 22050;

    /// <summary>Every clip by its file name (without ".wav"), in the order of <see cref="LiveMatchEffectsTemplate.ClipNames"/>.</summary>
    public static IReadOnlyList<(string Name, float[] Samples)> Generate() =>
    [
        ("match_goal", Crowd(3.2f, 11, swell: t => 0.35f + (0.65f * Rise(t, 0.25f)), brightness: 0.55f, loudness: 0.8f)),
        ("match_build_up", Crowd(3f, 12, swell: t => 0.15f + (0.85f * t), brightness: 0.3f, loudness: 0.55f)),
        ("match_miss", Groan(1.6f)),
        ("match_red_card", Crowd(1.6f, 14, swell: t => Bell(t), brightness: 0.12f, loudness: 0.6f)),
        ("match_injury", Crowd(1.2f, 15, swell: t => 0.6f * Bell(t), brightness: 0.2f, loudness: 0.45f)),
        ("match_finish", Whistle([(0f, 0.35f), (0.5f, 0.35f), (1f, 1.1f)], 2.3f)),
        ("match_start", Crowd(1.6f, 17, swell: t => Bell(t), brightness: 0.5f, loudness: 0.65f)),
        ("match_crowd", Loop(Crowd(4f, 18, swell: _ => 1f, brightness: 0.25f, loudness: 0.4f))),
        ("match_start_whistle", Whistle([(0f, 0.9f)], 1f)),
        ("match_card_whistle", Whistle([(0f, 0.3f)], 0.45f)),
    ];

    /// <summary>A mono 16-bit PCM WAV file of the samples.</summary>
    public static byte[] Wav(float[] samples)
    {
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        var dataBytes = samples.Length * 2;
        writer.Write("RIFF"u8);
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(Frequency);
        writer.Write(Frequency * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in samples)
        {
            writer.Write((short)Math.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue));
        }

        writer.Flush();
        return stream.ToArray();
    }

    private static float Rise(float t, float attack) => Math.Min(1f, t / attack);

    private static float Bell(float t) => MathF.Sin(MathF.PI * t);

    // Many voices: noise low-passed by a one-pole filter (lower brightness, darker), with a slow wobble.
    private static float[] Crowd(float seconds, uint seed, Func<float, float> swell, float brightness, float loudness)
    {
        var count = (int)(seconds * Frequency);
        var samples = new float[count];
        var state = seed * 2654435761u;
        var low = 0f;
        var lower = 0f;
        var alpha = 0.02f + (brightness * 0.3f);
        for (var i = 0; i < count; i++)
        {
            var noise = Next(ref state);
            low += alpha * (noise - low);
            lower += alpha * 0.5f * (low - lower);
            var t = i / (float)count;
            var wobble = 0.85f + (0.15f * MathF.Sin(2f * MathF.PI * 0.7f * i / Frequency));
            samples[i] = (low - (0.5f * lower)) * 3f * loudness * swell(t) * wobble * Fade(i, count);
        }

        return samples;
    }

    // A disappointed "ooh": a falling murmur over darker noise.
    private static float[] Groan(float seconds)
    {
        var crowd = Crowd(seconds, 13, swell: t => Bell(Math.Min(1f, t * 1.3f)), brightness: 0.15f, loudness: 0.55f);
        for (var i = 0; i < crowd.Length; i++)
        {
            var t = i / (float)crowd.Length;
            var pitch = 260f - (110f * t);
            crowd[i] += 0.12f * Bell(t) * MathF.Sin(2f * MathF.PI * pitch * i / Frequency) * Fade(i, crowd.Length);
        }

        return crowd;
    }

    // A referee's whistle: a high tone trilled by a fast wobble of its pitch, one blast per (start, length).
    private static float[] Whistle((float Start, float Length)[] blasts, float seconds)
    {
        var count = (int)(seconds * Frequency);
        var samples = new float[count];
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var time = i / (float)Frequency;
            var pitch = 2700f + (140f * MathF.Sin(2f * MathF.PI * 28f * time));
            phase += 2f * MathF.PI * pitch / Frequency;
            var level = 0f;
            foreach (var (start, length) in blasts)
            {
                if (time >= start && time < start + length)
                {
                    level = Math.Min(1f, Math.Min(time - start, start + length - time) / 0.02f);
                }
            }

            samples[i] = 0.45f * level * (MathF.Sin(phase) + (0.2f * MathF.Sin(2f * phase)));
        }

        return samples;
    }

    // Crossfades the end into the start, so the clip repeats without a click.
    private static float[] Loop(float[] samples)
    {
        var overlap = Frequency / 4;
        var result = samples[..^overlap];
        for (var i = 0; i < overlap; i++)
        {
            var share = i / (float)overlap;
            result[i] = (result[i] * share) + (samples[result.Length + i] * (1f - share));
        }

        return result;
    }

    private static float Fade(int i, int count)
    {
        const int Edge = 220;
        return Math.Min(1f, Math.Min(i, count - 1 - i) / (float)Edge);
    }

    private static float Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state / (float)uint.MaxValue * 2f) - 1f;
    }
}
