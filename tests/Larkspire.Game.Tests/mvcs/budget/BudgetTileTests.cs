/*
 * Feeds budgets to a BudgetView built in a bare UI scene and reads back its labels, bar target and
 * warning colour. Tile builds the view with the widgets the tests read, and setting Data is what
 * makes it write them, so the bonus and the budget properties are set before that. Amounts appear
 * in millions with one decimal. Culture and Localization are shared state, pinned or reset in the
 * constructor and put back in Dispose.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.budget.model.vo;
using com.quorvane.larkspire.mvcs.budget.view;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.budget;

/// <summary>The budget tile's columns, left-over bar and forecast block, under a pinned culture.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class BudgetTileTests : IDisposable
{
    private static readonly Color Regular = new(0.1f, 0.6f, 0.2f, 1f);
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the culture as it was
    /// before en-US is pinned.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly UiScene scene = new();
    /// <summary>
    /// The tax rate of 10 % gives the 2.5 in the forecast test: 0.1 of the 25.0 that is left
    /// without investments.
    /// </summary>
    private readonly SeasonVO season = new() { id = "85a1b2c3d4e5f60718293a01", taxes = 0.1f };

    public BudgetTileTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        Localization.ResetForTests();
    }

    public void Dispose()
    {
        Localization.ResetForTests();
        CultureInfo.CurrentCulture = culture;
        scene.Dispose();
    }

    [Fact]
    public void TheFanShareGoesToTheFifthRevenueLineOnlyAndTheBarShowsWhatIsLeft()
    {
        var view = Tile(isSeasonSummary: false);
        view.FanBudgetBonus = 0.1f;

        view.Data = new BudgetVO { season = season, revenues = new BudgetRevenuesVO { sponsoring = 1_000_000, marketing = 2_000_000 }, costs = new BudgetCostsVO { miscs = 500_000 } };

        // The fifth line agrees with 1.0 + 2.0 * 1.1 = 3.2, while the last one, the total, stays
        // at 3.0: the fan share is shown but not added to the sum.
        Assert.Equal("0.0 0.0 0.0 0.0 3.2 0.0 3.0", Texts(view.revenueLabels));
        Assert.Equal("0.0 0.0 0.0 0.0 0.0 0.5 0.5", Texts(view.costLabels));
        Assert.Equal("2.5", view.progressBarLabel!.Text);
        // What is left is 3.0 - 0.5 = 2.5, so the bar aims at 2.5 / 3. The target is read, not the
        // current fill, as the bar moves there over time.
        Assert.Equal(2.5f / 3f, view.progressBar!.GetComponent<LerpProgressBar>()!.targetValue, 5);
    }

    [Fact]
    public void WithoutRevenuesTheBarGoesToZeroAndItsLabelShowsTheNegativeCosts()
    {
        var view = Tile(isSeasonSummary: false);

        view.Data = new BudgetVO { season = season, costs = new BudgetCostsVO { employees = 1_500_000 } };

        // With revenues of zero the share left cannot be computed by division, so zero is the
        // expected target.
        Assert.Equal(0f, view.progressBar!.GetComponent<LerpProgressBar>()!.targetValue);
        Assert.Equal("-1.5", view.progressBarLabel!.Text);
    }

    /// <summary>
    /// The new budget is always 27.5 here and the total is 27.5 less the salaries. A bias turns it
    /// into a range: 2.0 with a bias of 3.0 gives -1.0 to 5.0 and warns, with 1.0 it gives 1.0 to
    /// 3.0 and does not. A total of exactly 0.0 warns as well.
    /// </summary>
    [Theory]
    [InlineData(0L, 0L, "27.5", true)]
    [InlineData(0L, 25_500_000L, "2.0", true)]
    [InlineData(0L, 27_500_000L, "0.0", false)]
    [InlineData(3_000_000L, 25_500_000L, "range -1.0 5.0", false)]
    [InlineData(1_000_000L, 25_500_000L, "range 1.0 3.0", true)]
    public void TheForecastSplitsTheMoneyAndWarnsWhenTheTotalLessTheBiasIsNotPositive(long bias, long salaries, string total, bool regular)
    {
        var view = Tile(isSeasonSummary: false);
        view.BudgetProperties = new BudgetPropertiesVO { estimationBias = bias };
        // rest = sum + taxes = 30,000,000 with 5,000,000 of investments; the booked taxes are only in the costs.
        var budget = new BudgetVO
        {
            season = season,
            revenues = new BudgetRevenuesVO { remainingBudget = 25_000_000, investments = 5_000_000 },
            costs = new BudgetCostsVO { taxes = 1_000_000 },
            nextBudget = new BudgetVO { costs = new BudgetCostsVO { fieldPlayerSalaries = salaries } },
        };

        view.Data = budget;

        Assert.Equal("30.0 5.0 25.0 2.5 27.5", string.Join(" ", new[] { view.restBudget, view.investors, view.revenue, view.taxes, view.newBudget }.Select(l => l!.Text)));
        Assert.Equal(salaries / 1_000_000f, float.Parse(view.salaries!.Text, CultureInfo.InvariantCulture), 3);
        var localize = view.totalBudget!.GetComponent<UIExtendedLocalize>();
        // With a bias the label is filled through its localize component, so the two bounds are
        // read from the parameters; without one, no such key may be set and the plain text counts.
        Assert.Equal(total, bias != 0 ? $"range {localize!.parameters![0]} {localize.parameters[1]}" : view.totalBudget.Text);
        Assert.Equal(bias != 0 ? BudgetView.ForecastRangeKey : null, localize?.Key);
        Assert.Equal(regular ? Regular : view.warningColor, view.totalBudgetWarningBackground!.Color);
        // The view must remember the sprite's first colour even when it has just painted the
        // warning over it.
        Assert.Equal(Regular, view.regularColor);
    }

    [Fact]
    public void TheSeasonSummaryWritesNoForecastAndABudgetWithoutForecastLeavesItAlone()
    {
        var summary = Tile(isSeasonSummary: true);
        var home = Tile(isSeasonSummary: false);
        var forecast = new BudgetVO { season = season, revenues = new BudgetRevenuesVO { remainingBudget = 1_000_000 }, nextBudget = new BudgetVO() };

        summary.Data = forecast;
        home.Data = new BudgetVO { season = season };

        foreach (var view in new[] { summary, home })
        {
            Assert.All(new[] { view.restBudget, view.investors, view.revenue, view.taxes, view.newBudget, view.prizeMoney, view.marketing, view.salaries, view.maintenance, view.totalBudget },
                label => Assert.Equal("", label!.Text));
            // The regular colour is taken only along with a forecast, so null shows that the
            // forecast block was not entered.
            Assert.Null(view.regularColor);
        }

        // The summary did process its budget: the revenue column is filled and only the forecast
        // is left out.
        Assert.Equal("1.0", summary.revenueLabels[0].Text);
    }

    private static string Texts(IEnumerable<UiLabel> labels) => string.Join(" ", labels.Select(l => l.Text));

    /// <summary>
    /// Builds a tile with seven labels per column, matching the seven values in the expected texts.
    /// </summary>
    private BudgetView Tile(bool isSeasonSummary)
    {
        var tile = UiScene.Child(scene.Root.SceneObject, "Budget");
        var view = tile.AddComponent<BudgetView>();
        view.isSeasonSummary = isSeasonSummary;
        view.revenueLabels = Enumerable.Range(0, 7).Select(i => Label(tile, "Revenue" + i)).ToList();
        view.costLabels = Enumerable.Range(0, 7).Select(i => Label(tile, "Cost" + i)).ToList();
        view.progressBar = UiScene.Child(tile, "Bar").AddComponent<UiProgressBar>();
        view.progressBarLabel = Label(tile, "BarLabel");
        view.restBudget = Label(tile, "Rest");
        view.investors = Label(tile, "Investors");
        view.revenue = Label(tile, "Revenue");
        view.taxes = Label(tile, "Taxes");
        view.newBudget = Label(tile, "NewBudget");
        view.prizeMoney = Label(tile, "PrizeMoney");
        view.marketing = Label(tile, "Marketing");
        view.salaries = Label(tile, "Salaries");
        view.maintenance = Label(tile, "Maintenance");
        view.totalBudget = Label(tile, "Total");
        view.totalBudgetWarningBackground = UiScene.Child(tile, "TotalBackground").AddComponent<UiSprite>();
        // Set before any Data, because the view takes its regular colour from here.
        view.totalBudgetWarningBackground.Color = Regular;
        return view;
    }

    private static UiLabel Label(SceneObject parent, string name) => UiScene.Child(parent, name).AddComponent<UiLabel>();
}
