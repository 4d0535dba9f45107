namespace Larkspire.Injection;

/// <summary>What a context needs of the object that carries it; the scene's context view component implements it.</summary>
public interface IContextView
{
    /// <summary>The object the context view sits on; a context exposes it as its <c>contextView</c>.</summary>
    object ViewObject { get; }

    /// <summary>True once the carrying object has been destroyed.</summary>
    bool IsViewDestroyed { get; }

    Context? Context { get; set; }

    /// <summary>Called after the context has mapped its bindings, before it launches: views waiting for it register now.</summary>
    void OnContextMapped(Context context);
}
