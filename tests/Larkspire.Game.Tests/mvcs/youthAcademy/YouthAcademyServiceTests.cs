/*
 * Runs the academy service against a transport with scripted replies, then compares what its
 * callbacks reported and what it sent. The constructor binds two models that the tests keep hold
 * of and creates the service last, once its bindings are in place. Replies have to be scripted
 * before the service calls, and the rig has to be stepped before anything is asserted. The
 * callbacks write into one shared list, so that list shows both the values read from the replies
 * and the order in which they arrived.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.gs;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.mvcs.fieldPlayer;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.youthAcademy;

/// <summary>The academy service over a scripted backend: its eight events, their attributes and the reply keys it reads.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class YouthAcademyServiceTests : IDisposable
{
    private const string ClubId = "75a1b2c3d4e5f60718293a01";
    private const string CandidateId = "75a1b2c3d4e5f60718293a02";
    private const string PerkId = "75a1b2c3d4e5f60718293a03";
    private const string LetterId = "75a1b2c3d4e5f60718293a04";
    private const string PlayerId = "75a1b2c3d4e5f60718293a05";

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly BaseModel<YouthPlayerVO> candidates = new();
    private readonly BaseModel<AcademyPerkVO> perks = new();
    /// <summary>
    /// One line per callback, success or error; comparing the whole list also catches a callback
    /// that runs twice or out of turn.
    /// </summary>
    private readonly List<string> heard = [];
    private readonly GameSparksYouthAcademyService service;

    public YouthAcademyServiceTests()
    {
        // The game timer is static state, so it is reset here and again in Dispose; otherwise a
        // time set by one test would carry over into the next.
        GameTimer.ResetForTests();
        var fieldPlayers = new FieldPlayerModel { loanModel = new LoanModel(), relationshipModel = new RelationshipModel(), clubModel = clubs, configurationModel = new ConfigurationModel(), balancing = new FieldPlayerBalancingVO() };
        // The purchase reply carries a field player, not a candidate, so the readers for that type
        // need their bindings as well.
        FieldPlayerReaderBindings.Bind(rig.Binder, clubs, fieldPlayers);
        // The test binds its own model instances so that it can later look up the very objects the
        // service worked on.
        rig.Binder.Bind<IModel<YouthPlayerVO>>().ToValue(candidates);
        rig.Binder.Bind<IModel<AcademyPerkVO>>().ToValue(perks);
        service = rig.Create<GameSparksYouthAcademyService>();
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void EachOperationSendsItsEventWithItsAttributesInOrderAndReadsItsReplyKey()
    {
        // The null entry next to the candidate checks that empty list items are dropped: two items
        // go in and the callback is expected to see a count of 1.
        rig.Transport.WhenEvent("loadYouthPlayersByClubId").Reply(Script(new RequestData().AddObjectList("players", [Candidate(), null])));
        rig.Transport.WhenEvent("buyYouthPlayerById").Reply(Script(new RequestData().AddObject("fieldPlayer",
            new RequestData().AddObject("_id", Oid(PlayerId)).AddString("lastName", "Brook"))));
        rig.Transport.WhenEvent("dismissYouthPlayerById").Reply(Script(new RequestData()));
        rig.Transport.WhenEvent("generateYouthPlayer").Reply(Script(new RequestData().AddObject("yp", Candidate())));
        rig.Transport.WhenEvent("loadPerks").Reply(Script(new RequestData().AddObjectList("perks", [Perk()])));
        // The reply has no perk list at all; the roll callback is still expected to get an empty
        // list, heard as "rolled 0", and not null.
        rig.Transport.WhenEvent("rollPerks").Reply(Script(new RequestData()));
        rig.Transport.WhenEvent("applyPerk").Reply(Script(new RequestData().AddObject("youthPlayer", Candidate())));
        rig.Transport.WhenEvent("buyPremiumPerk").Reply(Script(new RequestData()));
        var club = new ClubVO { id = ObjectId.FromString(ClubId) };
        // The model is still empty at this lookup. The object it returns is expected to be the one
        // the replies fill later, which the Assert.Same below checks.
        var candidate = candidates.GetById(ObjectId.FromString(CandidateId))!;
        var perk = perks.GetById(ObjectId.FromString(PerkId))!;

        service.LoadYouthPlayers(club, list => heard.Add("players " + list.Count + " " + list[0].lastName), Errors);
        service.buyYouthPlayer(club, candidate, player => heard.Add("fieldPlayer " + player?.lastName), Errors);
        service.dismissYouthPlayer(candidate, () => heard.Add("dismissed"), Errors);
        service.createYouthPlayer(club, new LetterVO { id = ObjectId.FromString(LetterId) }, made => heard.Add("yp " + made?.lastName), Errors);
        service.LoadPerks(club, list => heard.Add("perks " + list.Count + " " + list[0].perkId), Errors);
        service.RollPerks(club, 3, list => heard.Add("rolled " + list.Count), Errors);
        service.ApplyPerk(club, candidate, perk, changed => heard.Add("youthPlayer " + changed?.scoutingLevel), Errors);
        service.BuyPremiumPerk(club, 10, perk, () => heard.Add("premium"), Errors);
        // The eight calls above are made without waiting for one another; these steps let their
        // replies come in before the list is read.
        rig.Steps(10);

        Assert.Equal(["players 1 Ada", "fieldPlayer Brook", "dismissed", "yp Ada", "perks 1 perk_talk", "rolled 0", "youthPlayer 2", "premium"], heard);
        // Three replies carry this candidate (load, generate and apply), yet the model must hold a
        // single entry, and it must be the instance fetched beforehand. Views that hold a
        // candidate depend on it being updated in place.
        Assert.Same(candidate, candidates.GetAll().Single());
        // The order of attributes within a request is part of the check, because Describe joins
        // them in the order of the data's keys.
        Assert.Equal(
        [
            $"loadYouthPlayersByClubId clubId={ClubId}",
            $"buyYouthPlayerById youthPlayerId={CandidateId} clubId={ClubId}",
            $"dismissYouthPlayerById youthPlayerId={CandidateId}",
            $"generateYouthPlayer clubId={ClubId} letterId={LetterId}",
            $"loadPerks clubId={ClubId}",
            $"rollPerks clubId={ClubId} useCoins=3",
            $"applyPerk clubId={ClubId} youthPlayerId={CandidateId} perkId={PerkId}",
            $"buyPremiumPerk clubId={ClubId} useCoins=10 perkId={PerkId}",
        ], rig.Transport.SentRequests.Select(Describe));
    }

    [Fact]
    public void AnErrorReachesTheCallerWithTheBackendsDictionary()
    {
        // No success reply is scripted for this event, so only the error callback may run; an
        // extra "applied" line would break the comparison below.
        rig.Transport.WhenEvent("applyPerk").Error(new RequestData().AddNumber("ErrorCode", 1301));

        // The club is null and the two objects carry no ids, so the call must also get through
        // with nothing to identify.
        service.ApplyPerk(null, new YouthPlayerVO(), new AcademyPerkVO(), _ => heard.Add("applied"), Errors);
        rig.Steps();

        Assert.Equal(["error 1301"], heard);
    }

    /// <summary>
    /// Reads the code through Convert because the dictionary holds it as a plain object whose
    /// numeric type is not fixed. A missing code is written as -1, so the failure shows up in the
    /// list instead of throwing here.
    /// </summary>
    private void Errors(IReadOnlyDictionary<string, object?> errors) =>
        heard.Add("error " + (errors.TryGetValue("ErrorCode", out var code) ? Convert.ToInt32(code, System.Globalization.CultureInfo.InvariantCulture) : -1));

    // The attributes after the event key, each id as its "$oid" and each number as it stands.
    private static string Describe(Larkspire.BackendClient.Testing.RecordedRequest request)
    {
        // The envelope keys are left out, since the request and session ids among them are not
        // what the test is about.
        var attributes = request.Data.Keys.Where(key => key is not ("requestType" or "eventKey" or "requestId" or "authToken"))
            .Select(key => key + "=" + (request.Data.GetData(key)?.GetString("$oid") ?? request.Data.GetLong(key)?.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        return string.Join(" ", new[] { request.EventKey! }.Concat(attributes));
    }

    /// <summary>
    /// The scouting level of 2 is what the applyPerk callback reports as "youthPlayer 2".
    /// </summary>
    private static RequestData Candidate() => new RequestData().AddObject("_id", Oid(CandidateId)).AddString("lastName", "Ada").AddNumber("scoutingLevel", 2);

    private static RequestData Perk() => new RequestData().AddObject("_id", Oid(PerkId)).AddString("perkId", "perk_talk");

    private static RequestData Oid(string id) => new RequestData().AddString("$oid", id);

    /// <summary>
    /// The service reads its reply keys below "scriptData", so a reply without this wrapper would
    /// look empty to it.
    /// </summary>
    private static RequestData Script(BackendData data) => new RequestData().AddObject("scriptData", data);
}
