/*
 * Builds a demo scene of small interface and world components in code and drives the few that
 * change over time. Build prepares resources and language, attaches the scene component to the
 * demo root, then lays out the camera and 3D text, the interface tree, and the tilted cube and
 * morphed head. The builders leave references in the nullable properties and the tooltip list,
 * which the engine callbacks read later: Start opens the tooltips, toggles the button row and
 * wraps the card text, Update reveals the pager's second page, and OnDraw saves the closing frame.
 * Callbacks therefore depend on Build having run first.
 */
using System.Numerics;
using Assets.Scripts.util.NGUI;
using Assets.Scripts.util.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.ui.styles;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view.ui;
using com.quorvane.r7k.ui.styles;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The small components side by side: spinners on a button and a tile, a tab bar, the tooltip opened from each half,
/// a slide-in button row, strength boosts, a 3D text wrapped by the text render helper, an inner pager that gains its
/// second page, labels with colour placeholders, a cube tilted by a scripted gyroscope and a head morphed toward two
/// targets. Shown by "--scene periphery-demo".
/// </summary>
public sealed class PeripheryDemoScene : Behaviour
{
    public const string SceneName = "periphery-demo";
    public const string WrappedText = "A CARD TEXT IN THE WORLD, WRAPPED BY THE TEXT RENDER HELPER TO ITS WIDTH";
    /// <summary>In the helper's measured units (character size 1): about 7 world units at the card's size of 0.15.</summary>
    public const float WrapWidth = 46f;
    /// <summary>
    /// Shared by the label, its background and the sideways offsets, so a change here keeps the
    /// bubble's edge at the same gap from the touch point.
    /// </summary>
    public const int TooltipWidth = 360;

    /// <summary>When the pager's second page is switched on.</summary>
    public const float SecondPageAfter = 0.5f;
    /// <summary>
    /// The two weights are set separately for their own targets and need not add up to 1; here they
    /// make 1.2.
    /// </summary>
    public const float JawWeight = 0.7f;
    public const float CrownWeight = 0.5f;
    // Low on the right, where the world shows at 4:3 as well as at 16:9.
    public static readonly Vector3 CubePlace = new(6.6f, -0.8f, 0f);
    public static readonly Vector3 HeadPlace = new(8.8f, -0.8f, 0f);
    public static readonly Quaternion CubeRest = QuaternionMath.Euler(20f, 30f, 0f);

    /// <summary>
    /// Filled by Tooltip while the tree is built and read in Start. ScreenShare is a fraction of
    /// the screen width, not a pixel position, so the touch point is worked out from the screen
    /// size at that moment.
    /// </summary>
    private readonly List<(UITooltipExtented Tooltip, string Text, float ScreenShare)> tooltips = [];

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// Null until SlideInRow has run; Start uses a null-conditional call, so a scene component
    /// added without Build does nothing here.
    /// </summary>
    public SlideInButtonContainer? SlideIn { get; private set; }

    public TextMesh? CardText { get; private set; }

    public NestedScrollView? Pager { get; private set; }

    /// <summary>
    /// Kept so that Update can switch the page on; NestedPager creates it and leaves it inactive.
    /// </summary>
    public SceneObject? SecondPage { get; private set; }

    public UiLabel? ColourLabel { get; private set; }

    public GyroSync? Tilt { get; private set; }

    public MeshMorpher? Head { get; private set; }

    /// <summary>
    /// The caller gets the scene back with its objects in place, but tooltips, slide-in and text
    /// wrapping wait for Start. The screenshot path may be null, in which case no frame is saved.
    /// </summary>
    public static PeripheryDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        GameResources.Register();
        // One key of this demo stands for the whole built-in table: when it is present the table
        // counts as loaded and is not loaded again.
        if (!Localization.Exists("demo_periphery_pager"))
        {
            Localization.LoadBuiltIn();
        }

