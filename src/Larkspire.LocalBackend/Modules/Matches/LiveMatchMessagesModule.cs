using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// Emotions between the two managers of a running match. The sender is the session's manager whatever the request
/// says, the receiver must manage the club his club is playing now, and only the five canned emotions travel, so no
/// free text reaches another player.
/// </summary>
public sealed class LiveMatchMessagesModule : IBackendModule
{
    public const string EmotionReceived = "emotionRecieved";

    public static readonly IReadOnlySet<string> Emotions = new HashSet<string>(StringComparer.Ordinal)
    {
        "screen_live_match_emotion_btn1",
        "screen_live_match_emotion_btn2",
        "screen_live_match_emotion_btn3",
        "screen_live_match_emotion_btn4",
        "screen_live_match_emotion_btn5",
    };

    private const int MaxEmotionLength = 64;

    private readonly ClubModule clubs;

    public LiveMatchMessagesModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "LiveMatchMessages";

    public void Register(ModuleRegistry registry)
    {
        registry.Event("sendEmotion", SendEmotion);
    }

    private void SendEmotion(RequestContext context)
    {
        var own = clubs.Own(context);
        var emotion = context.Attributes.Text("emotion", MaxEmotionLength);
        if (!Emotions.Contains(emotion))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("emotion"));
        if (context.Attributes.OptionalIdText("senderId") is { } sender && sender != context.PlayerId)
            throw new RequestRefusal(BackendErrors.ForeignEntity("senderId"));
        var receiverId = context.Attributes.IdText("recieverId");
        var receiver = context.Transaction.FindBy(ClubModule.Clubs, "playerId", receiverId).Select(document => document.Record).FirstOrDefault()
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("recieverId"));
        var playing = MatchesModule.Unfinished(context, own.Id).Any(match => context.NowMs >= match.StartTime
            && ((match.ClubHome == own.Id && match.ClubGuest == receiver.Id) || (match.ClubGuest == own.Id && match.ClubHome == receiver.Id)));
        if (!playing || receiver.Id == own.Id)
            throw new RequestRefusal(BackendErrors.ForeignEntity("recieverId"));

        context.Outbox.QueueScript(receiverId, EmotionReceived, new RequestData()
            .AddString("recieverId", receiverId)
            .AddString("emotion", emotion)
            .AddString("senderId", context.PlayerId));
    }
}
