/*
 * Feeds JSON replies for a match snapshot through the service and its models, and checks the
 * objects that come out. Reply scripts the transport with text built by the JSON helpers, Load
 * asks for the snapshot and steps the backend, and the tests look at the result. A recording
 * tactic model notes the preparation checks, and a memory cache with an adjustable clock shows
 * when a second load sends a new request.
 */
using com.quorvane.larkspire.backend.cache;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.impl;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.impl;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.matchCalculation.model.api;
using com.quorvane.larkspire.mvcs.matchCalculation.service.impl;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.player.model.impl;
using com.quorvane.larkspire.mvcs.squadDynamic.model.api;
using com.quorvane.larkspire.mvcs.squadDynamic.model.impl;
using com.quorvane.larkspire.mvcs.tactic.model.api;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.matchCalculation;

/// <summary>The snapshot reply read through the real registry: tier order, the kick-off preparation check, missing parts, cache expiry.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class MatchSnapshotReadTests : IDisposable
{
    /// <summary>
    /// A day in milliseconds, the unit of the cache clock.
    /// </summary>
    private const long Day = 86_400_000;

    private const string Home = "75a1b2c3d4e5f60718293a11";
    private const string Guest = "85a1b2c3d4e5f60718293a12";
    private const string MatchId = "95a1b2c3d4e5f60718293a13";
    /// <summary>
    /// The start time of the match and the time the preparation checks are expected to receive.
    /// </summary>
    private const long KickOff = 1_767_300_000_000;

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();
    private readonly RecordingTacticModel tactics = new();
    private readonly MatchCalculationService service;
    private readonly MatchVO match;
    /// <summary>
    /// Added to the game time whenever the cache asks for the time, so a test can let an entry grow
    /// old without waiting.
    /// </summary>
    private long cacheClockAhead;

    /// <summary>
    /// The timer is reset first because it is static, and the models are bound before the service
    /// is created from them.
    /// </summary>
    public MatchSnapshotReadTests()
    {
        GameTimer.ResetForTests();
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<IMatchModel>().ToValue(matches);
        rig.Binder.Bind<ITacticSettingsInstanceModel>().ToValue(tactics);
        rig.Binder.Bind<IMatchCalculationModel>().ToValue(new RecordingCalculationModel());
        rig.Binder.Bind<IModel<TacticSettingVO>>().ToValue(new BaseModel<TacticSettingVO>());
        rig.Binder.Bind<IModel<FormationVO>>().ToValue(new BaseModel<FormationVO>());
        rig.Binder.Bind<IModel<TeamSkillVO>>().ToValue(new BaseModel<TeamSkillVO>());
        rig.Binder.Bind<IModel<InventoryItemVO>>().ToValue(new BaseModel<InventoryItemVO>());
        rig.Binder.Bind<IClubPreparationConfigurationModel>().ToValue(new ClubPreparationConfigurationModel());
        rig.Binder.Bind<IClubPreparationInstanceModel>().ToValue(new ClubPreparationInstanceModel());
        rig.Binder.Bind<ISquadDynamicModel>().ToValue(new SquadDynamicModel());
        rig.Binder.Bind<IPlayerModel>().ToValue(new PlayerModel { updateSignal = new() });
        rig.Binder.Bind<IFieldPlayerModel>().ToValue(new FieldPlayerModel());
        service = rig.Create<MatchCalculationService>();
        // Set after creation so that this cache is the one in use. It has to be initialised before
        // the first load.
        service.CacheService = new MemoryCacheService(() => GameTimer.Now + cacheClockAhead);
        service.CacheService.Init(1, "65a1b2c3d4e5f60718293a4b");
        // The match and its clubs come from the same models the reader uses, so the tests can
        // expect the very same objects in the snapshot.
        match = matches.GetById(MatchId)!;
        match.startTime = KickOff;
        match.clubHome = clubs.GetById(Home);
        match.clubGuest = clubs.GetById(Guest);
    }

    /// <summary>
    /// The service ends before its rig, and the timer is reset last so that no state of it reaches
    /// the next test.
    /// </summary>
    public void Dispose()
    {
        service.Finish();
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    /// <summary>
    /// On the wire the lower bounds are 2, 0, 1, 0. The tier 0 to 1 comes before 0 to 0.5 and must
    /// stay there, which an unstable sort or one that also used the upper bound could reverse.
    /// </summary>
    [Fact]
    public void TheTiersAreSortedByTheirLowerBoundKeepingTheWireOrderOfEqualBounds()
    {
        Reply(Reply(21, "[" + Tier(2f, 9f) + "," + Tier(0f, 1f) + "," + Tier(1f, 2f) + "," + Tier(0f, 0.5f) + "]"));

        var snapshot = Load();

        Assert.NotNull(snapshot);
        Assert.Equal([(0f, 1f), (0f, 0.5f), (1f, 2f), (2f, 9f)],
            snapshot.matchPredefinedResultProperties!.Select(tier => (tier.minRelativeStrengthDelta, tier.maxRelativeStrengthDelta)));
        // The ids in the reply must lead to the known match and clubs, not to new objects with
        // equal ids.
        Assert.Same(match, snapshot.match);
        Assert.Same(match.clubHome, snapshot.clubHome!.club);
        Assert.Same(match.clubGuest, snapshot.clubGuest!.club);
        Assert.Equal(21, snapshot.calculationProperties!.matchCalculationLevel);
    }

    // From level 22 the options are checked at kick-off, the home side first; below it they stay as stored.
    [Theory]
    [InlineData(21, "")]
    [InlineData(22, Home + "@" + "1767300000000," + Guest + "@" + "1767300000000")]
    [InlineData(25, Home + "@" + "1767300000000," + Guest + "@" + "1767300000000")]
    public void ThePreparationIsCheckedAtKickOffFromLevel22(int level, string expected)
    {
        Reply(Reply(level, "[" + Tier(0f, 9f) + "]"));

        Assert.NotNull(Load());
        // Each entry joins a club id and the time handed over, so the text covers the order of the
        // sides and the use of the kick-off instead of the current time.
        Assert.Equal(expected, string.Join(",", tactics.Checked));
    }

    // A reply without one of its parts is no snapshot, and no preparation check runs on what was read.
    [Theory]
    [InlineData("snapShot")]
    [InlineData("properties")]
    [InlineData("predefinedMatchResultProperties")]
    [InlineData("clubHome")]
    [InlineData("clubGuest")]
    public void AReplyMissingAPartGivesNoSnapshot(string part)
    {
        // Level 22 would run the check on a complete reply, so an empty record shows that the
        // missing part prevented it.
        Reply(Reply(22, "[" + Tier(0f, 9f) + "]", part));
        var errors = 0;
        var answers = new List<MatchSnapshotVO?>();
        // Called directly and not through Load, because the number of answers and of errors is
        // part of the check.
        service.LoadMatchSnapShot(match, answers.Add, _ => errors++);
        rig.Backend.Steps(3, 100);

        // The success callback is called once, with null; a missing part is not reported as an
        // error.
        Assert.Equal([null], answers);
        Assert.Equal(0, errors);
        Assert.Empty(tactics.Checked);
    }

    // A finished match's reply is reused for a day; a running one's is stored expired and asked for again at once.
    [Theory]
    [InlineData(true, Day - 1, 1)]
    [InlineData(true, Day, 2)]
    [InlineData(false, 0, 2)]
    public void AFinishedMatchsSnapshotIsReusedForADayAndARunningOneIsAskedForAgain(bool finished, long later, int sent)
    {
        // Set before the first load, because whether the match is finished decides how long the
        // reply is kept.
        match.isFinished = finished;
        Reply(Reply(21, "[" + Tier(0f, 9f) + "]"));

        Assert.NotNull(Load());
        // Moves only the cache clock. One millisecond short of a day the entry still holds, and at
        // exactly a day it has expired.
        cacheClockAhead = later;
        Assert.NotNull(Load());

        // Counts the requests for this event alone, so other traffic does not matter.
        Assert.Equal(sent, rig.Transport.SentRequests.Count(request => request.Data.GetString("eventKey") == "getMatchSnapShot"));
    }

    /// <summary>
    /// Returns the snapshot or null. A separate flag records that an answer came, because null is a
    /// valid answer and would otherwise look like a callback that was never called.
    /// </summary>
    private MatchSnapshotVO? Load()
    {
        MatchSnapshotVO? loaded = null;
        var answered = false;
        service.LoadMatchSnapShot(match, snapshot =>
        {
            answered = true;
            loaded = snapshot;
        }, errors => Assert.Fail("error: " + string.Join(",", errors.Keys)));
        rig.Backend.Steps(3, 100);
        Assert.True(answered);
        return loaded;
    }

    /// <summary>
    /// This overload scripts the transport; the one below only builds the text for it.
    /// </summary>
    private void Reply(string json) => rig.Transport.WhenEvent("getMatchSnapShot").Reply(BackendJson.Parse(json));

    /// <summary>
    /// Builds a complete reply, or one without the named part. The name is left out at both levels,
    /// so it can be a top part such as properties or a side inside the snapshot.
    /// </summary>
    private static string Reply(int level, string tiers, string? without = null)
    {
        var snapshot = new[] { ("clubHome", Side(Home)), ("clubGuest", Side(Guest)) };
        var parts = new[]
        {
            ("snapShot", "{\"matchId\":" + Oid(MatchId) + Fields(snapshot, without) + "}"),
            ("properties", "{\"matchCalculationLevel\":" + level + "}"),
            ("predefinedMatchResultProperties", "{\"tiers\":" + tiers + "}"),
        };
        // Fields puts a comma before each entry, so the first one is removed here. Inside the
        // snapshot it is needed, because matchId comes first.
        return "{\"scriptData\":{" + Fields(parts, without).TrimStart(',') + "}}";
    }

    /// <summary>
    /// Joins the entries with a leading comma each and skips the one named by without; null skips
    /// nothing. The values must already be JSON.
    /// </summary>
    private static string Fields(IEnumerable<(string Key, string Json)> fields, string? without) =>
        string.Concat(fields.Where(field => field.Key != without).Select(field => ",\"" + field.Key + "\":" + field.Json));

    /// <summary>
    /// Holds no players and no chosen settings, but does carry tactic settings, which the
    /// preparation check works on.
    /// </summary>
    private static string Side(string clubId) =>
        "{\"clubId\":" + Oid(clubId) + ",\"fieldPlayers\":[],\"tacticSettings\":{\"matchId\":" + Oid(MatchId) + ",\"clubId\":" + Oid(clubId)
        + ",\"isSnapshot\":true,\"settings\":{}}}";

    /// <summary>
    /// Formatted invariantly, because a culture with a decimal comma would turn 0.5 into 0,5 and
    /// break the JSON. Doubled braces give single ones in the text.
    /// </summary>
    private static string Tier(float min, float max) => FormattableString.Invariant(
        $"{{\"minRelativeStrengthDelta\":{min},\"maxRelativeStrengthDelta\":{max},\"resultMatrixOdds\":[1],\"strongTeamGoals\":[1],\"weakTeamGoals\":[0]}}");

    private static string Oid(string id) => "{\"$oid\":\"" + id + "\"}";

    /// <summary>
    /// Stands in for the tactic model and keeps a list of the checks asked for, without working out
    /// any effects.
    /// </summary>
    private sealed class RecordingTacticModel : ITacticSettingsInstanceModel
    {
        public List<string> Checked { get; } = [];

        /// <summary>
        /// Finds nothing for any match or club, so the settings under test come from the reply.
        /// </summary>
        public TacticSettingsInstanceVO? Get(ObjectId? matchId, ObjectId? clubId) => null;

        public void Add(TacticSettingsInstanceVO? vo)
        {
        }

        /// <summary>
        /// Reading a snapshot is not expected to set options, so a call ends in an exception
        /// instead of passing unnoticed.
        /// </summary>
        public void SetOption(TacticSettingsInstanceVO instance, TacticSettingVO setting, TacticOptionVO option) => throw new NotSupportedException();

        /// <summary>
        /// Notes the club and the time it was given. Without settings or a club the entry starts
        /// with the @ sign, which the expected text would not match.
        /// </summary>
        public void CalculateClupPreparationEffects(TacticSettingsInstanceVO? tacticSettingsInstance, ClubPreparationInstanceVO? clubPreparationInstance, long now) =>
            Checked.Add(tacticSettingsInstance?.club?.id?.ToString() + "@" + now.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}
