using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.livematch.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch.controller;

/// <summary>Sends an emotion to the opponent's manager; nothing waits for an answer.</summary>
public class SendEmotionMessageCommand : Command
{
    [Inject]
    public ILiveMatchMessageService service { get; set; } = null!;

    [Inject]
    public LiveMatchEmotionVO emotionMessage { get; set; } = null!;

    public override void Execute() => service.SendMessage(emotionMessage);
}
