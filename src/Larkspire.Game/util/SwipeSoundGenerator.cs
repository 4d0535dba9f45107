using com.quorvane.larkspire.mvcs.livematch_3.view;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Makes the page swipe sound: a short airy whoosh, a falling tone under seeded noise that swells and dies away.
/// No recording; the same samples on every run, written like the match sounds.
/// </summary>
public static class SwipeSoundGenerator
{
    public const string Swipe = "menu_swipe";
    public const float Seconds = 0.16f;

    private const int Frequency = MatchSoundGenerator.Frequency;
    private const uint NoiseSeed = 0x5EED5u;

    public static float[] Generate()
    {
        var count = (int)(Seconds * Frequency);
        var samples = new float[count];
        var noise = NoiseSeed;
        var smoothed = 0f;
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            var progress = i / (float)count;
            var pitch = 820f - (520f * progress);
            phase += 2f * MathF.PI * pitch / Frequency;
            noise = (noise * 1664525u) + 1013904223u;
            var white = ((noise >> 8) / (float)(1 << 24) * 2f) - 1f;
            // A one-pole low pass takes the hiss off the noise.
            smoothed += 0.18f * (white - smoothed);
            var envelope = MathF.Sin(MathF.PI * progress) * MathF.Exp(-2.5f * progress);
            samples[i] = envelope * ((0.28f * MathF.Sin(phase)) + (0.5f * smoothed));
        }

        return samples;
    }
}
