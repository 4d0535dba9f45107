/*
 * Walks the season's clubs other than the caller's own, filters the players of each in memory and
 * stops after the club that fills the limit. Results therefore stand in club order, unsorted, and
 * a full answer depends on which clubs come first. Range and Holds treat a missing bound as open,
 * so an empty query matches every player of those clubs.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The player search of the transfer market: other clubs' players of the caller's realm by best position, age, strength
/// and market value, at most the catalogue's limit, read club by club so a search stops once it has enough.
/// </summary>
public sealed class PlayerSearch
{
    private readonly WorldModule world;
    private readonly ClubModule clubs;

    public PlayerSearch(WorldModule world, ClubModule clubs)
    {
        this.world = world;
        this.clubs = clubs;
    }

    public void SearchFieldPlayers(RequestContext context)
    {
        var own = clubs.Own(context);
        // The realm is sent by the client but must equal that of the caller's club.
        if (context.Attributes.Id("realmId") != own.RealmId)
            throw new RequestRefusal(BackendErrors.ForeignEntity("realmId"));
        var query = context.Attributes.Object("query");
        // No position means 0, which matches everyone. The name "none" (number 0) and unknown
        // names (-1) are both refused, so a sent name cannot turn the filter off.
        var position = query.GetString("position") is { } name
            ? PositionNames.Number(name) is > 0 and var index ? index : throw new RequestRefusal(BackendErrors.InvalidAttribute("query"))
            : 0;
        var age = Range(query, "age");
        var strength = Range(query, "positionStrength");
        var value = Range(query, "marketValue");
        var limit = TransferCatalogue.Of(context.Configuration).SearchLimit;
        var found = new List<FieldPlayerRecord>();
        foreach (var club in TransferMarket.ClubsOfSeason(context.Transaction, world.Ensure(context).SeasonId).Where(club => club.Id != own.Id))
        {
            // The market value is worked out only when a bound is set, and last, after the cheaper
            // tests have passed.
            found.AddRange(FieldPlayerCollections.OfClub(context.Transaction, club.Id).Where(player =>
                (position == 0 || player.BestPosition == position)
                && Holds(age, player.Age) && Holds(strength, player.Strength)
                && (value is (null, null) || Holds(value, TransferMarket.MarketValue(context.Configuration, player)))));
            // Checked after a whole club, so the list may overshoot: with a limit of 50, 45 found
            // plus 8 from the next club makes 53, and Take cuts it back below.
            if (found.Count >= limit)
                break;
        }
        context.ScriptData.AddObjectList("result", FieldPlayerWire.Records(found.Take(limit)));
    }

    private static (double? Min, double? Max) Range(BackendData query, string key)
    {
        var range = query.GetData(key);
        return (range?.GetDouble("min"), range?.GetDouble("max"));
    }

    /// <summary>
    /// Both bounds are inclusive, and a null bound lets every value through.
    /// </summary>
    private static bool Holds((double? Min, double? Max) range, double value) =>
        (range.Min is not { } min || value >= min) && (range.Max is not { } max || value <= max);
}
