/*
 * Tests the offline MockClubService, which invents clubs and keeps them in the club and player
 * models it is given. The callbacks run within the service call, so results are checked right
 * after it with no stepping. Many checks compare instances rather than values, because the loaded
 * objects must be the very ones the models hold.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.backend.session;

public sealed class MockClubServiceTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubModel clubs = new();
    private readonly PlayerModel players = new();
    private readonly MockClubService service;

    /// <summary>
    /// The service shares these two model instances with the tests, which is what makes the
    /// identity checks possible.
    /// </summary>
    public MockClubServiceTests() => service = new MockClubService { clubModel = clubs, playerModel = players };

    public void Dispose() => engine.Dispose();

    [Fact]
    public void TheOwnClubIsTheModelsMockClubFilledAgainWithANewNameAtEveryLoad()
    {
        var loaded = new List<ClubVO>();
        var names = new HashSet<string>();
        // Repeated loads show two things at once: the instance stays the same while its name
        // changes.
        for (var i = 0; i < 40; i++)
        {
            service.LoadClub(null, club =>
            {
                loaded.Add(club);
                names.Add(club.name!);
            }, _ => Assert.Fail("the mock never fails"));
        }

        var first = loaded[0];
        Assert.All(loaded, club => Assert.Same(first, club));
        Assert.Same(clubs.GetById("123456"), first);
        Assert.Same(players.GetById("123456"), first.player);
        // Allows the numbers 1 to 99 without a leading zero.
        Assert.All(names, name => Assert.Matches("^MockClub([1-9]|[1-9][0-9])$", name));
        // Rests on chance, but 40 draws from such a range are very unlikely to give a single name.
        Assert.True(names.Count > 1);
        Assert.NotNull(first.updateTimeStamp);
        Assert.Equal(("Logo1", 100, 11, 12345678), (first.logoName, first.maxFieldPlayerCount, first.minFieldPlayerCount, first.clubValueBonus));
        Assert.Contains(first, clubs.GetAll());
    }

    [Fact]
    public void TheOwnClubBelongsToTheGivenPlayer()
    {
        var manager = new PlayerVO { id = "65a1b2c3d4e5f60718293a4b" };
        ClubVO? loaded = null;

        service.LoadClub(manager, club => loaded = club, _ => { });

        // A given player is used as it is, in place of the model's player 123456 that a null
        // argument leads to.
        Assert.Same(manager, loaded!.player);
    }

    [Fact]
    public void EachIdAskedForGetsAMockClubWhosePlayerFollowsItsPosition()
    {
        string[] ids = ["65a1b2c3d4e5f60718293a40", "65a1b2c3d4e5f60718293a41", "65a1b2c3d4e5f60718293a42"];
        List<ClubVO>? loaded = null;

        // The spread makes a new list from the array, so ids stays untouched for the comparisons
        // below.
        service.LoadClubsByIds([.. ids], result => loaded = result, _ => { });

        Assert.NotNull(loaded);
        Assert.Equal(ids, loaded.Select(club => (string)club.id!));
        Assert.Equal(ids.Select(id => "MockClub" + id), loaded.Select(club => club.name));
        // The player id is 123456 followed by the position in the list, so the club at index 2
        // belongs to 1234562.
        Assert.Equal(["1234560", "1234561", "1234562"], loaded.Select(club => (string)club.player!.id!));
        Assert.All(loaded, club => Assert.Same(clubs.GetById(club.id), club));
        Assert.All(loaded, club => Assert.Equal(("Logo1", 100, 11), (club.logoName, club.maxFieldPlayerCount, club.minFieldPlayerCount)));
    }

    /// <summary>
    /// No list gives an empty result, not a null one or an error. The last row has two entries but
    /// expects one club, whose player is 1234561: the skipped entry still uses up position 0.
    /// </summary>
    public static TheoryData<List<string>?, int> OddIdLists => new()
    {
        { null, 0 },
        { [], 0 },
        { ["", "65a1b2c3d4e5f60718293a41"], 1 },
    };

    [Theory]
    [MemberData(nameof(OddIdLists))]
    public void NoListOrABlankIdGivesNoClubForIt(List<string>? ids, int count)
    {
        List<ClubVO>? loaded = null;

        service.LoadClubsByIds(ids, result => loaded = result, _ => { });

        Assert.Equal(count, loaded!.Count);
        // Passes trivially for an empty result, so it only has weight in the last row.
        Assert.All(loaded, club => Assert.Equal("1234561", (string)club.player!.id!));
    }

    [Fact]
    public void OfflineASetupIsAcceptedAsGivenAndNoClubIsCached()
    {
        var answers = new List<string>();

        service.SetupClub("Harbour Town", "Logo7", "Harbour", Color.White, Color.Black, "Jersey2",
            (name, logo) => answers.Add(name + "/" + logo), _ => answers.Add("error"));

        Assert.Equal(["Harbour Town/Logo7"], answers);
        Assert.Empty(service.GetCachedClubs());
        // Each call returns a new list, so a caller that changes one does not affect the next.
        Assert.NotSame(service.GetCachedClubs(), service.GetCachedClubs());
        // Setting up a club must not create the mock club in the model as a load would; no load
        // has run in this test.
        Assert.False(clubs.ContainsId(ObjectId.FromString("123456")));
    }
}
