/*
 * Answers a request for the sequence catalogue with a new empty list, handed over before the
 * method returns, and leaves the error callback unused.
 */
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;

namespace com.quorvane.larkspire.mvcs.livematch.service.mock;

/// <summary>The offline run's sequence catalogue is empty.</summary>
public class MockMatchDetailService : IMatchSequenceService
{
    public void LoadAllSequences(Action<List<LiveMatchSequenceVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        // A missing callback throws here, before anything else runs.
        ArgumentNullException.ThrowIfNull(callback);
        callback([]);
    }

    public void LoadMatchDetail(MatchVO match, Action<MatchSnapshotVO> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotImplementedException();
}
