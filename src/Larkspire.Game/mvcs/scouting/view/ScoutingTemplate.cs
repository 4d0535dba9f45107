/*
 * Builds the scouting screen in code as a tree of scene objects. Register stores a factory under
 * the template path; Build creates the root, the header card and the list card, and List makes the
 * row that the list view is given as its element. Row takes its cells from Columns, the same table
 * that gives the captions, so both stay aligned. The player columns go through Wrapped, which adds
 * a reveal level, and the last two cells hold the buttons. Sizes derive from the constants, and
 * positions are measured from the parent's centre with y upwards.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.scouting.view.ui;
using com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.scouting.view;

/// <summary>
/// The realm's scouting list at the 1920x1080 reference layout: a header with the time left until the list is
/// renewed over a scrolling list, one row per listed player with the values the club's scouting has revealed, the
/// scout (or finish) button and the sign button with its price.
/// </summary>
public static class ScoutingTemplate
{
    public const string Path = "Prefabs/Menus/ScoutingContext";
    public const string HeadlineKey = "headline_screen_scouting";
    public const string EmptyKey = "scouting_list_empty";
    public const string ScoutKey = "scouting_scout";
    public const string FinishKey = "scouting_finish_now";
    public const string SignKey = "general_sign";
    public const string HeaderName = "Header";
    public const string ListName = "ScoutingList";
    public const string ScoutName = "Scout";
    public const string ScoutButtonName = "ScoutButton";
    public const string FinishButtonName = "FinishButton";
    public const string SignName = "Sign";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int HeaderHeight = 120;
    public const int CaptionHeight = 56;
    /// <summary>
    /// The height a row takes up in the list, not its drawn height: the background is 8 less, which
    /// leaves a gap between neighbours.
    /// </summary>
    public const int RowHeight = 104;

    // The known levels from which the wrapped player columns show their value.
    public const int NameLevel = 1;
    public const int PositionLevel = 2;
    public const int AgeLevel = 3;
    public const int SalaryLevel = 4;

    /// <summary>The row's columns, left to right: object name, header key, width share.</summary>
    public static readonly IReadOnlyList<(string Name, string? Key, int Width)> Columns =
    [
        ("Name", "list_column_name", 300),
        ("Position", "list_column_position", 110),
        ("Age", "list_column_age", 100),
        ("Salary", "list_column_salary", 170),
        ("Level", "list_column_scouting_level", 120),
        ("Interest", "list_column_interest", 130),
        ("Strength", "list_column_strength", 170),
        (ScoutName, null, 330),
        (SignName, "list_column_price", 230),
    ];

    private static int ListWidth => Width - 2 * Margin;

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, HeadlineKey);
        // The root stays inactive until the tree is complete, so that components which start on
        // activation find their references and children in place.
        screen.SetActive(false);
        screen.AddComponent<ScoutingBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var header = Header(content, atlas);
        // Header has to come first, because List fills in the header view's listEmpty label.
        List(content, atlas, header);
        screen.SetActive(true);
        return screen;
    }

    /// <summary>
    /// Returns the view so that List can give it the empty text. The card's centre lies at 540 - 48
    /// - 60 = 432, which puts its top edge one margin below the screen's.
    /// </summary>
    private static ScoutingView Header(SceneObject content, UiAtlas atlas)
    {
        var card = MoneyScreenParts.Panel(content, atlas, HeaderName, new Vector3(0, Height / 2f - Margin - HeaderHeight / 2f, 0), ListWidth, HeaderHeight);
        var view = card.AddComponent<ScoutingView>();
        view.nextUpdateProgressBar = ScreenParts.Bar(card, atlas, "NextUpdate", 900, 44, Vector3.Zero, 3, UiPalette.Countdown);
        view.nextUpdateLabel = MoneyScreenParts.Label(view.nextUpdateProgressBar.SceneObject, "Time", UiTypeScale.Small, Vector3.Zero, 860, color: UiPalette.TextOnPrimary);
        var spinner = UiBuilder.Under(card, "Loading").At(520, 0).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Ring, UiPalette.Accent, 4, 56, 56)).Object;
        view.loadingEffect = spinner.AddComponent<common.view.ui.SpinnerFeature>();
        view.loadingEffect.blockedTile = spinner;
        return view;
    }

    private static void List(SceneObject content, UiAtlas atlas, ScoutingView header)
    {
        // What is left under the header: 1080 - 96 - 120 - 24 = 840. The card's centre is then at
        // -540 + 48 + 420 = -72, so its top edge at 348 lies one gap below the header's bottom
        // edge at 372.
        var height = Height - 2 * Margin - HeaderHeight - Gap;
        var card = MoneyScreenParts.Panel(content, atlas, ListName, new Vector3(0, -Height / 2f + Margin + height / 2f, 0), ListWidth, height);
        var rowWidth = ListWidth - 2 * Gap;
        var captionY = height / 2f - Gap - CaptionHeight / 2f;
        RowColumnParts.Captions(card, Columns, rowWidth, captionY);

        var view = card.AddComponent<FieldPlayerScoutingListView>();
        view.listElementPrefab = Row(atlas, rowWidth);
        view.listElementHeight = 0f;
        // Three gaps are taken off, above the captions, below them and under the window: 840 - 72
        // - 56 = 712, or nearly seven rows of 104. The window's centre at -40 puts its top at 316,
        // one gap below the captions.
        var listHeight = height - 3 * Gap - CaptionHeight;
        ScreenParts.ListWindow(card, rowWidth, listHeight, RowHeight, new Vector3(0, -height / 2f + Gap + listHeight / 2f, 0)).AddComponent<UiFieldPlayerScoutingList>();
        // The label lies in the list card but is handed to the header view, which receives the
        // whole list object. It starts hidden, so no empty message shows before a list has come.
        header.listEmpty = MoneyScreenParts.Caption(card, "Empty", EmptyKey, UiTypeScale.Body, Vector3.Zero, rowWidth, color: UiPalette.TextSecondary).GetComponent<UiLabel>();
        header.listEmpty!.SceneObject.SetActive(false);
    }

    /// <summary>Each column's name, header key, width and centre in a row of <paramref name="rowWidth"/>.</summary>
    public static IEnumerable<(string Name, string? Key, int Width, float Centre)> Cells(int rowWidth) => RowColumnParts.Cells(Columns, rowWidth);

    // Each column is a child of the row with its own renderers; the list hands the entry to all of them.
    private static SceneObject Row(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = new SceneObject("ScoutingRow");
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 8);
        // The cells are looked up by name below, so names in Columns must be unique or
        // ToDictionary throws, and renaming one there without changing its lookup here fails with
        // a missing key.
        var cells = Cells(width).ToDictionary(cell => cell.Name, cell => (cell.Width, cell.Centre));
        Wrapped<FieldPlayerNameRenderer>(row, atlas, cells["Name"], "Name", NameLevel, UiAlignment.Left);
        Wrapped<FieldPlayerBestPositionRenderer>(row, atlas, cells["Position"], "Position", PositionLevel);
        Wrapped<FieldPlayerAgeRenderer>(row, atlas, cells["Age"], "Age", AgeLevel);
        Wrapped<FieldPlayerSalaryRenderer>(row, atlas, cells["Salary"], "Salary", SalaryLevel);

        // Level, interest and strength have no required level: their renderers take the label
        // directly, and only strength gets a blocker, held by its own range renderer.
        var level = Cell(row, "Level", cells["Level"], UiTypeScale.BodyStrong);
        level.SceneObject.AddComponent<FieldPlayerScoutingLevelRenderer>().label = level;
        var interest = Cell(row, "Interest", cells["Interest"], UiTypeScale.Body);
        interest.SceneObject.AddComponent<FieldPlayerScoutingPopularityRenderer>().label = interest;
        var (strengthWidth, _) = cells["Strength"];
        var strength = Cell(row, "Strength", cells["Strength"], UiTypeScale.BodyStrong);
        var range = strength.SceneObject.AddComponent<FieldPlayerStrengthScoutingRangeRenderer>();
        range.label = strength;
        range.hideValueRenderer = ValueBlockerParts.Blocker(strength.SceneObject, atlas, Vector3.Zero, strengthWidth - 24, RowHeight - 40, 8);

        ScoutButton(row, atlas, cells[ScoutName]);
        SignButton(row, atlas, cells[SignName]);
        return row;
    });

    // A player column shown through the reveal wrapper: the blocker covers it below the column's level.
    private static void Wrapped<T>(SceneObject row, UiAtlas atlas, (int Width, float Centre) cell, string name, int requiredLevel, UiAlignment alignment = UiAlignment.Center)
        where T : Behaviour, new()
    {
        var label = Cell(row, name, cell, UiTypeScale.Body, alignment);
        var column = label.SceneObject;
        // Only renderers derived from LabelRenderer have a label to set here; the wrapper below
        // gets the same label whatever T is.
        if (column.AddComponent<T>() is game.view.ui.renderer.LabelRenderer labelled)
        {
            labelled._label = label;
        }

        var wrapper = column.AddComponent<FieldPlayerScoutingRenderer>();
        wrapper.label = label;
        wrapper.requiredScoutingLevel = requiredLevel;
        wrapper.highlightColor = UiPalette.Gold;
        // Drawn at depth 8 over the label's 6, so it can hide the value beneath. It is 24 narrower
        // than the cell and takes 64 of the row's 104 in height.
        wrapper.hideValueRenderer = ValueBlockerParts.Blocker(column, atlas, Vector3.Zero, cell.Width - 24, RowHeight - 40, 8);
    }

    // The scout button, and beside it the finish button with its price while a run is on; the button's own label
    // carries the countdown or the max text in place of the scout icon.
    private static void ScoutButton(SceneObject row, UiAtlas atlas, (int Width, float Centre) cell)
    {
        var holder = UiBuilder.Under(row, ScoutName).At(cell.Centre, 0).Object;
        var renderer = holder.AddComponent<FieldPlayerScoutingScoutButtonRenderer>();
        // Each button gets half the cell less 12. For a cell of 330 that is 153, and with centres
        // at -82.5 and 82.5 the two leave 12 between them and 6 at each end.
        var half = cell.Width / 2 - 12;
        var buttonHeight = RowHeight - 28;

        renderer.scoutButtonContainer = Container(holder, "ScoutContainer", -cell.Width / 4f, half, buttonHeight);
        var scout = PlacedParts.Button(renderer.scoutButtonContainer, atlas, ScoutButtonName, ScoutKey, 0, 0, half, buttonHeight, 5, renderer, static r => r.OnScout());
        // The icon and the caption make way together for the countdown or the max text.
        renderer.icon = UiBuilder.Under(scout, "Icon").Object;
        UiBuilder.Under(renderer.icon, "Ring").At(-half / 2f + 24, 0)
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Ring, UiPalette.TextOnPrimary, 7, 28, 28));
        var caption = scout.Transform.Find("Caption")!;
        // With false the caption keeps its local values under the new parent, and the next lines
        // place it right of the ring. In a button 153 wide the ring ends at -38.5 and the caption,
        // 97 wide around 14, starts at -34.5.
        caption.SetParent(renderer.icon.Transform, false);
        caption.LocalPosition = new Vector3(14, 0, 0);
        caption.SceneObject.GetComponent<UiLabel>()!.SetDimensions(half - 56, buttonHeight - 10);
        // Placed on the holder over the scout button and not under the icon object, so it can show
        // while that object is switched off. It starts hidden, as the icon and caption show first.
        renderer.label = PlacedParts.Label(holder, "Time", UiTypeScale.BodyStrong, -cell.Width / 4f, 0, half - 12, buttonHeight - 10, 9);
        renderer.label.Color = UiPalette.TextPrimary;
        renderer.label.SceneObject.SetActive(false);

        renderer.finishButtonContainer = Container(holder, "FinishContainer", cell.Width / 4f, half, buttonHeight);
        var finish = PlacedParts.Button(renderer.finishButtonContainer, atlas, FinishButtonName, FinishKey, 0, 0, half, buttonHeight, 5, renderer, static r => r.OnFinish());
        ScreenParts.Tint(finish.GetComponent<UiButton>()!, UiPalette.Gold);
        finish.GetComponent<UiSprite>()!.Color = UiPalette.Gold;
        var finishCaption = finish.Transform.Find("Caption")!.SceneObject;
        // The caption moves up at half the button's height to free the lower part for the price,
        // whose centre lies a quarter of the height below the middle, at -19 for a height of 76.
        finishCaption.Transform.LocalPosition = new Vector3(0, 14, 0);
        finishCaption.GetComponent<UiLabel>()!.SetDimensions(half - 20, buttonHeight / 2);
        renderer.finishPrice = PlacedParts.Label(finish, "Price", UiTypeScale.Small, 0, -buttonHeight / 4f, half - 20, buttonHeight / 2, 7);
        renderer.finishPrice.Color = UiPalette.TextOnPrimary;
        renderer.finishButtonContainer.SetActive(false);
    }

    private static SceneObject Container(SceneObject holder, string name, float x, int width, int height) =>
        UiBuilder.Under(holder, name).At(x, 0).Add<UiColorRect>(rect =>
        {
            // Drawn in the row's own colour: a see-through widget would hand its zero alpha to the buttons it holds.
            rect.Color = UiPalette.SurfaceRaised;
            rect.Depth = 4;
            rect.SetDimensions(width, height);
        }).Object;

    private static void SignButton(SceneObject row, UiAtlas atlas, (int Width, float Centre) cell)
    {
        var holder = UiBuilder.Under(row, SignName).At(cell.Centre, 0).Object;
        var renderer = holder.AddComponent<FieldPlayerScoutingSignButtonRenderer>();
        var width = cell.Width - 24;
        var height = RowHeight - 28;
        var button = PlacedParts.Button(holder, atlas, "SignButton", SignKey, 0, 0, width, height, 5, renderer, static r => r.OnBuyFieldPlayer());
        var caption = button.Transform.Find("Caption")!.SceneObject;
        // The caption takes the left half, the currency sign and price the right. For a cell of
        // 230 the button is 206 wide: the caption spans -97 to -6, the sign 2 to 30 and the price
        // 36 to 91, so none overlap.
        caption.Transform.LocalPosition = new Vector3(-width / 4f, 0, 0);
        caption.GetComponent<UiLabel>()!.SetDimensions(width / 2 - 12, height - 10);
        renderer.price = PlacedParts.Label(button, "Price", UiTypeScale.BodyStrong, width / 4f + 12, 0, width / 2 - 48, height - 10, 7);
        renderer.price.Color = UiPalette.TextOnPrimary;
        // The two signs share one place, so at most one may be active at a time; Sign hands both
        // back inactive.
        renderer.c1 = Sign(button, atlas, "Budget", UiPalette.TextOnPrimary, 16);
        renderer.c2 = Sign(button, atlas, "Coins", UiPalette.Gold, 16);
    }

    // The currency's sign before the price: a dark disc for the club budget, a gold one for coins.
    private static SceneObject Sign(SceneObject button, UiAtlas atlas, string name, Color colour, float x)
    {
        var sign = UiBuilder.Under(button, name).At(x, 0).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, colour, 6, 28, 28);
        }).Object;
        sign.SetActive(false);
        return sign;
    }

    /// <summary>
    /// The label is 16 narrower than its cell, so the texts of neighbouring cells stay apart, and
    /// its depth of 6 keeps it above the row's background at 3.
    /// </summary>
    private static UiLabel Cell(SceneObject row, string name, (int Width, float Centre) cell, UiTextStyle style, UiAlignment alignment = UiAlignment.Center) =>
        PlacedParts.Label(row, name, style, cell.Centre, 0, cell.Width - 16, RowHeight - 24, 6, alignment);
}
