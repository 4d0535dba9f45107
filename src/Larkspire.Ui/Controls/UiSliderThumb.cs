/*
 * Lets a thumb on its own object drive the slider; UiSlider.Start adds this component where
 * missing and sets Slider.
 */
using System.Numerics;
using Larkspire.Engine;

namespace Larkspire.Ui;

/// <summary>Passes presses and drags on a slider's thumb to the slider.</summary>
public sealed class UiSliderThumb : Behaviour, IUiPressHandler, IUiDragHandler
{
    [field: Authored]
    public UiSlider? Slider { get; set; }

    public void OnPress(bool isPressed)
    {
        if (isPressed && EngineObject.Exists(Slider) && Slider.Enabled)
        {
            Slider.SetFromPointer();
        }
    }

    /// <summary>
    /// The delta is unused because SetFromPointer derives the value from the current touch's
    /// absolute position.
    /// </summary>
    public void OnDrag(Vector2 delta)
    {
        if (EngineObject.Exists(Slider) && Slider.Enabled)
        {
            Slider.SetFromPointer();
        }
    }
}
