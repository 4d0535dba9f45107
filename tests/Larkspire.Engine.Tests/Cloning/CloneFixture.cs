/*
 * Supplies the component that the cloning tests copy, with fields that a copy must treat
 * differently: references inside and outside the tree, collections, plain objects, assets and
 * private state. `Linked` also reports its lifecycle and serialization callbacks to the shared
 * `HookLog` under its object's name, so a test can compare their order.
 */
using Larkspire.Engine;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Cloning;

/// <summary>A signal as views make them: a fresh one per view, never shared.</summary>
internal sealed class Signal
{
    public List<Action> Listeners { get; } = [];
}

/// <summary>
/// Being marked, this type is copied into a new instance, though its dictionary arrives empty.
/// </summary>
[Authored]
internal sealed class AnchorPoint
{
    public Transform? Target;
    public float Relative;
    public Dictionary<string, int> Cache = [];
}

internal sealed class Linked : Behaviour, IAfterDeserialize, IBeforeSerialize
{
    public Transform? Inside;
    public SceneObject? Outside;
    public List<Linked> Peers = [];
    public Linked[] PeerArray = [];
    public int Count;
    public string Text = "";
    public AnchorPoint Anchor = new();
    public Signal Clicked = new();
    public object? Held;
    public Material? Look;
    public AnimationCurve? Curve;

    /// <summary>
    /// The attribute alone makes this private field travel with a copy; `runtimeOnly`, without it,
    /// restarts at 0.
    /// </summary>
    [Authored]
    private int authoredPrivate;

    private int runtimeOnly;

    public int AuthoredPrivate
    {
        get => authoredPrivate;
        set => authoredPrivate = value;
    }

    public int RuntimeOnly
    {
        get => runtimeOnly;
        set => runtimeOnly = value;
    }

    public int AfterDeserializeCalls { get; private set; }

    public int BeforeSerializeCalls { get; private set; }

    public void OnAfterDeserialize()
    {
        AfterDeserializeCalls++;
        HookLog.Add($"{SceneObject.Name}.afterDeserialize");
    }

    public void OnBeforeSerialize()
    {
        BeforeSerializeCalls++;
        HookLog.Add($"{SceneObject.Name}.beforeSerialize");
    }

    protected internal override void OnCreate() => HookLog.Add($"{SceneObject.Name}.create");

    protected internal override void OnEnable() => HookLog.Add($"{SceneObject.Name}.enable");
}
