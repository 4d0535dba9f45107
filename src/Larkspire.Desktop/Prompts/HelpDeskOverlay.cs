/*
 * Keeps a UI root in step with the page a RecordingHelpDesk holds. Attach hands over the help
 * desk, and until then Update does nothing. Update compares the page by reference: a different
 * object has its root built afresh, and null leaves the screen empty. Close and Escape do not
 * remove the root themselves; they ask the help desk to close the page, and the comparison in
 * Update acts on the result. Sending a message works on the built page in place, through the field
 * and status label that Build stored.
 */
using System.Globalization;
using System.Numerics;
using Larkspire.Engine;
using Larkspire.Platform.HelpDesk;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Prompts;

/// <summary>
/// Shows the help-desk stand-in's page over the game on a UI root of its own: the questions of a section or the
/// whole list, one article, or the conversation with its message field. Close or Escape goes back to the game.
/// While a page shows, a field of the overlay holds the keyboard, so the Escape that closes the page is not also the
/// screen's back key.
/// </summary>
public sealed class HelpDeskOverlay : Behaviour
{
    public const string RootName = "Help Desk Root";

    // Above the game's roots and the notification banner, below the stand-ins' modal prompts.
    private const float CameraDepth = 950f;
    private const int Width = 1400;
    private const int Height = 800;

    // The card sits below the game's header strip, which stays readable above it.
    private const float CentreY = -70f;
    private const int Padding = UiSpacing.XL;
    private const int ContentWidth = Width - 2 * Padding;
    private const int FieldHeight = 72;

    private RecordingHelpDesk? helpDesk;
    private UiAtlas? atlas;
    /// <summary>
    /// The page the current root was built from. It is compared by reference, so changing a page
    /// object in place does not redraw it.
    /// </summary>
    private HelpDeskPage? showing;
    private SceneObject? root;
    /// <summary>
    /// Set for a conversation page and null for other pages, which makes HoldKeyboard fall back to
    /// the key guard.
    /// </summary>
    private UiInput? message;
    private UiLabel? status;
    private UiInput? keyGuard;

    public SceneObject? Shown => root;

    public static HelpDeskOverlay Attach(SceneObject host, RecordingHelpDesk helpDesk)
    {
        var overlay = host.AddComponent<HelpDeskOverlay>();
        overlay.helpDesk = helpDesk;
        return overlay;
    }

    protected override void Update()
    {
        if (helpDesk is null)
        {
            return;
        }

        // Handled ahead of the comparison below, so a page closed by this key press is taken down
        // in the same frame.
        if (root is not null && Input.GetKeyDown(KeyCode.Escape))
        {
            helpDesk.ClosePage();
        }

        // Also holds while both are null; HoldKeyboard then does nothing, because there is no
        // root.
        if (ReferenceEquals(showing, helpDesk.Page))
        {
            HoldKeyboard();
            return;
        }

        showing = helpDesk.Page;
        // The old root goes first and the field is cleared, so a null page leaves no reference to
        // a destroyed object.
        if (root is not null)
        {
            Destroy(root);
            root = null;
        }

        if (showing is not null)
        {
            root = Build(showing);
            HoldKeyboard();
        }
    }

    // The message field when there is one, else a field that is never shown and so takes no keys.
    private void HoldKeyboard()
    {
        // Fills an empty selection and leaves a field the player has picked alone. Update calls
        // this on each frame with a page up, so a selection that gets lost is restored on the next
        // one.
        if (root is not null && UiEventSystem.Selected is null)
        {
            UiEventSystem.Selected = message ?? keyGuard;
        }
    }

    protected override void OnDestroy()
    {
        // The root has no parent and outlives scene loads, so it would stay on screen if the
        // overlay did not destroy it here.
        if (root is not null)
        {
            Destroy(root);
        }
    }

