/*
 * Registers the staff collections, document checks and events, and carries out hire, extension and
 * release inside the request's transaction. A hire resolves its short code to an offer, checks
 * season and category, pays, marks replaced staff as fired and stores a new instance holding the
 * offer's terms. Extension later prices itself from those stored terms, and release only sets a
 * flag, so instances are kept rather than deleted. Refusals are thrown as RequestRefusal, under
 * the key of the field at fault or as a game rule.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>
/// Staff: the hired staff of an account, their hire, extension and release. The offer of a hire is found by its
/// short code in the backend's own catalogue, a daily offer by generating the day's offers again; prices and
/// contract lengths are the backend's, whatever the device sends, and paid through the ledger.
/// </summary>
public sealed class StaffModule : IBackendModule
{
    public const int TooManyInstances = 1101;
    public const string BudgetCategory = "employees";
    public const string HiredReason = "employee_hired";
    public const string ExtendedReason = "employee_extended";
    /// <summary>
    /// Sent under "shortCode" when no source has the offer, and also when the offer's currency
    /// cannot be debited.
    /// </summary>
    public const string NotOffered = "NOT_OFFERED";
    /// <summary>
    /// Sent under "seasonId" when no usable season runs and under "instanceId" when the contract
    /// itself does not; the key tells the two apart.
    /// </summary>
    public const string NotRunning = "NOT_RUNNING";
    public const string AlreadyExtended = "ALREADY_EXTENDED";
    public const string NotHired = "NOT_HIRED";
    public const int MaxShortCodeLength = 512;
    public const int MaxIds = 50;

    /// <summary>Offsets from UTC tried when the account's zone is unknown: −12:00 to +14:00 in quarter hours.</summary>
    public static readonly IReadOnlyList<long> Offsets = Enumerable.Range(-48, 105).Select(quarter => quarter * 900_000L).ToList();

    /// <summary>
    /// The club id is kept as a side column so that RunningCount can search by it; the column name
    /// here and the one given to FindBy must stay the same.
    /// </summary>
    public static readonly DocumentCollection<EmployeeInstanceRecord> Instances = new("employeeInstances",
        SideColumn<EmployeeInstanceRecord>.Text("clubId", instance => instance.ClubId));

    /// <summary>
    /// Holds one record per account, stored under the account's id, with the account's offers as a
    /// list inside it.
    /// </summary>
    public static readonly DocumentCollection<PredefinedOffersRecord> Predefined = new("predefinedEmployees");

    private readonly ClubModule clubs;
    private readonly WorldModule world;

    public StaffModule(ClubModule clubs, WorldModule world)
    {
        ArgumentNullException.ThrowIfNull(clubs);
        ArgumentNullException.ThrowIfNull(world);
        this.clubs = clubs;
        this.world = world;
    }

    public string Name => "Staff";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Instances);
        registry.Collection(Predefined);
        registry.Property(StaffCatalogue.StaffProperty, new DocumentSchema()
            .List("contractExtensionIncreaseCoefficients", nonEmpty: true)
            .Present("newStaffMode")
            .List("priceMapping", nonEmpty: true)
            .List("employees", nonEmpty: true)
            .Whole(StaffDocuments.StaffProblem));
        registry.Property(StaffCatalogue.PerksProperty, new DocumentSchema().List("perks", nonEmpty: true).Whole(StaffDocuments.PerksProblem));
        // The pools are checked with Across, which also hands over the configuration, because
        // their entries refer to ids in the perks document.
        registry.Property(StaffCatalogue.PoolsProperty, new DocumentSchema().List("perkPools", nonEmpty: true).Across(StaffDocuments.PoolsProblem));
        registry.Event("getEmployerInstances", GetInstances);
        registry.Event("getEmployerInstancesByIds", GetInstancesByIds);
        registry.Event("getPredefinedEmployees", GetPredefined);
        registry.Event("buyEmployer", Buy);
        registry.Event("extendEmployerContract", Extend);
        registry.Event("releaseEmployer", Release);
    }

    /// <summary>The club's staff whose contracts run at <paramref name="nowMs"/>.</summary>
    /// <summary>A configured offer's terms as an account's own predefined offer with its window.</summary>
    public static StaffOfferRecord Predefine(StaffOfferRecord template, long windowStart, long windowEnd)
    {
        ArgumentNullException.ThrowIfNull(template);
        // The coefficient and perk lists are copied, while the effect block is shared with the
        // template. Merging into the new offer's block would therefore change the configured offer
        // too.
        return new StaffOfferRecord
        {
            ShortCode = template.ShortCode,
            Name = template.Name,
            Category = template.Category,
            Tier = template.Tier,
            Stars = template.Stars,
            Currency = template.Currency,
            Amount = template.Amount,
            ContractDuration = template.ContractDuration,
            Coefficients = template.Coefficients is null ? null : [.. template.Coefficients],
            BonusDescription = template.BonusDescription,
            Source = StaffCatalogue.PredefinedSource,
            IsEnabled = true,
            Perks = template.Perks is null ? null : [.. template.Perks],
            Properties = template.Properties,
            WindowStart = windowStart,
            WindowEnd = windowEnd,
        };
    }

    /// <summary>
    /// Searches by club rather than by owner, then counts in memory the contracts running at the
    /// given time.
    /// </summary>
    public static int RunningCount(StoreTransaction transaction, string clubId, long nowMs)
    {
        ArgumentNullException.ThrowIfNull(transaction);
        return transaction.FindBy(Instances, "clubId", clubId).Count(document => document.Record.IsRunningAt(nowMs));
    }

    private static void GetInstances(RequestContext context)
    {
        var now = context.NowMs;
        var running = OwnInstances(context).Where(instance => instance.IsRunningAt(now)).OrderBy(instance => instance.StartTime);
        context.ScriptData.AddObjectList("instances", running.Select(instance => (BackendData?)StaffWire.Instance(instance)).ToList());
    }

    private static void GetInstancesByIds(RequestContext context)
    {
        // Ids arrive as objects with an "$oid" text. Duplicates go before the limit is applied, so
        // a repeated id does not use up one of the 50 places.
        var ids = (context.Attributes.Object("instanceIds").GetDataList("employeeIds") ?? [])
            .Select(id => id.GetString("$oid")).OfType<string>().Distinct(StringComparer.Ordinal).Take(MaxIds).ToList();
        var found = new List<BackendData?>();
        foreach (var id in ids)
        {
            // Unknown and foreign ids are left out without a refusal, so the answer may be shorter
            // than the request. Ended and released staff are included, as nothing here tests the
            // contract.
            if (context.Transaction.GetDocument(Instances, id) is { } document && document.Owner == context.PlayerId)
                found.Add(StaffWire.Instance(document.Record));
        }
        context.ScriptData.AddObjectList("instances", found);
    }

    private static void GetPredefined(RequestContext context)
    {
        // Offers are sent whatever their window; whether one is active is decided at the hire, in
        // FindOffer.
        var offers = context.Transaction.Get(Predefined, context.PlayerId)?.Offers ?? [];
        context.ScriptData.AddObjectList("employees", offers.Select(offer => (BackendData?)StaffWire.Offer(offer)).ToList());
    }

    private void Buy(RequestContext context)
    {
        var shortCode = context.Attributes.Text("shortCode", MaxShortCodeLength);
        // Only the value 1 allows the hire to replace staff already held in the category.
        var replace = context.Attributes.OptionalNumber("replace") == 1;
        // Only the tier and name of this object are read, to pick among daily offers sharing a
        // code; its price is not used.
        var shown = context.Attributes.OptionalObject("instance");
        var account = AccountsModule.Own(context);
        var club = clubs.Own(context);
        var now = context.NowMs;
        var catalogue = StaffCatalogue.Of(context.Configuration);
        var offer = FindOffer(context, catalogue, account, shortCode, shown, now)
            ?? throw new RequestRefusal(new RequestData().AddString("shortCode", NotOffered));

        // Whatever season the device names, the hire runs in the running one: a stale device needs no retry.
        var season = RunningSeason(context);
        // An offer with its own duration can be hired between seasons. Others need a running
        // season, whose start counts as inside and whose end as outside.
        if (offer.ContractDuration is null && (season is null || now < season.StartTime || now >= season.EndTime))
            throw new RequestRefusal(new RequestData().AddString("seasonId", NotRunning));

        // Staff of other categories neither block the hire nor get replaced.
        var held = OwnInstances(context).Where(instance => instance.IsRunningAt(now) && instance.Employee.Category == offer.Category).ToList();
        if (held.Count > 0 && !replace)
            throw new RequestRefusal(BackendErrors.GameRule(TooManyInstances, "The club has a staff member of this kind."));

        // The zeros stand in only for a missing season, which the check above lets through only
        // when the offer has its own duration.
        var amount = StaffPrices.HireAmount(offer, season?.StartTime ?? 0, season?.EndTime ?? 0, now);
        // Paying comes before any staff record is written, so a refused currency leaves the held
        // staff as they were.
        Pay(context, account, offer.Currency, amount, HiredReason);
        foreach (var replaced in held)
        {
            replaced.IsFired = true;
            context.Transaction.Put(Instances, replaced.Id.Oid, context.PlayerId, replaced);
        }

        var id = context.Ids.NewId();
        // The whole offer is stored, so later changes to the catalogue do not alter the price base
        // of an extension. The effects are copied to give the instance a block of its own.
        var instance = new EmployeeInstanceRecord
        {
            Id = new StoredOid(id),
            PlayerId = context.PlayerId,
            ClubId = club.Id,
            Employee = offer,
            StartTime = now,
            EndTime = now + StaffPrices.ContractLength(offer, season?.StartTime ?? 0, season?.EndTime ?? 0, now),
            Properties = offer.Properties.Copy(),
        };
        context.Transaction.Put(Instances, id, context.PlayerId, instance);
        context.ScriptData.AddObject("instance", StaffWire.Instance(instance));
    }

    private void Extend(RequestContext context)
    {
        var instance = OwnInstance(context);
        var now = context.NowMs;
        if (!instance.IsRunningAt(now))
            throw new RequestRefusal(new RequestData().AddString("instanceId", NotRunning));
        var season = RunningSeason(context) ?? throw new RequestRefusal(new RequestData().AddString("seasonId", NotRunning));
        // The next season is taken to be as long as the running one: a season from 100 to 130
        // gives 160.
        var nextSeasonEnd = season.EndTime + (season.EndTime - season.StartTime);
        // An extension sets the end to exactly this value, so a second one in the same season is
        // refused. A long fixed contract that already reaches it is refused as well.
        if (instance.EndTime >= nextSeasonEnd)
            throw new RequestRefusal(new RequestData().AddString("instanceId", AlreadyExtended));

        // The coefficients stored with the hire win; the catalogue's serve only offers that
        // carried none.
        var coefficients = instance.Employee.Coefficients ?? StaffCatalogue.Of(context.Configuration).Coefficients;
        // The count is read before it is raised below, so the first extension is priced with 0.
        var amount = StaffPrices.ExtensionAmount(instance.Employee.Amount, coefficients, instance.ContractExtendedCount);
        Pay(context, AccountsModule.Own(context), instance.Employee.Currency, amount, ExtendedReason);
        // The end is set, not added to: contracts ending at different times in this season all end
        // together after extension.
        instance.EndTime = nextSeasonEnd;
        instance.ContractExtendedCount++;
        context.Transaction.Put(Instances, instance.Id.Oid, context.PlayerId, instance);
        context.ScriptData.AddObject("instance", StaffWire.Instance(instance));
    }

    private static void Release(RequestContext context)
    {
        var instance = OwnInstance(context);
        // Releasing twice gives the same answer without a second write, so a repeated request does
        // no harm.
        if (!instance.IsFired)
        {
            instance.IsFired = true;
            context.Transaction.Put(Instances, instance.Id.Oid, context.PlayerId, instance);
        }
        context.ScriptData.AddObject("instance", StaffWire.Instance(instance));
    }

    // The device's source order: the account's predefined offers, the day's offers, then the configured ones.
    private static StaffOfferRecord? FindOffer(RequestContext context, StaffCatalogue catalogue, AccountRecord account, string shortCode,
        BackendData? shown, long now)
    {
        // The last match wins when an account holds the same code twice, and offers outside their
        // window are passed over.
        var predefined = context.Transaction.Get(Predefined, account.Id)?.Offers
            .LastOrDefault(offer => offer.ShortCode == shortCode && offer.IsActiveAt(now));
        if (predefined is not null)
            return predefined;
        // Daily offers count only in the new staff mode. The shown tier narrows the search, while
        // the shown name merely decides between days giving the same code.
        if (catalogue.NewStaffMode && StaffDailyOffers.Find(catalogue, account.TimeZoneId, shortCode, shown?.GetString("tier"), now, shown?.GetString("name")) is { } daily)
            return daily;
        // Configured offers are matched by code alone, and a disabled one is treated as not
        // offered.
        return catalogue.Offers.LastOrDefault(offer => offer.ShortCode == shortCode && offer.IsEnabled);
    }

    /// <summary>
    /// Null when the world's season has no record; Extend refuses then, while Buy still accepts an
    /// offer with its own duration.
    /// </summary>
    private SeasonRecord? RunningSeason(RequestContext context) =>
        context.Transaction.Get(LeagueCollections.Seasons, world.Ensure(context).SeasonId);

    /// <summary>
    /// The budget debit records category and reason; the coin debit takes neither. A null currency,
    /// as on a daily offer whose tier has no coach price, falls to the default case and is refused
    /// rather than given free.
    /// </summary>
    private static void Pay(RequestContext context, AccountRecord account, string? currency, long amount, string reason)
    {
        switch (currency)
        {
            case "currency1":
                AccountLedger.Debit(context, account, AccountLedger.Budget, amount, BudgetCategory, reason);
                break;
            case "currency2":
                AccountLedger.Debit(context, account, AccountLedger.Coins, amount);
                break;
            default:
                throw new RequestRefusal(new RequestData().AddString("shortCode", NotOffered));
        }
    }

    // Unknown and foreign ids are refused alike, and never as "UNKNOWN", which the device's loading steps pass over.
    private static EmployeeInstanceRecord OwnInstance(RequestContext context)
    {
        var id = context.Attributes.Id("instanceId");
        return context.Transaction.GetDocument(Instances, id) is { } document && document.Owner == context.PlayerId
            ? document.Record
            : throw new RequestRefusal(new RequestData().AddString("instanceId", NotHired));
    }

    /// <summary>
    /// Returns ended and released staff too, so callers filter by IsRunningAt themselves.
    /// </summary>
    private static List<EmployeeInstanceRecord> OwnInstances(RequestContext context) =>
        context.Transaction.FindByOwner(Instances, context.PlayerId).Select(document => document.Record).ToList();
}
