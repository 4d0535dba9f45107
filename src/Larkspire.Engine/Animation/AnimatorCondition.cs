namespace Larkspire.Engine;

/// <summary>One condition of a transition: a parameter tested against a threshold (ints and floats) or for being set.</summary>
public sealed record AnimatorCondition(AnimatorConditionMode Mode, string Parameter, float Threshold = 0f);
