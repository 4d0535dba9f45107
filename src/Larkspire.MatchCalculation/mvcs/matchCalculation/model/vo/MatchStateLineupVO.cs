using System.Numerics;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.lineup.model.vo;

namespace com.quorvane.larkspire.mvcs.matchCalculation.model.vo;

/// <summary>One side in a played state: who is on the pitch and on the bench.</summary>
public class MatchStateLineupVO
{
    public ClubVO? club;
    public List<MatchStateFieldPlayerVO> participants;
    public uint substitutions;

    /// <summary>The formation position of every slot, empty slots included.</summary>
    public Vector2[] lineupPositions;

    public List<FieldPlayerVO> bench;

    public MatchStateLineupVO(LineupVO lineup, long matchStartTime)
    {
        ArgumentNullException.ThrowIfNull(lineup);
        club = lineup.club;
        participants = new List<MatchStateFieldPlayerVO>(lineup.slots.Length);
        bench = new List<FieldPlayerVO>(lineup.bench.Length);
        lineupPositions = new Vector2[lineup.slots.Length];
        for (var i = 0; i < lineup.slots.Length; i++)
        {
            var slot = lineup.slots[i];
            lineupPositions[i] = slot?.formationSlot?.position ?? Vector2.Zero;
            if (slot?.fieldPlayer is { } player)
            {
                var position = slot.formationSlot?.fieldPlayerPosition ?? default;
                participants.Add(new MatchStateFieldPlayerVO(player, position, matchStartTime, 0f));
            }
        }
        foreach (var player in lineup.bench)
        {
            if (player is not null)
            {
                bench.Add(player);
            }
        }
    }
}
