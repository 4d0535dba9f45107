/*
 * Compares the figure atlases and match sounds deployed with the tests against the code that asks
 * for them and the generators that draw them. Changing a generator, a sprite name or a clip name
 * therefore also means updating the shipped files.
 */
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.mvcs.livematch_3.view3d.fpStates;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.livematch_3;

/// <summary>The shipped figure atlases and match sounds: complete, readable and what the generators make.</summary>
public sealed class LiveMatchContentTests
{
    private static string Assets => Path.Combine(AppContext.BaseDirectory, "assets");

    [Fact]
    public void Every_sprite_a_figure_can_ask_for_is_in_the_shipped_atlases_with_its_jersey_mask()
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var runWalk = FigureAtlas.Load(FigureAtlas.RunWalk).ToDictionary(sprite => sprite.Name);
        var strikeTackle = FigureAtlas.Load(FigureAtlas.StrikeTackle).ToDictionary(sprite => sprite.Name);
        // The set merges repeats: 72 directions, 60 steps and 3 variants make 12,960 requests that
        // collapse to far fewer names. The flag records which atlas must hold the name.
        var asked = new HashSet<(string Name, bool Tackling)>();
        for (var degrees = 0; degrees < 360; degrees += 5)
        {
            var velocity = new System.Numerics.Vector3(MathF.Cos(degrees * MathF.PI / 180f), 0f, MathF.Sin(degrees * MathF.PI / 180f)) * 0.02f;
            var (direction, _) = LiveMatchFieldPlayer3DNew.DirectionOf(velocity);
            for (var step = 0; step < 60; step++)
            {
                // Samples lie 0.02 apart, from 0.001 to 1.181; the small offset keeps them just
                // past the multiples of 0.02.
                var path = step / 50f + 0.001f;
                asked.Add((LiveMatchFieldPlayer3DNew.SpriteName(direction, 0f, path, false), false));
                asked.Add((LiveMatchFieldPlayer3DNew.SpriteName(direction, 0.02f, path, false), false));
                asked.Add((LiveMatchFieldPlayer3DNew.SpriteName(direction, 0.02f, path, true), true));
            }
        }

        asked.Add((LiveMatchFieldPlayer3DNew.RestSprite, false));
        for (var frame = 1; frame <= LiveMatchFPShotState.StrikeFrames; frame++)
        {
            asked.Add((LiveMatchFPShotState.StrikeSpriteName(frame), true));
        }

        Assert.Equal(595, asked.Count);
        Assert.All(asked, name => Assert.True((name.Tackling ? strikeTackle : runWalk).ContainsKey(name.Name), name.Name + " is missing"));
        // Each request was found in its atlas and the totals agree, so the atlases also hold no
        // sprite that goes unrequested.
        Assert.Equal(595, runWalk.Count + strikeTackle.Count);
        Assert.NotNull(FigureAtlas.MaskOf(runWalk[LiveMatchFieldPlayer3DNew.RestSprite].Texture));
    }

    [Theory]
    [InlineData("RunWalk")]
    [InlineData("StrikeTackle")]
    public void The_shipped_sprite_lists_are_what_the_generator_draws(string atlas)
    {
        var shipped = File.ReadAllText(Path.Combine(Assets, "livematch", "figures", atlas + ".sprites"));

        // An exact text comparison, so even a change of order or spacing in the generated list
        // fails.
        Assert.Equal(FigureAtlasGenerator.Draw(atlas).Sprites, shipped);
    }

    [Fact]
    public void The_ten_match_sounds_are_our_generators_and_play_as_sounds()
    {
        var generated = MatchSoundGenerator.Generate();

        // Order counts here as well as the names.
        Assert.Equal(LiveMatchEffectsTemplate.ClipNames, generated.Select(clip => clip.Name));
        Assert.All(generated, clip =>
        {
            var path = Path.Combine(Assets, "sounds", clip.Name + ".wav");
            // Compares the whole wave file byte for byte before it is loaded as a clip.
            Assert.Equal(MatchSoundGenerator.Wav(clip.Samples), File.ReadAllBytes(path));
            var loaded = AudioClip.Load(path)!;
            Assert.InRange(loaded.Length, 0.3f, 5f);
            // Takes the loudest absolute sample, since a silent clip would still pass the byte and
            // length checks.
            Assert.True(clip.Samples.Max(Math.Abs) > 0.1f, clip.Name + " is silent");
        });
    }
}
