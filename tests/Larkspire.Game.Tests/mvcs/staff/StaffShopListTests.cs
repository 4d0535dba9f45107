/*
 * Tests of the shop list's static rules and of the perk row, with no shop screen opened. The
 * highlight and countdown cases build offers from a compact text table through Offers and pass
 * them straight to EmployeeListView. The perk case wires a StaffPerksRenderer by hand inside a
 * headless engine and reads back which sprite each slot took. The last case compares the perk
 * catalogue in the test output's assets folder with the sprite atlas built in code.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.view;
using com.quorvane.larkspire.mvcs.staff.view.ui;
using com.quorvane.larkspire.mvcs.staff.view.ui.renderer;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>Which offer the shop highlights, when its countdown shows, and the order and sprites of the perk icons.</summary>
public sealed class StaffShopListTests
{
    /// <summary>
    /// In the first row the star wins although it costs 900 in the other currency, and b comes
    /// before the second star c. In the second row b and c tie at 120 and the earlier one wins,
    /// while d's 900 is not compared because it is priced in c1. Without a star, a list with only
    /// c1 prices or a c2 price of 0 gives null, as does an empty list.
    /// </summary>
    [Theory]
    [InlineData("a:Basic:c2:50|b:Star:c1:900|c:Star:c2:10", "b")]
    [InlineData("a:Basic:c2:50|b:Elite:c2:120|c:Pro:c2:120|d:Pro:c1:900", "b")]
    [InlineData("a:Basic:c1:50|b:Elite:c1:120", null)]
    [InlineData("a:Basic:c2:0", null)]
    [InlineData("", null)]
    public void TheHighlightIsTheFirstStarElseTheDearestCoinOffer(string offers, string? highlighted) =>
        Assert.Equal(highlighted, EmployeeListView.Highlight(Offers(offers))?.shortCode);

    [Fact]
    public void TheCountdownShowsOnlyAWindowEveryOfferShares()
    {
        var offers = Offers("a:Basic:c2:1|b:Basic:c2:2");
        offers.ForEach(offer => offer.availableTime = new TimeSpanVO(1000, 2000));

        Assert.Equal(new TimeSpanVO(1000, 2000), EmployeeListView.CommonWindow(offers));

        // One offer without a window is enough to hide the countdown, even though the other two
        // still agree.
        offers.Add(Offers("c:Basic:c2:3")[0]);
        Assert.Null(EmployeeListView.CommonWindow(offers));
        Assert.Null(EmployeeListView.CommonWindow([]));
    }

    [Fact]
    public void PerksShowPlayStyleThenOtherThenMatchBoostEachByStarsAndASlotBeyondThemStaysEmpty()
    {
        using var engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var row = new SceneObject("Perks").AddComponent<StaffPerksRenderer>();
        // Five slots for four perks, so that the last one shows what happens to a slot with no
        // perk.
        for (var i = 0; i < 5; i++)
        {
            var slot = new SceneObject("Perk" + i);
            slot.Transform.SetParent(row.Transform, false);
            var perk = slot.AddComponent<StaffPerkRenderer>();
            perk.sprite = slot.AddComponent<Larkspire.Ui.UiSprite>();
            row.perkRenderers.Add(perk);
        }

        // Given out of order on purpose: the two PlayStyle perks must come first, 3 stars before
        // 5, then Other, then MatchBoost.
        row.Data =
        [
            Perk(StaffPerkType.MatchBoost, 2, "guestBoost"), Perk(StaffPerkType.Other, 1, "formGain"),
            Perk(StaffPerkType.PlayStyle, 5, "offensiveForm"), Perk(StaffPerkType.PlayStyle, 3, "defensiveForm"),
        ];

        Assert.Equal(["defensive_form", "offensive_form", "form_gain", "guest_boost", null],
            row.perkRenderers.Select(slot => slot.Data?.asset is null ? null : slot.sprite!.SpriteName!.Replace("staff_perks_", "", StringComparison.Ordinal)));
        Assert.False(row.perkRenderers[4].sprite!.SceneObject.ActiveSelf);
        // The tooltip key is built from the perk's id, which ends in Basic, whereas the sprite
        // name above comes from its asset.
        Assert.Equal("tooltip_staff_perks_defensive_form_basic", row.perkRenderers[0].tooltipHelper!.locaKey);
        // Data can only be set on the row; reading it back throws.
        Assert.Throws<NotImplementedException>(() => row.Data);
    }

    [Fact]
    public void ThePerkAtlasHoldsASpriteForEveryPerkAssetOfTheShippedCatalogue()
    {
        var catalogue = System.Text.Json.JsonDocument.Parse(File.ReadAllText(
            Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "properties", "StaffPerks.json")));
        var assets = catalogue.RootElement.GetProperty("perks").EnumerateArray().Select(perk => perk.GetProperty("asset").GetString()!).Distinct();
        var atlas = StaffPerkAtlas.Build();

        Assert.All(assets, asset => Assert.NotNull(atlas.GetSprite(StaffPerkAtlas.SpriteName(asset))));
    }

    private static StaffPerkVO Perk(StaffPerkType type, int stars, string asset) =>
        new() { id = asset + "Basic", type = type, stars = stars, asset = asset };

    /// <summary>
    /// Each entry reads code:tier:currency:amount, with entries split by a bar. Any currency text
    /// other than c1 becomes currency2, and an empty table gives an empty list because splitting it
    /// would yield one entry without the other parts.
    /// </summary>
    private static List<EmployeeVO> Offers(string table) =>
        table.Length == 0
            ? []
            : table.Split('|').Select(entry => entry.Split(':')).Select(parts => new EmployeeVO
            {
                shortCode = parts[0],
                tier = Enum.Parse<EmployeeTier>(parts[1]),
                pricing = new PricingVO { currency = parts[2] == "c1" ? Currency.currency1 : Currency.currency2, amount = long.Parse(parts[3], System.Globalization.CultureInfo.InvariantCulture) },
            }).ToList();
}
