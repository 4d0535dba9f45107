namespace Larkspire.Engine;

/// <summary>Ray casts against the enabled box colliders on active objects of the current engine.</summary>
public static class Physics
{
    public const int AllLayers = -1;

    /// <summary>The nearest hit within the distance, on the layers of the mask; false when nothing is hit.</summary>
    public static bool Raycast(
        Ray ray,
        out RaycastHit hit,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        hit = default;
        var found = false;
        foreach (var collider in Colliders())
        {
            if (Hits(collider, ray, maxDistance, layerMask, triggers, out var candidate) && (!found || Nearer(candidate, hit)))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Every hit within the distance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        var hits = new List<RaycastHit>();
        foreach (var collider in Colliders())
        {
            if (Hits(collider, ray, maxDistance, layerMask, triggers, out var hit))
            {
                hits.Add(hit);
            }
        }

        hits.Sort(Compare);
        return hits.ToArray();
    }

    /// <summary>
    /// The nearest hits, as many as fit in <paramref name="results"/>, nearest first; gives how many were stored.
    /// Allocates nothing, for casts made every frame.
    /// </summary>
    public static int RaycastNonAlloc(
        Ray ray,
        RaycastHit[] results,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        ArgumentNullException.ThrowIfNull(results);
        var count = 0;
        foreach (var collider in Colliders())
        {
            if (!Hits(collider, ray, maxDistance, layerMask, triggers, out var hit))
            {
                continue;
            }

            // Insertion keeps the buffer sorted; a full buffer drops its farthest hit.
            var at = count;
            while (at > 0 && Compare(hit, results[at - 1]) < 0)
            {
                at--;
            }

            if (at >= results.Length)
            {
                continue;
            }

            var last = Math.Min(count, results.Length - 1);
            Array.Copy(results, at, results, at + 1, last - at);
            results[at] = hit;
            count = Math.Min(count + 1, results.Length);
        }

        return count;
    }

    private static HashSet<Component> Colliders() => Engine.Current.Registry.OfExactType(typeof(BoxCollider)) ?? NoColliders;

    private static readonly HashSet<Component> NoColliders = [];

    private static bool Hits(Component component, Ray ray, float maxDistance, int layerMask, QueryTriggerInteraction triggers, out RaycastHit hit)
    {
        hit = default;
        var collider = (BoxCollider)component;
        if (!collider.IsActiveAndEnabled
            || (layerMask & (1 << collider.SceneObject.Layer)) == 0
            || (collider.IsTrigger && triggers == QueryTriggerInteraction.Ignore))
        {
            return false;
        }

        if (!collider.Intersect(ray, out var distance, out var normal) || distance > maxDistance)
        {
            return false;
        }

        hit = new RaycastHit(ray.GetPoint(distance), normal, distance, collider);
        return true;
    }

    private static bool Nearer(RaycastHit a, RaycastHit b) => Compare(a, b) < 0;

    private static int Compare(RaycastHit a, RaycastHit b) =>
        a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.InstanceId.CompareTo(b.Collider.InstanceId);
}
