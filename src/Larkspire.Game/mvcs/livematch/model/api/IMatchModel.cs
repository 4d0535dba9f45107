using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.model.api;

/// <summary>The loaded matches by id; its further members come with the match feature.</summary>
public interface IMatchModel : IModel<MatchVO>
{
    /// <summary>The club's unfinished match, not a friendly, with the earliest start; none when there is none.</summary>
    MatchVO? GetNextMatch(ClubVO? club);
}
