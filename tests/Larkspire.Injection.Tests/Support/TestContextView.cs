namespace Larkspire.Injection.Tests.Support;

/// <summary>A context view without a scene, for contexts tested on their own.</summary>
public sealed class TestContextView : IContextView
{
    public object ViewObject => this;

    public bool IsViewDestroyed { get; set; }

    public Context? Context { get; set; }

    public int MappedCalls { get; private set; }

    public Action<Context>? OnMapped { get; set; }

    public void OnContextMapped(Context context)
    {
        MappedCalls++;
        OnMapped?.Invoke(context);
    }
}
