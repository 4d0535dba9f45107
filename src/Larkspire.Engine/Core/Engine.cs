using System.Reflection;

namespace Larkspire.Engine;

/// <summary>
/// One engine runs one game: its frame loop, time, log, main-thread queue, scenes and objects.
/// The facades (<see cref="EngineTime"/>, <see cref="Log"/>, <see cref="MainThread"/>, ...) resolve to the
/// engine that is current on the calling flow, so several engines can live in one test process.
/// </summary>
public sealed partial class Engine : IDisposable
{
    private static readonly AsyncLocal<Engine?> current = new();

    private readonly int mainThreadId;
    private readonly IWindowBackend window;
    private Action? toolkitInputPass;
    private Action? toolkitLayoutPass;
    private Action<IRenderer>? toolkitDrawPass;
    private Action<Camera>? toolkitCameraPass;
    private readonly List<Action> frameStartCallbacks = [];
    private bool quitRequested;
    private bool disposed;
    private TimeSpan lastFrameStart;
    private TimeSpan nextFrameDeadline;
    private TimeSpan lastScreenDraw;
    private int? loadingFrameRate;
    private readonly List<Action> applicationEvents = [];

    public Engine(EngineOptions? options = null)
    {
        Options = options ?? new EngineOptions();
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Options.WindowWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Options.WindowHeight);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(Options.TargetFrameRate);

        mainThreadId = Environment.CurrentManagedThreadId;
        DeviceClock = Options.DeviceClock ?? new SystemDeviceClock();
        Mode = Options.Mode;
        IsDevelopmentBuild = Options.IsDevelopmentBuild ?? DevelopmentBuildDefault;
        ProductName = Options.ProductName;
        Version = PlainVersion(Options.Version ?? typeof(Engine).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0");
        Seed = Options.Seed ?? Random.Shared.Next();
        TargetFrameRate = Options.TargetFrameRate;
        PersistentDataPath = EngineFolders.Prepare(Options.PersistentDataPath ?? EngineFolders.DefaultPersistentDataPath());
        TemporaryCachePath = EngineFolders.Prepare(Options.TemporaryCachePath ?? EngineFolders.DefaultTemporaryCachePath());
        Time = new FrameTime(DeviceClock);
        Queue = new MainThreadQueue();
        Logger = new EngineLog(this, Path.Combine(PersistentDataPath, "logs"), Options.LogToConsole);

        // Current from here on, so that raylib's messages while the window opens reach this log.
        var previous = current.Value;
        current.Value = this;
        RaylibTraceRouter.Install();

        try
        {
            (window, Renderer) = CreateBackends();
        }
        catch
        {
            Logger.Dispose();
            current.Value = previous;
            throw;
        }

        OpenAudioInWindow();
        ScreenWidth = Renderer.Width;
        ScreenHeight = Renderer.Height;
        IsPlaying = true;
    }

    /// <summary>The engine of the calling flow; throws when there is none.</summary>
    public static Engine Current => current.Value ?? throw new InvalidOperationException("No engine is running on this flow; create an Engine or HeadlessEngine first.");

    public static Engine? CurrentOrNull => current.Value;

    public EngineOptions Options { get; }

    public EngineMode Mode { get; private set; }

    public FrameTime Time { get; }

    public IDeviceClock DeviceClock { get; }

    public MainThreadQueue Queue { get; }

    public EngineLog Logger { get; }

    public IRenderer Renderer { get; private set; }

    public bool IsDevelopmentBuild { get; }

    public string ProductName { get; }

    /// <summary>A plain dotted version without a "+metadata" suffix.</summary>
    public string Version { get; }

    public int Seed { get; }

    public string PersistentDataPath { get; }

    public string TemporaryCachePath { get; }

    /// <summary>Frames per second the window is held at; headless uses it only for the first frame's step.</summary>
    public int TargetFrameRate { get; set; }

    /// <summary>
    /// While set, the window paces its frames at this rate instead of <see cref="TargetFrameRate"/>: a loading
    /// screen's frames mostly wait for replies and queued work, so more of them a second shorten the wait. Steps stay
    /// measured, so timed waits keep their length; headless runs are unpaced either way.
    /// </summary>
    public int? LoadingFrameRate
    {
        get => loadingFrameRate;
        set
        {
            if (value is <= 0)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "A frame rate is positive.");
            }

