using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>Runs one callback when any of a list of buttons is clicked, until reset; the click handler is kept for reuse.</summary>
public class TutorialButtonListener
{
    private List<UiButton>? buttons;
    private Action? listener;
    private Action? callback;

    public void Init(List<UiButton> buttons, Action? callback)
    {
        if (this.buttons != null)
        {
            Reset();
        }

        this.buttons = buttons;
        this.callback = callback;
        listener ??= OnButtonTrigger;
        foreach (var button in buttons)
        {
            button.OnClick.Add(listener);
        }
    }

    public void OnButtonTrigger() => callback?.Invoke();

    public void Reset()
    {
        if (buttons == null)
        {
            return;
        }

        foreach (var button in buttons)
        {
            button.OnClick.Remove(listener!);
        }

        callback = null;
        buttons = null;
    }
}
