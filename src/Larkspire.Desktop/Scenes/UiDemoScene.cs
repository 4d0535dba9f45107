/*
 * Builds a demo form in code and reacts to its two buttons. Build creates the root, adds the scene
 * component and has BuildTree lay out the card; static helpers assemble each composite control
 * from sprites, labels and a behaviour component. BuildTree keeps the name input, progress bar and
 * status label in fields, which Save and Reset read and change when their buttons are clicked. The
 * difficulty is held in no field: Save asks toggle group 1 for it. OnDraw only matters at the end
 * of a run, when it may save a picture.
 */
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The toolkit's demo: one card with labels, sprites, buttons, a toggle group, a progress bar and an
/// input field, all from the style kit. Shown by "--scene ui-demo".
/// </summary>
public sealed class UiDemoScene : Behaviour
{
    public const string SceneName = "ui-demo";

    /// <summary>
    /// These three stay null from the moment the component is added until BuildTree assigns them,
    /// which is why Save and Reset check for null.
    /// </summary>
    private UiLabel? status;
    private UiInput? nameField;
    private UiProgressBar? progress;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public static UiDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        var root = DemoRoot(engine);
        // The component must exist before the tree is built, because BuildTree fills its fields
        // and hands its Save and Reset methods to the buttons.
        var scene = root.SceneObject.AddComponent<UiDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        scene.BuildTree(root, UiStyleAtlas.Build());
        return scene;
    }

    protected override void OnDraw(IRenderer renderer)
    {
        // Waits for the quit request so the picture shows the final state; clearing the path
        // afterwards keeps a further draw from capturing again.
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    /// <summary>
    /// Positions are relative to the card's centre, with y growing upwards. Sprites are placed by
    /// their centre but labels by their left edge: a label at x -500 that is 1000 wide ends at 500,
    /// inside the 1100 wide frame.
    /// </summary>
    private void BuildTree(UiRoot root, UiAtlas atlas)
    {
        var background = Widget<UiColorRect>(root.SceneObject, "Background", 0, UiPalette.Bg);
        background.SetAnchor(root.Transform, 0, 0, 0, 0);

        var card = Child(root.SceneObject, "Card").AddComponent<UiPanel>();
        card.Depth = 1;
        // The shadow is 80 larger than the frame in both directions, so 40 shows on each side, and
        // it is shifted down by 12. Its depth of 0 keeps it behind the frame at 1.
        Sprite(card.SceneObject, "Shadow", atlas, UiStyleAtlas.Shadow, 1180, 840, new Vector2(0, -12), 0, Color.Black);
        Sprite(card.SceneObject, "Frame", atlas, UiStyleAtlas.Rounded20, 1100, 760, Vector2.Zero, 1, UiPalette.Surface);

        Label(card.SceneObject, "Title", "Club settings", UiTypeScale.H1, new Vector2(-500, 330), 700, UiPalette.TextPrimary);
        // The bracketed colour code is meant as markup here, so this text is not escaped, unlike
        // the typed name in Save.
        var intro = Label(card.SceneObject, "Intro",
            "Pick a difficulty, name your club and save. [F2C230]Gold[-] marks premium choices; names typed here are shown as typed.",
            UiTypeScale.Body, new Vector2(-500, 260), 1000, UiPalette.TextSecondary);
        intro.Overflow = UiOverflow.ResizeHeight;

        var icons = new[] { (UiStyleAtlas.Star, UiPalette.Gold), (UiStyleAtlas.Ball, UiPalette.TextPrimary), (UiStyleAtlas.Check, UiPalette.Positive), (UiStyleAtlas.Cross, UiPalette.Negative), (UiStyleAtlas.Chevron, UiPalette.Accent) };
        // Index 2 is the middle of the five icons and lands on x 330; the first is at 330 - 160 =
        // 170 and the last at 490. With another number of icons the 2 must change to keep the row
        // centred.
        for (var i = 0; i < icons.Length; i++)
        {
            Sprite(card.SceneObject, "Icon" + i, atlas, icons[i].Item1, 64, 64, new Vector2(330 + (i - 2) * 80, 320), 2, icons[i].Item2).Type = UiSpriteType.Simple;
        }

        Label(card.SceneObject, "DifficultyCaption", "Difficulty", UiTypeScale.Small, new Vector2(-500, 130), 400, UiPalette.TextSecondary);
        string[] levels = ["Easy", "Normal", "Hard"];
        // The pills are 210 wide and 230 apart, at x -400, -170 and 60, which leaves gaps of 20.
        // Index 1, "Normal", starts active.
        for (var i = 0; i < levels.Length; i++)
        {
            Option(card.SceneObject, atlas, levels[i], new Vector2(-400 + i * 230, 70), i == 1);
        }

        Label(card.SceneObject, "NameCaption", "Club name", UiTypeScale.Small, new Vector2(-500, -10), 400, UiPalette.TextSecondary);
        nameField = Field(card.SceneObject, atlas, new Vector2(-150, -70));

        Label(card.SceneObject, "ProgressCaption", "Season progress", UiTypeScale.Small, new Vector2(-500, -140), 400, UiPalette.TextSecondary);
        progress = Bar(card.SceneObject, atlas, new Vector2(-150, -190));

        Button(card.SceneObject, atlas, "Save", new Vector2(330, -300), UiPalette.Primary, UiPalette.PrimaryHover, UiPalette.PrimaryPressed, UiPalette.TextOnPrimary, Save);
        Button(card.SceneObject, atlas, "Reset", new Vector2(20, -300), UiPalette.SurfaceRaised, UiPalette.Stroke, UiPalette.RowAlt, UiPalette.TextPrimary, Reset);
        status = Label(card.SceneObject, "Status", "Nothing saved yet", UiTypeScale.Small, new Vector2(-500, -280), 360, UiPalette.TextSecondary);
        status.Overflow = UiOverflow.ClampContent;
        // Room for exactly two lines: two line heights plus the one spacing between them. The
        // width of 360 ends the text at x -140, just short of the Reset button, whose left edge is
        // at 20 - 140 = -120.
        status.SetDimensions(360, 2 * UiTypeScale.Small.Size + UiTypeScale.Small.SpacingY);
        UiDemoSidePanels.Build(root, atlas);
    }

    private void Save()
    {
        if (progress is not null)
        {
            progress.Value += 0.1f;
        }

        // A missing field and a null or empty value all give the fallback; a name made of spaces
        // has a length and is used as typed.
        var name = nameField?.Value is { Length: > 0 } value ? value : "an unnamed club";
        // The 1 must match the group set in Option. The toggle's name is the level's text because
        // Option names the pill after it; with no active toggle the word is "no".
        var level = UiToggle.GetActiveToggle(1)?.Name ?? "no";
        if (status is not null)
        {
            // The status label reads markup, so brackets in a typed name are escaped to appear as
            // text instead of changing its colour.
            status.Text = $"Saved {UiText.EscapeMarkup(name)} on {level}";
        }
    }

    /// <summary>
    /// Empties the bar and the name and restores the first status text; the chosen difficulty stays
    /// as it is.
    /// </summary>
    private void Reset()
    {
        progress?.Set(0f, true);
        if (nameField is not null)
        {
            nameField.Value = string.Empty;
        }

        if (status is not null)
        {
            status.Text = "Nothing saved yet";
        }
    }

    /// <summary>
    /// The pill object carries the collider, the toggle and the button, while the accent sprite and
    /// caption are its children. Depths 3, 4 and 5 put the accent over the pill and the caption
    /// over both, so the text stays readable when the option is active.
    /// </summary>
    private static void Option(SceneObject parent, UiAtlas atlas, string name, Vector2 position, bool on)
    {
        var pill = Sprite(parent, name, atlas, UiStyleAtlas.Pill, 210, 64, position, 3, UiPalette.SurfaceRaised);
        pill.Type = UiSpriteType.Sliced;
        Touchable(pill);
        var active = Sprite(pill.SceneObject, "Active", atlas, UiStyleAtlas.Pill, 210, 64, Vector2.Zero, 4, UiPalette.Accent);
        active.Type = UiSpriteType.Sliced;
        var caption = Label(pill.SceneObject, "Caption", name, UiTypeScale.Body, new Vector2(-95, 22), 190, UiPalette.TextPrimary);
        caption.Depth = 5;
        caption.Alignment = UiAlignment.Center;
        var toggle = pill.SceneObject.AddComponent<UiToggle>();
        // One shared group number makes the options exclusive; Save looks the choice up by the
        // same number.
        toggle.Group = 1;
        toggle.ActiveSprite = active;
        toggle.StartsActive = on;
        var button = pill.SceneObject.AddComponent<UiButton>();
        button.HoverColor = UiPalette.Stroke;
        button.PressedColor = UiPalette.RowAlt;
    }

    private static UiInput Field(SceneObject parent, UiAtlas atlas, Vector2 position)
    {
        var frame = Sprite(parent, "NameField", atlas, UiStyleAtlas.Rounded12, 700, 72, position, 3, UiPalette.Bg);
        frame.Type = UiSpriteType.Sliced;
        Touchable(frame);
        var outline = Sprite(frame.SceneObject, "Outline", atlas, UiStyleAtlas.Rounded12Outline, 700, 72, Vector2.Zero, 4, UiPalette.Stroke);
        outline.Type = UiSpriteType.Sliced;
        // Starts 20 inside the left edge of the 700 wide frame (-350 + 20) and is 660 wide, so the
        // same margin is left on the right.
        var text = Label(frame.SceneObject, "Text", string.Empty, UiTypeScale.Body, new Vector2(-330, 18), 660, UiPalette.TextPrimary);
        text.Depth = 5;
        text.Overflow = UiOverflow.ClampContent;
        var caret = Widget<UiColorRect>(frame.SceneObject, "Caret", 6, UiPalette.Accent);
        caret.SetDimensions(3, 40);
        var input = frame.SceneObject.AddComponent<UiInput>();
        input.Label = text;
        input.Caret = caret;
        input.DefaultText = "Type a club name";
        input.DefaultColor = UiPalette.TextDisabled;
        input.ActiveTextColor = UiPalette.TextPrimary;
        input.CharacterLimit = 28;
        return input;
    }

    private static UiProgressBar Bar(SceneObject parent, UiAtlas atlas, Vector2 position)
    {
        var track = Sprite(parent, "Progress", atlas, UiStyleAtlas.Rounded12, 700, 28, position, 3, UiPalette.Stroke);
        track.Type = UiSpriteType.Sliced;
        // The fill is as large as the track, and its Filled type lets the bar show only a part of
        // it.
        var fill = Sprite(track.SceneObject, "Fill", atlas, UiStyleAtlas.White, 700, 28, Vector2.Zero, 4, UiPalette.Primary);
        fill.Type = UiSpriteType.Filled;
        var bar = track.SceneObject.AddComponent<UiProgressBar>();
        bar.Foreground = fill;
        bar.Background = track;
        bar.Set(0.35f, false);
        return bar;
    }

    /// <summary>
    /// Normal is used twice, as the sprite's first tint and as the button's DefaultColor; the two
    /// must agree or the face would change colour once the button applies its own.
    /// </summary>
    private static void Button(SceneObject parent, UiAtlas atlas, string caption, Vector2 position, Color normal, Color hover, Color pressed, Color ink, Action onClick)
    {
        var face = Sprite(parent, caption + "Button", atlas, UiStyleAtlas.Rounded12, 280, UiSpacing.PrimaryButtonHeight, position, 3, normal);
        face.Type = UiSpriteType.Sliced;
        Touchable(face);
        var label = Label(face.SceneObject, "Caption", caption, UiTypeScale.Button, new Vector2(-130, 16), 260, ink);
        label.Depth = 4;
        label.Alignment = UiAlignment.Center;
        var button = face.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = face;
        button.DefaultColor = normal;
        button.HoverColor = hover;
        button.PressedColor = pressed;
        button.Duration = UiSpacing.ButtonTransition;
        button.OnClick.Add(onClick);
    }

    /// <summary>
    /// Gives a widget the collider that pointer input needs and ties the collider's size to the
    /// widget's, so no size has to be kept in step by hand.
    /// </summary>
    private static void Touchable(UiWidget widget)
    {
        widget.SceneObject.AddComponent<BoxCollider>();
        widget.AutoResizeBoxCollider = true;
    }
}
