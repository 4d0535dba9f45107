/*
 * Answers the client's season requests and takes part in handing season-layout tasks to clients.
 * Register binds each event name to a handler, and the handlers work on the request's transaction.
 * The read handlers load a season record and write it through SeasonWire. Subscribe stores who can
 * take tasks and offers pending work through SeasonTasks, and SetTaskResult passes the answer back
 * there for a verdict. The log exists only once Register has run.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Leagues;

/// <summary>
/// The seasons as the client reads them (the running season of the world, any stored season by id) and the
/// subscriptions of clients for season-layout tasks.
/// </summary>
public sealed class SeasonsModule : IBackendModule
{
    public const int TextLimit = 64;

    /// <summary>
    /// Keyed by account id, so an account has at most one subscription and subscribing again
    /// replaces it.
    /// </summary>
    public static readonly DocumentCollection<TaskSubscriptionRecord> TaskSubscriptions = new("taskSubscriptions",
        SideColumn<TaskSubscriptionRecord>.Text("timeZoneId", subscription => subscription.TimeZoneId));

    private readonly WorldModule world;
    private IBackendLog? log;

    public SeasonsModule(WorldModule world)
    {
        ArgumentNullException.ThrowIfNull(world);
        this.world = world;
    }

    public string Name => "Seasons";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Event("getCurrentSeason", GetCurrentSeason);
        registry.Event("getSeasonById", GetSeasonById);
        registry.Event("subscribeToTaskExecution", Subscribe);
        registry.Event("unsubscibeFromTaskExecution", Unsubscribe);
        registry.Event("setTaskResult", SetTaskResult);
        // ScheduleNow returns false when there is no season to end, and the cheat then answers
        // with a refusal instead of silently doing nothing.
        registry.Cheat("JumpToSeasonEnd", context =>
        {
            if (!SeasonChanges.ScheduleNow(context.Transaction, context.Jobs, context.NowMs))
                throw new RequestRefusal(BackendErrors.GameRule(Cheats.CheatsModule.NotAnswered, "There is no world whose season could end."));
        });
        log = registry.Log;
    }

    /// <summary>
    /// The id comes from the world record, not the client, so a missing season means broken stored
    /// data and throws InvalidDataException rather than a refusal.
    /// </summary>
    private void GetCurrentSeason(RequestContext context)
    {
        var seasonId = world.Ensure(context).SeasonId;
        var season = context.Transaction.Get(LeagueCollections.Seasons, seasonId)
            ?? throw new InvalidDataException($"The running season \"{seasonId}\" is not stored.");
        context.ScriptData.AddObject("season", SeasonWire.Record(season));
    }

    /// <summary>
    /// Here the client chose the id, so an unknown one is refused as its mistake.
    /// </summary>
    private static void GetSeasonById(RequestContext context)
    {
        var season = context.Transaction.Get(LeagueCollections.Seasons, context.Attributes.Id("seasonId"))
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("seasonId"));
        context.ScriptData.AddObject("season", SeasonWire.Record(season));
    }

    private void Subscribe(RequestContext context)
    {
        world.Ensure(context);
        var subscription = new TaskSubscriptionRecord
        {
            Version = context.Attributes.Text("version", TextLimit),
            TimeZoneId = context.Attributes.Text("timeZoneId", TextLimit),
            SinceMs = context.NowMs,
        };
        context.Transaction.Put(TaskSubscriptions, context.PlayerId, context.PlayerId, subscription);
        // Offers waiting work at once, so a new subscriber need not wait for the next task to be
        // created.
        SeasonTasks.OfferPending(context.Transaction, context.Jobs, context.Outbox, context.NowMs, context.PlayerId, subscription.TimeZoneId);
    }

    private static void Unsubscribe(RequestContext context) => context.Transaction.Delete(TaskSubscriptions, context.PlayerId);

    // Only a result for a task this backend handed to the sender, with the backend's own layout, may change a schedule.
    private void SetTaskResult(RequestContext context)
    {
        var taskId = context.Attributes.Id("taskId");
        var result = context.Attributes.Object("calculatedData");
        var zone = world.Zone(world.Ensure(context));
        // Accept returns null when the result was taken, otherwise the reason. The reason goes
        // only to the log; the client learns just that calculatedData was invalid.
        if (SeasonTasks.Accept(context.Transaction, context.Outbox, context.Configuration, zone, context.PlayerId, taskId, result) is not { } refusal)
            return;
        log?.Log($"A task result for \"{taskId}\" from account {context.PlayerId} was refused: {refusal}.");
        throw new RequestRefusal(BackendErrors.InvalidAttribute("calculatedData"));
    }
}
