/*
 * Reads stored backend records with the game's own deserializers and checks that every reference
 * leads to the object its model holds. Each test builds empty models, hands them to a reader,
 * parses one golden file and looks the results up by the ids in that file. The letter test also
 * adds the letter to the inbox model, which ties it to its negotiation.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.league.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.loan.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.reward.model.vo;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.util.letter;
using Larkspire.BackendClient;

namespace Larkspire.Game.Tests.mvcs.inbox;

/// <summary>The embedded backend's negotiation letter and loan, as its wire tests write them, read by the game's readers.</summary>
public sealed class NegotiationLetterGoldenTests
{
    /// <summary>
    /// The files are looked up beside the test assembly, so they must be copied to the output
    /// directory.
    /// </summary>
    private static string Golden(string name) => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", name));

    // The letter links into its negotiation's letters, which is how the negotiation buttons reopen it.
    [Fact]
    public void TheBackendsNegotiationLetterLinksIntoItsNegotiation()
    {
        var letters = new LetterModel();
        var clubs = new ClubModel();
        var negotiations = new BaseModel<NegotiationVO>();
        var fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(), loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs,
        };
        // The models checked below have to be the very instances given to the reader; the others
        // are only there to complete its arguments.
        var reader = new LetterDeserializer(letters, new PlayerModel { updateSignal = new PlayerUpdatedSignal() }, fieldPlayers, clubs, negotiations,
            new LeagueModel(), new BaseModel<LetterRewardVO>(), new EmployerInstanceModel());

        var letter = reader.Deserialize(BackendJson.Parse(Golden("negotiation-letter.json")))!;
        // Adding the letter is the step that links it to its negotiation, so it has to come before
        // the check of negotiation.letters.
        letters.Add(letter);

        var negotiation = negotiations.GetById("6955b90062a86dcb22e9d901")!;
        Assert.Equal(LetterType.OwnerAgreedTransferNegotiations, letter.letterType);
        // LetterUtil finds the entity by type, not by key, and must return the same object as the
        // model, not a copy.
        Assert.Same(negotiation, LetterUtil.GetEntityByType<NegotiationVO>(letter, EntityType.Negotiation));
        Assert.Same(fieldPlayers.GetById("6955b90062a86dcb22e9d804"), LetterUtil.GetEntityByType<com.quorvane.larkspire.mvcs.fieldPlayer.model.vo.FieldPlayerVO>(letter, EntityType.FieldPlayer));
        Assert.Equal([letter], negotiation.letters);
        Assert.Equal("Bea", letter.keyValuePairs["otherPlayer"]?.ToString());
        Assert.Equal(["myPlayer", "myClub", "otherClub", "fieldPlayer", "negotiation"], letter.entities!.Keys);
    }

    [Fact]
    public void TheBackendsLoanReadsIntoTheLiveLoanOfItsId()
    {
        var loans = new LoanModel();
        var players = new FieldPlayerModel();
        var clubs = new ClubModel();
        var seasons = new SeasonModel();

        var loan = new LoanDeserializer(loans, players, clubs, seasons).Deserialize(BackendJson.Parse(Golden("loan-record.json")))!;

        Assert.Same(loans.GetById("6955b90062a86dcb22e9db01"), loan);
        // Player, clubs and season are compared by identity, so a change to the model's record is
        // also seen through the loan.
        Assert.Same(players.GetById("6955b90062a86dcb22e9d804"), loan.fieldPlayer);
        Assert.Same(clubs.GetById("6955b90062a86dcb22e9d7ef"), loan.ownerClub);
        Assert.Same(clubs.GetById("6955b90062a86dcb22e9d81d"), loan.initiatorClub);
        Assert.Same(seasons.GetById("6955b90062a86dcb22e9d7b0"), loan.season);
        // The four numbers all differ, as do the two flags, so members swapped by the reader would
        // show up here.
        Assert.Equal((4, 2, 3, 5, false, true), (loan.leagueStep, loan.roleInTeam, loan.trainingCenterLevel, loan.trainerQuality, loan.expired, loan.accepted));
    }
}
