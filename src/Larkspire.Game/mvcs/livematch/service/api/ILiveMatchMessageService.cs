using com.quorvane.larkspire.mvcs.livematch.model.vo;

namespace com.quorvane.larkspire.mvcs.livematch.service.api;

/// <summary>Emotions between the two managers of a live match.</summary>
public interface ILiveMatchMessageService
{
    void SendMessage(LiveMatchEmotionVO message);
}
