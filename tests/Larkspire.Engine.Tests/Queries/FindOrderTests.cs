/*
 * Checks that finding components by type gives one fixed order, whether few or many objects match.
 * Build makes two scenes and a kept object, and both theories run the same table of cases over
 * them, first without and then with padding roots, comparing the full list and the single first
 * result. FindAll and FindFirst turn the string keys of that table into typed calls. A test has to
 * call Build before it queries, since that is where the labelled objects are created.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Queries;

/// <summary>
/// Kept scene: K [red k], K1 (inactive) [blue k1]
/// "first" (loaded first; F3 made in it after "second" was loaded):
///   F1 [blue f1, red f1r]
///     F1a [red f1a]
///       F1a1 [blue f1a1]
///     F1b (inactive) [red f1b]
///       F1b1 [red f1b1]
///   F2 [blue f2]
///   F3 [red f3]
/// "second": S1 [red s1] with child S1a [blue s1a], then the padding roots [red p, blue p] that push a query past
/// the few candidates the registry orders one by one, so both ways of finding are held to the same order.
/// </summary>
public sealed class FindOrderTests : IDisposable
{
    /// <summary>
    /// Each padding root carries one Red and one Blue, so this adds 70 matches to a query for
    /// either type and 140 to a query for their base class or interface.
    /// </summary>
    private const int Padding = 70;

    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees objects left by another.
    /// </summary>
    private readonly HeadlessEngine engine = TestEngine.Create();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The order follows the hierarchy, not creation: K is made last yet leads, and F3 is made
    /// after S1 yet precedes it. Within a scene the walk is depth first, and components on one
    /// object keep the order they were added in, hence f1 before f1r.
    /// </summary>
    public static TheoryData<string, bool, string> Cases => new()
    {
        { "red", false, "k f1r f1a f3 s1" },
        { "red", true, "k f1r f1a f1b f1b1 f3 s1" },
        { "blue", false, "f1 f1a1 f2 s1a" },
        { "blue", true, "k1 f1 f1a1 f2 s1a" },
        { "base class", false, "k f1 f1r f1a f1a1 f2 f3 s1 s1a" },
        { "base class", true, "k k1 f1 f1r f1a f1a1 f1b f1b1 f2 f3 s1 s1a" },
        { "interface", false, "k f1 f1r f1a f1a1 f2 f3 s1 s1a" },
        { "interface", true, "k k1 f1 f1r f1a f1a1 f1b f1b1 f2 f3 s1 s1a" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void FewCandidatesAreFoundInTheEngineOrder(string query, bool includeInactive, string expected)
    {
        Build(padded: false);

        Assert.Equal(expected, string.Join(' ', FindAll(query, includeInactive)));
        Assert.Equal(expected.Split(' ')[0], FindFirst(query, includeInactive));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void ManyCandidatesAreFoundInTheSameEngineOrder(string query, bool includeInactive, string expected)
    {
        Build(padded: true);
        var perRoot = query is "red" or "blue" ? 1 : 2;

        var found = FindAll(query, includeInactive).ToList();

        // The padding roots are the last roots of the last scene, so their matches must form the
        // tail. For "interface" without inactive objects that is 9 labels and 140 times "p": 149
        // found, of which Take keeps the first 9.
        Assert.Equal(expected, string.Join(' ', found.Take(found.Count - (Padding * perRoot))));
        Assert.Equal(Enumerable.Repeat("p", Padding * perRoot), found.Skip(found.Count - (Padding * perRoot)));
        Assert.Equal(expected.Split(' ')[0], FindFirst(query, includeInactive));
    }

    [Fact]
    public void TheFirstFindIsNullWhenEveryCandidateIsHidden()
    {
        Build(padded: true);
        foreach (var root in SceneManager.GetSceneByName("second").GetRootObjects())
        {
            // Deactivating a root hides its whole subtree, so S1a drops out together with the Blue
            // on each padding root.
            root.SetActive(false);
        }

        Assert.Equal("f1", FindFirst("blue", false));
        // Destroying F1 takes F1a1 with it, and F2 holds the last active Blue. Only K1 and the
        // hidden roots are left, which a search finds just when it includes inactive objects.
        EngineObject.DestroyImmediate(SceneObjectNamed("F1"));
        EngineObject.DestroyImmediate(SceneObjectNamed("F2"));
        Assert.Null(EngineObject.FindObjectOfType<Blue>());
        Assert.Equal("k1", FindFirst("blue", true));
    }

    private static IEnumerable<string> FindAll(string query, bool includeInactive) => query switch
    {
        "red" => EngineObject.FindObjectsOfType<Red>(includeInactive).Select(c => c.Label),
        "blue" => EngineObject.FindObjectsOfType<Blue>(includeInactive).Select(c => c.Label),
        "base class" => EngineObject.FindObjectsOfType<Labelled>(includeInactive).Select(c => c.Label),
        "interface" => EngineObject.FindObjectsOfType<ILabelled>(includeInactive).Select(c => c.Label),
        _ => throw new ArgumentException(query),
    };

    private static string? FindFirst(string query, bool includeInactive) => query switch
    {
        "red" => EngineObject.FindObjectOfType<Red>(includeInactive)?.Label,
        "blue" => EngineObject.FindObjectOfType<Blue>(includeInactive)?.Label,
        "base class" => EngineObject.FindObjectOfType<Labelled>(includeInactive)?.Label,
        "interface" => EngineObject.FindObjectOfType<ILabelled>(includeInactive)?.Label,
        _ => throw new ArgumentException(query),
    };

    private static SceneObject Make<T>(string name, SceneObject? parent, string label)
        where T : Labelled, new()
    {
        var sceneObject = new SceneObject(name);
        if (parent is not null)
        {
            sceneObject.Transform.SetParent(parent.Transform, false);
        }

        sceneObject.AddComponent<T>().Label = label;
        return sceneObject;
    }

    /// <summary>
    /// Find does not see inactive objects, so the name must belong to an active one.
    /// </summary>
    private static SceneObject SceneObjectNamed(string name) => SceneObject.Find(name)!;

    private void Build(bool padded)
    {
        engine.Engine.Scenes.Register("first", () =>
        {
            var f1 = Make<Blue>("F1", null, "f1");
            f1.AddComponent<Red>().Label = "f1r";
            var f1a = Make<Red>("F1a", f1, "f1a");
            Make<Blue>("F1a1", f1a, "f1a1");
            var f1b = Make<Red>("F1b", f1, "f1b");
            Make<Red>("F1b1", f1b, "f1b1");
            // F1b1 keeps its own active flag and is hidden only through this parent.
            f1b.SetActive(false);
            Make<Blue>("F2", null, "f2");
        });
        engine.Engine.Scenes.Register("second", () =>
        {
            var s1 = Make<Red>("S1", null, "s1");
            Make<Blue>("S1a", s1, "s1a");
            for (var i = 0; padded && i < Padding; i++)
            {
                Make<Red>($"P{i}", null, "p").AddComponent<Blue>().Label = "p";
            }
        });

        SceneManager.LoadScene("first");
        engine.Step();
        SceneManager.LoadScene("second", LoadSceneMode.Additive);
        engine.Step();
        // New objects go to the active scene, so "first" must be active again before F3 is made,
        // or F3 would not land among its roots.
        Assert.True(SceneManager.SetActiveScene(SceneManager.GetSceneByName("first")));
        Make<Red>("F3", null, "f3");

        var kept = Make<Red>("K", null, "k");
        Make<Blue>("K1", kept, "k1").SetActive(false);
        // K starts as a root of "first" and is moved out here, taking K1 along.
        EngineObject.DontDestroyOnLoad(kept);
    }
}
