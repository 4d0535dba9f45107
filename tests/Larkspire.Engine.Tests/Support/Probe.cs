using Larkspire.Engine;

namespace Larkspire.Engine.Tests.Support;

/// <summary>Records its life-cycle hooks as "&lt;object&gt;&lt;position in the component list&gt;.&lt;hook&gt;".</summary>
internal class Probe : Behaviour
{
    public string Label => $"{SceneObject.Name}{SceneObject.ComponentsCore.ToList().IndexOf(this)}";

    protected internal override void OnCreate() => HookLog.Add($"{Label}.create");

    protected internal override void OnEnable() => HookLog.Add($"{Label}.enable");

    protected internal override void OnDisable() => HookLog.Add($"{Label}.disable");

    protected internal override void OnDestroy() => HookLog.Add($"{Label}.destroy");
}

/// <summary>Records its frame hooks with the frame number.</summary>
internal class FrameProbe : Behaviour
{
    public string Label { get; set; } = "p";

    protected internal override void Start() => HookLog.Add($"{Label}.start@{EngineTime.FrameCount}");

    protected internal override void Update() => HookLog.Add($"{Label}.update@{EngineTime.FrameCount}");

    protected internal override void LateUpdate() => HookLog.Add($"{Label}.late@{EngineTime.FrameCount}");
}

/// <summary>Deactivates its own object in its creation hook, as a bubble that hides itself does.</summary>
internal sealed class DeactivatesItselfOnCreate : Probe
{
    protected internal override void OnCreate()
    {
        base.OnCreate();
        SceneObject.SetActive(false);
    }
}
