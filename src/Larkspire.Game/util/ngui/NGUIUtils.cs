/*
 * Sets label texts through localisation components, copies anchors between rectangles and offers
 * small lookups on scene objects. Both LocalizeLabel overloads go through Localize, which readies
 * a UIExtendedLocalize on the label, hands it the parameters and lets it write the text.
 * UnLocalizeLabel takes such components away again so that a fixed text can stay. The anchor
 * methods find their rectangles with RectOf, log an error and change nothing when one is missing,
 * and otherwise finish with UpdateAnchors.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util.ngui;

/// <summary>The label localisation entry points, anchoring helpers and small scene helpers that every view uses.</summary>
public static class NGUIUtils
{
    private const string NoRectError = "Trying to anchor a gameobject on no rect";

    public static UIExtendedLocalize? LocalizeLabel(UiLabel? label, string key, params object?[]? parameters) =>
        Localize(label, key, component =>
        {
            component.Enabled = true;
            // Null or empty parameters leave those the component already holds in place.
            if (parameters is { Length: > 0 })
            {
                component.parameters = parameters;
            }
        });

    public static UIExtendedLocalize? LocalizeLabel(UiLabel? label, string key, Dictionary<string, string>? namedParameters) =>
        Localize(label, key, component =>
        {
            if (namedParameters != null)
            {
                component.namedParameters = namedParameters;
            }
        });

    public static void UnLocalizeLabel(UiLabel? label, string text)
    {
        if (!EngineObject.Exists(label))
        {
            return;
        }

        // The components go first, since one left behind would write its key's text over this one
        // at the next language change.
        RemoveComponents<UiLocalize>(label.SceneObject);
        label.Text = text;
    }

    /// <summary>One of the variants of a text whose variants are separated by the delimiter.</summary>
    public static string LocalizeMultiVariantKey(string locaKey, string delimiter, SeededRandom rng)
    {
        var text = Localization.Get(locaKey, true);
        if (text == null)
        {
            return locaKey;
        }

        var pieces = text.Split(delimiter);
        // With "Hi|Hello" and "|" the index is 0 or 1; a text without the delimiter is a single
        // piece and comes back whole.
        return pieces.Length > 0 ? pieces[rng.Next(0, pieces.Length)] : locaKey;
    }

    /// <summary>Destroys every T on the object; disabled first, so none of them acts again before it is gone.</summary>
    public static void RemoveComponents<T>(SceneObject? obj)
        where T : Component
    {
        if (!EngineObject.Exists(obj))
        {
            return;
        }

        foreach (var component in obj.GetComponents<T>())
        {
            Retire(component);
        }
    }

    /// <summary>The object's path from the scene root: /Root/Panel/Item, or only the name for a root.</summary>
    public static string? GetGameObjectPath(SceneObject? go)
    {
        if (!EngineObject.Exists(go))
        {
            return null;
        }

        var path = go.Name;
        for (var ancestor = go.Transform.Parent; ancestor != null; ancestor = ancestor.Parent)
        {
            path = "/" + ancestor.SceneObject.Name + "/" + path;
        }

        // Each step up puts a slash on both sides of the name, so Item becomes /Panel/Item, then
        // /Root//Panel/Item; the double slash is folded here.
        return path.Replace("//", "/", StringComparison.Ordinal);
    }

    /// <summary>
    /// Updates a rectangle before its children, depth first. A child without a UiRect ends the
    /// descent on its branch, so rectangles below it are not reached.
    /// </summary>
    public static void UpdateAnchorRecursive(UiRect? target, bool includeInactive)
    {
        if (!EngineObject.Exists(target))
        {
            return;
        }

        if (includeInactive || target.IsActiveAndEnabled)
        {
            target.UpdateAnchors();
        }

        // Children are visited even when the rectangle itself was skipped as inactive.
        foreach (var child in target.Transform)
        {
            UpdateAnchorRecursive(child.SceneObject.GetComponent<UiRect>(), includeInactive);
        }
    }

    public static void SetFullAnchors(SceneObject? obj, SceneObject? target, int margin) =>
        SetFullAnchors(obj, target, UiAnchorUpdate.OnStart, margin);

    public static void SetFullAnchors(SceneObject? obj, SceneObject? target, UiAnchorUpdate update, int margin)
    {
        var rect = RectOf(obj);
        var targetRect = RectOf(target);
        if (rect == null || targetRect == null)
        {
            GameLog.Error(NoRectError);
            return;
        }

        // Only the sides take the margin, with opposite signs: a margin of 10 gives left +10 and
        // right -10, an inset on both sides. The relative values stay as the rectangle had them,
        // so they decide which part of the target is covered.
        rect.LeftAnchor.Set(targetRect.Transform, rect.LeftAnchor.Relative, margin);
        rect.RightAnchor.Set(targetRect.Transform, rect.RightAnchor.Relative, -margin);
        rect.TopAnchor.Set(targetRect.Transform, rect.TopAnchor.Relative, 0);
        rect.BottomAnchor.Set(targetRect.Transform, rect.BottomAnchor.Relative, 0);
        rect.AnchorUpdate = update;
        rect.UpdateAnchors();
    }

    public static void CopyAnchors(SceneObject? fromObj, SceneObject? toObj) => CopyAnchors(fromObj, toObj, UiAnchorUpdate.OnStart);

    public static void CopyAnchors(SceneObject? fromObj, SceneObject? toObj, UiAnchorUpdate update)
    {
        var from = RectOf(fromObj);
        if (from == null)
        {
            GameLog.Error(NoRectError);
            return;
        }

        // The order must be left, right, top, bottom, as the array overload reads the points by
        // index.
        CopyAnchors([from.LeftAnchor, from.RightAnchor, from.TopAnchor, from.BottomAnchor], toObj, update);
    }

    /// <summary>Copies four anchor points given as left, right, top, bottom.</summary>
    public static void CopyAnchors(UiAnchorPoint[]? fromAnchors, SceneObject? toObj, UiAnchorUpdate update)
    {
        var to = RectOf(toObj);
        if (fromAnchors is not { Length: 4 } || to == null)
        {
            GameLog.Error(NoRectError);
            return;
        }

        to.LeftAnchor.CopyFrom(fromAnchors[0]);
        to.RightAnchor.CopyFrom(fromAnchors[1]);
        to.TopAnchor.CopyFrom(fromAnchors[2]);
        to.BottomAnchor.CopyFrom(fromAnchors[3]);
        to.AnchorUpdate = update;
        to.UpdateAnchors();
    }

    public static void SwapAnchors(SceneObject? object1, SceneObject? object2)
    {
        var first = RectOf(object1);
        var second = RectOf(object2);
        if (first == null || second == null)
        {
            GameLog.Error(NoRectError);
            return;
        }

        // The first copy overwrites object1's points and update mode, so both are saved
        // beforehand. Clones are needed because the points are objects changed in place; plain
        // references would hand object2 its own values back.
        var firstUpdate = first.AnchorUpdate;
        UiAnchorPoint[] firstAnchors = [Clone(first.LeftAnchor), Clone(first.RightAnchor), Clone(first.TopAnchor), Clone(first.BottomAnchor)];
        CopyAnchors(object2, object1, second.AnchorUpdate);
        CopyAnchors(firstAnchors, object2, firstUpdate);
    }

    public static UiAnchorPoint Clone(UiAnchorPoint anchorPoint)
    {
        var clone = new UiAnchorPoint(anchorPoint.Relative);
        clone.CopyFrom(anchorPoint);
        return clone;
    }

    /// <summary>
    /// Parameters are set before the component localises, so that its text is built with them. Null
    /// comes back when the label is missing or vanishes on the way; exceptions of other kinds reach
    /// the caller.
    /// </summary>
    private static UIExtendedLocalize? Localize(UiLabel? label, string key, Action<UIExtendedLocalize> setParameters)
    {
        try
        {
            var component = GetLocalizationComponent(label, key);
            if (component != null)
            {
                setParameters(component);
                component.Localize();
            }

            ClearWhenWithoutText(label, key);
            return component;
        }
        catch (Exception e) when (e is NullReferenceException or MissingObjectException)
        {
            GameLog.Warning("Catched NRE in LocalizeLabel(): " + e.Message + " -> " + e.StackTrace);
            return null;
        }
    }

    private static UIExtendedLocalize? GetLocalizationComponent(UiLabel? label, string key)
    {
        if (!EngineObject.Exists(label))
        {
            GameLog.Warning("Cannot ad localization to null label");
            return null;
        }

        // The exact type test spares a UIExtendedLocalize, which derives from UiLocalize and is
        // reused below. A plain one left enabled would write to the same label.
        foreach (var plain in label.GetComponents<UiLocalize>().Where(c => c.GetType() == typeof(UiLocalize)))
        {
            try
            {
                Retire(plain);
            }
            catch (InvalidOperationException)
            {
                GameLog.Warning("Failed to remove Localizes from label");
                break;
            }
        }

        // A reused component keeps its earlier parameters and upper-case switch; only the key is
        // replaced here.
        var component = label.GetComponent<UIExtendedLocalize>() ?? label.SceneObject.AddComponent<UIExtendedLocalize>();
        component.Key = key;
        return component;
    }

    private static void ClearWhenWithoutText(UiLabel? label, string key)
    {
        // This checks the raw text of the key, so the label is blanked even if a replacer made
        // something out of a missing text.
        if (EngineObject.Exists(label) && string.IsNullOrEmpty(Localization.Get(key, true)))
        {
            label.Text = string.Empty;
        }
    }

    private static void Retire(Component component)
    {
        if (component is Behaviour behaviour)
        {
            behaviour.Enabled = false;
        }

        EngineObject.Destroy(component);
    }

    /// <summary>
    /// A missing object and an object without a UiRect both give null, so callers need a single
    /// check.
    /// </summary>
    private static UiRect? RectOf(SceneObject? obj) => EngineObject.Exists(obj) ? obj.GetComponent<UiRect>() : null;
}
