/*
 * Lays out two league screens from constants and registers a builder for each under its prefab
 * path. Both builders begin with an inactive root that carries the context receiver and a
 * bootstrap, place a table inside its content area, and switch on the table and then the root once
 * everything is configured. The started screen adds a side panel, whose banner and budget views
 * get their labels and sprites assigned here. Positions are measured from the centre of the
 * screen, with y pointing up.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.league.view;

/// <summary>
/// The league screen and the started league screen at the 1920x1080 reference layout. The league screen is the
/// whole table of the own league, each row a link to its club's card; the started league screen shows the table
/// of the league it was opened for beside the banner of the own club's prospects and the season's start budget.
/// </summary>
public static class LeagueTemplates
{
    public const string LeaguePath = "Prefabs/Menus/LeagueContext";
    public const string LeagueStartedPath = "Prefabs/Menus/LeagueStartedContext";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;

    /// <summary>Room for the largest league of the ladder.</summary>
    public const int TableRows = 18;

    public const int LeagueRowHeight = 46;
    /// <summary>
    /// Lower than on the league screen: 18 rows and the header come to 18 * 42 + 48 = 804.
    /// </summary>
    public const int StartedRowHeight = 42;
    public const int SidePanelWidth = 560;
    public const string TableName = "Table";
    public const string StateName = "State";
    public const string BudgetName = "StartBudget";

    /// <summary>The start budget's lines, top to bottom: the caption's key and where the view keeps the amount's label.</summary>
    public static readonly (string Key, Action<LeagueStartBudgetView, UiLabel> Set)[] BudgetLines =
    [
        ("budget_category_remaining_budget", (view, label) => view.RemainingBudgetAmount = label),
        ("budget_category_prize_money", (view, label) => view.PrizeMoneyAmount = label),
        ("budget_category_tickets", (view, label) => view.TicketsAmount = label),
        ("budget_category_sponsoring_marketing", (view, label) => view.SponsoringAmount = label),
        ("budget_category_transfer_revenues", (view, label) => view.TransferRevenueAmount = label),
        ("budget_category_salaries", (view, label) => view.FieldPlayerSalariesAmount = label),
        ("budget_category_maintenance", (view, label) => view.MaintenanceAmount = label),
        ("budget_forecast_title", (view, label) => view.NextSeasonAmount = label),
    ];

    /// <summary>
    /// Stores builders without running them, so the marker and logo atlases are requested when a
    /// template is built. The style atlas is captured and has to exist at registration.
    /// </summary>
    public static void Register(UiAtlas atlas)
    {
        UiTemplates.Register(LeaguePath, () => BuildLeague(atlas, ClubMarkerAtlas.Build(), Logos()));
        UiTemplates.Register(LeagueStartedPath, () => BuildStarted(atlas, ClubMarkerAtlas.Build(), Logos()));
    }

    public static SceneObject BuildLeague(UiAtlas atlas, UiAtlas markers, IReadOnlyList<UiAtlas> logos)
    {
        var screen = Screen<LeagueBootstrap>(LeaguePath, atlas, out var content);
        var table = LeagueTableParts.Build(content, TableName, new Vector3(0, -Margin / 2f, 0),
            new LeagueTableParts.Layout(Width - (2 * Margin), LeagueRowHeight, TableRows, markers, logos) { CardLinks = true });
        // The root is still off at this point, so the table comes to life together with the rest
        // of the screen on the next line.
        table.SceneObject.SetActive(true);
        screen.SetActive(true);
        return screen;
    }

    public static SceneObject BuildStarted(UiAtlas atlas, UiAtlas markers, IReadOnlyList<UiAtlas> logos)
    {
        var screen = Screen<LeagueStartedBootstrap>(LeagueStartedPath, atlas, out var content);
        // Three margins: left of the table, between table and side panel, and right of the panel.
        // That leaves 1920 - 144 - 560 = 1216 for the table, which runs from x = -912 to 304,
        // while the panel runs from 352 to 912.
        var tableWidth = Width - (3 * Margin) - SidePanelWidth;
        var table = LeagueTableParts.Build(content, TableName, new Vector3((-Width / 2f) + Margin + (tableWidth / 2f), -Margin / 2f, 0),
            new LeagueTableParts.Layout(tableWidth, StartedRowHeight, TableRows, markers, logos));
        var sideX = (Width / 2f) - Margin - (SidePanelWidth / 2f);
        // The table's upper edge, 402 - 24 = 378. The banner, 140 high and centred 70 below it,
        // lines up with that edge.
        var top = (TableRows * StartedRowHeight + LeagueTableParts.HeaderHeight) / 2f - (Margin / 2f);
        State(content, markers, new Vector3(sideX, top - 70, 0));
        // 180 is the banner's 140 plus a gap of 40, and 280 is half the panel's height of 560.
        // That height grows with BudgetLines, so a line added there calls for a new offset here,
        // or the panel moves up towards the banner.
        Budget(content, atlas, new Vector3(sideX, top - 180 - 280, 0));
        table.SceneObject.SetActive(true);
        screen.SetActive(true);
        return screen;
    }

    // The own clubs' logos and the computer-run clubs' hashed ones.
    private static List<UiAtlas> Logos() => [NpcClubLogoAtlas.Build(), ClubLogoAtlas.Build()];

    private static SceneObject Screen<TBootstrap>(string path, UiAtlas atlas, out SceneObject content)
        where TBootstrap : Behaviour, new()
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(path), Width, Height);
        // Off before the components are added, so the bootstrap does not start on a half-built
        // screen.
        screen.SetActive(false);
        screen.AddComponent<ContextDataReciever>();
        screen.AddComponent<TBootstrap>();
        content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        return screen;
    }

    // The banner: its background names the prospect by colour, its label by text.
    private static void State(SceneObject content, UiAtlas markers, Vector3 position)
    {
        var banner = UiBuilder.Under(content, StateName).Object;
        banner.Transform.LocalPosition = position;
        var background = banner.AddComponent<UiSprite>();
        background.Atlas = markers;
        // The same sprite and key as the view's stay case, shown until a league with a table
        // arrives.
        background.SpriteName = ClubMarkerAtlas.StateStay;
        background.Type = UiSpriteType.Sliced;
        background.Depth = 2;
        background.SetDimensions(SidePanelWidth, 140);
        var view = banner.AddComponent<LeagueStateView>();
        view.backgroundSprite = background;
        // Replaces the view's default sprite names with those of the marker atlas, the atlas this
        // background draws from.
        view.spriteNamePromote = ClubMarkerAtlas.StatePromotion;
        view.spriteNameDemote = ClubMarkerAtlas.StateRelegation;
        view.spriteNameLeagueStay = ClubMarkerAtlas.StateStay;
        view.stateLabel = MoneyScreenParts.Caption(banner, "Label", LeagueStateView.StayKey, UiTypeScale.H2, Vector3.Zero, SidePanelWidth - 48, color: UiPalette.TextOnPrimary);
    }

    private static void Budget(SceneObject content, UiAtlas atlas, Vector3 position)
    {
        const int lineHeight = 64;
        // Eight lines of 64 plus 24 of padding above and below give 560.
        var height = (BudgetLines.Length * lineHeight) + 48;
        var panel = MoneyScreenParts.Panel(content, atlas, BudgetName, position, SidePanelWidth, height);
        var view = panel.AddComponent<LeagueStartBudgetView>();
        // Centre of the first line: 280 - 24 - 32 = 224. Each pass steps down by 64, so the eighth
        // line ends up at -224, the mirror image of the first.
        var y = (height / 2f) - 24 - (lineHeight / 2f);
        // Captions and amounts get 256 each, centred at -128 and 128, so they meet in the middle
        // of the panel without overlapping.
        var half = (SidePanelWidth - 48) / 2;
        for (var i = 0; i < BudgetLines.Length; i++)
        {
            var (key, set) = BudgetLines[i];
            // The balance closes the list and stands out.
            var style = i == BudgetLines.Length - 1 ? UiTypeScale.BodyStrong : UiTypeScale.Body;
            MoneyScreenParts.Caption(panel, key, key, style, new Vector3(-half / 2f, y, 0), half, UiAlignment.Left, UiPalette.TextSecondary);
            set(view, MoneyScreenParts.Label(panel, "Amount" + i, style, new Vector3(half / 2f, y, 0), half, UiAlignment.Right));
            y -= lineHeight;
        }
    }
}
