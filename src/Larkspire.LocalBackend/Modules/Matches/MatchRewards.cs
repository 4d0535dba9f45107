using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// What a finished match pays a club, reckoned here and never taken from the client: the home club's ticket revenue
/// (the match's ticket bonus and the stadium's revenue, times the friendly or league factor, in 32-bit floats as the
/// client shows it) and the club's stored tip, for either side.
/// </summary>
public static class MatchRewards
{
    public const float LeagueMatchFactor = 1.0f;
    public const float FriendlyMatchFactor = 0.5f;

    /// <param name="betReward">What the club's tip on the match pays; none when no feature keeps tips.</param>
    public static (long Ticket, long Bet) Of(RequestContext context, MatchRecord match, ClubRecord club,
        Func<RequestContext, MatchRecord, ClubRecord, long>? betReward = null)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(club);
        var bet = betReward?.Invoke(context, match, club) ?? 0;
        if (match.ClubHome != club.Id)
            return (0, bet);
        var revenue = club.PlayerId.Length > 0 ? BuildingsModule.TicketRevenue(context.Transaction, context.Configuration, club.PlayerId) : 0;
        var factor = match.Type == MatchKind.Friendly ? FriendlyMatchFactor : LeagueMatchFactor;
        return ((long)((float)(match.TicketBonus + revenue) * factor), bet);
    }
}
