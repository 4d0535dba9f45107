using static Larkspire.Engine.Bench.SceneParts;

namespace Larkspire.Engine.Bench;

/// <summary>
/// A headless engine holding a live scene the size of a busy screen: 5,000 objects in 500 trees of ten, each
/// with its transform and three behaviours (20,000 components); one behaviour in three has an update hook.
/// </summary>
internal sealed class World : IDisposable
{
    public const int Roots = 500;
    public const int ObjectsPerRoot = 10;
    public const int Objects = Roots * ObjectsPerRoot;
    public const int ComponentsPerObject = 4;

    // Spread over the scene so that the few live instances are not all in the first tree.
    private const int RareEvery = 160;

    private readonly HeadlessEngine headless;

    public World()
    {
        headless = new HeadlessEngine(new EngineOptions { LogToConsole = false, IsDevelopmentBuild = false });
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Orthographic = true;
        var index = 0;
        for (var r = 0; r < Roots; r++)
        {
            var root = Populate(new SceneObject($"Root {r}"), ref index);
            for (var c = 0; c < 3; c++)
            {
                var child = Populate(ChildOf(root, $"Child {c}"), ref index);
                for (var g = 0; g < 2; g++)
                {
                    Populate(ChildOf(child, $"Leaf {g}"), ref index);
                }
            }
        }
    }

    public HeadlessEngine Headless => headless;

    /// <summary>Components in the scene, the camera's object included.</summary>
    public int ComponentCount => (Objects * ComponentsPerObject) + 2;

    public int RareCount { get; private set; }

    public void MakeCurrent() => headless.Engine.MakeCurrent();

    public void Dispose() => headless.Dispose();

    private SceneObject Populate(SceneObject sceneObject, ref int index)
    {
        sceneObject.AddComponent<Ticker>();
        sceneObject.AddComponent<Idle>();
        if (index % RareEvery == 0)
        {
            sceneObject.AddComponent<Rare>();
            RareCount++;
        }
        else
        {
            sceneObject.AddComponent<Filler>();
        }

        index++;
        return sceneObject;
    }
}
