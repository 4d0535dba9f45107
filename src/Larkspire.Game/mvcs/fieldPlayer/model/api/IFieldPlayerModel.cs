using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.api;

/// <summary>The loaded field players by id; for now with only the age queries the match results need.</summary>
public interface IFieldPlayerModel : IModel<FieldPlayerVO>
{
    /// <summary>The age in game years, not rounded; 0 without a birth time or a season configuration.</summary>
    float CalculatePreciseAge(double birthTime);

    /// <summary>The precise age for the players' mean birth time; 0 for an empty list.</summary>
    float CalculatePreciseAverageAge(List<FieldPlayerVO> fieldPlayers);

    /// <summary>A new map from age to the number of players of that age.</summary>
    Dictionary<int, int> GetAgeMappingByFieldPlayers(List<FieldPlayerVO> fieldPlayers);
}
