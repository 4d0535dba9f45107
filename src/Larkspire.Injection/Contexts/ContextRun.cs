namespace Larkspire.Injection;

/// <summary>
/// The run-wide state: the first context and the cross-context store every later context sees.
/// </summary>
public static class ContextRun
{
    public static Context? FirstContext { get; private set; }

    internal static CrossContextStore Store { get; private set; } = new();

    /// <summary>Forgets the first context and the store, for tests that each start a fresh run.</summary>
    public static void Reset()
    {
        FirstContext = null;
        Store = new CrossContextStore();
    }

    /// <summary>A new context becomes first when there is none or the current one's view object is gone.</summary>
    internal static CrossContextStore Join(Context context)
    {
        var current = FirstContext;
        if (current is null || current.IsRemoved || current.IsViewDestroyed)
        {
            FirstContext = context;
            Store = new CrossContextStore();
        }

        return Store;
    }

    internal static void Leave(Context context)
    {
        if (FirstContext != context)
        {
            return;
        }

        FirstContext = null;
        Store.TearDown();
    }
}
