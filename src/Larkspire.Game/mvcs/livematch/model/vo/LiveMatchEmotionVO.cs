namespace com.quorvane.larkspire.mvcs.livematch.model.vo;

/// <summary>An emotion one manager sent the other.</summary>
public class LiveMatchEmotionVO
{
    public string? emotion;

    /// <summary>Player id of the receiving manager.</summary>
    public string? receiverId;

    /// <summary>Player id of the sending manager.</summary>
    public string? senderId;

    /// <summary>Id of the match the emotion belongs to, as text.</summary>
    public string? matchId;
}
