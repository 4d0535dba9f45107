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
        var hits = RaycastAll(ray, maxDistance, layerMask, triggers);
        hit = hits.Length > 0 ? hits[0] : default;
        return hits.Length > 0;
    }

    /// <summary>Every hit within the distance, nearest first.</summary>
    public static RaycastHit[] RaycastAll(
        Ray ray,
        float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.Collide)
    {
        var engine = Engine.Current;
        var hits = new List<RaycastHit>();
        foreach (var component in engine.Registry.Candidates(typeof(BoxCollider)))
        {
            var collider = (BoxCollider)component;
            if (!collider.IsActiveAndEnabled
                || (layerMask & (1 << collider.SceneObject.Layer)) == 0
                || (collider.IsTrigger && triggers == QueryTriggerInteraction.Ignore))
            {
                continue;
            }

            if (collider.Intersect(ray, out var distance, out var normal) && distance <= maxDistance)
            {
                hits.Add(new RaycastHit(ray.GetPoint(distance), normal, distance, collider));
            }
        }

        hits.Sort((a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance) : a.Collider.InstanceId.CompareTo(b.Collider.InstanceId));
        return hits.ToArray();
    }
}
