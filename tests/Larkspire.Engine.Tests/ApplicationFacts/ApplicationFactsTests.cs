/*
 * Checks the facts that the static Application, Screen and SystemInfo classes report when the
 * engine runs without a window. The test class holds one headless engine; xUnit makes a new
 * instance of the class for each test case and disposes it afterwards, so settings changed by one
 * case start from a fresh engine in the next. Tests that need other options create a second engine
 * and read from that object directly instead of through the static classes.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.ApplicationFacts;

public sealed class ApplicationFactsTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public void Dispose() => engine.Dispose();

    [Theory]
    [InlineData("https://example.org/help?a=1&b=2", true)]
    [InlineData("http://127.0.0.1:8080/page", true)]
    [InlineData("market://details?id=game", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("relative/page.html", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://example.org/a\nb", false)]
    [InlineData("", false)]
    public void OnlyAbsoluteHttpAndHttpsAddressesAreOpened(string url, bool opened)
    {
        // The log has to be collected before the call, because a refused address shows up as one
        // warning and leaves OpenedUrls empty. An accepted address is recorded unchanged and logs
        // no warning.
        var log = TestEngine.CollectLog(engine);

        Application.OpenURL(url);

        Assert.Equal(opened ? [url] : [], engine.Engine.OpenedUrls);
        Assert.Equal(opened ? 0 : 1, log.Count(entry => entry.Level == LogLevel.Warning));
    }

    [Fact]
    public void TheClipboardKeepsTextInMemoryWithoutAWindow()
    {
        // The empty text has to be read first, since the text set on the next line stays for later
        // reads.
        Assert.Equal("", Application.GetClipboardText());
        Assert.True(Application.SetClipboardText("FC Larkspire 2:1"));
        Assert.Equal("FC Larkspire 2:1", Application.GetClipboardText());
    }

    [Theory]
    [InlineData("1.4.2", "1.4.2")]
    [InlineData("1.4.2+5f3e9a1", "1.4.2")]
    [InlineData("2.0+build.7", "2.0")]
    public void TheVersionHasNoBuildMetadata(string built, string expected)
    {
        // The part from the plus sign on is cut off: "2.0+build.7" gives "2.0", and a version
        // without a plus sign stays as it is.
        using var versioned = new HeadlessEngine(new EngineOptions { Version = built, LogToConsole = false });
        Assert.Equal(expected, versioned.Engine.Version);
    }

    [Fact]
    public void PlatformFactsDescribeTheDesktop()
    {
        Assert.Equal("LinuxPlayer", Application.Platform.ToString());
        Assert.False(Application.IsMobilePlatform);
        // The name of the operating system depends on the machine running the test, so it is
        // checked just for being present.
        Assert.False(string.IsNullOrEmpty(Application.OperatingSystem));
        Assert.Equal(SystemInformation.Headless, engine.Engine.SystemInformation);
        Assert.False(SystemInfo.SupportsGyroscope);
    }

    /// <summary>
    /// The Chinese cases show the order of detail: the script decides for "zh-Hans-CN", the region
    /// for "zh-TW", and plain "zh" stays the general Chinese. Unknown and empty culture names give
    /// Unknown instead of failing.
    /// </summary>
    [Theory]
    [InlineData("de-DE", SystemLanguage.German)]
    [InlineData("en", SystemLanguage.English)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("he-IL", SystemLanguage.Hebrew)]
    [InlineData("sr-Latn-RS", SystemLanguage.SerboCroatian)]
    [InlineData("zh-Hans-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("xx-YY", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void TheSystemLanguageComesFromTheCultureName(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCultureName(culture));

    /// <summary>
    /// Both values are read from the engine that was given the options, not from the one held by
    /// the class.
    /// </summary>
    [Fact]
    public void OptionsOverrideTheLanguageAndTheDeviceId()
    {
        using var set = new HeadlessEngine(new EngineOptions
        {
            SystemLanguage = SystemLanguage.German,
            DeviceUniqueIdentifier = "0123456789abcdef0123456789abcdef",
            LogToConsole = false,
        });

        Assert.Equal(SystemLanguage.German, set.Engine.SystemLanguage);
        Assert.Equal("0123456789abcdef0123456789abcdef", set.Engine.DeviceUniqueIdentifier);
    }

    [Fact]
    public void TheDeviceIdIsA32HexDigestStableAcrossEngines()
    {
        var id = engine.Engine.DeviceUniqueIdentifier;

        // A Linux machine id is also 32 lower-case hex digits, so this pattern alone could not
        // tell the two apart; the comparison further down does that.
        Assert.Matches("^[0-9a-f]{32}$", id);
        Assert.Equal(id, SystemInfo.DeviceUniqueIdentifier);
        if (File.Exists("/etc/machine-id"))
        {
            // The file ends with a line break. Without Trim the two texts would differ even if the
            // id were the raw machine id, and the check would prove nothing.
            Assert.NotEqual(File.ReadAllText("/etc/machine-id").Trim(), id);
        }
    }

    /// <summary>
    /// Three names give the valid indexes 0 to 2, so -3 becomes 0, 9 becomes 2, and 1 passes
    /// through.
    /// </summary>
    [Theory]
    [InlineData(-3, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 2)]
    public void TheQualityLevelIsClampedToTheNamedLevels(int set, int expected)
    {
        Assert.Equal(["Low", "Medium", "High"], Engine.QualityLevelNames);
        Application.QualityLevel = set;
        Assert.Equal(expected, Application.QualityLevel);
    }

    /// <summary>
    /// A square screen counts as landscape, so portrait needs a height greater than the width.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, ScreenOrientation.Landscape)]
    [InlineData(720, 720, ScreenOrientation.Landscape)]
    [InlineData(600, 900, ScreenOrientation.Portrait)]
    public void TheOrientationAndSafeAreaFollowTheScreenSize(int width, int height, ScreenOrientation expected)
    {
        engine.Resize(width, height);
        engine.Step();

        Assert.Equal(expected, Screen.Orientation);
        Assert.Equal(new Rect(0, 0, width, height), Screen.SafeArea);
        // Without a simulated area the safe area is the whole screen. The simulated one takes
        // effect at once, with no frame in between: at 1280 by 720 it starts at 40 and is 1200
        // wide, which leaves 40 on either side.
        engine.Engine.SimulatedSafeArea = new Rect(40, 0, width - 80, height);
        Assert.Equal(new Rect(40, 0, width - 80, height), Screen.SafeArea);
    }

    [Fact]
    public void TheSleepTimeoutIsStored()
    {
        Assert.Equal(Engine.NeverSleep, Screen.SleepTimeout);
        Screen.SleepTimeout = 30;
        Assert.Equal(30, Screen.SleepTimeout);
    }
}
