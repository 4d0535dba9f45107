using com.quorvane.larkspire.mvcs.settings;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// One short vibration, unless sounds are muted in the settings, the ringer is silent or the music stream is at 0.
/// The desktop does not vibrate: its engine counts the request.
/// </summary>
public static class Vibration
{
    public const int RINGER_MODE_SILENT = 0;
    public const int RINGER_MODE_VIBRATE = 1;
    public const int RINGER_MODE_NORMAL = 2;
    public const int STREAM_VOICE_CALL = 0;
    public const int STREAM_SYSTEM = 1;
    public const int STREAM_RING = 2;
    public const int STREAM_MUSIC = 3;
    public const int STREAM_ALARM = 4;
    public const int STREAM_NOTIFICATION = 5;
    public const int STREAM_DTMF = 8;
    public const int STREAM_ACCESSIBILITY = 10;

    public const string ErrorPrefix = "Caught exception when trying to vibrate: ";

    // Per thread: each engine runs on its own main thread (tests run several at once).
    [ThreadStatic]
    public static HostActivity? currentActivity;

    [ThreadStatic]
    private static DeviceAudioService? _audioManager;

    public static void Vibrate()
    {
        if (SettingsFacade.SoundMuted)
        {
            return;
        }

        try
        {
            var audio = AudioManager();
            if (audio.GetRingerMode() < RINGER_MODE_VIBRATE)
            {
                return;
            }

            if (audio.GetStreamVolume(STREAM_MUSIC) > 0)
            {
                Handheld.Vibrate();
            }
        }
        catch (Exception e)
        {
            GameLog.Error(ErrorPrefix + e.Message);
        }
    }

    // Fetched once and kept, as on the phone; a new engine (a test, a restart in one process) hosts a new activity.
    private static DeviceAudioService AudioManager()
    {
        var activity = Engine.Current.CurrentActivity;
        if (!ReferenceEquals(activity, currentActivity) || _audioManager is null)
        {
            currentActivity = activity;
            _audioManager = activity.GetSystemService(HostActivity.AudioServiceName) as DeviceAudioService
                ?? throw new InvalidOperationException("the activity has no audio service");
        }

        return _audioManager;
    }
}
