/*
 * Covers two kinds of stored switch: sign switches, which flip between 1 and -1, and zero-one
 * switches, which flip between 1 and 0. Tests write through the preference store of a headless
 * engine and read back through static DebugSwitches calls that take no engine argument. A new
 * engine per test keeps a stored switch from leaking into the next one. The last test swaps in a
 * release engine, where stored values must not count.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

/// <summary>The one reader and writer of the developer switches: their kinds, the context pair and the release build.</summary>
public sealed class DebugSwitchesTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Looked up again on each use, and tied to the development engine of this instance; the
    /// release test therefore fetches its own store.
    /// </summary>
    private PreferenceStore Store => LocalPreferences.For(engine.Engine);

    /// <summary>
    /// With nothing stored the switch reads off, and the first flip must give 1. Later flips change
    /// the sign, so off is then stored as -1 and not as 0.
    /// </summary>
    [Fact]
    public void ASignSwitchNeverUsedTurnsOnThenOff()
    {
        Assert.False(DebugSwitches.IsOn(DebugSwitches.UnlimitedFriendlies));

        Assert.Equal(1, DebugSwitches.FlipSign(Store, DebugSwitches.UnlimitedFriendlies));
        Assert.True(DebugSwitches.IsOn(DebugSwitches.UnlimitedFriendlies));
        Assert.Equal(-1, DebugSwitches.FlipSign(Store, DebugSwitches.UnlimitedFriendlies));
        Assert.False(DebugSwitches.IsOn(DebugSwitches.UnlimitedFriendlies));
    }

    [Fact]
    public void AZeroOneSwitchHoldingOneTurnsOffAndBackOn()
    {
        Store.SetInt(DebugSwitches.TrainingCampOn, 1);
        Assert.True(DebugSwitches.IsOneSet(DebugSwitches.TrainingCampOn));

        Assert.Equal(0, DebugSwitches.FlipZeroOne(Store, DebugSwitches.TrainingCampOn));
        Assert.False(DebugSwitches.IsOneSet(DebugSwitches.TrainingCampOn));
        Assert.Equal(1, DebugSwitches.FlipZeroOne(Store, DebugSwitches.TrainingCampOn));
        Assert.True(DebugSwitches.IsOneSet(DebugSwitches.TrainingCampOn));
    }

    // A zero-one switch is on at 1 only: an edited 2 is not a value its writer stores.
    [Theory]
    [InlineData(-1, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AZeroOneSwitchIsOnAtOneOnly(int stored, bool on)
    {
        Store.SetInt(DebugSwitches.SeasonSummaryOn, stored);

        Assert.Equal(on, DebugSwitches.IsOneSet(DebugSwitches.SeasonSummaryOn));
    }

    /// <summary>
    /// Null means that neither switch forces anything, which callers must keep apart from false.
    /// With both switches at 1 the answer is false.
    /// </summary>
    [Theory]
    [InlineData(false, false, null)]
    [InlineData(true, false, true)]
    [InlineData(false, true, false)]
    [InlineData(true, true, false)]
    public void TheContextTutorialSwitchesLetOffWin(bool forcedOn, bool forcedOff, bool? expected)
    {
        Store.SetInt(DebugSwitches.ContextTutorialOn, forcedOn ? 1 : -1);
        Store.SetInt(DebugSwitches.ContextTutorialOff, forcedOff ? 1 : -1);

        Assert.Equal(expected, DebugSwitches.ForcedContextTutorial());
    }

    /// <summary>
    /// The keys cover sign and zero-one switches, and both readers are asked about each key, so a
    /// stored 1 must read off whichever reader is used.
    /// </summary>
    [Theory]
    [InlineData(DebugSwitches.UnlimitedFriendlies)]
    [InlineData(DebugSwitches.CanShowRatingDialog)]
    [InlineData(DebugSwitches.TutorialFastMode)]
    [InlineData(DebugSwitches.ContextTutorialOn)]
    [InlineData(DebugSwitches.TrainingCampOn)]
    [InlineData(DebugSwitches.SeasonSummaryOn)]
    public void InAReleaseBuildAStoredOneReadsOff(string key)
    {
        // The development engine goes first, because the static readers are not told which engine
        // to use. Dispose runs on it again after the test, so a second call must be harmless.
        engine.Dispose();
        using var release = new HeadlessEngine(new EngineOptions { LogToConsole = false, IsDevelopmentBuild = false });
        LocalPreferences.For(release.Engine).SetInt(key, 1);

        Assert.False(DebugSwitches.IsOn(key));
        Assert.False(DebugSwitches.IsOneSet(key));
        Assert.Null(DebugSwitches.ForcedContextTutorial());
        Assert.False(TrainingCampUtil.IsTrainingCampAvailable(null, null, null));
    }
}
