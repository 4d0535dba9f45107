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

    /// <summary>The face and the back of the item; only the side towards the camera is drawn, as its parts draw without depth.</summary>
    public SceneObject? front;
    public SceneObject? back;

    public Signal UncoverItemSignal { get; } = new();

    public void OnClick() => OnCLick();

    protected override void Update()
    {
        var facing = Vector3.Dot(Transform.Forward, Vector3.UnitZ) > 0f;
        if (Exists(front) && front.ActiveSelf != facing)
        {
            front.SetActive(facing);
        }

        if (Exists(back) && back.ActiveSelf == facing)
        {
            back.SetActive(!facing);
        }
    }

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
