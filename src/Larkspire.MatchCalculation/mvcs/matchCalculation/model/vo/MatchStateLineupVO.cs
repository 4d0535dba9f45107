/*
 * Turns a stored lineup into the mutable side that a match state plays on. The constructor sizes
 * the collections and Reset prepares the old ones; both then hand over to Fill, which copies club,
 * positions, players and bench. Participants are packed without gaps while lineupPositions keeps
 * one entry per slot, so an index in one does not fit the other once a slot is empty.
 */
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
        participants = new List<MatchStateFieldPlayerVO>(lineup.slots.Length);
        bench = new List<FieldPlayerVO>(lineup.bench.Length);
        lineupPositions = new Vector2[lineup.slots.Length];
        Fill(lineup, matchStartTime);
    }

    /// <summary>The side as new for <paramref name="lineup"/>, its lists and its players' records reused.</summary>
    public void Reset(LineupVO lineup, long matchStartTime)
    {
        ArgumentNullException.ThrowIfNull(lineup);
        if (lineupPositions.Length != lineup.slots.Length)
        {
            lineupPositions = new Vector2[lineup.slots.Length];
        }
        substitutions = 0;
        // Fill only appends to the bench, so it must be emptied first. The participants are left
        // alone on purpose, because Fill overwrites their records in place; a reference kept from
        // the earlier play then shows the new player.
        bench.Clear();
        Fill(lineup, matchStartTime);
    }

    private void Fill(LineupVO lineup, long matchStartTime)
    {
        club = lineup.club;
        var filled = 0;
        for (var i = 0; i < lineup.slots.Length; i++)
        {
            var slot = lineup.slots[i];
            lineupPositions[i] = slot?.formationSlot?.position ?? Vector2.Zero;
            if (slot?.fieldPlayer is { } player)
            {
                var position = slot.formationSlot?.fieldPlayerPosition ?? default;
                if (filled < participants.Count)
                {
                    participants[filled].Reset(player, position, matchStartTime, 0f);
                }
                else
                {
                    participants.Add(new MatchStateFieldPlayerVO(player, position, matchStartTime, 0f));
                }
                filled++;
            }
        }
        // Drops records left over from a larger earlier side: with 11 old records and 10 filled
        // slots, RemoveRange(10, 1) cuts the last. With 9 old and 11 filled, two were added above
        // and nothing is cut.
        participants.RemoveRange(filled, participants.Count - filled);
        foreach (var player in lineup.bench)
        {
            if (player is not null)
            {
                bench.Add(player);
            }
        }
    }
}
