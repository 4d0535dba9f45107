using Larkspire.Engine;

namespace Larkspire.Injection;

/// <summary>
/// The scene component that carries a context. Subclasses create their context in their creation or start hook,
/// after the base step; destroying the component's object removes the context.
/// </summary>
public class ContextView : Behaviour, IContextView
{
    private readonly List<View> waiting = new();

    public Context? Context { get; set; }

    object IContextView.ViewObject => SceneObject;

    bool IContextView.IsViewDestroyed => !Exists(this);

    void IContextView.OnContextMapped(Context context)
    {
        // In creation order; each view registers once, so a view that registers another meanwhile is harmless.
        var ready = waiting.ToArray();
        waiting.Clear();
        foreach (var view in ready)
        {
            view.RegisterWith(context);
        }
    }

    internal void Wait(View view)
    {
        if (!waiting.Contains(view))
        {
            waiting.Add(view);
        }
    }

    internal void StopWaiting(View view) => waiting.Remove(view);

    protected override void OnDestroy()
    {
        waiting.Clear();
        Context?.Remove();
    }
}
