using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.api;

/// <summary>The tournaments by id, the own club's current one, and the cup configurations by type.</summary>
public interface ITournamentModel : IModel<TournamentVO>
{
    /// <summary>The own club's current tournament; setting it also stores it.</summary>
    TournamentVO? Current { get; set; }

    /// <summary>The list as last set; each set enters its entries into the index by type, which is never emptied.</summary>
    List<TournamentConfigurationVO>? Configuration { get; set; }

    /// <summary>The group whose clubs hold the club, or none.</summary>
    TournamentGroupVO? GetGroupByTournamentAndClub(TournamentVO? tournament, ClubVO? club);

    /// <summary>The table computed from the tournament's matches of that phase and group, finished or not.</summary>
    List<TournamentStatisticsVO> CalculateStatisticsByPhaseAndGroup(TournamentVO? tournament, TournamentPhase phase, int group);

    /// <summary>The configuration of that cup type, or none.</summary>
    TournamentConfigurationVO? GetTournamentConfigurationByType(TournamentType type);
}
