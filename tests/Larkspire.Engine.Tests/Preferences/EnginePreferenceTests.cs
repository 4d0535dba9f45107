/*
 * Checks when a running engine writes preferences to disk without an explicit save: on quitting,
 * at the end of a frame, and on losing focus or pausing. Start points the engine at a temporary
 * folder, and ReadBack opens a separate store there, so it sees what has reached the file and not
 * what the engine's store holds in memory.
 */
namespace Larkspire.Engine.Tests;

public sealed class EnginePreferenceTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Preferences_survive_a_restart_of_the_engine_on_the_same_folder()
    {
        // The block disposes the first engine before the second starts on the same folder.
        using (var first = Start())
        {
            var store = PreferenceStore.Open(first.Engine);
            store.SetString("Language", "German");
            store.SetInt("sound", 0);
            first.Engine.Quit();
            first.Step();
        }

        using var second = Start();
        var reopened = PreferenceStore.Open(second.Engine);
        Assert.Equal("German", reopened.GetString("Language"));
        // The stored value is 0, which a get could not tell from a missing key.
        Assert.True(reopened.HasKey("sound"));
    }

    [Fact]
    public void Changes_are_written_at_the_end_of_a_frame_at_most_every_two_seconds()
    {
        using var engine = Start();
        var store = PreferenceStore.Open(engine.Engine);
        engine.Step();
        Assert.False(File.Exists(store.FilePath));

        store.SetInt("a", 1);
        engine.Step();
        Assert.Equal(1, ReadBack().GetInt("a"));

        store.SetInt("a", 2);
        var frames = engine.RunUntil(() => ReadBack().GetInt("a") == 2, maxFrames: 200);
        // The last write was one step earlier, and two seconds are 60 frames at 30 a second; one
        // frame either way is allowed.
        Assert.InRange(frames, 59, 61);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_focus_or_pausing_writes_at_once(bool byFocus)
    {
        using var engine = Start();
        var store = PreferenceStore.Open(engine.Engine);
        store.SetInt("a", 1);
        // This write starts the two-second wait, so the next change would not reach the file in
        // one more step by itself.
        engine.Step();
        store.SetInt("a", 2);
        if (byFocus)
        {
            engine.SetFocus(false);
        }
        else
        {
            engine.SetPaused(true);
        }
        engine.Step();
        Assert.Equal(2, ReadBack().GetInt("a"));
    }

    private HeadlessEngine Start() =>
        new(new EngineOptions { PersistentDataPath = folder.Path, LogToConsole = false });

    /// <summary>
    /// Loads the file anew on each call and drops warnings.
    /// </summary>
    private PreferenceStore ReadBack() => new(folder.Path, _ => { });
}
