/*
 * Builds each asset in memory, then encodes it and writes it below the assets folder, replacing
 * any file of the same name. Figures come first, then the sounds, which share one folder, so their
 * names must differ across the generators.
 */
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.livematch_3.view3d;
using com.quorvane.larkspire.util;

// Writes the generated content: the live match figures' atlases, the match sounds, the menus' sounds and the swipe sound. Run from the repository
// root, or pass the assets folder.
var assets = args.Length > 0 ? args[0] : "assets";
var figures = Path.Combine(assets, "livematch", "figures");
Directory.CreateDirectory(figures);
foreach (var atlas in new[] { FigureAtlas.RunWalk, FigureAtlas.StrikeTackle })
{
    // One draw gives the page, its mask and the sprite text, saved under a common stem so they
    // stay matched.
    var (page, mask, sprites) = FigureAtlasGenerator.Draw(atlas);
    File.WriteAllBytes(Path.Combine(figures, atlas + ".png"), page.EncodeToPng());
    File.WriteAllBytes(Path.Combine(figures, atlas + "_mask.png"), mask.EncodeToPng());
    File.WriteAllText(Path.Combine(figures, atlas + ".sprites"), sprites);
    // Counts newlines, so a last line without one would not be included.
    Console.WriteLine($"Wrote {atlas}: {sprites.Count(c => c == '\n')} sprites on {page.Width} x {page.Height}");
}

var sounds = Path.Combine(assets, "sounds");
Directory.CreateDirectory(sounds);
foreach (var (name, samples) in MatchSoundGenerator.Generate())
{
    File.WriteAllBytes(Path.Combine(sounds, name + ".wav"), MatchSoundGenerator.Wav(samples));
}

// Menu samples pass through the match sounds' encoder, so a change to Wav affects both sets.
foreach (var (name, samples) in MenuSoundGenerator.Generate())
{
    File.WriteAllBytes(Path.Combine(sounds, name + ".wav"), MatchSoundGenerator.Wav(samples));
}

File.WriteAllBytes(Path.Combine(sounds, SwipeSoundGenerator.Swipe + ".wav"), MatchSoundGenerator.Wav(SwipeSoundGenerator.Generate()));

// Calls both generators again just for their counts; the 1 is the swipe sound.
Console.WriteLine("Wrote " + (MatchSoundGenerator.Generate().Count + MenuSoundGenerator.Generate().Count + 1) + " sounds to " + sounds);
