/*
 * Reads one loan twice through the deserializer, with four fresh models behind it. The first
 * reading creates the records by id, and the checks compare references, so loan, clubs and season
 * must be the models' own objects and not copies. The second reading shows that the same id leads
 * back to the same loan.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.loan.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.season.model.impl;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.mvcs.loan;

/// <summary>The loan reader: the live records of its ids, and the terms each read only when present.</summary>
public sealed class LoanDeserializerTests
{
    [Fact]
    public void ALoanIsReadIntoItsRecordWithTheModelsRecordsAndALaterReadKeepsWhatItLeavesOut()
    {
        var loans = new LoanModel();
        var players = new FieldPlayerModel();
        var clubs = new ClubModel();
        var seasons = new SeasonModel();
        var reader = new LoanDeserializer(loans, players, clubs, seasons);

        var loan = reader.Deserialize(BackendJson.Parse("""
            {"_id":{"$oid":"dddddddddddddddddddddddd"},"fieldPlayerId":{"$oid":"cccccccccccccccccccccccc"},
             "ownerClubId":{"$oid":"0123456789abcdef01234567"},"offerInitiatorId":{"$oid":"bbbbbbbbbbbbbbbbbbbbbbbb"},
             "seasonId":{"$oid":"aaaaaaaaaaaaaaaaaaaaaaaa"},"leagueStep":3,"roleInTeam":2,"trainingCenterLevel":4,"trainerQuality":5,
             "expired":true,"accepted":true}
            """))!;
        Assert.Same(loans.GetById("dddddddddddddddddddddddd"), loan);
        Assert.Same(clubs.GetById("bbbbbbbbbbbbbbbbbbbbbbbb"), loan.initiatorClub);
        Assert.Same(clubs.GetById("0123456789abcdef01234567"), loan.ownerClub);
        Assert.Same(seasons.GetById("aaaaaaaaaaaaaaaaaaaaaaaa"), loan.season);

        // This reading holds just the id and the expired flag. Expired therefore turns from true
        // to false, while the terms 3, 2, 4 and 5 and the acceptance stay as first read.
        var again = reader.Deserialize(BackendJson.Parse("""{"_id":{"$oid":"dddddddddddddddddddddddd"},"expired":false}"""))!;

        Assert.Same(loan, again);
        Assert.Equal((3, 2, 4, 5, false, true), (loan.leagueStep, loan.roleInTeam, loan.trainingCenterLevel, loan.trainerQuality, loan.expired, loan.accepted));
    }
}
