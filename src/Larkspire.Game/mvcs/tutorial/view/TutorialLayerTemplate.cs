/*
 * Assembles the tutorial layer in code and wires its components to each other. Build registers the
 * bubble templates, creates the cover, step container, pointer and root panel under one layer
 * panel, and then gives the same parts and loaded templates to a guided view and a context help
 * view on the layer object. Bubble is the factory behind all four templates, which differ only in
 * name and size. It creates text, character, background and continue button around one root rect
 * and connects the button's tweens and click.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.home.view.ui;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>
/// The tutorial layer of the game scene, above the screens and the header and below the overlays: the cover, the
/// step container with the pointer, the root that lifted indicators move under, and one bubble template per side.
/// </summary>
public static class TutorialLayerTemplate
{
    public const string LayerName = "Tutorial";
    public const string CoverName = "Cover";
    public const string PointerName = "Pointer";
    public const string StepContainerName = "StepContainer";
    public const string RootName = "TutorialRoot";
    public const string ContinueName = "Continue";
    public const string BodyName = "Body";
    public const string CharacterName = "Character";
    public const string ContinueKey = "tutorial_continue";
    public const string TopPath = "Prefabs/Tutorial/TutorialStepTop";
    public const string BottomPath = "Prefabs/Tutorial/TutorialStepBottom";
    public const string FloatLeftPath = "Prefabs/Tutorial/TutorialStepFloatLeft";
    public const string FloatRightPath = "Prefabs/Tutorial/TutorialStepFloatRight";
    public const int LayerDepth = 300;
    /// <summary>
    /// Above LayerDepth, so indicators moved under the root come out over the cover, which belongs
    /// to the layer's own panel.
    /// </summary>
    public const int RootDepth = 310;
    public const int BandHeight = 150;
    public const int FloatWidth = 900;
    public const int FloatHeight = 320;
    public const int TextMargin = 40;
    public const int ContinueWidth = 320;
    public const int ContinueHeight = 80;

    /// <summary>
    /// Stores a factory per path with the atlas captured in it. Top and bottom are bands as wide as
    /// the reference screen, both float templates measure 900 by 320, and where a bubble finally
    /// sits is not decided here.
    /// </summary>
    public static void Register(UiAtlas atlas)
    {
        UiTemplates.Register(TopPath, () => Bubble(UiTemplates.NameOf(TopPath), atlas, ScreenRegions.ReferenceWidth, BandHeight));
        UiTemplates.Register(BottomPath, () => Bubble(UiTemplates.NameOf(BottomPath), atlas, ScreenRegions.ReferenceWidth, BandHeight));
        UiTemplates.Register(FloatLeftPath, () => Bubble(UiTemplates.NameOf(FloatLeftPath), atlas, FloatWidth, FloatHeight));
        UiTemplates.Register(FloatRightPath, () => Bubble(UiTemplates.NameOf(FloatRightPath), atlas, FloatWidth, FloatHeight));
    }

    /// <summary>Builds the layer under the UI root; the view's mediator binds it when the game context runs.</summary>
    public static TutorialStepView Build(SceneObject ui, Behaviour uiRoot, UiAtlas atlas, HeaderView? header)
    {
        // Has to run before the Load calls further down, which ask for the paths registered here.
        Register(atlas);
        var layer = UiBuilder.Under(ui, LayerName).Add<UiPanel>(panel => panel.Depth = LayerDepth).Object;
        // Zero offsets on all four sides make the layer fill the UI root.
        layer.GetComponent<UiPanel>()!.SetAnchor(uiRoot.Transform, 0, 0, 0, 0);

        // UICover goes on last, because its OnCreate fetches the texture, the collider and the
        // drag scroll view from this same object and leaves out the setup of those it does not
        // find.
        var cover = UiBuilder.Under(layer, CoverName)
            .Add<UiTexture>(texture =>
            {
                texture.MainTexture = TutorialAtlas.CoverTexture();
                // Only a starting point: UICover copies this material and writes its hole and tint
                // to the copy.
                texture.Material = new Material(Shader.Find(BuiltInShaders.UiCover)!);
                texture.Depth = 0;
            })
            .Stretch()
            .Add<BoxCollider>()
            .Add<SingleAxisDragScrollView>()
            .Add<UICover>(out var uiCover, c => c.header = header)
            .Object;
        _ = cover;

        // A sprite without a picture: it draws nothing and, unlike a see-through rect, passes full alpha on.
        // Bubbles stay below the header's strip, so the header's own buttons stay readable.
        var container = UiBuilder.Under(layer, StepContainerName)
            .Add<UiSprite>()
            .Stretch(top: -ScreenRegions.HeaderHeight)
            .Object;
        var pointer = UiBuilder.Under(layer, PointerName)
            .Add<UiTexture>(texture =>
            {
                texture.MainTexture = TutorialAtlas.PointerTexture();
                texture.Color = UiPalette.Gold;
                // Higher than the cover's 0 and the 10 to 14 used inside a bubble, so the pointer
                // is not hidden by either.
                texture.Depth = 50;
                texture.SetDimensions(TutorialAtlas.PointerSize, TutorialAtlas.PointerSize);
            })
            .Add<TweenPosition>(tween => tween.Duration = 0.8f)
            .Add<UIDynamicPointer>(out var uiPointer)
            .Object;
        _ = pointer;

        // A panel of its own gives the root a separate depth; ActivateTutorialRoot makes it
        // reachable through its static Instance.
        UiBuilder.Under(layer, RootName).Add<UiPanel>(panel => panel.Depth = RootDepth).Add<ActivateTutorialRoot>();

        var view = layer.AddComponent<TutorialStepView>();
        view.cover = uiCover;
        view.pointer = uiPointer;
        view.stepContainer = container;
        view.stepPrefabTop = UiTemplates.Load(TopPath);
        view.stepPrefabBottom = UiTemplates.Load(BottomPath);
        view.stepPrefabFloatLeft = UiTemplates.Load(FloatLeftPath);
        view.stepPrefabFloatRight = UiTemplates.Load(FloatRightPath);

        // Context help shows its bubbles the same way, on the same cover and pointer; it only runs once the guided
        // tutorial is over, so the two never show at once.
        var help = layer.AddComponent<ContextTutorialStepView>();
        help.cover = uiCover;
        help.pointer = uiPointer;
        help.stepContainer = container;
        // Takes the templates the guided view has already loaded, so both views work from the same
        // four objects.
        help.stepPrefabTop = view.stepPrefabTop;
        help.stepPrefabBottom = view.stepPrefabBottom;
        help.stepPrefabFloatLeft = view.stepPrefabFloatLeft;
        help.stepPrefabFloatRight = view.stepPrefabFloatRight;

        return view;
    }

    /// <summary>A bubble: its text on a growing background, the guide character beside it, the continue button below.</summary>
    public static SceneObject Bubble(string name, UiAtlas atlas, int width, int height)
    {
        var root = UiBuilder.Create(name)
            .Add<UiSprite>(out var rect, r => r.SetDimensions(width, height))
            .Add<TweenAlpha>(out var appear, tween =>
            {
                tween.From = 0f;
                tween.To = 1f;
                tween.Duration = 0.2f;
            })
            .Object;
        // Kept inactive during assembly, so that the OnEnable of a part does not run before its
        // fields are set. TutorialButtonTweenBehaviour, for one, would find null tweens there and
        // never start its fade-in.
        root.SetActive(false);
        var bubble = root.AddComponent<UITutorialStep>();
        bubble.rect = rect;
        bubble.ownTween = appear;

        UiBuilder.Under(root, CharacterName)
            .Add<UiSprite>(out var character, sprite =>
            {
                sprite.Atlas = TutorialAtlas.Build();
                sprite.SpriteName = TutorialAtlas.TutorialGirl;
                sprite.Color = UiPalette.Accent;
                sprite.Depth = 12;
                sprite.Pivot = UiPivot.BottomLeft;
                sprite.SetDimensions(TutorialAtlas.CharacterWidth, TutorialAtlas.CharacterHeight);
                // Left and right both hang on the rect's left edge, at 40 and 240, which keeps the
                // character 200 wide however wide the bubble is.
                sprite.LeftAnchor.Set(rect.Transform, 0f, TextMargin);
                sprite.RightAnchor.Set(rect.Transform, 0f, TextMargin + TutorialAtlas.CharacterWidth);
                sprite.BottomAnchor.Set(rect.Transform, 0f, 0);
                // Top and bottom both hang on the rect's bottom edge, so the height stays 240. In
                // a band of 150 the character therefore rises 90 above the rect.
                sprite.TopAnchor.Set(rect.Transform, 0f, TutorialAtlas.CharacterHeight);
            });
        bubble.tutorialCharacter = character;

        // Two margins plus the character's width: 80 + 200 = 280, which leaves a gap of 40 between
        // the character's right edge at 240 and the text.
        var textLeft = TextMargin * 2 + TutorialAtlas.CharacterWidth;
        UiBuilder.Under(root, BodyName)
            .Add<UiLabel>(out var label, l =>
            {
                UiTypeScale.Body.ApplyTo(l);
                l.Color = UiPalette.TextPrimary;
                l.Depth = 11;
                l.Alignment = UiAlignment.Left;
                l.Pivot = UiPivot.Top;
                l.Overflow = UiOverflow.ResizeHeight;
                // The width agrees with the two side anchors below: in a 900 wide bubble it is 900
                // - 280 - 80 = 540, from 280 to 820. The 40 is just a first height, since the
                // label grows with its text.
                l.SetDimensions(width - textLeft - TextMargin * 2, 40);
                l.LeftAnchor.Set(rect.Transform, 0f, textLeft);
                l.RightAnchor.Set(rect.Transform, 1f, -TextMargin * 2);
                l.TopAnchor.Set(rect.Transform, 1f, -TextMargin);
            })
            .Add<UIExtendedLocalize>(out var body)
            .Add<UiTypewriter>(t => t.CharactersPerSecond = 45f);
        bubble.body = body;

        UiBuilder.Under(root, "Background")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 10, width, height))
            .Add<UIDynamicTextBackground>(background =>
            {
                // The background is measured from the label, not from the root rect, so it grows
                // with the text. The left margin of 280 - 40 = 240 carries it back behind the
                // character to 40 from the rect's left edge; on the right it ends 40 before the
                // edge as well.
                background.label = label;
                background.topMargin = TextMargin;
                background.leftMargin = textLeft - TextMargin;
                background.rightMargin = TextMargin;
            });

        var button = MoneyScreenParts.Button(root, atlas, ContinueName, ContinueKey, Vector3.Zero, ContinueWidth, ContinueHeight);
        var face = button.GetComponent<UiSprite>()!;
        // Face 13 and caption 14 lie over background 10, text 11 and character 12, so the button
        // stays visible where they overlap.
        face.Depth = 13;
        // The right edge lines up with the text's right edge. In a 900 wide bubble the button runs
        // from 500 to 820.
        face.LeftAnchor.Set(rect.Transform, 1f, -TextMargin * 2 - ContinueWidth);
        face.RightAnchor.Set(rect.Transform, 1f, -TextMargin * 2);
        // Hung on the label's bottom edge, so a longer text pushes the button down: it starts 40
        // below the text and ends 120 below it.
        face.TopAnchor.Set(label.Transform, 0f, -TextMargin);
        face.BottomAnchor.Set(label.Transform, 0f, -TextMargin - ContinueHeight);
        var caption = button.GetComponentInChildren<UiLabel>(true)!;
        caption.Depth = 14;
        var uiButton = button.AddComponent<UiButton>();
        ScreenParts.Tint(uiButton, UiPalette.Primary);
        // The bubble is handed over as the bound target, which lets the lambda be static and
        // capture nothing.
        uiButton.OnClick.Add(UiEventDelegate.Bind(bubble, nameof(UITutorialStep.OnClick), static b => b.OnClick()));
        var fadeIn = button.AddComponent<TweenAlpha>();
        fadeIn.Duration = 0.25f;
        fadeIn.From = 0f;
        var pulse = button.AddComponent<TweenScale>();
        pulse.Duration = 0.9f;
        pulse.Style = UiTweenStyle.PingPong;
        // Swells the button by 4 percent, from 320 to about 333 wide, and back, as the style is
        // PingPong.
        pulse.To = new Vector3(1.04f, 1.04f, 1f);
        var fadeOut = button.AddComponent<TweenAlpha>();
        fadeOut.Duration = 0.2f;
        fadeOut.To = 0f;
        var fade = button.AddComponent<TutorialButtonTweenBehaviour>();
        (fade.button, fade.fadeIn, fade.pingPong, fade.fadeOut) = (uiButton, fadeIn, pulse, fadeOut);
        // These two hooks drive the sequence: the end of the fade-in enables the button and starts
        // the pulse, the end of the fade-out switches the button's object off. The pulse needs
        // none, because it repeats until it is stopped.
        fadeIn.OnFinished.Add(UiEventDelegate.Bind(fade, nameof(TutorialButtonTweenBehaviour.OnFadeInTweenFinished), static f => f.OnFadeInTweenFinished()));
        fadeOut.OnFinished.Add(UiEventDelegate.Bind(fade, nameof(TutorialButtonTweenBehaviour.OnFadeOutTweenFinished), static f => f.OnFadeOutTweenFinished()));
        // All three tweens start switched off, as the behaviour's OnEnable decides which one
        // plays; otherwise both alpha tweens could work on the button together.
        fadeIn.Enabled = pulse.Enabled = fadeOut.Enabled = false;
        bubble.continueButton = uiButton;
        bubble.continueButtonLabel = caption;

        // Activated only now that everything is wired, which lets the OnEnable methods find their
        // fields filled.
        root.SetActive(true);
        return root;
    }

    /// <summary>The template of a side, as the step display chooses it.</summary>
    public static string PathOf(TutorialStepSide side) => side switch
    {
        TutorialStepSide.top => TopPath,
        TutorialStepSide.bottom => BottomPath,
        TutorialStepSide.floatLeft => FloatLeftPath,
        _ => FloatRightPath,
    };
}
