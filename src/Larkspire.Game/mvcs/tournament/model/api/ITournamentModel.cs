using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.api;

/// <summary>The tournaments by id with the cup configurations.</summary>
public interface ITournamentModel : IModel<TournamentVO>
{
    /// <summary>The configuration of that cup type, or none.</summary>
    TournamentConfigurationVO? GetTournamentConfigurationByType(TournamentType type);
}
