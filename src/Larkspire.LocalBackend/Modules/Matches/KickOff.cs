namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// A match's kick-off within its slot: the slot's start plus the match's index among the slot's matches, in
/// milliseconds under one second. The calculation seeds from the kick-off, so the matches of one slot draw apart,
/// while every screen still shows the slot's minute.
/// </summary>
public static class KickOff
{
    /// <summary>The matches one slot tells apart; a later index shares an offset with an earlier one.</summary>
    public const int OffsetsPerSlot = 1000;

    public static long InSlot(long slotStart, long index) => slotStart + ((index % OffsetsPerSlot) + OffsetsPerSlot) % OffsetsPerSlot;
}
