/*
 * Hands over the sequence catalogue through a callback rather than a return value; the error
 * callback may be null.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.service.api;

/// <summary>The catalogue of pitch sequences.</summary>
public interface IMatchSequenceService
{
    void LoadAllSequences(Action<List<LiveMatchSequenceVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
