/*
 * Checks which matches the match model returns for its club, league and tournament queries, how it
 * counts and scores them, and how it keeps snapshots. A helper builds each match from the view of
 * one club and stores it at once, so a test lists its matches in storage order and then asks the
 * model. Start times are small numbers such as 10 or 40, since only their order matters. The last
 * test follows a snapshot from its creation on demand through storing to removal.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.league.model.vo;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using Larkspire.Game.Tests.util;

using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace Larkspire.Game.Tests.mvcs.livematch;

[Collection(nameof(LocalizationFixture))]
public sealed class MatchModelTests : LocalizationFixture
{
    private static readonly ObjectId League = ObjectId.FromString("5f1a2b3c4d5e6f7a8b9c0d01")!;
    private static readonly ObjectId Cup = ObjectId.FromString("5f1a2b3c4d5e6f7a8b9c0d02")!;

    private readonly ClubVO own = new() { id = "5f1a2b3c4d5e6f7a8b9c0a01" };
    private readonly ClubVO rival = new() { id = "5f1a2b3c4d5e6f7a8b9c0a02" };
    /// <summary>
    /// Put together by hand, without a binder, so the lineup model gets its signals and squad model
    /// here.
    /// </summary>
    private readonly MatchModel model = new()
    {
        lineupModel = new LineupModel { updatedSignal = new LineupUpdatedSignal(), fieldPlayerUpdatSignal = new FieldPlayerUpdatedSignal(), squadModel = new SquadModel() },
    };

    /// <summary>
    /// Numbers the match ids within one test; xUnit makes a new instance for each test, so it
    /// starts at 0.
    /// </summary>
    private int next;

    /// <summary>
    /// Goals are given as own and rival and are swapped into home and guest by ownAtHome, so 0 and
    /// 3 with ownAtHome false is stored as 3:0. The counter fills the last four of the id's 24
    /// digits. Only a league match gets a league id and only a tournament match a tournament. With
    /// loaded false, updateTimeStamp stays null.
    /// </summary>
    private MatchVO Match(MatchType type, long start, bool finished = false, bool loaded = true, int goalsOwn = 0, int goalsRival = 0, bool ownAtHome = true)
    {
        var match = new MatchVO
        {
            id = $"5f1a2b3c4d5e6f7a8b9c{next++:0000}",
            type = type,
            startTime = start,
            isFinished = finished,
            clubHome = ownAtHome ? own : rival,
            clubGuest = ownAtHome ? rival : own,
            goalsHome = ownAtHome ? goalsOwn : goalsRival,
            goalsGuest = ownAtHome ? goalsRival : goalsOwn,
            leagueId = type == MatchType.league ? League : null,
            tournament = type == MatchType.tournament ? new TournamentVO { id = Cup } : null,
            updateTimeStamp = loaded ? 1f : null,
        };
        // The match is indexed before the caller gets it, so fields that a test sets afterwards
        // change an already stored object.
        model.Add(match);
        return match;
    }

    [Fact]
    public void The_next_match_is_the_earliest_unfinished_loaded_non_friendly_the_first_stored_on_a_tie()
    {
        Match(MatchType.friendly, 10);
        Match(MatchType.league, 20, finished: true);
        Match(MatchType.league, 30, loaded: false);
        // The friendly at 10, the finished match at 20 and the unloaded one at 30 all drop out.
        // Two matches at 40 remain in front, and the one stored first wins.
        var first = Match(MatchType.league, 40);
        Match(MatchType.tournament, 40);
        Match(MatchType.league, 50);

        Assert.Same(first, model.GetNextMatch(own));
        // Asking for all types lets the friendly in, so the answer moves from 40 to 10.
        Assert.Equal(10, model.GetNextMatch(own, MatchType.all)!.startTime);
        // Another club object with the same id finds nothing: the lookup goes by the object, not
        // by its id.
        Assert.Null(model.GetNextMatch(new ClubVO { id = own.id }));
    }

    [Fact]
    public void The_last_finished_league_match_skips_a_later_friendly()
    {
        Match(MatchType.league, 10, finished: true);
        var wanted = Match(MatchType.league, 20, finished: true);
        Match(MatchType.friendly, 30, finished: true);
        // The latest match of the right type is still open, so it must not win over the finished
        // one at 20.
        Match(MatchType.league, 40);

        Assert.Same(wanted, model.GetLastFinishedMatchForClub(own, MatchType.league));
        Assert.Equal(30, model.GetLastFinishedMatchForClub(own, MatchType.all)!.startTime);
    }

    [Fact]
    public void A_removed_match_leaves_the_club_queries_but_stays_in_the_league_and_tournament_queries()
    {
        var league = Match(MatchType.league, 10);
        var cup = Match(MatchType.tournament, 20);
        // Set after the match was stored, so the day and slot queries must read the current values
        // and not an index made on adding.
        league.matchDay = 3;
        league.matchSlot = 7;

        model.Remove(league);
        model.Remove(cup);

        // Removal only takes a match out of the club's lists. Code that removes a match must still
        // expect it in the league and tournament answers.
        Assert.Empty(model.GetUnfinishedMatches(own));
        Assert.Equal([league], model.GetMatchesByLeagueId(League));
        Assert.Equal([league], model.GetMatchesByMatchDayAndLeague(new LeagueVO { id = League }, 3));
        Assert.Equal([league], model.GetMatchesByMatchSlotAndLeague(new LeagueVO { id = League }, 7));
        // A missing league gives an empty list and does not throw.
        Assert.Empty(model.GetMatchesByMatchSlotAndLeague(null, 7));
        Assert.Equal([cup], model.GetMatchesByTournamentId(Cup));
        // The cup match is unfinished: passing false keeps it, passing true leaves nothing.
        Assert.Equal([cup], model.GetMatchesByTournamentId(Cup, false));
        Assert.Empty(model.GetMatchesByTournamentId(Cup, true));
    }

    [Fact]
    public void Tournament_queries_compare_phase_and_group_and_a_combined_mask_has_no_list()
    {
        var group = Match(MatchType.tournament, 10);
        group.tournamentPhase = TournamentPhase.group;
        group.tournamentGroup = 2;
        // Shares the phase but keeps the default group, so the phase query finds two matches and
        // the group query only one.
        Match(MatchType.tournament, 20).tournamentPhase = TournamentPhase.group;

        Assert.Equal([group], model.GetMatchesByTournamentIdPhaseAndGroup(Cup, TournamentPhase.group, 2));
        Assert.Equal([group], model.GetMatchesByTournamentIdPhaseAndGroup(Cup, TournamentPhase.group, 2, false));
        Assert.Equal(2, model.GetMatchesByTournamentIdAndPhase(Cup, TournamentPhase.group).Count);
        // Two tournament matches are stored and the condition accepts everything, yet the result
        // is empty. Lists are kept per single type, so a mask such as notFriendly matches none of
        // them.
        Assert.Empty(model.FilterMatches(MatchType.notFriendly, _ => true));
    }

    [Fact]
    public void Points_and_counts_read_every_record_and_a_win_a_draw_and_a_loss_give_4()
    {
        Match(MatchType.league, 10, finished: true, goalsOwn: 2, goalsRival: 1);
        Match(MatchType.league, 20, finished: true, loaded: false, goalsOwn: 1, goalsRival: 1, ownAtHome: false);
        Match(MatchType.league, 30, finished: true, goalsOwn: 0, goalsRival: 3, ownAtHome: false);
        Match(MatchType.league, 40, goalsOwn: 5);

        // The 2:1 win gives 3, the 1:1 draw 1 and the 0:3 loss 0. The draw counts although it is
        // not loaded; without it the sum would be 3. The open match at 5:0 must add nothing, or
        // the sum would be 7.
        Assert.Equal(4, model.GetPointsByClubIdAndLeagueId(own.id, League));
        Assert.Equal(4, model.CountMatchesByFilter(_ => true));
        // Returns one match fewer than the count for the same condition, so FilterMatches applies
        // a check of its own besides the caller's.
        Assert.Equal(3, model.FilterMatches(_ => true).Count);
    }

    [Fact]
    public void A_match_is_indexed_once_by_its_type()
    {
        var match = Match(MatchType.league, 10);

        // The helper has already stored this match, so this is a repeated add and must not list it
        // twice.
        model.Add(match);

        Assert.Single(model.GetMatchesByLeagueId(League));
    }

    [Fact]
    public void A_snapshot_is_made_once_per_match_and_stored_twice_fills_anonymous_players_once()
    {
        var match = Match(MatchType.league, 10);
        // Nothing is stored yet, so the model makes an empty snapshot tied to the match and keeps
        // it; the second call returns the same object.
        var empty = model.GetSnapshotByMatch(match);
        Assert.Same(empty, model.GetSnapshotByMatch(match));
        Assert.Same(match, empty.match);
        Assert.False(empty.IsPersistedIndatabase);

        // One slot without a player and a preset strength, to show what storing the snapshot
        // changes in the lineup.
        var lineup = new LineupVO
        {
            club = own,
            isSnapshot = true,
            slots = [new LineupSlotVO { formationSlot = new FormationPositionVO { fieldPlayerPosition = FieldPlayerPosition.striker } }],
            strength = 90f,
        };
        var snapshot = new MatchSnapshotVO { id = match.id, match = match, clubHome = new MatchSnapshotClubVO { lineup = lineup } };

        model.AddMatchSnapshot(match, snapshot);
        // Taken between the two stores, so that the second can be shown to replace neither the
        // pre-filled lineup nor the anonymous player.
        var first = snapshot.clubHome.preFilledLineup;
        var anonymous = lineup.slots[0]!.fieldPlayer;
        model.AddMatchSnapshot(match, snapshot);

        Assert.Same(snapshot, model.GetSnapshotByMatch(match));
        Assert.Same(first, snapshot.clubHome.preFilledLineup);
        // The pre-filled lineup keeps the slot as it was, empty, while the lineup itself gets an
        // anonymous player. The two must therefore not share slot objects.
        Assert.Null(first!.slots[0]!.fieldPlayer);
        Assert.True(anonymous!.isAnonymous);
        Assert.Same(anonymous, lineup.slots[0]!.fieldPlayer);
        // The strength of 90 is dropped when the lineup is filled.
        Assert.Null(lineup.strength);

        model.RemoveSnapshotByMatch(match);
        Assert.NotSame(snapshot, model.GetSnapshotByMatch(match));
    }
}
