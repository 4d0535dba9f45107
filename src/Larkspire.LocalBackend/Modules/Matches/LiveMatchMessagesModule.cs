using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Matches;

/// <summary>
/// Emotions between the two managers of a match, from the pre-match minute to its end. The sender is always the
/// session's manager (a "senderId" in the request is ignored), the receiver must manage the human club his club is
/// playing, only the five canned emotions travel, so no free text reaches another player, and a manager sends at most
/// one emotion per resend interval. Both managers get the push: the sender's screen shows its own message from it.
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

    /// <summary>How long before kick-off emotions may be sent: the pre-match minute.</summary>
    public const long PreMatchMs = 60_000;

    /// <summary>The shortest time between two emotions of one manager.</summary>
    public const long ResendIntervalMs = 5_000;

    public static readonly DocumentCollection<EmotionSendRecord> Sends = new("emotionSends");

    private const int MaxEmotionLength = 64;

    private readonly ClubModule clubs;

    public LiveMatchMessagesModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "LiveMatchMessages";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Sends);
        registry.Event("sendEmotion", SendEmotion);
    }

    private void SendEmotion(RequestContext context)
    {
        var own = clubs.Own(context);
        var emotion = context.Attributes.Text("emotion", MaxEmotionLength);
        if (!Emotions.Contains(emotion))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("emotion"));
        var receiverId = context.Attributes.IdText("recieverId");
        var receiver = context.Transaction.FindBy(ClubModule.Clubs, "playerId", receiverId).Select(document => document.Record).FirstOrDefault()
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("recieverId"));
        if (receiver.Id == own.Id || receiver.IsNpc)
            throw new RequestRefusal(BackendErrors.ForeignEntity("recieverId"));
        var match = MatchesModule.Unfinished(context, own.Id).FirstOrDefault(candidate => IsOn(candidate, context.NowMs)
            && ((candidate.ClubHome == own.Id && candidate.ClubGuest == receiver.Id) || (candidate.ClubGuest == own.Id && candidate.ClubHome == receiver.Id)))
            ?? throw new RequestRefusal(BackendErrors.ForeignEntity("recieverId"));

        var last = context.Transaction.Get(Sends, context.PlayerId);
        if (last is not null && context.NowMs - last.LastSentMs < ResendIntervalMs)
            throw new RequestRefusal(BackendErrors.TooManyAttempts("emotion"));
        context.Transaction.Put(Sends, context.PlayerId, context.PlayerId, new EmotionSendRecord { PlayerId = context.PlayerId, LastSentMs = context.NowMs });

        var payload = new RequestData()
            .AddString("recieverId", receiverId)
            .AddString("emotion", emotion)
            .AddString("senderId", context.PlayerId)
            .AddString("matchId", match.Id);
        context.Outbox.QueueScript(receiverId, EmotionReceived, payload);
        context.Outbox.QueueScript(context.PlayerId, EmotionReceived, payload);
    }

    // From the pre-match minute until the match has ended.
    private static bool IsOn(MatchRecord match, long nowMs) =>
        !match.IsFinished && nowMs >= match.StartTime - PreMatchMs && (match.EndTime is not { } end || nowMs <= end);
}
