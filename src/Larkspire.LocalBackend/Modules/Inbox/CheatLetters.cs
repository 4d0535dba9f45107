using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Inbox;

/// <summary>
/// The developer cheats that write a letter to the caller so its look can be checked. The level-down and VIP letters
/// tell of a change but make none; the daily event makes the change it tells of.
/// </summary>
public static class CheatLetters
{
    public static void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Cheat("SendLevelDownLetter", SendLevelDown);
        registry.Cheat("SendVIPStatusLostLetter", SendVipStatusLost);
        registry.Cheat("GetDailyEvent", DailyEvent);
    }

    public const string MoodEvent = "FieldPlayerMood";
    public const string MoodField = "moral";

    // A player of the caller's squad in a better or worse mood: one morale point up or down, within the scale, and
    // the daily-event letter that says so.
    private static void DailyEvent(RequestContext context)
    {
        var (club, squad) = FieldPlayerCheats.Squad(context);
        var draw = new WorldDraw(club.Id, "cheatDailyEvent", context.NowMs);
        var player = draw.Pick(squad);
        var effect = draw.Next(0, 2) == 0 ? -1 : 1;
        if (player.Moral + effect > FieldPlayerCheats.TopCondition || player.Moral + effect < 0)
            effect = -effect;
        player.Moral += effect;
        FieldPlayerCheats.Save(context, player);
        InboxModule.Write(context, context.PlayerId, new LetterDraft(LetterTypes.DailyEvent, InboxModule.Board())
        {
            Entities = [InboxModule.MyPlayer(context, context.PlayerId), FieldPlayerEntity(player)],
            Parameters = new RequestData().AddString("eventType", MoodEvent).AddString("field", MoodField).AddNumber("effect", effect),
        });
    }

    private static LetterEntityRecord FieldPlayerEntity(FieldPlayerRecord player) => new()
    {
        Key = "fieldPlayer",
        EntityType = LetterEntityTypes.FieldPlayer,
        EntityId = player.Id.Oid,
        EntityName = player.FirstName + " " + player.LastName,
    };

    // About the caller's strongest player, one strength level down from where he stands.
    private static void SendLevelDown(RequestContext context)
    {
        var player = FieldPlayerCheats.Squad(context).Players.MaxBy(candidate => candidate.Strength)!;
        var entities = new List<LetterEntityRecord> { InboxModule.MyPlayer(context, context.PlayerId) };
        if (InboxModule.MyClub(context.Transaction, context.PlayerId) is { } myClub)
            entities.Add(myClub);
        entities.Add(FieldPlayerEntity(player));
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
}
