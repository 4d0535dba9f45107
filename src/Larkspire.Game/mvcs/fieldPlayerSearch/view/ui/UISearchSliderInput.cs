using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;
using com.quorvane.larkspire.util.view;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui;

/// <summary>
/// A slider that steps through a list of choices, with a renderer that shows the current one. A slider position p
/// of n choices picks the choice at min(⌊p·n⌋, n − 1). The template wires the slider's changes to <see cref="OnSliderChange"/>.
/// </summary>
public class UISearchSliderInput : View
{
    public UiSlider? slider;
    public SceneObject? optionRenderer;
    public List<object> values = [];

    private IRenderer<object?>? renderer;

    public float SliderValue => Exists(slider) ? slider.Value : 0f;

    public int Index => values.Count == 0 ? -1 : Math.Min((int)(SliderValue * values.Count), values.Count - 1);

    public T? GetValue<T>() => Index >= 0 && values[Index] is T value ? value : default;

    /// <summary>Moves the slider to the choice equal to <paramref name="value"/>; a value among no choice changes nothing.</summary>
    public void SetValue<T>(T value)
    {
        for (var i = 0; i < values.Count; i++)
        {
            if (!Equals(values[i], value))
            {
                continue;
            }

            // The middle of the choice's interval reads back as that choice.
            if (Exists(slider))
            {
                slider.Set((i + 0.5f) / values.Count, false);
                slider.ForceUpdate();
            }

            Renderer?.Data = value;
            return;
        }
    }

    public void SetValues(IEnumerable<object> choices)
    {
        ArgumentNullException.ThrowIfNull(choices);
        values = [.. choices];
        OnSliderChange();
    }

    /// <summary>Starts the slider, sets its position and lets its listeners show the choice.</summary>
    public void Restore(float position)
    {
        if (!Exists(slider))
        {
            return;
        }

        slider.Set(position, false);
        slider.ForceUpdate();
        OnSliderChange();
    }

    public void OnSliderChange()
    {
        if (Index >= 0)
        {
            Renderer?.Data = values[Index];
        }
    }

    protected override void OnDestroy()
    {
        if (Exists(slider))
        {
            slider.OnChange.Clear();
        }

        base.OnDestroy();
    }

    private IRenderer<object?>? Renderer => renderer ??= Exists(optionRenderer) ? optionRenderer.GetComponent<IRenderer<object?>>() : null;
}
