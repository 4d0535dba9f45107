using Larkspire.LocalBackend.Modules.Buildings;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// What a finished match pays a club, reckoned here and never taken from the client: the home club's ticket revenue
/// (the match's ticket bonus and the stadium's revenue, times the friendly or league factor, in 32-bit floats as the
/// client shows it) and the bets, none until bets are kept.
/// </summary>
public static class MatchRewards
{
    public const float LeagueMatchFactor = 1.0f;
    public const float FriendlyMatchFactor = 0.5f;

    public static (long Ticket, long Bet) Of(RequestContext context, MatchRecord match, ClubRecord club)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(match);
        ArgumentNullException.ThrowIfNull(club);
        if (match.ClubHome != club.Id)
            return (0, 0);
        var revenue = club.PlayerId.Length > 0 ? BuildingsModule.TicketRevenue(context.Transaction, context.Configuration, club.PlayerId) : 0;
        var factor = match.Type == MatchKind.Friendly ? FriendlyMatchFactor : LeagueMatchFactor;
        return ((long)((float)(match.TicketBonus + revenue) * factor), 0);
    }
}
