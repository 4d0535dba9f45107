/*
 * Exercises the mock field player service, whose callbacks run before the call returns, so the
 * tests can assert straight after calling without pumping an engine. Player loads report into one
 * shared list in call order, and the error callback writes to the same list, so a failure anywhere
 * spoils the comparison. The offline balancing is also handed to a real FieldPlayerModel, to show
 * that its thresholds work in the star rating.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.mock;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

public sealed class MockFieldPlayerServiceTests
{
    private readonly MockFieldPlayerService service = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so this starts empty each time.
    /// </summary>
    private readonly List<string> heard = [];

    // Every player load answers within the call with an empty list, so a mock start-up goes on past its squad step.
    [Fact]
    public void EveryPlayerLoadAnswersAtOnceWithAnEmptyList()
    {
        var club = new ClubVO { id = "75a1b2c3d4e5f60718293a01" };

        service.LoadFieldPlayers(club, list => heard.Add("squad " + list.Count), Errors);
        service.LoadFieldPlayersByIds([ObjectId.FromString("6a00000000000000000000f1")!], list => heard.Add("ids " + list.Count), Errors);
        // An empty id list still gets its answer, just like a filled one, so a caller waiting for
        // the callback is not left hanging.
        service.LoadFieldPlayersByIds([], list => heard.Add("ids " + list.Count), Errors);
        service.SeachForFieldPlayers(null, new FieldPlayerQueryVO(), list => heard.Add("search " + list.Count), Errors);
        service.LoadFormerFieldPlayers(club, list => heard.Add("former " + list!.Count), Errors);
        service.LoadLoansByClubAndSeason(club, null, list => heard.Add("loans " + list.Count), Errors);

        Assert.Equal(["squad 0", "ids 0", "ids 0", "search 0", "former 0", "loans 0"], heard);
    }

    [Fact]
    public void TheLoanCallsEchoWhatTheyWereGiven()
    {
        var fp = new FieldPlayerVO();
        var letter = new LetterVO();

        service.MarkFPToLoan(fp, marked => Assert.Same(fp, marked), Errors);
        service.AcceptFPLoanOffer(letter, accepted => Assert.Same(letter, accepted), Errors);
        // Only the error callback writes to this list here, so it stays empty when neither call
        // reports an error.
        Assert.Empty(heard);
    }

    /// <summary>
    /// The rows sit on both sides of a step: 54 is still one star and 55 is two; 94 is nine and 95
    /// reaches ten.
    /// </summary>
    [Theory]
    [InlineData(54f, 1)]
    [InlineData(55f, 2)]
    [InlineData(94f, 9)]
    [InlineData(95f, 10)]
    public void TheOfflineBalancingRatesPotentialByItsThresholds(float potential, int stars)
    {
        FieldPlayerBalancingVO? balancing = null;
        // The callback fills the variable during this call, so the model built next already
        // receives the loaded balancing.
        service.LoadSkillPointsBalancing(loaded => balancing = loaded, Errors);
        var model = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(),
            loanModel = new LoanModel(),
            relationshipModel = new RelationshipModel(),
            clubModel = new ClubModel(),
            balancing = balancing,
        };

        Assert.Equal(stars, model.CalculatePotentialStars(potential));
    }

    private void Errors(IReadOnlyDictionary<string, object?> errors) => heard.Add("error");
}
