/*
 * Checks component queries, lookups by name, path and tag, and the effect of destroying an object,
 * against one small hierarchy. The constructor builds that hierarchy for each test through Make,
 * which also files each object in a dictionary, so tests can name the object they start from or
 * expect. Component results are compared as a joined string of Marker labels, which checks content
 * and order at once.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Queries;

/// <summary>
/// Kept scene: K [k], dup
/// Active scene (roots in creation order):
///   R1 [r1]
///     A (inactive) [a]
///       A1 [a1]
///     B [b, IntThing]
///       B1 (tag "header") [b1]
///   R2 [r2 (disabled)]
///     dup
/// </summary>
public class QueryTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly Dictionary<string, SceneObject> objects = [];

    public QueryTests()
    {
        // A parent has to be made before its children, because Make looks it up by name in the
        // dictionary.
        Make("R1", null, "r1");
        Make("A", "R1", "a");
        Make("A1", "A", "a1");
        Make("B", "R1", "b").AddComponent<IntThing>();
        Make("B1", "B", "b1").Tag = "header";
        // Only the component is disabled and R2 stays active, so r2 is still expected from a
        // search that leaves out inactive objects.
        Make("R2", null, "r2").GetComponent<Marker>()!.Enabled = false;
        Make("dup", "R2", null);
        Make("K", null, "k");
        EngineObject.DontDestroyOnLoad(objects["K"]);
        // Made without Make, which would file it under "dup" and overwrite the entry for the child
        // of R2.
        var keptDup = new SceneObject("dup");
        EngineObject.DontDestroyOnLoad(keptDup);
        objects["kept dup"] = keptDup;
        objects["A"].SetActive(false);
    }

    /// <summary>
    /// Going down, the inactive A hides A1 as well. Going up, inactive objects are skipped but do
    /// not end the walk: from A1 both A1 and A are passed over and r1 is still found.
    /// </summary>
    public static TheoryData<string, string> Cases => new()
    {
        { "R1 in children", "r1 b b1" },
        { "R1 in children with inactive", "r1 a a1 b b1" },
        { "A in children", "" },
        { "A in children with inactive", "a a1" },
        { "B1 in parents", "b1 b r1" },
        { "A1 in parents", "r1" },
        { "A1 in parents with inactive", "a1 a r1" },
        { "find all", "k r1 b b1 r2" },
        { "find all with inactive", "k r1 a a1 b b1 r2" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ComponentQueriesFollowTheEngineOrder(string query, string expected)
    {
        var found = query switch
        {
            "R1 in children" => objects["R1"].GetComponentsInChildren<Marker>(),
            "R1 in children with inactive" => objects["R1"].GetComponentsInChildren<Marker>(true),
            "A in children" => objects["A"].GetComponentsInChildren<Marker>(),
            "A in children with inactive" => objects["A"].GetComponentsInChildren<Marker>(true),
            "B1 in parents" => objects["B1"].GetComponentsInParent<Marker>(),
            "A1 in parents" => objects["A1"].GetComponentsInParent<Marker>(),
            "A1 in parents with inactive" => objects["A1"].GetComponentsInParent<Marker>(true),
            "find all" => EngineObject.FindObjectsOfType<Marker>(),
            "find all with inactive" => EngineObject.FindObjectsOfType<Marker>(true),
            _ => throw new ArgumentException(query),
        };

        Assert.Equal(expected, string.Join(' ', found.Select(m => m.Label)));
    }

    [Fact]
    public void QueriesAcceptClosedGenericInterfacesAndFullTypeNames()
    {
        var thing = objects["B"].GetComponent<IntThing>();
        Assert.Same(thing, objects["R1"].GetComponentInChildren<IThing<int>>());
        // The type argument counts: IntThing implements the interface for int, so asking for
        // string finds nothing.
        Assert.Null(objects["R1"].GetComponentInChildren<IThing<string>>());
        Assert.Same(thing, EngineObject.FindObjectOfType<IThing<int>>());

        Assert.Same(thing, objects["B"].GetComponent("Larkspire.Engine.Tests.Queries.IntThing"));
        // Lookup by string needs the full name in its exact case; the lower-case form and the bare
        // class name both give null.
        Assert.Null(objects["B"].GetComponent("larkspire.engine.tests.queries.intthing"));
        Assert.Null(objects["B"].GetComponent("IntThing"));
        // One Transform is found by its full name, and 1 + 1 makes the expected 2.
        Assert.Equal(2, objects["B"].GetComponents("Larkspire.Engine.Transform").Length + 1);
    }

    /// <summary>
    /// A path may start at any object, as "B/B1" does, but a leading slash ties it to a root, so
    /// "/B/B1" fails. Each step must be a direct child, and inactive objects such as A1 are not
    /// found. For the name both "dup" objects share, the kept one wins, and a path is needed to
    /// reach the other.
    /// </summary>
    [Theory]
    [InlineData("B1", "B1")]
    [InlineData("B/B1", "B1")]
    [InlineData("R1/B/B1", "B1")]
    [InlineData("/R1/B", "B")]
    [InlineData("/B/B1", null)]
    [InlineData("A1", null)]
    [InlineData("R1/A1", null)]
    [InlineData("missing", null)]
    [InlineData("dup", "kept dup")]
    [InlineData("R2/dup", "dup")]
    public void FindByNameOrPath(string nameOrPath, string? expected)
    {
        var found = SceneObject.Find(nameOrPath);
        Assert.Same(expected is null ? null : objects[expected], found);
    }

    [Fact]
    public void FindByTagSeesOnlyActiveObjects()
    {
        Assert.Same(objects["B1"], SceneObject.FindWithTag("header"));
        objects["B"].SetActive(false);
        Assert.Null(SceneObject.FindWithTag("header"));
        Assert.Empty(SceneObject.FindObjectsWithTag("header"));
        // With B hidden, B1 is hidden too, and A and A1 already were. That leaves R1, R2, its
        // child dup, K and the kept dup: five active untagged objects.
        Assert.Equal(5, SceneObject.FindObjectsWithTag(SceneObject.Untagged).Length);
    }

    [Fact]
    public void DestroyedComponentsAreNotFound()
    {
        // B1 goes with its parent, so b and b1 both vanish, as does the only IntThing.
        EngineObject.DestroyImmediate(objects["B"]);
        Assert.Equal("k r1 r2", string.Join(' ', EngineObject.FindObjectsOfType<Marker>().Select(m => m.Label)));
        Assert.Null(EngineObject.FindObjectOfType<IThing<int>>());
    }

    public void Dispose() => engine.Dispose();

    private SceneObject Make(string name, string? parent, string? label)
    {
        var sceneObject = new SceneObject(name);
        if (parent is not null)
        {
            sceneObject.Transform.SetParent(objects[parent].Transform, false);
        }

        if (label is not null)
        {
            sceneObject.AddComponent<Marker>().Label = label;
        }

        objects[name] = sceneObject;
        return sceneObject;
    }
}