    private SceneObject Build(HelpDeskPage page)
    {
        // Built for the first page and reused for later ones.
        atlas ??= UiStyleAtlas.Build();
        var uiRoot = new SceneObject(RootName).AddComponent<UiRoot>();
        DontDestroyOnLoad(uiRoot.SceneObject);
        Child(uiRoot.SceneObject, "Help Desk Camera").AddComponent<UiCamera>().Depth = CameraDepth;
        // Drops the selection held by the game or the previous page. HoldKeyboard acts on an empty
        // selection alone, so without this the new page's field would not get the keyboard.
        UiEventSystem.Selected = null;
        message = null;
        var guard = Child(uiRoot.SceneObject, "Key Guard");
        keyGuard = guard.AddComponent<UiInput>();
        guard.SetActive(false);
        var backdrop = Widget<UiColorRect>(uiRoot.SceneObject, "Backdrop", 0, UiPalette.Dim);
        backdrop.SetAnchor(uiRoot.Transform, 0, 0, 0, 0);
        Touchable(backdrop);

        var card = Child(uiRoot.SceneObject, "Page").AddComponent<UiPanel>();
        card.Depth = 1;
        card.Transform.LocalPosition = new Vector3(0f, CentreY, 0f);
        Sprite(card.SceneObject, "Frame", atlas, UiStyleAtlas.Rounded20, Width, Height, Vector2.Zero, 0, UiPalette.Surface);
        // The top edge of the next block, measured from the card's centre: it starts at 400 less
        // the padding and falls by each block's height and gap.
        var y = Height / 2f - Padding;
        Text(card.SceneObject, "Title", page.Title, UiTypeScale.H1, UiPalette.TextPrimary, y);
        y -= UiTypeScale.H1.Size + UiTypeScale.H1.SpacingY + UiSpacing.L;
        var index = 0;
        foreach (var entry in page.Entries)
        {
            // An entry without a heading leaves no gap for one. The index still advances once per
            // entry, so a heading and its text share a number.
            if (entry.Heading.Length > 0)
            {
                y -= Text(card.SceneObject, $"Heading {index}", entry.Heading, UiTypeScale.BodyStrong, UiPalette.TextPrimary, y) + UiSpacing.S;
            }

            y -= Text(card.SceneObject, $"Text {index}", entry.Text, UiTypeScale.Body, UiPalette.TextSecondary, y) + UiSpacing.L;
            index++;
        }

        // The button row is measured up from the card's bottom edge, independent of how far the
        // text above reached.
        var buttonY = -Height / 2f + Padding + UiSpacing.SecondaryButtonHeight / 2f;
        var language = helpDesk!.Language;
        if (page.IsConversation)
        {
            // The field is placed by its centre, hence half its height below y, while the status
            // text hangs from its top edge and so clears the full height plus a gap.
            message = Field(card.SceneObject, atlas, y - FieldHeight / 2f, helpDesk.Faq.Label("messageHint", language));
            status = Text(card.SceneObject, "Status", string.Empty, UiTypeScale.Body, UiPalette.TextSecondary, y - FieldHeight - UiSpacing.L, out _);
            // Send and Close are 280 wide and sit 420 and 140 in from the right edge, 280 apart,
            // so they stand side by side.
            Button(card.SceneObject, atlas, "Send", helpDesk.Faq.Label("send", language), new Vector2(ContentWidth / 2f - 420, buttonY), 280, Send);
        }

        Button(card.SceneObject, atlas, "Close", helpDesk.Faq.Label("close", language), new Vector2(ContentWidth / 2f - 140, buttonY), 280, () => helpDesk.ClosePage());
        return uiRoot.SceneObject;
    }

    private void Send()
    {
        if (helpDesk is null || message is null || status is null)
        {
            return;
        }

        var language = helpDesk.Language;
        // A null number means no ticket was made: the typed text stays in the field for another
        // try and the status explains. With a number, the field is emptied and the number goes
        // into the stored-ticket label.
        var number = helpDesk.SubmitTicket(message.Value);
        if (number is null)
        {
            status.Text = helpDesk.Faq.Label("emptyMessage", language);
            return;
        }

        message.Value = string.Empty;
        status.Text = string.Format(CultureInfo.InvariantCulture, helpDesk.Faq.Label("ticketStored", language), number);
    }

    // A wrapped block of plain text hanging from y; returns its height.
    private static float Text(SceneObject parent, string name, string text, UiTextStyle style, Color colour, float y)
    {
        Text(parent, name, text, style, colour, y, out var height);
        return height;
    }

    private static UiLabel Text(SceneObject parent, string name, string text, UiTextStyle style, Color colour, float y, out float height)
    {
        var label = Label(parent, name, text, style, new Vector2(-ContentWidth / 2f, y), ContentWidth, colour);
        // Markup and overflow are set before the size is read, since both affect what is printed.
        label.SupportMarkup = false;
        label.Overflow = UiOverflow.ResizeHeight;
        // Rounded up to whole units and at least one line: a printed height of 61.2 counts as 62,
        // and an empty text still takes a line's space.
        height = Math.Max(MathF.Ceiling(label.PrintedSize.Y), style.Size + style.SpacingY);
        return label;
    }

    private static UiInput Field(SceneObject card, UiAtlas atlas, float y, string hint)
    {
        var frame = Sprite(card, "Message", atlas, UiStyleAtlas.Rounded12, ContentWidth, FieldHeight, new Vector2(0f, y), 2, UiPalette.Bg);
        Touchable(frame);
        // Positions are relative to the frame's centre, so the label starts half a line above it
        // to sit in the middle of the field.
        var text = Label(frame.SceneObject, "Text", string.Empty, UiTypeScale.Body, new Vector2(-ContentWidth / 2f + UiSpacing.M, (UiTypeScale.Body.Size + UiTypeScale.Body.SpacingY) / 2f),
            ContentWidth - 2 * UiSpacing.M, UiPalette.TextPrimary, 4);
        text.SupportMarkup = false;
        text.Overflow = UiOverflow.ClampContent;
        var caret = Widget<UiColorRect>(frame.SceneObject, "Caret", 5, UiPalette.Accent);
        caret.SetDimensions(3, 40);
        var input = frame.SceneObject.AddComponent<UiInput>();
        input.Label = text;
        input.Caret = caret;
        input.DefaultText = hint;
        input.DefaultColor = UiPalette.TextDisabled;
        input.ActiveTextColor = UiPalette.TextPrimary;
        // Uses the help desk's own limit, so the field and the help desk share one number.
        input.CharacterLimit = RecordingHelpDesk.MessageLimit;
        return input;
    }

    private static void Touchable(UiWidget widget)
    {
        widget.SceneObject.AddComponent<BoxCollider>();
        widget.AutoResizeBoxCollider = true;
    }
}
