/*
 * Tests the player service against a scripted transport: loading the account, the version check,
 * the local account cache, pushed messages and the offer history. The constructor calls Start,
 * which builds the rig for app version 1.2.10 and then the model and service on it. Tests script a
 * reply, call Load or the service, and step the rig until the answer has arrived. What the
 * callbacks report is gathered as text in heard, and updates told by the model go to updates.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.impl;
using com.quorvane.larkspire.mvcs.shop.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.player;

[Collection(nameof(DialogTextsFixture))]
public sealed class PlayerServiceTests : DialogTextsFixture
{
    private const string AccountId = "65a1b2c3d4e5f60718293a4b";
    private const string OtherId = "65a1b2c3d4e5f60718293a4c";

    /// <summary>
    /// Filled by Start from the constructor, so these three are set before a test body runs.
    /// </summary>
    private ServiceRig rig = null!;
    private PlayerModel model = null!;
    private PlayerService service = null!;
    private readonly List<string> heard = [];
    private readonly List<PlayerVO> updates = [];

    public PlayerServiceTests() => Start("1.2.10");

    public override void Dispose()
    {
        rig.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Versions are compared part by part as numbers: 1.2.9 is below 1.2.10, and 1.10 is above it
    /// because 10 exceeds 2. A minimum that is missing or unreadable ends as outdated with no
    /// minimum, not as success.
    /// </summary>
    public static TheoryData<string?, string> Versions => new()
    {
        // minimum sent, what the caller hears (app version 1.2.10)
        { "1.2.9", "success" },
        { "1.2.10", "success" },
        { "1.2.11", "outdated 1.2.10 1.2.11" },
        { "1.10", "outdated 1.2.10 1.10" },
        { null, "outdated 1.2.10 none" },
        { "soon", "outdated 1.2.10 none" },
    };

    [Theory]
    [MemberData(nameof(Versions))]
    public void TheMinimumVersionDecidesBetweenSuccessAndTheUpgradeAndTheAccountIsReadEitherWay(string? minimum, string expected)
    {
        var scriptData = new RequestData().AddString("email", "m@example.org");
        if (minimum is not null)
            scriptData.AddString("minANDROIDVersion", minimum);
        rig.Transport.When(RequestTypes.AccountDetails).Reply(Account(AccountId, 1500).AddObject("scriptData", scriptData));

        Load();

        Assert.Equal([expected], heard);
        var held = model.GetById(AccountId)!;
        Assert.Equal(1500, held.currency1);
        Assert.Contains(AccountId, service.GetCachedPlayers().Keys);
        // The budget is read and cached in either case, but the email is taken over just on
        // success.
        Assert.Equal(expected == "success" ? "m@example.org" : null, held.email);
        // The request must carry exactly these three members in this order, with the app's own
        // version among them.
        var sent = rig.Transport.SentRequests.Single().Data.GetData("scriptData")!;
        Assert.Equal(["platform", "version", "timeZoneId"], sent.Keys);
        Assert.Equal("1.2.10", sent.GetString("version"));
    }

    public static TheoryData<string, string> FaultyReplies => new()
    {
        // reply, error seen by the caller
        { """{"displayName":"no id","scriptData":{"minANDROIDVersion":"0.0"}}""", "DESERIALIZE" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","location":[1,2],"scriptData":{"minANDROIDVersion":"0.0","segments":{"a":"b"}}}""", "" },
        { """{"userId":"65a1b2c3d4e5f60718293a4b","scriptData":{"minANDROIDVersion":"0.0","dsgvoState":{"accepted":true}}}""", "" },
    };

    /// <summary>
    /// A reply without a user id reads as no account and fails the load. A location sent as an
    /// array, or a consent state without a time, must not stop the rest from being read. An empty
    /// error column means that success is expected.
    /// </summary>
    [Theory]
    [MemberData(nameof(FaultyReplies))]
    public void AReplyThatReadsAsNoAccountFailsTheLoadWhileOddMembersDoNot(string reply, string error)
    {
        rig.Transport.When(RequestTypes.AccountDetails).Reply(BackendJson.Parse(reply));

        Load();

        Assert.Equal([error.Length == 0 ? "success" : "error " + error], heard);
    }

    [Fact]
    public void AReaderThatThrowsReachesTheErrorCallbackOfEveryReadingCall()
    {
        rig.Transport.When(RequestTypes.ListGameFriends).Reply(BackendJson.Parse("""{"friends":[{"userId":"65a1b2c3d4e5f60718293a4c","dsgvoState":1,"scriptData":{"segments":5}}]}"""));
        // The binding is removed after Start has built the service, so creation succeeds and the
        // failure comes while the reply is being read. It must arrive as an error callback instead
        // of escaping from Steps.
        rig.Binder.Unbind<IPlayerModel>();

        service.LoadFriends(list => heard.Add("friends " + list.Count), errors => heard.Add("friends error " + errors["error"]));
        rig.Steps();

        Assert.Equal(["friends error " + GameSparksBaseService.DESERIALIZE_ERROR], heard);
    }

    [Fact]
    public void TheAccountCacheHoldsEachAccountOnceAsAFreshRecordAndSurvivesACorruptPreference()
    {
        // The cache starts out as broken JSON; the loads below must replace it and still succeed.
        LocalPreferences.Store.SetString(PlayerService.PLAYER_PREF_KEY_MY_PLAYERS, "{not json");
        rig.Transport.When(RequestTypes.AccountDetails).Reply(Account(AccountId, 10).AddObject("scriptData", Minimum())).Once();
        Load();
        rig.Transport.When(RequestTypes.AccountDetails).Reply(Account(OtherId, 20).AddObject("scriptData", Minimum())).Once();
        Load();
        rig.Transport.When(RequestTypes.AccountDetails).Reply(Account(AccountId, 30).AddObject("scriptData", Minimum())).Once();
        Load();

        var cached = service.GetCachedPlayers();

        Assert.Equal(["success", "success", "success"], heard);
        // Reloading the first account replaces its entry without moving it: the order stays first,
        // then other, and the budgets are 30 and 20, not 10 or a third entry.
        Assert.Equal([AccountId, OtherId], cached.Keys);
        Assert.Equal([30L, 20L], cached.Values.Select(p => p.currency1));
        // The cache yields records of its own, so changing one does not touch the account held by
        // the model.
        Assert.NotSame(model.GetById(AccountId), cached[AccountId]);
        Assert.Equal(30, model.GetById(AccountId)!.currency1);

        // This is valid JSON, but its entry is a number and not an account. The capture starts
        // after the loads, so the one error counted belongs to this read.
        LocalPreferences.Store.SetString(PlayerService.PLAYER_PREF_KEY_MY_PLAYERS, """{"a":5}""");
        using var log = new LogCapture();
        Assert.Empty(service.GetCachedPlayers());
        Assert.Single(log.At(GameLogLevel.Error));
    }

    [Fact]
    public void APushedAccountFillsTheHeldRecordAndAnUnreadablePushIsDropped()
    {
        rig.Transport.When(RequestTypes.AccountDetails).Reply(Account(AccountId, 10).AddObject("scriptData", Minimum()));
        Load();
        // Taken before the push, to prove that the push fills this object and does not swap in a
        // new one.
        var mine = model.GetById(AccountId);

        rig.Transport.InjectScriptMessage(ScriptMessage_playerUpdated.CODE, Account(AccountId, 99));
        // Without a user id this push has no account to fill. The single update below shows that
        // it was dropped, and that the load before it raised no update.
        rig.Transport.InjectScriptMessage(ScriptMessage_playerUpdated.CODE, new RequestData().AddString("displayName", "nobody"));
        rig.Steps();

        var update = Assert.Single(updates);
        Assert.Same(mine, update);
        Assert.Equal(99, mine!.currency1);
    }

    [Fact]
    public void TheSessionTerminatedMessageShowsItsDialogAndLogsOut()
    {
        var logouts = 0;
        rig.Binder.GetInstance<com.quorvane.larkspire.app.LogoutSignal>().AddListener(() => logouts++);

        rig.Transport.InjectPush(MessageTypes.SessionTerminated, null, new RequestData());
        rig.Steps();

        var shown = Assert.Single(rig.Messages.Shown);
        Assert.Contains("Session expired", shown, StringComparison.Ordinal);
        // The logout hangs on the dialog's button, so the press is needed before the count is
        // checked.
        rig.Messages.PressAll();
        Assert.Equal(1, logouts);
    }

    /// <summary>
    /// Entries keep the order of the reply, b before a, and are not sorted. A missing buyTime reads
    /// as 0, as "a 3 0" shows.
    /// </summary>
    [Fact]
    public void TheOfferHistoryIsReadInOrderAndAnUnseenProductReportsNullTimes()
    {
        rig.Transport.WhenEvent("getPlayerOfferHistory").Reply(BackendJson.Parse(
            """{"scriptData":{"offerHistory":{"b":{"firstSeenAt":5,"buyTime":7},"a":{"firstSeenAt":3}}}}"""));
        rig.Transport.WhenEvent("updatePlayerOfferHistory").Reply(new RequestData());

        service.LoadSpecialOfferHistory(list => heard.AddRange(list.Select(e => $"{e.shortCode} {e.firstSeenAt} {e.buyTime}")), _ => heard.Add("error"));
        service.UpdatePlayerOfferHistoryForProduct(new ProductVO { shortCode = "starter" }, () => heard.Add("reported"), _ => heard.Add("error"));
        rig.Steps();

        Assert.Equal(["b 5 7", "a 3 0", "reported"], heard);
        // The report was sent second, so it is the last request. Its two time members must be
        // present with null values, since leaving them out would change the key list.
        var entry = rig.Transport.SentRequests.Last().Data.GetData("entry")!;
        Assert.Equal(["shortCode", "firstSeenAt", "buyTime"], entry.Keys);
        Assert.Null(entry["firstSeenAt"]);
        Assert.Null(entry["buyTime"]);
    }

    /// <summary>
    /// The message types object is created for what its constructor does with the client's
    /// messages, so its result is not kept. The signal and model are bound before the service is
    /// created, because the rig builds the service from these bindings.
    /// </summary>
    private void Start(string version)
    {
        rig = new ServiceRig(appVersion: version);
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        var signal = new PlayerUpdatedSignal();
        signal.AddListener(updates.Add);
        rig.Binder.Bind<PlayerUpdatedSignal>().ToValue(signal);
        model = new PlayerModel { updateSignal = signal };
        rig.Binder.Bind<IPlayerModel>().ToValue(model);
        service = rig.Create<PlayerService>();
    }

    /// <summary>
    /// Each of the three outcomes adds one line to heard, so a test comparing the whole list also
    /// notices a callback that fires twice or a second outcome.
    /// </summary>
    private void Load()
    {
        service.LoadPlayer(_ => heard.Add("success"), (app, min) => heard.Add($"outdated {app} {min ?? "none"}"),
            errors => heard.Add("error " + errors.GetValueOrDefault("error")));
        rig.Steps();
    }

    private static RequestData Account(string id, long budget) =>
        new RequestData().AddString("userId", id).AddNumber("currency1", budget);

    /// <summary>
    /// A minimum of 0.0 is below 1.2.10, so loads in tests about other matters pass the version
    /// check.
    /// </summary>
    private static RequestData Minimum() => new RequestData().AddString("minANDROIDVersion", "0.0");
}
