using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using Larkspire.Injection;
using MatchType = com.quorvane.larkspire.mvcs.livematch.model.MatchType;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>All matches of one league or tournament were loaded: its type, its id and the list as loaded.</summary>
public class AllMatchesUpdatedSignal : Signal<MatchType, ObjectId, List<MatchVO>>
{
}
