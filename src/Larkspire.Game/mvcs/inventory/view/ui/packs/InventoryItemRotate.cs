using System.Numerics;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.packs;

/// <summary>A presented item that turns face up once, at the first tap, with its turn tween.</summary>
public class InventoryItemRotate : Behaviour, IUiClickHandler
{
    public const float TurnSeconds = 0.4f;

    public bool uncovered;
    public TweenRotation? rotation;

    public Signal UncoverItemSignal { get; } = new();

    public void OnClick() => OnCLick();

    public void OnCLick()
    {
        if (uncovered)
        {
            return;
        }

        // The turn runs from the face-down pose to the face-up one, half a turn about the item's up axis.
        rotation ??= SceneObject.GetComponent<TweenRotation>() ?? SceneObject.AddComponent<TweenRotation>();
        rotation.IgnoreTimeScale = false;
        rotation.Duration = TurnSeconds;
        rotation.From = Transform.LocalEulerAngles;
        rotation.To = Transform.LocalEulerAngles - new Vector3(0f, 180f, 0f);
        rotation.ResetToBeginning();
        rotation.Enabled = true;
        uncovered = true;
        UncoverItemSignal.Dispatch();
    }
}
