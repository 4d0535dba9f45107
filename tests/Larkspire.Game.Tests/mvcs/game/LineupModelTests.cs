/*
 * Exercises the lineup model against one club with twenty players, a formation of eleven places
 * and a partly filled lineup. The constructor builds this state afresh for each test and wires
 * both model signals to one list, so a test can check what changed, what was announced and in
 * which order. Moves are judged by three results together: the returned flag, the place and
 * position of each player, and the recorded signals. The cached strength is often set to 500
 * first, as a probe that shows whether the model cleared it.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.impl;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.impl;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.game;

[Collection(nameof(LocalizationFixture))]
public sealed class LineupModelTests : LocalizationFixture
{
    /// <summary>
    /// The index is the slot number: slot 0 is the goalkeeper and slots 9 and 10 are strikers.
    /// Expected positions in the tests follow this order, so reordering it changes their results.
    /// </summary>
    private static readonly FieldPlayerPosition[] Positions =
    [
        FieldPlayerPosition.goalkeeper, FieldPlayerPosition.leftBack, FieldPlayerPosition.centerBack, FieldPlayerPosition.centerBack,
        FieldPlayerPosition.rightBack, FieldPlayerPosition.leftMidfielder, FieldPlayerPosition.centerMidfielder, FieldPlayerPosition.centerMidfielder,
        FieldPlayerPosition.rightMidfielder, FieldPlayerPosition.striker, FieldPlayerPosition.striker,
    ];

    private readonly ClubVO club = new() { id = "5f1a2b3c4d5e6f7a8b9c0b01" };
    private readonly SquadModel squads = new();
    private readonly LineupModel model;
    /// <summary>
    /// Holds a first name for each player signal and "lineup" for each lineup signal, in the order
    /// they were sent.
    /// </summary>
    private readonly List<string> signals = [];
    private readonly FormationVO formation = Formation("f1", Positions);
    private readonly LineupVO lineup;
    private readonly List<FieldPlayerVO> squad;

    public LineupModelTests()
    {
        model = new LocalizedLineupModel { updatedSignal = new LineupUpdatedSignal(), fieldPlayerUpdatSignal = new FieldPlayerUpdatedSignal(), squadModel = squads };
        // Each id joins twenty hexadecimal characters and a four-digit index, giving 24. All
        // players start as strikers, so a player left out of the lineup has a position that adding
        // the lineup must visibly change.
        squad = [.. Enumerable.Range(0, 20).Select(i => new FieldPlayerVO { id = $"5f1a2b3c4d5e6f7a8b9c{i:0000}", firstName = "P" + i, club = club, position = FieldPlayerPosition.striker })];
        // The lineup model shares this squad model, and it must know the players before the lineup
        // is added, because adding also touches those outside the lineup.
        squads.GetById(club.id)!.fieldPlayers = squad;
        // Slots 0 to 8 hold P0 to P8, slots 9 and 10 are empty; bench places 0 and 2 hold P11 and P12.
        lineup = new LineupVO
        {
            id = "5f1a2b3c4d5e6f7a8b9c0c01",
            club = club,
            formation = formation,
            slots = [.. formation.positions.Select((p, i) => new LineupSlotVO { formationSlot = p, fieldPlayer = i < 9 ? squad[i] : null })],
            bench = [squad[11], null, squad[12], null, null],
        };
        // Gives P0 to P8 the position of the slot they occupy, so the starting state agrees with
        // itself.
        for (var i = 0; i < 9; i++)
        {
            squad[i].position = Positions[i];
        }
        squad[11].position = FieldPlayerPosition.bench;
        squad[12].position = FieldPlayerPosition.bench;
        model.Add(lineup);
        // Listening starts after the lineup was added, so the list holds only what a test itself
        // triggers. The reference check exposes a signal sent for a different lineup object.
        model.updatedSignal.AddListener(l => signals.Add(ReferenceEquals(l, lineup) ? "lineup" : "other lineup"));
        model.fieldPlayerUpdatSignal.AddListener(p => signals.Add(p.firstName));
    }

    private static FormationVO Formation(string id, FieldPlayerPosition[] positions) => new()
    {
        id = id,
        positions = [.. positions.Select(p => new FormationPositionVO { fieldPlayerPosition = p })],
    };

    private FieldPlayerVO P(int i) => squad[i];

    /// <summary>
    /// Describes a player's place and position in one string, such as "slot 1 leftBack", "bench 0
    /// bench" or "out none". Places are found by reference, and a slot wins if the player were in
    /// both.
    /// </summary>
    private string Where(FieldPlayerVO player)
    {
        var slot = Array.FindIndex(lineup.slots, s => ReferenceEquals(s!.fieldPlayer, player));
        var bench = Array.FindIndex(lineup.bench, b => ReferenceEquals(b, player));
        return slot >= 0 ? $"slot {slot} {player.position}" : bench >= 0 ? $"bench {bench} {player.position}" : $"out {player.position}";
    }

    [Fact]
    public void Adding_sets_squad_players_outside_the_lineup_to_none()
    {
        Assert.Equal("slot 0 goalkeeper", Where(P(0)));
        Assert.Equal("out none", Where(P(9)));
        Assert.Equal("out none", Where(P(19)));
        Assert.Equal("bench 2 bench", Where(P(12)));
        Assert.Same(lineup, model.GetLineupByClub(club));
        Assert.Same(lineup, model.GetById(lineup.id));
    }

    // Player, target (slot or bench), index; where the incoming and the occupant end; the signals.
    [Theory]
    [InlineData(11, "slot", 1, "slot 1 leftBack", 1, "bench 0 bench", "P11 P1 lineup")]
    [InlineData(1, "slot", 9, "slot 9 striker", -1, "", "P1 lineup")]
    [InlineData(1, "slot", 5, "slot 5 leftMidfielder", 5, "slot 1 leftBack", "P1 P5 lineup")]
    [InlineData(15, "slot", 2, "slot 2 centerBack", 2, "out none", "P15 P2 lineup")]
    [InlineData(15, "bench", 1, "bench 1 bench", -1, "", "P15 lineup")]
    [InlineData(11, "bench", 2, "bench 2 bench", 12, "bench 0 bench", "P11 P12 lineup")]
    [InlineData(3, "bench", 0, "bench 0 bench", 11, "slot 3 centerBack", "P3 P11 lineup")]
    [InlineData(16, "bench", 2, "bench 2 bench", 12, "out none", "P16 P12 lineup")]
    public void A_drop_moves_the_occupant_to_the_incoming_players_old_place(
        int incoming, string target, int index, string incomingEnds, int occupant, string occupantEnds, string expectedSignals)
    {
        // Both cached values are filled so that the final check can see a successful move clear
        // them.
        lineup.strength = 500f;
        lineup.legendFactor = 0.02f;

        var moved = target == "slot" ? model.AddFieldPlayerToSlot(P(incoming), index) : model.AddFieldPlayerToBench(P(incoming), index);

        Assert.True(moved);
        Assert.Equal(incomingEnds, Where(P(incoming)));
        // An occupant of -1 marks a target place that was empty, so there is no second player to
        // check.
        if (occupant >= 0)
        {
            Assert.Equal(occupantEnds, Where(P(occupant)));
        }
        // The incoming player is announced first, then the one he displaced, then the lineup once.
        // Moving P1 to slot 5 gives "P1 P5 lineup", and moving him to the empty slot 9 gives "P1
        // lineup".
        Assert.Equal(expectedSignals, string.Join(" ", signals));
        Assert.Equal(((float?)null, (float?)null), (lineup.strength, lineup.legendFactor));
    }

    /// <summary>
    /// The first two cases drop a player where he already is. The others lie just outside the
    /// ranges: slots run from 0 to 10 and bench places from 0 to 4, so -1, 11 and 5 are refused.
    /// </summary>
    [Theory]
    [InlineData(0, "slot", 0)]
    [InlineData(11, "bench", 0)]
    [InlineData(1, "slot", -1)]
    [InlineData(1, "bench", -1)]
    [InlineData(1, "slot", 11)]
    [InlineData(1, "bench", 5)]
    public void A_drop_on_the_players_own_place_or_outside_the_places_changes_nothing_and_is_silent(int player, string target, int index)
    {
        lineup.strength = 500f;

        var moved = target == "slot" ? model.AddFieldPlayerToSlot(P(player), index) : model.AddFieldPlayerToBench(P(player), index);

        Assert.False(moved);
        Assert.Empty(signals);
        // A refused move must leave the cached strength alone, since nothing it depends on
        // changed.
        Assert.Equal(500f, lineup.strength);
    }

    [Fact]
    public void A_player_of_a_club_without_a_lineup_is_refused()
    {
        // This player has a club, but no lineup was added for it; the last call below covers a
        // player without any club.
        var stranger = new FieldPlayerVO { firstName = "X", club = new ClubVO { id = "5f1a2b3c4d5e6f7a8b9c0b02" } };

        Assert.False(model.AddFieldPlayerToSlot(stranger, 0));
        Assert.False(model.RemoveFieldPlayerFromSlot(stranger));
        Assert.False(model.RemoveFieldPlayerFromSlot(new FieldPlayerVO()));
        Assert.Empty(signals);
    }

    [Fact]
    public void Removing_a_bench_player_from_the_slots_sets_him_to_none_but_leaves_him_on_the_bench()
    {
        // The result is false because no slot held him, yet his position is still reset and
        // announced, without a lineup signal.
        Assert.False(model.RemoveFieldPlayerFromSlot(P(11)));
        Assert.Equal(["P11"], signals);
        Assert.Same(P(11), lineup.bench[0]);
        Assert.Equal(FieldPlayerPosition.none, P(11).position);

        // The bench has its own removal, and only this call frees the place that the slot removal
        // left occupied.
        Assert.True(model.RemoveFieldPlayerFromBench(P(11)));
        Assert.Null(lineup.bench[0]);
        Assert.True(model.RemoveFieldPlayerFromSlot(P(4)));
        Assert.Null(lineup.slots[4]!.fieldPlayer);
        Assert.Equal(["P11", "P11", "lineup", "P4", "lineup"], signals);
    }

    [Fact]
    public void Removing_all_players_empties_slots_then_bench_and_an_empty_lineup_sends_no_lineup_signal()
    {
        Assert.True(model.RemoveAllFieldPlayers(club));
        // Slots are emptied in index order, then the bench, and a single lineup signal closes the
        // run instead of one for each player.
        Assert.Equal(["P0", "P1", "P2", "P3", "P4", "P5", "P6", "P7", "P8", "P11", "P12", "lineup"], signals);
        Assert.Equal(0, lineup.count);

        // Clearing the list lets the second call be judged alone: with nobody left to remove it
        // returns false and stays silent.
        signals.Clear();
        Assert.False(model.RemoveAllFieldPlayers(club));
        Assert.Empty(signals);
    }

    [Fact]
    public void The_position_of_a_player_is_his_slots_and_none_for_a_bench_player()
    {
        Assert.Equal(FieldPlayerPosition.rightBack, model.GetPositionByPlayer(P(4)));
        // P11 carries the position "bench" himself, so the result comes from the slots and not
        // from the player's own field.
        Assert.Equal(FieldPlayerPosition.none, model.GetPositionByPlayer(P(11)));
    }

    [Fact]
    public void A_new_formation_keeps_every_player_in_his_slot_index_and_rewrites_positions()
    {
        // Reversing the list turns slot 0 from goalkeeper into striker, so P0 stays in his place
        // while his position changes.
        var other = Formation("f2", [.. Positions.Reverse()]);
        lineup.strength = 500f;

        // Passing the formation already in use is refused: no signal goes out and the cached
        // strength survives.
        Assert.False(model.ChangeFormation(lineup, formation, true));
        Assert.Empty(signals);
        Assert.Equal(500f, lineup.strength);

        Assert.True(model.ChangeFormation(lineup, other, false));

        Assert.Same(other, lineup.formation);
        Assert.Equal(FieldPlayerPosition.striker, P(0).position);
        Assert.Same(P(0), lineup.slots[0]!.fieldPlayer);
        // One signal for each of the nine filled slots, and no lineup signal in this call, which
        // passes false as its last argument.
        Assert.Equal([.. Enumerable.Range(0, 9).Select(i => "P" + i)], signals);
        Assert.Null(lineup.strength);
    }

    [Fact]
    public void A_second_lineup_object_for_the_club_does_not_replace_the_first_but_setting_one_does()
    {
        var second = new LineupVO { id = "5f1a2b3c4d5e6f7a8b9c0c02", club = club, formation = formation };

        // The club keeps its first lineup, but the second one still ends up with eleven slots, one
        // for each place of its formation.
        model.Add(second);
        Assert.Same(lineup, model.GetLineupByClub(club));
        Assert.Equal(11, second.slots.Length);

        model.SetLineupByClub(second, club);
        Assert.Same(second, model.GetLineupByClub(club));
        // The second lineup has no players, so P0, who played in the first, now counts as outside
        // and loses his position.
        Assert.Equal(FieldPlayerPosition.none, P(0).position);
    }

    [Fact]
    public void Only_a_snapshot_lineup_gets_anonymous_players_in_its_empty_slots_and_loses_its_cached_strength()
    {
        // Without the snapshot flag the call leaves the empty slots as they were.
        model.FillLineupWithAnonymousFieldplayers(lineup);
        Assert.Null(lineup.slots[9]!.fieldPlayer);

        lineup.isSnapshot = true;
        lineup.strength = 500f;
        model.FillLineupWithAnonymousFieldplayers(lineup);

        // Slots 9 and 10 were the two empty ones, and both are striker places in the formation,
        // hence the position expected below.
        var added = new[] { lineup.slots[9]!.fieldPlayer!, lineup.slots[10]!.fieldPlayer! };
        Assert.All(added, player =>
        {
            Assert.True(player.isAnonymous);
            Assert.Equal((35f, 17, FieldPlayerPosition.striker, FieldPlayerPosition.striker), (player.strength, player.age, player.position, player.bestPosition));
            // Experience is checked as a range, unlike the fixed strength and age above.
            Assert.InRange(player.experiencePoints, 1, 29);
            Assert.Same(club, player.club);
            Assert.Null(player.id);
            Assert.Equal(("", "Amateur"), (player.firstName, player.lastName));
            Assert.NotNull(player.updateTimeStamp);
            Assert.NotNull(player.haircut);
        });
        Assert.Null(lineup.strength);
        // Filling clears the cached strength but announces nothing.
        Assert.Empty(signals);
    }
}
