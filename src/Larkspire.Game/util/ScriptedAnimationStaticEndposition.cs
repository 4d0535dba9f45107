using Larkspire.Engine;

namespace com.quorvane.larkspire.util;

/// <summary>The one drop target of a scene: the last of these that started.</summary>
public class ScriptedAnimationStaticEndposition : Behaviour
{
    public static ScriptedAnimationStaticEndposition? instance;

    protected override void Start() => instance = this;

    public static Transform? GetEndposition() => EngineObject.Exists(instance) ? instance.Transform : null;
}
