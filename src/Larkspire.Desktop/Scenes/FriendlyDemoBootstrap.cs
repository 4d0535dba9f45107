using Larkspire.Injection;

namespace Larkspire.Desktop.Scenes;

/// <summary>The friendly demo's context view: it starts the demo's context once the scene's objects are active.</summary>
internal sealed class FriendlyDemoBootstrap : ContextView
{
    protected override void Start()
    {
        base.Start();
        Context = new FriendlyDemoContext(this);
    }
}
