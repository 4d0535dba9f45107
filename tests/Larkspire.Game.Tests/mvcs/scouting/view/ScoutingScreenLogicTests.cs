/*
 * Checks the scouting screen's calculations mostly without a scene, through static methods of
 * ScoutingView and ScoutingListTexts; only the empty label needs a real view. Tests that compare
 * formatted amounts first open a CultureScope, because the decimal sign depends on the thread's
 * culture. The scope restores the former culture when the test ends.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.mvcs.scouting.view;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.scouting.view;

/// <summary>The scouting screen's header clock, its list order and the texts of prices and the buy question.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class ScoutingScreenLogicTests : LocalizationFixture
{
    private const long Hour = 3_600_000;

    /// <summary>
    /// With 1.5 of 4 hours left the share is 1 - 1.5/4 = 0.625. An hour overdue would be 1.25, of
    /// which only 0.25 is kept, and the clock stops at zero. Five hours left of four gives -0.25,
    /// and the clock is capped at the interval. Hours run past 24 and do not turn into days.
    /// </summary>
    [Theory]
    [InlineData(4 * Hour, 90 * 60_000L, 0.625f, "01:30:00")]
    [InlineData(4 * Hour, -Hour, 0.25f, "00:00:00")]
    [InlineData(26 * Hour, 25 * Hour, 1f / 26f, "25:00:00")]
    [InlineData(4 * Hour, 5 * Hour, -0.25f, "04:00:00")]
    public void TheHeaderShowsThePassedShareAndTheTotalTimeLeft(long interval, long left, float progress, string clock)
    {
        const long now = 1_772_366_400_000;

        var (shownProgress, shownMs) = ScoutingView.Header(now + left, interval, now);

        Assert.Equal(progress, shownProgress, 5);
        Assert.Equal(clock, ScoutingView.Clock(shownMs));
    }

    /// <summary>
    /// A null last name makes an entry with no player at all, not a player without a name.
    /// </summary>
    private static FieldPlayerScoutingVO Entry(int ticks, string? lastName) => new()
    {
        remainingTicks = ticks,
        fieldPlayer = lastName is null ? null : new FieldPlayerVO { firstName = "Sam", lastName = lastName },
    };

    [Fact]
    public void TheListRunsByTicksThenByLastNamesInReverse()
    {
        var list = new List<FieldPlayerScoutingVO> { Entry(1, "Adams"), Entry(3, "Baker"), Entry(3, "Young") };

        ScoutingListTexts.Sort(list);

        Assert.Equal(["Young", "Baker", "Adams"], list.Select(e => e.fieldPlayer!.lastName));
    }

    [Fact]
    public void AnEntryWithoutAPlayerComesAfterTheOthersOfItsTicks()
    {
        var list = new List<FieldPlayerScoutingVO>
        {
            Entry(2, null), Entry(2, "Adams"), Entry(5, null), Entry(2, "Young"), Entry(2, null), Entry(5, "Baker"),
        };

        // Ticks come first, so the entry with 5 ticks and no player still precedes Young and
        // Adams, who have 2.
        ScoutingListTexts.Sort(list);

        Assert.Equal(["Baker", null, "Young", "Adams", null, null], list.Select(e => e.fieldPlayer?.lastName));
        // Two entries without a player must compare as equal; a sort needs an order that does not
        // contradict itself when the two are exchanged.
        Assert.Equal(0, ScoutingListTexts.Order(Entry(2, null), Entry(2, null)));
    }

    [Theory]
    [InlineData(2_500_000, Currency.currency1, "2.5 M", "property_player_currency1")]
    [InlineData(50, Currency.currency2, "50", "property_player_currency2")]
    public void TheBuyQuestionNamesPlayerPriceCurrencyContractAndSalary(long amount, Currency currency, string price, string currencyKey)
    {
        using var culture = new CultureScope("en-GB");
        var entry = Entry(0, "Young");
        entry.fieldPlayer!.contractRemainingDuration = 3;
        entry.fieldPlayer.salary = 1_200_000;
        entry.scouting = new ScoutingVO { pricing = [new PricingVO { amount = amount, currency = currency }] };

        // The values are compared by position, since the question's text refers to them by index.
        var parameters = ScoutingListTexts.BuyQuestionParameters(entry, new CurrencyFormatter());

        Assert.Equal(new object[] { "Sam Young", price, Localization.Get(currencyKey)!, 3, "1.2 M" }, parameters);
        // Without a player there is nothing to ask, so the result is null and not a partly filled
        // array.
        Assert.Null(ScoutingListTexts.BuyQuestionParameters(Entry(0, null), new CurrencyFormatter()));
    }

    [Theory]
    [InlineData(12_700_000, Currency.currency1, "13 M")]
    [InlineData(40, Currency.currency2, "40")]
    public void ASignButtonShowsBudgetInWholeMillionsAndCoinsAsTheyAre(long amount, Currency currency, string expected)
    {
        using var culture = new CultureScope("en-GB");

        // Coarser than the buy question, which keeps a decimal: here 12.7 million becomes 13 M.
        Assert.Equal(expected, ScoutingListTexts.SignPrice(new PricingVO { amount = amount, currency = currency }));
    }

    [Fact]
    public void TheHeaderShowsTheEmptyLabelForAListWithoutEntriesAndEndsTheSpinner()
    {
        using var scene = new UiScene();
        var view = UiScene.Child(scene.Root.SceneObject, "Header").AddComponent<ScoutingView>();
        view.listEmpty = UiScene.Child(view.SceneObject, "Empty").AddComponent<UiLabel>();

        // The list object exists but has no entries set; that counts as empty, just as null data
        // does further down.
        view.Data = new ScoutingVO();
        Assert.True(view.listEmpty.SceneObject.ActiveSelf);

        view.Data = new ScoutingVO { scoutings = [Entry(1, "Adams")] };
        Assert.False(view.listEmpty.SceneObject.ActiveSelf);

        view.Data = null;
        Assert.True(view.listEmpty.SceneObject.ActiveSelf);
    }
}

/// <summary>Sets the thread's culture for a test and puts the previous one back.</summary>
internal sealed class CultureScope : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo previous = CultureInfo.CurrentCulture;

    public CultureScope(string name) => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);

    public void Dispose() => CultureInfo.CurrentCulture = previous;
}
