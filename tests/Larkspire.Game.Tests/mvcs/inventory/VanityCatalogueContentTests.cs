/*
 * Checks that vanity items in the backend's catalogue point at avatar content that the shipped
 * mapping can show. All tests go through Mismatches, which returns one line for each item that
 * fails: the shipped catalogue must yield none, and hand-written items prove that the check itself
 * reports bad entries and passes good ones. The mapping is loaded from the default content folder
 * for each test.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.LocalBackend.Modules.Inventory;

namespace Larkspire.Game.Tests.mvcs.inventory;

/// <summary>
/// The backend's item catalogue and the avatar content the game ships agree: every vanity item names a style
/// number or content name the content mapping holds, so an owned or tried-on item changes the player's look.
/// </summary>
public sealed class VanityCatalogueContentTests : IDisposable
{
    private static readonly string Catalogue = Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "propertySets", ItemCatalogue.ShortCode + ".json");

    /// <summary>
    /// Field initialisers run from top to bottom, so the engine already exists when the next field
    /// loads the avatar content.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ContentMappingConfig mapping = AvatarContentLoader.Load(AvatarContentLoader.DefaultFolder).ContentMapping;

    public void Dispose() => engine.Dispose();

    [Fact]
    public void EveryShippedVanityItemNamesContentTheMappingHolds()
    {
        // Turned into a list because the items are walked once for the mismatches and again for
        // each type below.
        var items = ItemCatalogue.Items(BackendJson.Parse(File.ReadAllText(Catalogue))).ToList();

        Assert.Empty(Mismatches(items, mapping));
        // An empty or misread catalogue would have no mismatches either, so each vanity type must
        // also occur at least once.
        foreach (var type in (string[])["vanityHair", "vanityBeard", "vanityTattoo", "vanityLook", "vanityClubLogo", "vanityJersey", "vanityClubColor"])
            Assert.Contains(items, item => ItemCatalogue.TypeOf(item) == type);
    }

    /// <summary>
    /// The cases cover unknown numbers and names, but also missing fields, an empty name after the
    /// group, a single colour and a colour that is not hexadecimal. The numeric type 10 has to
    /// resolve to a vanity type, because any other type would pass unreported.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"h\",\"type\":\"vanityHair\",\"assetId\":2}")]
    [InlineData("{\"id\":\"h\",\"type\":10}")]
    [InlineData("{\"id\":\"b\",\"type\":\"vanityBeard\",\"assetId\":0}")]
    [InlineData("{\"id\":\"b\",\"type\":\"vanityBeard\",\"assetId\":4}")]
    [InlineData("{\"id\":\"t\",\"type\":\"vanityTattoo\",\"asset\":\"vanity_tattoo_heart\"}")]
    [InlineData("{\"id\":\"l\",\"type\":\"vanityLook\",\"asset\":\"vanity_star_5\"}")]
    [InlineData("{\"id\":\"l\",\"type\":\"vanityLook\"}")]
    [InlineData("{\"id\":\"c\",\"type\":\"vanityClubLogo\",\"asset\":\"ClubLogos/Crest9\"}")]
    [InlineData("{\"id\":\"c\",\"type\":\"vanityClubLogo\",\"asset\":\"ClubLogos/\"}")]
    [InlineData("{\"id\":\"j\",\"type\":\"vanityJersey\",\"asset\":\"npc_kit_99\"}")]
    [InlineData("{\"id\":\"k\",\"type\":\"vanityClubColor\",\"asset\":\"1B2A4A\"}")]
    [InlineData("{\"id\":\"k\",\"type\":\"vanityClubColor\",\"asset\":\"zz0000_FFFFFF\"}")]
    public void AnItemNamingContentTheMappingLacksIsReported(string item) =>
        Assert.Single(Mismatches([BackendJson.Parse(item)], mapping));

    /// <summary>
    /// The last case is no vanity item and passes through the default arm. "Crest1" shows that a
    /// logo needs no group in front of its name.
    /// </summary>
    [Theory]
    [InlineData("{\"id\":\"h\",\"type\":\"vanityHair\",\"assetId\":17}")]
    [InlineData("{\"id\":\"b\",\"type\":\"vanityBeard\",\"assetId\":5}")]
    [InlineData("{\"id\":\"c\",\"type\":\"vanityClubLogo\",\"asset\":\"Crest1\"}")]
    [InlineData("{\"id\":\"k\",\"type\":\"vanityClubColor\",\"asset\":\"ff0000_00ff00\"}")]
    [InlineData("{\"id\":\"s\",\"type\":\"strengthBoost\",\"value\":1.1}")]
    public void AnItemTheMappingCanShowIsNotReported(string item) =>
        Assert.Empty(Mismatches([BackendJson.Parse(item)], mapping));

    /// <summary>One line per item whose look the mapping cannot show.</summary>
    private static List<string> Mismatches(IEnumerable<BackendData> items, ContentMappingConfig content)
    {
        // Styles of all hair configurations are pooled, so a number counts as known if any one of
        // them has it.
        var hair = content.HairConfigs.SelectMany(pair => pair.Value.Styles).ToHashSet();
        // Beard style 0 is the shaved face the drawing falls back to; an item of it would change nothing.
        var beards = content.BeardConfigs.SelectMany(pair => pair.Value.Styles).Where(style => style != 0).ToHashSet();
        var mismatches = new List<string>();
        foreach (var item in items)
        {
            // A missing name becomes an empty string, because a null key would make the dictionary
            // lookups throw.
            var asset = item.GetString("asset") ?? "";
            // Each arm says whether the mapping can show the item. A missing number fails the
            // pattern and so counts as not shown. A look must exist and, if it names a tattoo,
            // that tattoo must exist too. For a logo, "ClubLogos/Crest9" is cut to "Crest9"; with
            // no slash IndexOf gives -1, so the slice starts at 0 and keeps the whole name. A club
            // colour must split into exactly two parts that both parse.
            var shown = ItemCatalogue.TypeOf(item) switch
            {
                "vanityHair" => item.GetInt("assetId") is { } style && hair.Contains(style),
                "vanityBeard" => item.GetInt("assetId") is { } style && beards.Contains(style),
                "vanityTattoo" => content.TatooConfig.ContainsKey(asset),
                "vanityLook" => content.LookConfig.TryGetValue(asset, out var look)
                    && (string.IsNullOrWhiteSpace(look.tattooId) || content.TatooConfig.ContainsKey(look.tattooId)),
                // The generator looks a logo up by the name after the group.
                "vanityClubLogo" => content.ClubLogos.ContainsKey(asset[(asset.IndexOf('/', StringComparison.Ordinal) + 1)..]),
                "vanityJersey" => content.KitConfigs.ContainsKey(asset),
                "vanityClubColor" => asset.Split('_') is [var primary, var secondary]
                    && HtmlColor.TryParseHtml("#" + primary, out _) && HtmlColor.TryParseHtml("#" + secondary, out _),
                _ => true,
            };
            if (!shown)
                mismatches.Add($"{item.GetString("id")}: {ItemCatalogue.TypeOf(item)} \"{asset}\" {item.GetInt("assetId")}");
        }

        return mismatches;
    }
}
