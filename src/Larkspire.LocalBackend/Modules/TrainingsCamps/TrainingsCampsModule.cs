/*
 * Sells trainings camps to a club and applies their gains to its squad. ApplyTrainingsCamp checks
 * club, camp and window before it takes the price, trains the players and notes the time on the
 * account. That time feeds back into TrainingsCampWindow, which uses it to allow one camp per
 * window. A stored developer switch skips the window rules altogether. CampsProblem checks the
 * camp list as a whole, and the purchase relies on the unique ids and positive prices it demands.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.TrainingsCamps;

/// <summary>
/// Trainings camps bought for the own club: a camp of the "TrainingsCamp" property, inside the window of
/// "TrainingsCampTimeSlots" checked here, whatever the device's switches say; the backend's price through the
/// ledger, and morale, form and (for the fit) freshness added to every stored player of the squad.
/// </summary>
public sealed class TrainingsCampsModule : IBackendModule
{
    public const string CampsProperty = "TrainingsCamp";
    public const string TimeSlotsProperty = "TrainingsCampTimeSlots";
    public const string NotAvailable = "NOT_AVAILABLE";
    public const string NotOwn = "NOT_OWN";
    public const string CampReason = "trainings_camp";
    public const string CampCategory = "miscs";
    /// <summary>
    /// The ceiling for morale, form and freshness alike; the floor is 0.
    /// </summary>
    public const double MaxValue = 9;
    public const string SwitchId = "open";

    public static readonly DocumentCollection<TrainingsCampSwitchRecord> Switch = new("trainingsCampSwitch");

    private readonly ClubModule clubs;

    public TrainingsCampsModule(ClubModule clubs) => this.clubs = clubs;

    public string Name => "TrainingsCamps";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Switch);
        registry.Property(CampsProperty, new DocumentSchema().List("data", nonEmpty: true).Whole(CampsProblem));
        // An empty "matchDays" list is accepted and keeps the window shut for each match day, −1
        // included.
        registry.Property(TimeSlotsProperty, new DocumentSchema().List("matchDays").Number("openHoursInAdvance", 0));
        registry.Event("applyTrainingsCamp", ApplyTrainingsCamp);
    }

    /// <summary>Developer mode opens or closes the window for every club.</summary>
    public static void SetWindowForced(StoreTransaction transaction, bool open)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        // One record under a fixed id serves all clubs. Storing false does not bar purchases; it
        // hands the decision back to the match day rules.
        transaction.Put(Switch, SwitchId, null, new TrainingsCampSwitchRecord { Open = open });
    }

    /// <summary>The club's next league or cup match that is not finished, the earliest first; none without one.</summary>
    public static (int MatchDay, long StartTime)? NextMatch(StoreTransaction transaction, string clubId)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        // A match names the club either as home or as guest, so both columns are searched. A match
        // that has kicked off but is not finished still counts as the next one, since the start
        // time is not compared with now.
        var next = transaction.FindBy(MatchesModule.Matches, "openHome", clubId)
            .Concat(transaction.FindBy(MatchesModule.Matches, "openGuest", clubId))
            .Select(document => document.Record)
            .Where(match => match.Type != MatchKind.Friendly && !match.IsFinished)
            .MinBy(match => match.StartTime);
        return next is null ? null : (next.MatchDay, next.StartTime);
    }

    private void ApplyTrainingsCamp(RequestContext context)
    {
        var club = clubs.Own(context);
        if (context.Attributes.Id("clubId") != club.Id)
            throw new RequestRefusal(new RequestData().AddString("clubId", NotOwn));
        var campId = context.Attributes.IdText("trainingsCampId");
        var camp = Camps(context.Configuration).FirstOrDefault(each => each.GetString("id") == campId)
            ?? throw new RequestRefusal(BackendErrors.UnknownEntity("trainingsCampId"));
        // The same account object is debited, stamped and saved below, so the later save does not
        // overwrite the debit with an older copy.
        var account = AccountBook.Find(context, context.PlayerId) ?? throw new InvalidDataException("The caller's account is not stored.");
        if (!WindowOpen(context, club.Id, account))
            throw new RequestRefusal(new RequestData().AddString("trainingsCampId", NotAvailable));
        var budget = camp.GetLong("currency1") ?? 0;
        // A camp with a budget price is paid from the budget alone, even if it also lists coins:
        // 500 in "currency1" and 3 in "currency2" takes 500 budget and no coins.
        if (budget > 0)
            AccountLedger.Debit(context, account, AccountLedger.Budget, budget, CampCategory, CampReason);
        else
            AccountLedger.Debit(context, account, AccountLedger.Coins, camp.GetLong("currency2") ?? 0);
        Train(context, club.Id, camp);
        // Closes the window for this match: with 24 hours in advance, a camp bought 10 hours
        // before the start lies inside the window, so a second one is refused.
        account.LastTrainingsCampMs = context.NowMs;
        AccountBook.Save(context, account);
        AccountWire.QueueUpdate(context, account);
    }

    private static bool WindowOpen(RequestContext context, string clubId, AccountRecord account)
    {
        // The switch also lifts the limit of one camp per window, because LastTrainingsCampMs is
        // not looked at here.
        if (context.Transaction.Get(Switch, SwitchId) is { Open: true })
            return true;
        var slots = context.Configuration.FindProperty(TimeSlotsProperty);
        // Without the time slots property the match days are null, and the window stays closed.
        return TrainingsCampWindow.IsOpen(slots?.GetIntList("matchDays"), slots?.GetFloat("openHoursInAdvance") ?? 0f,
            NextMatch(context.Transaction, clubId), account.LastTrainingsCampMs, context.NowMs);
    }

    // Every stored player of the squad gains the camp's morale and form, the fit its freshness too, each held to 0..9.
    private static void Train(RequestContext context, string clubId, BackendData camp)
    {
        var moral = camp.GetInt("moral") ?? 0;
        var form = camp.GetInt("form") ?? 0;
        var freshnes = camp.GetInt("freshnes") ?? 0;
        foreach (var player in FieldPlayerCollections.OfClub(context.Transaction, clubId))
        {
            // Kept to tell whether the camp changed anything: a player already at 9 in all three
            // values is neither stored nor reported.
            var before = (player.Moral, player.Form, player.Freshnes);
            // Gains beyond the ceiling are lost: 7.5 plus 2 gives 9.
            player.Moral = Math.Clamp(player.Moral + moral, 0, MaxValue);
            player.Form = Math.Clamp(player.Form + form, 0, MaxValue);
            // An injury whose end time has been reached no longer counts, even though it is still
            // on the record.
            if (player.Injury is not { } injury || injury.EndTime <= context.NowMs)
                player.Freshnes = Math.Clamp(player.Freshnes + freshnes, 0, MaxValue);
            if (before == (player.Moral, player.Form, player.Freshnes))
                continue;
            context.Transaction.Put(FieldPlayerCollections.FieldPlayers, player.Id.Oid, context.PlayerId, player);
            context.Outbox.QueueScript(context.PlayerId, "fieldPlayerUpdated", FieldPlayerWire.Record(player), player.Id.Oid);
        }
    }

    /// <summary>
    /// A missing property gives an empty list, so a purchase is refused as an unknown camp.
    /// </summary>
    private static IEnumerable<BackendData> Camps(ConfigurationCatalogue configuration) =>
        configuration.FindProperty(CampsProperty)?.GetDataList("data") ?? [];

    /// <summary>
    /// Returns the first problem found with its path, such as "data.2.moral" for the third camp, or
    /// null when the list is sound.
    /// </summary>
    private static (string Key, string Reason)? CampsProblem(BackendData document)
    {
        var camps = document.GetDataList("data") ?? [];
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var index = 0; index < camps.Count; index++)
        {
            var camp = camps[index];
            // Ids must differ because the purchase takes the first camp with the requested id; a
            // duplicate could not be bought.
            if (camp.GetString("id") is not { Length: > 0 } id || !ids.Add(id))
                return ($"data.{index}.id", "must be a text of its own");
            foreach (var key in new[] { "stars", "moral", "freshnes", "form", "currency1", "currency2" })
            {
                // A missing value, a negative one and a fraction such as 2.5 are all refused, as
                // the values are later read as whole numbers.
                if (camp.GetDouble(key) is not { } value || value < 0 || value != Math.Floor(value))
                    return ($"data.{index}.{key}", "must be a whole number of at least 0");
            }
            // At least one price must be above 0, which keeps the coin branch of the purchase from
            // debiting nothing.
            if ((camp.GetLong("currency1") ?? 0) <= 0 && (camp.GetLong("currency2") ?? 0) <= 0)
                return ($"data.{index}", "must cost budget or coins");
        }
        return null;
    }
}
