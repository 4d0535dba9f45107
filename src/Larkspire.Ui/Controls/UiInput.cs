using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>
/// A text field shown by a label. Code writes <see cref="Value"/> without notifying; the player's own
/// edits (typing, deleting, cutting, pasting) run <see cref="OnChange"/>. The prompt is never the value.
/// </summary>
public class UiInput : Behaviour, IUiSelectHandler, IUiPressHandler, IUiDragHandler
{
    private const float BlinkPeriod = 1f;

    private string value = string.Empty;
    private int caret;
    private int anchor;
    private float focusTime;

    public UiInput()
    {
        OnChange = new UiEventDelegateList(this);
        OnSubmit = new UiEventDelegateList(this);
    }

    [field: Authored]
    public UiLabel? Label { get; set; }

    /// <summary>An optional widget beside the label that shows the caret; it blinks while the field has focus.</summary>
    [field: Authored]
    public UiWidget? Caret { get; set; }

    /// <summary>The text; writing it from code shows it (validated) and runs no change handler.</summary>
    public string Value
    {
        get => value;
        set
        {
            this.value = Validate(value ?? string.Empty);
            caret = Math.Min(caret, this.value.Length);
            anchor = caret;
            Show();
        }
    }

    /// <summary>The prompt, shown in <see cref="DefaultColor"/> while empty and not focused.</summary>
    [field: Authored]
    public string DefaultText { get; set; } = string.Empty;

    [field: Authored]
    public Color DefaultColor { get; set; } = new(0.6f, 0.6f, 0.6f, 1f);

    [field: Authored]
    public Color ActiveTextColor { get; set; } = Color.White;

    /// <summary>0 means no limit.</summary>
    [field: Authored]
    public int CharacterLimit { get; set; }

    [field: Authored]
    public UiInputValidation Validation { get; set; }

    /// <summary>Text so far, insert position and character: the character to insert, or none to drop it.</summary>
    public Func<string, int, char, char?>? Validator { get; set; }

    [field: Authored]
    public UiInputType InputType { get; set; }

    [field: Authored]
    public UiEventDelegateList OnChange { get; }

    [field: Authored]
    public UiEventDelegateList OnSubmit { get; }

    public bool IsSelected => UiEventSystem.Selected == this;

    public int CaretPosition => caret;

    public (int Start, int End) Selection => (Math.Min(caret, anchor), Math.Max(caret, anchor));

    /// <summary>While a field has focus, and from an Escape that left one up to its release; the back key must not act then.</summary>
    public static bool KeyboardCaptured => UiSystem.Current.Events.KeyboardCaptured;

    /// <summary>
    /// Marks the Escape pressed this frame as answered: <see cref="KeyboardCaptured"/> holds from now to the end of the
    /// frame that releases it, before any update of that frame runs, so no back key acts on its release.
    /// </summary>
    public static void HoldEscapeUntilReleased() => UiSystem.Current.Events.HoldEscapeUntilReleased();

    /// <summary>The kind of input last used; the desktop reports the mouse.</summary>
    public static UiInputScheme CurrentScheme => UiInputScheme.Mouse;

    /// <summary>Whether the caret shows in this frame (it blinks while focused).</summary>
    public bool CaretVisible => IsSelected && ((EngineTime.UnscaledTime - focusTime) % BlinkPeriod) < BlinkPeriod / 2f;

    /// <summary>Applies the filter character by character, then the limit, to a whole text.</summary>
    public string Validate(string text)
    {
        var result = new System.Text.StringBuilder();
        foreach (var c in text)
        {
            if (Accept(result.ToString(), result.Length, c) is { } accepted)
            {
                result.Append(accepted);
            }
        }

        var validated = result.ToString();
        return CharacterLimit > 0 && validated.Length > CharacterLimit ? validated[..CharacterLimit] : validated;
    }

    public void RemoveFocus()
    {
        if (IsSelected)
        {
            UiEventSystem.Selected = null;
        }
    }

    public void OnSelect(bool selected)
    {
        if (selected)
        {
            focusTime = EngineTime.UnscaledTime;
            caret = value.Length;
            anchor = caret;
        }

        Show();
    }

    /// <summary>A press puts the caret at the character under the pointer.</summary>
    public void OnPress(bool isPressed)
    {
        if (isPressed && IsSelected && IndexUnderPointer() is { } index)
        {
            caret = index;
            anchor = index;
            Show();
        }
    }

    /// <summary>Dragging from the press point selects up to the character under the pointer.</summary>
    public void OnDrag(System.Numerics.Vector2 delta)
    {
        if (IsSelected && IndexUnderPointer() is { } index)
        {
            caret = index;
            Show();
        }
    }

    internal void ProcessKeys(UiInputFrame frame, IUiInputDriver driver)
    {
        foreach (var key in frame.KeysPressed)
        {
            if (!IsSelected)
            {
                return;
            }

            HandleKey(key, frame, driver);
        }

        if (!IsSelected || frame.Control)
        {
            return;
        }

        foreach (var c in frame.TypedText)
        {
            if (!char.IsControl(c))
            {
                Insert(c.ToString());
            }
        }
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        if (Caret is not { } caretWidget || !EngineObject.Exists(caretWidget))
        {
            return;
        }

        caretWidget.Alpha = CaretVisible ? 1f : 0f;
        if (Label is not { } label || !EngineObject.Exists(label))
        {
            return;
        }

        var shown = InputType == UiInputType.Password ? new string('*', caret) : value[..caret];
        var x = label.CurrentSides().Left + UiSystem.Current.Metrics.Measure(label.Font, shown, label.FontSize);
        var position = caretWidget.Transform.LocalPosition;
        caretWidget.Transform.LocalPosition = new System.Numerics.Vector3(x, position.Y, position.Z);
    }

