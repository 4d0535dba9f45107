using ExtensionMethods;
using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>
/// The game's one clock and scheduler. Time is Unix milliseconds that follow the backend once it has told
/// us its time; timers are one-shot, at absolute deadlines, fired by the per-frame update.
/// </summary>
public class GameTimer : Behaviour
{
    public const string ObjectName = "GameTimer";

    private static GameTimer? _instance;
    private static Engine? _instanceEngine;
    private static long? _serverTime;
    private static long _localTimeDiff;

    private readonly List<ITimer> timers = [];

    /// <summary>The clock object: the one in the loaded scenes, else a new one; kept across scene loads while playing.</summary>
    public static GameTimer Instance
    {
        get
        {
            var engine = Engine.Current;
            if (Exists(_instance) && _instanceEngine == engine)
            {
                return _instance;
            }
            _instance = FindObjectOfType<GameTimer>() ?? new SceneObject(ObjectName).AddComponent<GameTimer>();
            _instanceEngine = engine;
            if (Application.IsPlaying)
            {
                DontDestroyOnLoad(_instance);
            }
            return _instance;
        }
    }

    public static long Now
    {
        get
        {
            var device = DeviceNow();
            return _serverTime.HasValue ? _serverTime.Value + device - _localTimeDiff : device;
        }
    }

    public static long ServerTime
    {
        set
        {
            _serverTime = value;
            _localTimeDiff = DeviceNow();
        }
    }

    /// <summary>Back to a fresh run: no clock object, no sync.</summary>
    internal static void ResetForTests()
    {
        _instance = null;
        _instanceEngine = null;
        _serverTime = null;
        _localTimeDiff = 0;
    }

    public static void AddTimer(long timeout, Action callback) => Instance.AddTimerInternal(timeout, callback);

    public static void AddTimer<T>(long timeout, Action<T> callback, T vo) => Instance.AddTimerInternal(timeout, callback, vo);

    public static void RemoveTimer<T>(long timeout, T vo) => Instance.RemoveTimerInternal(timeout, vo);

    public static void RemoveTimer<T>(T vo) => Instance.RemoveTimerInternal(vo);

    public static void RemoveAllTimers() => Instance.RemoveAllTimersInternal();

    public static void RemoveAllTimers<T>() => Instance.RemoveAllTimersOfType<T>();

    public static void RemoveAllTimers<T>(T vo) => Instance.RemoveAllTimersOfType(vo);

    /// <summary>
    /// Fires every timer whose deadline lies strictly before now, in the order they were added. The walk runs on
    /// the live list: timers added by an action may fire in the same walk, removed ones do not.
    /// </summary>
    protected override void Update()
    {
        var now = Now;
        for (var i = 0; i < timers.Count; i++)
        {
            var timer = timers[i];
            if (timer.timeout >= now)
            {
                continue;
            }
            timers.RemoveAt(i);
            i--;
            timer.InvokeCallback();
        }
    }

    public void AddTimerInternal(long timeout, Action callback) => timers.Add(new Timer(callback, timeout));

    public void AddTimerInternal<T>(long timeout, Action<T> callback, T vo)
    {
        if (timers.Any(timer => Matches(timer, vo) && timer.timeout == timeout))
        {
            return;
        }
        timers.Add(new Timer<T>(callback, vo, timeout));
    }

    public void RemoveTimerInternal<T>(long timeout, T vo) => RemoveFirst(timer => Matches(timer, vo) && timer.timeout == timeout);

    public void RemoveTimerInternal<T>(T vo) => RemoveFirst(timer => Matches(timer, vo));

    public void RemoveAllTimersOfType<T>() => timers.RemoveAll(timer => timer is Timer<T>);

    public void RemoveAllTimersOfType<T>(T vo) => timers.RemoveAll(timer => Matches(timer, vo));

    public void RemoveAllTimersInternal() => timers.Clear();

    // Without a running engine (tools, plain unit tests) the system clock stands in for the device clock.
    private static long DeviceNow() => (Engine.CurrentOrNull?.DeviceClock.UtcNow ?? DateTime.UtcNow).ToUnixTimestamp();

    private static bool Matches<T>(ITimer timer, T vo) =>
        timer is Timer<T> typed && EqualityComparer<T>.Default.Equals(typed.vo, vo);

    private void RemoveFirst(Predicate<ITimer> match)
    {
        var index = timers.FindIndex(match);
        if (index >= 0)
        {
            timers.RemoveAt(index);
        }
    }

    public interface ITimer
    {
        long timeout { get; }

        void InvokeCallback();
    }

    public readonly struct Timer : ITimer
    {
        public readonly Action callback;

        public Timer(Action callback, long timeout)
        {
            this.callback = callback;
            this.timeout = timeout;
        }

        public long timeout { get; }

        public void InvokeCallback()
        {
            try
            {
                callback();
            }
            catch (Exception e)
            {
                GameLog.Error($"Cannot invoke game timer callback. Error: {e.Message}, Stack: {e.StackTrace}");
            }
        }
    }

    public readonly struct Timer<T> : ITimer
    {
        public readonly Action<T> callback;
        public readonly T vo;

        public Timer(Action<T> callback, T vo, long timeout)
        {
            this.callback = callback;
            this.vo = vo;
            this.timeout = timeout;
        }

        public long timeout { get; }

        public void InvokeCallback()
        {
            if (vo is null)
            {
                return;
            }
            try
            {
                callback(vo);
            }
            catch (Exception e)
            {
                GameLog.Error($"Cannot invoke game timer callback for type {typeof(T)} ({vo}) Error: {e.Message}, Stack: {e.StackTrace}");
            }
        }
    }
}
