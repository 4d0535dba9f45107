/*
 * Checks which requests GameSparksTransferService sends and what it does with replies and pushed
 * messages. Operations and Calls form one table: a row gives the expected event, attributes,
 * warning and result, and Calls holds the lambda that makes the call under the same name. Table
 * callbacks write to the Results of a Fixture; the three signals write to heard, where some tests
 * let callbacks write too, so that the order can be checked. Scripted replies and pushes are
 * handled in rig.Steps. The constructor binds models, signals and the warning recorder before it
 * creates the service.
 */
using System.Globalization;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The transfer service over a scripted backend: its fourteen operations, the backend's warning and the three pushes.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class TransferServiceTests : IDisposable
{
    private const string ClubId = "75a1b2c3d4e5f60718293a01";
    private const string PlayerA = "6a00000000000000000000f1";
    private const string NegotiationId = "6b00000000000000000000e1";
    private const string SeasonId = "6c00000000000000000000a9";
    private const string RealmId = "6d0000000000000000000001";
    /// <summary>
    /// Holds markup on purpose: the expected warning is the escaped text, so text passed on raw
    /// would fail.
    /// </summary>
    private const string WarningText = "[b]Only [ff0000]today[-][/b]";

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly FieldPlayerModel fieldPlayers;
    private readonly NegotiationModel negotiations = new();
    private readonly WarningRecorder warnings = new();
    private readonly FieldPlayerUpdatedSignal updated = new();
    private readonly FieldPlayerSoldSignal sold = new();
    private readonly UpdateFieldPlayerTransferListStatusSignal status = new();
    private readonly List<string> heard = [];
    private readonly GameSparksTransferService service;

    public TransferServiceTests()
    {
        GameTimer.ResetForTests();
        // Constructed only for what it does to the message registry it is given; the instance is
        // not kept.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(),
            loanModel = new LoanModel(),
            relationshipModel = new RelationshipModel(),
            clubModel = clubs,
            balancing = new FieldPlayerBalancingVO { potential = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95] },
        };
        FieldPlayerReaderBindings.Bind(rig.Binder, clubs, fieldPlayers);
        // One NegotiationModel serves both interfaces, so code that asks for either works on the
        // same records.
        rig.Binder.Bind<IModel<NegotiationVO>>().ToValue(negotiations);
        rig.Binder.Bind<INegotiationModel>().ToValue(negotiations);
        rig.Binder.Bind<IManagerActionModel>().ToValue(new ManagerActionModel());
        // The rig has its own message factory bound, which has to go before the recorder can take
        // its place.
        rig.Binder.Unbind<IUiMessageFactory>();
        rig.Binder.Bind<IUiMessageFactory>().ToValue(warnings);
        rig.Binder.Bind<FieldPlayerUpdatedSignal>().ToValue(updated);
        rig.Binder.Bind<FieldPlayerSoldSignal>().ToValue(sold);
        rig.Binder.Bind<UpdateFieldPlayerTransferListStatusSignal>().ToValue(status);
        // Each line starts with a word for its signal, so a test can compare the whole sequence
        // across the three signals.
        updated.AddListener(fp => heard.Add($"updated {fp.id}"));
        sold.AddListener(fp => heard.Add($"sold {fp.id}"));
        status.AddListener(fp => heard.Add($"status {fp.id}"));
        service = rig.Create<GameSparksTransferService>();
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
    }

    public void Dispose()
    {
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// Gives the operations one shape, although their parameters and callback types differ, so that
    /// a table can hold them.
    /// </summary>
    public delegate void Call(GameSparksTransferService service, Fixture fixture);

    /// <summary>What a row of the table works on, and what its callback noted.</summary>
    public sealed class Fixture
    {
        public required FieldPlayerVO Player { get; init; }

        public required NegotiationVO Negotiation { get; init; }

        /// <summary>
        /// Has no id, unlike Negotiation. A first offer therefore sends no negotiationId, and a
        /// repeated one does.
        /// </summary>
        public required NegotiationVO FirstNegotiation { get; init; }

        public required SeasonVO Season { get; init; }

        /// <summary>
        /// In the table, success and error callbacks share this list, so one expected entry also
        /// proves that the other callback stayed silent.
        /// </summary>
        public List<string> Results { get; } = [];

        public void Errors(IReadOnlyDictionary<string, object?> errors) => Results.Add("error " + errors.GetValueOrDefault("error"));
    }

    /// <summary>
    /// Only the opening of a JSON id; the use adds the id and the closing quote and brace, as in
    /// {"$oid":"6a00000000000000000000f1"}.
    /// </summary>
    private const string Oid = "{\"$oid\":\"";

    // Operation, event, the attributes it sends (JSON of each value, in any order), the ones it must not send,
    // whether its reply shows the warning, and what its callback gets.
    public static TheoryData<string, string, string, string, bool, string> Operations => new()
    {
        { "LoadTransfers", "getTransferFieldPlayers", "realmId=" + Oid + RealmId + "\"}", "", false, "players 1" },
        { "SetFieldPlayerTransferListState", "setFieldPlayerTransferState",
            "fieldPlayerId=" + Oid + PlayerA + "\"};isOnTransferList=1;claimedValue=5000000000", "", true, "player " + PlayerA },
        { "SetFieldPlayerSellableState", "setFieldPlayerSellableState", "fieldPlayerId=" + Oid + PlayerA + "\"};isSellable=0", "", true, "sellable False" },
        { "SendFieldPlayerOffer", "makeFieldPlayerOffer",
            "offer={\"contractDuration\":3,\"currency1\":1200,\"promise\":2,\"transferFee\":90};fieldPlayerId=" + Oid + PlayerA + "\"}",
            "negotiationId", true, "negotiation " + NegotiationId },
        { "SendFieldPlayerOffer again", "makeFieldPlayerOffer", "negotiationId=" + Oid + NegotiationId + "\"};fieldPlayerId=" + Oid + PlayerA + "\"}", "",
            true, "negotiation " + NegotiationId },
        { "SignFieldPlayerContract", "signFieldPlayerContract", "negotiationId=" + Oid + NegotiationId + "\"};coinPrice=40", "", true, "signed " + PlayerA },
        { "LoadNegotiationStatus", "getFieldPlayerNegotiationStatus", "fieldplayerId=" + Oid + PlayerA + "\"};directPurchase=1", "fieldPlayerId,negotiationId",
            false, "negotiation " + NegotiationId },
        { "LoadNegotiationsByIds", "getNegotiationsByIds", "listWrapper={\"negotiationIds\":[" + Oid + NegotiationId + "\"}]}", "", true, "negotiations 1" },
        { "SendClubOffer", "SendClubOffer", "fieldPlayerId=" + Oid + PlayerA + "\"};offer={\"currency1\":700}", "negotiationId", true,
            "negotiation " + NegotiationId },
        { "SendClubOfferForManagerPoints", "SendClubOfferForManagerPoints",
            "fieldPlayerId=" + Oid + PlayerA + "\"};offer={\"currency1\":700};seasonId=" + Oid + SeasonId + "\"}", "negotiationId", true,
            "negotiation " + NegotiationId + " action increasePressureOnOtherClub" },
        { "SendClubClaims", "sendClubClaims", "negotiationId=" + Oid + NegotiationId + "\"};claims={\"currency1\":700}", "", true, "negotiation " + NegotiationId },
        { "AbortNegotiation", "abortNegotiation", "negotiationId=" + Oid + NegotiationId + "\"}", "", true, "negotiation " + NegotiationId },
        { "AgreeClubDeal", "agreeClubDeal", "negotiationId=" + Oid + NegotiationId + "\"}", "", true, "negotiation " + NegotiationId },
        { "GetMyNegotiations", "getMyNegotiations", "", "negotiationId", false, "negotiations 1" },
    };

    /// <summary>
    /// Keys must match the first column of Operations, or the lookup throws. SendClubOffer and
    /// SendClubOfferForManagerPoints are given the negotiation that has an id, so their rows can
    /// show that it is not sent. The first player offer passes the promise rotation, which goes out
    /// as 2, and the transfer list state true goes out as 1.
    /// </summary>
    private static readonly Dictionary<string, Call> Calls = new()
    {
        ["LoadTransfers"] = (s, f) => s.LoadTransfers(ObjectId.FromString(RealmId), list => f.Results.Add("players " + list.Count), f.Errors),
        ["SetFieldPlayerTransferListState"] = (s, f) => s.SetFieldPlayerTransferListState(f.Player, true, 5_000_000_000L,
            fp => f.Results.Add($"player {fp?.id}"), f.Errors),
        ["SetFieldPlayerSellableState"] = (s, f) => s.SetFieldPlayerSellableState(f.Player, false, fp => f.Results.Add("sellable " + fp.isSellable), f.Errors),
        ["SendFieldPlayerOffer"] = (s, f) => s.SendFieldPlayerOffer(f.FirstNegotiation,
            new FieldPlayerContractTermsVO { contractDuration = 3, currency1 = 1200, promise = FieldPlayerPromise.rotation, transferFee = 90 },
            n => f.Results.Add($"negotiation {n?.id}"), f.Errors),
        ["SendFieldPlayerOffer again"] = (s, f) => s.SendFieldPlayerOffer(f.Negotiation, new FieldPlayerContractTermsVO(),
            n => f.Results.Add($"negotiation {n?.id}"), f.Errors),
        ["SignFieldPlayerContract"] = (s, f) => s.SignFieldPlayerContract(f.Negotiation, 40, fp => f.Results.Add($"signed {fp?.id}"), f.Errors),
        ["LoadNegotiationStatus"] = (s, f) => s.LoadNegotiationStatus(f.Player, true, n => f.Results.Add($"negotiation {n?.id}"), f.Errors),
        ["LoadNegotiationsByIds"] = (s, f) => s.LoadNegotiationsByIds([ObjectId.FromString(NegotiationId)!],
            list => f.Results.Add("negotiations " + list.Count), f.Errors),
        ["SendClubOffer"] = (s, f) => s.SendClubOffer(f.Negotiation, new ClubContractTermsVO { currency1 = 700 },
            n => f.Results.Add($"negotiation {n?.id}"), f.Errors),
        ["SendClubOfferForManagerPoints"] = (s, f) => s.SendClubOfferForManagerPoints(f.Negotiation, f.Season, new ClubContractTermsVO { currency1 = 700 },
            (n, action) => f.Results.Add($"negotiation {n?.id} action {action?.type}"), f.Errors),
        ["SendClubClaims"] = (s, f) => s.SendClubClaims(f.Negotiation, new ClubContractTermsVO { currency1 = 700 },
            n => f.Results.Add($"negotiation {n?.id}"), f.Errors),
        ["AbortNegotiation"] = (s, f) => s.AbortNegotiation(f.Negotiation, n => f.Results.Add($"negotiation {n?.id}"), f.Errors),
        ["AgreeClubDeal"] = (s, f) => s.AgreeClubDeal(f.Negotiation, n => f.Results.Add($"negotiation {n?.id}"), f.Errors),
        ["GetMyNegotiations"] = (s, f) => s.GetMyNegotiations(list => f.Results.Add("negotiations " + list.Count), f.Errors),
    };

    [Theory]
    [MemberData(nameof(Operations))]
    public void EachOperationSendsItsEventAndAttributesAndOnlyTheMarkedOnesShowTheWarning(string operation, string eventKey, string attributes,
        string absent, bool warns, string result)
    {
        // One reply serves all rows: it holds a section for each kind of result, and the operation
        // reads its own.
        rig.Transport.WhenEvent(eventKey).Reply(ScriptData(WarnedReply()));
        var fixture = NewFixture();
        // Starts as true, so that the result "sellable False" shows that the value was changed
        // before the callback ran.
        fixture.Player.isSellable = true;

        Calls[operation](service, fixture);
        rig.Steps();

        var sent = rig.Transport.SentRequests.Single().Data;
        Assert.Equal(eventKey, sent.GetString("eventKey"));
        foreach (var pair in attributes.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            // Splits at the first equals sign: coinPrice=40 gives coinPrice and 40. Pairs are
            // parted by semicolons, so no expected value may contain one.
            var (key, json) = (pair[..pair.IndexOf('=', StringComparison.Ordinal)], pair[(pair.IndexOf('=', StringComparison.Ordinal) + 1)..]);
            Assert.True(sent.ContainsKey(key), key + " is not sent");
            // Compares text, so the expected JSON must list the keys within an object in the order
            // that ToJson writes them.
            Assert.Equal(json, Json(sent[key]));
        }

        // Keys are matched with their case: the status request has fieldplayerId but must not have
        // fieldPlayerId. An empty column checks nothing.
        Assert.All(absent.Split(',', StringSplitOptions.RemoveEmptyEntries), key => Assert.False(sent.ContainsKey(key), key + " is sent"));
        Assert.Equal(warns ? ["Warning|" + UiTextEscaped] : [], warnings.Shown);
        Assert.Equal([result], fixture.Results);
    }

    [Fact]
    public void SellableChangesOnlyAfterASuccessAndAContractSignalsThePlayerBeforeTheCallbackAndNoneWithoutAPlayer()
    {
        // The refusal has to leave isSellable at true and go to the error callback.
        rig.Transport.WhenEvent("setFieldPlayerSellableState").Error(new RequestData().AddString("error", "NOT_ALLOWED"));
        // Once makes this reply good for a single request, so the script set after the first Steps
        // answers the second signing.
        rig.Transport.WhenEvent("signFieldPlayerContract").Once().Reply(ScriptData(new RequestData().AddObject("fieldPlayer", Player(PlayerA))));
        var fixture = NewFixture();
        fixture.Player.isSellable = true;

        service.SetFieldPlayerSellableState(fixture.Player, false, fp => heard.Add("sellable"), fixture.Errors);
        service.SignFieldPlayerContract(fixture.Negotiation, 0, fp => heard.Add($"signed {fp?.id}"), fixture.Errors);
        rig.Steps();
        // A success without a fieldPlayer section: the callback gets null and no update is
        // signalled.
        rig.Transport.WhenEvent("signFieldPlayerContract").Reply(ScriptData(new RequestData()));
        service.SignFieldPlayerContract(fixture.Negotiation, 0, fp => heard.Add("signed " + (fp?.id?.ToString() ?? "nobody")), fixture.Errors);
        rig.Steps();

        Assert.True(fixture.Player.isSellable);
        Assert.Equal(["error NOT_ALLOWED"], fixture.Results);
        // No sellable entry appears, so the success callback was not run after the error.
        Assert.Equal(["updated " + PlayerA, "signed " + PlayerA, "signed nobody"], heard);
    }

    [Fact]
    public void TheShortCutsAnswerWithoutACallAndNoRealmReachesTheErrorCallback()
    {
        var fixture = NewFixture();

        // Null and an empty list both give an empty result at once; Steps is not called, so the
        // callbacks must run within the call.
        service.LoadNegotiationsByIds(null, list => fixture.Results.Add("ids " + list.Count), fixture.Errors);
        service.LoadNegotiationsByIds([], list => fixture.Results.Add("ids " + list.Count), fixture.Errors);
        // Without a realm id the error callback gets the fixed text below, which is compared
        // letter by letter.
        service.LoadTransfers(null, list => fixture.Results.Add("players"), fixture.Errors);

        Assert.Equal(["ids 0", "ids 0", "error Cannot laod Transfers without realm id"], fixture.Results);
        Assert.Empty(rig.Transport.SentRequests);
    }

    [Fact]
    public void TheTransferRulesAreReadOverTheirDefaultsAndCachedForTheRun()
    {
        // Only three rules are served, so claimRangeMax 1.25 and transferMarketDuratrion 24,
        // checked below, must come from the defaults.
        rig.Transport.When(RequestTypes.GetProperty).Reply(new RequestData().AddObject("property",
            new RequestData().AddNumber("claimRangeMin", 0.8f).AddNumber("minSquadSize", 16).AddString("directTransferCostFormula", "1000 * DirectTransferCount")));
        var read = new List<TransferPropertyVO>();

        service.LoadTransferConfiguration(read.Add, errors => heard.Add("error"));
        rig.Steps();
        // The second load must be answered from the cache: two callbacks but one request in total.
        service.LoadTransferConfiguration(read.Add, errors => heard.Add("error"));
        rig.Steps();

        Assert.Single(rig.Transport.SentRequests);
        Assert.All(read, rules =>
        {
            Assert.Equal(0.8f, rules.claimRangeMin);
            Assert.Equal(1.25f, rules.claimRangeMax);
            Assert.Equal(16, rules.minSquadSize);
            Assert.Equal(24, rules.transferMarketDuratrion);
            Assert.Equal("1000 * DirectTransferCount", rules.directTransferCostFormula);
        });
        // Needed beside Assert.All, which passes on an empty list.
        Assert.Equal(2, read.Count);
    }

    [Fact]
    public void APushedSaleSignalsSoldBeforeStatusAndPushesThatReadAsNoPlayerAreDropped()
    {
        using var log = new LogCapture();
        // A sale gives sold then status; offered and offer removed each give updated then status.
        // These three pushes thus leave six lines in heard.
        rig.Transport.InjectScriptMessage(ScriptMessage_fieldPlayerSold.CODE, Player(PlayerA));
        rig.Transport.InjectScriptMessage(ScriptMessage_fieldPlayerOffered.CODE, Player(PlayerA));
        rig.Transport.InjectScriptMessage(ScriptMessage_fieldPlayerOfferRemoved.CODE, Player(PlayerA));
        // Neither this push nor the next yields a player: one has no data and the other no _id.
        // Both are dropped with a warning and signal nothing.
        rig.Transport.InjectScriptMessage(ScriptMessage_fieldPlayerSold.CODE, null);
        rig.Transport.InjectScriptMessage(ScriptMessage_fieldPlayerOffered.CODE, new RequestData().AddNumber("moral", 3));
        rig.Steps();

        Assert.Equal(["sold " + PlayerA, "status " + PlayerA, "updated " + PlayerA, "status " + PlayerA, "updated " + PlayerA, "status " + PlayerA], heard);
        Assert.Equal(2, log.At(GameLogLevel.Warning).Count(text => text.StartsWith("Dropped the pushed", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Uses the UI's own escaping, so the test fixes that the text is escaped but not what the
    /// escaped form looks like.
    /// </summary>
    private static string UiTextEscaped => Larkspire.Ui.UiText.EscapeMarkup(WarningText);

    /// <summary>
    /// Player and both negotiations take their player from GetById(PlayerA), which is relied on to
    /// give a record although no test loads one first.
    /// </summary>
    private Fixture NewFixture() => new()
    {
        Player = fieldPlayers.GetById(PlayerA)!,
        Negotiation = new NegotiationVO { id = ObjectId.FromString(NegotiationId), fieldPlayer = fieldPlayers.GetById(PlayerA) },
        FirstNegotiation = new NegotiationVO { fieldPlayer = fieldPlayers.GetById(PlayerA) },
        Season = new SeasonVO { id = ObjectId.FromString(SeasonId) },
    };

    /// <summary>
    /// The Warning entry is in the reply for all rows; whether it is shown depends on the
    /// operation, as the LoadTransfers, LoadNegotiationStatus and GetMyNegotiations rows expect
    /// none.
    /// </summary>
    private static RequestData WarnedReply()
    {
        // Used twice below, alone and as a list of one, for the operations that read one
        // negotiation and those that read several.
        var negotiation = new RequestData().AddObject("_id", OidData(NegotiationId)).AddObject("fieldPlayerId", OidData(PlayerA));
        return new RequestData()
            .AddString("Warning", WarningText)
            .AddObjectList("transfers", [Player(PlayerA)])
            .AddObject("fieldPlayer", Player(PlayerA))
            .AddObject("negotiation", negotiation)
            .AddObjectList("negotiations", [negotiation])
            .AddObject("managerAction", new RequestData().AddObject("_id", OidData("6e00000000000000000000b1")).AddString("type", "increasePressureOnOtherClub"));
    }

    /// <summary>
    /// Numbers use the invariant culture, so the result does not depend on the machine. A bool is
    /// not IFormattable and would come out as True or False, so the rows with 1 and 0 also check
    /// that flags are sent as numbers.
    /// </summary>
    private static string Json(object? value) => value switch
    {
        BackendData data => data.ToJson(),
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "null",
    };

    /// <summary>
    /// An id and a club are enough for the service to read a player.
    /// </summary>
    private static RequestData Player(string id) => new RequestData().AddObject("_id", OidData(id)).AddObject("clubId", OidData(ClubId));

    private static RequestData OidData(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// Script replies carry their content under scriptData; the GetProperty reply above has no such
    /// wrapper.
    /// </summary>
    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);
}
