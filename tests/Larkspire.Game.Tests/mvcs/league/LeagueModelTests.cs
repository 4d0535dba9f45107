/*
 * Checks how the league model finds a league by its season and how its current league relates to
 * the store. Each test starts with an empty model and compares by reference, because two objects
 * may carry the same id.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace Larkspire.Game.Tests.mvcs.league;

/// <summary>The league model's season index and its current league.</summary>
public sealed class LeagueModelTests
{
    private static readonly SeasonVO Season = new() { id = "6c00000000000000000000a9" };

    [Fact]
    public void OfTwoLeaguesOfOneSeasonTheOneAddedLaterIsTheSeasonsLeagueUntilItIsRemoved()
    {
        var model = new LeagueModel();
        var earlier = new LeagueVO { id = "6a00000000000000000000a1", season = Season };
        var later = new LeagueVO { id = "6a00000000000000000000a2", season = Season };

        model.Add(earlier);
        model.Add(later);
        Assert.Same(later, model.GetLeagueBySeasonId(Season.id));

        // The earlier league becomes findable again, so adding the later one must hide it in the
        // season index and not discard it.
        model.Remove(later);
        Assert.Same(earlier, model.GetLeagueBySeasonId(Season.id));
        Assert.Null(model.GetLeagueBySeasonId(ObjectId.FromString("6c00000000000000000000b0")));
        Assert.Null(model.GetLeagueBySeasonId(null));
    }

    [Fact]
    public void ACurrentLeagueWhoseIdIsStoredAsAnotherObjectIsCurrentWhileTheStoreKeepsTheFirst()
    {
        var model = new LeagueModel();
        // The model is empty, so this call creates and stores a record with just the id.
        var stored = model.GetById(ObjectId.FromString("6a00000000000000000000a1"))!;
        var other = new LeagueVO { id = stored.id, season = Season };

        model.Current = other;

        Assert.Same(other, model.Current);
        Assert.Same(stored, model.GetById(stored.id));
        // Making the object current enters it in the season index, although the store keeps the
        // first object under that id.
        Assert.Same(other, model.GetLeagueBySeasonId(Season.id));
    }
}
