using System.Numerics;
using Larkspire.Engine;
using Larkspire.Platform.Common;
using Larkspire.Ui;

namespace Larkspire.Desktop.Prompts;

/// <summary>
/// One prompt on screen: a dimmed backdrop that takes every click meant for the game, and a card with the
/// title, the text lines as plain text and one button per answer. Escape gives the back answer when the
/// prompt has one.
/// </summary>
public sealed class PromptOverlay : Behaviour
{
    public const string RootName = "Prompt Root";

    // Drawn above and hit before every root of the game.
    private const float CameraDepth = 1000f;
    private const int Padding = UiSpacing.XL;
    private const int ContentWidth = UiSpacing.DialogWidth - 2 * Padding;

    private static readonly string[] BackChoices = ["cancel", "close", "back"];

    private PromptSession? session;
    private Action<PromptOverlay>? onClosed;

    public PromptSession Session => session ?? throw new InvalidOperationException("the overlay shows no prompt");

    /// <summary>The answer Escape gives: the prompt's cancel, close or back choice; none if it has none.</summary>
    public string? BackChoice => Session.Request.Choices.FirstOrDefault(c => BackChoices.Contains(c, StringComparer.OrdinalIgnoreCase));

    internal static PromptOverlay Show(PromptSession session, UiAtlas atlas, Action<PromptOverlay> onClosed)
    {
        var root = new SceneObject(RootName).AddComponent<UiRoot>();
        Child(root.SceneObject, "Prompt Camera").AddComponent<UiCamera>().Depth = CameraDepth;
        var overlay = root.SceneObject.AddComponent<PromptOverlay>();
        overlay.session = session;
        overlay.onClosed = onClosed;
        UiEventSystem.Selected = null;
        overlay.Build(root, atlas);
        return overlay;
    }

    /// <summary>Answers with a choice as a person pressing its button would; a closed overlay ignores it.</summary>
    public void Choose(string choice)
    {
        if (session is null || session.IsAnswered)
        {
            return;
        }

        session.Answer(session.Request.DefaultAnswer(choice));
        Destroy(SceneObject);
        onClosed?.Invoke(this);
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.Escape) && BackChoice is { } back)
        {
            Choose(back);
        }
    }

    private void Build(UiRoot root, UiAtlas atlas)
    {
        var request = Session.Request;
        var backdrop = Widget<UiColorRect>(root.SceneObject, "Backdrop", 0, UiPalette.Dim);
        backdrop.SetAnchor(root.Transform, 0, 0, 0, 0);
        backdrop.AutoResizeBoxCollider = true;
        backdrop.SceneObject.AddComponent<UiBoxCollider>();

        var card = Child(root.SceneObject, "Card").AddComponent<UiPanel>();
        card.Depth = 1;
        var title = Label(card.SceneObject, "Title", request.Title, UiTypeScale.H2, UiPalette.TextPrimary);
        var body = Label(card.SceneObject, "Text", string.Join("\n", request.Lines), UiTypeScale.Body, UiPalette.TextSecondary);
        body.Overflow = UiOverflow.ResizeHeight;
        var titleHeight = UiTypeScale.H2.Size + UiTypeScale.H2.SpacingY;
        var bodyHeight = request.Lines.Count == 0 ? 0 : Math.Max((int)MathF.Ceiling(body.PrintedSize.Y), UiTypeScale.Body.Size);
        var height = Padding + titleHeight + UiSpacing.M + bodyHeight + UiSpacing.XL + UiSpacing.PrimaryButtonHeight + Padding;
        var top = height / 2f - Padding;
        title.Transform.LocalPosition = new Vector3(-ContentWidth / 2f, top, 0f);
        body.Transform.LocalPosition = new Vector3(-ContentWidth / 2f, top - titleHeight - UiSpacing.M, 0f);

        var frame = Sprite(card.SceneObject, "Frame", atlas, UiStyleAtlas.Rounded20, UiSpacing.DialogWidth, height, Vector2.Zero, 0, UiPalette.Surface);
        frame.Type = UiSpriteType.Sliced;
        Buttons(card.SceneObject, atlas, request.Choices, -height / 2f + Padding + UiSpacing.PrimaryButtonHeight / 2f);
    }

    private void Buttons(SceneObject card, UiAtlas atlas, IReadOnlyList<string> choices, float y)
    {
        var width = Math.Min(280, (ContentWidth - (choices.Count - 1) * UiSpacing.M) / Math.Max(1, choices.Count));
        var row = choices.Count * width + (choices.Count - 1) * UiSpacing.M;
        for (var i = 0; i < choices.Count; i++)
        {
            var choice = choices[i];
            var primary = i == 0;
            var x = -row / 2f + width / 2f + i * (width + UiSpacing.M);
            var face = Sprite(card, "Choice " + choice, atlas, UiStyleAtlas.Rounded12, width, UiSpacing.PrimaryButtonHeight, new Vector2(x, y), 2,
                primary ? UiPalette.Primary : UiPalette.SurfaceRaised);
            face.Type = UiSpriteType.Sliced;
            face.AutoResizeBoxCollider = true;
            face.SceneObject.AddComponent<UiBoxCollider>();
            var caption = Label(face.SceneObject, "Caption", choice, UiTypeScale.Button, primary ? UiPalette.TextOnPrimary : UiPalette.TextPrimary);
            caption.Depth = 3;
            caption.Alignment = UiAlignment.Center;
            caption.SetDimensions(width - 2 * UiSpacing.M, UiTypeScale.Button.Size + UiTypeScale.Button.SpacingY);
            caption.Transform.LocalPosition = new Vector3(-(width - 2 * UiSpacing.M) / 2f, (UiTypeScale.Button.Size + UiTypeScale.Button.SpacingY) / 2f, 0f);
            var button = face.SceneObject.AddComponent<UiButton>();
            button.TweenTarget = face;
            button.DefaultColor = face.Color;
            button.HoverColor = primary ? UiPalette.PrimaryHover : UiPalette.Stroke;
            button.PressedColor = primary ? UiPalette.PrimaryPressed : UiPalette.RowAlt;
            button.Duration = UiSpacing.ButtonTransition;
            button.OnClick.Add(() => Choose(choice));
        }
    }

    // Texts come from outside the game, so markup in them is shown as typed.
    private static UiLabel Label(SceneObject parent, string name, string text, UiTextStyle style, Color colour)
    {
        var label = Widget<UiLabel>(parent, name, 1, colour);
        style.ApplyTo(label);
        label.SupportMarkup = false;
        label.Pivot = UiPivot.TopLeft;
        label.Overflow = UiOverflow.ShrinkContent;
        label.SetDimensions(ContentWidth, style.Size + style.SpacingY);
        label.Text = text;
        return label;
    }

    private static UiSprite Sprite(SceneObject parent, string name, UiAtlas atlas, string sprite, int width, int height, Vector2 position, int depth, Color colour)
    {
        var widget = Widget<UiSprite>(parent, name, depth, colour);
        widget.Atlas = atlas;
        widget.SpriteName = sprite;
        widget.SetDimensions(width, height);
        widget.Transform.LocalPosition = new Vector3(position, 0f);
        return widget;
    }

    private static T Widget<T>(SceneObject parent, string name, int depth, Color colour)
        where T : UiWidget, new()
    {
        var widget = Child(parent, name).AddComponent<T>();
        widget.Depth = depth;
        widget.Color = colour;
        return widget;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
