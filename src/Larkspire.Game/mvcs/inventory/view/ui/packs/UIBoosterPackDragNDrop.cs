using System.Collections;
using System.Numerics;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui.packs;

/// <summary>
/// A slot's pack model as a drag item: dragging takes the last pack of the slot on a copy that lifts, tilts with the
/// pointer and levels itself; dropped on an enabled opening area it starts the opening, anywhere else it goes back.
/// The presentation starts once both the opening result and the end of the drop animation are there.
/// </summary>
public class UIBoosterPackDragNDrop : UiDragDropItem
{
    public const string CannotDragError = "Cannot drag booster pack instance";
    public const float TiltCone = 30f;

    public List<SceneObject?> disableOnClone = [];
    public List<ScriptedAnimationUp?> startDragAnimations = [];
    public List<ScriptedAnimationDown?> dropAnimations = [];
    public SceneObject? original;
    public BoosterPackInstanceVO? dragedInstance;
    public Animator? animator;
    public bool canBeDestroyed;
    public Camera? perspectiveCamera;

    private Action? openBoosterPackCallback;
    private bool returned;
    private bool executed;

    public Action? OpenBoosterPackCallback => openBoosterPackCallback;

    /// <summary>The pack model the item tilts and carries: its first child.</summary>
    public Transform? Model => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    protected override void OnCreate()
    {
        CloneOnDrag = true;
        animator = SceneObject.GetComponentInChildren<Animator>();
        if (Exists(animator))
        {
            animator.Enabled = false;
        }

        perspectiveCamera = GetPerspectiveCamera();
        base.OnCreate();
    }

    protected override void OnClone(SceneObject source)
    {
        original = source;
        dragedInstance = PopPackInstance();
    }

    public override void OnDragDropStart()
    {
        if (dragedInstance is null)
        {
            GameLog.Error(CannotDragError);
            base.OnDragDropStart();
            return;
        }

        foreach (var part in disableOnClone)
        {
            if (Exists(part))
            {
                part.SetActive(false);
            }
        }

        if (startDragAnimations.FirstOrDefault() is { } lift && Exists(lift))
        {
            lift.StartAnim();
        }

        base.OnDragDropStart();
    }

    protected override void OnDragDropMove(Vector2 delta)
    {
        base.OnDragDropMove(delta);
        RotateWithLookAt(delta);
    }

    /// <summary>Tilts the model with the pointer while it faces the camera within the cone, then puts it under the pointer.</summary>
    public void RotateWithLookAt(Vector2 delta)
    {
        if (Model is not { } model)
        {
            return;
        }

        if (Angle(-model.Up, Vector3.UnitZ) < TiltCone)
        {
            model.Rotate(Vector3.UnitZ, delta.X);
            model.Rotate(Vector3.UnitX, -delta.Y);
        }

        Reposition();
    }

    /// <summary>The model under the pointer, seen through the perspective camera at its depth, lifted to z −1.</summary>
    public void Reposition()
    {
        perspectiveCamera = Exists(perspectiveCamera) ? perspectiveCamera : GetPerspectiveCamera();
        if (Model is not { } model || perspectiveCamera is null)
        {
            return;
        }

        var pointer = (Touch ?? UiEventSystem.CurrentTouch)?.Position ?? Input.MousePosition;
        var depth = model.Position.Z - perspectiveCamera.Transform.Position.Z;
        var world = perspectiveCamera.ScreenToWorldPoint(new Vector3(pointer, depth));
        model.Position = new Vector3(world.X, world.Y, -1f);
    }

    protected override void Update()
    {
        base.Update();
        Level();
    }

    /// <summary>Turns the model back towards its rest pose, a little every frame.</summary>
    public void Level()
    {
        if (Model is not { } model)
        {
            return;
        }

        model.Rotate(Vector3.UnitZ, -10f * model.Up.X);
        model.Rotate(Vector3.UnitX, 10f * model.Up.Y);
        model.Rotate(Vector3.UnitY, -100f * model.Right.Y);
    }

