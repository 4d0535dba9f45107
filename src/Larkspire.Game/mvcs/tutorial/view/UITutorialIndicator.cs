/*
 * Keeps a static registry of indicators by id, next to a static list of highlighted ids, and moves
 * the matching object between its own parent and the tutorial root. Highlight updates the list and
 * lifts or puts back the registered indicator if it still exists. Start registers an indicator and
 * lifts it at once when its id is already listed. IsLifted guards both moves, so repeated calls do
 * not overwrite the remembered parent.
 */
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tutorial.view;

/// <summary>
/// Marks an object of a screen template with an id; while the id is highlighted the object is lifted under the
/// tutorial layer's root, above the cover, and put back afterwards. Highlighted ids apply to indicators started later.
/// </summary>
public class UITutorialIndicator : Behaviour
{
    private static readonly Dictionary<string, UITutorialIndicator> instances = [];
    private static readonly List<string> currentIndicators = [];

    public string id = string.Empty;
    public Transform? originalParent;

    public bool isActive => currentIndicators.Contains(id);

    public bool IsLifted { get; private set; }

    public static void Highlight(string id, bool hightlight)
    {
        instances.TryGetValue(id, out var indicator);
        // A registered object may already be destroyed in the engine, so it is checked before use;
        // the id list is updated either way.
        var live = EngineObject.Exists(indicator) ? indicator : null;
        if (hightlight)
        {
            if (!currentIndicators.Contains(id))
            {
                currentIndicators.Add(id);
            }

            live?.Lift();
            return;
        }

        live?.PutBack();
        currentIndicators.Remove(id);
    }

    public static void ResetForTests()
    {
        instances.Clear();
        currentIndicators.Clear();
    }

    protected override void Start()
    {
        // With duplicate ids the indicator started last takes the entry and is the one Highlight
        // reaches.
        instances[id] = this;
        if (isActive)
        {
            Lift();
        }
    }

    protected override void OnDestroy()
    {
        // Removes the entry only if it is still this indicator's, so destroying an older duplicate
        // does not unregister the newer one.
        if (instances.TryGetValue(id, out var registered) && registered == this)
        {
            instances.Remove(id);
        }
    }

    private void Lift()
    {
        var root = ActivateTutorialRoot.Instance;
        // Without a root nothing moves and IsLifted stays false, so a later Highlight of the same
        // id can still lift it.
        if (IsLifted || root == null)
        {
            return;
        }

        // Must be read before SetParent, since PutBack returns the object to this parent.
        originalParent = Transform.Parent;
        Transform.SetParent(root.Transform, true);
        IsLifted = true;
        UiPanel.Find(Transform)?.Refresh();
        root.Refresh();
        foreach (var widget in SceneObject.GetComponentsInChildren<UiWidget>(false))
        {
            widget.ParentHasChanged();
        }

        foreach (var drag in SceneObject.GetComponentsInChildren<UiDragScrollView>(false))
        {
            drag.ScrollView = null;
        }
    }

    private void PutBack()
    {
        if (!IsLifted)
        {
            return;
        }

        IsLifted = false;
        if (GetComponent<UiWidget>() is { } widget)
        {
            // A failure while leaving the panel is logged only, so the object still goes back to
            // its parent.
            try
            {
                widget.Panel?.RemoveWidget(widget);
                widget.MarkAsChanged();
            }
            catch (Exception e)
            {
                GameLog.Exception(e);
            }
        }

        try
        {
            Transform.SetParent(originalParent, true);
        }
        catch (Exception e)
        {
            GameLog.Error(e.Message + " on " + Name);
            // If reparenting throws, the object is destroyed so that it does not stay behind under
            // the tutorial root.
            EngineObject.Destroy(SceneObject);
        }

        ActivateTutorialRoot.Instance?.Refresh();
    }
}
