/*
 * Checks ray queries against box colliders: which boxes are hit, in what order, and with what
 * distance and normal. Each test first creates a headless engine, which no call refers to but
 * which must exist while scene objects are made and queried. The Box helper then places colliders,
 * mostly along +Z, and a ray from the origin is cast at them through the static physics calls.
 */
using System.Numerics;

namespace Larkspire.Engine.Tests.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void A_ray_hits_the_nearest_box_with_its_face_normal_and_distance()
    {
        using var driver = new HeadlessEngine();
        var near = Box("Near", new Vector3(0f, 0f, 5f));
        Box("Far", new Vector3(0f, 0f, 10f));

        Assert.True(Larkspire.Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));

        Assert.Same(near, hit.Collider);
        // The box is one unit wide, so its near face lies half a unit before its centre at 5. The
        // normal points back towards the ray's start.
        Assert.Equal(4.5f, hit.Distance, 4);
        Assert.Equal(new Vector3(0f, 0f, 4.5f), hit.Point);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);
        // A box has no triangles, and the index is -1 to say so.
        Assert.Equal(-1, hit.TriangleIndex);
        Assert.Equal(["Near", "Far"], Larkspire.Engine.Physics.RaycastAll(new Ray(Vector3.Zero, Vector3.UnitZ)).Select(h => h.Collider.Name));
    }

    [Fact]
    public void Scale_rotation_and_centre_shape_the_world_box()
    {
        using var driver = new HeadlessEngine();
        var box = Box("Turned", new Vector3(0f, 0f, 10f));
        box.Transform.LocalScale = new Vector3(4f, 1f, 1f);
        box.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        box.Center = new Vector3(0.25f, 0f, 0f);

        Assert.True(Larkspire.Engine.Physics.Raycast(new Ray(Vector3.Zero, Vector3.UnitZ), out var hit));

        // Turned a quarter about y, the box's 4-unit x side lies along z, shifted by its centre (one world unit).
        Assert.Equal(7f, hit.Distance, 3);
        Assert.Equal(-1f, hit.Normal.Z, 3);
    }

    [Fact]
    public void Masks_triggers_disabled_colliders_distance_and_starting_inside_are_honoured()
    {
        using var driver = new HeadlessEngine();
        var ray = new Ray(Vector3.Zero, Vector3.UnitZ);
        var onLayer = Box("Layered", new Vector3(0f, 0f, 3f));
        onLayer.SceneObject.Layer = 5;
        var trigger = Box("Trigger", new Vector3(0f, 0f, 6f));
        trigger.IsTrigger = true;
        var disabled = Box("Disabled", new Vector3(0f, 0f, 8f));
        disabled.Enabled = false;
        // Encloses the ray's start and must not be reported by any of the casts below.
        Box("Around", Vector3.Zero);

        Assert.Equal(["Layered", "Trigger"], Larkspire.Engine.Physics.RaycastAll(ray).Select(h => h.Collider.Name));
        // The mask has all bits set but the fifth, which drops the box on layer 5.
        Assert.Equal(["Trigger"], Larkspire.Engine.Physics.RaycastAll(ray, layerMask: ~(1 << 5)).Select(h => h.Collider.Name));
        Assert.Empty(Larkspire.Engine.Physics.RaycastAll(ray, layerMask: ~(1 << 5), triggers: QueryTriggerInteraction.Ignore));
        // The nearest face ahead is at 2.5, just out of reach.
        Assert.False(Larkspire.Engine.Physics.Raycast(ray, out _, maxDistance: 2f));
    }

    [Theory]
    [InlineData(8, new[] { "A", "B", "C", "Flat" })]
    [InlineData(2, new[] { "A", "B" })]
    public void The_buffered_cast_keeps_the_nearest_hits_that_fit_nearest_first(int capacity, string[] expected)
    {
        using var driver = new HeadlessEngine();
        var flat = Box("Flat", new Vector3(0f, 0f, 12f));
        flat.Size = new Vector3(1f, 1f, 0f);
        // Created out of distance order, so that creation order cannot pass for nearest first. The
        // flat box has no depth along the ray and must still be hit.
        Box("C", new Vector3(0f, 0f, 9f));
        Box("A", new Vector3(0f, 0f, 3f));
        Box("B", new Vector3(0f, 0f, 6f));
        var results = new RaycastHit[capacity];

        var count = Larkspire.Engine.Physics.RaycastNonAlloc(new Ray(Vector3.Zero, Vector3.UnitZ), results);

        // Just the first count entries hold hits; with room for 2, the nearer two must win over
        // boxes created earlier.
        Assert.Equal(expected, results.Take(count).Select(h => h.Collider.Name));
    }

    private static BoxCollider Box(string name, Vector3 position)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.Position = position;
        return sceneObject.AddComponent<BoxCollider>();
    }
}
