/*
 * Holds the tournaments, remembers which one is current, and answers questions about groups,
 * tables and cup configurations. Setting Current also passes the record to the inherited store,
 * and setting Configuration feeds a dictionary by type that the type lookup reads. Group tables
 * are worked out anew on each call from the match model, so they follow its present matches and
 * nothing here needs refreshing.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.livematch.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tournament.model.impl;

/// <summary>
/// The tournaments by id with the current one, and the cup configurations by type. Group tables are not sent:
/// they are computed here from the tournament's matches.
/// </summary>
public class TournamentModel : BaseModel<TournamentVO>, ITournamentModel
{
    /// <summary>
    /// Filled by the Configuration setter alone; changing the list afterwards does not reach it.
    /// </summary>
    private readonly Dictionary<TournamentType, TournamentConfigurationVO> configurations = [];
    private TournamentVO? current;
    private List<TournamentConfigurationVO>? configuration;

    [Inject]
    public IMatchModel matchModel { get; set; } = null!;

    public TournamentVO? Current
    {
        get => current;
        set
        {
            current = value;
            Add(value);
        }
    }

    // A type missing from a later list keeps its earlier entry.
    public List<TournamentConfigurationVO>? Configuration
    {
        get => configuration;
        set
        {
            configuration = value;
            // A null list is treated as empty: Configuration then reads null while the index keeps
            // its entries. If a list holds two entries of one type, the later one wins.
            foreach (var entry in value ?? [])
            {
                if (entry is not null)
                {
                    configurations[entry.type] = entry;
                }
            }
        }
    }

    public TournamentGroupVO? GetGroupByTournamentAndClub(TournamentVO? tournament, ClubVO? club)
    {
        if (tournament?.groups is not { } groups || club is null)
        {
            return null;
        }

        // Groups are searched in order and the first holding the club is returned. Membership
        // follows the equality of ClubVO, and null groups are skipped.
        return groups.FirstOrDefault(group => group is not null && group.clubs.Contains(club));
    }

    public List<TournamentStatisticsVO> CalculateStatisticsByPhaseAndGroup(TournamentVO? tournament, TournamentPhase phase, int group)
    {
        if (tournament is null)
        {
            return [];
        }

        var matches = matchModel.GetMatchesByTournamentIdPhaseAndGroup(tournament.id, phase, group);
        // The callback gives the rows their tournament, which the shared match calculation does
        // not know.
        return MatchUtil.CalculateStatisticsByMatches<TournamentStatisticsVO>(matches, row => row.tournament = tournament);
    }

    public TournamentConfigurationVO? GetTournamentConfigurationByType(TournamentType type) => configurations.GetValueOrDefault(type);
}
