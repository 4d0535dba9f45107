using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.view.ui.list;

/// <summary>
/// The selection switch of one row: the toggle beside it announces the row when it is switched on. The list's
/// own silent changes, made while recycling and re-binding rows, announce nothing.
/// </summary>
public class UIListElementSelector : Behaviour, ISignalProvider<UIListElementSelectedSignal>
{
    private readonly UIListElementSelectedSignal _signal = new();
    private UiToggle? _toggle;
    private bool muted;

    public UIListElementSelectedSignal GetSignal(UIListElementSelectedSignal? sample) => _signal;

    /// <summary>The toggle's change listener: announces the row when its toggle was switched on by a tap or in code.</summary>
    public void SetSelected()
    {
        var toggle = FindToggle(false);
        if (!IsActiveAndEnabled || toggle == null || !toggle.Value || muted)
        {
            return;
        }

        _signal.Dispatch(SceneObject);
        toggle.StartsActive = false;
    }

    public void Select(bool silent) => Switch(FindToggle(false), true, silent);

    public void Deselect(bool silent) => Switch(FindToggle(true), false, silent);

    public bool IsSelected() => FindToggle(false)?.Value ?? false;

    protected override void OnCreate()
    {
        if (_toggle == null)
        {
            FindToggle(true);
        }
    }

    // A silent change plays the toggle's transition even when it is set to be instant, and keeps the setting; a
    // notifying change uses the setting as it is and leaves it off.
    private void Switch(UiToggle? toggle, bool on, bool silent)
    {
        if (toggle == null)
        {
            return;
        }

        var instant = silent && toggle.InstantTween;
        if (instant)
        {
            toggle.InstantTween = false;
        }

        if (silent)
        {
            muted = true;
            toggle.Set(on, false);
            muted = false;
        }
        else
        {
            toggle.Value = on;
        }

        toggle.InstantTween = instant;
    }

    private UiToggle? FindToggle(bool switchOff)
    {
        if (_toggle != null)
        {
            return _toggle;
        }

        _toggle = GetComponent<UiToggle>();
        if (_toggle == null)
        {
            return null;
        }

        _toggle.StartsActive = false;
        if (switchOff)
        {
            _toggle.Set(false, true);
        }

        return _toggle;
    }
}
