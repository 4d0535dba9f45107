/*
 * Steps through an in-memory list of options and hands the current one to a renderer found on
 * another scene object. Plus and minus end in Step, assignments to Selection end in Select, and
 * both work on the shared pair of options and index. Start attaches the click handlers and throws
 * if no renderer is found, while the other paths look it up themselves and do without it if it is
 * missing, so options can be set before Start.
 */
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.transfer.view.ui;

/// <summary>
/// A stepper through a prepared list of amounts: plus and minus wrap around, and the renderer on
/// <see cref="optionRenderer"/> shows the current option.
/// </summary>
public class UIOfferSelector : Behaviour
{
    public const string NoRendererError = "No Option Renderer Found!";

    public SceneObject? optionRenderer;
    public List<object>? options;
    public int index;
    public SceneObject? plus;
    public SceneObject? minus;
    public UiButton? plusButton;
    public UiButton? minusButton;
    public UiLabel? label;
    public bool buttonsEnabled = true;

    private IRenderer<object?>? _renderer;

    public object? Selection
    {
        // Null stands for no options as well as for an index outside the list; neither case
        // throws.
        get => options is { Count: > 0 } list && index >= 0 && index < list.Count ? list[index] : null;
        set => Select(value);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        plusButton ??= plus?.GetComponentInChildren<UiButton>(true);
        minusButton ??= minus?.GetComponentInChildren<UiButton>(true);
    }

    protected override void Start()
    {
        base.Start();
        plusButton?.OnClick.Add(OnPlus);
        minusButton?.OnClick.Add(OnMinus);
        if (FindRenderer() is not { } renderer)
        {
            throw new InvalidOperationException(NoRendererError);
        }

        if (options is { Count: > 0 } list)
        {
            // An index preset past the end shows the first option: with 3 options, index 5 reads
            // list[0].
            renderer.Data = list[index < list.Count ? index : 0];
        }
    }

    public void SetOptions(List<object>? options)
    {
        this.options = options;
        index = 0;
        if (FindRenderer() is not { } renderer || options is not { Count: > 0 })
        {
            return;
        }

        renderer.Data = options[0];
        UpdateButtonStates();
    }

    public void SetEnabled(bool enabled)
    {
        buttonsEnabled = enabled;
        UpdateButtonStates();
    }

    public void SetLabel(string text)
    {
        if (label is { } caption)
        {
            caption.Text = text;
        }
    }

    public void UpdateButtonStates()
    {
        // Needs both scene objects and both buttons; with one of them missing, nothing is changed.
        if (plus is null || minus is null || plusButton is null || minusButton is null)
        {
            return;
        }

        if (options is not { Count: > 0 } list)
        {
            plus.SetActive(false);
            minus.SetActive(false);
            return;
        }

        plus.SetActive(buttonsEnabled);
        minus.SetActive(buttonsEnabled);
        // With 3 options, index 0 leaves only plus enabled and index 2 only minus; a single option
        // disables both.
        plusButton.IsEnabled = index < list.Count - 1;
        minusButton.IsEnabled = index > 0;
    }

    public void OnPlus() => Step(1);

    public void OnMinus() => Step(-1);

    private void Step(int direction)
    {
        if (options is not { Count: > 0 } list)
        {
            return;
        }

        // The remainder takes the sign of its left operand in C#, so the count is added before the
        // second one. With 3 options, index 0 and -1 give (-1 + 3) % 3 = 2, and index 2 and +1
        // give 0.
        index = ((index + direction) % list.Count + list.Count) % list.Count;
        if (FindRenderer() is { } renderer)
        {
            renderer.Data = list[index];
        }

        UpdateButtonStates();
    }

    private void Select(object? value)
    {
        var renderer = FindRenderer();
        if (options is not { Count: > 0 })
        {
            options = [value!];
            index = 0;
            return;
        }

        // Equals compares boxed values by type as well as value: an int 5 does not match a long 5.
        var found = options.FindIndex(option => Equals(option, value));
        if (found < 0)
        {
            GameLog.Warning("OfferSelector: Option " + value + "not Found");
            index = 0;
            if (renderer is not null)
            {
                renderer.Data = value;
            }

            return;
        }

        index = found;
        if (renderer is not null)
        {
            renderer.Data = value;
        }

        UpdateButtonStates();
    }

    private IRenderer<object?>? FindRenderer()
    {
        // The kept renderer is used only while its component still exists; otherwise it is looked
        // up again.
        if (_renderer is Component { } kept && Exists(kept))
        {
            return _renderer;
        }

        _renderer = optionRenderer?.GetComponent<IRenderer<object?>>();
        return _renderer;
    }
}
