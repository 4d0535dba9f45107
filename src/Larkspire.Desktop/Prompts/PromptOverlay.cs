/*
 * Puts one PromptSession on screen and turns the player's choice into its answer. Show creates the
 * root, stores the session and the callback, and then lets Build lay out the card from the
 * request. Buttons and Escape both end in Choose, which collects the ticked options and the
 * field's text, answers the session, destroys the root and finally calls the callback. An overlay
 * serves a single session.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Platform.Common;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Prompts;

/// <summary>
/// One prompt on screen: a dimmed backdrop that takes every click meant for the game, and a card with the
/// title, the text lines as plain text, a checkbox per option, the text field if asked for, and one button
/// per answer. Escape gives the back answer when the prompt has one.
/// </summary>
public sealed class PromptOverlay : Behaviour
{
    public const string RootName = "Prompt Root";

    // Drawn above and hit before every root of the game.
    private const float CameraDepth = 1000f;
    private const int Padding = UiSpacing.XL;
    private const int ContentWidth = UiSpacing.DialogWidth - 2 * Padding;
    private const int CheckboxSize = UiSpacing.MinTouchTarget;
    private const int FieldHeight = 72;
    private const int FieldLimit = 200;

    /// <summary>
    /// Matched without regard to case. The prompt's own order decides, not this one: with the
    /// choices "Close" and "Cancel", Escape gives "Close", in the prompt's spelling.
    /// </summary>
    private static readonly string[] BackChoices = ["cancel", "close", "back"];

    /// <summary>
    /// Option names beside their toggles, because the answer reports names and a toggle does not
    /// carry one here.
    /// </summary>
    private readonly List<(string Name, UiToggle Toggle)> checkboxes = [];
    private PromptSession? session;
    /// <summary>
    /// Null when the request has no text field; the answer then holds an empty string.
    /// </summary>
    private UiInput? field;
    private Action<PromptOverlay>? onClosed;

    public PromptSession Session => session ?? throw new InvalidOperationException("the overlay shows no prompt");

    // The answer Escape gives: the prompt's cancel, close or back choice; none if it has none.
    private string? BackChoice => Session.Request.Choices.FirstOrDefault(c => BackChoices.Contains(c, StringComparer.OrdinalIgnoreCase));

    internal static PromptOverlay Show(PromptSession session, UiAtlas atlas, Action<PromptOverlay> onClosed)
    {
        var root = new SceneObject(RootName).AddComponent<UiRoot>();
        // The prompt survives a scene change, so the session can still be answered afterwards.
        DontDestroyOnLoad(root.SceneObject);
        Child(root.SceneObject, "Prompt Camera").AddComponent<UiCamera>().Depth = CameraDepth;
        // The overlay sits on the root itself, so destroying its own object in Choose removes the
        // camera, backdrop and card too.
        var overlay = root.SceneObject.AddComponent<PromptOverlay>();
        overlay.session = session;
        overlay.onClosed = onClosed;
        // Takes the keyboard from a field of the game behind the prompt.
        UiEventSystem.Selected = null;
        // Comes after the session is stored, since Build reads it through Session, which throws
        // while it is null.
        overlay.Build(root, atlas);
        return overlay;
    }

    // A closed overlay ignores further presses, so a prompt takes one answer however fast the clicks come.
    private void Choose(string choice)
    {
        if (session is null || session.IsAnswered)
        {
            return;
        }

        // Read before the root is destroyed. Names are compared exactly, so "Save" and "save" stay
        // apart, while two ticked options of the same name become one entry.
        var ticked = checkboxes.Where(c => c.Toggle.Value).Select(c => c.Name).ToHashSet(StringComparer.Ordinal);
        session.Answer(new PromptAnswer(choice, ticked, field?.Value ?? string.Empty));
        Destroy(SceneObject);
        // Last, so the callback finds the session already answered.
        onClosed?.Invoke(this);
    }

    protected override void Update()
    {
        // Escape in the text field only leaves the field.
        if (Input.GetKeyDown(KeyCode.Escape) && !UiInput.KeyboardCaptured && BackChoice is { } back)
        {
            Choose(back);
        }
    }

    private void Build(UiRoot root, UiAtlas atlas)
    {
        var request = Session.Request;
        var backdrop = Widget<UiColorRect>(root.SceneObject, "Backdrop", 0, UiPalette.Dim);
        backdrop.SetAnchor(root.Transform, 0, 0, 0, 0);
        Touchable(backdrop);

        var card = Child(root.SceneObject, "Card").AddComponent<UiPanel>();
        card.Depth = 1;
        // Title and body are created before they have a place: the card's height depends on how
        // tall the body prints, and the positions depend on that height.
        var title = Label(card.SceneObject, "Title", request.Title, UiTypeScale.H2, UiPalette.TextPrimary);
        var body = Label(card.SceneObject, "Text", string.Join("\n", request.Lines), UiTypeScale.Body, UiPalette.TextSecondary);
        // Replaces the shrinking that Label sets, so long text makes the card taller instead of
        // smaller to read; it must precede the reading of PrintedSize below.
        body.Overflow = UiOverflow.ResizeHeight;
        var titleHeight = UiTypeScale.H2.Size + UiTypeScale.H2.SpacingY;
        // No lines take no height; otherwise at least one line's size is reserved, even if the
        // text prints as nothing.
        var bodyHeight = request.Lines.Count == 0 ? 0 : Math.Max((int)MathF.Ceiling(body.PrintedSize.Y), UiTypeScale.Body.Size);
        var optionsHeight = request.CheckboxOptions.Count * (CheckboxSize + UiSpacing.S);
        var fieldHeight = request.HasTextField ? FieldHeight + UiSpacing.M : 0;
        // The sum mirrors the steps that y takes below. A new block needs its height added here
        // and taken from y there, or the content and the buttons will overlap.
        var height = Padding + titleHeight + UiSpacing.M + bodyHeight + UiSpacing.L + optionsHeight + fieldHeight + UiSpacing.L
            + UiSpacing.PrimaryButtonHeight + Padding;
        // The card is centred on its origin, so a height of 600 puts the top edge at 300, and y
        // starts one padding below that.
        var y = height / 2f - Padding;
        title.Transform.LocalPosition = new Vector3(-ContentWidth / 2f, y, 0f);
        y -= titleHeight + UiSpacing.M;
        body.Transform.LocalPosition = new Vector3(-ContentWidth / 2f, y, 0f);
        y -= bodyHeight + UiSpacing.L;

        var frame = Sprite(card.SceneObject, "Frame", atlas, UiStyleAtlas.Rounded20, UiSpacing.DialogWidth, height, Vector2.Zero, 0, UiPalette.Surface);
        frame.Type = UiSpriteType.Sliced;
        foreach (var option in request.CheckboxOptions)
        {
            // Sprites are placed by their centre while y marks a top edge, hence the half size.
            checkboxes.Add((option.Name, Checkbox(card.SceneObject, atlas, option, y - CheckboxSize / 2f)));
            y -= CheckboxSize + UiSpacing.S;
        }

        if (request.HasTextField)
        {
            // y is not lowered after the field, because the buttons are measured from the card's
            // bottom edge.
            field = Field(card.SceneObject, atlas, y - FieldHeight / 2f);
        }

        Buttons(card.SceneObject, atlas, request.Choices, -height / 2f + Padding + UiSpacing.PrimaryButtonHeight / 2f);
    }

    private static UiToggle Checkbox(SceneObject card, UiAtlas atlas, PromptOption option, float y)
    {
        var left = -ContentWidth / 2f;
        var box = Sprite(card, "Option " + option.Name, atlas, UiStyleAtlas.Rounded12Outline, CheckboxSize, CheckboxSize,
            new Vector2(left + CheckboxSize / 2f, y), 2, UiPalette.Stroke);
        box.Type = UiSpriteType.Sliced;
        Touchable(box);
        var tick = Sprite(box.SceneObject, "Tick", atlas, UiStyleAtlas.Check, CheckboxSize, CheckboxSize, Vector2.Zero, 3, UiPalette.Positive);
        var caption = Label(box.SceneObject, "Caption", option.Name, UiTypeScale.Body, UiPalette.TextPrimary);
        // The caption starts one gap right of the box and takes the width that remains, so it ends
        // at the content's right edge.
        caption.SetDimensions(ContentWidth - CheckboxSize - UiSpacing.M, UiTypeScale.Body.Size + UiTypeScale.Body.SpacingY);
        caption.Transform.LocalPosition = new Vector3(CheckboxSize / 2f + UiSpacing.M, (UiTypeScale.Body.Size + UiTypeScale.Body.SpacingY) / 2f, 0f);
        var toggle = box.SceneObject.AddComponent<UiToggle>();
        toggle.ActiveSprite = tick;
        // The option's default decides the first state, so an option the player leaves alone is
        // reported by that default.
        toggle.StartsActive = option.CheckedByDefault;
        toggle.InstantTween = true;
        return toggle;
    }

    private static UiInput Field(SceneObject card, UiAtlas atlas, float y)
    {
        var frame = Sprite(card, "Field", atlas, UiStyleAtlas.Rounded12, ContentWidth, FieldHeight, new Vector2(0f, y), 2, UiPalette.Bg);
        frame.Type = UiSpriteType.Sliced;
        Touchable(frame);
        var outline = Sprite(frame.SceneObject, "Outline", atlas, UiStyleAtlas.Rounded12Outline, ContentWidth, FieldHeight, Vector2.Zero, 3, UiPalette.Stroke);
        outline.Type = UiSpriteType.Sliced;
        var text = Label(frame.SceneObject, "Text", string.Empty, UiTypeScale.Body, UiPalette.TextPrimary);
        text.Depth = 4;
        // Replaces the shrinking from Label, so the letters keep their size however much is typed.
        text.Overflow = UiOverflow.ClampContent;
        text.SetDimensions(ContentWidth - 2 * UiSpacing.M, UiTypeScale.Body.Size + UiTypeScale.Body.SpacingY);
        text.Transform.LocalPosition = new Vector3(-ContentWidth / 2f + UiSpacing.M, (UiTypeScale.Body.Size + UiTypeScale.Body.SpacingY) / 2f, 0f);
        var caret = Widget<UiColorRect>(frame.SceneObject, "Caret", 5, UiPalette.Accent);
        caret.SetDimensions(3, 40);
        var input = frame.SceneObject.AddComponent<UiInput>();
        input.Label = text;
        input.Caret = caret;
        input.DefaultText = "Text for the answer (optional)";
        input.DefaultColor = UiPalette.TextDisabled;
        input.ActiveTextColor = UiPalette.TextPrimary;
        input.CharacterLimit = FieldLimit;
        return input;
    }

    private void Buttons(SceneObject card, UiAtlas atlas, IReadOnlyList<string> choices, float y)
    {
        // Buttons are 280 wide until the row gets too full. Were the content 600 wide and the gap
        // 16, two would keep 280, while three would get (600 - 32) / 3 = 189, rounded down. The
        // lower bound of 1 avoids a division by zero when there are no choices.
        var width = Math.Min(280, (ContentWidth - (choices.Count - 1) * UiSpacing.M) / Math.Max(1, choices.Count));
        var row = choices.Count * width + (choices.Count - 1) * UiSpacing.M;
        for (var i = 0; i < choices.Count; i++)
        {
            // A copy per turn for the click handler: a handler that captured i would see its final
            // value, past the end of the list.
            var choice = choices[i];
            var primary = i == 0;
            // Centres the row on the card. Two buttons of 280 with a gap of 16 make a row of 576,
            // with centres at -148 and 148.
            var x = -row / 2f + width / 2f + i * (width + UiSpacing.M);
            var face = Sprite(card, "Choice " + choice, atlas, UiStyleAtlas.Rounded12, width, UiSpacing.PrimaryButtonHeight, new Vector2(x, y), 2,
                primary ? UiPalette.Primary : UiPalette.SurfaceRaised);
            face.Type = UiSpriteType.Sliced;
            Touchable(face);
            var caption = Label(face.SceneObject, "Caption", choice, UiTypeScale.Button, primary ? UiPalette.TextOnPrimary : UiPalette.TextPrimary);
            caption.Depth = 3;
            caption.Alignment = UiAlignment.Center;
            caption.SetDimensions(width - 2 * UiSpacing.M, UiTypeScale.Button.Size + UiTypeScale.Button.SpacingY);
            // Labels are placed by their top left corner, so half the width and half a line of
            // offset centre the caption on the button.
            caption.Transform.LocalPosition = new Vector3(-(width - 2 * UiSpacing.M) / 2f, (UiTypeScale.Button.Size + UiTypeScale.Button.SpacingY) / 2f, 0f);
            var button = face.SceneObject.AddComponent<UiButton>();
            button.TweenTarget = face;
            // Starts from the colour the face was drawn with, so the primary button and the others
            // each return to their own after a hover or press.
            button.DefaultColor = face.Color;
            button.HoverColor = primary ? UiPalette.PrimaryHover : UiPalette.Stroke;
            button.PressedColor = primary ? UiPalette.PrimaryPressed : UiPalette.RowAlt;
            button.Duration = UiSpacing.ButtonTransition;
            button.OnClick.Add(() => Choose(choice));
        }
    }

    private static void Touchable(UiWidget widget)
    {
        widget.SceneObject.AddComponent<BoxCollider>();
        // The collider follows the widget's size, so callers need not set it, also for the
        // backdrop that stretches with the root.
        widget.AutoResizeBoxCollider = true;
    }

    // Texts come from outside the game, so markup in them is shown as typed.
    private static UiLabel Label(SceneObject parent, string name, string text, UiTextStyle style, Color colour)
    {
        var label = Widget<UiLabel>(parent, name, 1, colour);
        style.ApplyTo(label);
        label.SupportMarkup = false;
        label.Pivot = UiPivot.TopLeft;
        // The default is a one-line box that shrinks longer text; the body and the text field set
        // another overflow afterwards.
        label.Overflow = UiOverflow.ShrinkContent;
        label.SetDimensions(ContentWidth, style.Size + style.SpacingY);
        label.Text = text;
        return label;
    }
}
