#if DEBUG
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.cheat.view;

/// <summary>A button of the developer panel: a click runs what the panel gave it.</summary>
public class DeveloperOptionButton : Behaviour, IUiClickHandler
{
    public Action? click;

    public void OnClick() => click?.Invoke();
}
#endif