    protected override void OnDisable() => RemoveFocus();

    private void HandleKey(UiKey key, UiInputFrame frame, IUiInputDriver driver)
    {
        var (start, end) = Selection;
        switch (key)
        {
            case UiKey.Escape:
                RemoveFocus();
                break;
            case UiKey.Enter:
                OnSubmit.Execute();
                break;
            case UiKey.Backspace when start != end:
            case UiKey.Delete when start != end:
                Edit(value[..start] + value[end..], start);
                break;
            case UiKey.Backspace when caret > 0:
                Edit(value[..(caret - 1)] + value[caret..], caret - 1);
                break;
            case UiKey.Delete when caret < value.Length:
                Edit(value[..caret] + value[(caret + 1)..], caret);
                break;
            case UiKey.Left:
                MoveCaret(frame.Shift ? caret - 1 : start == end ? caret - 1 : start, frame.Shift);
                break;
            case UiKey.Right:
                MoveCaret(frame.Shift ? caret + 1 : start == end ? caret + 1 : end, frame.Shift);
                break;
            case UiKey.Home:
                MoveCaret(0, frame.Shift);
                break;
            case UiKey.End:
                MoveCaret(value.Length, frame.Shift);
                break;
            case UiKey.A when frame.Control:
                anchor = 0;
                caret = value.Length;
                break;
            case UiKey.C when frame.Control && start != end && InputType != UiInputType.Password:
                driver.SetClipboard(value[start..end]);
                break;
            case UiKey.X when frame.Control && start != end && InputType != UiInputType.Password:
                driver.SetClipboard(value[start..end]);
                Edit(value[..start] + value[end..], start);
                break;
            case UiKey.V when frame.Control:
                Insert(driver.GetClipboard());
                break;
        }
    }

    private int? IndexUnderPointer()
    {
        if (Label is not { } label || !EngineObject.Exists(label) || UiEventSystem.CurrentCamera is not { } camera)
        {
            return null;
        }

        var x = camera.ScreenToLocal(UiEventSystem.Touch.Position, label.Transform).X - label.LocalCorners[0].X;
        var shown = InputType == UiInputType.Password ? new string('*', value.Length) : value;
        var metrics = UiSystem.Current.Metrics;
        for (var i = 0; i < shown.Length; i++)
        {
            var middle = (metrics.Measure(label.Font, shown[..i], label.FontSize) + metrics.Measure(label.Font, shown[..(i + 1)], label.FontSize)) / 2f;
            if (x < middle)
            {
                return i;
            }
        }

        return shown.Length;
    }

    private void MoveCaret(int position, bool extend)
    {
        caret = Math.Clamp(position, 0, value.Length);
        if (!extend)
        {
            anchor = caret;
        }

        Show();
    }

    // Typing replaces the selection; what is inserted goes through the filter and the limit.
    private void Insert(string text)
    {
        var (start, end) = Selection;
        var head = value[..start];
        var tail = value[end..];
        var inserted = new System.Text.StringBuilder();
        foreach (var c in text)
        {
            if (CharacterLimit > 0 && head.Length + inserted.Length + tail.Length >= CharacterLimit)
            {
                break;
            }

            if (Accept(head + inserted, head.Length + inserted.Length, c) is { } accepted)
            {
                inserted.Append(accepted);
            }
        }

        if (inserted.Length == 0 && start == end)
        {
            return;
        }

        Edit(head + inserted + tail, start + inserted.Length);
    }

    private void Edit(string newValue, int newCaret)
    {
        value = newValue;
        caret = Math.Clamp(newCaret, 0, value.Length);
        anchor = caret;
        Show();
        OnChange.Execute();
    }

    private char? Accept(string text, int position, char c)
    {
        if (Validator is { } custom)
        {
            return custom(text, position, c);
        }

        return Validation switch
        {
            UiInputValidation.Integer => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !text.Contains('-')) ? c : null,
            UiInputValidation.Float => char.IsAsciiDigit(c) || (c == '-' && position == 0 && !text.Contains('-')) || (c == '.' && !text.Contains('.')) ? c : null,
            UiInputValidation.Alphanumeric => char.IsAsciiLetterOrDigit(c) ? c : null,
            UiInputValidation.Username => char.IsAsciiLetterOrDigit(c) ? char.ToLowerInvariant(c) : c is '_' or '-' or '.' ? c : null,
            UiInputValidation.Name => AcceptName(text, position, c),
            _ => char.IsControl(c) ? null : c,
        };
    }

    // Letters, with a capital after a space or at the start, single spaces and apostrophes between words.
    private static char? AcceptName(string text, int position, char c)
    {
        var previous = position > 0 && position <= text.Length ? text[position - 1] : ' ';
        if (char.IsLetter(c))
        {
            return previous == ' ' ? char.ToUpper(c, System.Globalization.CultureInfo.InvariantCulture) : char.ToLower(c, System.Globalization.CultureInfo.InvariantCulture);
        }

        return c is ' ' or '\'' && position > 0 && previous != ' ' && previous != '\'' ? c : null;
    }

    private void Show()
    {
        if (Label is not { } label || !EngineObject.Exists(label))
        {
            return;
        }

        if (value.Length == 0 && !IsSelected)
        {
            label.Text = DefaultText;
            label.Color = DefaultColor;
            return;
        }

        // What the player typed is shown as typed, never read as colour tags.
        label.SupportMarkup = false;
        label.Text = InputType == UiInputType.Password ? new string('*', value.Length) : value;
        label.Color = ActiveTextColor;
    }
}
