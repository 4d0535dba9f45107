using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>The accounts' tutorial state, keyed by account id; its events come with the tutorial feature.</summary>
public sealed class TutorialModule : IBackendModule
{
    public static readonly DocumentCollection<TutorialRecord> Tutorials = new("tutorials");

    public string Name => "Tutorial";

    public void Register(ModuleRegistry registry) => registry.Collection(Tutorials);

    /// <summary>A new account is in the tutorial until the tutorial says it has finished.</summary>
    public static bool IsFinished(RequestContext context, string accountId)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Transaction.Get(Tutorials, accountId) is { IsFinished: true };
    }

    /// <summary>
    /// The account is inside a tutorial this backend runs: one it keeps a record of and that has not finished. What
    /// the tutorial allows is never granted on the client's word alone.
    /// </summary>
    public static bool IsRunning(RequestContext context, string accountId)
    {
        ArgumentNullException.ThrowIfNull(context);
        return context.Transaction.Get(Tutorials, accountId) is { IsFinished: false };
    }
}
