using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;

namespace com.quorvane.larkspire.mvcs.livematch.service.impl.mock;

/// <summary>The offline run has no opponent manager to send emotions to.</summary>
public class MockLiveMatchMessageService : ILiveMatchMessageService
{
    public void SendMessage(LiveMatchEmotionVO message)
    {
    }
}
