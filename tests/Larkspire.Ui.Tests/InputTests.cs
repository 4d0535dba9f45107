/*
 * Checks the text field: typing, editing keys, selection, clipboard, validation, focus, keyboard
 * capture and caret. Scene builds one focusable field, a second touchable object to click away to,
 * and lists that collect each OnChange and OnSubmit value. Its Click, Keys and Type helpers feed
 * the scripted input and run frames themselves. A field takes text only while it has focus, so the
 * typing tests click it first.
 */
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class InputTests
{
    private sealed class Scene : IDisposable
    {
        public Scene()
        {
            Ui = new UiFixture();
            var box = Ui.Touchable("NameField", null, 400, 60, 1);
            Label = Ui.Add<UiLabel>("Text", box.SceneObject);
            Label.Overflow = UiOverflow.ClampContent;
            Label.SetDimensions(400, 60);
            Input = box.SceneObject.AddComponent<UiInput>();
            Input.Label = Label;
            Input.DefaultText = "Club name";
            Input.OnChange.Add(() => Changes.Add(Input.Value));
            Input.OnSubmit.Add(() => Submits.Add(Input.Value));
            Ui.Touchable("Elsewhere", null, 100, 100, 1, new System.Numerics.Vector3(600, 0, 0));
            Ui.Frame();
        }

        public UiFixture Ui { get; }

        public UiLabel Label { get; }

        public UiInput Input { get; }

        public List<string> Changes { get; } = [];

        public List<string> Submits { get; } = [];

        /// <summary>
        /// Press and release get a frame each, so the event system sees a full click.
        /// </summary>
        public void Click(float x, float y)
        {
            var point = Ui.Screen(x, y);
            Ui.Input.MoveTo(point.X, point.Y).Press();
            Ui.Frame();
            Ui.Input.Release();
            Ui.Frame();
        }

        public void Keys(params UiKey[] keys)
        {
            // One key per frame, so the keys act in the order given.
            foreach (var key in keys)
            {
                Ui.Input.Strike(key);
                Ui.Frame();
            }
        }

        public void Type(string text)
        {
            // The whole text arrives in one frame, yet the field handles it character by character
            // and OnChange fires for each.
            Ui.Input.Type(text);
            Ui.Frame();
        }

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void TypingAndEditingKeysChangeTheValueAndNotifyEachTime()
    {
        using var scene = new Scene();
        scene.Click(0, 0);
        scene.Type("Rovers");
        // Delete at the start gives "overs", Backspace at the end gives "over", and Left puts the
        // caret before the "r", where X goes in. Moving the caret alone adds nothing to Changes.
        scene.Keys(UiKey.Home, UiKey.Delete, UiKey.End, UiKey.Backspace, UiKey.Left);
        scene.Type("X");

        Assert.Equal("oveXr", scene.Input.Value);
        Assert.Equal(["R", "Ro", "Rov", "Rove", "Rover", "Rovers", "overs", "over", "oveXr"], scene.Changes);
    }

    [Fact]
    public void ShiftSelectsTypingReplacesAndTheClipboardCopiesCutsAndPastes()
    {
        using var scene = new Scene();
        scene.Click(0, 0);
        scene.Type("United");
        scene.Ui.Input.Shift = true;
        // Selects "ed", which Ctrl+X then cuts, leaving "Unit".
        scene.Keys(UiKey.Left, UiKey.Left);
        scene.Ui.Input.Shift = false;
        scene.Ui.Input.Control = true;
        scene.Keys(UiKey.X);
        scene.Ui.Input.Control = false;
        scene.Keys(UiKey.Home);
        scene.Ui.Input.Control = true;
        // Pasting at the start gives "edUnit", then all of it is selected and copied. Typing
        // replaces that selection, and the clipboard keeps the copy.
        scene.Keys(UiKey.V, UiKey.A, UiKey.C);
        scene.Ui.Input.Control = false;
        scene.Type("FC");

        Assert.Equal("FC", scene.Input.Value);
        Assert.Equal("edUnit", scene.Ui.Input.GetClipboard());
    }

    /// <summary>
    /// A limit of 0 means none. Filtering comes first: "ab-c d123" becomes "abcd123" and is then
    /// cut to "abcd", whereas cutting first would leave "abc". Integer keeps a minus only at the
    /// start, Float keeps one point, and Name sets the case of each word and drops the doubled
    /// space.
    /// </summary>
    [Theory]
    [InlineData(UiInputValidation.Integer, 0, "-12a-3.5", "-1235")]
    [InlineData(UiInputValidation.Float, 0, "1.2.3x", "1.23")]
    [InlineData(UiInputValidation.Alphanumeric, 4, "ab-c d123", "abcd")]
    [InlineData(UiInputValidation.Name, 0, "jOHN  o'neil", "John O'neil")]
    [InlineData(UiInputValidation.None, 5, "Longer than five", "Longe")]
    public void ValidateFiltersThenCutsToTheLimit(UiInputValidation validation, int limit, string text, string result)
    {
        using var scene = new Scene();
        scene.Input.Validation = validation;
        scene.Input.CharacterLimit = limit;

        Assert.Equal(result, scene.Input.Validate(text));
    }

    [Fact]
    public void ACodeWriteIsValidatedShownAndSilentAndThePromptIsNeverTheValue()
    {
        using var scene = new Scene();
        Assert.Equal("Club name", scene.Label.Text);
        Assert.Equal(string.Empty, scene.Input.Value);

        scene.Input.CharacterLimit = 8;
        // Cut to its first 8 characters, "Sporting". Unlike typing, assigning from code must not
        // raise OnChange.
        scene.Input.Value = "Sporting Lisbon";

        Assert.Equal("Sporting", scene.Input.Value);
        Assert.Equal("Sporting", scene.Label.Text);
        Assert.Empty(scene.Changes);
    }

    [Fact]
    public void TheLimitHoldsWhileTypingAndTypedMarkupShowsLiterally()
    {
        using var scene = new Scene();
        scene.Input.CharacterLimit = 10;
        scene.Click(0, 0);
        // The tag counts towards the limit like other text: its 8 characters leave room for "re".
        // The label must show it as typed and not read it as a colour.
        scene.Type("[FF0000]red team");

        Assert.Equal("[FF0000]re", scene.Input.Value);
        Assert.Equal("[FF0000]re", scene.Label.ProcessedText);
    }

    [Fact]
    public void EnterSubmitsAndKeepsFocusAndAPressElsewhereRemovesIt()
    {
        using var scene = new Scene();
        scene.Click(0, 0);
        scene.Type("Athletic");
        scene.Keys(UiKey.Enter);
        Assert.True(scene.Input.IsSelected);

        scene.Click(600, 0);
        scene.Type("ignored");

        // One submit only: losing focus does not submit again, and text typed afterwards does not
        // reach the field.
        Assert.Equal(["Athletic"], scene.Submits);
        Assert.False(scene.Input.IsSelected);
        Assert.Equal("Athletic", scene.Input.Value);
    }

    /// <summary>
    /// Capture outlasts the focus so that the same Escape does not also act elsewhere. It holds
    /// while the key is down and through the frame that sees the release, and ends one frame later.
    /// </summary>
    [Fact]
    public void EscapeRemovesFocusAndKeepsTheKeyboardCapturedUntilItsRelease()
    {
        using var scene = new Scene();
        scene.Click(0, 0);
        Assert.True(UiInput.KeyboardCaptured);

        scene.Ui.Input.KeyDown(UiKey.Escape);
        scene.Ui.Frame();
        Assert.False(scene.Input.IsSelected);
        Assert.True(UiInput.KeyboardCaptured);

        scene.Ui.Frame();
        Assert.True(UiInput.KeyboardCaptured);

        scene.Ui.Input.KeyUp(UiKey.Escape);
        scene.Ui.Frame();
        Assert.True(UiInput.KeyboardCaptured);

        scene.Ui.Frame();
        Assert.False(UiInput.KeyboardCaptured);
    }

    [Fact]
    public void NoFieldGainsFocusWhileTouchInputIsOff()
    {
        using var scene = new Scene();
        scene.Ui.Camera.TouchInputEnabled = false;

        scene.Click(0, 0);

        Assert.False(scene.Input.IsSelected);
    }

    [Fact]
    public void TheCaretFollowsTheInsertPointAndBlinksOnlyWithFocus()
    {
        using var scene = new Scene();
        var caret = scene.Ui.Add<UiColorRect>("Caret", scene.Input.SceneObject);
        scene.Input.Caret = caret;
        scene.Label.Pivot = UiPivot.Left;
        scene.Label.FontSize = 20;
        scene.Ui.Frame();
        Assert.Equal(0f, caret.Alpha);

        scene.Click(0, 0);
        scene.Type("abcd");
        scene.Keys(UiKey.Left);

        // After Left the caret is behind three characters, each 10 units wide at this font size,
        // hence 30 from the label's left edge.
        Assert.Equal(scene.Label.CurrentSides().Left + 30f, caret.Transform.LocalPosition.X);
        var alphas = new List<float>();
        // Thirty frames have to be long enough to catch both the visible and the hidden phase of
        // the blink.
        for (var i = 0; i < 30; i++)
        {
            scene.Ui.Frame();
            alphas.Add(caret.Alpha);
        }

        Assert.Contains(0f, alphas);
        Assert.Contains(1f, alphas);
    }

    [Fact]
    public void APressPlacesTheCaretAndADragSelects()
    {
        using var scene = new Scene();
        scene.Click(0, 0);
        scene.Type("abcdef");

        // The field's left edge is at -200, so the press is 33 units into the text, nearest to the
        // gap after "ab". The drag ends 75 units in, after "abcde".
        var from = scene.Ui.Screen(-200 + 33, 0);
        scene.Ui.Input.MoveTo(from.X, from.Y).Press();
        scene.Ui.Frame();
        Assert.Equal(2, scene.Input.CaretPosition);

        var to = scene.Ui.Screen(-200 + 75, 0);
        scene.Ui.Input.MoveTo(to.X, to.Y);
        scene.Ui.Frame();
        scene.Ui.Input.Release();
        scene.Ui.Frame();
        // The end is exclusive: 2 to 5 covers "cde", which the typed X replaces.
        Assert.Equal((2, 5), scene.Input.Selection);

        scene.Type("X");

        Assert.Equal("abXf", scene.Input.Value);
    }
}
