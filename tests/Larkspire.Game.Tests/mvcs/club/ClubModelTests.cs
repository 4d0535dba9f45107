/*
 * Checks how ClubModel keeps club records by id next to a separate slot for the own club. Asking
 * for an unknown id creates an empty record that stays the held one, and it is listed only once it
 * has a timestamp. Many checks compare references, because two objects with the same id can exist
 * side by side. Each test builds its own model, so the order of tests does not matter.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.player.model.vo;

namespace Larkspire.Game.Tests.mvcs.club;

public sealed class ClubModelTests
{
    private const string ClubId = "65a1b2c3d4e5f60718293a4b";
    private const string OwnerId = "65a1b2c3d4e5f60718293a4c";

    [Fact]
    public void AFreshClubHasAnEmptyNameAndNothingElse()
    {
        var club = new ClubVO();

        Assert.Equal("", club.name);
        Assert.Null(club.player);
        Assert.Null(club.rankingValues);
        Assert.Null(club.primaryLogoColor);
        Assert.Null(club.secondaryLogoColor);
        Assert.Null(club.updateTimeStamp);
        Assert.Equal(0, club.leagueStep + club.strength + club.triesToLoanFp);
    }

    [Fact]
    public void AStubFromGetByIdIsNotListedUntilItIsRead()
    {
        var model = new ClubModel();

        var stub = model.GetById(ClubId)!;
        Assert.Empty(model.GetAll());

        // The timestamp alone turns the stub into a listed club; its name is still empty at this
        // point.
        stub.updateTimeStamp = 1f;
        Assert.Same(stub, Assert.Single(model.GetAll()));
    }

    /// <summary>
    /// After this assignment two objects share one id: MyClub returns the given one and GetById the
    /// one held before. Code that compares by reference must know which of them it has.
    /// </summary>
    [Fact]
    public void MyClubKeepsTheGivenRecordWhileTheModelKeepsTheHeldOne()
    {
        var model = new ClubModel();
        var held = model.GetById(ClubId)!;
        var given = new ClubVO { id = ClubId };

        model.MyClub = given;

        Assert.Same(given, model.MyClub);
        Assert.Same(held, model.GetById(ClubId));
    }

    [Fact]
    public void GetByPlayerIdFindsTheFirstOwnedClubAndNeverAComputerClub()
    {
        var model = new ClubModel();
        var owner = new PlayerVO { id = OwnerId };
        // This club has no player, so its owner is missing just like the null looked up below.
        // That lookup must still return null and not this club.
        model.Add(new ClubVO { id = "65a1b2c3d4e5f60718293a01", isNpc = true });
        var first = new ClubVO { id = "65a1b2c3d4e5f60718293a02", player = owner };
        model.Add(first);
        model.Add(new ClubVO { id = "65a1b2c3d4e5f60718293a03", player = owner });

        Assert.Same(first, model.GetByPlayerId(OwnerId));
        Assert.Null(model.GetByPlayerId("65a1b2c3d4e5f60718293aff"));
        Assert.Null(model.GetByPlayerId(null));
    }

    /// <summary>
    /// Null means keep the old value, while an empty string is a value and overwrites it. The mark
    /// is written in every case: the first row changes no text and still turns it from true to
    /// false.
    /// </summary>
    [Theory]
    [InlineData(null, null, false, "Old", "atlas/old", false)]
    [InlineData("", "", true, "", "", true)]
    [InlineData("New", null, true, "New", "atlas/old", true)]
    public void SetMyClubNameAndLogoSetsWhatIsGivenAndAlwaysTheGeneratedMark(string? name, string? logo, bool generated,
        string expectedName, string expectedLogo, bool expectedMock)
    {
        var model = new ClubModel { MyClub = new ClubVO { id = ClubId, name = "Old", logoName = "atlas/old", isMockClub = true } };

        model.SetMyClubNameAndLogo(name, logo, generated);

        Assert.Equal(expectedName, model.MyClub!.name);
        Assert.Equal(expectedLogo, model.MyClub.logoName);
        Assert.Equal(expectedMock, model.MyClub.isMockClub);
    }
}
