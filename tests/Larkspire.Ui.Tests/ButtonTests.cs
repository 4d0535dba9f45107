/*
 * Checks a button's click handling, state colours and disabling. Build puts a UiButton on a
 * touchable rectangle and gives its states distinct colours, so the face colour reveals the state.
 * Tests drive it through simulated pointer input or by sending the click message directly.
 */
using Larkspire.Engine;
using Larkspire.Ui.Tests.Support;

namespace Larkspire.Ui.Tests;

public class ButtonTests
{
    private static (UiFixture Ui, UiButton Button, UiColorRect Face) Build()
    {
        var ui = new UiFixture();
        var face = ui.Touchable("Ok", null, 200, 80, 1);
        // Must be set before the button is added, because the button takes its DefaultColor from
        // the face at creation.
        face.Color = new Color(0.2f, 0.7f, 0.4f, 1f);
        var button = face.SceneObject.AddComponent<UiButton>();
        button.HoverColor = Color.White;
        button.PressedColor = Color.Black;
        button.DisabledColor = Color.Grey;
        return (ui, button, face);
    }

    [Fact]
    public void AClickRunsTheHandlersWithTheButtonAsCurrentAndTheColourFollowsTheState()
    {
        var (ui, button, face) = Build();
        using (ui)
        {
            UiButton? during = null;
            // Current is captured inside the handler because it is null again once the click is
            // over.
            button.OnClick.Add(() => during = UiButton.Current);
            var centre = ui.Screen(0, 0);
            ui.Input.MoveTo(centre.X, centre.Y).Press();
            ui.Frames(6);
            Assert.Equal(Color.Black, face.Color);

            ui.Input.Release();
            ui.Frames(6);

            Assert.Same(button, during);
            Assert.Null(UiButton.Current);
            // The pointer has not moved away, so releasing leads to Hover and not to the normal
            // state.
            Assert.Equal(UiButtonState.Hover, button.State);
            Assert.Equal(Color.White, face.Color);
        }
    }

    [Fact]
    public void DisablingThroughIsEnabledSwitchesTheColliderAndIgnoresClicks()
    {
        var (ui, button, face) = Build();
        using (ui)
        {
            var clicks = 0;
            button.OnClick.Add(() => clicks++);
            button.IsEnabled = false;
            // No frame runs before the colour is checked, so the change has to apply at once.
            button.SetState(UiButtonState.Disabled, true);

            // Bypasses the pointer and its raycast, so the button itself must refuse the click.
            UiMessages.SendClick(button.SceneObject);

            Assert.False(button.GetComponent<BoxCollider>()!.Enabled);
            Assert.Equal(0, clicks);
            Assert.Equal(Color.Grey, face.Color);
            Assert.False(UiEventSystem.Raycast(ui.Screen(0, 0), out _));
        }
    }

    [Fact]
    public void TheDefaultColourIsTakenAtCreation()
    {
        var (ui, button, _) = Build();
        using (ui)
        {
            Assert.Equal(new Color(0.2f, 0.7f, 0.4f, 1f), button.DefaultColor);
        }
    }
}
