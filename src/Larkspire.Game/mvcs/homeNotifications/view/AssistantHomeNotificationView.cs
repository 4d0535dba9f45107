using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.homeNotifications.view.assistant;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.homeNotifications.view;

/// <summary>
/// The assistant's tile: shows one hint while it applies. The stack asks it every frame; while nothing is shown it
/// asks its mediator at most every <see cref="retryTimeInMs"/>. A tap opens the hint's screen and suppresses the
/// hint for <see cref="disabledAfterClickTimeInMs"/>.
/// </summary>
public class AssistantHomeNotificationView : View, IStackableActionView
{
    public long retryTimeInMs = 5000;
    public long disabledAfterClickTimeInMs = 3_600_000;

    private UiLabel? _label;
    private long _lastCheckTimestamp;
    private IAssistantValidator? _assistantData;

    /// <summary>Set by the mediator while it is registered.</summary>
    public Func<IAssistantValidator?>? GetAssistantData { get; set; }

    /// <summary>The hint shown, or none.</summary>
    public IAssistantValidator? Shown => _assistantData;

    public bool IsAvailable
    {
        get
        {
            var now = GameTimer.Now;
            if (_assistantData is { } shown)
            {
                if (shown.IsValid() && shown.NextCheckTimestamp < now)
                {
                    return true;
                }

                _assistantData = null;
            }
            else if (now - _lastCheckTimestamp <= retryTimeInMs)
            {
                return false;
            }

            _assistantData = GetAssistantData?.Invoke();
            if (_assistantData is { } found && Exists(_label))
            {
                _label.Text = found.Message;
            }

            _lastCheckTimestamp = now;
            return _assistantData is not null;
        }
    }

    public void OnClickMessage()
    {
        if (_assistantData is not { } shown)
        {
            return;
        }

        shown.NextCheckTimestamp = GameTimer.Now + disabledAfterClickTimeInMs;
        shown.React();
    }

    protected override void OnCreate()
    {
        _label = SceneObject.GetComponentInChildren<UiLabel>(true);
        base.OnCreate();
    }
}
