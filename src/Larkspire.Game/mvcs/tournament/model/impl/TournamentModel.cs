using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.tournament.model.api;
using com.quorvane.larkspire.mvcs.tournament.model.vo;

namespace com.quorvane.larkspire.mvcs.tournament.model.impl;

/// <summary>The tournaments by id and the cup configurations by type; the tournament feature fills them.</summary>
public class TournamentModel : BaseModel<TournamentVO>, ITournamentModel
{
    private readonly Dictionary<TournamentType, TournamentConfigurationVO> configurations = [];

    public TournamentConfigurationVO? GetTournamentConfigurationByType(TournamentType type) => configurations.GetValueOrDefault(type);

    public void AddTournamentConfiguration(TournamentConfigurationVO configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        configurations[configuration.tournamentType] = configuration;
    }
}
