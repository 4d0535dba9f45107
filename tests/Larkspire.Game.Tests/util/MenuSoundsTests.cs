/*
 * Checks that the stored menu sounds match what MenuSoundGenerator produces, and that background
 * music passes from the login scene to the game scene. The first test compares files and samples,
 * while the second runs frames in a UiScene and asks SoundManager what is playing.
 */
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.login;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class MenuSoundsTests
{
    [Fact]
    public void TheMenuSoundsAreOurGeneratorsAndPlayAsSounds()
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var generated = MenuSoundGenerator.Generate();

        Assert.Equal([MenuSoundGenerator.AchievementChime, MenuSoundGenerator.LoginMusic, MenuSoundGenerator.GameMusic], generated.Select(clip => clip.Name));
        Assert.All(generated, clip =>
        {
            var path = Path.Combine(MenuSounds.SoundFolder, clip.Name + ".wav");
            // The stored file must equal the generator's output byte for byte, so a change to the
            // generator needs the WAV files written again.
            Assert.Equal(MatchSoundGenerator.Wav(clip.Samples), File.ReadAllBytes(path));
            Assert.InRange(MenuSounds.Load(clip.Name)!.Length, 1f, 15f);
            // The peak must be loud enough to hear and must not go above 1, the full scale of a
            // sample.
            Assert.InRange(clip.Samples.Max(Math.Abs), 0.1f, 1f);
        });
    }

    [Fact]
    public void EachSceneLoopsItsOwnMusicAndTheGameSceneTakesOverFromTheLoginScene()
    {
        using var scene = new UiScene();
        var login = LoginScene.BuildContent("Login");
        MenuSounds.AddBackgroundMusic(login, MenuSoundGenerator.LoginMusic);
        // The music is checked only after frames have run, as the manager is asked for what is
        // already playing.
        scene.Host.RunFrames(2);
        var manager = SoundManager.Instance!;
        var loginMusic = MenuSounds.Load(MenuSoundGenerator.LoginMusic)!;
        var gameMusic = MenuSounds.Load(MenuSoundGenerator.GameMusic)!;
        Assert.True(manager.IsMusicPlaying(loginMusic));

        // Naming the replaced track is what ties the two scenes together: after two more frames
        // the login music has stopped and the game music plays at the default volume.
        MenuSounds.AddBackgroundMusic(new SceneObject(GameScene.BootstrapName), MenuSoundGenerator.GameMusic, replaced: MenuSoundGenerator.LoginMusic);
        scene.Host.RunFrames(2);

        Assert.Equal((false, true), (manager.IsMusicPlaying(loginMusic), manager.IsMusicPlaying(gameMusic)));
        Assert.Equal(SoundManager.DefaultMusicVolume, manager.MusicVolumeOf(gameMusic));
    }
}
