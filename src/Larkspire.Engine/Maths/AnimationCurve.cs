/*
 * Maps a time to a value through a list of keys kept in ascending time. The Keys setter sorts and
 * AddKey inserts in place, and Evaluate relies on that order to find the two keys around a time
 * before handing them to Interpolate.
 */
namespace Larkspire.Engine;

/// <summary>A curve through keys, Hermite-interpolated and held at the end values outside them.</summary>
public sealed class AnimationCurve
{
    private readonly List<Keyframe> keys = [];

    public AnimationCurve(params Keyframe[] keys)
    {
        Keys = keys;
    }

    public int Length => keys.Count;

    public Keyframe this[int index] => keys[index];

    /// <summary>The keys in time order; setting sorts them.</summary>
    public Keyframe[] Keys
    {
        // Returns a new array, so editing it leaves the curve alone until it is assigned back.
        get => [.. keys];
        set
        {
            keys.Clear();
            // OrderBy is stable, so keys that share a time keep the order they were given in.
            keys.AddRange(value.OrderBy(key => key.Time));
        }
    }

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        // From (0, 0) to (2, 10) the slope is 5 per unit of time. Equal times would divide by
        // zero, so they get slope 0.
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(
            new Keyframe(timeStart, valueStart, 0f, slope),
            new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key in time order and returns its index.</summary>
    public int AddKey(Keyframe key)
    {
        // Stops at the first strictly later key, so a new key lands after those with the same
        // time.
        var index = keys.FindIndex(existing => existing.Time > key.Time);
        if (index < 0)
        {
            index = keys.Count;
        }
        keys.Insert(index, key);
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index) => keys.RemoveAt(index);

    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        var last = keys[^1];
        if (time >= last.Time)
        {
            return last.Value;
        }
        // The checks above place the time between the first and last keys, so a later key exists
        // and its index is at least 1.
        var next = keys.FindIndex(key => key.Time > time);
        return Interpolate(keys[next - 1], keys[next], time);
    }

    private static float Interpolate(Keyframe a, Keyframe b, float time)
    {
        var span = b.Time - a.Time;
        // An infinite tangent is a step: the value holds until the next key.
        if (span <= 0f || float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent))
        {
            return a.Value;
        }
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        // Tangents are slopes per unit of time while t runs from 0 to 1, hence the factor span.
        // With keys (0, 0) and (2, 10) and both tangents 5, time 0.5 gives t = 0.25 and 1.40625 +
        // 1.5625 - 0.46875 = 2.5, on the straight line.
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
