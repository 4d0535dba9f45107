/*
 * Builds the inbox screen in code and registers it as a template under Path. Build makes the root
 * and the background, then List fills the left column and Detail the right pane, both with the
 * same height. List wires each entry of Tabs to a filter, a toggle and an unread label, and gives
 * the list view its row and column templates. Detail creates the header, the scrolling body and
 * the action row before it calls Renderers, which needs all three. Positions are offsets from the
 * parent's centre, so the constants, and not a layout pass, keep the areas from overlapping.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view.ui;
using com.quorvane.larkspire.mvcs.inbox.view.ui.filter;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view.ui.list;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inbox.view;

/// <summary>
/// The inbox at the 1920x1080 reference layout: five tabs over the letter list on the left, the selected letter on
/// the right with its header, its scrolling body and its row of action buttons.
/// </summary>
public static partial class InboxTemplate
{
    public const string Path = "Prefabs/Menus/InboxContext";
    public const string Headline = "screen_inbox_headline";
    public const string ListName = "Letters";
    public const string DetailName = "Letter";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int Gap = 24;
    public const int ListWidth = 760;
    public const int TabHeight = 88;
    public const int RowHeight = 112;
    public const int TabGroup = 1901;
    /// <summary>
    /// Differs from TabGroup so that selecting a letter does not switch off the active tab, as it
    /// would if rows and tabs shared one toggle group.
    /// </summary>
    public const int RowGroup = 1902;
    public const int HeaderHeight = 200;
    public const int ActionHeight = 120;
    public const int LogoSize = 120;
    public const int PortraitSize = 160;
    /// <summary>
    /// Sets both the number of button objects in the action row and their width, so raising it
    /// makes each button narrower.
    /// </summary>
    public const int ButtonCount = 3;

    /// <summary>
    /// Stores only the delegate; Build runs when the template is asked for, with the atlas captured
    /// here.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, Headline);
        // The root stays inactive while the tree is put together, and is activated only after List
        // and Detail have set the references between the components. Activating it earlier would
        // let components start with fields that are still null.
        screen.SetActive(false);
        screen.AddComponent<InboxBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        // 1080 less two margins of 48 gives 984, the height of both the list column and the detail
        // pane.
        var height = Height - 2 * Margin;
        List(content, atlas, height);
        Detail(content, atlas, height);
        screen.SetActive(true);
        return screen;
    }

    private static void List(SceneObject content, UiAtlas atlas, int height)
    {
        // The centre lies at -960 + 48 + 380 = -532, so the column runs from -912 to -152 and
        // leaves one margin at the screen's left edge.
        var column = MoneyScreenParts.Panel(content, atlas, ListName, new Vector3(-Width / 2f + Margin + ListWidth / 2f, 0, 0), ListWidth, height);
        var view = column.AddComponent<LetterListView>();
        view.listElementHeight = 0f;
        var rowWidth = ListWidth - 2 * Gap;
        view.listElementPrefab = Row(atlas, rowWidth);
        view.configurations = [Columns(atlas, rowWidth)];
        // Integer division: 712 / 5 gives 142, and the 2 units left over stay at the right end.
        // The first tab is centred at -356 + 71 = -285 and the last at 283; each is drawn 134
        // wide, which leaves 8 between neighbours. Another entry in Tabs narrows them all.
        var tabWidth = rowWidth / Tabs.Length;
        var tabY = height / 2f - Gap - TabHeight / 2f;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var (name, key, types) = Tabs[i];
            var tab = Tab(column, atlas, name, key, new Vector3(-rowWidth / 2f + tabWidth * (i + 0.5f), tabY, 0), tabWidth - 8);
            // A null list marks the catch-all tab, whose filter is given no types. The other tabs
            // get a filter that includes just the types listed for them.
            if (types is null)
            {
                tab.AddComponent<AllOthersInboxFilter>();
            }
            else
            {
                var filter = tab.AddComponent<DefaultInboxFilter>();
                filter.include = true;
                // The spread makes a new collection, so a change to the filter's list does not
                // reach the static Tabs array.
                filter.letterTypes = [.. types];
            }

            var toggle = tab.AddComponent<UiToggle>();
            toggle.Group = TabGroup;
            toggle.InstantTween = true;
            // Finds by name the child that Tab creates. The names Active and Unread must match
            // there, because the null-forgiving operator does no check and a renamed child would
            // fail here.
            toggle.ActiveSprite = tab.Transform.Find("Active")!.SceneObject.GetComponent<UiSprite>();
            // The toggle that reports is the copy's own, not the template's the builder holds.
            toggle.OnChange.Add(UiEventDelegate.Bind(view, nameof(LetterListView.ChangeFilter), static v =>
            {
                if (UiToggle.Current is { } changed)
                {
                    v.ChangeFilter(changed);
                }
            }));
            // Toggle and unread label are added in the same pass, so an index means the same tab
            // in both lists; keep the two calls together.
            view.tabs.Add(toggle);
            view.unreadLetterLabels.Add(tab.Transform.Find("Unread")!.SceneObject.GetComponent<UiLabel>()!);
        }

        // Takes off the tab row and three gaps: one above the tabs, one below them and one under
        // the list. That is 984 - 72 - 88 = 824, and the centre drops by (88 + 24) / 2 = 56 so
        // that the window starts 24 below the tabs and ends 24 above the column's bottom.
        var listHeight = height - 3 * Gap - TabHeight;
        var rows = ScreenParts.ListWindow(column, rowWidth, listHeight, RowHeight + 8, new Vector3(0, -(TabHeight + Gap) / 2f, 0));
        rows.AddComponent<UILetterList>().instantiateElementsViaCoroutine = false;
        rows.AddComponent<UIListSelector>();
    }

    // A tab is a toggle whose lit face shows while it is the active one; its unread count sits in its corner.
    private static SceneObject Tab(SceneObject parent, UiAtlas atlas, string name, string key, Vector3 position, int width)
    {
        var tab = UiBuilder.Under(parent, name).At(position.X, position.Y).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, TabHeight);
            sprite.AutoResizeBoxCollider = true;
        }).Object;
        // The collider makes the tab clickable; AutoResizeBoxCollider, set on the sprite above,
        // ties its size to the sprite's.
        tab.AddComponent<BoxCollider>();
        ScreenParts.Tint(tab.AddComponent<UiButton>(), UiPalette.SurfaceRaised);
        // Lies one depth above the tab's own face and below the caption at 6 and the count at 7,
        // so lighting it hides neither text.
        UiBuilder.Under(tab, "Active").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Primary, 4, width, TabHeight));
        var caption = MoneyScreenParts.Caption(tab, "Title", key, UiTypeScale.BodyStrong, new Vector3(0, -8, 0), width - 16, color: UiPalette.TextPrimary);
        caption.GetComponent<UiLabel>()!.Depth = 6;
        caption.GetComponent<UiLabel>()!.Overflow = UiOverflow.ShrinkContent;
        var unread = MoneyScreenParts.Label(tab, "Unread", UiTypeScale.Caption, new Vector3(width / 2f - 24, TabHeight / 2f - 18, 0), 40, color: UiPalette.Accent);
        unread.Depth = 7;
        return tab;
    }

    // A row is selected by its toggle, whose lit face shows while it is the letter shown.
    private static SceneObject Row(UiAtlas atlas, int width) => Templates.Build(() => SelectableRowParts.Row(atlas, "Letter", width, RowHeight, RowGroup));

    // The row's columns: the read and critical marks, the headline over the sender, the date. The columns carry no
    // rectangle of their own (a see-through one would hide its texts), so each places its texts across the row.
    private static ListViewConfigutation Columns(UiAtlas atlas, int width)
    {
        const int marks = 72;
        const int date = 150;
        // The subject takes what the fixed columns leave: 712 - 72 - 150 = 490. The centres are
        // then -320 for the marks, -39 for the subject and 281 for the date, which together fill
        // the row from -356 to 356. The entries of propertyRenderer, sizes and sortableFlags
        // belong together by position, so a new column needs an entry in all three.
        var subject = width - marks - date;
        var left = -width / 2f;
        return new ListViewConfigutation
        {
            name = "default",
            propertyRenderer = [Marks(atlas, left + marks / 2f), Subject(subject, left + marks + subject / 2f), Date(date, width / 2f - date / 2f)],
            sizes = [marks, subject, date],
            sortableFlags = [false, false, false],
        };
    }

    /// <summary>
    /// Wraps the construction in Templates.Build, as Row does, so the result serves as a template
    /// to copy for the rows and not as an object on the screen.
    /// </summary>
    private static SceneObject Column(string name, Action<SceneObject> build) => Templates.Build(() =>
    {
        var column = new SceneObject(name);
        build(column);
        return column;
    });

    private static SceneObject Marks(UiAtlas atlas, float x) => Column("Marks", column =>
    {
        var dot = UiBuilder.Under(column, "Read").At(x, 16).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.Accent, 6, 28, 28)).Object;
        var read = dot.AddComponent<ReadRenderer>();
        read.readColor = UiPalette.Stroke;
        read.unreadColor = UiPalette.Accent;
        // The renderer sits on the column and not on the mark it controls, so hiding the mark does
        // not disable the renderer along with it.
        var critical = column.AddComponent<CriticalRenderer>();
        var mark = UiBuilder.Under(column, "Critical").At(x, -24).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.Negative, 6, 20, 20)).Object;
        critical.criticalObject = mark;
    });

    private static SceneObject Subject(int width, float x) => Column("Subject", column =>
    {
        var subject = column.AddComponent<SubjectRenderer>();
        subject.headline = MoneyScreenParts.Label(column, "Headline", UiTypeScale.BodyStrong, new Vector3(x, 18, 0), width - 16, UiAlignment.Left, UiPalette.TextPrimary);
        subject.headline.Overflow = UiOverflow.ShrinkContent;
        var senderLabel = MoneyScreenParts.Label(column, "Sender", UiTypeScale.Caption, new Vector3(x, -26, 0), width - 16, UiAlignment.Left, UiPalette.TextSecondary);
        senderLabel.Overflow = UiOverflow.ShrinkContent;
        // The sender renderer is put on the label's own object, and the subject renderer holds a
        // reference to it, so one column shows both texts.
        subject.sender = senderLabel.SceneObject.AddComponent<SenderRenderer>();
        subject.sender.label = senderLabel;
    });

    private static SceneObject Date(int width, float x) => Column("Date", column =>
    {
        var renderer = column.AddComponent<DateRenderer>();
        renderer._label = MoneyScreenParts.Label(column, "Date", UiTypeScale.Caption, new Vector3(x, 0, 0), width - 16, UiAlignment.Right, UiPalette.TextSecondary);
    });

    private static void Detail(SceneObject content, UiAtlas atlas, int height)
    {
        // What the list leaves: 1920 - 96 - 760 - 24 = 1040. The pane is centred at 960 - 48 - 520
        // = 392, so its left edge at -128 is one gap away from the list's right edge at -152.
        var width = Width - 2 * Margin - ListWidth - Gap;
        var pane = MoneyScreenParts.Panel(content, atlas, DetailName, new Vector3(Width / 2f - Margin - width / 2f, 0, 0), width, height);
        var view = pane.AddComponent<LetterDetailView>();
        var top = height / 2f - Gap;
        var left = -width / 2f + 2 * Gap;

        var logo = UiBuilder.Under(pane, "Logo").At(left + LogoSize / 2f, top - LogoSize / 2f - Gap).Object;
        var logoSprite = UiBuilder.Under(logo, "Crest").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.Surface, 4, LogoSize, LogoSize)).Object;
        logoSprite.AddComponent<ClubLogoRenderer>().logo = logoSprite.GetComponent<UiSprite>();
        view.letterLogoRenderer = logo.AddComponent<LetterLogoRenderer>();

        // 120 + 72 = 192, measured from the pane's left edge. The crest starts at 48 and ends at
        // 168, so the header texts begin one gap to its right.
        var textLeft = (int)(LogoSize + 3 * Gap);
        view.headline = UiBuilder.Under(pane, "Headline").Add<UiLabel>(label =>
        {
            UiTypeScale.H2.ApplyTo(label);
            label.Color = UiPalette.TextPrimary;
            label.Alignment = UiAlignment.Left;
            label.Overflow = UiOverflow.ShrinkContent;
            label.Depth = 5;
            // The headline is placed by anchors to the pane instead of a position: the second
            // argument picks the edge (0 left or bottom, 1 right or top) and the third is the
            // offset from it. It therefore spans from 192 to the right edge, and from 24 to 96
            // below the top.
            label.LeftAnchor.Set(pane.Transform, 0f, textLeft);
            label.RightAnchor.Set(pane.Transform, 1f, 0);
            label.TopAnchor.Set(pane.Transform, 1f, -Gap);
            label.BottomAnchor.Set(pane.Transform, 1f, -Gap - 72);
        }).Object.GetComponent<UiLabel>();
        var senderLabel = MoneyScreenParts.Label(pane, "Sender", UiTypeScale.BodyStrong, new Vector3(0, top - 110, 0), width / 2, UiAlignment.Left, UiPalette.TextSecondary);
        // Replaces the position passed to Label, so this is the line to edit when moving the
        // sender. The label is width / 2 wide and width / 4 is half of that, so x is its centre:
        // -520 + 192 + 260 = -68 puts its left edge in line with the headline.
        senderLabel.Transform.LocalPosition = new Vector3(-width / 2f + textLeft + width / 4f, top - 112, 0);
        view.sender = senderLabel.SceneObject.AddComponent<SenderRenderer>();
        view.sender.label = senderLabel;
        view.date = MoneyScreenParts.Label(pane, "Date", UiTypeScale.Body, new Vector3(-width / 2f + textLeft + width / 4f, top - 160, 0), width / 2, UiAlignment.Left, UiPalette.TextSecondary);

        var portrait = UiBuilder.Under(pane, "Portrait").At(width / 2f - Gap - PortraitSize / 2f, top - PortraitSize / 2f).Add<UiTexture>(texture =>
        {
            texture.Depth = 5;
            texture.SetDimensions(PortraitSize, PortraitSize);
        }).Object;
        view.portraitRenderer = portrait.AddComponent<FieldPlayerPortraitRenderer>();
        view.portraitRenderer.portrait = portrait.GetComponent<UiTexture>();

        var spinner = UiBuilder.Under(pane, "Spinner").At(0, 0).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Ring, UiPalette.Accent, 9, 96, 96)).Object;
        spinner.AddComponent<SpinnerFeature>();
        // Starts hidden; the view gets the reference and decides when it shows.
        spinner.SetActive(false);
        view.spinner = spinner;

        // The body fills the space between header and action row: 984 - 200 - 120 - 48 = 616. Its
        // centre is 468 - 200 - 308 = -40, so it ends at -348, exactly where the action row
        // begins. A change to HeaderHeight or ActionHeight resizes the body without further edits.
        var bodyHeight = height - HeaderHeight - ActionHeight - 2 * Gap;
        var bodyY = top - HeaderHeight - bodyHeight / 2f;
        var textWidth = width - 4 * Gap;
        var body = UiBuilder.Under(pane, "Body").At(0, bodyY).Add<UiPanel>(panel =>
        {
            panel.Depth = 2;
            panel.Clipping = UiClipping.SoftClip;
            panel.BaseClipRegion = new Vector4(0, 0, textWidth, bodyHeight);
        }).Add<UiScrollView>(scroll => scroll.Movement = UiScrollMovement.Vertical).Object;
        body.AddComponent<UiSpringPanel>().Enabled = false;
        view.scrollView = body.GetComponent<UiScrollView>();
        var bodyTop = bodyHeight / 2f;

        var buttons = Actions(pane, atlas, -height / 2f + Gap + ActionHeight / 2f, width);
        // Comes after the headline, the body and the action row, because the renderers are
        // attached to the last two and one of them looks up the headline by name. bodyTop is half
        // the body's height, as the labels are placed relative to the body's centre.
        view.letterRender = Renderers(pane, body, buttons, textWidth, bodyTop);
        view.SceneObject.SetActive(true);
    }

    private static UIDynamicActionButtons Actions(SceneObject pane, UiAtlas atlas, float y, int width)
    {
        // The row is drawn in the pane's own colour: a see-through rectangle would hide the buttons it lays out.
        var row = UiBuilder.Under(pane, "Actions").At(0, y).Add<UiSprite>(sprite =>
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Surface, 2, width - 2 * Gap, ActionHeight)).Object;
        var actions = row.AddComponent<UIDynamicActionButtons>();
        actions.parentWidget = row.GetComponent<UiWidget>();
        // Integer arithmetic: 992 / 3 gives 330, less a gap of 24 leaves 306. The step of
        // buttonWidth + Gap is again 330, so the centres are -331, -1 and 329.
        var buttonWidth = (width - 2 * Gap) / ButtonCount - Gap;
        for (var i = 0; i < ButtonCount; i++)
        {
            var button = MoneyScreenParts.Button(row, atlas, "Action" + i, string.Empty, new Vector3(-width / 2f + Gap + (buttonWidth + Gap) * (i + 0.5f), 0, 0), buttonWidth);
            ScreenParts.Tint(button.AddComponent<UiButton>(), UiPalette.Primary);
            actions.buttons.Add(button.GetComponent<UiWidget>());
            // Buttons start hidden with an empty caption, so a letter whose renderer offers no
            // action shows an empty row.
            button.SetActive(false);
        }

        return actions;
    }

    // Texts hang from their top edge, so a longer body grows downwards inside the scrolling area.
    internal static UiLabel BodyLabel(SceneObject parent, string name, int width, float top)
    {
        var label = MoneyScreenParts.Label(parent, name, UiTypeScale.Body, new Vector3(0, top, 0), width, UiAlignment.Left, UiPalette.TextPrimary);
        // With the default body height the label's top edge ends up at 308 - 48 = 260.
        // ResizeHeight then extends it downwards from this pivot; with a centred pivot, longer
        // texts would also grow upwards, out of the clipped area.
        label.Pivot = UiPivot.Top;
        label.Overflow = UiOverflow.ResizeHeight;
        label.SetDimensions(width, UiTypeScale.Body.Size + 16);
        label.Depth = 5;
        // The top edge sits inside the scrolling area's clip, however the pivot moved the label.
        label.Transform.LocalPosition = new Vector3(0, top - 2 * Gap, 0);
        return label;
    }
}