    protected override void OnDragDropRelease(SceneObject? surface)
    {
        var container = ContainerOf(surface);
        if (container is null || dragedInstance is null)
        {
            base.OnDragDropRelease(null);
            Reset();
            return;
        }

        base.OnDragDropRelease(surface);
        foreach (var listener in surface!.GetComponentsInChildren<Behaviour>().OfType<IDropListener<BoosterPackInstanceVO>>().ToList())
        {
            listener.OnDropElement(dragedInstance, SceneObject, container.SceneObject);
        }
    }

    protected override void OnDragDropEnd()
    {
        if (returned)
        {
            return;
        }

        if (dropAnimations.FirstOrDefault() is { } drop && Exists(drop))
        {
            drop.callback = FlagToOpen;
            drop.StartAnim();
            return;
        }

        FlagToOpen();
    }

    public void FlagToOpen()
    {
        canBeDestroyed = true;
        if (openBoosterPackCallback is not null)
        {
            DestroyAndExecuteCallback();
        }
    }

    /// <summary>The first callback given is kept; it runs once the drop animation has ended.</summary>
    public void OpenBoosterPack(Action callBack)
    {
        openBoosterPackCallback ??= callBack;
        if (canBeDestroyed && openBoosterPackCallback is not null)
        {
            DestroyAndExecuteCallback();
        }
    }

    /// <summary>Runs the open callback once and removes the copy.</summary>
    public void DestroyAndExecuteCallback()
    {
        if (executed)
        {
            return;
        }

        executed = true;
        openBoosterPackCallback?.Invoke();
        Destroy(SceneObject);
    }

    /// <summary>
    /// Gives the carried pack back to its slot and shows the slot's model. A slot the inventory has refilled already
    /// holds the pack again (an undone opening), so it is only shown then, not counted twice.
    /// </summary>
    public void Reset()
    {
        returned = true;
        if (Exists(original))
        {
            if (dragedInstance is not null && original.GetComponent<BoosterPackListElementRenderer>() is { } renderer)
            {
                var list = renderer.Data ?? [];
                if (!list.Contains(dragedInstance))
                {
                    list.Add(dragedInstance);
                }

                renderer.Data = list;
            }

            original.SetActive(true);
        }

        Destroy(this);
    }

    public void FailOpening() => Reset();

    public void PlayOpenAnimation() => DestroyAndExecuteCallback();

    public void PlayOpenAnimationDelayed(float secondsToWait) => StartRoutine(AfterSeconds(secondsToWait, DestroyAndExecuteCallback));

    public void DestroyDelayed(float secondsToWait) => StartRoutine(AfterSeconds(secondsToWait, DestroyAndExecuteCallback));

    public void FlagToOpen(float secondsToWait) => StartRoutine(AfterSeconds(secondsToWait, () => canBeDestroyed = true));

    /// <summary>Takes the last pack of the source slot; the slot hides its model when none is left.</summary>
    public BoosterPackInstanceVO? PopPackInstance()
    {
        if (!Exists(original) || original.GetComponent<BoosterPackListElementRenderer>() is not { Data: { Count: > 0 } list } renderer)
        {
            return null;
        }

        var instance = list[^1];
        list.RemoveAt(list.Count - 1);
        renderer.Data = list;
        if (list.Count == 0)
        {
            original.SetActive(false);
        }

        return instance;
    }

    public Animator? GetAnimator() => Exists(animator) ? animator : animator = SceneObject.GetComponentInChildren<Animator>(true);

    /// <summary>The last camera, when it is a perspective one.</summary>
    public static Camera? GetPerspectiveCamera() => Camera.AllCameras.LastOrDefault() is { Orthographic: false } camera ? camera : null;

    private static UiDragDropContainer? ContainerOf(SceneObject? surface)
    {
        for (var node = Exists(surface) ? surface.Transform : null; node is not null; node = node.Parent)
        {
            if (node.SceneObject.GetComponent<UiDragDropContainer>() is { } container)
            {
                return container.Enabled ? container : null;
            }
        }

        return null;
    }

    private static float Angle(Vector3 a, Vector3 b)
    {
        var cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }

    private static IEnumerator AfterSeconds(float seconds, Action then)
    {
        yield return new WaitSeconds(seconds);
        then();
    }
}
