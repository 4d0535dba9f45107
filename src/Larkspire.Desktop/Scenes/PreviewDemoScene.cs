/*
 * Builds a demo screen in which tiles, toasts, priced action buttons and a two-sided bar can be
 * tried together. Build makes the UI root, attaches this behaviour, then has Tiles, Toasts,
 * ActionRow and Bar each construct one area and keep its widgets in the public properties. Toasts
 * has to come before the first raised toast, because it sets up the message factory and the label
 * a linked toast writes to. Start then raises two toasts, the button raises more, and OnDraw saves
 * a picture when the game is asked to quit.
 */
using System.Globalization;
using System.Numerics;
using Assets.Scripts.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The run-time widgets side by side: a paged row of gated tiles, toasts (one linked), an action row with prices and a
/// double bar, under a camera that letterboxes narrow windows. Shown by "--scene preview-demo".
/// </summary>
public sealed class PreviewDemoScene : Behaviour
{
    public const string SceneName = "preview-demo";
    public const int TileWidth = 420;
    public const int TileHeight = 300;
    /// <summary>
    /// Added to GameTimer.Now to give the match its start time, so it is in the units of that
    /// clock.
    /// </summary>
    public const long MatchIn = 90000;
    /// <summary>
    /// Serves as both the delay and the length of the transfer window: it opens at now + 3600000
    /// and closes at now + 7200000.
    /// </summary>
    public const long WindowIn = 3600000;
    public const float ToastSeconds = 6f;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public DemoMatchTile? MatchTile { get; private set; }

    public DemoSeasonTile? SeasonTile { get; private set; }

    public UIDynamicActionButtons? Actions { get; private set; }

    public UIDoubleProgressBar? DoubleBar { get; private set; }

    public CameraLetterBox? LetterBox { get; private set; }

    public UiLabel? Opened { get; private set; }

    public int Raised { get; private set; }

