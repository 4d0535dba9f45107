/*
 * Holds the player to one tab of a tab bar until that tab is on. Boot reads the names, optionally
 * resets the tabs, hooks OnToggle to the matching toggles and then blocks the other colliders of
 * the screen's content. If the tab is disabled, the read signal is hooked as well, so that
 * OnTrigger can finish the step. ShutDown takes off the handlers, releases the blocked colliders
 * and clears the fields that OnToggle relies on.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.tutorial.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Finishes its step when the named tab of the named tab bar is switched on; every other touch target of the
/// screen's content is off meanwhile. A named tab that cannot be chosen lets the player read the step instead.
/// </summary>
public class SelectListTabObserver : AbstractTutorialStepObserver
{
    public const string TabNameKey = "tabName";
    public const string TabNaviNameKey = "tabNaviName";
    public const string ResetTabsKey = "resetTabs";

    protected string tabName = string.Empty;
    protected string tabNaviName = string.Empty;
    protected Action? handler;
    protected UiToggle[]? toggleGroup;
    protected KeepColliderDisabled? colliderUtil;
    protected readonly List<BoxCollider> disabledColliders = [];
    protected TutorialStepReadSignal? readSignal;
    protected bool resetTabs;

    public override void Boot(TutorialStepView view, TutorialStepVO step, TutorialVO tutorial, Dictionary<string, object?>? configuration)
    {
        EnsureConfigurationIsSetAndNotEmpty(configuration, TabNaviNameKey, out tabNaviName);
        EnsureConfigurationIsSetAndNotEmpty(configuration, TabNameKey, out tabName);
        configuration.TryGetValueCast(ResetTabsKey, out resetTabs, false);
        base.Boot(view, step, tutorial, configuration);
        // The reset goes out before the handlers are attached, so toggles that change during the
        // dispatch do not reach OnToggle.
        if (resetTabs)
        {
            injectionBinder.GetInstance<ResetTabsSignal>().Dispatch();
        }

        var tabBar = SceneObject.Find(tabNaviName);
        // Returning here comes before anything is blocked, so a missing tab bar leaves the
        // screen's colliders as they are.
        if (tabBar == null)
        {
            GameLog.Warning($"[{nameof(SelectListTabObserver)}] No tab bar {tabNaviName} for tutorial step {step.id}");
            return;
        }

        toggleGroup = tabBar.GetComponentsInChildren<UiToggle>(false);
        // The delegate is kept in a field so that ShutDown removes the same one that was added
        // here.
        handler = OnToggle;
        var allowed = new HashSet<BoxCollider>();
        foreach (var toggle in toggleGroup)
        {
            // The bar can hold several toggles of this name; each gets the handler, and its own
            // collider, if it has one, is spared from blocking.
            if (string.Equals(toggle.SceneObject.Name, tabName, StringComparison.Ordinal))
            {
                toggle.OnChange.Add(handler);
                if (toggle.GetComponent<BoxCollider>() is { } collider)
                {
                    allowed.Add(collider);
                }
            }
        }

        BlockTheRest(view, step, allowed);
        OfferReadingWhenTheTabIsLocked(tabBar);
    }

    /// <summary>
    /// Collects the content's box colliders except the allowed ones: of 12 with one allowed, 11 are
    /// handed to the keeper. Colliders outside the content are not touched. Without a content view
    /// there is no keeper, and colliderUtil stays null.
    /// </summary>
    private void BlockTheRest(TutorialStepView view, TutorialStepVO step, HashSet<BoxCollider> allowed)
    {
        var content = EngineObject.FindObjectOfType<MenuContentView>();
        if (content == null)
        {
            GameLog.Warning($"[{nameof(SelectListTabObserver)}] No screen content to block for tutorial step {step.id}");
            return;
        }

        foreach (var collider in content.SceneObject.GetComponentsInChildren<BoxCollider>(false))
        {
            if (!allowed.Contains(collider))
            {
                disabledColliders.Add(collider);
            }
        }

        colliderUtil = view.SceneObject.AddComponent<KeepColliderDisabled>();
        colliderUtil.enableOnDestroy = true;
        colliderUtil.disabledColliders.AddRange(disabledColliders);
    }

    // A tab that cannot be chosen would hold the step for ever: the bubble's continue ends it instead.
    private void OfferReadingWhenTheTabIsLocked(SceneObject tabBar)
    {
        // Looks only at the bar's direct children, unlike the toggle search in Boot. A child
        // counts when it has the tab's name and a UiToggle that is not enabled; the first such
        // child ends the search. A missing tab, or one without a toggle, does not open this way
        // out.
        for (var i = 0; i < tabBar.Transform.ChildCount; i++)
        {
            var child = tabBar.Transform.GetChild(i);
            if (!string.Equals(child.SceneObject.Name, tabName, StringComparison.Ordinal)
                || child.SceneObject.GetComponent<UiToggle>() is not { Enabled: false })
            {
                continue;
            }

            readSignal = injectionBinder.GetInstance<TutorialStepReadSignal>();
            readSignal.AddListener(OnTrigger);
            hasFinishOption = true;
            return;
        }
    }

    public virtual void OnTrigger(TutorialStepVO step) => FinishStep();

    /// <summary>
    /// The callback does not say which toggle changed, so the group is searched for the named tab.
    /// Its value must be on: a change that leaves it off does not finish the step.
    /// </summary>
    protected virtual void OnToggle()
    {
        if (toggleGroup == null)
        {
            return;
        }

        foreach (var toggle in toggleGroup)
        {
            if (EngineObject.Exists(toggle) && toggle.Value && string.Equals(toggle.SceneObject.Name, tabName, StringComparison.Ordinal))
            {
                FinishStep();
            }
        }
    }

    public override void ShutDown()
    {
        if (toggleGroup != null && handler != null)
        {
            // The whole group is visited, although only toggles with the tab's name were given the
            // handler; destroyed ones are skipped.
            foreach (var toggle in toggleGroup)
            {
                if (EngineObject.Exists(toggle))
                {
                    toggle.OnChange.Remove(handler);
                }
            }
        }

        // With the group cleared, a late OnToggle returns at once and a repeated ShutDown skips
        // the removal loop.
        toggleGroup = null;
        handler = null;
        OfferBlocker.Release(colliderUtil);

        colliderUtil = null;
        // The signal is null unless the tab was found disabled in Boot.
        readSignal?.RemoveListener(OnTrigger);
        readSignal = null;
        base.ShutDown();
    }
}
