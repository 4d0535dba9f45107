using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>The menus' sound clips from the sounds folder beside the game; a missing file plays nothing.</summary>
public static class MenuSounds
{
    public static string SoundFolder => Path.Combine(AppContext.BaseDirectory, "assets", "sounds");

    public static AudioClip? Load(string name)
    {
        var path = Path.Combine(SoundFolder, name + ".wav");
        return File.Exists(path) ? AudioClip.Load(path, name) : null;
    }

    /// <summary>Adds the scene's background music under <paramref name="root"/>; it takes over from <paramref name="replaced"/>.</summary>
    public static PlayBackgroundSound AddBackgroundMusic(SceneObject root, string name, string? replaced = null)
    {
        var music = new SceneObject("BackgroundMusic");
        music.Transform.SetParent(root.Transform);
        var background = music.AddComponent<PlayBackgroundSound>();
        background.backgroundSound = Load(name);
        background.replacedSound = replaced is null ? null : Load(replaced);
        return background;
    }
}