            loadingFrameRate = value;
        }
    }

    /// <summary>True from start until quitting has completed.</summary>
    public bool IsPlaying { get; private set; }

    public bool HasQuit { get; private set; }

    /// <summary>True once quitting was asked for (by code or the window's close button); it completes at the end of the frame.</summary>
    public bool IsQuitRequested => quitRequested;

    public bool IsFocused { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>The render size in pixels; a minimised window keeps its last non-zero size.</summary>
    public int ScreenWidth { get; private set; }

    public int ScreenHeight { get; private set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>How long the last frame's work took, from its start to its present and end-of-frame steps, without the pacing wait.</summary>
    public TimeSpan FrameWorkTime { get; private set; }

    /// <summary>Where the last frame's work went, phase by phase, for looking into a slow frame.</summary>
    public FramePhaseTimes LastFramePhases { get; private set; }

    /// <summary>The phases of the last frames, on the device's monotonic clock.</summary>
    public FrameTimings FrameTimings { get; } = new();

    /// <summary>Raised in the platform phase when the screen size changed.</summary>
    public event Action? Resized;

    // Seams for engine services that act at these moments (the preference store saves on them).
    internal event Action<bool>? FocusChanged;

    internal event Action<bool>? PauseChanged;

    internal event Action? FrameEnding;

    internal event Action? ShuttingDown;

    internal HeadlessWindow? HeadlessWindow => window as HeadlessWindow;

#if DEBUG
    private const bool DevelopmentBuildDefault = true;
#else
    private const bool DevelopmentBuildDefault = false;
#endif

    /// <summary>Makes this engine the current one of the calling flow.</summary>
    public void MakeCurrent() => current.Value = this;

    /// <summary>
    /// Registers the widget toolkit's passes: input events before the start hooks of each frame, the layout
    /// pass after the late updates, and its drawing after the objects' draw hooks, so the UI lies over them.
    /// The camera pass runs after each scheduled camera has rendered, so a UI drawn in a camera's turn lies over
    /// the cameras of lower depth and under those of higher depth. Once per engine.
    /// </summary>
    public void RegisterToolkitPasses(Action inputPass, Action layoutPass, Action<IRenderer>? drawPass = null, Action<Camera>? cameraPass = null)
    {
        ArgumentNullException.ThrowIfNull(inputPass);
        ArgumentNullException.ThrowIfNull(layoutPass);
        if (toolkitInputPass is not null)
        {
            throw new InvalidOperationException("The toolkit passes are already registered with this engine.");
        }

        toolkitInputPass = inputPass;
        toolkitLayoutPass = layoutPass;
        toolkitDrawPass = drawPass;
        toolkitCameraPass = cameraPass;
    }

    /// <summary>
    /// Runs the callback once per frame as the first step of the update phase: after the queue phase and the
    /// toolkit's input pass, before the start and update hooks. Callbacks run in the order registered, and one
    /// that throws is logged without keeping the others from running.
    /// </summary>
    public void RegisterFrameStartCallback(Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        CheckThread();
        frameStartCallbacks.Add(callback);
    }

    /// <summary>Asks the engine to quit once the current frame is complete.</summary>
    public void Quit()
    {
        CheckThread();
        quitRequested = true;
    }

    /// <summary>Runs frames until quitting has completed (the window's main loop).</summary>
    public void Run()
    {
        while (!HasQuit)
        {
            RunFrame();
        }
    }

    /// <summary>Runs one frame. A window (also one that could not open) measures its step on the monotonic clock; headless steps 1 / target frame rate.</summary>
    public void RunFrame()
    {
        if (Options.Mode == EngineMode.Headless)
        {
            RunFrame(1.0 / TargetFrameRate);
            return;
        }

        var now = DeviceClock.MonotonicElapsed;
        var step = Time.FrameCount == 0 ? 1.0 / TargetFrameRate : (now - lastFrameStart).TotalSeconds;
        lastFrameStart = now;
        RunFrame(step);
    }

    /// <summary>Throws in development builds when called from a thread other than the main thread.</summary>
    public void CheckThread()
    {
        if (IsDevelopmentBuild && !IsMainThread)
        {
            throw new InvalidOperationException("This engine call must be made on the main thread; post it with MainThread.Post.");
        }
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        IsPlaying = false;
        CloseServices();
        CloseBackends();
        Logger.Dispose();
        if (current.Value == this)
        {
            current.Value = null;
        }
    }

    /// <summary>Runs one frame of the given length: a headless run on a clock moved by hand keeps its game time with that clock.</summary>
    public void RunFrame(TimeSpan step) => RunFrame(step.TotalSeconds);

    internal void RunFrame(double rawStep)
    {
        CheckThread();
        ObjectDisposedException.ThrowIf(disposed, this);
        if (HasQuit)
        {
            throw new InvalidOperationException("The engine has quit; no more frames run.");
        }

        MakeCurrent();
        var workStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        Time.BeginFrame(Time.FrameCount == 0 ? 1.0 / TargetFrameRate : rawStep);
        PollPlatform();
        RunPendingSceneLoads();
        Queue.Drain(failure => Logger.Exception(failure, "A posted action failed"));
        RunGuarded(toolkitInputPass, "The toolkit's input pass failed");
        for (var i = 0; i < frameStartCallbacks.Count; i++)
        {
            RunGuarded(frameStartCallbacks[i], "A frame-start callback failed");
        }

        RunObjectPhasesBeforeLayout();
        RunGuarded(toolkitLayoutPass, "The toolkit's layout pass failed");
        RunObjectPhasesAfterLayout();
        var renderStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        var (camerasDone, drawingDone, presented) = Render();
        var endStarted = System.Diagnostics.Stopwatch.GetTimestamp();
        RunEndOfFrame();
        DeliverApplicationEvents();
        RunGuarded(FrameEnding, "An end-of-frame step failed");
        var workEnded = System.Diagnostics.Stopwatch.GetTimestamp();
        FrameWorkTime = System.Diagnostics.Stopwatch.GetElapsedTime(workStarted, workEnded);
        LastFramePhases = new FramePhaseTimes(
            System.Diagnostics.Stopwatch.GetElapsedTime(workStarted, renderStarted),
            System.Diagnostics.Stopwatch.GetElapsedTime(renderStarted, camerasDone),
            System.Diagnostics.Stopwatch.GetElapsedTime(camerasDone, drawingDone),
            System.Diagnostics.Stopwatch.GetElapsedTime(drawingDone, presented),
            System.Diagnostics.Stopwatch.GetElapsedTime(endStarted, workEnded));
        FrameTimings.Record(LastFramePhases, DeviceClock.MonotonicElapsed);
        if (quitRequested)
        {
            CompleteQuit();
            return;
        }

        Pace();
    }

    private void PollPlatform()
    {
        var state = window.Poll();
        if (state.CloseRequested)
        {
            quitRequested = true;
        }

        if (state.Focused != IsFocused)
        {
            IsFocused = state.Focused;
            var focused = state.Focused;
            applicationEvents.Add(() => DeliverFocus(focused));
        }

        if (state.Minimized != IsPaused)
        {
            IsPaused = state.Minimized;
            var paused = state.Minimized;
            applicationEvents.Add(() => DeliverPause(paused));
        }

        if (state.Width > 0 && state.Height > 0 && (state.Width != ScreenWidth || state.Height != ScreenHeight))
        {
            ScreenWidth = state.Width;
            ScreenHeight = state.Height;
            (Renderer as HeadlessRenderer)?.Resize(state.Width, state.Height);
            RunGuarded(Resized, "A resize listener failed");
        }

        TakeInputSnapshot();
    }

    // The timestamps after the cameras, the drawing and the present.
    private (long Cameras, long Drawing, long Presented) Render()
    {
        if (IsPaused && Mode == EngineMode.Window)
        {
            window.PumpEvents();
            var now = System.Diagnostics.Stopwatch.GetTimestamp();
            return (now, now, now);
        }

        if (SkipsScreenDraw())
        {
            RenderTextureCameras();
            window.PumpEvents();
            var now = System.Diagnostics.Stopwatch.GetTimestamp();
            return (now, now, now);
        }

        Renderer.BeginFrame();
        RenderCameras();
        var cameras = System.Diagnostics.Stopwatch.GetTimestamp();
        DrawObjects();
        DrawToolkit();
        var drawing = System.Diagnostics.Stopwatch.GetTimestamp();
        Renderer.EndFrame();
        return (cameras, drawing, System.Diagnostics.Stopwatch.GetTimestamp());
    }

    // While the loading rate is lifted the screen is still drawn at the game's own rate, which is all a player sees
    // of a loading line: the frames between run the loading's work and the cameras that draw into textures, and skip
    // the screen's cameras, draws and present, which under a software rasteriser cost more than the rest of such a
    // frame. A frame asked to be captured is always drawn, and so is the last one (draw hooks capture on it).
    private bool SkipsScreenDraw()
    {
        if (Mode != EngineMode.Window || loadingFrameRate is not { } lifted || lifted <= TargetFrameRate || Renderer.HasPendingCapture || quitRequested)
        {
            return false;
        }

        var now = DeviceClock.MonotonicElapsed;
        // Half a lifted frame early, so a screen frame due between two lifted ones is not held to the later one.
        var due = lastScreenDraw + TimeSpan.FromSeconds(1.0 / TargetFrameRate - 0.5 / lifted);
        if (now < due)
        {
            return true;
        }

        lastScreenDraw = now;
        return false;
    }

    private void DeliverApplicationEvents()
    {
        if (applicationEvents.Count == 0)
        {
            return;
        }

        var events = applicationEvents.ToArray();
        applicationEvents.Clear();
        foreach (var deliver in events)
        {
            deliver();
        }
    }

    private void DeliverFocus(bool focused)
    {
        BroadcastApplicationFocus(focused);
        RunGuarded(FocusChanged, focused, "A focus listener failed");
    }

    private void DeliverPause(bool paused)
    {
        BroadcastApplicationPause(paused);
        RunGuarded(PauseChanged, paused, "A pause listener failed");
    }

    private void CompleteQuit()
    {
        BroadcastApplicationQuit();
        DestroyAllObjects();
        RunGuarded(ShuttingDown, "A shutdown step failed");
        CloseBackends();
        IsPlaying = false;
        HasQuit = true;
    }

    private void Pace()
    {
        // A window that could not open still paces: the loop is meant for a player, not for a test driver.
        if (Options.Mode != EngineMode.Window)
        {
            return;
        }

        var frame = TimeSpan.FromSeconds(1.0 / (loadingFrameRate ?? TargetFrameRate));
        var now = DeviceClock.MonotonicElapsed;
        nextFrameDeadline += frame;
        if (nextFrameDeadline < now - frame)
        {
            // Too far behind to catch up: start counting again from now.
            nextFrameDeadline = now;
            return;
        }

        var wait = nextFrameDeadline - now;
        if (loadingFrameRate is not null)
        {
            // A lifted frame's length needs no precision: sleeping rather than spinning keeps a loading line that
            // waits long from holding a core.
            if (wait > TimeSpan.Zero)
            {
                Thread.Sleep(Math.Max(1, (int)Math.Ceiling(wait.TotalMilliseconds)));
            }

            return;
        }

        if (wait > TimeSpan.FromMilliseconds(2))
        {
            Thread.Sleep(wait - TimeSpan.FromMilliseconds(1));
        }

        while (DeviceClock.MonotonicElapsed < nextFrameDeadline)
        {
            Thread.SpinWait(64);
        }
    }

    private void RunGuarded(Action? action, string context)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action();
        }
        catch (Exception failure)
        {
            Logger.Exception(failure, context);
        }
    }

    private void RunGuarded<T>(Action<T>? action, T argument, string context)
    {
        if (action is null)
        {
            return;
        }

        try
        {
            action(argument);
        }
        catch (Exception failure)
        {
            Logger.Exception(failure, context);
        }
    }

    private (IWindowBackend, IRenderer) CreateBackends()
    {
        if (Mode == EngineMode.Window)
        {
            var raylib = RaylibWindow.TryOpen(Options.WindowWidth, Options.WindowHeight, ProductName);
            if (raylib is not null)
            {
                return (raylib, new RaylibRenderer(() => Time.Time));
            }

            Logger.Error("The window could not be opened (no display could be reached); running without one.");
            Mode = EngineMode.Headless;
        }

        return (new HeadlessWindow(Options.WindowWidth, Options.WindowHeight), new HeadlessRenderer(Options.WindowWidth, Options.WindowHeight, () => Time.FrameCount));
    }

    private void CloseBackends()
    {
        CloseAudio();
        Renderer.Dispose();
        window.Dispose();
    }

    private static string PlainVersion(string version)
    {
        var plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
