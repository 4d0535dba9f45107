using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>Drives the bubble it sits on for one step and reports when the player closed it.</summary>
public class TutorialStepHandler<T, TTutorial> : Behaviour
    where T : AbstractTutorialStepVO<T, TTutorial>
    where TTutorial : AbstractTutorialVO
{
    public readonly Signal<T> CloseSignal = new();

    public Dictionary<string, string>? LocalizationData;

    private UITutorialStep? uITutorialStep;
    private T? _data;

    public T? Data => _data;

    public UITutorialStep? Bubble => uITutorialStep ??= GetComponent<UITutorialStep>();

    public void SetData(T step, bool showContinueButton)
    {
        _data = step;
        Handle(showContinueButton);
    }

    public void Handle(bool showContinueButton)
    {
        if (_data == null || Bubble is not { } bubble)
        {
            return;
        }

        // A pooled bubble may still carry the listener of its last showing.
        bubble.CloseSignal.RemoveListener(OnClose);
        bubble.CloseSignal.AddListener(OnClose);
        bubble.SetPosition(_data.side, _data.position);
        bubble.SetBody(_data.locaKey, LocalizationData, showContinueButton, _data.tutorial?.useTypewriter ?? true);
        bubble.SetCharacter(_data.showCharacter ? _data.CharacterName : null);
    }

    /// <summary>Stops listening to the bubble, before it goes back to its pool.</summary>
    public void Release()
    {
        uITutorialStep?.CloseSignal.RemoveListener(OnClose);
        uITutorialStep = null;
        LocalizationData = null;
    }

    private void OnClose()
    {
        Release();
        if (_data != null)
        {
            CloseSignal.Dispatch(_data);
        }
    }
}
