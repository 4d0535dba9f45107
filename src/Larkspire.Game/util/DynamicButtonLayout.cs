/*
 * Anchors the visible buttons of a row to equal fractions of a parent's width. Hidden, missing or
 * null buttons take no share, and a null list does nothing.
 */
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.util;

/// <summary>Lays the active buttons of a row out side by side in equal shares, 4 units apart, flush at the outer edges.</summary>
public class DynamicButtonLayout : Behaviour
{
    private const int HalfGap = 2;

    public static void HorizontalLayout(List<UiWidget?>? buttons, UiWidget? parent)
    {
        var active = GetActiveButtons(buttons);
        var n = active.Count;
        for (var i = 0; i < n; i++)
        {
            var button = active[i];
            // Without a given parent, each button is anchored to its own transform's parent.
            var target = parent != null ? parent.Transform : button.Transform.Parent;
            // For the middle of three buttons the edges are 1/3 plus 2 and 2/3 minus 2. The cast
            // keeps i / n from being an integer division.
            button.LeftAnchor.Set(target, (float)i / n, i == 0 ? 0 : HalfGap);
            button.RightAnchor.Set(target, (float)(i + 1) / n, i == n - 1 ? 0 : -HalfGap);
            button.BottomAnchor.Set(target, 0f, 0);
            button.TopAnchor.Set(target, 1f, 0);
            button.ResetAndUpdateAnchors();
        }
    }

    public static List<UiWidget> GetActiveButtons(List<UiWidget?>? buttons) =>
        buttons?.Where(button => Exists(button) && button.SceneObject.ActiveSelf).Select(button => button!).ToList() ?? [];
}
