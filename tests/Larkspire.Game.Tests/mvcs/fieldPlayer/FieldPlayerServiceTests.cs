/*
 * Checks FieldPlayerService from the request it sends to the callback or signal that answers it.
 * Each test scripts replies per event name, calls the service and then runs rig.Steps, which lets
 * the queued replies and pushes arrive; callbacks and signal listeners write short texts to the
 * heard list, whose content and order are compared. The models are real and bound to the same
 * binder the service is created from, so tests can also look at the records a reply has filled.
 * Requests are checked through the transport's list of sent requests.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer;

/// <summary>The field player service over a scripted backend: its eight calls, their short cuts, the search cache and the pushes.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class FieldPlayerServiceTests : IDisposable
{
    private const string ClubId = "75a1b2c3d4e5f60718293a01";
    private const string PlayerA = "6a00000000000000000000f1";
    private const string PlayerB = "6a00000000000000000000f2";

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly FieldPlayerModel fieldPlayers;
    private readonly LoanModel loans = new();
    private readonly com.quorvane.larkspire.mvcs.inbox.model.impl.LetterModel letters = new();
    private readonly FieldPlayerUpdatedSignal updated = new();
    private readonly FieldPlayerRemovedFromClubSignal removed = new();
    private readonly FieldPlayerJoinedSignal joined = new();
    /// <summary>
    /// One log for callbacks, errors and signals together, so an unexpected callback or a wrong
    /// order shows up as an extra or misplaced text.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly FieldPlayerService service;
    /// <summary>
    /// Added to the cache's clock only, so a test can let cache entries grow old without waiting or
    /// moving GameTimer.
    /// </summary>
    private long cacheClockAhead;

    public FieldPlayerServiceTests()
    {
        GameTimer.ResetForTests();
        // The new object is not kept; it is constructed for its effect on the client's message
        // types, which the push tests need.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        fieldPlayers = new FieldPlayerModel
        {
            configurationModel = new ConfigurationModel(),
            loanModel = loans,
            relationshipModel = new RelationshipModel(),
            clubModel = clubs,
            balancing = new FieldPlayerBalancingVO { potential = [55, 55, 60, 65, 70, 75, 80, 85, 90, 95] },
        };
        // The lookup makes the club's record in the model, so players read with this club id and
        // MyClub refer to the same object.
        clubs.MyClub = clubs.GetById(ClubId);
        FieldPlayerReaderBindings.Bind(rig.Binder, clubs, fieldPlayers);
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.inbox.model.api.ILetterModel>().ToValue(letters);
        rig.Binder.Bind<IModel<NegotiationVO>>().ToValue(new BaseModel<NegotiationVO>());
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.league.model.api.ILeagueModel>().ToValue(new com.quorvane.larkspire.mvcs.league.model.impl.LeagueModel());
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.season.model.api.ISeasonModel>().ToValue(new com.quorvane.larkspire.mvcs.season.model.impl.SeasonModel());
        rig.Binder.Bind<IModel<com.quorvane.larkspire.mvcs.reward.model.vo.LetterRewardVO>>().ToValue(new BaseModel<com.quorvane.larkspire.mvcs.reward.model.vo.LetterRewardVO>());
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.staff.model.api.IEmployeeInstanceModel>().ToValue(new com.quorvane.larkspire.mvcs.staff.model.impl.EmployerInstanceModel());
        rig.Binder.Bind<FieldPlayerUpdatedSignal>().ToValue(updated);
        rig.Binder.Bind<FieldPlayerRemovedFromClubSignal>().ToValue(removed);
        rig.Binder.Bind<FieldPlayerJoinedSignal>().ToValue(joined);
        // This listener writes the club id while the next two write the player id, so the pushed
        // player must carry a club or the listener throws.
        updated.AddListener(fp => heard.Add("updated " + fp.club!.id!.ToString()));
        removed.AddListener(fp => heard.Add("removed " + fp.id!.ToString()));
        joined.AddListener(fp => heard.Add("joined " + fp.id!.ToString()));
        // Created after the bindings, because its models and signals come from the binder.
        service = rig.Create<FieldPlayerService>();
        // The clock is a delegate that reads cacheClockAhead on each call, so a later change of
        // the field takes effect in this same cache.
        service.CacheService = new MemoryCacheService(() => GameTimer.Now + cacheClockAhead);
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
    }

    public void Dispose()
    {
        // The service is finished while the rig it was created from still exists.
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void TheOwnClubRecordAsksForASquadValueAndACopyOfItDoesNot()
    {
        rig.Transport.WhenEvent("getFieldPlayersByClub").Reply(ScriptData(new RequestData().AddObjectList("fieldPlayers", [Player(PlayerA), Player(PlayerB)])));
        var result = new List<FieldPlayerVO>();

        // Both calls name the same club id, but only the first passes the MyClub object itself.
        // The flag is therefore 1 for the first request and 0 for the second, which shows that the
        // instance decides and not the id.
        service.LoadFieldPlayers(clubs.MyClub, result.AddRange, Errors);
        service.LoadFieldPlayers(new ClubVO { id = ClubId }, result.AddRange, Errors);
        rig.Steps();

        var sent = rig.Transport.SentRequests.Select(request => request.Data).ToList();
        Assert.Equal([1L, 0L], sent.Select(data => data.GetLong("recalculateSquadValue")));
        Assert.All(sent, data => Assert.Equal(ClubId, data.GetData("clubId")!.GetString("$oid")));
        FieldPlayerVO a = fieldPlayers.GetById(PlayerA)!, b = fieldPlayers.GetById(PlayerB)!;
        // Two replies with two players each give four entries, and both loads deliver the records
        // held in the model.
        Assert.Equal([a, b, a, b], result);
        Assert.Empty(heard);
    }

    [Fact]
    public void TheShortCutsAnswerAtOnceWithoutABackendCall()
    {
        // The callbacks must run inside the calls, since rig.Steps is never called here. A missing
        // club gives an empty squad, but for former players it gives a null list, which the
        // callback has to accept.
        service.LoadFieldPlayers(null, list => heard.Add("squad " + list.Count), Errors);
        service.LoadFieldPlayersByIds(null, list => heard.Add("ids " + list.Count), Errors);
        service.LoadFieldPlayersByIds([], list => heard.Add("ids " + list.Count), Errors);
        service.LoadFormerFieldPlayers(null, list => heard.Add("former " + (list is null ? "none" : "list")), Errors);

        Assert.Equal(["squad 0", "ids 0", "ids 0", "former none"], heard);
        Assert.Empty(rig.Transport.SentRequests);
    }

    [Fact]
    public void PlayersByIdAndFormerPlayersReadTheirListsAndAPlayerWithoutIdFailsTheLoadVisibly()
    {
        rig.Transport.WhenEvent("getFieldPlayersByIds").Reply(ScriptData(new RequestData().AddObjectList("fieldPlayers", [Player(PlayerB)])));
        // The second element has no _id. One such element fails the whole load: the error callback
        // gets DESERIALIZE_ERROR and the success callback is not called, although the first player
        // is readable.
        rig.Transport.WhenEvent("getFormerFieldPlayersForClub").Reply(ScriptData(new RequestData().AddObjectList("formerFieldPlayers",
            [Player(PlayerA), new RequestData().AddNumber("moral", 3)])));

        service.LoadFieldPlayersByIds([ObjectId.FromString(PlayerB)!], list => heard.Add("ids " + list.Single().id!.ToString()), Errors);
        service.LoadFormerFieldPlayers(clubs.MyClub, list => heard.Add("former " + list!.Count), Errors);
        rig.Steps();

        Assert.Equal(["ids " + PlayerB, "error " + GameSparksBaseService.DESERIALIZE_ERROR], heard);
        // The ids travel inside a listWrapper object, each as an object with an $oid field, and
        // not as a plain list at the top level.
        var wrapper = rig.Transport.SentRequests.First().Data.GetData("listWrapper")!;
        Assert.Equal(PlayerB, wrapper.GetDataList("fieldPlayerIds")!.Single().GetString("$oid"));
    }

    [Fact]
    public void AnEqualSearchWithinTheHourIsAnsweredFromTheCacheAndAnotherQueryOrALaterOneIsSent()
    {
        rig.Transport.WhenEvent("searchFieldPlayers").Reply(ScriptData(new RequestData().AddObjectList("result", [Player(PlayerA)])));
        var query = new FieldPlayerQueryVO { position = FieldPlayerPosition.striker, age = new RangeVO<int>(18, null) };

        // The second query is a new object with equal values, so the single request proves that
        // the cache compares content. The goalkeeper search makes it two requests, and repeating
        // the first query after the hour makes it three, while all four searches report one
        // player.
        Search(query);
        Search(new FieldPlayerQueryVO { position = FieldPlayerPosition.striker, age = new RangeVO<int>(18, null) });
        Assert.Single(rig.Transport.SentRequests);
        Search(new FieldPlayerQueryVO { position = FieldPlayerPosition.goalkeeper });
        Assert.Equal(2, rig.Transport.SentRequests.Count());
        // One unit past the hour is enough to make the stored answer too old.
        cacheClockAhead = GameSparksBaseService.ONE_HOUR + 1;
        Search(query);

        Assert.Equal(3, rig.Transport.SentRequests.Count());
        Assert.Equal(["found 1", "found 1", "found 1", "found 1"], heard);
        var sent = rig.Transport.SentRequests.First().Data;
        // The text is compared as a whole, so member order counts too. Ranges that were not set
        // are still sent, with min and max both null, and the position goes out by name.
        Assert.Equal("{\"position\":\"striker\",\"age\":{\"min\":18,\"max\":null},\"marketValue\":{\"min\":null,\"max\":null},"
            + "\"positionStrength\":{\"min\":null,\"max\":null},\"potentialStars\":{\"min\":null,\"max\":null}}", sent.GetData("query")!.ToJson());
    }

    [Fact]
    public void AFailedSearchIsNotCached()
    {
        // The error applies to the first request only; the second falls through to the reply
        // below. Two requests for equal queries show that the error was not kept as an answer, and
        // an empty result counts as a success with 0 players.
        rig.Transport.WhenEvent("searchFieldPlayers").Error(new RequestData().AddString("error", "busy")).Once();
        rig.Transport.WhenEvent("searchFieldPlayers").Reply(ScriptData(new RequestData().AddObjectList("result", [])));

        Search(new FieldPlayerQueryVO());
        Search(new FieldPlayerQueryVO());

        Assert.Equal(["error busy", "found 0"], heard);
        Assert.Equal(2, rig.Transport.SentRequests.Count());
    }

    [Theory]
    [InlineData(true, "{\"$oid\":\"6a00000000000000000000e9\"}")]
    [InlineData(false, null)]
    public void ALoanOfferIsAcceptedWithItsOfferIdOnlyWhenThatIsAnObject(bool asObject, string? expected)
    {
        rig.Transport.WhenEvent("acceptFPLoanOffer").Reply(ScriptData(new RequestData().AddObject("offerLetter", new RequestData()
            .AddObject("_id", Oid("6a00000000000000000000d2")).AddNumber("letterType", 1)
            .AddObject("sender", new RequestData().AddString("entityType", "Club").AddObject("entityId", Oid(ClubId))))));
        var letter = new LetterVO { id = "6a00000000000000000000d1" };
        // The letter's value is either an object with $oid or the bare id as text. The object is
        // passed on as it is; for the text the request has no loanOfferId object, yet the letter
        // id is sent and the offer is accepted in both cases.
        letter.keyValuePairs["loanOfferId"] = asObject ? new RequestData().AddString("$oid", "6a00000000000000000000e9") : "6a00000000000000000000e9";

        service.AcceptFPLoanOffer(letter, accepted => heard.Add("accepted " + (accepted == letters.GetById("6a00000000000000000000d2"))), Errors);
        rig.Steps();

        var sent = rig.Transport.SentRequests.Single().Data;
        Assert.Equal(expected, sent.GetData("loanOfferId")?.ToJson());
        Assert.Equal("6a00000000000000000000d1", sent.GetData("letterId")!.GetString("$oid"));
        Assert.Equal(["accepted True"], heard);
        // The sender read from the reply must be the club model's own record, not a copy with the
        // same id.
        Assert.Same(clubs.GetById(ClubId), letters.GetById("6a00000000000000000000d2")!.sender!.entity);
    }

    [Fact]
    public void MarkingForLoanReadsTheChangedPlayerAndLoansKeepAnUnreadableElementAsNull()
    {
        // Player builds new data on each call, so adding providedToLoan here does not reach other
        // tests.
        rig.Transport.WhenEvent("markFPToLoan").Reply(ScriptData(new RequestData().AddObject("fieldPlayer", Player(PlayerA).AddBoolean("providedToLoan", true))));
        // The second element is empty and becomes null in the list instead of failing the load,
        // unlike a former player without an id. Callers must therefore expect null entries and
        // cannot drop the check in the callback below.
        rig.Transport.WhenEvent("loadAcceptedLoans").Reply(ScriptData(new RequestData().AddObjectList("loans",
            [new RequestData().AddObject("_id", Oid("6a00000000000000000000b9")).AddObject("fieldPlayerId", Oid(PlayerB)).AddBoolean("accepted", true), new RequestData()])));

        service.MarkFPToLoan(fieldPlayers.GetById(PlayerA)!, fp => heard.Add("marked " + fp.providedToLoan), Errors);
        service.LoadLoansByClubAndSeason(clubs.MyClub, new SeasonVO { id = "6a00000000000000000000a9" },
            list => heard.Add("loans " + string.Join(",", list.Select(loan => loan is null ? "null" : loan.fieldPlayer!.id + " " + loan.accepted))), Errors);
        rig.Steps();

        Assert.Equal(["marked True", "loans " + PlayerB + " True,null"], heard);
        Assert.Equal("6a00000000000000000000a9", rig.Transport.SentRequests.Last().Data.GetData("seasonId")!.GetString("$oid"));
    }

    [Fact]
    public void EachPushOfAPlayerIsAnnouncedAndAPushThatReadsAsNoPlayerIsDropped()
    {
        // Has to exist before the pushes are injected, or their warnings would not be captured.
        using var log = new LogCapture();
        rig.Transport.InjectScriptMessage(ScriptMessage_fieldPlayerUpdated.CODE, Player(PlayerA));
        // Neither this push without data nor the next one without an _id yields a player. Both are
        // dropped without a signal and leave one warning each, which makes the two warnings
        // counted at the end.
        rig.Transport.InjectScriptMessage(ScriptMessage_fieldPlayerUpdated.CODE, null);
        rig.Transport.InjectScriptMessage(ScriptMessage_fieldPlayerUpdated.CODE, new RequestData().AddNumber("moral", 2));
        rig.Transport.InjectScriptMessage(ScriptMessage_fieldPlayerRemovedFromClub.CODE, Player(PlayerB));
        rig.Transport.InjectScriptMessage(ScriptMessage_fieldPlayerBought.CODE, Player(PlayerB));
        rig.Steps();

        Assert.Equal(["updated " + ClubId, "removed " + PlayerB, "joined " + PlayerB], heard);
        Assert.Equal(2, log.At(GameLogLevel.Warning).Count(text => text.StartsWith("Dropped the pushed", StringComparison.Ordinal)));
    }

    [Fact]
    public void ABackendErrorReachesTheErrorCallbackAndIsDroppedWithoutOne()
    {
        rig.Transport.WhenEvent("getFieldPlayersByClub").Error(new RequestData().AddString("error", "down"));

        service.LoadFieldPlayers(clubs.MyClub, _ => heard.Add("loaded"), Errors);
        // Without an error callback the same failure must pass silently: no exception from
        // rig.Steps and no success callback, so only the first call leaves a text.
        service.LoadFieldPlayers(clubs.MyClub, _ => heard.Add("loaded"), null);
        rig.Steps();

        Assert.Equal(["error down"], heard);
    }

    /// <summary>
    /// Runs the steps after each search so that its reply has arrived, and can be in the cache,
    /// before the next search starts.
    /// </summary>
    private void Search(FieldPlayerQueryVO query)
    {
        service.SeachForFieldPlayers("000000000000000000000001", query, list => heard.Add("found " + list.Count), Errors);
        rig.Steps();
    }

    /// <summary>
    /// The smallest player the tests need: the id is required for reading, and the club id lets the
    /// listener for updates write the club.
    /// </summary>
    private static RequestData Player(string id) => new RequestData().AddObject("_id", Oid(id)).AddObject("clubId", Oid(ClubId))
        .AddString("firstName", "jan").AddNumber("strength", 60);

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    private void Errors(IReadOnlyDictionary<string, object?> errors) => heard.Add("error " + errors.GetValueOrDefault("error"));

    /// <summary>
    /// Wraps a reply the way the service expects it, with the script's own fields one level down
    /// under scriptData.
    /// </summary>
    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);
}
