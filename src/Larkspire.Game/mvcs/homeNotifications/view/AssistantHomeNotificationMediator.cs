using com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>
/// Finds the assistant's hint: the first validator under the tile, in hierarchy order, that applies and is not
/// suppressed. The validators are collected and injected on the first ask.
/// </summary>
public class AssistantHomeNotificationMediator : Mediator
{
    private IAssistantValidator[]? _validators;

    [Inject]
    public AssistantHomeNotificationView View { get; set; } = null!;

    [Inject]
    public IInjectionBinder InjectionBinder { get; set; } = null!;

    public override void OnRegister() => View.GetAssistantData = GetAssistantData;

    public override void OnRemove()
    {
        if (Exists(View))
        {
            View.GetAssistantData = null;
        }
    }

    public IAssistantValidator? GetAssistantData()
    {
        if (_validators is null)
        {
            _validators = SceneObject.GetComponentsInChildren<IAssistantValidator>();
            foreach (var validator in _validators)
            {
                InjectionBinder.Inject(validator);
            }
        }

        var now = GameTimer.Now;
        foreach (var validator in _validators)
        {
            if (validator.IsValid() && validator.NextCheckTimestamp < now)
            {
                return validator;
            }
        }

        return null;
    }
}
