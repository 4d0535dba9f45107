/*
 * Checks the requested reason, looks up the running season and searches for a marker of an earlier
 * letter; only when none exists does it write to the caller's inbox and store the marker.
 */
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>
/// Writes a consolation letter once per account, reason and season. The season is the server's running one: the
/// start time the client sends is not trusted to tell seasons apart.
/// </summary>
public static class ConsolationLetters
{
    public const string Event = "sendConsolationLetter";

    public static readonly IReadOnlyList<string> Reasons = ["Injuries", "RedCards", "LossesAsAStrongerTeam"];

    public static readonly DocumentCollection<ConsolationLetterRecord> Sent = new("consolationLetters");

    public static void Send(RequestContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
        var reason = context.Attributes.IdText("consolationType", 64);
        // The comparison is exact, so "injuries" is refused while "Injuries" passes.
        if (!Reasons.Contains(reason))
            throw new RequestRefusal(BackendErrors.InvalidAttribute("consolationType"));
        // With no world record, or an empty season id, no key can be formed, so the request ends
        // without a letter or a refusal.
        if (context.Transaction.Get(WorldModule.Worlds, WorldModule.WorldId)?.SeasonId is not { Length: > 0 } seasonId)
            return;
        // A new season or another reason gives a new key and so permits another letter.
        var key = context.PlayerId + ":" + reason + ":" + seasonId;
        if (context.Transaction.Get(Sent, key) is not null)
            return;
        var letter = InboxModule.Write(context, context.PlayerId, new LetterDraft(LetterTypes.Consolation, InboxModule.Board())
        {
            Entities = [InboxModule.MyPlayer(context, context.PlayerId)],
            Parameters = new Larkspire.BackendClient.RequestData().AddString("consolationType", reason),
        });
        // Comes after the write because the marker holds the new letter's id.
        context.Transaction.Put(Sent, key, context.PlayerId,
            new ConsolationLetterRecord { Reason = reason, SeasonId = seasonId, LetterId = letter.Id, SentAt = context.NowMs });
    }
}
