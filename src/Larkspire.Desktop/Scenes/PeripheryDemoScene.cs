using System.Numerics;
using Assets.Scripts.util.NGUI;
using Assets.Scripts.util.view;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.tutorial.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.ui.styles;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view.ui;
using com.quorvane.r7k.ui.styles;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The small components side by side: spinners on a button and a tile, a tab bar, the tooltip opened from each half,
/// a slide-in button row, strength boosts and a 3D text wrapped by the text render helper. Shown by "--scene periphery-demo".
/// </summary>
public sealed class PeripheryDemoScene : Behaviour
{
    public const string SceneName = "periphery-demo";
    public const string WrappedText = "A CARD TEXT IN THE WORLD, WRAPPED BY THE TEXT RENDER HELPER TO ITS WIDTH";
    /// <summary>In the helper's measured units (character size 1): about 7 world units at the card's size of 0.15.</summary>
    public const float WrapWidth = 46f;
    public const int TooltipWidth = 360;

    private readonly List<(UITooltipExtented Tooltip, string Text, float ScreenShare)> tooltips = [];

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public SlideInButtonContainer? SlideIn { get; private set; }

    public TextMesh? CardText { get; private set; }

    public static PeripheryDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        GameResources.Register();
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<PeripheryDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var atlas = UiStyleAtlas.Build();
        scene.BuildWorld(root);
        scene.BuildTree(root, atlas);
        return scene;
    }

    protected override void Start()
    {
        foreach (var (tooltip, text, share) in tooltips)
        {
            tooltip.ShowAt(text, new Vector2(Screen.Width * share, Screen.Height * 0.47f));
        }

        SlideIn?.Toggle();
        if (CardText is not null)
        {
            CardText.Text = TextRenderHelper.Instance.BreakText(WrappedText, CardText, WrapWidth);
        }
    }

    protected override void OnDraw(IRenderer renderer)
    {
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
        cameraObject.Transform.Position = new Vector3(0f, 0f, -20f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.BackgroundColor = UiPalette.Bg;
        camera.FieldOfView = 40f;
        root.SceneObject.AddComponent<AspectRatioAdjuster>();

        var card = new SceneObject("Card Text");
        card.Transform.Position = new Vector3(5.4f, 5.2f, 0f);
        CardText = card.AddComponent<TextMesh>();
        CardText.Font = Font.Load(UiFont.Default.Path);
        CardText.FontSize = 48;
        CardText.CharacterSize = 0.15f;
        CardText.Color = UiPalette.Gold;
    }

    private void BuildTree(UiRoot root, UiAtlas atlas)
    {
        var panel = Child(root.SceneObject, "Demo").AddComponent<UiPanel>();
        Label(panel.SceneObject, "Title", "Small components", UiTypeScale.H1, new Vector2(-900f, 500f), 900, UiPalette.TextPrimary);
        Spinners(panel.SceneObject, atlas);
        Tabs(panel.SceneObject, atlas);
        Tooltip(root, atlas, "Tooltip left half", "OPENS TO THE RIGHT", 0.25f);
        Tooltip(root, atlas, "Tooltip right half", "OPENS TO THE LEFT", 0.75f);
        SlideInRow(panel.SceneObject, atlas);
        Boosts(panel.SceneObject, atlas);
    }

    private static void Spinners(SceneObject parent, UiAtlas atlas)
    {
        var card = Card(parent, atlas, "Spinners", new Vector2(-660f, 220f), 480, 420);
        var button = Sprite(card, "Button", atlas, UiStyleAtlas.Rounded12, 360, UiSpacing.PrimaryButtonHeight, new Vector2(0f, 100f), 3, UiPalette.Primary);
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
        bar.onChangeTab = content => shown.Text = "Shows " + content?.Name;
        string[] names = ["Squad", "Lineup", "Tactics"];
        for (var i = 0; i < names.Length; i++)
        {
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
            button.OnClick.Add(UiEventDelegate.Bind(tab, nameof(UITabElement.onSelect), t => t.onSelect()));
            bar.tabs.Add(tab);
        }
    }

    private void Tooltip(UiRoot root, UiAtlas atlas, string name, string text, float screenShare)
    {
        var tooltip = Child(root.SceneObject, name).AddComponent<UITooltipExtented>();
        tooltip.SceneObject.AddComponent<UiPanel>().Depth = 20;
        tooltip.tooltipLeft = TooltipVariant(tooltip.SceneObject, atlas, "Left", UiPivot.TopRight, -TooltipWidth - UiSpacing.M);
        tooltip.tooltipRight = TooltipVariant(tooltip.SceneObject, atlas, "Right", UiPivot.TopLeft, UiSpacing.M);
        tooltips.Add((tooltip, text, screenShare));
    }

    // A bubble beside the touch: the label sits under the same parent as its background, its pivot at the top.
    private static SceneObject TooltipVariant(SceneObject parent, UiAtlas atlas, string name, UiPivot side, float x)
    {
        var variant = Child(parent, name);
        variant.Transform.LocalPosition = new Vector3(x + TooltipWidth / 2f, 0f, 0f);
        var label = Widget<UiLabel>(variant, "Text", 3, UiPalette.TextPrimary);
        UiTypeScale.BodyStrong.ApplyTo(label);
        label.Pivot = UiPivot.Top;
        label.Alignment = UiAlignment.Center;
        label.SetDimensions(TooltipWidth, UiTypeScale.BodyStrong.Size);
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
        hiddenPlace.Transform.LocalPosition = new Vector3(-900f, -30f, 0f);
        var holder = Child(card, "Slide in");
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
            var y = 80f - 70f * i;
            Label(card, rows[i].Player, rows[i].Player, UiTypeScale.Body, new Vector2(-320f, y), 300, UiPalette.TextPrimary);
            var boost = Child(card, rows[i].Player + " boost").AddComponent<UIStrengthBoost>();
            boost.label = Label(boost.SceneObject, "Value", string.Empty, UiTypeScale.BodyStrong, new Vector2(100f, y), 200, UiPalette.TextPrimary);
            boost.SetValue(rows[i].Boost);
        }
    }

    // A card takes the catalogue's card style, as a template builder applies a style.
    private static SceneObject Card(SceneObject parent, UiAtlas atlas, string name, Vector2 centre, int width, int height)
    {
        var card = Sprite(parent, name, atlas, UiStyleAtlas.Rounded20, width, height, centre, 1, UiPalette.Surface);
        var style = card.SceneObject.AddComponent<WidgetStyle>();
        style.styleName = StyleCatalogue.Card;
        style.Apply();
        Label(card.SceneObject, "Heading", name.ToUpperInvariant(), UiTypeScale.Small, new Vector2(-width / 2f + UiSpacing.L, height / 2f - UiSpacing.M), width - 2 * UiSpacing.L, UiPalette.TextSecondary);
        return card.SceneObject;
    }
}
