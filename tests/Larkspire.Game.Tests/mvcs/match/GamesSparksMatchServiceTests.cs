/*
 * Checks both directions of the match exchange: the attributes that CreateFriendlyMatch sends, and
 * the MatchVO that MatchDeserializer builds from a backend record. The request tests script a
 * reply, call the service, step the backend and compare what the callbacks wrote to a shared list.
 * The record test needs no transport and calls the deserializer directly on the models the class
 * holds. Attributes and Json turn a sent request back into text, so that absent and null values
 * can be told apart.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.match.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend;
using Larkspire.Game.Tests.backend.session;
using Larkspire.LocalBackend.Modules.Matches;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.match;

/// <summary>The friendly's request as the backend reads it, and the backend's match record as the game reads it.</summary>
[Collection(nameof(DialogTextsFixture))]
public sealed class GamesSparksMatchServiceTests : IDisposable
{
    private const string Own = "75a1b2c3d4e5f60718293a01";
    private const string Npc = "85a1b2c3d4e5f60718293a02";
    private const string MatchId = "95a1b2c3d4e5f60718293a03";

    private readonly ServiceRig rig = new();
    private readonly ClubModel clubs = new();
    private readonly MatchModel matches = new();
    private readonly GamesSparksMatchService service;
    private readonly List<string> heard = [];

    public GamesSparksMatchServiceTests()
    {
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<IMatchModel>().ToValue(matches);
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.tournament.model.api.ITournamentModel>().ToValue(new com.quorvane.larkspire.mvcs.tournament.model.impl.TournamentModel());
        rig.Binder.Bind<com.quorvane.larkspire.mvcs.common.config.MatchUpdatedSignal>().ToValue(new com.quorvane.larkspire.mvcs.common.config.MatchUpdatedSignal());
        // The models and the signal must be bound before this, because the service takes them from
        // the binder on creation.
        service = rig.Create<GamesSparksMatchService>();
    }

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(Npc, null, true, "{\"opponentClubId\":{\"$oid\":\"" + Npc + "\"},\"opponentPlayerId\":null,\"forceMatch\":1}")]
    [InlineData(null, "65a1b2c3d4e5f60718293a4c", false, "{\"opponentPlayerId\":\"65a1b2c3d4e5f60718293a4c\",\"forceMatch\":0}")]
    public void TheRequestNamesTheClubOnlyWhenThereIsOne(string? clubId, string? playerId, bool force, string attributes)
    {
        // The reply is the same in both cases, so only the request depends on the arguments.
        rig.Transport.WhenEvent("createFriendlyMatch").Reply(new RequestData().AddObject("scriptData",
            new RequestData().AddObject("match", MatchWire.Record(new MatchRecord { Id = MatchId, ClubHome = Own, ClubGuest = Npc, Type = MatchKind.Friendly, StartTime = 5 }))));

        // A null club id leaves its key out of the request, while a null player id is still sent
        // as null. The flag goes out as the number 1 or 0.
        service.CreateFriendlyMatch(ObjectId.FromString(clubId), playerId, force, match => heard.Add($"match:{match.id}"), _ => heard.Add("error"));
        rig.Backend.Steps(3, 100);

        // Single also checks that one call makes exactly one request.
        var sent = rig.Transport.SentRequests.Single().Data;
        Assert.Equal(attributes, Attributes(sent));
        Assert.Equal(["match:" + MatchId], heard);
    }

    [Fact]
    public void AReplyWithoutAMatchAndARefusalReachTheErrorCallback()
    {
        // Answers the first request only; the second gets the refusal scripted below it.
        rig.Transport.WhenEvent("createFriendlyMatch").Reply(new RequestData().AddObject("scriptData", new RequestData())).Once();
        rig.Transport.WhenEvent("createFriendlyMatch").Reply(new RequestData().AddObject("error", new RequestData().AddNumber("ErrorCode", 1201)));

        service.CreateFriendlyMatch(null, "65a1b2c3d4e5f60718293a4c", false, _ => heard.Add("match"), errors => heard.Add(string.Join(",", errors.Keys)));
        rig.Backend.Steps(3, 100);
        service.CreateFriendlyMatch(null, "65a1b2c3d4e5f60718293a4c", false, _ => heard.Add("match"), errors => heard.Add(string.Join(",", errors.Keys)));
        rig.Backend.Steps(3, 100);

        // An empty reply holds no error of its own, so the service supplies one with the keys
        // error and message. The backend's refusal arrives with its own ErrorCode key.
        Assert.Equal(["error,message", "ErrorCode"], heard);
    }

    [Fact]
    public void TheBackendsMatchRecordReadsIntoTheSharedMatchWithItsClubs()
    {
        // The guest's goals, the end time and the league are left unset, to see what absent values
        // turn into: 0, null and null.
        var record = new MatchRecord
        {
            Id = MatchId, ClubHome = Own, ClubGuest = Npc, Type = MatchKind.Friendly, StartTime = 1_772_366_460_000, GoalsHome = 2,
            TicketBonus = 42, CollectedRewards = [Own],
        };
        var reader = new MatchDeserializer(matches, clubs, new BaseModel<TournamentVO>());

        // The record is written to text and parsed again, so the reader gets what would arrive
        // over the wire and not the objects in memory.
        var match = reader.Deserialize(BackendJson.Parse(MatchWire.Record(record).ToJson()))!;

        // The match and its clubs must be the instances held by the models, so that other users of
        // those models see the same objects.
        Assert.Same(matches.GetById(ObjectId.FromString(MatchId)), match);
        Assert.Same(clubs.GetById(ObjectId.FromString(Own)), match.clubHome);
        Assert.Same(clubs.GetById(ObjectId.FromString(Npc)), match.clubGuest);
        Assert.Equal((MatchType.friendly, 1_772_366_460_000L, 2, 0, 42L, false, (long?)null, (ObjectId?)null),
            (match.type, match.startTime, match.goalsHome, match.goalsGuest, match.ticketBonus, match.isFinished, match.endTime, match.leagueId));
        Assert.Equal([ObjectId.FromString(Own)!], match.collectedRewards!);
        Assert.NotNull(match.updateTimeStamp);
    }

    /// <summary>
    /// Takes three known keys in a fixed order and skips those not sent, so the order within the
    /// request does not matter here.
    /// </summary>
    private static string Attributes(BackendData sent) =>
        "{" + string.Join(",", new[] { "opponentClubId", "opponentPlayerId", "forceMatch" }.Where(sent.ContainsKey)
            .Select(key => $"\"{key}\":{Json(sent, key)}")) + "}";

    /// <summary>
    /// Tries an object, then a string, then a whole number. A key that is present but holds none of
    /// these is written as null, which is how the null player id shows up.
    /// </summary>
    private static string Json(BackendData data, string key) => data.GetData(key)?.ToJson()
        ?? (data.GetString(key) is { } text ? $"\"{text}\"" : data.GetLong(key)?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "null");
}
