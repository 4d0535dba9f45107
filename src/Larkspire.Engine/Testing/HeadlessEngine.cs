using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// A headless engine that a test steps frame by frame on a manual clock, with scripted focus, pause and
/// resize. Without folders in the options it uses fresh temporary ones and removes them when disposed.
/// </summary>
public sealed class HeadlessEngine : IDisposable
{
    public const float DefaultStep = 1f / 30f;

    private readonly string? ownedFolder;
    private readonly HeadlessWindow window;

    public HeadlessEngine()
        : this(new EngineOptions())
    {
    }

    public HeadlessEngine(EngineOptions options)
    {
        ArgumentNullException.ThrowIfNull(options);
        Clock = options.DeviceClock as ManualDeviceClock ?? new ManualDeviceClock();
        string? persistent = options.PersistentDataPath;
        string? cache = options.TemporaryCachePath;
        if (persistent is null || cache is null)
        {
            ownedFolder = Path.Combine(Path.GetTempPath(), "larkspire-test-" + Guid.NewGuid().ToString("N"));
            persistent ??= Path.Combine(ownedFolder, "data");
            cache ??= Path.Combine(ownedFolder, "cache");
        }

        Engine = new Engine(new EngineOptions
        {
            Mode = EngineMode.Headless,
            PersistentDataPath = persistent,
            TemporaryCachePath = cache,
            DeviceClock = Clock,
            Seed = options.Seed ?? 1,
            WindowWidth = options.WindowWidth,
            WindowHeight = options.WindowHeight,
            TargetFrameRate = options.TargetFrameRate,
            IsDevelopmentBuild = options.IsDevelopmentBuild ?? true,
            ProductName = options.ProductName,
            Version = options.Version,
            LogToConsole = options.LogToConsole,
            WebTransport = options.WebTransport,
            BundleTemplates = options.BundleTemplates,
            SystemLanguage = options.SystemLanguage,
            DeviceUniqueIdentifier = options.DeviceUniqueIdentifier,
        });
        window = Engine.HeadlessWindow!;
    }

    public Engine Engine { get; }

    public ManualDeviceClock Clock { get; }

    public HeadlessRenderer Renderer => (HeadlessRenderer)Engine.Renderer;

    public int FrameCount => Engine.Time.FrameCount;

    public bool HasQuit => Engine.HasQuit;

    private ScriptedInput Input => Engine.ScriptedInput!;

    /// <summary>Lets <paramref name="seconds"/> pass on the clock, then runs one frame with that step.</summary>
    public void Step(float seconds = DefaultStep)
    {
        if (Engine.HasQuit)
        {
            throw new InvalidOperationException($"The engine has quit after frame {Engine.Time.FrameCount}; no more frames run.");
        }

        if (!(seconds >= 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A step cannot be negative.");
        }

        Clock.Advance(TimeSpan.FromSeconds(seconds));
        Engine.RunFrame(seconds);
    }

    public void RunFrames(int frames, float step = DefaultStep)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            Step(step);
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> have passed (within the timing tolerance); gives the frames run.</summary>
    public int RunFor(float seconds, float step = DefaultStep)
    {
        if (!(step > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(step), step, "RunFor needs a positive step.");
        }

        var frames = 0;
        var elapsed = 0.0;
        while (elapsed < seconds - FrameTime.Tolerance)
        {
            Step(step);
            elapsed += step;
            frames++;
        }

        return frames;
    }

    /// <summary>Steps until the condition holds after a frame; gives the frames run, or fails after <paramref name="maxFrames"/>.</summary>
    public int RunUntil(Func<bool> condition, int maxFrames = 1000, float step = DefaultStep)
    {
        ArgumentNullException.ThrowIfNull(condition);
        Engine.MakeCurrent();
        for (var frames = 0; ; frames++)
        {
            if (condition())
            {
                return frames;
            }

            if (frames == maxFrames)
            {
                throw new InvalidOperationException($"The condition did not hold within {maxFrames} frames (now at frame {Engine.Time.FrameCount}).");
            }

            Step(step);
        }
    }

    /// <summary>Runs one more GUI pass now, as a platform may run several in one frame.</summary>
    public void RunGuiPass() => Engine.RunGuiPass();

    /// <summary>Scripts a focus change, seen by the next frame.</summary>
    public void SetFocus(bool focused) => window.SetFocus(focused);

    /// <summary>Scripts a pause (minimise) or resume, seen by the next frame.</summary>
    public void SetPaused(bool paused) => window.SetMinimized(paused);

    /// <summary>Scripts a new screen size, seen by the next frame.</summary>
    public void Resize(int width, int height) => window.Resize(width, height);

    /// <summary>The URLs the game asked to open, in order.</summary>
    public IReadOnlyList<string> OpenedUrls => Engine.OpenedUrls;

    /// <summary>The text on the in-memory clipboard.</summary>
    public string ClipboardText => Engine.GetClipboardText();

    public int VibrationCount => Engine.VibrationCount;

    /// <summary>Scripts what the device reports about its connection.</summary>
    public void SetReachability(NetworkReachability reachability) => Engine.Web.InternetReachability = reachability;

    /// <summary>Scripts a pointer move to screen pixels from the bottom-left, seen by the next frame.</summary>
    public void MovePointer(float x, float y) => Input.MovePointer(new Vector2(x, y));

    /// <summary>Scripts a mouse button press (0 left, 1 right, 2 middle); the left one is also the touch.</summary>
    public void PressMouseButton(int button = 0) => Input.Button(button, down: true);

    public void ReleaseMouseButton(int button = 0) => Input.Button(button, down: false);

    /// <summary>Scripts a key press; Backspace and Return also type "\b" and "\n", as in the window.</summary>
    public void PressKey(KeyCode key) => Input.Key(key, down: true);

    public void ReleaseKey(KeyCode key) => Input.Key(key, down: false);

    /// <summary>
    /// Scripts one system repeat of a held key, seen by a later frame (one repeat per key and frame); a key not held
    /// by then does not repeat. A Backspace repeat also types "\b", as in the window.
    /// </summary>
    public void RepeatKey(KeyCode key) => Input.Repeat(key);

    /// <summary>Scripts typed characters, seen by the next frame.</summary>
    public void TypeText(string text) => Input.Type(text);

    /// <summary>Scripts a wheel movement (positive: away from the user).</summary>
    public void ScrollWheel(float delta) => Input.Scroll(new Vector2(0f, delta));

    public void Dispose()
    {
        Engine.Dispose();
        if (ownedFolder is null)
        {
            return;
        }

        try
        {
            Directory.Delete(ownedFolder, true);
        }
        catch (IOException)
        {
            // A folder left in the temporary directory harms nothing.
        }
    }
}
