using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.service.api;

namespace com.quorvane.larkspire.mvcs.squad.service.impl.mock;

/// <summary>The offline twin: every release succeeds at once, so the release command ends rather than waiting for ever.</summary>
public class MockSquadService : ISquadService
{
    public void ReleaseFieldPlayer(FieldPlayerVO fieldplayer, Action successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback)
    {
        ArgumentNullException.ThrowIfNull(successCallback);
        successCallback();
    }
}
