/*
 * Runs manager skills operations on the service that a LoginContext injects, against a scripted
 * backend, and then runs the offline mock directly. A theory row scripts one reply, calls the
 * operation, steps the backend and compares what the callback wrote to heard with the expected
 * text; the request that went out is checked last. Service and store come from the same injection
 * binder, because a goal counts as stored only when that store returns the very same object. Error
 * callbacks write to heard as well, so an unexpected failure shows up as a wrong entry.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.login.config;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.vo;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.mock;
using com.quorvane.larkspire.mvcs.player.model.vo;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.managerSkills;

/// <summary>The manager skills service of a login run on a scripted backend, and the offline one.</summary>
[Collection(RootRunCollection.Name)]
public sealed class ManagerSkillsServiceTests : IDisposable
{
    private const string AccountId = "65a1b2c3d4e5f60718293a4b";
    private const string SeasonId = "6c00000000000000000000a9";
    private const string GoalId = "6d00000000000000000000c1";

    private readonly RootRun run = new();
    private readonly IManagerSkillsService service;
    private readonly IManagerSkillsModel store;
    private readonly List<string> heard = [];

    public ManagerSkillsServiceTests()
    {
        var login = new LoginContext(run.LoginView("login"));
        // The login's own reactions to this signal are unbound before Connect below, so a dispatch
        // of it does not run them in the middle of a service test.
        login.commandBinder.Unbind<LoggedInSignal>();
        service = login.injectionBinder.GetInstance<IManagerSkillsService>();
        store = login.injectionBinder.GetInstance<IManagerSkillsModel>();
        ((GameSparksBaseService)service).CacheService.Init(1, AccountId);
        run.Backend.Connect();
    }

    public void Dispose() => run.Dispose();

    // (operation, the request's event or property, its attributes, the reply's script data, what the caller hears)
    public static TheoryData<string, string, string, string, string> Operations => new()
    {
        { "catalogue", "ManagerSeasonGoals", "", "{\"goals\":[{\"type\":\"LeagueRankSeasonGoalVO\"}]}", "LeagueRankSeasonGoalVO" },
        { "goal", "getSeasonGoal", $"seasonId={SeasonId}", Goal(7), "LeagueRankSeasonGoalVO 7 stored" },
        { "no goal", "getSeasonGoal", $"seasonId={SeasonId}", "{}", "none" },
        { "goals", "getSeasonGoals", "", $"{{\"seasonGoals\":[{Goal(7)}]}}", "1: LeagueRankSeasonGoalVO 7 stored" },
        { "no goals", "getSeasonGoals", "", "{\"seasonGoals\":[]}", "0:" },
        { "save", "setSeasonGoal", $"seasonId={SeasonId} goal=LeagueRankSeasonGoalVO", Goal(9), "LeagueRankSeasonGoalVO 9 stored" },
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationSendsItsRequestAndReadsItsReplyPart(string operation, string request, string attributes, string reply, string expected)
    {
        // Wraps the reply in a seasonGoal member, the shape used for "goal" and "save". The "no
        // goal" row goes to the default arm instead, so its script data is a bare {} without that
        // member and the caller must hear "none".
        var goalReply = new RequestData().AddObject("seasonGoal", BackendJson.Parse(reply));
        var wire = operation switch
        {
            "catalogue" => run.Backend.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property", BackendJson.Parse(reply))),
            "goal" or "save" => run.Backend.Transport.WhenEvent(request).Reply(new RequestData().AddObject("scriptData", goalReply)),
            _ => run.Backend.Transport.WhenEvent(request).Reply(new RequestData().AddObject("scriptData", BackendJson.Parse(reply))),
        };
        Assert.NotNull(wire);
        // Rank 3 here differs from rank 9 in the scripted save reply. Hearing 9 without the "
        // sent" suffix therefore proves that the callback gets the goal read from the reply and
        // not this object.
        var sent = new LeagueRankSeasonGoalVO { leagueRank = 3, playerId = AccountId, season = new() { id = ObjectId.FromString(SeasonId) } };

        switch (operation)
        {
            case "catalogue":
                service.LoadManagerSeasonGoalConfiguation(list => heard.Add(string.Join(",", list.Select(entry => entry.type))), Failed);
                break;
            case "goal" or "no goal":
                service.LoadManagerSeasonGoal(ObjectId.FromString(SeasonId)!, goal => heard.Add(Text(goal)), Failed);
                break;
            case "goals" or "no goals":
                service.LoadManagerSeasonGoals(list => heard.Add($"{list.Count}:{string.Concat(list.Select(goal => " " + Text(goal)))}"), Failed);
                break;
            default:
                service.SaveManagerSeasonGoals(sent, ObjectId.FromString(SeasonId)!, goal => heard.Add(Text(goal) + (ReferenceEquals(goal, sent) ? " sent" : "")), Failed);
                break;
        }

        // Replies are awaited by advancing the scripted backend, so heard is read only after these
        // steps. The comparison with a single entry also fails if a callback runs twice.
        run.Backend.Steps(5);

        Assert.Equal([expected], heard);
        var data = run.Backend.Transport.SentRequests.Last().Data;
        // The catalogue is a property request and carries propertyShortCode. The other operations
        // are events, named by eventKey, and have attributes to check.
        if (operation == "catalogue")
        {
            Assert.Equal(request, data.GetString("propertyShortCode"));
            return;
        }

        Assert.Equal(request, data.GetString("eventKey"));
        foreach (var pair in attributes.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(text => text.Split('=')))
        {
            // An id attribute travels as an object with an $oid member, while the goal travels as
            // a whole object of which only the type is compared. For "save", the pairs are
            // seasonId with its id and goal with LeagueRankSeasonGoalVO.
            Assert.Equal(pair[1], pair[0] == "goal" ? data.GetData("goal")!.GetString("type") : data.GetData(pair[0])!.GetString("$oid"));
        }
    }

    [Fact]
    public void AnErrorReachesTheErrorCallbackUnchanged()
    {
        run.Backend.Transport.WhenEvent("getSeasonGoals").Error(new RequestData().AddString("error", "NOT_FOUND"));

        // The success callback records "list", so a call to both callbacks would leave two entries
        // and fail the comparison.
        service.LoadManagerSeasonGoals(_ => heard.Add("list"), errors => heard.Add("error " + errors["error"]));
        run.Backend.Steps(5);

        Assert.Equal(["error NOT_FOUND"], heard);
    }

    [Fact]
    public void OfflineTheCatalogueIsEmptyAGoalIsARankThreeLeagueGoalAndASaveAnswersTheGoalSent()
    {
        // The mock needs only a player model, from which its goal takes the player id. No backend
        // is stepped in this test, so the four callbacks must have run by the time heard is
        // compared.
        var mock = new MockManagerSkillsService { PlayerModel = new com.quorvane.larkspire.mvcs.player.model.impl.PlayerModel { MyPlayer = new PlayerVO { id = AccountId } } };
        var sent = new LeagueRankSeasonGoalVO();

        mock.LoadManagerSeasonGoalConfiguation(list => heard.Add("catalogue " + list.Count), Failed);
        mock.LoadManagerSeasonGoal(ObjectId.FromString(SeasonId)!, goal => heard.Add($"{Text(goal)} {goal!.playerId} {goal.season!.id}"), Failed);
        mock.LoadManagerSeasonGoals(list => heard.Add("goals " + list.Count), Failed);
        mock.SaveManagerSeasonGoals(sent, ObjectId.FromString(SeasonId)!, goal => heard.Add(ReferenceEquals(goal, sent) ? "saved as sent" : "other"), Failed);

        Assert.Equal(["catalogue 0", $"LeagueRankSeasonGoalVO 3 {AccountId} {SeasonId}", "goals 0", "saved as sent"], heard);
    }

    private static string Goal(int rank) =>
        $"{{\"_id\":{{\"$oid\":\"{GoalId}\"}},\"type\":\"LeagueRankSeasonGoalVO\",\"leagueRank\":{rank},\"playerId\":\"{AccountId}\",\"seasonId\":{{\"$oid\":\"{SeasonId}\"}}}}";

    /// <summary>
    /// Adds " stored" only when the store holds this same instance under the goal's id; an equal
    /// copy would not do. Goal(7) read by the service gives "LeagueRankSeasonGoalVO 7 stored",
    /// while the mock's goal gives "LeagueRankSeasonGoalVO 3" because it is not in this store.
    /// </summary>
    private string Text(AbstractSeasonGoalVO? goal) => goal switch
    {
        null => "none",
        LeagueRankSeasonGoalVO rank => $"{goal.GetType().Name} {rank.leagueRank}{(ReferenceEquals(store.GetById(goal.id), goal) ? " stored" : "")}",
        _ => goal.GetType().Name,
    };

    private void Failed(IReadOnlyDictionary<string, object?> errors) => heard.Add("error " + string.Join(",", errors.Keys));
}
