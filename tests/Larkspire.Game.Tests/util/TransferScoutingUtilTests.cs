/*
 * Checks which statistics of a field player are uncovered, given a scouting record or the
 * ownership of the player. A test fills the model, calls SetUnlockables on four stats and compares
 * Shown, which writes a plus for a visible stat and a minus for a hidden one.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.util;

public sealed class TransferScoutingUtilTests : IDisposable
{
    private const long NowMs = 1_772_366_400_000;

    private static readonly ObjectId PlayerId = ObjectId.FromString("0123456789abcdef01234567")!;

    private readonly HeadlessEngine engine = EngineAt.Millis(NowMs);

    private readonly TransferScoutingModel scoutings = new();
    private readonly List<UIFieldPlayerUnlockableStat> stats;

    public TransferScoutingUtilTests()
    {
        // The engine field is initialised before this body runs, so the scene objects are created
        // while an engine exists.
        stats = Enumerable.Range(1, 4).Select(_ => Stat()).ToList();
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The level counts the stats from the left. At level 2 a scouting that ended 1 ms ago shows
    /// two; one ending in 1 ms still holds back the second. An end equal to the current time counts
    /// as finished. Ownership doesn't add stats once a record exists.
    /// </summary>
    [Theory]
    [InlineData(2, -1, "++--")]
    [InlineData(2, 1, "+---")]
    [InlineData(4, 0, "++++")]
    [InlineData(0, 10, "----")]
    public void StatsUpToTheLevelAreShownExceptTheOneStillBeingScouted(int level, long endFromNowMs, string expected)
    {
        scoutings.Add(new TransferScoutingVO { id = ObjectId.FromString("0123456789abcdef0123aaaa"), fieldPlayerId = PlayerId, level = level, endTimestamp = NowMs + endFromNowMs });

        TransferScoutingUtil.SetUnlockables(scoutings, PlayerId, stats, isMyFieldPlayer: true);

        Assert.Equal(expected, Shown());
    }

    [Theory]
    [InlineData(true, "++++")]
    [InlineData(false, "----")]
    public void WithoutScoutingOnlyTheOwnPlayersStatsAreShown(bool isMyFieldPlayer, string expected)
    {
        TransferScoutingUtil.SetUnlockables(scoutings, PlayerId, stats, isMyFieldPlayer);

        Assert.Equal(expected, Shown());
    }

    private string Shown() => string.Concat(stats.Select(stat =>
    {
        var visible = stat.visibleElementContainer!.ActiveSelf;
        // Exactly one of the two containers has to be active, so a stat showing both or neither
        // fails here.
        Assert.NotEqual(visible, stat.hiddenElementContainer!.ActiveSelf);
        return visible ? '+' : '-';
    }));

    private static UIFieldPlayerUnlockableStat Stat()
    {
        var stat = new SceneObject("stat").AddComponent<UIFieldPlayerUnlockableStat>();
        stat.visibleElementContainer = new SceneObject("visible");
        stat.hiddenElementContainer = new SceneObject("hidden");
        return stat;
    }
}
