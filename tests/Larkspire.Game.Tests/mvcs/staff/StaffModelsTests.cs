/*
 * Drives the offer model and the hired-staff model with objects built by hand, with no documents
 * or readers in between. The engine's clock stands at Now, so windows and contract ends written
 * relative to Now fall exactly before, on or after a boundary. Offer makes shop entries that tests
 * add and read back by category or short code, and Hire does the same for staff instances. xUnit
 * makes a new instance per case, which gives fresh models, while the static GameTimer is reset
 * before and after.
 */
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.staff;

/// <summary>The shop's offers, the hire and extension prices, and the hired staff's queries.</summary>
[Collection(nameof(GameTimerTests))]
public sealed class StaffModelsTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    private const long Day = 86_400_000;

    private readonly HeadlessEngine engine = EngineAt.Millis(Now);
    private readonly EmployeeModel offers = new();
    /// <summary>
    /// Shared with the staff model through its ConfigurationModel, so a test that changes this
    /// object changes the factors the model uses.
    /// </summary>
    private readonly StaffPropertiesVO configuration = new() { contractExtensionIncreaseCoefficients = [1.1f, 1.25f] };
    private readonly EmployerInstanceModel staff;

    public StaffModelsTests()
    {
        GameTimer.ResetForTests();
        staff = new EmployerInstanceModel { ConfigurationModel = new ConfigurationModel { StaffProperties = configuration } };
    }

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    /// <summary>
    /// The defaults give an enabled coach offer without a window. That is enough to list a
    /// Properties offer, but a Generated one also needs a window that is running.
    /// </summary>
    private static EmployeeVO Offer(string code, EmployeeSource source, EmployeeCategory category = EmployeeCategory.coach, TimeSpanVO? window = null,
        bool enabled = true) => new() { shortCode = code, source = source, category = category, availableTime = window, isEnabled = enabled };

    private static TimeSpanVO Running => new(Now - Day, Now + Day);

    /// <summary>
    /// The sources are tried in the order Predefined, Generated, Properties, and the first with an
    /// active offer supplies the whole list. The sources are not mixed: one running P hides five
    /// generated offers and C.
    /// </summary>
    [Theory]
    [InlineData("predefined hides generated", "P")]
    [InlineData("window ends at now", "")]
    [InlineData("window starts at now", "G1")]
    [InlineData("disabled properties offer and generated one without window", "")]
    [InlineData("properties offers when no other source runs", "C1,C3")]
    [InlineData("empty short code", "")]
    public void TheShopListsTheActiveOffersOfTheFirstSourceThatHasAny(string fixture, string listed)
    {
        switch (fixture)
        {
            case "predefined hides generated":
                for (var i = 0; i < 5; i++)
                {
                    offers.Add(Offer("G" + i, EmployeeSource.Generated, window: Running));
                }

                offers.Add(Offer("P", EmployeeSource.Predefined, window: Running));
                offers.Add(Offer("C", EmployeeSource.Properties));
                break;
            // A window's end is exclusive: an offer that ends at Now is already gone.
            case "window ends at now":
                offers.Add(Offer("G1", EmployeeSource.Generated, window: new TimeSpanVO(Now - Day, Now)));
                break;
            // A window's start is inclusive, so the offer is listed from its first millisecond.
            case "window starts at now":
                offers.Add(Offer("G1", EmployeeSource.Generated, window: new TimeSpanVO(Now, Now + Day)));
                break;
            case "disabled properties offer and generated one without window":
                offers.Add(Offer("C1", EmployeeSource.Properties, enabled: false));
                offers.Add(Offer("G1", EmployeeSource.Generated));
                break;
            case "properties offers when no other source runs":
                // G1 ended a day ago, so the choice falls through to the Properties offers. C2 is
                // a scout and drops out of the coach list, which leaves C1 and C3 in the order
                // they were added.
                offers.Add([Offer("C1", EmployeeSource.Properties), Offer("C2", EmployeeSource.Properties, EmployeeCategory.scout),
                    Offer("C3", EmployeeSource.Properties), Offer("G1", EmployeeSource.Generated, window: new TimeSpanVO(Now - 2 * Day, Now - Day))]);
                break;
            case "empty short code":
                offers.Add(Offer("", EmployeeSource.Properties));
                // The cast picks the overload for a single offer, as Add also takes a list.
                // Neither the null nor the offer with an empty code is stored.
                offers.Add((EmployeeVO?)null);
                Assert.Empty(offers.GetAll());
                break;
        }

        Assert.Equal(listed, string.Join(",", offers.GetActiveEmployeesByCategory(EmployeeCategory.coach).Select(offer => offer.shortCode)));
    }

    [Fact]
    public void ASecondOfferOfOneShortCodeReplacesTheFirstInTheCodeMapAndInItsOwnSourceOnly()
    {
        var configured = Offer("X", EmployeeSource.Properties);
        var generated = Offer("X", EmployeeSource.Generated, window: Running);
        offers.Add(configured);
        offers.Add(generated);

        // The code map holds one offer per short code and the last one added wins, whatever its
        // source.
        Assert.Same(generated, offers.GetByShortCode("X"));
        Assert.Same(generated, Assert.Single(offers.GetActiveEmployeesByCategory(EmployeeCategory.coach)));
        // The window is changed on the stored object without adding it again, so the listing has
        // to judge the windows at the time of the call.
        generated.availableTime = new TimeSpanVO(Now - Day, Now);
        // The configured offer stays in its own source's map and is listed once the generated one has ended.
        Assert.Same(configured, Assert.Single(offers.GetActiveEmployeesByCategory(EmployeeCategory.coach)));
        // GetAll follows the code map, so it gives the ended generated offer and leaves out the
        // configured one that the shop now lists.
        Assert.Same(generated, Assert.Single(offers.GetAll()));
    }

    [Fact]
    public void AnUnknownShortCodeGivesOneStoredPlaceholderThatIsListedOnlyOnceAdded()
    {
        // Looking up an unknown code creates an offer and keeps it, so a reader can fill the same
        // object later. It stays out of the category lists until it is added.
        var placeholder = offers.GetByShortCode("coach_1")!;

        Assert.Same(placeholder, offers.GetByShortCode("coach_1"));
        Assert.Null(offers.GetByShortCode(null));
        Assert.Empty(offers.GetActiveEmployeesByCategory(EmployeeCategory.none));
        offers.Add(placeholder);
        Assert.Same(placeholder, Assert.Single(offers.GetActiveEmployeesByCategory(EmployeeCategory.none)));
    }

    /// <summary>
    /// The price is the base times one plus the share of the season left. With 50 of 100 days left,
    /// 2,000,000 × 1.5 gives 3,000,000; after the season's end the share stays at zero and does not
    /// lower the price.
    /// </summary>
    [Theory]
    [InlineData(50, false, 3_000_000)]
    [InlineData(0, false, 2_000_000)]
    [InlineData(-10, false, 2_000_000)]
    [InlineData(50, true, 2_000_000)]
    public void TheHirePriceAddsTheShareOfTheSeasonLeftUnlessTheContractIsFixed(int daysLeft, bool fixedDuration, long amount)
    {
        // The season is 100 days long whatever daysLeft is, so daysLeft reads as a percentage. At
        // -10 it ended ten days before Now.
        var season = new SeasonVO { startTime = Now - (100 - daysLeft) * Day, endTime = Now + daysLeft * Day };
        var basePrice = new PricingVO { amount = 2_000_000, currency = Currency.currency1 };
        var offer = new EmployeeVO { pricing = basePrice, contractDuration = fixedDuration ? 7 : null };

        var price = offers.CalculateHireCost(offer, season, Now);

        Assert.Equal((amount, Currency.currency1), (price.amount, price.currency));
        // A fixed contract gets the offer's own price object back, while a seasonal one gets a new
        // object, so the base price in the shop is left as it was.
        Assert.Equal(fixedDuration, ReferenceEquals(basePrice, price));
    }

    [Fact]
    public void TheContractRunsTheRestOfTheSeasonAndOneMoreUnlessItsLengthIsFixed()
    {
        var season = new SeasonVO { startTime = Now - 50 * Day, endTime = Now + 50 * Day };

        // 50 days left plus a further season of 100 days make 150.
        Assert.Equal(150 * Day, offers.CalculateContractDuration(new EmployeeVO(), season, Now));
        Assert.Equal(7, offers.CalculateContractDuration(new EmployeeVO { contractDuration = 7 }, season, Now));
    }

    /// <summary>
    /// The count of extensions already made is the index into the factors: 0 takes 1.1 and gives
    /// 2,200,000, 1 takes 1.25 and gives 2,500,000. A count of 5 stays at the last factor. The
    /// employee's own list goes before the configured one, so "3" gives 6,000,000.
    /// </summary>
    [Theory]
    [InlineData(0, null, 2_200_000)]
    [InlineData(1, null, 2_500_000)]
    [InlineData(5, null, 2_500_000)]
    [InlineData(1, "3", 6_000_000)]
    [InlineData(0, "", 2_000_000)]
    [InlineData(3, "none", 2_000_000)]
    public void TheExtensionPriceTakesTheFactorOfTheExtensionHeldAtTheLastAndTheBaseWithoutFactors(int extended, string? own, long amount)
    {
        if (own == "none")
        {
            configuration.contractExtensionIncreaseCoefficients = [];
        }

        // A null list falls back to the configured factors, while "" becomes an empty list that is
        // taken as it is and leaves the base price. The "none" case needs the configured list
        // emptied as well to get there.
        var employee = new EmployeeVO
        {
            pricing = new PricingVO { amount = 2_000_000, currency = Currency.currency2 },
            extensionIncreaseCoefficients = own is null or "none" ? null : own.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(float.Parse).ToList(),
        };

        var price = staff.CalculateContractExtensionCosts(new EmployeeInstanceVO { employee = employee, contractExtendedCount = extended });

        Assert.Equal((amount, Currency.currency2), (price.amount, price.currency));
    }

    [Fact]
    public void RunningScoutsGiveTheBaseLevelAndOnlyRunningInstancesAreFoundByCategory()
    {
        // Two running scouts add up to 2 + 1 = 3. The fired one and the one not yet filled do not
        // count, and the analyst whose contract ends at Now is no longer running but stays in
        // GetAll.
        Hire("a", EmployeeCategory.scout, 2, Now + Day);
        Hire("b", EmployeeCategory.scout, 1, Now + Day);
        Hire("c", EmployeeCategory.scout, 3, Now + Day, fired: true);
        Hire("d", EmployeeCategory.scout, 4, Now + Day, filled: false);
        var ended = Hire("e", EmployeeCategory.analyst, 0, Now);

        Assert.Equal(3, staff.GetScoutingBaseLevel());
        Assert.Null(staff.GetByCategory(EmployeeCategory.analyst));
        Assert.Contains(ended, staff.GetAll());
        Assert.Equal("a", (string?)staff.GetByCategory(EmployeeCategory.scout)!.id);
        Assert.True(staff.HasEmployeeInstance([staff.GetByCategory(EmployeeCategory.scout)!.employee!]));
        // Sharing a category with a hired scout is not enough for a match.
        Assert.False(staff.HasEmployeeInstance([new EmployeeVO { category = EmployeeCategory.scout }]));
        Assert.False(staff.HasEmployeeInstance([]));

        // Takes out the fired and the unfilled scout along with the running ones; the analyst
        // alone remains.
        staff.RemoveAllByCategory(EmployeeCategory.scout);
        Assert.Same(ended, Assert.Single(staff.GetAll()));
    }

    /// <summary>
    /// Adds an instance to the staff model. One without updateTimeStamp stands for an instance that
    /// was created but not yet filled by a reader, and the queries do not count it as running.
    /// </summary>
    private EmployeeInstanceVO Hire(string id, EmployeeCategory category, int level, long end, bool fired = false, bool filled = true)
    {
        var instance = new EmployeeInstanceVO
        {
            id = id,
            updateTimeStamp = filled ? 1f : null,
            employee = new EmployeeVO { category = category },
            properties = new EmployeePropertyVO { scoutingLevel = level },
            endTime = end,
            isFired = fired,
        };
        staff.Add(instance);
        return instance;
    }
}
