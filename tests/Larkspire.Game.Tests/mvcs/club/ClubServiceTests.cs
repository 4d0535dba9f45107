/*
 * Drives the real ClubService over a scripted transport and checks the requests it sends, the
 * callbacks it makes and what it caches. A test scripts a reply for an event name, calls the
 * service and then runs rig.Steps() to let the reply arrive. Two caches are involved: the own
 * club, read through GetCachedClubs, and computer clubs in a memory cache whose clock the test can
 * move. In the constructor, models, signals and the player service are bound before ClubService is
 * created, and its cache service is set and initialised afterwards.
 */
using com.quorvane.larkspire.backend;
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.service.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.player.model.vo;
using com.quorvane.larkspire.mvcs.player.service.api;
using com.quorvane.larkspire.mvcs.player.service.impl;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;

namespace Larkspire.Game.Tests.mvcs.club;

/// <summary>The club service over a scripted backend: the own club, clubs by id with the week-long cache of computer clubs, the setup and the pushes.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class ClubServiceTests : IDisposable
{
    private const string AccountId = "65a1b2c3d4e5f60718293a4b";
    private const string OtherAccountId = "65a1b2c3d4e5f60718293a4c";
    private const string OwnClubId = "75a1b2c3d4e5f60718293a01";
    private const string NpcA = "85a1b2c3d4e5f60718293a02";
    private const string NpcB = "95a1b2c3d4e5f60718293a03";
    private const string HumanClubId = "a5a1b2c3d4e5f60718293a04";

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly PlayerModel players = new() { updateSignal = new PlayerUpdatedSignal() };
    private readonly ClubUpdatedSignal clubUpdated = new();
    private readonly List<ClubVO> announced = [];
    private readonly List<string> heard = [];
    private readonly ClubService service;
    /// <summary>
    /// Counted in the unit of GameTimer.Now. The cache's clock reads this field on each call, so
    /// raising it ages entries that are already stored.
    /// </summary>
    private long cacheClockAhead;

    public ClubServiceTests()
    {
        // Created only for what its constructor does with the client's messages; the instance
        // itself is not kept.
        new ScriptMessageTypes(rig.Backend.Client.Messages);
        // The preference store is static, so clubs and players saved by an earlier test would
        // otherwise appear in this one's caches.
        LocalPreferences.Store.DeleteKey(ClubService.PLAYER_PREF_KEY_MY_CLUBS);
        LocalPreferences.Store.DeleteKey(PlayerService.PLAYER_PREF_KEY_MY_PLAYERS);
        clubUpdated.AddListener(announced.Add);
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<IPlayerModel>().ToValue(players);
        rig.Binder.Bind<IConfigurationModel>().ToValue(new ConfigurationModel
        {
            NpcConfiguration = new NpcConfigurationVO { possibleNpcLogos = ["atlas/a", "atlas/b", "atlas/c", "atlas/d", "atlas/e"] },
        });
        rig.Binder.Bind<ClubUpdatedSignal>().ToValue(clubUpdated);
        rig.Binder.Bind<PlayerUpdatedSignal>().ToValue(players.updateSignal);
        var playerService = rig.Create<PlayerService>();
        rig.Binder.Bind<IPlayerService>().ToValue(playerService);
        // This makes AccountId the own account. A club whose playerId equals it counts as the own
        // club, and one with OtherAccountId belongs to another manager.
        players.MyPlayer = players.GetById(AccountId);
        service = rig.Create<ClubService>();
        // The cache's clock follows the game clock, moved on by the test to let a week pass.
        service.CacheService = new MemoryCacheService(() => GameTimer.Now + cacheClockAhead);
        service.CacheService.Init(1, AccountId);
    }

    public void Dispose()
    {
        // The service is finished while the backend and binder it was built on still exist; the
        // rig goes last.
        service.Finish();
        rig.Dispose();
    }

    [Fact]
    public void TheOwnClubIsAskedForByPlainAccountIdAndCachedAsASnapshotThatReadsBackAsAFreshRecord()
    {
        rig.Transport.WhenEvent("getClubByUser").Reply(ScriptData(new RequestData().AddObject("club", Club(OwnClubId, "Larks", AccountId))));

        service.LoadClub(players.MyPlayer, club => heard.Add("loaded " + club.name), Errors);
        rig.Steps();

        Assert.Equal(["loaded Larks"], heard);
        // The account id travels as a plain string here, unlike the club ids of getClubsByIds,
        // which are each wrapped in an object with an "$oid" field.
        Assert.Equal(AccountId, rig.Transport.SentRequests.Single().Data.GetString("userId"));
        var cached = Assert.Single(service.GetCachedClubs());
        Assert.Equal(OwnClubId, cached.Key);
        // The cached club is a separate object from the one in the model, so later changes to the
        // live record do not alter the snapshot.
        Assert.NotSame(clubs.GetById(OwnClubId), cached.Value);
        Assert.Equal("Larks", cached.Value.name);
    }

    [Fact]
    public void AnotherManagersClubIsNotCachedAndAReplyWithoutAClubReachesTheErrorCallback()
    {
        // This rule serves a single request. The second load falls through to the next rule, whose
        // script data holds no club.
        rig.Transport.WhenEvent("getClubByUser").Reply(ScriptData(new RequestData().AddObject("club", Club(HumanClubId, "Rivals", OtherAccountId)))).Once();
        rig.Transport.WhenEvent("getClubByUser").Reply(ScriptData(new RequestData()));

        service.LoadClub(players.GetById(OtherAccountId), club => heard.Add("loaded " + club.name), Errors);
        rig.Steps();
        service.LoadClub(players.MyPlayer, club => heard.Add("loaded " + club.name), Errors);
        rig.Steps();

        // A missing club is treated as a failed read: the caller gets DESERIALIZE_ERROR through
        // the error callback, not a null club.
        Assert.Equal(["loaded Rivals", "error " + GameSparksBaseService.DESERIALIZE_ERROR], heard);
        Assert.Empty(service.GetCachedClubs());
    }

    [Fact]
    public void ComputerClubsAreServedFromTheCacheForAWeekWhileManagersClubsAreAskedForEveryTime()
    {
        // Both computer clubs carry isNpc and no playerId, while the managed one has an owner.
        // Only the first load gets this reply; the second must make do with the cache and a reply
        // that holds just the managed club.
        rig.Transport.WhenEvent("getClubsByIds").Reply(ScriptData(new RequestData().AddObjectList("clubs",
            [Club(NpcA, "A", null).AddBoolean("isNpc", true), Club(HumanClubId, "H", OtherAccountId), Club(NpcB, "B", null).AddBoolean("isNpc", true)]))).Once();
        rig.Transport.WhenEvent("getClubsByIds").Reply(ScriptData(new RequestData().AddObjectList("clubs", [Club(HumanClubId, "H2", OtherAccountId)])));

        // The names are copied at once, because the model keeps one record per id and the second
        // load renames this same club from "H" to "H2".
        var first = Load([NpcA, HumanClubId, NpcB]).Select(club => club.name).ToList();
        // The service takes the ids it can serve from the cache out of the caller's list. These
        // three shrink to the one managed club, so the list is kept in a variable to be checked
        // afterwards.
        var ids = new List<string> { NpcA, HumanClubId, NpcB };
        var second = Load(ids);

        Assert.Equal(["A", "H", "B"], first);
        Assert.Equal("H2", clubs.GetById(HumanClubId)!.name);
        // Cached clubs first, from the last id to the first, then the loaded ones in reply order.
        Assert.Equal([NpcB, NpcA, HumanClubId], second.Select(club => club.id!.ToString()));
        Assert.Equal([HumanClubId], ids);
        var asked = rig.Transport.SentRequests.Last().Data.GetData("listWrapper")!.GetDataList("clubIds")!;
        Assert.Equal([HumanClubId], asked.Select(id => id.GetString("$oid")));
    }

    [Fact]
    public void ListsOfCachedOrNoIdsSendNothingUntilTheWeekIsOver()
    {
        // This rule is not limited to one use, so it also answers the reload after the week has
        // passed.
        rig.Transport.WhenEvent("getClubsByIds").Reply(ScriptData(new RequestData().AddObjectList("clubs", [Club(NpcA, "A", null).AddBoolean("isNpc", true)])));
        Load([NpcA]);
        // The count after the filling load is the baseline: cached and empty lists must leave it
        // as it is.
        var sent = rig.Transport.SentRequests.Count();

        var ids = new List<string> { NpcA };
        Assert.Equal("A", Assert.Single(Load(ids)).name);
        Assert.Empty(Load([]));
        Assert.Empty(ids);
        Assert.Equal(sent, rig.Transport.SentRequests.Count());

        // One unit past the duration makes the entry stale, so the same id that was just served
        // from the cache causes exactly one more request.
        cacheClockAhead = ClubService.NPC_CLUB_CACHE_DURATION + 1;
        Load([NpcA]);
        Assert.Equal(sent + 1, rig.Transport.SentRequests.Count());
    }

    /// <summary>
    /// Each channel becomes two hex digits in the order red, green, blue, alpha. For the primary
    /// colour 0.2 × 255 = 51 gives 33, so the text is FF3300FF; the secondary gives 00009966. The
    /// digits are sent without the leading "#", which the parser needs added back.
    /// </summary>
    [Fact]
    public void TheSetupSendsEachColourAsEightHexDigitsThatReadBackEqual()
    {
        // The reply is empty, so the name and logo handed to the success callback come from the
        // call's own arguments.
        rig.Transport.WhenEvent("setupUser").Reply(new RequestData());
        var primary = new Color(1f, 0.2f, 0f, 1f);
        var secondary = new Color(0f, 0f, 0.6f, 0.4f);

        service.SetupClub("Larks", "atlas/a", "Leeds", primary, secondary, "stripes", (name, logo) => heard.Add(name + " " + logo), Errors);
        rig.Steps();

        Assert.Equal(["Larks atlas/a"], heard);
        var sent = rig.Transport.SentRequests.Single().Data;
        // SetupClub takes only two colours, yet the request still carries the third field, as an
        // empty string.
        Assert.Equal("", sent.GetString("tertiaryColor"));
        var text = sent.GetString("primaryColor")!;
        Assert.Matches("^[0-9A-F]{8}$", text);
        Assert.True(HtmlColor.TryParseHtml("#" + text, out var read));
        Assert.Equal(primary, read);
        Assert.True(HtmlColor.TryParseHtml("#" + sent.GetString("secondaryColor"), out var readSecond));
        // Compared as hex text, meaning at the eight bits per channel that were actually sent.
        Assert.Equal(HtmlColor.ToHtmlRGBA(secondary), HtmlColor.ToHtmlRGBA(readSecond));
    }

    /// <summary>
    /// Both pushes reach the updated signal, whoever owns the club. The first check runs between
    /// them, so it shows that another manager's club leaves the cache empty before the own club
    /// fills it.
    /// </summary>
    [Fact]
    public void APushedClubIsAnnouncedAndOnlyTheOwnClubReachesTheOwnClubCache()
    {
        // A pushed message carries the club's fields directly, without the "scriptData" and "club"
        // levels of a reply.
        rig.Transport.InjectScriptMessage(ScriptMessage_clubUpdated.CODE, Club(HumanClubId, "Rivals", OtherAccountId));
        rig.Steps();
        Assert.Empty(service.GetCachedClubs());

        rig.Transport.InjectScriptMessage(ScriptMessage_clubUpdated.CODE, Club(OwnClubId, "Larks", AccountId));
        rig.Steps();

        Assert.Equal(["Rivals", "Larks"], announced.Select(club => club.name));
        Assert.Equal([OwnClubId], service.GetCachedClubs().Keys);
    }

    /// <summary>
    /// Passes the caller's list on without copying it, which lets tests see the ids the service
    /// removes. A failed load also returns an empty list; its error is then found in heard.
    /// </summary>
    private List<ClubVO> Load(List<string> ids)
    {
        var result = new List<ClubVO>();
        service.LoadClubsByIds(ids, result.AddRange, Errors);
        rig.Steps();
        return result;
    }

    /// <summary>
    /// Keeps only the "error" entry of the dictionary. If that entry is missing, the text ends
    /// after "error ".
    /// </summary>
    private void Errors(IReadOnlyDictionary<string, object?> errors) => heard.Add("error " + errors.GetValueOrDefault("error"));

    private static RequestData ScriptData(BackendData data) => new RequestData().AddObject("scriptData", data);

    /// <summary>
    /// Builds a club as the backend sends it: the id inside an "$oid" object, the owner as a plain
    /// string. With a null playerId the field is left out altogether instead of being sent as null.
    /// </summary>
    internal static RequestData Club(string id, string name, string? playerId)
    {
        var data = new RequestData().AddObject("_id", new RequestData().AddString("$oid", id)).AddString("name", name);
        return playerId is null ? data : data.AddString("playerId", playerId);
    }
}
