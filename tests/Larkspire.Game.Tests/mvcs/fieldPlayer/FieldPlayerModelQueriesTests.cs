/*
 * Checks which players FieldPlayerModel returns when asked by club, position, former club, origin
 * or loan, and how it groups and counts a given list. xUnit creates a new instance for every test
 * case, so the constructor refills the model each time: players first, then one record made by a
 * lookup, then loans that point back at players already added. The theory turns each result into a
 * string in list order, so both membership and order are compared.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>The list queries over one squad of a dozen players of two clubs, former players and loans.</summary>
public sealed class FieldPlayerModelQueriesTests
{
    /// <summary>
    /// These records are static and so shared by all test cases, while the model is new for each; a
    /// test that changed one of them would affect the others.
    /// </summary>
    private static readonly ClubVO Mine = new() { id = "6a00000000000000000000c1" };
    private static readonly ClubVO Other = new() { id = "6a00000000000000000000c2" };
    private static readonly SeasonVO Season = new() { id = "6a00000000000000000000e1" };

    private readonly FieldPlayerModel model;

    public FieldPlayerModelQueriesTests()
    {
        var loans = new LoanModel();
        model = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(),
            loanModel = loans,
            relationshipModel = new RelationshipModel(),
            clubModel = new ClubModel { MyClub = Mine },
        };

        Player("Gk", Mine, FieldPlayerPosition.goalkeeper, strength: 60);
        Player("St1", Mine, FieldPlayerPosition.striker, strength: 70);
        Player("Cb", Mine, FieldPlayerPosition.centerBack, strength: 65);
        Player("St2", Mine, FieldPlayerPosition.striker, strength: 80);
        // Origin queries are expected to go by the club id in originData, not by the current club:
        // Pack plays for Other and Offer has no club, yet both are listed for Mine, and nothing is
        // listed for Other.
        Player("Youth", Mine, FieldPlayerPosition.leftBack, origin: FieldPlayerOrigin.academy, originClub: Mine);
        Player("Scout", Mine, FieldPlayerPosition.rightBack, origin: FieldPlayerOrigin.scouting, originClub: Mine);
        Player("Other1", Other, FieldPlayerPosition.striker, strength: 90);
        Player("Pack", Other, FieldPlayerPosition.centerMidfielder, origin: FieldPlayerOrigin.booster_pack, originClub: Mine);
        Player("Offer", null, FieldPlayerPosition.leftWing, origin: FieldPlayerOrigin.special_offer, originClub: Mine);
        // Carries the id of Mine like the rows above, but its origin value 9 gets no entry in the
        // expected list.
        Player("Odd", null, FieldPlayerPosition.rightWing, origin: (FieldPlayerOrigin)9, originClub: Mine);
        // Four players who left Mine for different reasons. The sold and the released one are
        // expected as former players; the loaned one and the one with reason unknown are left out.
        Player("Sold", Other, FieldPlayerPosition.striker, formerClub: Mine, reason: ReasonToLeave.fieldplayer_sold);
        Player("Lent", null, FieldPlayerPosition.centerBack, formerClub: Mine, reason: ReasonToLeave.fieldplayer_loaned, wasLoaned: true);
        Player("Gone", null, FieldPlayerPosition.goalkeeper, formerClub: Mine, reason: ReasonToLeave.unknown);
        Player("Free", null, FieldPlayerPosition.striker, formerClub: Mine, reason: ReasonToLeave.fieldplayer_released);

        // Looking up an unknown id makes and stores a record. With this club and position it would
        // be a third striker of Mine, so the expected lists also show that it is skipped. Unlike
        // the records from Player, it gets no updateTimeStamp here.
        var stub = model.GetById("6a00000000000000000000ff")!;
        stub.club = Mine;
        stub.bestPosition = FieldPlayerPosition.striker;

        // Lent is accepted, owned by Mine and away, so it is listed. Cb is accepted too but still
        // has Mine as its club, so it is not, and the loan of Free is not accepted. Gone is listed
        // for Other because the loan's owner counts, although its former club is Mine.
        loans.Add(new LoanVO { id = "6a00000000000000000000d1", accepted = true, ownerClub = Mine, season = Season, fieldPlayer = Find("Lent") });
        loans.Add(new LoanVO { id = "6a00000000000000000000d2", accepted = true, ownerClub = Mine, season = Season, fieldPlayer = Find("Cb") });
        loans.Add(new LoanVO { id = "6a00000000000000000000d3", accepted = false, ownerClub = Mine, season = Season, fieldPlayer = Find("Free") });
        loans.Add(new LoanVO { id = "6a00000000000000000000d4", accepted = true, ownerClub = Other, season = Season, fieldPlayer = Find("Gone") });
    }

    private void Player(string name, ClubVO? club, FieldPlayerPosition position, float strength = 50, FieldPlayerOrigin? origin = null,
        ClubVO? originClub = null, ClubVO? formerClub = null, ReasonToLeave reason = ReasonToLeave.unknown, bool wasLoaned = false)
    {
        // The number of players so far gives each a distinct id and an age cycling through 18, 19
        // and 20. The six players of Mine come first, with counts 0 to 5, so each age occurs
        // twice, as the age mapping test expects; inserting a player among them shifts the ages.
        var count = model.GetAll().Count;
        model.Add(new FieldPlayerVO
        {
            id = "6a0000000000000000000" + (100 + count),
            updateTimeStamp = 1f,
            firstName = name,
            club = club,
            bestPosition = position,
            strength = strength,
            age = 18 + count % 3,
            originData = origin is { } o ? new FieldPlayerOriginDataVO { origin = o, clubId = originClub?.id } : null,
            formerClubId = formerClub?.id,
            reasonToLeave = reason,
            wasLoaned = wasLoaned,
        });
    }

    /// <summary>
    /// Single throws when a name is missing or used twice, so first names must stay unique in the
    /// fixture.
    /// </summary>
    private FieldPlayerVO Find(string name) => model.GetAll().Single(player => player.firstName == name);

    private static string Names(IEnumerable<FieldPlayerVO> players) => string.Join(" ", players.Select(player => player.firstName));

    public static TheoryData<string, string> Queries => new()
    {
        { "club mine", "Gk St1 Cb St2 Youth Scout" },
        { "club other", "Other1 Pack Sold" },
        { "club none", "" },
        { "count mine", "6" },
        { "count none", "0" },
        { "strikers of mine, strongest first", "St2 St1" },
        { "strikers of mine, no sort", "St1 St2" },
        { "strikers of other", "Other1 Sold" },
        { "former of mine", "formerPlayer:Sold formerPlayer:Free" },
        { "former of none", "" },
        { "origins of mine", "youthPlayer:Youth scoutingPlayer:Scout playerFromPack:Pack playerFromSpecialOffer:Offer" },
        { "origins of other", "" },
        { "loaned of mine", "Lent" },
        { "loaned of mine without season", "" },
        { "loaned of other", "Gone" },
    };

    [Theory]
    [MemberData(nameof(Queries))]
    public void EachQueryListsTheFilledRecordsItAsksFor(string query, string expected)
    {
        string Rows(List<com.quorvane.larkspire.mvcs.transfer.model.vo.TransferOverviewEntryVO> rows) =>
            string.Join(" ", rows.Select(row => row.entryType + ":" + row.fieldPlayer!.firstName));

        // The row name selects the call; a name without an arm throws, so a misspelt row cannot
        // pass just because it expects an empty string.
        var result = query switch
        {
            "club mine" => Names(model.GetByClubId(Mine.id)),
            "club other" => Names(model.GetByClubId(Other.id)),
            "club none" => Names(model.GetByClubId(null)),
            "count mine" => model.CountByClubId(Mine.id).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "count none" => model.CountByClubId(null).ToString(System.Globalization.CultureInfo.InvariantCulture),
            "strikers of mine, strongest first" => Names(model.GetFieldPlayerByPositionAndClubId(Mine.id, FieldPlayerPosition.striker, (a, b) => b.strength.CompareTo(a.strength))),
            "strikers of mine, no sort" => Names(model.GetFieldPlayerByPositionAndClubId(Mine.id, FieldPlayerPosition.striker, null)),
            "strikers of other" => Names(model.GetFieldPlayerByPositionAndClubId(Other.id, FieldPlayerPosition.striker, null)),
            "former of mine" => Rows(model.GetFormerPlayersForClubByIdAsTransferOverviewEntryList(Mine.id)),
            "former of none" => Rows(model.GetFormerPlayersForClubByIdAsTransferOverviewEntryList(null)),
            "origins of mine" => Rows(model.GetScoutYouthPackAndSpecialOfferPlayersForClub(Mine.id)),
            "origins of other" => Rows(model.GetScoutYouthPackAndSpecialOfferPlayersForClub(Other.id)),
            "loaned of mine" => Names(model.GetLoanedFieldPlayersByClubAndSeason(Mine, Season)),
            "loaned of mine without season" => Names(model.GetLoanedFieldPlayersByClubAndSeason(Mine, null)),
            "loaned of other" => Names(model.GetLoanedFieldPlayersByClubAndSeason(Other, Season)),
            _ => throw new ArgumentException(query),
        };

        Assert.Equal(expected, result);
    }

    [Fact]
    public void AStubMadeByALookupIsNeverListed()
    {
        // Shows that the record really is in the model; without this, its absence from the list
        // would prove nothing.
        Assert.True(model.ContainsId("6a00000000000000000000ff"));
        Assert.DoesNotContain(model.GetByClubId(Mine.id), player => player.id == "6a00000000000000000000ff");
        Assert.Equal(6, model.CountByClubId(Mine.id));
    }

    [Fact]
    public void GroupingByBestPositionKeepsListOrderAndGivesAnEmptyMapForNoPlayers()
    {
        // Groups are expected in the order their position first appears in the input, so striker
        // comes second through St1, ahead of centerBack, and St2 joins that group later.
        var groups = model.GroupFieldPlayersByBestPosition(model.GetByClubId(Mine.id));

        Assert.Equal(
            "goalkeeper:Gk striker:St1,St2 centerBack:Cb leftBack:Youth rightBack:Scout",
            string.Join(" ", groups.Select(group => group.Key + ":" + string.Join(",", group.Value.Select(player => player.firstName)))));
        Assert.Empty(model.GroupFieldPlayersByBestPosition([]));
        Assert.Empty(model.GroupFieldPlayersByBestPosition(null));
    }

    [Fact]
    public void TheAgeMappingCountsThePlayersOfEachAge()
    {
        Assert.Equal(new Dictionary<int, int> { [18] = 2, [19] = 2, [20] = 2 }, model.GetAgeMappingByFieldPlayers(model.GetByClubId(Mine.id)));
    }
}
