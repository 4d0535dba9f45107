using System.Globalization;
using Assets.Scripts.mvcs.common.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>An info notice in the stack: its text in upper case, tinted when it links to a screen.</summary>
public class UIToastMessage : AbstractStackableUiMessage
{
    public Color linkedMessageColor = new(1f, 0.85f, 0.3f, 1f);

    /// <summary>How long the toast stays on screen once visible; 0 or less keeps it until it is touched or ended.</summary>
    public float displaySeconds = 3f;

    private float shownFor;

    public override void ConfigureNotification(string message, string? headline, bool isBlocking)
    {
        if (GetComponentInChildren<UiLabel>(true) is { } label)
        {
            label.Text = (message ?? string.Empty).ToUpper(CultureInfo.CurrentCulture);
        }
    }

    public override void ConfigureNotification(string message, string? headline, bool isBlocking, MenuLinkOptions option)
    {
        ConfigureNotification(message, headline, isBlocking);
        linkOption = option;
        if (GetComponentInChildren<UiSprite>(true) is { } sprite)
        {
            sprite.Color = linkedMessageColor;
        }
    }

    /// <summary>A toast whose text a waiting notice already shows is dropped; the visible one is not compared.</summary>
    public override void Show()
    {
        if (toastQueue.Any(queued => queued != this && Exists(queued) && !queued.SceneObject.ActiveSelf && queued.message == message))
        {
            Destroy(SceneObject);
            return;
        }

        base.Show();
    }

    protected override void Update()
    {
        if (displaySeconds <= 0f)
        {
            return;
        }

        shownFor += EngineTime.DeltaTime;
        if (shownFor >= displaySeconds)
        {
            displaySeconds = 0f;
            OnTimeup();
        }
    }
}
