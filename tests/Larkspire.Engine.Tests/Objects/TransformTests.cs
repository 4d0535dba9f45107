/*
 * Checks how scene transforms turn angles, parents and sibling order into world placement, in a
 * left-handed frame where +Z is forward and +Y is up. The test class holds one headless engine,
 * and the tests build scene objects against it without passing it along. Expected values are
 * worked out by hand and compared through the two AssertNear overloads, since the rotation maths
 * leaves small float errors. xUnit makes a new instance per test case and disposes it afterwards,
 * so no scene object carries over between cases.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Objects;

public class TransformTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    /// <summary>
    /// A yaw of 90 turns +Z to +X, a pitch of -90 looks straight up, and a roll about z leaves
    /// forward where it was.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(-90f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]
    public void ForwardFollowsTheLeftHandedFrame(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        AssertNear(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(350f, 0f, 0f)]
    [InlineData(45f, 270f, 180f)]
    [InlineData(0f, 0f, 0f)]
    public void EulerAnglesReadBackAsSet(float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        AssertNear(Quaternion.Normalize(Rotations.FromEuler(new Vector3(x, y, z))), Rotations.FromEuler(t.LocalEulerAngles));
        // Stricter than the rotation check above: a different triple for the same rotation, such
        // as -10 for 350, passes there and fails here.
        AssertNear(new Vector3(x, y, z), t.LocalEulerAngles);
    }

    [Fact]
    public void ChildPlacementComposesWithItsParent()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.EulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(0, 0, 1);

        // The local (0, 0, 1) is scaled by 2 to (0, 0, 2), turned by the yaw of 90 to (2, 0, 0),
        // then moved by 10 to x = 12.
        AssertNear(new Vector3(12, 0, 0), child.Position);
        AssertNear(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        // A direction is rotated but not scaled, so its length stays 1; a vector takes the scale
        // too and comes out with length 2.
        AssertNear(new Vector3(1, 0, 0), parent.TransformDirection(Vector3.UnitZ));
        AssertNear(new Vector3(2, 0, 0), parent.TransformVector(Vector3.UnitZ));
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);

        // The child's world position has already been read, so a cached value that ignored the
        // parent's move would show here.
        parent.Position = Vector3.Zero;
        AssertNear(new Vector3(2, 0, 0), child.Position);
    }

    [Fact]
    public void ReparentingKeepsTheWorldPlacementUnlessAskedNotTo()
    {
        var parent = new SceneObject("parent").Transform;
        parent.Position = new Vector3(5, 5, 5);
        parent.EulerAngles = new Vector3(0, 90, 0);
        var kept = new SceneObject("kept").Transform;
        kept.Position = new Vector3(1, 2, 3);
        var local = new SceneObject("local").Transform;
        local.Position = new Vector3(1, 2, 3);

        kept.SetParent(parent);
        local.SetParent(parent, false);

        AssertNear(new Vector3(1, 2, 3), kept.Position);
        // The world rotation stays at identity, so under a parent yawed by 90 the local yaw is
        // -90, read back as 270.
        AssertNear(new Vector3(0, 270, 0), kept.LocalEulerAngles);
        AssertNear(new Vector3(1, 2, 3), local.LocalPosition);
    }

    [Fact]
    public void LookAtTurnsForwardTowardsTheTarget()
    {
        var t = new SceneObject("camera").Transform;
        t.Position = new Vector3(0, 30, -30);
        t.LookAt(Vector3.Zero);
        AssertNear(Vector3.Normalize(new Vector3(0, -30, 30)), t.Forward);
        // Forward alone would also fit a camera rolled upside down.
        Assert.True(t.Up.Y > 0);
    }

    [Fact]
    public void RotateInSelfAndWorldSpace()
    {
        var t = new SceneObject("t").Transform;
        t.EulerAngles = new Vector3(0, 90, 0);
        // About its own x axis the pitch tips forward from +X to straight down.
        t.Rotate(new Vector3(90, 0, 0), Space.Self);
        AssertNear(new Vector3(0, -1, 0), t.Forward);

        var w = new SceneObject("w").Transform;
        w.EulerAngles = new Vector3(0, 90, 0);
        w.Rotate(Vector3.UnitX, 90, Space.World);
        // Forward already lies on the world x axis, so turning about that axis cannot move it.
        AssertNear(new Vector3(1, 0, 0), w.Forward);
    }

    [Fact]
    public void SiblingOrderAndFindByPath()
    {
        var root = new SceneObject("root").Transform;
        var names = new[] { "a", "b", "c" };
        foreach (var name in names)
        {
            new SceneObject(name).Transform.SetParent(root);
        }

        var inactive = new SceneObject("deep");
        // Switched off before it is parented, so the lookup below also proves that Find reaches
        // inactive objects.
        inactive.SetActive(false);
        inactive.Transform.SetParent(root.Find("b"));

        // An index past the end means last place, so c stays put; moving a to 1 then gives b, a,
        // c.
        root.Find("c")!.SetSiblingIndex(200);
        root.Find("a")!.SetSiblingIndex(1);
        Assert.Equal(["b", "a", "c"], root.Select(t => t.SceneObject.Name));
        root.GetChild(2).SetAsFirstSibling();
        Assert.Equal(["c", "b", "a"], root.Select(t => t.SceneObject.Name));
        Assert.Same(inactive.Transform, root.Find("b/deep"));
        Assert.Null(root.Find("b/missing"));
        Assert.Same(root, inactive.Transform.Root);
        Assert.True(inactive.Transform.IsChildOf(root));
    }

    [Fact]
    public void LayersOutsideTheRangeAreRefused()
    {
        var log = TestEngine.CollectLog(engine);
        var sceneObject = new SceneObject("x") { Layer = 5 };
        sceneObject.Layer = 32;
        // A refused value leaves the earlier layer in force and logs one error instead of
        // throwing.
        Assert.Equal(5, sceneObject.Layer);
        Assert.Single(log, m => m.Level == LogLevel.Error);
    }

    public void Dispose() => engine.Dispose();

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    private static void AssertNear(Quaternion expected, Quaternion actual)
    {
        // The dot product of unit quaternions is the cosine of half the angle between them, so
        // 0.99999 allows about half a degree. The absolute value is needed because q and -q are
        // the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.99999f, $"expected {expected}, got {actual}");
    }
}
