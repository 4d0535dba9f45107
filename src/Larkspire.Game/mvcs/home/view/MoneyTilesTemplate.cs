/*
 * Builds the budget, sponsoring, fans and ranking parts into slots that the home template has
 * already laid out on its club page. AddTo finds the slots, hides the two in the right column and
 * has Budget draw one tall tile over their area. Budget works from top to bottom with a running y
 * that Column and Line lower as they add rows. The labels and bars created on the way are assigned
 * to fields of the view components, so the order of the keys decides which label lands in which
 * field.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.budget.view;
using com.quorvane.larkspire.mvcs.fans.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.leaderboard.view;
using com.quorvane.larkspire.mvcs.sponsoring.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>
/// The money tiles of the home screen's club page: the budget tile down the right column (both rows) with its
/// history link and investor button, the sponsoring tile beside its top and the fans link below that.
/// </summary>
public static class MoneyTilesTemplate
{
    public const string BudgetTileName = "BudgetTile";
    public const string SponsoringTileName = "SponsoringTile";
    public const string FansLinkName = "FansLink";
    public const string RankingLinkName = "RankingLink";
    public const string HistoryLinkName = "HistoryLink";
    public const string InvestorButtonName = "Investors";
    /// <summary>
    /// Height of one text row; each call of Line lowers y by this much.
    /// </summary>
    public const int LineHeight = 27;

    /// <summary>
    /// The order is both the order of rows on screen and the order of view.revenueLabels, with the
    /// total last. CostKeys does the same for view.costLabels.
    /// </summary>
    public static readonly string[] RevenueKeys =
    [
        "budget_category_remaining_budget", "budget_category_prize_money", "budget_category_tickets", "budget_category_transfer_revenues",
        "budget_category_sponsoring_marketing", "budget_category_investments", "budget_category_revenues_total",
    ];

    public static readonly string[] CostKeys =
    [
        "budget_category_salaries", "budget_category_maintenance", "budget_category_expansions", "budget_category_transfer_costs",
        "budget_category_employees", "budget_category_miscs", "budget_category_costs_total",
    ];

    /// <summary>
    /// Run this after the home template has built its pages and slots: a missing page or slot ends
    /// in an exception, as the lookups have no fallback.
    /// </summary>
    public static void AddTo(SceneObject screen, UiAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(screen);
        var page = screen.Transform.Find(HomeTemplate.PagesName)!.Find(HomeTemplate.ClubPage)!.SceneObject;
        var top = page.Transform.Find(HomeTemplate.SlotName(0, 3))!.SceneObject;
        var bottom = page.Transform.Find(HomeTemplate.SlotName(1, 3))!.SceneObject;
        // This width also sizes the captions and links in the fans and ranking slots, whereas the
        // sponsoring tile measures its own slot.
        var width = top.GetComponent<UiSprite>()!.Width;
        // The distance between the slot centres plus one slot height covers both slots and the
        // gap. Centres at 200 and -200 with a height of 380 give 780. This relies on both slots
        // being equally high.
        var height = (int)(top.Transform.LocalPosition.Y - bottom.Transform.LocalPosition.Y) + top.GetComponent<UiSprite>()!.Height;
        // The slots are only switched off; their positions are still read below. The budget tile
        // is therefore put under the page, because a child of a hidden slot would be hidden too.
        top.SetActive(false);
        bottom.SetActive(false);
        var centre = (top.Transform.LocalPosition + bottom.Transform.LocalPosition) / 2f;
        Budget(page, atlas, centre, width, height);
        Sponsoring(page.Transform.Find(HomeTemplate.SlotName(0, 2))!.SceneObject, atlas);
        var fansSlot = page.Transform.Find(HomeTemplate.SlotName(1, 2))!.SceneObject;
        MoneyScreenParts.Caption(fansSlot, "Title", "fans_title", UiTypeScale.H2, new Vector3(0, 120, 0), width - 48);
        MoneyScreenParts.Link(fansSlot, atlas, FansLinkName, "fans_link", FanTemplate.Path, new Vector3(0, -40, 0), width - 96, 88);
        var rankingSlot = page.Transform.Find(HomeTemplate.SlotName(1, 1))!.SceneObject;
        MoneyScreenParts.Caption(rankingSlot, "Title", "screen_ranking_title", UiTypeScale.H2, new Vector3(0, 120, 0), width - 48);
        MoneyScreenParts.Link(rankingSlot, atlas, RankingLinkName, "screen_ranking_link", LeaderboardTemplate.Path, new Vector3(0, -40, 0), width - 96, 88);
    }

    /// <summary>
    /// Coordinates are relative to the tile's centre, so height / 2 is the top edge and -height / 2
    /// the bottom edge.
    /// </summary>
    private static void Budget(SceneObject page, UiAtlas atlas, Vector3 centre, int width, int height)
    {
        var tile = MoneyScreenParts.Panel(page, atlas, BudgetTileName, centre, width, height);
        var view = tile.AddComponent<BudgetView>();
        var inner = width - 48;
        // Starts 36 below the top edge. Each block draws at y and then lowers it, so moving or
        // adding a block shifts all that follows except the buttons.
        var y = height / 2f - 36;
        MoneyScreenParts.Caption(tile, "Title", "budget_tile_title", UiTypeScale.H2, new Vector3(0, y, 0), inner);
        y -= 44;
        // A column takes 31 for its title and 27 for each of its seven rows, 220 in all. After
        // both columns y stands at height / 2 - 520, where the bar goes.
        view.revenueLabels = Column(tile, "Revenues", "budget_tile_revenues", RevenueKeys, inner, ref y);
        view.costLabels = Column(tile, "Costs", "budget_tile_costs", CostKeys, inner, ref y);
        // The bar is 120 narrower than the content and moved 60 to the left, which keeps its left
        // edge in line and leaves 120 on the right for the label of width 100 and a gap of 20.
        view.progressBar = ScreenParts.Bar(tile, atlas, "LeftBar", inner - 120, 20, new Vector3(-60, y, 0), 3, UiPalette.Positive);
        view.progressBarLabel = MoneyScreenParts.Label(tile, "LeftLabel", UiTypeScale.Small, new Vector3(inner / 2f - 50, y, 0), 100, UiAlignment.Right);
        y -= LineHeight + 8;
        MoneyScreenParts.Caption(tile, "ForecastTitle", "budget_forecast_title", UiTypeScale.BodyStrong, new Vector3(0, y, 0), inner, UiAlignment.Left, UiPalette.Accent);
        y -= LineHeight + 4;
        // ToArray runs the lambda at once and in order; without it no row would exist yet and y
        // would not have moved before the total is placed. The results are assigned by index, so
        // the first five keys must match restBudget to newBudget and the last four prizeMoney to
        // maintenance.
        var forecast = new[]
        {
            "budget_forecast_rest", "budget_forecast_investors", "budget_forecast_revenue", "budget_forecast_taxes", "budget_forecast_new_budget",
            "budget_forecast_prize_money", "budget_forecast_marketing", "budget_forecast_salaries", "budget_forecast_maintenance",
        }.Select(key => Line(tile, key, inner, ref y)).ToArray();
        (view.restBudget, view.investors, view.revenue, view.taxes, view.newBudget) = (forecast[0], forecast[1], forecast[2], forecast[3], forecast[4]);
        (view.prizeMoney, view.marketing, view.salaries, view.maintenance) = (forecast[5], forecast[6], forecast[7], forecast[8]);
        // The total row gets a raised background of its own, and the view keeps that sprite as
        // well as both labels inside it.
        var total = UiBuilder.Under(tile, "TotalBackground").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, inner, LineHeight + 12)).Object;
        total.Transform.LocalPosition = new Vector3(0, y - 4, 0);
        view.totalBudgetWarningBackground = total.GetComponent<UiSprite>();
        view.totalBudgetDescription = MoneyScreenParts.Caption(total, "Description", "budget_forecast_total", UiTypeScale.Small, new Vector3(-inner / 4f, 0, 0), inner / 2 - 16, UiAlignment.Left).GetComponent<UiLabel>();
        view.totalBudget = MoneyScreenParts.Label(total, "Total", UiTypeScale.BodyStrong, new Vector3(inner / 4f, 0, 0), inner / 2 - 16, UiAlignment.Right);
        // Measured from the bottom edge and not from y, so the buttons stay put when rows are
        // added. A tile that is too low would let the rows run into them.
        var buttons = -height / 2f + 50;
        MoneyScreenParts.Link(tile, atlas, HistoryLinkName, "budget_history_link", BudgetHistoryTemplate.Path, new Vector3(-inner / 4f - 4, buttons, 0), inner / 2 - 8, 64);
        var investors = MoneyScreenParts.Button(tile, atlas, InvestorButtonName, "budget_investors_button", new Vector3(inner / 4f + 4, buttons, 0), inner / 2 - 8, 64);
        // The history link opens a screen by its path, while this button calls the view's method;
        // the view is passed to Bind, so the static lambda captures nothing.
        investors.AddComponent<UiButton>().OnClick.Set(UiEventDelegate.Bind(view, nameof(view.OnInvestorClick), static v => v.OnInvestorClick()));
    }

    /// <summary>
    /// Returns one amount label per key in key order and leaves y at the first free row below the
    /// column.
    /// </summary>
    private static List<UiLabel> Column(SceneObject tile, string name, string titleKey, string[] keys, int width, ref float y)
    {
        MoneyScreenParts.Caption(tile, name, titleKey, UiTypeScale.BodyStrong, new Vector3(0, y, 0), width, UiAlignment.Left, UiPalette.Accent);
        y -= LineHeight + 4;
        var labels = new List<UiLabel>();
        foreach (var key in keys)
        {
            labels.Add(Line(tile, key, width, ref y));
        }

        return labels;
    }

    // One line: the localised name on the left, the amount on the right.
    private static UiLabel Line(SceneObject tile, string key, int width, ref float y)
    {
        // The name takes the left two thirds and the amount the right third. For a width of 300
        // the name runs from -150 to 50 and the amount from 50 to 150. The key serves as both
        // object name and text key, and the amount's object adds "Amount" to it.
        MoneyScreenParts.Caption(tile, key, key, UiTypeScale.Caption, new Vector3(-width / 6f, y, 0), width * 2 / 3, UiAlignment.Left, UiPalette.TextSecondary);
        var amount = MoneyScreenParts.Label(tile, key + "Amount", UiTypeScale.Caption, new Vector3(width / 3f, y, 0), width / 3, UiAlignment.Right);
        y -= LineHeight;
        return amount;
    }

    /// <summary>
    /// Fills the slot with a tile of the same size that is a menu link to the sponsoring screen and
    /// carries the preview view.
    /// </summary>
    private static void Sponsoring(SceneObject slot, UiAtlas atlas)
    {
        var sprite = slot.GetComponent<UiSprite>()!;
        var (width, height) = (sprite.Width, sprite.Height);
        var tile = UiBuilder.Under(slot, SponsoringTileName).Add<UiSprite>(s =>
        {
            ScreenParts.Fill(s, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 2, width, height);
            s.AutoResizeBoxCollider = true;
        }).Object;
        // The tile needs a collider to be tapped, and AutoResizeBoxCollider set above ties its
        // size to the sprite.
        tile.AddComponent<BoxCollider>();
        tile.AddComponent<MenuLinkView>().target = UiTemplates.Load(SponsoringTemplate.Path);
        var view = tile.AddComponent<SponsoringPreviewView>();
        var inner = width - 48;
        MoneyScreenParts.Caption(tile, "Header", "sponsoring_tile_title", UiTypeScale.H2, new Vector3(0, height / 2f - 40, 0), inner);
        // "On" holds the sponsor's details and "Off" the text for having none. They overlap in the
        // same tile, and the view receives both objects so that it can switch between them.
        var on = UiBuilder.Under(tile, "On").Object;
        view.on = on;
        view.title = MoneyScreenParts.Label(on, "Name", UiTypeScale.BodyStrong, new Vector3(0, 110, 0), inner);
        var description = MoneyScreenParts.Label(on, "Description", UiTypeScale.Caption, new Vector3(0, 40, 0), inner, color: UiPalette.TextSecondary);
        // Gives the description a fixed box 80 high, which spans 0 to 80 around its centre at 40
        // and so stays between the name at 110 and the amount at -40.
        description.SetDimensions(inner, 80);
        view.description = description;
        view.amount = MoneyScreenParts.Label(on, "Amount", UiTypeScale.H2, new Vector3(0, -40, 0), inner, color: UiPalette.Positive);
        view.countDownProgressBar = ScreenParts.Bar(on, atlas, "Countdown", inner, 24, new Vector3(0, -110, 0), 3, UiPalette.Countdown);
        view.duration = MoneyScreenParts.Label(on, "DaysLeft", UiTypeScale.Small, new Vector3(0, -160, 0), inner);
        var off = UiBuilder.Under(tile, "Off").Object;
        view.off = off;
        MoneyScreenParts.Caption(off, "None", "sponsoring_tile_none", UiTypeScale.Body, Vector3.Zero, inner);
    }
}
