namespace Larkspire.Engine;

/// <summary>A scene load over frames: built in the scene phase of a later frame, done in that frame's queue phase.</summary>
public sealed class SceneLoadOperation : AsyncOperation
{
    internal SceneLoadOperation(Engine engine)
        : base(engine)
    {
    }

    /// <summary>The scene once built.</summary>
    public Scene? Scene { get; private set; }

    internal void Finish(Scene? scene) => PublishCompletion(() => Scene = scene);
}
