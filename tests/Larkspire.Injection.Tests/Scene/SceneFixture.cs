using Larkspire.Engine;
using Larkspire.Injection.Tests.Support;

namespace Larkspire.Injection.Tests.Scene;

/// <summary>A headless engine, a root context carrying a journal, and helpers to build object trees.</summary>
public sealed class SceneFixture : IDisposable
{
    private readonly Diagnostics diagnostics = new();

    public SceneFixture(Action<Context>? mapRoot = null)
    {
        Engine = new HeadlessEngine(new EngineOptions { LogToConsole = false });
        var rootObject = new SceneObject("root");
        var rootView = rootObject.AddComponent<ContextView>();
        Root = new RootContext(rootView, new ContextScript
        {
            Map = c =>
            {
                c.injectionBinder.Bind<Journal>().ToValue(Journal).CrossContext();
                mapRoot?.Invoke(c);
            },
        });
    }

    public HeadlessEngine Engine { get; }

    public Journal Journal { get; } = new();

    public RootContext Root { get; }

    /// <summary>The object carrying the root context's view; views under it register with the root at creation.</summary>
    public SceneObject RootObject => (SceneObject)Root.contextView;

    public List<ExceptionReport> Reports => diagnostics.Reports;

    public List<(InjectionLogLevel Level, string Message)> Lines => diagnostics.Lines;

    /// <summary>An inactive object, so that components added to it wait, as in a template, until it is activated.</summary>
    public static SceneObject Inactive(string name, SceneObject? parent = null)
    {
        var sceneObject = Child(name, parent);
        sceneObject.SetActive(false);
        return sceneObject;
    }

    public static SceneObject Child(string name, SceneObject? parent)
    {
        var sceneObject = new SceneObject(name);
        if (parent is not null)
        {
            sceneObject.Transform.SetParent(parent.Transform, false);
        }

        return sceneObject;
    }

    public void Dispose()
    {
        Engine.Dispose();
        diagnostics.Dispose();
    }
}
