namespace Larkspire.Engine;

/// <summary>A parameter of a controller: its name, the name's hash (<see cref="Animator.StringToHash"/>), type and default value.</summary>
public sealed record AnimatorControllerParameter(string Name, AnimatorControllerParameterType Type, float DefaultValue = 0f)
{
    public int NameHash { get; } = Animator.StringToHash(Name);
}
