/*
 * Checks when the device vibrates, by setting the sound option, ringer mode and music volume and
 * counting the vibrations the host records. It also covers a missing audio service and a change of
 * engine.
 */
using com.quorvane.larkspire.mvcs.settings;
using com.quorvane.larkspire.util;

namespace Larkspire.Game.Tests.util;

public sealed class VibrationTests
{
    /// <summary>
    /// The first two rows fail on the mute option and the silent ringer. Vibrate and normal mode
    /// both pass, provided the music volume is above 0, as the last two rows show.
    /// </summary>
    [Theory]
    [InlineData(true, Vibration.RINGER_MODE_NORMAL, 1, 0)]
    [InlineData(false, Vibration.RINGER_MODE_SILENT, 1, 0)]
    [InlineData(false, Vibration.RINGER_MODE_VIBRATE, 4, 1)]
    [InlineData(false, Vibration.RINGER_MODE_NORMAL, 0, 0)]
    [InlineData(false, Vibration.RINGER_MODE_NORMAL, 1, 1)]
    public void TheDeviceVibratesOnlyUnmutedWithTheRingerOnAndTheMusicAudible(bool muted, int ringer, int musicVolume, int vibrations)
    {
        using var host = EngineAt.Millis(0);
        SettingsFacade.SoundMuted = muted;
        var audio = host.Engine.CurrentActivity.Audio;
        audio.RingerMode = ringer;
        audio.SetStreamVolume(Vibration.STREAM_MUSIC, musicVolume);
        // With the ring volume at 0 throughout, the rows that vibrate prove that it has no say.
        audio.SetStreamVolume(Vibration.STREAM_RING, 0);

        Vibration.Vibrate();

        Assert.Equal(vibrations, host.VibrationCount);
    }

    [Fact]
    public void AFailureInsideIsLoggedAndTheCallReturns()
    {
        using var host = EngineAt.Millis(0);
        using var log = new LogCapture();
        host.Engine.CurrentActivity.AudioAvailable = false;

        Vibration.Vibrate();

        Assert.Equal(0, host.VibrationCount);
        Assert.Equal(["Caught exception when trying to vibrate: the activity has no audio service"], log.At(GameLogLevel.Error));
    }

    [Fact]
    public void TheAudioServiceOfANewEngineIsAskedAgain()
    {
        using (var first = EngineAt.Millis(0))
        {
            first.Engine.CurrentActivity.Audio.RingerMode = Vibration.RINGER_MODE_SILENT;
            Vibration.Vibrate();
            Assert.Equal(0, first.VibrationCount);
        }

        using var second = EngineAt.Millis(0);
        // Nothing is configured on the second engine. If the silent audio service of the first
        // were still held, the count would stay at 0.
        Vibration.Vibrate();

        Assert.Equal(1, second.VibrationCount);
        Assert.Same(second.Engine.CurrentActivity, Vibration.currentActivity);
    }
}
