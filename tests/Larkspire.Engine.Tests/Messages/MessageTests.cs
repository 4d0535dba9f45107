/*
 * Tests calling component methods by name: SendMessage on one object, BroadcastMessage down its
 * subtree, and MessageInvoker directly on one component. The constructor builds a small tree with
 * an inactive branch and a disabled receiver, and each test then sends a message and compares what
 * the receivers wrote to HookLog. Taking the log also empties it, so a later check in the same
 * test sees only newer entries.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Messages;

public class MessageTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly SceneObject root;
    private readonly SceneObject inactiveChild;
    private readonly SceneObject child;
    private readonly SceneObject grandchild;

    public MessageTests()
    {
        // The log is started before the tree is built and has to be running before any receiver
        // writes to it.
        HookLog.Start();
        root = Make("root", null);
        inactiveChild = Make("inactive", root);
        Make("under inactive", inactiveChild);
        child = Make("child", root);
        grandchild = Make("grandchild", child);
        // Switched off only after its child exists, so the branch holds a receiver that a
        // broadcast must pass over.
        inactiveChild.SetActive(false);
        // Disables the component but not its object, to show that messages still reach a disabled
        // behaviour.
        child.GetComponent<Receiver>()!.Enabled = false;
    }

    [Fact]
    public void BroadcastReachesActiveDescendantsInPreOrderEnabledOrNot()
    {
        root.BroadcastMessage("OnTweenInFinished");
        Assert.Equal(["root:plain", "child:plain", "grandchild:plain"], HookLog.Take());
    }

    [Fact]
    public void SendReachesOnlyTheObjectAndNothingWhenItIsInactive()
    {
        child.SendMessage("OnTweenInFinished");
        inactiveChild.SendMessage("OnTweenInFinished");
        Assert.Equal(["child:plain"], HookLog.Take());
    }

    /// <summary>
    /// false fits the bool overload, while a string fits only the object one. "not a number" does
    /// not fit Count(int), so the call falls back to Count() without the argument; null is passed
    /// on to a string parameter as null.
    /// </summary>
    [Theory]
    [InlineData("OnPress", false, "root:OnPress(False)")]
    [InlineData("OnPress", "text", "root:OnPress(object text)")]
    [InlineData("Count", 3, "root:Count(3)")]
    [InlineData("Count", "not a number", "root:Count()")]
    [InlineData("Named", null, "root:Named(null)")]
    public void TheArgumentGoesToTheMethodItFits(string method, object? argument, string expected)
    {
        root.SendMessage(method, argument);
        Assert.Equal([expected], HookLog.Take());
    }

    [Fact]
    public void ABroadcastFromACreationHookDuringActivationSkipsChildrenNotCreatedYet()
    {
        var page = new SceneObject("page");
        // Kept inactive while it is built, so that the creation hooks wait and then run together
        // in one activation.
        page.SetActive(false);
        page.AddComponent<Receiver>();
        page.AddComponent<CreationBroadcaster>();
        Make("row", page);

        // The page's components are created in the order added, so its Receiver is ready when the
        // broadcaster's creation hook sends. The row below has not had its creation yet and is
        // skipped; the second broadcast reaches it.
        page.SetActive(true);

        Assert.Equal(["page:plain"], HookLog.Take());
        page.BroadcastMessage("OnTweenInFinished");
        Assert.Equal(["page:plain", "row:plain"], HookLog.Take());
    }

    [Fact]
    public void MissingReceiversAreNotAnError()
    {
        var log = TestEngine.CollectLog(engine);
        root.BroadcastMessage("NobodyListens", 5);
        root.SendMessage("NobodyListens");
        Assert.Empty(log);
    }

    [Fact]
    public void AThrowingReceiverIsLoggedAndTheOthersStillReceive()
    {
        var log = TestEngine.CollectLog(engine);
        // Root now holds a Receiver, a Thrower and another Receiver. Two "root:plain" entries
        // therefore prove that the call went on past the exception on the same object, and not
        // only to the children.
        root.AddComponent<Thrower>();
        root.AddComponent<Receiver>();

        root.BroadcastMessage("OnTweenInFinished");

        Assert.Equal(["root:plain", "root:plain", "child:plain", "grandchild:plain"], HookLog.Take());
        var failure = Assert.Single(log);
        Assert.Equal(LogLevel.Exception, failure.Level);
        Assert.Contains("receiver broke", failure.Message);
        Assert.Contains(typeof(Thrower).FullName!, failure.Message);
    }

    [Fact]
    public void MethodsNamedInDataAreCalledByName()
    {
        var receiver = grandchild.GetComponent<Receiver>()!;
        Assert.True(MessageInvoker.TryInvoke(receiver, "Count", 7));
        // Called without an argument, the optional parameter takes its declared default, hence 9
        // in the log. A name with no matching method returns false and does not throw.
        Assert.True(MessageInvoker.TryInvoke(receiver, "WithDefault"));
        Assert.False(MessageInvoker.TryInvoke(receiver, "Missing"));
        Assert.Equal(["grandchild:Count(7)", "grandchild:WithDefault(9)"], HookLog.Take());
    }

    public void Dispose() => engine.Dispose();

    private static SceneObject Make(string name, SceneObject? parent)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(parent?.Transform, false);
        sceneObject.AddComponent<Receiver>();
        return sceneObject;
    }

    /// <summary>
    /// These private methods are found by name at run time, so renaming one or changing its
    /// parameter silently changes which message it gets. Each writes its own signature to the log
    /// to show which overload was chosen.
    /// </summary>
    private class Receiver : Behaviour
    {
        private void OnTweenInFinished() => HookLog.Add($"{SceneObject.Name}:plain");

        private void OnPress(bool pressed) => HookLog.Add($"{SceneObject.Name}:OnPress({pressed})");

        private void OnPress(object value) => HookLog.Add($"{SceneObject.Name}:OnPress(object {value})");

        private void Count() => HookLog.Add($"{SceneObject.Name}:Count()");

        private void Count(int n) => HookLog.Add($"{SceneObject.Name}:Count({n})");

        private void Named(string? name) => HookLog.Add($"{SceneObject.Name}:Named({name ?? "null"})");

        private void WithDefault(int n = 9) => HookLog.Add($"{SceneObject.Name}:WithDefault({n})");
    }

    private sealed class CreationBroadcaster : Behaviour
    {
        protected internal override void OnCreate() => BroadcastMessage("OnTweenInFinished");
    }

    private sealed class Thrower : Behaviour
    {
        private void OnTweenInFinished() => throw new InvalidOperationException("receiver broke");
    }
}
