using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Cheats;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>
/// The developer cheats that write a letter to the caller so its look can be checked; the letters tell of a change
/// but make none.
/// </summary>
public static class CheatLetters
{
    public static void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Cheat("SendLevelDownLetter", SendLevelDown);
        registry.Cheat("SendVIPStatusLostLetter", SendVipStatusLost);
    }

    // About the caller's strongest player, one strength level down from where he stands.
    private static void SendLevelDown(RequestContext context)
    {
        var club = context.Transaction.FindBy(ClubModule.Clubs, "playerId", context.PlayerId).FirstOrDefault()?.Record
            ?? throw Refused("The caller has no club.");
        var player = FieldPlayerCollections.OfClub(context.Transaction, club.Id).OrderByDescending(candidate => candidate.Strength).FirstOrDefault()
            ?? throw Refused("The caller's club has no players.");
        var entities = new List<LetterEntityRecord> { InboxModule.MyPlayer(context, context.PlayerId) };
        if (InboxModule.MyClub(context.Transaction, context.PlayerId) is { } myClub)
            entities.Add(myClub);
        entities.Add(new LetterEntityRecord
        {
            Key = "fieldPlayer",
            EntityType = LetterEntityTypes.FieldPlayer,
            EntityId = player.Id.Oid,
            EntityName = player.FirstName + " " + player.LastName,
        });
        var oldStrength = Math.Floor(player.Strength);
        InboxModule.Write(context, context.PlayerId, new LetterDraft(LetterTypes.FieldPlayerLevelDown, InboxModule.Board())
        {
            Entities = entities,
            Parameters = new RequestData().AddNumber("oldStrength", oldStrength).AddNumber("newStrength", Math.Max(0, oldStrength - 1)),
        });
    }

    // From the tier above the caller's present one down to it; an Elite manager reads of a fall to Pro.
    private static void SendVipStatusLost(RequestContext context)
    {
        var tier = VipPoints.TierNow(context, AccountsModule.Own(context));
        var (last, current) = tier == VipPoints.Tier.Elite ? (VipPoints.Tier.Elite, VipPoints.Tier.Pro) : (tier + 1, tier);
        InboxModule.Write(context, context.PlayerId, new LetterDraft(LetterTypes.VipStatusLost, InboxModule.Board())
        {
            Entities = [InboxModule.MyPlayer(context, context.PlayerId)],
            Parameters = new RequestData().AddString("lastVipLevel", last.ToString()).AddString("currentVipLevel", current.ToString()),
        });
    }

    private static RequestRefusal Refused(string reason) => new(BackendErrors.GameRule(CheatsModule.NotAnswered, reason));
}
