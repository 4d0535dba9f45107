/*
 * Tests the label renderers of the statistics table, which turn one row into text and also compare
 * two rows for sorting. Each test case gets its own instance, with the culture pinned to en-GB, a
 * headless engine and one scene object that holds the renderers. The theory runs the expected
 * texts and orders in Columns against three fixed players, picking the renderer by column name.
 * The other tests cover empty rows and the built screen, whose header must match its row prefab
 * column by column.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.model;
using com.quorvane.larkspire.mvcs.fieldPlayerStatistic.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.fieldPlayerStatistic;

/// <summary>The ten columns of the league player statistics: their texts under a pinned culture, their orders, and the screen's header.</summary>
public sealed class FieldPlayerStatisticColumnTests : IDisposable
{
    /// <summary>
    /// Read before the constructor body pins en-GB, because field initialisers run first, so it
    /// holds the culture that Dispose puts back.
    /// </summary>
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly SceneObject cells = new("Row");

    public FieldPlayerStatisticColumnTests() => CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-GB");

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        engine.Dispose();
    }

    // Three players: (first name, last name, position, club, strength, value first, value last, goals, assists, matches, red cards).
    private static readonly FieldPlayerStatisticListEntryVO Ava = Entry("Ava", "Berg", FieldPlayerPosition.striker, "Quarry Rovers", 71.9f, 2_000_000, 3_450_000, 7, 1, 9, 0);
    private static readonly FieldPlayerStatisticListEntryVO Cem = Entry("Cem", "Adler", FieldPlayerPosition.goalkeeper, "Larks", 64.2f, 5_000_000, 4_200_000, 0, 3, 10, 2);
    private static readonly FieldPlayerStatisticListEntryVO Ida = Entry("Ida", "Zorn", FieldPlayerPosition.centerBack, "Harbour Town", 80.0f, 1_000_000, 1_000_000, 2, 2, 4, 1);

    // (column, Ava's text, Cem's text, the order of the three ascending by the column)
    public static TheoryData<string, string, string, string> Columns => new()
    {
        { "name", "Ava Berg", "Cem Adler", "Ava Cem Ida" },
        { "position", "ST", "GK", "Ava Ida Cem" },
        { "club", "Quarry Rovers", "Larks", "Ida Cem Ava" },
        { "strength", "71", "64", "Cem Ava Ida" },
        { "value", "3.5 M", "4.2 M", "Ida Ava Cem" },
        { "change", "72%", "-16%", "Cem Ida Ava" },
        { "goals", "7", "0", "Cem Ida Ava" },
        { "assists", "1", "3", "Ava Ida Cem" },
        { "participation", "9", "10", "Ida Ava Cem" },
        { "red cards", "0", "2", "Ava Ida Cem" },
    };

    /// <summary>
    /// The numbers show the rounding: strength 71.9 is written as 71, a last value of 3,450,000 as
    /// 3.5 M, and a change from 2,000,000 to 3,450,000, which is 72.5 percent, as 72%. Ida's value
    /// does not change, so her 0 percent sorts between Cem's -16 and Ava's 72.
    /// </summary>
    [Theory]
    [MemberData(nameof(Columns))]
    public void EachColumnWritesItsTextAndOrdersTheRowsByItsValue(string column, string ava, string cem, string ascending)
    {
        var renderer = Renderer(column);
        var label = UiBuilder.Under(cells, "Label").Add<UiLabel>().Object.GetComponent<UiLabel>()!;
        // The label must be set before Data, because assigning Data is what writes the text into
        // it.
        renderer._label = label;

        renderer.Data = Ava;
        var shown = label.Text;

        Assert.Equal(ava, shown);
        Assert.Equal(cem, renderer.Text(Cem));
        // The renderer is itself the comparer here. Participation 4, 9, 10 must give Ida, Ava,
        // Cem, which an order by the written text would not, as "10" precedes "4".
        Assert.Equal(ascending, string.Join(' ', new[] { Ida, Cem, Ava }.Order(renderer).Select(row => row.name!.firstName)));
        // Two missing rows must compare as equal, or the order would contradict itself when the
        // arguments are swapped.
        Assert.True(renderer.Compare(null, Ava) < 0 && renderer.Compare(Ava, null) > 0 && renderer.Compare(null, null) == 0, "a missing row comes first");
    }

    [Fact]
    public void ARowWithoutNameOrClubShowsNothingAndNoRowClearsTheLabel()
    {
        var empty = new FieldPlayerStatisticListEntryVO();
        var name = Renderer("name");
        var label = UiBuilder.Under(cells, "Label").Add<UiLabel>().Object.GetComponent<UiLabel>()!;
        name._label = label;
        // Fills the label first, so that the empty text asserted below can only come from setting
        // Data to null.
        name.Data = Ava;

        name.Data = null;

        Assert.Equal(string.Empty, label.Text);
        Assert.Equal(string.Empty, name.Text(empty));
        Assert.Equal(string.Empty, Renderer("position").Text(empty));
        Assert.Equal(string.Empty, Renderer("club").Text(empty));
    }

    [Fact]
    public void TheScreensHeaderHasAColumnPerRowRendererAndOnlyTheBackendsSumsCarryASortField()
    {
        var screen = FieldPlayerStatisticTemplate.Build(UiStyleAtlas.Build(), ClubLogoAtlas.Build());
        var view = Assert.Single(screen.GetComponentsInChildren<FieldPlayerStatisticListView>(true));
        var configuration = Assert.Single(view.configurations);
        var factories = configuration.propertyRenderer.Select(column => column!.GetComponent<UiListHeaderColumFactory>()!).ToList();
        // The renderers are read in the order they sit on the row prefab, and the header's in
        // column order, so comparing the two type lists catches a column that is missing or out of
        // place.
        var row = view.listElementPrefab!.GetComponents<IRenderer<FieldPlayerStatisticListEntryVO?>>().Select(r => r.GetType()).ToList();
        var header = configuration.propertyRenderer.Select(column => column!.GetComponent<IComparer<FieldPlayerStatisticListEntryVO>>()!.GetType()).ToList();

        Assert.Equal(11, row.Count);
        Assert.Equal(row, header);
        // Columns whose field is null have no backend field to sort by: the first four and the
        // value change at index 6.
        Assert.Equal([null, null, null, null, "strengthLast", "marketValueLast", null, "goalsSum", "assistsSum", "participationSum", "redCardSum"],
            factories.Select(factory => factory.field));
        Assert.All(factories, factory => Assert.NotNull(factory.prefab!.GetComponentInChildren<UISortButton>(true)));
        // The header's sizes must add up to the logo column plus the text columns, or the headings
        // would drift from the cells below them.
        Assert.Equal(configuration.sizes.Sum(), FieldPlayerStatisticTemplate.LogoWidth + FieldPlayerStatisticTemplate.Columns.Sum(c => c.Width));
        Assert.NotNull(view.spinner);
        Assert.Single(screen.GetComponentsInChildren<UIListHeader>(true));
    }

    /// <summary>
    /// Adds a fresh renderer to the shared row object on each call. The discard arm serves "red
    /// cards".
    /// </summary>
    private FieldPlayerStatisticListLabelRenderer Renderer(string column) => column switch
    {
        "name" => cells.AddComponent<FieldPlayerStatisticListNameRenderer>(),
        "position" => cells.AddComponent<FieldPlayerStatisticListPositionRenderer>(),
        "club" => cells.AddComponent<FieldPlayerStatisticListClubNameRenderer>(),
        "strength" => cells.AddComponent<FieldPlayerStatisticListStrengthRenderer>(),
        "value" => cells.AddComponent<FieldPlayerStatisticListMarketValueRenderer>(),
        "change" => cells.AddComponent<FieldPlayerStatisticListMarketValueChangeRenderer>(),
        "goals" => cells.AddComponent<FieldPlayerStatisticListGoalRenderer>(),
        "assists" => cells.AddComponent<FieldPlayerStatisticListAssistRenderer>(),
        "participation" => cells.AddComponent<FieldPlayerStatisticListParticipationRenderer>(),
        _ => cells.AddComponent<FieldPlayerStatisticListRedCardRenderer>(),
    };

    private static FieldPlayerStatisticListEntryVO Entry(string first, string last, FieldPlayerPosition position, string club, float strength, long valueFirst,
        long valueLast, int goals, int assists, int participation, int redCards) => new()
    {
        name = new FieldPlayerNameVO { firstName = first, lastName = last, bestPosition = position },
        club = new ClubVO { name = club },
        strengthLast = strength,
        marketValueFirst = valueFirst,
        marketValueLast = valueLast,
        goalsSum = goals,
        assistsSum = assists,
        participationSum = participation,
        redCardSum = redCards,
    };
}
