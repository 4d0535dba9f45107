/*
 * Checks the login scene's loading line and progress bar: tips that rotate, a download message
 * that takes their place, and the share done. View builds a small UI by hand around a
 * LoadingMessageView and a FixedProgress, whose numbers the test chooses. Seconds then advances
 * the scene's host in small frames while the tests read the label and the bar. Server time, the
 * localisation table and the current culture are shared beyond one test, so they are reset or put
 * back around each one.
 */
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.mvcs.login.view;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ProgressProvider;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.login.view;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which keeps another class of this
/// collection from changing the static GameTimer while a test here relies on it.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class LoadingMessageViewTests : IDisposable
{
    private readonly UiScene scene;
    /// <summary>
    /// Read before a test can change the culture, so that Dispose can put the same one back.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    public LoadingMessageViewTests()
    {
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        scene = new UiScene();
    }

    public void Dispose()
    {
        scene.Dispose();
        GameTimer.ResetForTests();
        Localization.ResetForTests();
        CultureInfo.CurrentCulture = culture;
    }

    public static TheoryData<string?, long, string[]> TipRows => new()
    {
        // Ten tips and a clock ending in 3: the fourth comes first, then the table's order every 3 s.
        { "t0;t1;t2;t3;t4;t5;t6;t7;t8;t9", 1_000_003, ["t3", "t4", "t5"] },
        { "t0;t1;t2;t3;t4;t5;t6;t7;t8;t9", 1_000_009, ["t9", "t0", "t1"] },
        // Two separators in a row keep an empty tip between their neighbours.
        { "a;;c", 1_000_002, ["a", "", "c"] },
        { "a;;c", 1_000_001, ["c", "a", ""] },
        // Without the key there is one empty tip.
        { null, 1_000_005, ["", "", ""] },
    };

    /// <summary>
    /// The expected start is the clock modulo the number of tips: 1,000,003 % 10 = 3 gives t3, and
    /// 1,000,001 % 3 = 2 gives c. From there the order wraps round.
    /// </summary>
    [Theory]
    [MemberData(nameof(TipRows))]
    public void TipsRotateEveryThreeSecondsFromAClockChosenStart(string? tips, long clock, string[] shown)
    {
        if (tips is not null)
        {
            Load($"KEY,English\nlogin_step_messages,{tips}\n");
        }
        else
        {
            Load("KEY,English\nother_key,text\n");
        }

        // Set before the view is built, because the first tip is chosen from the clock.
        GameTimer.ServerTime = clock;
        var view = View(new FixedProgress(4f, 1f, null));

        var seen = new List<string> { view.label!.Text };
        // The samples sit on both sides of each change: 2.9 s still shows the first tip, 3.2 s the
        // second, 5.9 s still the second and 6.3 s the third.
        Seconds(2.9f);
        Assert.Equal(shown[0], view.label.Text);
        Seconds(0.3f);
        seen.Add(view.label.Text);
        Seconds(2.7f);
        Assert.Equal(shown[1], view.label.Text);
        Seconds(0.4f);
        seen.Add(view.label.Text);

        Assert.Equal(shown, seen);
        // One done out of a total of four.
        Assert.Equal(0.25f, view.progressBar!.Value, 3);
    }

    [Theory]
    [InlineData("en-US", "Downloading additional 3.00 MB of 12.50 MB")]
    [InlineData("de-DE", "Downloading additional 3,00 MB of 12,50 MB")]
    public void ADownloadShowsItsProgressInTheCurrentCulture(string cultureName, string message)
    {
        // Only the decimal separator differs between the two rows; the message itself comes
        // without a table entry, since the table loaded below has only the tips.
        CultureInfo.CurrentCulture = new CultureInfo(cultureName);
        Load("KEY,English\nlogin_step_messages,only tip\n");
        var download = new FixedProgress(12.5f, 3f, null);
        var progress = new FixedProgress(10f, 5f, download);
        var view = View(progress);
        Assert.Equal(message, view.label!.Text);

        // A nested total of 0 leaves the line alone.
        download.Total = 0f;
        // A marker text that the view would not write itself, so any write during the next 3 s
        // would show.
        view.label.Text = "kept";
        scene.Host.Step(3f);
        Assert.Equal("kept", view.label.Text);

        // Once the download is over the tips come back.
        progress.Nested = null;
        // A step of no length is enough: the switch back to the tips does not wait for the next 3
        // s change.
        scene.Host.Step(0f);
        Assert.Equal("only tip", view.label.Text);
    }

    [Fact]
    public void TheDownloadFormatComesFromTheTableWhenItHasOne()
    {
        Load("KEY,English\nlogin_step_download_asset_bundle,Loading {0} of {1}\n");
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

        var view = View(new FixedProgress(1f, 0f, new FixedProgress(2f, 1f, null)));

        // The table has plain placeholders, so the two decimals come from the view and not from
        // the format.
        Assert.Equal("Loading 1.00 of 2.00", view.label!.Text);
    }

    /// <summary>
    /// A total of 0 or below must give an empty bar instead of a division; otherwise the value is
    /// current over total, as in 41.5 / 83 = 0.5.
    /// </summary>
    [Theory]
    [InlineData(false, 0f, 0f, 0f)]
    [InlineData(true, 0f, 3f, 0f)]
    [InlineData(true, -1f, 3f, 0f)]
    [InlineData(true, 83f, 41.5f, 0.5f)]
    public void TheBarShowsTheShareDoneAndIsEmptyWithoutATotal(bool withProvider, float total, float current, float bar)
    {
        var view = View(withProvider ? new FixedProgress(total, current, null) : null);
        scene.Host.Step(0f);

        Assert.Equal(bar, view.progressBar!.Value, 3);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    public void TheBuiltInTableHasTipsAndTheDownloadFormat(string language)
    {
        Assert.True(Localization.LoadBuiltIn());
        Localization.language = language;

        Assert.Equal(5, Localization.Get("login_step_messages")!.Split(';').Count(t => t.Length > 0));
        // Fills the format with 1 and 2 and keeps only the words that are exactly those numbers.
        // This proves that both placeholders are there, in that order, and stand as separate
        // words.
        Assert.Equal("1 2", string.Format(CultureInfo.InvariantCulture, Localization.Get(LoadingMessageView.DownloadLocaKey)!, 1, 2).Split(' ').Where(w => w is "1" or "2").Aggregate((a, b) => a + " " + b));
    }

    /// <summary>
    /// Rounds because the float quotient can fall just below a whole number; 2.9 s becomes 58
    /// frames of 0.05 s.
    /// </summary>
    private void Seconds(float seconds) => scene.Host.RunFrames((int)MathF.Round(seconds / 0.05f), 0.05f);

    private static void Load(string csv) => Assert.True(Localization.LoadCSV(Encoding.UTF8.GetBytes(csv), false));

    /// <summary>
    /// The zero-length step at the end lets the view fill label and bar once without using up any
    /// tip time.
    /// </summary>
    private LoadingMessageView View(ICommandSequenceProgressProvider? provider)
    {
        var obj = UiScene.Child(scene.Root.SceneObject, "LoadingMessage");
        var view = obj.AddComponent<LoadingMessageView>();
        view.label = UiScene.Child(obj, "Label").AddComponent<UiLabel>();
        var track = UiScene.Child(obj, "Bar").AddComponent<UiColorRect>();
        view.progressBar = track.SceneObject.AddComponent<UiProgressBar>();
        view.progressBar.Foreground = UiScene.Child(track.SceneObject, "Fill").AddComponent<UiColorRect>();
        view.SetProgressProvider(provider);
        scene.Host.Step(0f);
        return view;
    }

    /// <summary>
    /// Total and NestedProgress can change during a test, while the amount done stays as
    /// constructed.
    /// </summary>
    private sealed class FixedProgress(float total, float done, IProgressProvider? nested) : ICommandSequenceProgressProvider
    {
        public float Total { get; set; } = total;

        public IProgressProvider? NestedProgress { get; set; } = nested;

        public IProgressProvider? Nested
        {
            set => NestedProgress = value;
        }

        public void Start(object command)
        {
        }

        public void GetProgress(out float total, out float current)
        {
            total = Total;
            current = done;
        }
    }
}
