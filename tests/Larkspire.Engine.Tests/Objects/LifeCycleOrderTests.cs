/*
 * Checks the exact order of the create, enable, disable and destroy hooks across a tree of
 * objects. The constructor builds the tree while it is inactive; HooksRunInTheExpectedOrder then
 * activates it, applies one named scenario and compares the log with the expected list. Log labels
 * join the object's name, the component's position on it and the hook, so C2.enable is the enable
 * hook of the second component on C. The two remaining tests cover changes made under an inactive
 * root and a creation hook that throws.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Objects;

/// <summary>
/// The fixture tree, built under an inactive root so that no hook runs while building:
/// A [A1]
///   B (inactive) [B1]
///   C [C1 disabled, C2]
///     D [D1 deactivates D in its creation hook, D2]
/// </summary>
public class LifeCycleOrderTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly SceneObject a;
    private readonly SceneObject b;
    private readonly SceneObject c;
    private readonly SceneObject d;

    public LifeCycleOrderTests()
    {
        HookLog.Start();
        a = new SceneObject("A");
        // Must come before the first AddComponent, since a component added to an active object
        // gets its creation hook at once.
        a.SetActive(false);
        a.AddComponent<Probe>();
        b = Child("B", a);
        b.SetActive(false);
        b.AddComponent<Probe>();
        c = Child("C", a);
        // Disabled before its creation, so on activation C1 gets its creation hook but no enable
        // hook.
        c.AddComponent<Probe>().Enabled = false;
        c.AddComponent<Probe>();
        d = Child("D", c);
        d.AddComponent<DeactivatesItselfOnCreate>();
        d.AddComponent<Probe>();
        // Guards the fixture: had a hook run while building, each scenario would start from a
        // wrong state.
        Assert.Empty(HookLog.Take());
    }

    /// <summary>
    /// Activation goes from parent to child, and each component gets create and enable before the
    /// next one's turn. D1 switches D off in its creation hook, so D1 gets no enable and D2 no
    /// create. Disabling and destroying go from child to parent, with the disables first. A destroy
    /// hook runs only for components that were created: C1 gets one though it was never enabled,
    /// while B1 and D2 get none.
    /// </summary>
    public static TheoryData<string, string[]> Scenarios => new()
    {
        { "activate", ["A1.create", "A1.enable", "C1.create", "C2.create", "C2.enable", "D1.create"] },
        { "deactivate", ["C2.disable", "A1.disable"] },
        { "enable disabled component", ["C1.enable"] },
        { "disable then enable component", ["C2.disable", "C2.enable"] },
        { "activate object deactivated by its creation hook", ["D1.enable", "D2.create", "D2.enable"] },
        { "activate inactive child", ["B1.create", "B1.enable"] },
        { "reparent under inactive parent", ["C2.disable"] },
        { "reparent back under active parent", ["C2.disable", "C2.enable"] },
        { "add component to active object", ["A2.create", "A2.enable"] },
        { "destroy at end of frame", ["C2.disable", "A1.disable", "D1.destroy", "C1.destroy", "C2.destroy", "A1.destroy"] },
        { "destroy immediately", ["C2.disable", "A1.disable", "D1.destroy", "C1.destroy", "C2.destroy", "A1.destroy"] },
        { "destroy one component", ["C2.disable", "C2.destroy"] },
        { "set active twice", [] },
    };

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void HooksRunInTheExpectedOrder(string scenario, string[] expected)
    {
        a.SetActive(true);
        if (scenario != "activate")
        {
            // Drops the entries of the activation, so the other scenarios compare only what their
            // own step causes.
            HookLog.Take();
        }

        switch (scenario)
        {
            case "activate":
                break;
            case "deactivate":
                a.SetActive(false);
                break;
            case "enable disabled component":
                c.GetComponents<Probe>()[0].Enabled = true;
                break;
            case "disable then enable component":
                var c2 = c.GetComponents<Probe>()[1];
                c2.Enabled = false;
                c2.Enabled = true;
                break;
            case "activate object deactivated by its creation hook":
                d.SetActive(true);
                break;
            case "activate inactive child":
                b.SetActive(true);
                break;
            case "reparent under inactive parent":
                // B is inactive, so C stops being active in the hierarchy. Only C2 logs a disable,
                // because C1 is disabled and D is already off.
                c.Transform.SetParent(b.Transform);
                break;
            case "reparent back under active parent":
                c.Transform.SetParent(b.Transform);
                // Coming back to an active parent enables C2 again, but creation is not repeated.
                c.Transform.SetParent(a.Transform);
                break;
            case "add component to active object":
                a.AddComponent<Probe>();
                break;
            case "destroy at end of frame":
                EngineObject.Destroy(a);
                // The deferred destroy has run no hook yet and the object still exists; the hooks
                // come with the step below.
                Assert.Empty(HookLog.Take());
                Assert.True(EngineObject.Exists(a));
                engine.Step();
                break;
            case "destroy immediately":
                EngineObject.DestroyImmediate(a);
                break;
            case "destroy one component":
                EngineObject.DestroyImmediate(c.GetComponents<Probe>()[1]);
                break;
            case "set active twice":
                // Both objects are already active, so setting the same state again must run no
                // hooks.
                a.SetActive(true);
                c.SetActive(true);
                break;
            default:
                throw new ArgumentException(scenario);
        }

        Assert.Equal(expected, HookLog.Take());
    }

    [Fact]
    public void ADeactivatedObjectGetsNoHooksUntilItIsActiveAgain()
    {
        a.SetActive(true);
        HookLog.Take();
        a.SetActive(false);
        HookLog.Take();

        // Both changes are stored but run nothing while A is inactive; they take effect when A is
        // activated.
        c.GetComponents<Probe>()[0].Enabled = true;
        d.SetActive(true);
        Assert.Empty(HookLog.Take());

        a.SetActive(true);
        // D1 was created in the first activation and gets only its enable, whereas D2 was cut off
        // then and is created now.
        Assert.Equal(["A1.enable", "C1.enable", "C2.enable", "D1.enable", "D2.create", "D2.enable"], HookLog.Take());
    }

    [Fact]
    public void AThrowingHookIsLoggedWithTypeAndPathAndStillCountsAsRun()
    {
        var log = TestEngine.CollectLog(engine);
        var thrower = d.AddComponent<ThrowsOnCreate>();
        a.SetActive(true);
        // D1 turned D off in its creation hook before the thrower's turn came, so this second
        // activation is what runs the throwing hook.
        d.SetActive(true);

        var failure = Assert.Single(log, m => m.Level == LogLevel.Exception);
        Assert.Contains("OnCreate of " + typeof(ThrowsOnCreate).FullName, failure.Message);
        Assert.Contains("'A/C/D'", failure.Message);
        // Creation counts as done although it threw, so the enable hook still follows it.
        Assert.True(thrower.EnableHookRan);
    }

    public void Dispose() => engine.Dispose();

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }

    private sealed class ThrowsOnCreate : Behaviour
    {
        protected internal override void OnCreate() => throw new InvalidOperationException("creation failed");
    }
}
