using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>
/// Gives a widget a localised tooltip and passes its presses and clicks on to whatever lies below it, so the
/// tooltip area does not swallow them.
/// </summary>
public class TooltipHelper : Behaviour, IUiTooltipHandler, IUiPressHandler, IUiClickHandler
{
    public string locaKey = string.Empty;

    private BoxCollider? _collider;
    private bool colliderAdded;

    public void OnTooltip(bool show)
    {
        if (Enabled && Localization.Exists(locaKey))
        {
            UiTooltip.Show(Localization.Get(locaKey, true));
        }
    }

    public void OnPress(bool isPressed) => PassOn("OnPress", isPressed, true);

    public void OnClick() => PassOn("OnClick", null, false);

    protected override void OnCreate()
    {
        _collider = GetComponent<BoxCollider>();
        if (_collider != null)
        {
            return;
        }

        _collider = SceneObject.AddComponent<BoxCollider>();
        if (GetComponent<UiWidget>() is { } widget)
        {
            widget.AutoResizeBoxCollider = true;
            widget.UpdateAnchors();
        }

        _collider.Enabled = Enabled;
        colliderAdded = true;
    }

    protected override void OnEnable() => SetAddedCollider(true);

    protected override void OnDisable() => SetAddedCollider(false);

    // The object below is looked up with the toolkit's hit test at the touch's position while our own collider is off.
    private void PassOn(string message, object? argument, bool withArgument)
    {
        if (!colliderAdded || !EngineObject.Exists(_collider))
        {
            return;
        }

        var wasEnabled = _collider.Enabled;
        _collider.Enabled = false;
        try
        {
            if (UiEventSystem.Raycast(UiEventSystem.LastTouchPosition, out var hit) && EngineObject.Exists(hit.Target))
            {
                if (withArgument)
                {
                    hit.Target.SendMessage(message, argument);
                }
                else
                {
                    hit.Target.SendMessage(message);
                }
            }
        }
        finally
        {
            if (EngineObject.Exists(_collider))
            {
                _collider.Enabled = wasEnabled && Enabled;
            }
        }
    }

    private void SetAddedCollider(bool enabled)
    {
        if (colliderAdded && EngineObject.Exists(_collider))
        {
            _collider.Enabled = enabled;
        }
    }
}
