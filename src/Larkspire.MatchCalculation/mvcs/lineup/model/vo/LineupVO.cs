using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineupPresets.model.vo;

namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

/// <summary>A club's lineup: eleven formation slots, a bench of five, the formation, its synergies and the team skill.</summary>
public class LineupVO : BaseVO
{
    public const int MAX_FIELDPLAYER_COUNT = 11;
    public const int MAX_BENCH_COUNT = 5;

    public string? playerId;
    public ClubVO? club;

    /// <summary>One slot per formation position, same index as the formation's positions.</summary>
    public LineupSlotVO?[] slots = [];

    /// <summary>A null place is empty.</summary>
    public FieldPlayerVO?[] bench = new FieldPlayerVO?[MAX_BENCH_COUNT];

    /// <summary>A catalogue record, not owned.</summary>
    public FormationVO? formation;

    /// <summary>Synergy in percent of every catalogue formation for this lineup.</summary>
    public Dictionary<FormationVO, float>? formationSynergies;

    /// <summary>A catalogue record, not owned.</summary>
    public TeamSkillVO? teamSkill;

    /// <summary>The frozen copy inside a match snapshot; only these get anonymous players.</summary>
    public bool isSnapshot;

    /// <summary>As sent; nothing reads it.</summary>
    public long lockInterval;

    /// <summary>Cache of the raw strength.</summary>
    public float? strength;

    /// <summary>Cache of the legend factor.</summary>
    public float? legendFactor;

    /// <summary>Every new stamp means new data: the strength cache goes first.</summary>
    public override float? updateTimeStamp
    {
        get => base.updateTimeStamp;
        set
        {
            strength = null;
            legendFactor = null;
            base.updateTimeStamp = value;
        }
    }

    /// <summary>Slots that hold a player; a missing slot entry counts as empty.</summary>
    public int count => slots.Count(slot => slot?.fieldPlayer is not null);

    /// <summary>
    /// A copy to restore this lineup from: new slot objects and arrays around the same players and formation
    /// positions. Id, time stamp, lock interval and the strength cache stay unset; a missing slot entry stays missing.
    /// </summary>
    public LineupVO Clone() => new()
    {
        playerId = playerId,
        club = club,
        slots = slots.Select(CloneSlot).ToArray(),
        formation = formation,
        teamSkill = teamSkill,
        isSnapshot = isSnapshot,
        bench = (FieldPlayerVO?[])bench.Clone(),
        formationSynergies = formationSynergies is null ? null : new Dictionary<FormationVO, float>(formationSynergies),
    };

    /// <summary>
    /// Hands this lineup's arrays and map to <paramref name="other"/> by reference; its id and own state stay, but its
    /// strength cache is cleared, as it belonged to the slots it loses.
    /// </summary>
    public void CopyTo(LineupVO? other)
    {
        if (other is null)
        {
            return;
        }
        other.playerId = playerId;
        other.club = club;
        other.slots = slots;
        other.formation = formation;
        other.teamSkill = teamSkill;
        other.bench = bench;
        other.formationSynergies = formationSynergies;
        other.strength = null;
        other.legendFactor = null;
    }

    public LineupPresetVO ToLineupPreset() => new()
    {
        benchIds = bench.Select(player => player?.id?.ToString()).ToArray(),
        slotIds = slots.Select(slot => slot?.fieldPlayer?.id?.ToString()).ToArray(),
        formationId = formation?.id?.ToString(),
    };

    private static LineupSlotVO? CloneSlot(LineupSlotVO? slot) => slot is null
        ? null
        : new LineupSlotVO
        {
            id = slot.id,
            fieldPlayer = slot.fieldPlayer,
            formationSlot = slot.formationSlot,
            updateTimeStamp = slot.updateTimeStamp,
        };
}
