/*
 * Checks how an employee factory turns weighted perk pools into offers with names, prices, short
 * codes and a one-day window, and how it merges perk properties. The constructor pins the device
 * clock, loads five staff names and sets a price table; each test then fills the pools it needs
 * and generates offers from a time or a seeded random source. The game timer and the staff names
 * are static, so the constructor sets them up and Dispose clears them again.
 */
using System.Globalization;
using System.Text;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.staff.factory;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.util;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>The daily offers over a pool fixture, with the device clock pinned to Europe/Berlin.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class EmployeeFactoryTests : IDisposable
{
    /// <summary>
    /// Twenty-four hours in milliseconds: 24 * 3600 * 1000.
    /// </summary>
    private const long Day = 86_400_000;

    private static readonly TimeZoneInfo Berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");

    // 2026-03-01 12:00 UTC, a day without a clock change.
    private static readonly DateTime Noon = new(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ManualDeviceClock clock = new(Noon, Berlin);
    private readonly HeadlessEngine engine;
    private readonly StaffPerkModel perks = new();
    private readonly StaffPerkPoolModel pools = new();
    private readonly EmployeeFactory factory;

    /// <summary>
    /// The timer is reset before the engine starts on the manual clock, so no time state from an
    /// earlier test carries over.
    /// </summary>
    public EmployeeFactoryTests()
    {
        GameTimer.ResetForTests();
        engine = new HeadlessEngine(new EngineOptions { DeviceClock = clock, LogToConsole = false });
        StaffUtil.SetStaffNames(Encoding.UTF8.GetBytes("Ann,Berg\nCem,Demir\nEva,Fox\nGus,Hale\nIda,Janssen\n"));
        // The two Basic prices differ widely, 1 for scout against 1,000,000 for coach, so an offer
        // shows which row priced it. Neither row has an Elite price.
        var configuration = new StaffPropertiesVO
        {
            priceMapping =
            [
                new EmployeePriceVO { category = EmployeeCategory.scout, pricing = { [EmployeeTier.Basic] = Price(Currency.currency1, 1) } },
                new EmployeePriceVO
                {
                    category = EmployeeCategory.coach,
                    pricing =
                    {
                        [EmployeeTier.Basic] = Price(Currency.currency1, 1_000_000),
                        [EmployeeTier.Pro] = Price(Currency.currency1, 2_000_000),
                        [EmployeeTier.Star] = Price(Currency.currency2, 50),
                    },
                },
            ],
        };
        factory = new EmployeeFactory { PerkPoolModel = pools, ConfigurationModel = new ConfigurationModel { StaffProperties = configuration } };
    }

    /// <summary>
    /// Names and timer outlive this instance, so leaving them set would leak into later tests.
    /// </summary>
    public void Dispose()
    {
        StaffUtil.SetStaffNames(null);
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    private static PricingVO Price(Currency currency, long amount) => new() { currency = currency, amount = amount };

    /// <summary>
    /// Pool passes only the id, so the perks it places carry a formGain and scoutingLevel of zero.
    /// </summary>
    private StaffPerkVO Perk(string id, float formGain = 0, int scouting = 0)
    {
        var perk = perks.GetById(id)!;
        perk.updateTimeStamp = 1;
        perk.properties = new EmployeePropertyVO { formGain = formGain, scoutingLevel = scouting };
        return perk;
    }

    /// <summary>
    /// Each array in lists becomes one separate list that an offer draws a perk from. Calling it
    /// with no lists leaves an empty array, which leads to an offer without perks.
    /// </summary>
    private void Pool(EmployeeCategory category, EmployeeTier tier, params (string Perk, int Weight)[][] lists)
    {
        var pool = pools.GetById(category, tier);
        pool.updateTimeStamp = 1;
        pool.employeeCategory = category;
        pool.employeeTier = tier;
        pool.pools = lists.Select(list => list.Select(entry => new StaffPerkProbabilityVO { perk = Perk(entry.Perk), probability = entry.Weight }).ToList()).ToArray();
    }

    /// <summary>
    /// The golden file depends on these ids, weights and list counts, so changing one can change
    /// the drawn offers and call for a new golden file.
    /// </summary>
    private void Fixture()
    {
        (string, int)[] gains = [("formGainBasic", 5), ("moralGainBasic", 3), ("freshnessBasic", 2), ("injuryBasic", 1)];
        (string, int)[] boosts = [("guestBoostPro", 1), ("strongerBoostPro", 1)];
        Pool(EmployeeCategory.none, EmployeeTier.Basic, gains);
        Pool(EmployeeCategory.coach, EmployeeTier.Basic, gains, gains);
        Pool(EmployeeCategory.coach, EmployeeTier.Pro, gains, boosts, gains);
        Pool(EmployeeCategory.coach, EmployeeTier.None, gains);
        Pool(EmployeeCategory.coach, EmployeeTier.Star, boosts, gains, gains);
        Pool(EmployeeCategory.scout, EmployeeTier.Basic, [("scoutBasic", 1)], gains);
        Pool(EmployeeCategory.analyst, EmployeeTier.Elite, boosts);
    }

    /// <summary>
    /// One golden-file line per offer. Numbers use the invariant culture so the text does not
    /// depend on the machine, and a missing price is written out instead of failing.
    /// </summary>
    private static string Line(EmployeeVO offer) => string.Join("|", offer.category, offer.tier, offer.shortCode, offer.name,
        offer.pricing is { } price ? $"{price.currency}:{price.amount}" : "no price",
        offer.availableTime!.start.ToString(CultureInfo.InvariantCulture), offer.availableTime.Duration.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Noon UTC is 13:00 in Berlin, so eleven hours earlier is 02:00 and ten hours later is 23:00
    /// on the same local day. Adding Day lands on the next one.
    /// </summary>
    [Fact]
    public void TheDaysOffersMatchTheirGoldenFileAndEveryRunOfTheDayGivesTheSame()
    {
        Fixture();
        // Line endings are normalised and outer white space trimmed, so the way the file was
        // checked out cannot fail the comparison.
        var golden = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "golden", "staff-daily-offers.txt")).ReplaceLineEndings("\n").Trim();

        var morning = factory.GenerateDailyOffers(GameTimer.Now - 11 * 3_600_000);
        var evening = factory.GenerateDailyOffers(GameTimer.Now + 10 * 3_600_000);
        var nextDay = factory.GenerateDailyOffers(GameTimer.Now + Day);

        Assert.Equal(golden, string.Join("\n", morning.Select(Line)));
        Assert.Equal(morning.Select(Line), evening.Select(Line));
        // Compares only code and name, since the window start differs between days anyway and
        // would hide an unchanged draw.
        Assert.NotEqual(morning.Select(offer => offer.shortCode + offer.name), nextDay.Select(offer => offer.shortCode + offer.name));
        Assert.All(morning, offer => Assert.Equal((EmployeeSource.Generated, "", true), (offer.source, offer.bonusDescription, offer.isEnabled)));
        // Daily offers are priced from the coach row whatever their category.
        Assert.Equal(1_000_000, morning.Single(offer => offer.category == EmployeeCategory.scout).pricing!.amount);
        // The analyst pool is Elite, a tier the coach row does not price, so the offer has no
        // price at all.
        Assert.Null(morning.Single(offer => offer.category == EmployeeCategory.analyst).pricing);
    }

    /// <summary>
    /// The March day has 23 hours and the October day 25, yet the window has to last 24. It
    /// therefore ends at 01:00 local time on the following day in March and at 23:00 on the same
    /// day in October.
    /// </summary>
    [Theory]
    [InlineData(2026, 3, 29, 7)]
    [InlineData(2026, 10, 25, 7)]
    [InlineData(2026, 3, 29, 23)]
    public void TheWindowStartsAtLocalMidnightAndLastsTwentyFourHoursOnClockChangeDays(int year, int month, int day, int localHour)
    {
        Pool(EmployeeCategory.coach, EmployeeTier.Basic, [("formGainBasic", 1)]);
        // The offset is looked up at midnight itself. On the March day it is +1 at midnight but +2
        // at 07:30, so using the later offset would be an hour out.
        var midnight = new DateTimeOffset(new DateTime(year, month, day), Berlin.GetUtcOffset(new DateTime(year, month, day))).ToUnixTimeMilliseconds();
        var local = new DateTime(year, month, day, localHour, 30, 0);
        var now = new DateTimeOffset(local, Berlin.GetUtcOffset(local)).ToUnixTimeMilliseconds();

        var offer = Assert.Single(factory.GenerateDailyOffers(now));

        Assert.Equal((midnight, midnight + Day), (offer.availableTime!.start, offer.availableTime.end));
        // The seed is midnight in whole seconds, about 1.77 billion for these days, which still
        // fits an int. The same local day thus gives the same seed.
        Assert.Equal(EmployeeFactory.SeedOf(midnight), (int)(midnight / 1000));
        // Uses the next day's own offset, which puts this instant an hour away from the window's
        // end on both dates.
        var nextMidnight = new DateTimeOffset(new DateTime(year, month, day).AddDays(1), Berlin.GetUtcOffset(new DateTime(year, month, day).AddDays(1)));
        Assert.NotEqual(nextMidnight.ToUnixTimeMilliseconds(), offer.availableTime.end);
    }

    /// <summary>
    /// With a single entry in each list the seed cannot change the perk, so Basic and Pro both get
    /// "formGainBasic". The shop finds offers by short code, and the later Pro offer takes the
    /// place of the Basic one.
    /// </summary>
    [Fact]
    public void PoolsDrawingTheSamePerksGiveOneShortCodeAndTheShopKeepsTheSecond()
    {
        Pool(EmployeeCategory.coach, EmployeeTier.Basic, [("formGainBasic", 1)]);
        Pool(EmployeeCategory.coach, EmployeeTier.Pro, [("formGainBasic", 1)]);
        var shop = new EmployeeModel();

        var offers = factory.Generate(EmployeeCategory.coach, new SeededRandom(7));
        shop.Add(offers);

        Assert.Equal(["formGainBasic", "formGainBasic"], offers.Select(offer => offer.shortCode));
        Assert.Same(offers[1], shop.GetByShortCode("formGainBasic"));
        Assert.Equal(EmployeeTier.Pro, shop.GetByShortCode("formGainBasic")!.tier);
    }

    [Fact]
    public void AListHoldingOnlyAPerkAlreadyDrawnGivesItTwiceAndAnOfferWithoutPerksIsNotStored()
    {
        Pool(EmployeeCategory.coach, EmployeeTier.Basic, [("a", 1)], [("a", 1)], [("b", 1)]);
        Pool(EmployeeCategory.coach, EmployeeTier.Pro);
        var shop = new EmployeeModel();
        var rng = new SeededRandom(11);
        // Starts from the same seed as rng and is advanced by hand, to count how many draws
        // Generate used.
        var witness = new SeededRandom(11);

        var offers = factory.Generate(EmployeeCategory.coach, rng);
        shop.Add(offers);

        Assert.Equal(["a", "a", "b"], offers[0].perks!.Select(perk => (string?)perk.id));
        // The short code joins the drawn perk ids in list order, giving "aab"; the Pro pool has no
        // lists, so its code is empty and the shop skips that offer.
        Assert.Equal(("aab", ""), (offers[0].shortCode, offers[1].shortCode));
        Assert.Same(offers[0], Assert.Single(shop.GetAll()));
        // One draw for each name and one per perk draw of a list with one entry: 1 + 1 + 20 + 1, then the second offer's name.
        for (var i = 0; i < 24; i++)
        {
            // The range leaves 0 as the only result; the call matters only because it advances the
            // generator.
            witness.Next(0, 1);
        }

        // Equal next values show that both generators have advanced equally far, so a change in
        // the number of redraws fails here.
        Assert.Equal(witness.Next(), rng.Next());
    }

    /// <summary>
    /// Trace for held: formGain is the larger of 2 and 5, so 5 stays, while moralDrain 1 and
    /// scoutingLevel 3 replace zeros. Its map has only defensive, so the perk's offensive entry is
    /// not added.
    /// </summary>
    [Fact]
    public void MergingKeepsTheLargerValuesAndNeverAddsAPlayStyleOrSharesTheSourcesMap()
    {
        var perk = new EmployeePropertyVO { formGain = 2, moralDrain = 1, scoutingLevel = 3, formMax = new() { [FieldPlayerPlayStyle.offensive] = 3 } };
        EmployeePropertyVO? held = new() { formGain = 5, formMax = new() { [FieldPlayerPlayStyle.defensive] = 2 } };
        EmployeePropertyVO? empty = new();
        EmployeePropertyVO? none = null;

        factory.MergeEmployeeProperties(perk, ref held);
        factory.MergeEmployeeProperties(perk, ref empty);
        factory.MergeEmployeeProperties(perk, ref none);
        // Written after the merge to show that the map was copied: the perk's own entry must still
        // read 3.
        empty!.formMax![FieldPlayerPlayStyle.offensive] = 9;
        // Merging null must leave the earlier result as it was, which the last assertion reads
        // back as 2 and 3.
        factory.MergeEmployeeProperties(null, ref none);

        Assert.Equal((5f, 1f, 3), (held!.formGain, held.moralDrain, held.scoutingLevel));
        Assert.Equal([FieldPlayerPlayStyle.defensive], held.formMax!.Keys);
        Assert.Equal(3, perk.formMax[FieldPlayerPlayStyle.offensive]);
        Assert.NotSame(perk, none);
        Assert.Equal((2f, 3), (none!.formGain, none.formMax![FieldPlayerPlayStyle.offensive]));
    }

    [Fact]
    public void AnEmptyPerkListCannotBeDrawnFrom()
    {
        var failure = Assert.Throws<ArgumentException>(() => factory.GetPerk(new SeededRandom(1), [], []));

        // Only the start is compared, because ArgumentException appends the parameter name to its
        // message when it has one.
        Assert.StartsWith("Probability vector must be nonempty.", failure.Message);
    }
}
