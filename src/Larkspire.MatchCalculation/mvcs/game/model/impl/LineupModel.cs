/*
 * Keeps lineups by club id and applies moves, removals and formation changes to them. Lineups
 * enter through Add or SetLineupByClub, and both run Announce, which creates a missing bench and,
 * given a formation, the slots that the edits index without null checks. An edit finds the lineup
 * through the player's club, changes the places and positions, then clears the cached strength and
 * dispatches signals. Players are matched by reference, so callers must pass the very object the
 * lineup holds. The injected signals and squad model have to be set before the first lineup is
 * added.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.lineup.config;
using com.quorvane.larkspire.mvcs.lineup.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.model.impl;

/// <summary>
/// The lineups of every club seen, by club id, and every edit of them. A player in a slot has that slot's position, a
/// bench player bench, a squad player outside the lineup none; every edit keeps that and clears the lineup's cached
/// strength, which belongs to the slots it had.
/// </summary>
public class LineupModel : BaseModel<LineupVO>, ILineupModel
{
    /// <summary>
    /// The draw for an anonymous player gets a width of 30 - 1 = 29, and this minimum is added to
    /// the result.
    /// </summary>
    private const int MinExperience = 1;
    private const int MaxExperienceExclusive = 30;

    /// <summary>
    /// Keyed by the club's id, not the lineup's; the club-based edits find lineups only through
    /// this map.
    /// </summary>
    private readonly Dictionary<ObjectId, LineupVO> _data = [];

    /// <summary>
    /// Read when an anonymous player is made, so changing it leaves those already in a lineup as
    /// they are.
    /// </summary>
    public int ANONYMOUS_FP_STRENGTH = 35;
    public int ANONYMOUS_FP_AGE = 17;

    [Inject]
    public LineupUpdatedSignal updatedSignal { get; set; } = null!;

    [Inject]
    public FieldPlayerUpdatedSignal fieldPlayerUpdatSignal { get; set; } = null!;

    [Inject]
    public ISquadModel squadModel { get; set; } = null!;

    /// <summary>A club's first lineup stays its lineup; a later object for the club is only stored by its own id.</summary>
    public override void Add(LineupVO? vo)
    {
        if (vo is null)
        {
            return;
        }
        // A lineup whose club has no id is stored by the base model alone, and the edits that
        // search by club do not find it.
        if (vo.club?.id is { } clubId)
        {
            _data.TryAdd(clubId, vo);
        }
        base.Add(vo);
        Announce(vo);
    }

    /// <summary>
    /// Gives null for a null club, a club without an id and a club not seen yet; the edits take
    /// that as a reason to do nothing.
    /// </summary>
    public LineupVO? GetLineupByClub(ClubVO? club) => club?.id is { } id ? _data.GetValueOrDefault(id) : null;

    public void SetLineupByClub(LineupVO lineupVo, ClubVO club)
    {
        ArgumentNullException.ThrowIfNull(lineupVo);
        ArgumentNullException.ThrowIfNull(club);
        if (club.id is { } id)
        {
            // Replaces the club's lineup, where Add would keep the first one. It does not store
            // the lineup under its own id.
            _data[id] = lineupVo;
        }
        Announce(lineupVo);
    }

    public bool AddFieldPlayerToSlot(FieldPlayerVO fieldPlayer, int slotIndex)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        // The lineup is looked up before the upper bound is tested, because the bound is that
        // lineup's own slot count.
        if (slotIndex < 0 || GetLineupByClub(fieldPlayer.club) is not { } lineup || slotIndex >= lineup.slots.Length)
        {
            return false;
        }
        // A slot created here has no formation slot, so the player put into it gets the position
        // none.
        var target = lineup.slots[slotIndex] ??= new LineupSlotVO();
        var occupant = target.fieldPlayer;
        // Dropping a player on his own slot changes nothing, so the cached strength stays and no
        // signal goes out.
        if (ReferenceEquals(occupant, fieldPlayer))
        {
            return false;
        }

        // Has to run before the target is written. Displace searches for the player's old place
        // and could otherwise find the new one and hand it to the occupant. Moving A from slot 2
        // to slot 5, held by B, puts B in slot 2 and then A in slot 5.
        Displace(lineup, fieldPlayer, occupant, true);
        target.fieldPlayer = fieldPlayer;
        fieldPlayer.position = SlotPosition(target);
        return Moved(lineup, fieldPlayer, occupant);
    }

    public bool AddFieldPlayerToBench(FieldPlayerVO fieldPlayer, int benchSlotTo)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayer);
        if (benchSlotTo < 0 || GetLineupByClub(fieldPlayer.club) is not { } lineup || benchSlotTo >= lineup.bench.Length)
        {
            return false;
        }
        var occupant = lineup.bench[benchSlotTo];
        if (ReferenceEquals(occupant, fieldPlayer))
        {
            return false;
        }

        // From one bench place to another the occupant stays on the bench, so his position is not rewritten.
        Displace(lineup, fieldPlayer, occupant, false);
        lineup.bench[benchSlotTo] = fieldPlayer;
        fieldPlayer.position = FieldPlayerPosition.bench;
        return Moved(lineup, fieldPlayer, occupant);
    }

    public bool RemoveFieldPlayerFromSlot(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer?.club is null || GetLineupByClub(fieldPlayer.club) is not { } lineup)
        {
            return false;
        }
        Unplace(fieldPlayer);
        var slot = SlotIndexOf(lineup, fieldPlayer);
        // The lineup was not touched, so its strength stays cached and no lineup signal is sent.
        if (slot < 0)
        {
            return false;
        }
        lineup.slots[slot]!.fieldPlayer = null;
        Changed(lineup);
        return true;
    }

    public bool RemoveFieldPlayerFromBench(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer?.club is null || GetLineupByClub(fieldPlayer.club) is not { } lineup)
        {
            return false;
        }
        Unplace(fieldPlayer);
        var bench = Array.FindIndex(lineup.bench, player => ReferenceEquals(player, fieldPlayer));
        if (bench < 0)
        {
            return false;
        }
        lineup.bench[bench] = null;
        Changed(lineup);
        return true;
    }

    public FieldPlayerPosition GetPositionByPlayer(FieldPlayerVO? fieldPlayer)
    {
        if (fieldPlayer is null || GetLineupByClub(fieldPlayer.club) is not { } lineup)
        {
            return FieldPlayerPosition.none;
        }
        var slot = SlotIndexOf(lineup, fieldPlayer);
        return slot < 0 ? FieldPlayerPosition.none : SlotPosition(lineup.slots[slot]);
    }

    /// <summary>Players keep their slot index; slot i of the new formation may be another position.</summary>
    public bool ChangeFormation(LineupVO lineup, FormationVO formation, bool sendUpdatedSignal)
    {
        ArgumentNullException.ThrowIfNull(lineup);
        ArgumentNullException.ThrowIfNull(formation);
        var changed = false;
        // A different slot count discards the old slots together with their players; players carry
        // over only between formations of equal size.
        if (lineup.slots is null || lineup.slots.Length != formation.positions.Length)
        {
            lineup.slots = [.. formation.positions.Select(position => new LineupSlotVO { formationSlot = position })];
            changed = true;
        }
        if (lineup.bench is null)
        {
            lineup.bench = new FieldPlayerVO?[LineupVO.MAX_BENCH_COUNT];
            changed = true;
        }
        // The test is by reference, so an equal but separate formation object counts as new. For
        // the same object the result tells only whether an array had to be made, and no signal is
        // sent from here.
        if (ReferenceEquals(formation, lineup.formation))
        {
            if (changed)
            {
                Invalidate(lineup);
            }
            return changed;
        }

        // The indexes match because the slot array was brought to the formation's length above.
        // The player signals go out whatever sendUpdatedSignal says; that flag governs the lineup
        // signal alone.
        for (var i = 0; i < formation.positions.Length; i++)
        {
            var slot = lineup.slots[i] ??= new LineupSlotVO();
            slot.formationSlot = formation.positions[i];
            if (slot.fieldPlayer is { } player)
            {
                player.position = SlotPosition(slot);
                fieldPlayerUpdatSignal.Dispatch(player);
            }
        }
        lineup.formation = formation;
        // Cleared before the signal, so a listener does not read a strength that belongs to the
        // old positions.
        Invalidate(lineup);
        if (sendUpdatedSignal)
        {
            updatedSignal.Dispatch(lineup);
        }
        return true;
    }

    public bool RemoveAllFieldPlayers(ClubVO? club)
    {
        if (GetLineupByClub(club) is not { } lineup)
        {
            return false;
        }
        var removed = false;
        foreach (var slot in lineup.slots)
        {
            if (slot?.fieldPlayer is { } player)
            {
                Unplace(player);
                slot.fieldPlayer = null;
                removed = true;
            }
        }
        for (var i = 0; i < lineup.bench.Length; i++)
        {
            if (lineup.bench[i] is { } player)
            {
                Unplace(player);
                lineup.bench[i] = null;
                removed = true;
            }
        }
        // An empty lineup ends here without a lineup signal. Otherwise there is one signal per
        // removed player and a single one for the lineup.
        if (!removed)
        {
            return false;
        }
        Changed(lineup);
        return true;
    }

    /// <summary>Only a snapshot lineup gets anonymous players, one per empty slot; no signal is sent.</summary>
    public void FillLineupWithAnonymousFieldplayers(LineupVO lineup)
    {
        ArgumentNullException.ThrowIfNull(lineup);
        if (!lineup.isSnapshot)
        {
            return;
        }
        var filled = false;
        foreach (var slot in lineup.slots)
        {
            // A slot entry that is itself null is passed over, not created, and stays without a
            // player.
            if (slot is not null && slot.fieldPlayer is null)
            {
                slot.fieldPlayer = Anonymous(lineup.club, SlotPosition(slot));
                filled = true;
            }
        }
        if (filled)
        {
            Invalidate(lineup);
        }
    }

    /// <summary>
    /// His best position is set to the slot's position, so he starts where he is strongest. He has
    /// no skill slots and no boosts.
    /// </summary>
    private FieldPlayerVO Anonymous(ClubVO? club, FieldPlayerPosition position) => new()
    {
        club = club,
        position = position,
        bestPosition = position,
        skillSlots = [],
        activeSkillSlots = 0,
        experiencePoints = MinExperience + GlobalRandom.Range(MaxExperienceExclusive - MinExperience),
        formBoost = 0,
        isAnonymous = true,
        strengthBoost = null,
        experienceBoost = null,
        updateTimeStamp = GameTimer.Now,
        // Independent of the match's recorded draws.
        randomSeed = new SeededRandom().Next(),
        haircut = new FieldPlayerVanityVo(),
        beard = new FieldPlayerVanityVo(),
        tattoo = new FieldPlayerVanityVo(),
        strength = ANONYMOUS_FP_STRENGTH,
        age = ANONYMOUS_FP_AGE,
        firstName = string.Empty,
        lastName = AnonymousLastName(),
    };

    /// <summary>The shown last name of an anonymous player; the game's screens give it in the player's language.</summary>
    protected virtual string AnonymousLastName() => string.Empty;

    // Normalise, reset the squad's positions and announce.
    private void Announce(LineupVO lineup)
    {
        // Passing the lineup its own formation makes ChangeFormation stop at its reference test,
        // so it only creates missing arrays or rebuilds slots of the wrong count. The flag is
        // false because the lineup signal is sent once, below.
        if (lineup.formation is { } formation)
        {
            ChangeFormation(lineup, formation, false);
        }
        else
        {
            lineup.bench ??= new FieldPlayerVO?[LineupVO.MAX_BENCH_COUNT];
        }
        // Must follow the step above, since it searches both the slots and the bench.
        ResetPositions(lineup);
        updatedSignal.Dispatch(lineup);
    }

    private void ResetPositions(LineupVO lineup)
    {
        // Without a club id or a loaded squad there are no players to reset, and the lineup is
        // still announced.
        if (lineup.club?.id is not { } clubId || squadModel.GetById(clubId)?.fieldPlayers is not { } players)
        {
            return;
        }
        foreach (var player in players)
        {
            // Touches only squad players found in neither slots nor bench, and sends no player
            // signal for them.
            if (player is not null && SlotIndexOf(lineup, player) < 0 && !lineup.bench.Any(b => ReferenceEquals(b, player)))
            {
                player.position = FieldPlayerPosition.none;
            }
        }
    }

    // The occupant takes the incoming player's old place: a bench place first, then a slot, else he leaves the lineup.
    private static void Displace(LineupVO lineup, FieldPlayerVO incoming, FieldPlayerVO? occupant, bool rewriteBenchPosition)
    {
        // With A on bench place 1 moving to B's slot, bench place 1 receives B. If the target was
        // empty, the occupant is null and the old place is simply emptied.
        var bench = Array.FindIndex(lineup.bench, player => ReferenceEquals(player, incoming));
        if (bench >= 0)
        {
            lineup.bench[bench] = occupant;
            if (rewriteBenchPosition)
            {
                SetPosition(occupant, FieldPlayerPosition.bench);
            }
            return;
        }
        var slot = SlotIndexOf(lineup, incoming);
        if (slot >= 0)
        {
            lineup.slots[slot]!.fieldPlayer = occupant;
            SetPosition(occupant, SlotPosition(lineup.slots[slot]));
            return;
        }
        // The incoming player had no place to give in exchange, so the occupant ends up outside
        // the lineup.
        SetPosition(occupant, FieldPlayerPosition.none);
    }

    /// <summary>
    /// Called once places and positions are final, so listeners see the finished move. It returns
    /// true so that the two add methods can end with it.
    /// </summary>
    private bool Moved(LineupVO lineup, FieldPlayerVO incoming, FieldPlayerVO? occupant)
    {
        fieldPlayerUpdatSignal.Dispatch(incoming);
        if (occupant is not null)
        {
            fieldPlayerUpdatSignal.Dispatch(occupant);
        }
        Changed(lineup);
        return true;
    }

    private void Changed(LineupVO lineup)
    {
        Invalidate(lineup);
        updatedSignal.Dispatch(lineup);
    }

    private void Unplace(FieldPlayerVO player)
    {
        player.position = FieldPlayerPosition.none;
        fieldPlayerUpdatSignal.Dispatch(player);
    }

    private static void Invalidate(LineupVO lineup)
    {
        lineup.strength = null;
        lineup.legendFactor = null;
    }

    private static void SetPosition(FieldPlayerVO? player, FieldPlayerPosition position)
    {
        if (player is not null)
        {
            player.position = position;
        }
    }

    /// <summary>
    /// Gives -1 when the player sits in no slot, which includes players on the bench.
    /// </summary>
    private static int SlotIndexOf(LineupVO lineup, FieldPlayerVO player) =>
        Array.FindIndex(lineup.slots, slot => slot is not null && ReferenceEquals(slot.fieldPlayer, player));

    /// <summary>
    /// A missing slot or a slot without a formation entry counts as none, so callers need no null
    /// checks.
    /// </summary>
    private static FieldPlayerPosition SlotPosition(LineupSlotVO? slot) =>
        slot?.formationSlot?.fieldPlayerPosition ?? FieldPlayerPosition.none;
}
