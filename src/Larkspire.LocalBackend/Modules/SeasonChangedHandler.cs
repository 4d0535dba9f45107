using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Leagues;

namespace Larkspire.LocalBackend.Modules;

/// <summary>
/// Runs in the transaction in which a season finishes or starts, so a module's own season work (leagues,
/// tournaments, summaries) commits or fails together with the change.
/// </summary>
public delegate void SeasonChangedHandler(JobContext context, SeasonRecord season);