    public static PreviewDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<PreviewDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        // DemoRoot has already put a UiCamera under the root, which is why the search may assume a
        // result.
        scene.LetterBox = root.GetComponentInChildren<UiCamera>()!.SceneObject.AddComponent<CameraLetterBox>();
        var atlas = UiStyleAtlas.Build();
        var panel = Child(root.SceneObject, "Demo").AddComponent<UiPanel>();
        Label(panel.SceneObject, "Title", "Tiles, toasts, actions and bars", UiTypeScale.H1, new Vector2(-900f, 500f), 1200, UiPalette.TextPrimary);
        scene.Tiles(panel.SceneObject, atlas);
        scene.Toasts(root, panel.SceneObject, atlas);
        scene.ActionRow(panel.SceneObject, atlas);
        scene.Bar(panel.SceneObject, atlas);
        return scene;
    }

    /// <summary>Raises a toast through the message factory; every second one links to a screen.</summary>
    public void RaiseToast()
    {
        // Counting comes before the parity test, so the first toast is number 1 and plain, and the
        // second is number 2 and linked. The two calls in Start therefore show both kinds.
        Raised++;
        var text = "Toast number " + Raised.ToString(CultureInfo.InvariantCulture);
        if (Raised % 2 == 0)
        {
            // The callback keeps its own text, so touching an older toast reports that toast's
            // number and not the latest one.
            UiMessageFactory.ShowDefaultInfoMessage(text + ": touch to open", MenuLinkOptions.Shop, null, () => Opened!.Text = "Opened by " + text);
        }
        else
        {
            UiMessageFactory.ShowDefaultInfoMessage(text, null, null);
        }
    }

    protected override void Start()
    {
        RaiseToast();
        RaiseToast();
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            // Clearing the path after the capture keeps later frames from overwriting the picture
            // while the quit is still pending.
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    private void Tiles(SceneObject parent, UiAtlas atlas)
    {
        var clip = Child(parent, "Tiles");
        // The panel sits one tile pitch (420 plus the spacing) left of its parent's centre. Tiles
        // 0, 1 and 2 are placed at 0, 1 and 2 pitches from it, which puts the middle tile at the
        // parent's x = 0.
        clip.Transform.LocalPosition = new Vector3(-(TileWidth + UiSpacing.L), 150f, 0f);
        var panel = clip.AddComponent<UiPanel>();
        panel.Clipping = UiClipping.HardClip;
        // The x of one pitch cancels the panel's own offset, so the region is centred on the
        // middle tile, and its width of three pitches covers the whole row. Change the offset, the
        // pitch and this region together.
        panel.BaseClipRegion = new Vector4(TileWidth + UiSpacing.L, 0f, 3 * (TileWidth + UiSpacing.L), TileHeight + UiSpacing.L);
        clip.AddComponent<UiScrollView>().Movement = UiScrollMovement.Horizontal;
        var grid = Child(clip, "Grid");
        // Read once, so both gated tiles measure their times from the same moment.
        var now = GameTimer.Now;

        var match = Tile(grid, atlas, 0, "LINEUP", "Locks before the next match");
        MatchTile = match.SceneObject.AddComponent<DemoMatchTile>();
        (MatchTile.button, MatchTile.lockedOverlay, MatchTile.stateLabel) = (match.Button, match.Lock.Overlay, match.Lock.StateLabel);
        MatchTile.nextMatch = new MatchVO { startTime = now + MatchIn };

        var season = Tile(grid, atlas, 1, "TRANSFERS", "Open inside the transfer windows");
        SeasonTile = season.SceneObject.AddComponent<DemoSeasonTile>();
        (SeasonTile.button, SeasonTile.lockedOverlay, SeasonTile.stateLabel) = (season.Button, season.Lock.Overlay, season.Lock.StateLabel);
        SeasonTile.slots = [new SeasonSlotVO { startTime = now + WindowIn, endTime = now + 2 * WindowIn }];

        // Gets no gating component, so its lock overlay stays hidden as Tile left it.
        Tile(grid, atlas, 2, "SQUAD", "Always open");
        grid.AddComponent<UiCenterOnChild>();
        grid.AddComponent<OnCenterNotifier>();
    }

    /// <summary>
    /// Builds one tile and hands back the pieces a gating component needs: the face to attach it
    /// to, the button, and the lock's overlay and label. The index sets only the horizontal place,
    /// one pitch per step.
    /// </summary>
    private static (SceneObject SceneObject, UiButton Button, (SceneObject Overlay, UiLabel StateLabel) Lock) Tile(SceneObject grid, UiAtlas atlas, int index, string title, string text)
    {
        var face = Sprite(grid, title, atlas, UiStyleAtlas.Rounded20, TileWidth, TileHeight, new Vector2(index * (TileWidth + UiSpacing.L), 0f), 1, UiPalette.Surface);
        face.AutoResizeBoxCollider = true;
        face.SceneObject.AddComponent<BoxCollider>();
        face.SceneObject.AddComponent<UiDragScrollView>();
        Label(face.SceneObject, "Title", title, UiTypeScale.H2, new Vector2(-TileWidth / 2f + UiSpacing.L, TileHeight / 2f - UiSpacing.M), TileWidth - 2 * UiSpacing.L, UiPalette.TextPrimary);
        Label(face.SceneObject, "Text", text, UiTypeScale.Small, new Vector2(-TileWidth / 2f + UiSpacing.L, TileHeight / 2f - 80f), TileWidth - 2 * UiSpacing.L, UiPalette.TextSecondary);
        Button(face.SceneObject, atlas, "Open", "OPEN", new Vector2(0f, -TileHeight / 2f + 60f), 240, () => { });
        // The Button helper returns the caption label, so the button itself is looked up. The face
        // carries no UiButton of its own, so the search ends at OPEN.
        var button = face.GetComponentInChildren<UiButton>()!;
        var overlay = PreviewTileLockOverlay.Build(face.SceneObject, atlas, TileWidth, TileHeight, 5);
        // Both lock parts start hidden, so a tile looks open until something shows them.
        overlay.Overlay.SetActive(false);
        overlay.StateLabel.SceneObject.SetActive(false);
        return (face.SceneObject, button, overlay);
    }

    private void Toasts(UiRoot root, SceneObject parent, UiAtlas atlas)
    {
        var holder = new SceneObject("Messages");
        // The holder stays inactive while the factory is added and filled in, and is switched on
        // last, so the factory becomes active with useStatic and infoMessage already set.
        holder.SetActive(false);
        holder.Transform.SetParent(root.Transform, false);
        var factory = holder.AddComponent<UiMessageFactory>();
        factory.useStatic = true;
        var template = ToastTemplate.Build(atlas, ToastSeconds);
        // The key must match the link option RaiseToast passes. The scene builds no shop screen,
        // so the link's target is the toast template itself.
        template.GetComponent<UIToastMessage>()!.targetsDict[MenuLinkOptions.Shop] = template;
        factory.infoMessage = template.GetComponent<UIToastMessage>();
        holder.SetActive(true);
        Button(parent, atlas, "RaiseToast", "RAISE TOAST", new Vector2(-660f, -180f), 360, RaiseToast);
        Opened = Label(parent, "Opened", string.Empty, UiTypeScale.Small, new Vector2(-840f, -240f), 600, UiPalette.TextSecondary);
    }

    /// <summary>
    /// Makes four slots, each a button with its price display, and then hands over three actions,
    /// one fewer than there are slots. The slots must be in Actions.buttons before the actions are
    /// set.
    /// </summary>
    private void ActionRow(SceneObject parent, UiAtlas atlas)
    {
        var row = Sprite(parent, "Actions", atlas, UiStyleAtlas.White, 1000, UiSpacing.SecondaryButtonHeight, new Vector2(200f, -180f), 0, UiPalette.Bg);
        Actions = row.SceneObject.AddComponent<UIDynamicActionButtons>();
        for (var i = 0; i < 4; i++)
        {
            var slot = Sprite(row.SceneObject, "Slot" + i, atlas, UiStyleAtlas.White, 240, UiSpacing.SecondaryButtonHeight, Vector2.Zero, 0, UiPalette.Bg);
            Button(slot.SceneObject, atlas, "Button", string.Empty, Vector2.Zero, 240, () => { });
            var face = slot.GetComponentInChildren<UiButton>()!.SceneObject;
            var price = Child(face, "Price").AddComponent<UIActionButtonPriceRenderer>();
            // The price hangs from the button's face, one button height below its centre, so it
            // moves with the button.
            price.Transform.LocalPosition = new Vector3(0f, -UiSpacing.SecondaryButtonHeight, 0f);
            // The two currencies and the FREE label are separate objects at the same spot, so they
            // would overlap if shown together. The amounts start empty, while FREE is fixed text.
            price.priceLabelObject = Child(price.SceneObject, "Coins");
            price.priceLabel = Label(price.priceLabelObject, "Amount", string.Empty, UiTypeScale.Small, new Vector2(-110f, 0f), 220, UiPalette.Gold);
            price.priceLabelManagerPointsObject = Child(price.SceneObject, "ManagerPoints");
            price.priceLabelManagerPoints = Label(price.priceLabelManagerPointsObject, "Amount", string.Empty, UiTypeScale.Small, new Vector2(-110f, 0f), 220, UiPalette.Accent);
            price.StandardLabel = Label(price.SceneObject, "Free", "FREE", UiTypeScale.Small, new Vector2(-110f, 0f), 220, UiPalette.TextSecondary);
            Actions.buttons.Add(slot);
        }

        // The entries cover a price in each of two currencies and a price of zero. SEND OFFER
        // disables the row and ASK enables it, each reading Actions when pressed.
        Actions.SetActionsToPay(new Dictionary<string, DynamicActionButtonPayAction>
        {
            ["SEND OFFER"] = new() { currency = Currency.currency4, price = 25, action = () => Actions.DisableAll() },
            ["BUY"] = new() { currency = Currency.currency2, price = 25, action = () => { } },
            ["ASK"] = new() { currency = Currency.currency2, price = 0, action = () => Actions.EnabledAll() },
        });
    }

    private void Bar(SceneObject parent, UiAtlas atlas)
    {
        var holder = Child(parent, "Double");
        holder.Transform.LocalPosition = new Vector3(0f, -400f, 0f);
        DoubleBar = holder.AddComponent<UIDoubleProgressBar>();
        // Each half is 500 wide and centred 260 from the middle, so they span -510 to -10 and 10
        // to 510, leaving a gap of 20. The left one fills from right to left, so both grow
        // outwards from the gap.
        DoubleBar.leftProgressBar = Half(holder, atlas, "Left", -260f, UiFillDirection.RightToLeft, UiPalette.Negative);
        DoubleBar.rightProgressBar = Half(holder, atlas, "Right", 260f, UiFillDirection.LeftToRight, UiPalette.Positive);
        DoubleBar.positiveResultingLabel = Label(holder, "Below", string.Empty, UiTypeScale.Body, new Vector2(-60f, 70f), 120, UiPalette.Negative);
        DoubleBar.negativeResultingLabel = Label(holder, "Above", string.Empty, UiTypeScale.Body, new Vector2(-60f, 70f), 120, UiPalette.Positive);
        DoubleBar.lerpSpeed = 0f;
        // Set last, once the bars, labels and speed it may draw on are in place.
        DoubleBar.Value = 30f;
    }

    /// <summary>
    /// Builds one half from a track and a fill one depth above it. The track's object also carries
    /// the progress bar, which starts at zero.
    /// </summary>
    private static UiProgressBar Half(SceneObject parent, UiAtlas atlas, string name, float x, UiFillDirection direction, Color colour)
    {
        var track = Sprite(parent, name, atlas, UiStyleAtlas.White, 500, 28, new Vector2(x, 0f), 3, UiPalette.Stroke);
        var fill = Sprite(track.SceneObject, "Fill", atlas, UiStyleAtlas.White, 500, 28, Vector2.Zero, 4, colour);
        // Replaces the simple or sliced type chosen by Sprite, since the fill has to be drawn in
        // part.
        fill.Type = UiSpriteType.Filled;
        var bar = track.SceneObject.AddComponent<UiProgressBar>();
        bar.FillDirection = direction;
        bar.Foreground = fill;
        bar.Background = track;
        bar.Set(0f, false);
        return bar;
    }
}
