namespace Larkspire.Engine;

/// <summary>A base controller with some clips replaced: each override names the base clip it stands in for.</summary>
public sealed class AnimatorOverrideController : RuntimeAnimatorController
{
    private readonly Dictionary<string, AnimationClip> overrides = new(StringComparer.Ordinal);

    public AnimatorOverrideController(string name, AnimatorController baseController)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(baseController);
        Name = name;
        BaseController = baseController;
    }

    public override string Name { get; set; }

    public AnimatorController BaseController { get; }

    public override AnimatorController StateMachine => BaseController;

    public override IReadOnlyList<AnimatorControllerParameter> Parameters => BaseController.Parameters;

    /// <summary>The clip played in place of the base clip of that name; null when not replaced. Setting null removes the override.</summary>
    public AnimationClip? this[string originalClipName]
    {
        get => overrides.GetValueOrDefault(originalClipName);
        set
        {
            ArgumentNullException.ThrowIfNull(originalClipName);
            if (value is null)
            {
                overrides.Remove(originalClipName);
            }
            else
            {
                overrides[originalClipName] = value;
            }
        }
    }

    public override AnimationClip? ClipOf(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return state.Clip is { } clip && overrides.TryGetValue(clip.Name, out var replacement) ? replacement : state.Clip;
    }
}
