using System.Collections;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// Starts a scene's background music once the sound manager is there; the music outlives this component. A scene
/// opened beside another one that stays loaded stops that scene's music, so two loops never play at once.
/// </summary>
public class PlayBackgroundSound : Behaviour
{
    public AudioClip? backgroundSound;

    public float backgroundSoundVolume = SoundManager.DefaultMusicVolume;

    public AudioClip? replacedSound;

    protected override void Start() => StartRoutine(AddWhenThereIsAManager());

    private IEnumerator AddWhenThereIsAManager()
    {
        SoundManager? manager;
        while ((manager = SoundManager.Instance) is null)
        {
            yield return null;
        }

        manager.RemoveMusicClip(replacedSound);
        manager.AddMusicClip(backgroundSound, backgroundSoundVolume);
    }
}
