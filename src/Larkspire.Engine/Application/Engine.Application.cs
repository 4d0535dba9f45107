using System.Runtime.InteropServices;
using Raylib_cs;

namespace Larkspire.Engine;

public sealed partial class Engine
{
    /// <summary>The names of the quality levels, lowest first.</summary>
    public static readonly IReadOnlyList<string> QualityLevelNames = ["Low", "Medium", "High"];

    /// <summary>"Never sleep" for <see cref="SleepTimeout"/>.</summary>
    public const int NeverSleep = -1;

    private readonly List<string> openedUrls = [];
    private string headlessClipboard = "";
    private string? deviceUniqueIdentifier;
    private SystemInformation? systemInformation;
    private SystemLanguage? systemLanguage;
    private int qualityLevel = QualityLevelNames.Count - 1;

    public RuntimePlatform Platform =>
        OperatingSystem.IsWindows() ? RuntimePlatform.WindowsPlayer
        : OperatingSystem.IsMacOS() ? RuntimePlatform.OSXPlayer
        : RuntimePlatform.LinuxPlayer;

    public bool IsMobilePlatform => false;

    /// <summary>A description of the operating system, for logs and reports.</summary>
    public string OperatingSystemDescription => RuntimeInformation.OSDescription;

    /// <summary>The device language: the option when set, else the user interface culture or LANG.</summary>
    public SystemLanguage SystemLanguage => Options.SystemLanguage ?? (systemLanguage ??= SystemLanguages.Detect());

    /// <summary>A 32-hex id of this device and user, stable across runs.</summary>
    public string DeviceUniqueIdentifier =>
        deviceUniqueIdentifier ??= Options.DeviceUniqueIdentifier ?? DeviceIdentifier.For(PersistentDataPath, Logger.Warning);

    /// <summary>The device's facts; a test or a developer option may set other facts to stand for another device.</summary>
    public SystemInformation SystemInformation
    {
        get => systemInformation ??= window is RaylibWindow
            ? SystemInformation.OfThisMachine() with { SupportsGpuTextureCopy = GlNative.CanCopyTextures }
            : SystemInformation.Headless;
        set => systemInformation = value ?? throw new ArgumentNullException(nameof(value));
    }

    /// <summary>The quality level by index into <see cref="QualityLevelNames"/>; values outside are clamped.</summary>
    public int QualityLevel
    {
        get => qualityLevel;
        set => qualityLevel = Math.Clamp(value, 0, QualityLevelNames.Count - 1);
    }

    /// <summary>Seconds of inactivity before the screen may dim, or <see cref="NeverSleep"/>; only stored on the desktop.</summary>
    public int SleepTimeout { get; set; } = NeverSleep;

    /// <summary>A cut-out a developer option simulates; none means the whole screen is safe.</summary>
    public Rect? SimulatedSafeArea { get; set; }

    public Rect SafeArea => SimulatedSafeArea ?? new Rect(0, 0, ScreenWidth, ScreenHeight);

    public ScreenOrientation Orientation => ScreenWidth >= ScreenHeight ? ScreenOrientation.Landscape : ScreenOrientation.Portrait;

    /// <summary>The URLs handed to the browser (headless: the URLs that would have been), in order.</summary>
    public IReadOnlyList<string> OpenedUrls => openedUrls;

    /// <summary>
    /// Opens an absolute http or https URL in the browser; anything else (a store link, a file) is logged and
    /// ignored. Headless engines only record it.
    /// </summary>
    public void OpenUrl(string url)
    {
        CheckThread();
        if (!UrlOpener.IsOpenable(url))
        {
            Logger.Warning($"Not opening \"{url}\": only absolute http and https addresses are opened.");
            return;
        }

        openedUrls.Add(url);
        if (window is not RaylibWindow)
        {
            return;
        }

        var failure = UrlOpener.Launch(url);
        if (failure is not null)
        {
            Logger.Warning($"The browser could not be started for {url}: {failure}");
        }
    }

    /// <summary>Puts text on the system clipboard (headless: in memory); false when that failed.</summary>
    public bool SetClipboardText(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        CheckThread();
        if (window is not RaylibWindow)
        {
            headlessClipboard = text;
            return true;
        }

        try
        {
            Raylib.SetClipboardText(text);
            return true;
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            Logger.Warning($"The clipboard could not be written: {error.Message}");
            return false;
        }
    }

    public string GetClipboardText()
    {
        CheckThread();
        return window is RaylibWindow ? Raylib.GetClipboardText_() ?? "" : headlessClipboard;
    }
}
