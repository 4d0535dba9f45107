using Larkspire.BackendClient;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>
/// The check of a letter that offers something once: it must be the caller's, of the offering type, not expired
/// and not used. What the offer is comes from the stored letter, never from the request.
/// </summary>
public static class LetterClaims
{
    public const string ExpireTime = "expireTime";

    /// <summary>Refused with 3101, as the client shows its expiry dialog for it.</summary>
    public const int Expired = 3101;

    /// <summary>The letter named by <paramref name="attribute"/>, refused unless its offer may be taken now.</summary>
    public static LetterRecord Claim(RequestContext context, string attribute, string letterType, string usedKey, bool expiryRequired)
    {
        ArgumentNullException.ThrowIfNull(context);
        var letter = context.LoadOwned(InboxModule.Letters, attribute, context.Attributes.Id(attribute));
        if (letter.LetterType != letterType)
            throw new RequestRefusal(BackendErrors.InvalidAttribute(attribute));
        var parameters = Parameters(letter);
        if (parameters.GetBoolean(usedKey) == true)
            throw new RequestRefusal(BackendErrors.GameRule(Expired, "The letter's offer was taken already."));
        var expiry = parameters.GetLong(ExpireTime);
        if ((expiry is null && expiryRequired) || (expiry is { } end && context.NowMs > end))
            throw new RequestRefusal(BackendErrors.GameRule(Expired, "The letter's offer has expired."));
        return letter;
    }

    /// <summary>Marks the offer taken in the stored letter, so a repeated request is refused.</summary>
    public static void MarkUsed(RequestContext context, LetterRecord letter, string usedKey)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(letter);
        letter.KeyValuePairs = new RequestData(Parameters(letter)).AddBoolean(usedKey, true).ToJson();
        context.Transaction.Put(InboxModule.Letters, letter.Id, letter.PlayerId, letter);
    }

    public static BackendData Parameters(LetterRecord letter) => BackendJson.Parse(letter.KeyValuePairs);
}
