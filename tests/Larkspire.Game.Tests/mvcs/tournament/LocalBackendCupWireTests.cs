/*
 * Feeds records built with the local backend's own types through its wire writers, turns them into
 * JSON text and back, and has the game's DeserializeService read them into the real models. The
 * cup is read first, then its matches, because the matches refer to the cup by id and the group
 * table is worked out from both. Read also stores each match in the MatchModel that the
 * TournamentModel uses, which is how a match reaches the table. The test then compares the table,
 * a knock-out leg and its qualification places with the values written.
 */
using com.quorvane.larkspire.mvcs.bet.model.api;
using com.quorvane.larkspire.mvcs.bet.model.impl;
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.season.model.api;
using com.quorvane.larkspire.mvcs.season.model.impl;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.impl;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Game.Tests.backend.session;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Tournaments;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.tournament;

/// <summary>The local backend's cup record and cup matches, as it writes them, read by the game's own readers into the cup model.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class LocalBackendCupWireTests : IDisposable
{
    /// <summary>
    /// Club ids differ in their last two characters, which the comment in the test uses as names:
    /// index 0 is b1 and index 3 is b4.
    /// </summary>
    private const string CupId = "7a00000000000000000000a1";
    private static readonly string[] Clubs = ["7b00000000000000000000b1", "7b00000000000000000000b2", "7b00000000000000000000b3", "7b00000000000000000000b4"];

    private readonly ServiceRig rig = new(connect: false);
    private readonly MatchModel matches = new();
    private readonly ClubModel clubs = new();
    private readonly TournamentModel tournaments;
    private readonly DeserializeService registry;

    public LocalBackendCupWireTests()
    {
        GameTimer.ResetForTests();
        // The tournament model and the binder must share this one MatchModel, or matches stored by
        // Read would be missing from the table.
        tournaments = new TournamentModel { matchModel = matches };
        rig.Binder.Bind<ITournamentModel>().ToValue(tournaments);
        rig.Binder.Bind<IClubTournamentStatisticModel>().ToValue(new ClubTournamentStatisticModel());
        rig.Binder.Bind<IClubModel>().ToValue(clubs);
        rig.Binder.Bind<ISeasonModel>().ToValue(new SeasonModel());
        rig.Binder.Bind<IMatchModel>().ToValue(matches);
        rig.Binder.Bind<IBetModel>().ToValue(new BetModel());
        // Resolved after the models are bound, so that the readers can be given these instances.
        registry = rig.Binder.GetInstance<DeserializeService>();
    }

    public void Dispose()
    {
        rig.Dispose();
        GameTimer.ResetForTests();
    }

    [Fact]
    public void TheBackendsGroupMatchesGiveTheDeviceItsGroupTableAndAKnockOutLegItsPhasePairingAndPlaces()
    {
        var cup = registry.Deserialize<BackendData, TournamentVO>(Wire(TournamentsModule.Wire(new TournamentRecord
        {
            Id = CupId, SeasonId = "7c00000000000000000000c1", Type = 1, IsStarted = true, ExpectedMatches = 13, GroupCount = 1,
            Clubs = [.. Clubs.Select(club => new TournamentClubEntry { ClubId = club, Group = 0 })],
        })))!;
        // b1 beats b2 2:0 and draws b3 1:1 away; b4 has not played.
        var played = new[] { (Clubs[0], Clubs[1], 2, 0, true), (Clubs[2], Clubs[0], 1, 1, true), (Clubs[3], Clubs[1], 0, 0, false) };
        // Starting the id suffix at 100 keeps it three digits long, so the ids keep their length
        // and differ from the leg's, which ends in 200.
        for (var i = 0; i < played.Length; i++)
        {
            var (home, guest, goalsHome, goalsGuest, finished) = played[i];
            Read(new MatchRecord
            {
                Id = "7e0000000000000000000" + (100 + i).ToString(System.Globalization.CultureInfo.InvariantCulture), ClubHome = home, ClubGuest = guest,
                Type = MatchKind.Tournament, StartTime = 1000 + i, MatchDay = i, Leg = 0, MatchSlot = 26 + i, TournamentId = CupId,
                TournamentPhase = TournamentPhases.Group, TournamentGroup = 0, IsFinished = finished, GoalsHome = goalsHome, GoalsGuest = goalsGuest,
            });
        }

        // The group comes from the cup's club entries and not from results, so b4 is found
        // although its match is not finished.
        Assert.Equal(0, tournaments.GetGroupByTournamentAndClub(cup, clubs.GetById(ObjectId.FromString(Clubs[3])))!.index);
        var table = tournaments.CalculateStatisticsByPhaseAndGroup(cup, TournamentPhase.group, 0);
        // b1 has 3 points for the win and 1 for the draw, so 4 points from two games with 2 + 1 =
        // 3 goals. b4 and b2 both have 0 points, but b4 stands at goal difference 0 and b2 at -2,
        // which puts b4 third. The unfinished match gives b4 a row without counting as a game.
        Assert.Equal(
            [(Clubs[0], 1, 4, 2, 3), (Clubs[2], 2, 1, 1, 1), (Clubs[3], 3, 0, 0, 0), (Clubs[1], 4, 0, 1, 0)],
            table.OrderBy(row => row.rank).Select(row => (row.club!.id!.ToString(), row.rank, row.points, row.games, row.goalsShot)));
        // The one goal b1 scored as guest is from the 1:1 at b3; its two goals against b2 were
        // scored at home.
        Assert.Equal(1, table.Single(row => row.club!.id!.ToString() == Clubs[0]).goalsShotAway);

        // In the knock-out phase the group number tells the pairing, here 1, while each
        // qualification names the phase, group and rank that the side came from.
        var leg = Read(new MatchRecord
        {
            Id = "7e0000000000000000000200", ClubHome = Clubs[1], ClubGuest = Clubs[0], Type = MatchKind.Tournament, StartTime = 5000, MatchDay = 1, Leg = 1,
            MatchSlot = 37, TournamentId = CupId, TournamentPhase = TournamentPhases.Final4, TournamentGroup = 1,
            HomeQualification = new MatchQualificationRecord(TournamentPhases.Group, 1, 2), GuestQualification = new MatchQualificationRecord(TournamentPhases.Group, 0, 1),
        });
        Assert.Equal((MatchType.tournament, TournamentPhase.final4, 1, 1), (leg.type, leg.tournamentPhase, leg.tournamentGroup, leg.matchDay));
        // The leg carries just the cup's id on the wire, and the reader has to resolve it to the
        // instance read above.
        Assert.Same(cup, leg.tournament);
        Assert.Equal((TournamentPhase.group, 1, 2), (leg.homeQualification!.phase, leg.homeQualification.group, leg.homeQualification.rank));
        Assert.Equal((TournamentPhase.group, 0, 1), (leg.guestQualification!.phase, leg.guestQualification.group, leg.guestQualification.rank));
        // The three group matches are in the same model, so finding a single match shows that the
        // query filters by phase and pairing.
        Assert.Single(matches.GetMatchesByTournamentIdPhaseAndGroup(cup.id!, TournamentPhase.final4, 1));
    }

    // Read and stored, as the match list loader's success path does.
    private MatchVO Read(MatchRecord match)
    {
        var read = registry.Deserialize<BackendData, MatchVO>(Wire(MatchWire.Record(match)))!;
        matches.Add(read);
        return read;
    }

    // Through the text, as the reply carries it.
    private static BackendData Wire(BackendData data) => BackendJson.Parse(data.ToJson());
}
