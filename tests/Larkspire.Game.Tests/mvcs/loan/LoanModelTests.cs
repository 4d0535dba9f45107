/*
 * Feeds loans, read from JSON by the real deserializer, into the loan model and checks three views
 * of them: the plain list, the transfer overview entries and the field player model's loaned
 * players. All models are linked in the constructor and share their records by id, so a loan read
 * again under one id is the same object with new values. Each test reads, adds and then queries by
 * club and season.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.loan.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.mvcs.loan;

/// <summary>The accepted loans by lending club and season, as the overview's loan tab and the budget forecast ask for them.</summary>
public sealed class LoanModelTests
{
    private const string Lender = "0123456789abcdef01234567";
    private const string Season = "aaaaaaaaaaaaaaaaaaaaaaaa";

    private readonly LoanModel loans = new();
    private readonly ClubModel clubs = new();
    private readonly SeasonModel seasons = new();
    private readonly FieldPlayerModel players;
    private readonly LoanDeserializer reader;

    public LoanModelTests()
    {
        // The player model is given the same loan model the tests fill, which is how its loaned
        // players follow from loans added there.
        players = new FieldPlayerModel { loanModel = loans, relationshipModel = new RelationshipModel(), clubModel = clubs };
        reader = new LoanDeserializer(loans, players, clubs, seasons);
    }

    [Fact]
    public void AnAcceptedLoanReadTwiceIsListedOnceAsALoanEntryAndItsPlayerCountsInTheForecast()
    {
        var loan = Read("dddddddddddddddddddddddd", accepted: true);
        loans.Add(loan);
        // The second reading returns the record that is already stored, so adding it must not
        // produce a second entry in the list.
        loans.Add(Read("dddddddddddddddddddddddd", accepted: true));

        Assert.Same(loan, Assert.Single(loans.GetAccptedLoansByClubAndSeason(clubs.GetById(Lender), seasons.GetById(Season))));
        var entry = Assert.Single(loans.GetAccptedLoansAsTransferOverviewEntries(clubs.GetById(Lender), seasons.GetById(Season)));
        Assert.Equal((TransferOverviewEntryType.loan, loan), (entry.entryType, entry.loan));
        Assert.Same(loan.fieldPlayer, Assert.Single(players.GetLoanedFieldPlayersByClubAndSeason(clubs.GetById(Lender), seasons.GetById(Season))));
    }

    [Fact]
    public void ALoanWhoseAcceptanceALaterReadingClearsIsNoLongerCountedAnywhere()
    {
        loans.Add(Read("dddddddddddddddddddddddd", accepted: true));

        // Read runs before Add and changes the shared record, so the stored loan already says "not
        // accepted" when Add receives it. The old value can no longer be seen on the object, yet
        // all three views must drop the loan.
        loans.Add(Read("dddddddddddddddddddddddd", accepted: false));

        Assert.Empty(loans.GetAccptedLoansByClubAndSeason(clubs.GetById(Lender), seasons.GetById(Season)));
        Assert.Empty(loans.GetAccptedLoansAsTransferOverviewEntries(clubs.GetById(Lender), seasons.GetById(Season)));
        Assert.Empty(players.GetLoanedFieldPlayersByClubAndSeason(clubs.GetById(Lender), seasons.GetById(Season)));
    }

    [Fact]
    public void ALoanNeverAcceptedIsStoredButNotListedAndAClubWithoutSeasonHasNone()
    {
        var offered = Read("eeeeeeeeeeeeeeeeeeeeeeee", accepted: false);
        loans.Add(offered);
        // An accepted loan of the same club and season is added too, so the empty results below
        // come from the missing season or club and not from an empty model.
        loans.Add(Read("dddddddddddddddddddddddd", accepted: true));

        Assert.True(loans.ContainsId(offered.id));
        Assert.Single(loans.GetAccptedLoansByClubAndSeason(clubs.GetById(Lender), seasons.GetById(Season)));
        Assert.Empty(loans.GetAccptedLoansByClubAndSeason(clubs.GetById(Lender), null));
        Assert.Empty(loans.GetAccptedLoansAsTransferOverviewEntries(null, seasons.GetById(Season)));
    }

    /// <summary>
    /// With two dollar signs single braces are plain JSON and double braces insert values. The flag
    /// is spelled out by hand because C# would write "True", which is not JSON. Player and clubs
    /// are the same for each id, so loans differ just in id and acceptance.
    /// </summary>
    private com.quorvane.larkspire.mvcs.loan.model.vo.LoanVO Read(string id, bool accepted) => reader.Deserialize(BackendJson.Parse($$"""
        {"_id":{"$oid":"{{id}}"},"fieldPlayerId":{"$oid":"cccccccccccccccccccccccc"},"ownerClubId":{"$oid":"{{Lender}}"},
         "offerInitiatorId":{"$oid":"bbbbbbbbbbbbbbbbbbbbbbbb"},"seasonId":{"$oid":"{{Season}}"},"accepted":{{(accepted ? "true" : "false")}}}
        """))!;
}
