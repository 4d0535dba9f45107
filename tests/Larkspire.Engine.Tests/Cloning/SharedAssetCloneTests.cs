/*
 * Checks what instantiating a scene object does with fields whose class carries SharedAsset. The
 * copy refers to the same instance, also when the attribute sits on a base class or the instance
 * is inside a list, while a field of an unmarked class comes out null in the copy.
 */
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Cloning;

public sealed class SharedAssetCloneTests : IDisposable
{
    private readonly HeadlessEngine engine = TestEngine.Create();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void AClassMarkedAsSharedAssetIsTheSameInstanceInTheCopyAndAPlainOneIsLeftFresh()
    {
        var holder = new SceneObject("holder").AddComponent<AssetHolder>();
        holder.Shared = new SharedSettings { Value = 3 };
        holder.Derived = new DerivedSettings { Value = 4 };
        holder.SharedList = [holder.Shared];
        holder.Plain = new PlainSettings { Value = 5 };

        var copy = EngineObject.Instantiate(holder.SceneObject).GetComponent<AssetHolder>()!;

        Assert.Same(holder.Shared, copy.Shared);
        Assert.Same(holder.Derived, copy.Derived);
        Assert.Same(holder.Shared, Assert.Single(copy.SharedList));
        // The list object is copied and just its elements are shared, so adding to the copy's list
        // does not change the one it was cloned from.
        Assert.NotSame(holder.SharedList, copy.SharedList);
        Assert.Null(copy.Plain);
    }

    [SharedAsset]
    internal class SharedSettings
    {
        public int Value;
    }

    internal sealed class DerivedSettings : SharedSettings
    {
    }

    internal sealed class PlainSettings
    {
        public int Value;
    }

    internal sealed class AssetHolder : Behaviour
    {
        public SharedSettings? Shared;
        public DerivedSettings? Derived;
        public List<SharedSettings> SharedList = [];
        public PlainSettings? Plain;
    }
}
