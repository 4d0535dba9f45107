using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Inventory;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Clubs;

/// <summary>
/// Logos, colours and jerseys sold as items: a club may take one only while its manager owns an item of that
/// look and is a Supporter at least. Everything the club creation offers stays free to all: its kits are the
/// "freeJerseys" of the served "clubLooks" property (without it no sold jersey is free).
/// </summary>
public static class ClubLooks
{
    public const int LookNotOwned = 3301;
    public const int TierTooLow = 3302;

    public const string ShortCode = "clubLooks";
    public const string FreeJerseysKey = "freeJerseys";

    /// <summary>Refuses a changed logo, colour pair or jersey that is a sold look the manager may not take.</summary>
    public static void Check(RequestContext context, ClubRecord club, string? logo, string? primary, string? secondary, string? jersey)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(club);
        var catalogue = context.Configuration.FindPropertySet(ItemCatalogue.ShortCode);
        if (catalogue is null)
            return;

        var items = ItemCatalogue.Items(catalogue).ToList();
        var wanted = new List<string>();
        if (logo is not null && logo != club.LogoName)
            wanted.AddRange(ItemsOf(items, "vanityClubLogo", asset => asset == logo));
        if (jersey is not null && jersey != club.JerseyName && !FreeJerseys(context.Configuration).Contains(jersey))
            wanted.AddRange(ItemsOf(items, "vanityJersey", asset => asset == jersey));
        var pair = (primary ?? club.PrimaryColor, secondary ?? club.SecondaryColor);
        if ((primary is not null || secondary is not null) && pair != (club.PrimaryColor, club.SecondaryColor))
            wanted.AddRange(ItemsOf(items, "vanityClubColor", asset => SameColours(asset, pair.Item1, pair.Item2)));
        if (wanted.Count == 0)
            return;

        // One item per look: each sold look asks for an owned item of its own.
        foreach (var group in wanted.GroupBy(entry => entry[..entry.IndexOf('|', StringComparison.Ordinal)]))
        {
            var ids = group.Select(entry => entry[(entry.IndexOf('|', StringComparison.Ordinal) + 1)..]).ToHashSet(StringComparer.Ordinal);
            var owned = context.Transaction.FindByOwner(InventoryModule.OwnedItems, context.PlayerId)
                .Any(document => ids.Contains(document.Record.ItemId));
            if (!owned)
                throw new RequestRefusal(BackendErrors.GameRule(LookNotOwned, "The look is not in the inventory."));
        }

        if (VipPoints.TierNow(context, AccountsModule.Own(context)) < VipPoints.Tier.Supporter)
            throw new RequestRefusal(BackendErrors.GameRule(TierTooLow, "The look needs the Supporter tier."));
    }

    /// <summary>The kits of the club creation's presets, as the served configuration lists them.</summary>
    /// <exception cref="InvalidDataException">The list holds something other than names.</exception>
    public static IReadOnlySet<string> FreeJerseys(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        if (configuration.FindProperty(ShortCode)?[FreeJerseysKey] is not IReadOnlyList<object?> names)
            return new HashSet<string>(StringComparer.Ordinal);
        return names.Select(name => name is string { Length: > 0 } text
                ? text
                : throw new InvalidDataException($"{ShortCode}.{FreeJerseysKey}: must hold jersey names only"))
            .ToHashSet(StringComparer.Ordinal);
    }

    private static IEnumerable<string> ItemsOf(IEnumerable<BackendData> items, string type, Func<string, bool> matches) =>
        items.Where(item => ItemCatalogue.TypeOf(item) == type && item.GetString("asset") is { } asset && matches(asset))
            .Select(item => type + "|" + item.GetString("id"));

    // An item's "RRGGBB_RRGGBB" against the club's two "RRGGBBAA" colours, opaque ones only.
    private static bool SameColours(string asset, string? primary, string? secondary)
    {
        var parts = asset.Split('_');
        return parts.Length == 2 && primary is { Length: 8 } && secondary is { Length: 8 }
            && string.Equals(parts[0] + "FF", primary, StringComparison.OrdinalIgnoreCase)
            && string.Equals(parts[1] + "FF", secondary, StringComparison.OrdinalIgnoreCase);
    }
}
