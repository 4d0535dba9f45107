using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.game.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;

/// <summary>
/// The own lineup has an empty slot and is not about to lock. A tap's suppression ends no later than the lock of
/// the next match.
/// </summary>
public class LineupAssistantValidator : AbstractAssistantValidator
{
    public const string Key = "asistent_message_empty_slot_in_lineup";

    /// <summary>The hint stops this long before the lineup locks.</summary>
    public const long LockMarginMs = 100_000;

    [Inject]
    public ILineupModel? LineupModel { get; set; }

    [Inject]
    public IClubModel? ClubModel { get; set; }

    [Inject]
    public IMatchModel? MatchModel { get; set; }

    protected override string MessageKey => Key;

    public override bool IsValid()
    {
        var club = ClubModel?.MyClub;
        var lineup = LineupModel?.GetLineupByClub(club);
        if (lineup is null)
        {
            return false;
        }

        if (MatchModel?.GetNextMatch(club) is { } match)
        {
            var lockTime = match.startTime - lineup.lockInterval - LockMarginMs;
            if (lockTime < GameTimer.Now)
            {
                return false;
            }

            if (lockTime < NextCheckTimestamp)
            {
                NextCheckTimestamp = lockTime;
            }
        }

        if (lineup.slots is not { } slots)
        {
            return false;
        }

        foreach (var slot in slots)
        {
            if (slot?.fieldPlayer is null)
            {
                return true;
            }
        }

        return false;
    }
}
