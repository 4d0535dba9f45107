using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Tests.Fixtures;

/// <summary>Appends one document per request under a new id, so a request run twice shows as two documents.</summary>
public sealed class LedgerModule : IBackendModule
{
    public const string AppendEvent = "append";

    public static readonly DocumentCollection<LedgerEntry> Entries = new("ledger");

    public string Name => "TestLedger";

    public void Register(ModuleRegistry registry)
    {
        registry.Collection(Entries);
        registry.Event(AppendEvent, context =>
        {
            var entry = context.Attributes.Number("entry");
            context.Transaction.Put(Entries, context.Ids.NewId(), context.PlayerId, new LedgerEntry(entry));
            context.ScriptData.AddNumber("entry", entry);
        });
    }
}
