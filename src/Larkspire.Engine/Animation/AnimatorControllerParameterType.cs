namespace Larkspire.Engine;

public enum AnimatorControllerParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition takes it or it is reset.</summary>
    Trigger,
}
