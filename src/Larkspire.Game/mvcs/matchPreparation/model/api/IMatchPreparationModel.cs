using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.matchPreparation.vo;

namespace com.quorvane.larkspire.mvcs.matchPreparation.model.api;

/// <summary>The analyst's values per match, for the whole run.</summary>
public interface IMatchPreparationModel
{
    /// <summary>Stores the record under its match, replacing one held there.</summary>
    void Add(MatchPreparationVO vo);

    /// <summary>The match's record; an empty one is stored and returned when none is held, so never none.</summary>
    MatchPreparationVO Get(ObjectId matchId);
}
