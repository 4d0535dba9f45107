using System.Numerics;

namespace Larkspire.Engine;

/// <summary>
/// Keyframed curves on transforms addressed by a path relative to the animated object ("" is the object itself,
/// "Body/Head" a descendant), and events. A looping clip repeats after <see cref="Length"/> seconds; a clip
/// played once holds its last pose. Rotation is driven either by Euler curves or by rotation keys joined by slerp.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<CurveBinding> curves = [];
    private readonly List<RotationBinding> rotations = [];
    private readonly List<AnimationEvent> events = [];
    private List<string>? paths;

    public AnimationClip(string name, float length, bool isLooping)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Name = name;
        Length = length;
        IsLooping = isLooping;
    }

    public string Name { get; set; }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    /// <summary>The events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    /// <summary>The distinct paths the clip animates, in the order they were first bound.</summary>
    internal IReadOnlyList<string> Paths => paths ??= curves.Select(c => c.Path).Concat(rotations.Select(r => r.Path)).Distinct(StringComparer.Ordinal).ToList();

    /// <summary>Sets (or replaces) the curve of one property of the object at <paramref name="path"/>.</summary>
    public void SetCurve(string path, ClipProperty property, AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(curve);
        curves.RemoveAll(c => c.Path == path && c.Property == property);
        curves.Add(new CurveBinding(path, property, curve));
        paths = null;
    }

    /// <summary>Drives the local rotation of the object at <paramref name="path"/> through keys; replaces its Euler curves.</summary>
    public void SetRotationKeys(string path, params RotationKey[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("A rotation needs at least one key.", nameof(keys));
        }

        curves.RemoveAll(c => c.Path == path && c.Property is >= ClipProperty.LocalEulerX and <= ClipProperty.LocalEulerZ);
        rotations.RemoveAll(r => r.Path == path);
        rotations.Add(new RotationBinding(path, [.. keys.OrderBy(k => k.Time)]));
        paths = null;
    }

    public void AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        ArgumentException.ThrowIfNullOrEmpty(animationEvent.MethodName);
        var index = events.FindIndex(e => e.Time > animationEvent.Time);
        events.Insert(index < 0 ? events.Count : index, animationEvent);
    }

    /// <summary>The clip's own time for a time since the state began: wrapped when looping, held at the end otherwise.</summary>
    public float LocalTime(double time)
    {
        if (Length <= 0f)
        {
            return 0f;
        }

        return IsLooping ? (float)(time - Math.Floor(time / Length) * Length) : (float)Math.Clamp(time, 0.0, Length);
    }

    /// <summary>Poses the targets (one per <see cref="Paths"/> entry, null where missing) at the clip's own time.</summary>
    internal void Sample(IReadOnlyList<Transform?> targets, float localTime)
    {
        var list = Paths;
        for (var p = 0; p < list.Count; p++)
        {
            var target = targets[p];
            if (target is null || !EngineObject.Exists(target))
            {
                continue;
            }

            var path = list[p];
            var position = target.LocalPosition;
            var scale = target.LocalScale;
            Vector3? euler = null;
            foreach (var binding in curves)
            {
                if (binding.Path != path)
                {
                    continue;
                }

                var value = binding.Curve.Evaluate(localTime);
                switch (binding.Property)
                {
                    case ClipProperty.LocalPositionX: position.X = value; break;
                    case ClipProperty.LocalPositionY: position.Y = value; break;
                    case ClipProperty.LocalPositionZ: position.Z = value; break;
                    case ClipProperty.LocalScaleX: scale.X = value; break;
                    case ClipProperty.LocalScaleY: scale.Y = value; break;
                    case ClipProperty.LocalScaleZ: scale.Z = value; break;
                    default:
                        var angles = euler ?? target.LocalEulerAngles;
                        angles = binding.Property switch
                        {
                            ClipProperty.LocalEulerX => angles with { X = value },
                            ClipProperty.LocalEulerY => angles with { Y = value },
                            _ => angles with { Z = value },
                        };
                        euler = angles;
                        break;
                }
            }

            target.LocalPosition = position;
            target.LocalScale = scale;
            if (euler is { } rotation)
            {
                target.LocalRotation = QuaternionMath.Euler(rotation);
            }

            foreach (var binding in rotations)
            {
                if (binding.Path == path)
                {
                    target.LocalRotation = binding.Evaluate(localTime);
                }
            }
        }
    }

    public override string ToString() => Name;

    private sealed record CurveBinding(string Path, ClipProperty Property, AnimationCurve Curve);

    private sealed record RotationBinding(string Path, RotationKey[] Keys)
    {
        public Quaternion Evaluate(float time)
        {
            if (time <= Keys[0].Time)
            {
                return Keys[0].Value;
            }

            for (var i = 1; i < Keys.Length; i++)
            {
                if (time <= Keys[i].Time)
                {
                    var span = Keys[i].Time - Keys[i - 1].Time;
                    var t = span <= 0f ? 1f : (time - Keys[i - 1].Time) / span;
                    return QuaternionMath.Slerp(Keys[i - 1].Value, Keys[i].Value, t);
                }
            }

            return Keys[^1].Value;
        }
    }
}
