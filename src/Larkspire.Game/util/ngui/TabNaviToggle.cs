/*
 * Shows one list of scene objects and hides another, on a click and, with activateOnStart, once at
 * creation.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>Simple tab navigation: a click shows one group of objects and hides another.</summary>
public class TabNaviToggle : Behaviour, IUiClickHandler
{
    public List<SceneObject?> toBeActivated = [];
    public List<SceneObject?> toBeDeactivated = [];
    public bool activateOnStart;

    public void Set(bool activateSelf)
    {
        foreach (var item in toBeActivated.Where(o => EngineObject.Exists(o)))
        {
            item!.SetActive(activateSelf);
        }

        foreach (var item in toBeDeactivated.Where(o => EngineObject.Exists(o)))
        {
            // This list is hidden whatever the argument, so Set(false) hides both lists. An object
            // in both ends up hidden, as this loop runs last.
            item!.SetActive(false);
        }
    }

    public void OnClick() => Set(true);

    protected override void OnCreate()
    {
        if (activateOnStart)
        {
            Set(true);
        }
    }
}
