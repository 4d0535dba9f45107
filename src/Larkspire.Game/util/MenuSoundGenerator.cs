using com.quorvane.larkspire.mvcs.livematch_3.view;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Makes the menus' sounds from synthesised notes, with no recordings: the achievement chime and a music loop for
/// each of the login and game scenes. The loops are whole bars whose notes have died away at the end, so they
/// repeat without a seam. The same clips come out on every run, written like the match sounds.
/// </summary>
public static class MenuSoundGenerator
{
    public const string AchievementChime = "achievement_chime";
    public const string LoginMusic = "music_login";
    public const string GameMusic = "music_game";

    private const int Frequency = MatchSoundGenerator.Frequency;

    // Semitones above A4 of the chords, one per bar, and the arpeggio's steps within each chord.
    private static readonly int[][] LoginChords = [[-9, -5, -2], [-4, 0, 3], [-12, -9, -5], [-7, -3, 0]];
    private static readonly int[][] GameChords = [[-7, -3, 0], [-5, -1, 2], [-10, -7, -3], [-2, 2, 5]];

    /// <summary>Every clip by its file name (without ".wav").</summary>
    public static IReadOnlyList<(string Name, float[] Samples)> Generate() =>
    [
        (AchievementChime, Chime()),
        (LoginMusic, Loop(LoginChords, beatsPerMinute: 84, loudness: 0.5f)),
        (GameMusic, Loop(GameChords, beatsPerMinute: 104, loudness: 0.45f)),
    ];

    private static float Pitch(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    // A rising bell arpeggio: a major chord and its octave.
    private static float[] Chime()
    {
        var samples = new float[(int)(1.4f * Frequency)];
        int[] notes = [3, 7, 10, 15];
        for (var n = 0; n < notes.Length; n++)
        {
            Bell(samples, n * 0.09f, 1f, Pitch(notes[n]), 0.22f, decay: 3.2f);
        }

        return samples;
    }

    // Four bars of four beats: a soft pad holding each chord and a plucked arpeggio over it an octave up.
    private static float[] Loop(int[][] chords, int beatsPerMinute, float loudness)
    {
        var beat = 60f / beatsPerMinute;
        var bar = 4 * beat;
        var samples = new float[(int)(chords.Length * bar * Frequency)];
        for (var c = 0; c < chords.Length; c++)
        {
            foreach (var note in chords[c])
            {
                Pad(samples, c * bar, bar, Pitch(note - 12), 0.09f * loudness);
            }

            for (var step = 0; step < 8; step++)
            {
                var note = chords[c][step % 3] + (step >= 4 ? 12 : 0);
                Bell(samples, (c * bar) + (step * beat / 2f), beat * 0.9f, Pitch(note), 0.16f * loudness, decay: 5f);
            }
        }

        return samples;
    }

    // A struck note: a fundamental and two softer partials, dying away exponentially; cut off cleanly at its end.
    private static void Bell(float[] samples, float start, float length, float pitch, float level, float decay)
    {
        var first = (int)(start * Frequency);
        var count = Math.Min((int)(length * Frequency), samples.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Frequency;
            var phase = 2f * MathF.PI * pitch * t;
            var envelope = MathF.Exp(-decay * t) * Edge(i, count);
            samples[first + i] += level * envelope * (MathF.Sin(phase) + (0.35f * MathF.Sin(2f * phase)) + (0.12f * MathF.Sin(3.01f * phase)));
        }
    }

    // A held note that swells in and out over its length.
    private static void Pad(float[] samples, float start, float length, float pitch, float level)
    {
        var first = (int)(start * Frequency);
        var count = Math.Min((int)(length * Frequency), samples.Length - first);
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)Frequency;
            var swell = MathF.Sin(MathF.PI * i / count);
            var phase = 2f * MathF.PI * pitch * t;
            samples[first + i] += level * swell * (MathF.Sin(phase) + (0.5f * MathF.Sin(phase * 1.003f)));
        }
    }

    private static float Edge(int i, int count)
    {
        const int Ramp = 110;
        return Math.Min(1f, Math.Min(i, count - 1 - i) / (float)Ramp);
    }
}