        // Chosen after the texts are loaded and before any component receives its key, so the
        // demo's captions are built under one language whatever was set earlier.
        Localization.language = "English";
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<PeripheryDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var atlas = UiStyleAtlas.Build();
        // The camera comes before the interface because the root's fit depends on it.
        scene.BuildWorld(root);
        scene.BuildTree(root, atlas);
        scene.BuildTiltAndHead(engine);
        return scene;
    }

    protected override void Start()
    {
        // Positions are in screen pixels. On a 1920 by 1080 screen the shares 0.25 and 0.75 give x
        // = 480 and x = 1440, both at y = 507.6, so one touch falls in each half.
        foreach (var (tooltip, text, share) in tooltips)
        {
            tooltip.ShowAt(text, new Vector2(Screen.Width * share, Screen.Height * 0.47f));
        }

        SlideIn?.Toggle();
        if (CardText is not null)
        {
            // The helper is given the text mesh itself, so font, font size and character size must
            // already be set, as BuildWorld does. The source is the constant and not the current
            // Text, so repeating the call would not wrap a text that already has breaks.
            CardText.Text = TextRenderHelper.Instance.BreakText(WrappedText, CardText, WrapWidth);
        }
    }

    protected override void Update()
    {
        // The pattern fails for a null page and for one already active, so the activation does not
        // repeat each frame. The limit is compared with the engine's clock, not with the time
        // since this scene was built. A page switched off later would come back on the next
        // Update.
        if (SecondPage is { ActiveSelf: false } && EngineTime.Time >= SecondPageAfter)
        {
            SecondPage.SetActive(true);
        }
    }

    protected override void OnDraw(IRenderer renderer)
    {
        // Capturing waits until quitting has been requested, so the picture shows the state after
        // the timed changes. Clearing the path afterwards keeps further draws from capturing
        // again.
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    // A perspective camera under the root decides the root's fit and draws the 3D card text behind the interface.
    private void BuildWorld(UiRoot root)
    {
        var cameraObject = Child(root.SceneObject, "World Camera");
        // The card text, cube and head stand at z = 0, so they are 20 units in front of this
        // camera. Moving it changes how large they look against the interface.
        cameraObject.Transform.Position = new Vector3(0f, 0f, -20f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = UiPalette.Bg;
        camera.FieldOfView = 40f;
        root.SceneObject.AddComponent<AspectRatioAdjuster>();

        // Created without a parent, like the captions, cube, head and light, so its position and
        // character size are in world units and do not take on the interface root's scale.
        var card = new SceneObject("Card Text");
        card.Transform.Position = new Vector3(5.4f, 5.2f, 0f);
        CardText = card.AddComponent<TextMesh>();
        CardText.Font = Font.Load(UiFont.Default.Path);
        CardText.FontSize = 48;
        CardText.CharacterSize = 0.15f;
        CardText.Color = UiPalette.Gold;
    }

    /// <summary>
    /// The cards share one panel, with positions measured from its centre. The tooltips hang from
    /// the root instead and bring their own panel at depth 20, which places them above the cards.
    /// </summary>
    private void BuildTree(UiRoot root, UiAtlas atlas)
    {
        var panel = Child(root.SceneObject, "Demo").AddComponent<UiPanel>();
        Label(panel.SceneObject, "Title", "Small components", UiTypeScale.H1, new Vector2(-900f, 500f), 900, UiPalette.TextPrimary);
        Spinners(panel.SceneObject, atlas);
        Tabs(panel.SceneObject, atlas);
        // The touch lies at a quarter of the width here and at three quarters below, so the two
        // calls exercise both variants. The texts name the expected direction and must be swapped
        // if the shares are.
        Tooltip(root, atlas, "Tooltip left half", "OPENS TO THE RIGHT", 0.25f);
        Tooltip(root, atlas, "Tooltip right half", "OPENS TO THE LEFT", 0.75f);
        SlideInRow(panel.SceneObject, atlas);
        Boosts(panel.SceneObject, atlas);
        NestedPager(panel.SceneObject, atlas);
        Colours(panel.SceneObject, atlas);
    }

    // One page at first: drags on it would go to an outer view (none here); the second page comes after a moment.
    private void NestedPager(SceneObject parent, UiAtlas atlas)
    {
        var card = Card(parent, atlas, "Pager", new Vector2(250f, 482f), 440, 104, "demo_periphery_pager");
        var pager = Child(card, "Pages");
        pager.Transform.LocalPosition = new Vector3(0f, -16f, 0f);
        var clip = pager.AddComponent<UiPanel>();
        clip.Clipping = UiClipping.SoftClip;
        // The region has exactly the size of one page, so a neighbouring page lies outside it and
        // is cut off until it is scrolled in.
        clip.BaseClipRegion = new Vector4(0f, 0f, PagerWidth, PagerHeight);
        // The pages' own panels use depth 6, one above this, so they draw over the pager. The two
        // numbers should move together.
        clip.Depth = 5;
        pager.AddComponent<UiScrollView>().Movement = UiScrollMovement.Horizontal;
        pager.AddComponent<DynamicLayout>();
        pager.AddComponent<UiCenterOnChild>();
        // Added last, when the panel, scroll view, layout and centring components are already on
        // the object.
        Pager = pager.AddComponent<NestedScrollView>();
        Page(pager, atlas, "First page", "demo_periphery_page_one", UiPalette.SurfaceRaised);
        SecondPage = Page(pager, atlas, "Second page", "demo_periphery_page_two", UiPalette.Stroke);
        // Starting inactive gives the pager a single page, which is the state the nested view has
        // to handle before Update adds the other.
        SecondPage.SetActive(false);
    }

    private static SceneObject Page(SceneObject pager, UiAtlas atlas, string name, string key, Color colour)
    {
        var page = Child(pager, name);
        page.AddComponent<UiPanel>().Depth = 6;
        var face = Sprite(page, "Face", atlas, UiStyleAtlas.Rounded12, PagerWidth, PagerHeight, Vector2.Zero, 1, colour);
        // The collider added next gets no size here; this flag leaves fitting it to the widget. It
        // has to cover the face for drags to reach the scroll view component.
        face.AutoResizeBoxCollider = true;
        face.SceneObject.AddComponent<BoxCollider>();
        face.SceneObject.AddComponent<UiDragScrollView>();
        // A label is placed by its top left corner. Starting at -200 + M with a width of 400 - 2M
        // leaves a gap of M on both sides, and half the text size plus 4 puts a single line near
        // the middle of the face. The text stays empty because the localize component fills it
        // from the key.
        var caption = Label(face.SceneObject, "Caption", string.Empty, UiTypeScale.BodyStrong, new Vector2(-PagerWidth / 2f + UiSpacing.M, UiTypeScale.BodyStrong.Size / 2f + 4), PagerWidth - 2 * UiSpacing.M, UiPalette.TextPrimary, 2);
        caption.Alignment = UiAlignment.Center;
        caption.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
        return page;
    }

    // The text names its colours by key; the colours themselves sit on the label's object.
    private void Colours(SceneObject parent, UiAtlas atlas)
    {
        var card = Card(parent, atlas, "Colours", new Vector2(715f, 482f), 450, 104, "demo_periphery_colours");
        ColourLabel = Label(card, "Named colours", string.Empty, UiTypeScale.BodyStrong, new Vector2(-225f + UiSpacing.L, 8f), 450 - 2 * UiSpacing.L, UiPalette.TextPrimary, 3);
        // The keys added below must match the colour names written in the localized text. They are
        // in place before the localize component is given its key, so the colours are known by the
        // time the text arrives.
        var replacer = ColourLabel.SceneObject.AddComponent<ColorReplacer>();
        replacer.parameters.Add(new ColorReplacer.ReplaceParameters { key = "gold", value = UiPalette.Gold });
        replacer.parameters.Add(new ColorReplacer.ReplaceParameters { key = "grass", value = UiPalette.Primary });
        replacer.parameters.Add(new ColorReplacer.ReplaceParameters { key = "sky", value = UiPalette.Accent });
        ColourLabel.SceneObject.AddComponent<UIExtendedLocalize>().Key = "demo_periphery_colours_text";
    }

    // A caption in the world under its object, so it stays with the object at every aspect.
    private static void Caption(Vector3 place, string name, string key)
    {
        var caption = new SceneObject(name);
        // For the cube at y = -0.8 this gives y = -1.75. The upper centre anchor set below makes
        // the text grow downward from that point, away from the object.
        caption.Transform.Position = place + new Vector3(0f, -0.95f, 0f);
        var text = caption.AddComponent<TextMesh>();
        text.Font = Font.Load(UiFont.Default.Path);
        text.FontSize = 48;
        // The font and size are those of the card text, so this is 0.3 of its scale (0.045 against
        // 0.15).
        text.CharacterSize = 0.045f;
        text.Anchor = TextAnchor.UpperCenter;
        text.Alignment = TextAlignment.Center;
        text.Color = UiPalette.TextSecondary;
        caption.AddComponent<UIExtendedLocalize3D>().locaKey = key;
    }

    // The desktop has no gyroscope: the demo stands for a phone that reports one and turns in a scripted sway.
    private void BuildTiltAndHead(Engine.Engine engine)
    {
        // The copy changes one property and keeps the rest of the system information. It and the
        // sensor are set on the engine itself, before GyroSync is added, so the component meets a
        // device that already reports a gyroscope.
        engine.SystemInformation = engine.SystemInformation with { SupportsGyroscope = true };
        engine.Gyroscope.Sensor = new ScriptedSway();
        var light = new SceneObject("Key Light");
        light.Transform.Position = new Vector3(4f, 6f, -10f);
        light.Transform.LookAt(new Vector3(9f, 1.4f, 0f));
        light.AddComponent<Light>().Intensity = 1.1f;
        // The ambient light is a global render setting, not part of an object, so it applies to
        // the cube and the head alike.
        RenderSettings.AmbientLight = new Color(0.35f, 0.35f, 0.4f, 1f);

        var cube = new SceneObject("Tilted cube");
        cube.Transform.Position = CubePlace;
        // The resting pose is set before GyroSync is added, so the component starts on a cube
        // already turned to it.
        cube.Transform.Rotation = CubeRest;
        cube.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1.1f);
        cube.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Cube();
        cube.AddComponent<MeshRenderer>().SharedMaterial = Lit(UiPalette.Accent);
        Tilt = cube.AddComponent<GyroSync>();
        Tilt.sensitivity = new Vector2(1.5f, 1.5f);
        Tilt.maxAngle = 25f;
        Tilt.returningRotationSpeed = 0.02f;

        Caption(CubePlace, "Tilt caption", "demo_periphery_tilt");

        var head = new SceneObject("Head");
        head.Transform.Position = HeadPlace;
        head.Transform.LocalScale = new Vector3(1.5f, 1.5f, 1.5f);
        var face = new SceneObject("Face");
        face.Transform.SetParent(head.Transform, false);
        // One mesh instance serves as the renderer's mesh, as the morpher's base and as the input
        // from which both targets are made. Using a different base for any of them would break the
        // match between the shapes.
        var baseMesh = HeadShapes.Base();
        var skin = face.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = baseMesh;
        skin.SharedMaterial = Lit(new Color(0.87f, 0.69f, 0.56f, 1f));
        // The morpher sits on the outer object and the renderer on its child. The base mesh and
        // targets are assigned first, and ApplyInfluences comes last because it works from both.
        Head = head.AddComponent<MeshMorpher>();
        Head.baseMesh = baseMesh;
        Head.SetMorphMeshes(
        [
            new MorphMeshInfluence { mesh = HeadShapes.Jaw(baseMesh), influence = JawWeight },
            new MorphMeshInfluence { mesh = HeadShapes.Crown(baseMesh), influence = CrownWeight },
        ]);
        Head.ApplyInfluences();
        Caption(HeadPlace, "Head caption", "demo_periphery_head");
    }

    /// <summary>
    /// Returns a new material per call, so colouring one object leaves the others alone. The
    /// built-in shader is taken to exist; the result of the search is not checked.
    /// </summary>
    private static Material Lit(Color colour) => new(Shader.Find(BuiltInShaders.LitDefault)!) { Color = colour };

    private static void Spinners(SceneObject parent, UiAtlas atlas)
    {
        var card = Card(parent, atlas, "Spinners", new Vector2(-660f, 220f), 480, 420);
        var button = Sprite(card, "Button", atlas, UiStyleAtlas.Rounded12, 360, UiSpacing.PrimaryButtonHeight, new Vector2(0f, 100f), 3, UiPalette.Primary);
        // No blocking object is passed for the button, while the tile below passes a dim sprite of
        // its own size, one depth higher. The two calls thus cover the effect with and without an
        // overlay.
        LoadingEffect.StartLoading(button.SceneObject, null, new Vector3(50f, 50f, 50f));
        var tile = Sprite(card, "Tile", atlas, UiStyleAtlas.Rounded20, 360, 200, new Vector2(0f, -90f), 3, UiPalette.SurfaceRaised);
        var blocked = Sprite(tile.SceneObject, "Blocked", atlas, UiStyleAtlas.Rounded20, 360, 200, Vector2.Zero, 4, UiPalette.Dim);
        LoadingEffect.StartLoading(tile.SceneObject, blocked.SceneObject, new Vector3(100f, 100f, 100f));
    }

    private static void Tabs(SceneObject parent, UiAtlas atlas)
    {
        var card = Card(parent, atlas, "Tabs", new Vector2(0f, 220f), 720, 420);
        var bar = Child(card, "TabBar").AddComponent<UITab>();
        var shown = Label(card, "Shown", string.Empty, UiTypeScale.Body, new Vector2(-320f, -40f), 640, UiPalette.TextSecondary);
        // Handles a null content: the null-conditional access yields null, and the label then
        // reads just "Shows ". For the first tab it reads "Shows SquadContent", from the name
        // given to its content object below.
        bar.onChangeTab = content => shown.Text = "Shows " + content?.Name;
        string[] names = ["Squad", "Lineup", "Tactics"];
        for (var i = 0; i < names.Length; i++)
        {
            // The centres fall at x = -220, 0 and 220; with pills 200 wide that leaves gaps of 20.
            var face = Sprite(bar.SceneObject, names[i] + "Tab", atlas, UiStyleAtlas.Pill, 200, 72, new Vector2(-220f + 220f * i, 100f), 3, UiPalette.Stroke);
            face.AutoResizeBoxCollider = true;
            face.SceneObject.AddComponent<BoxCollider>();
            var caption = Label(face.SceneObject, "Caption", names[i], UiTypeScale.Small, new Vector2(-90f, 16f), 180, UiPalette.TextPrimary, 4);
            caption.Alignment = UiAlignment.Center;
            var button = face.SceneObject.AddComponent<UiButton>();
            button.TweenTarget = face;
            face.SceneObject.AddComponent<UISelection>().selectedColor = UiPalette.Primary;
            var tab = face.SceneObject.AddComponent<UITabElement>();
            tab.content = Child(card, names[i] + "Content");
            // The click is bound to this tab's own onSelect, passed both by name and as a
            // delegate, so a rename of the method has to keep both in step; nameof lets the
            // compiler check it.
            button.OnClick.Add(UiEventDelegate.Bind(tab, nameof(UITabElement.onSelect), t => t.onSelect()));
            bar.tabs.Add(tab);
        }
    }

    private void Tooltip(UiRoot root, UiAtlas atlas, string name, string text, float screenShare)
    {
        var tooltip = Child(root.SceneObject, name).AddComponent<UITooltipExtented>();
        tooltip.SceneObject.AddComponent<UiPanel>().Depth = 20;
        // With the half width added in TooltipVariant, the left bubble spans -360 - M to -M and
        // the right one M to 360 + M, so both keep the same gap M from the touch point.
        tooltip.tooltipLeft = TooltipVariant(tooltip.SceneObject, atlas, "Left", UiPivot.TopRight, -TooltipWidth - UiSpacing.M);
        tooltip.tooltipRight = TooltipVariant(tooltip.SceneObject, atlas, "Right", UiPivot.TopLeft, UiSpacing.M);
        tooltips.Add((tooltip, text, screenShare));
    }

    // A bubble beside the touch: the label sits under the same parent as its background, its pivot at the top.
    private static SceneObject TooltipVariant(SceneObject parent, UiAtlas atlas, string name, UiPivot side, float x)
    {
        var variant = Child(parent, name);
        // The argument x is the bubble's left edge, while the widgets inside are centred, hence
        // the half width of 180.
        variant.Transform.LocalPosition = new Vector3(x + TooltipWidth / 2f, 0f, 0f);
        var label = Widget<UiLabel>(variant, "Text", 3, UiPalette.TextPrimary);
        UiTypeScale.BodyStrong.ApplyTo(label);
        label.Pivot = UiPivot.Top;
        label.Alignment = UiAlignment.Center;
        // The width is fixed and the height starts at one line. Setting it after the type style
        // keeps these dimensions from being replaced by the style.
        label.SetDimensions(TooltipWidth, UiTypeScale.BodyStrong.Size);
        // The side argument decides the colour and nothing else: accent for the right-hand
        // variant, warning for the left-hand one. Depth 2 keeps the background under the label at
        // depth 3.
        var background = Sprite(variant, "Background", atlas, UiStyleAtlas.Rounded12, TooltipWidth, 80, Vector2.Zero, 2, side == UiPivot.TopLeft ? UiPalette.Accent : UiPalette.Warning);
        var sizing = background.SceneObject.AddComponent<UIDynamicTextBackground>();
        sizing.label = label;
        sizing.topMargin = sizing.bottomMargin = UiSpacing.M;
        sizing.leftMargin = sizing.rightMargin = UiSpacing.M;
        return variant;
    }

    private void SlideInRow(SceneObject parent, UiAtlas atlas)
    {
        var card = Card(parent, atlas, "Presets", new Vector2(-480f, -300f), 840, 300);
        var shownPlace = Child(card, "Shown place");
        shownPlace.Transform.LocalPosition = new Vector3(0f, -30f, 0f);
        var hiddenPlace = Child(card, "Hidden place");
        // The row spans -360 to 360 around its origin, so from here its right end is at -540,
        // beyond the card's left edge at -420. A wider row needs a larger offset to start fully
        // outside the card.
        hiddenPlace.Transform.LocalPosition = new Vector3(-900f, -30f, 0f);
        var holder = Child(card, "Slide in");
        // Held inactive while the tween and container are wired, so the container becomes active
        // only once its tweenTransform is set.
        holder.SetActive(false);
        var row = Child(holder, "Buttons");
        for (var i = 0; i < 3; i++)
        {
            var button = Sprite(row, "Preset " + (i + 1), atlas, UiStyleAtlas.Rounded12, 220, UiSpacing.SecondaryButtonHeight, new Vector2(-250f + 250f * i, 0f), 3, UiPalette.Accent);
            Label(button.SceneObject, "Caption", "PRESET " + (i + 1), UiTypeScale.Button, new Vector2(-100f, 20f), 200, UiPalette.TextPrimary, 4).Alignment = UiAlignment.Center;
        }

        var tween = row.AddComponent<TweenTransform>();
        tween.From = hiddenPlace.Transform;
        tween.To = shownPlace.Transform;
        tween.Duration = 0.4f;
        // Left off so that the row does not slide during the build; Start toggles the container
        // instead.
        tween.Enabled = false;
        SlideIn = holder.AddComponent<SlideInButtonContainer>();
        SlideIn.tweenTransform = tween;
        holder.SetActive(true);
    }

    private static void Boosts(SceneObject parent, UiAtlas atlas)
    {
        var card = Card(parent, atlas, "Boosts", new Vector2(500f, -300f), 720, 300);
        (string Player, int Boost)[] rows = [("Form", 3), ("Fitness", -2), ("Morale", 0)];
        for (var i = 0; i < rows.Length; i++)
        {
            // Gives 80, 10 and -60 from top to bottom. The boost object stays at the card's
            // centre, so its label uses the same y as the player's label.
            var y = 80f - 70f * i;
            Label(card, rows[i].Player, rows[i].Player, UiTypeScale.Body, new Vector2(-320f, y), 300, UiPalette.TextPrimary);
            var boost = Child(card, rows[i].Player + " boost").AddComponent<UIStrengthBoost>();
            // The label must be assigned before SetValue, which has this widget to show the number
            // on.
            boost.label = Label(boost.SceneObject, "Value", string.Empty, UiTypeScale.BodyStrong, new Vector2(100f, y), 200, UiPalette.TextPrimary);
            boost.SetValue(rows[i].Boost);
        }
    }

    /// <summary>
    /// Used for the clip region, the faces and the caption width together, so a page always fills
    /// the visible area.
    /// </summary>
    private const int PagerWidth = 400;
    private const int PagerHeight = 48;

    // A card of the newer components names itself in the player's language.
    private static SceneObject Card(SceneObject parent, UiAtlas atlas, string name, Vector2 centre, int width, int height, string headingKey)
    {
        var card = Card(parent, atlas, name, centre, width, height);
        // Relies on the other overload creating a child called "Heading"; renaming it there would
        // make this lookup yield null and fail. The upper-case text made from the name is then
        // replaced by the localized one, with upper case switched on before the key is set.
        var heading = card.Transform.Find("Heading")!.SceneObject;
        var localize = heading.AddComponent<UIExtendedLocalize>();
        localize.useUpperCase = true;
        localize.Key = headingKey;
        return card;
    }

    // A card takes the catalogue's card style, as a template builder applies a style.
    private static SceneObject Card(SceneObject parent, UiAtlas atlas, string name, Vector2 centre, int width, int height)
    {
        var card = Sprite(parent, name, atlas, UiStyleAtlas.Rounded20, width, height, centre, 1, UiPalette.Surface);
        var style = card.SceneObject.AddComponent<WidgetStyle>();
        style.styleName = StyleCatalogue.Card;
        style.Apply();
        // The top left corner sits L in from the left and M below the top. For a card of 720 by
        // 300 that is x = -360 + L and y = 150 - M.
        Label(card.SceneObject, "Heading", name.ToUpperInvariant(), UiTypeScale.Small, new Vector2(-width / 2f + UiSpacing.L, height / 2f - UiSpacing.M), width - 2 * UiSpacing.L, UiPalette.TextSecondary);
        return card.SceneObject;
    }

    /// <summary>
    /// Reports a device whose attitude and gravity stay fixed while its rotation rate swings, so
    /// the motion comes through the rate alone. It keeps no state: equal engine times give equal
    /// readings.
    /// </summary>
    private sealed class ScriptedSway : IMotionSensor
    {
        public Quaternion Attitude => Quaternion.Identity;

        /// <summary>
        /// The x rate swings within 0.8 over about 3.1 seconds and the y rate within 1.2 over about
        /// 4.8 seconds, starting at (0, 1.2, 0). Both average to zero over a period, so the turn
        /// sways back instead of building up, and the unequal periods keep the path from being a
        /// plain back-and-forth line.
        /// </summary>
        public Vector3 RotationRateUnbiased => new(0.8f * MathF.Sin(EngineTime.Time * 2f), 1.2f * MathF.Cos(EngineTime.Time * 1.3f), 0f);

        public Vector3 Gravity => new(0f, -1f, 0f);
    }
}
