/*
 * Drives a text field through EngineUiInput instead of the fixture's scripted input. Each test
 * swaps the input source first, clicks the field to focus it, and then sends keys and text to the
 * headless host. Host calls only queue input; the frames run afterwards let the event system and
 * the field consume it.
 */
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

/// <summary>The event system on the engine's own input snapshot, scripted through the headless engine.</summary>
public class EngineInputTests
{
    [Fact]
    public void TheEnginesPointerClicksAndItsKeyboardEditsAField()
    {
        using var ui = new UiFixture();
        UiSystem.Current.Input = new EngineUiInput();
        var box = ui.Touchable("Field", null, 400, 60, 1);
        var label = ui.Add<UiLabel>("Text", box.SceneObject);
        var field = box.SceneObject.AddComponent<UiInput>();
        field.Label = label;
        var log = new List<string>();
        box.SceneObject.AddComponent<MessageRecorder>().Log = log;
        var centre = ui.Screen(0, 0);

        ui.Host.MovePointer(centre.X, centre.Y);
        ui.Host.PressMouseButton();
        // Press and release are both queued before a frame runs, so neither may be lost. The log
        // must still show them as separate events, with OnSelect between them.
        ui.Host.ReleaseMouseButton();
        ui.Frames(3);
        ui.Host.TypeText("Rovers");
        ui.Frame();
        // Backspace turns "Rovers" into "Rover" and Home moves the caret to 0, so the text typed
        // next lands in front.
        ui.Host.PressKey(KeyCode.Backspace);
        ui.Host.ReleaseKey(KeyCode.Backspace);
        ui.Host.PressKey(KeyCode.Home);
        ui.Frames(3);
        ui.Host.TypeText("FC ");
        ui.Frame();

        Assert.Equal(["Field:OnHover(True)", "Field:OnPress(True)", "Field:OnSelect(True)", "Field:OnPress(False)", "Field:OnClick"], log);
        Assert.Equal("FC Rover", field.Value);
    }

    /// <summary>
    /// A key acts repeats + 1 times from caret 0. Delete with 2 repeats removes "Rov" and leaves
    /// "ers"; RightArrow with 2 repeats ends at caret 3. With 0 repeats the key is still held for
    /// three frames and must act once.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.Delete, 2, "ers", 0)]
    [InlineData(KeyCode.Delete, 0, "overs", 0)]
    [InlineData(KeyCode.RightArrow, 2, "Rovers", 3)]
    [InlineData(KeyCode.RightArrow, 0, "Rovers", 1)]
    public void HeldEditingKeysActOnceForThePressAndOnceForEachRepeat(KeyCode key, int repeats, string value, int caret)
    {
        using var ui = new UiFixture();
        UiSystem.Current.Input = new EngineUiInput();
        var box = ui.Touchable("Field", null, 400, 60, 1);
        var field = box.SceneObject.AddComponent<UiInput>();
        field.Label = ui.Add<UiLabel>("Text", box.SceneObject);
        var centre = ui.Screen(0, 0);
        ui.Host.MovePointer(centre.X, centre.Y);
        ui.Host.PressMouseButton();
        ui.Host.ReleaseMouseButton();
        ui.Frames(3);
        ui.Host.TypeText("Rovers");
        ui.Frame();
        ui.Host.PressKey(KeyCode.Home);
        ui.Host.ReleaseKey(KeyCode.Home);
        ui.Frames(3);

        ui.Host.PressKey(key);
        for (var i = 0; i < repeats; i++)
        {
            ui.Host.RepeatKey(key);
        }

        // The frame count grows with the repeats, so there is at least one frame for each queued
        // action.
        ui.Frames(repeats + 3);
        ui.Host.ReleaseKey(key);
        // Two more frames show that letting the key go adds no further action.
        ui.Frames(2);

        Assert.Equal(value, field.Value);
        Assert.Equal(caret, field.CaretPosition);
    }
}
