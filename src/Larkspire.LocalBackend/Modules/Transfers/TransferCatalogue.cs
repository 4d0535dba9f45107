/*
 * Turns the loaded transfer catalogue into typed numbers, with durations given in hours converted
 * to milliseconds. Schema describes the keys with their lower bounds and adds Problem for rules
 * that span several values. The constructor reads without checks of its own and relies on a
 * document that fits the schema. Of builds a new instance from the configuration on each call, so
 * callers taking several values should keep the result.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.Transfers;

/// <summary>
/// The transfer market's own numbers (catalogues/transfers.json): prices, time-outs and how the computer-run sides
/// decide. No client reads them; they are checked when the backend starts.
/// </summary>
public sealed class TransferCatalogue
{
    public const string Name = "transfers";

    /// <summary>
    /// Each value is unwrapped with "!", so a missing key throws here. A new key therefore has to
    /// be added to Schema as well as to this constructor.
    /// </summary>
    private TransferCatalogue(BackendData data)
    {
        AskingPriceFactor = data.GetDouble("askingPriceFactor")!.Value;
        WaitingTimeoutMs = Hours(data, "waitingTimeoutHours");
        UnsignedTimeoutMs = Hours(data, "unsignedTimeoutHours");
        var club = data.GetData("clubDecision")!;
        AcceptFrom = club.GetDouble("acceptFrom")!.Value;
        ClaimsFrom = club.GetDouble("claimsFrom")!.Value;
        BetterOfferFrom = club.GetDouble("betterOfferFrom")!.Value;
        PatienceDropPerShortfall = club.GetDouble("patienceDropPerShortfall")!.Value;
        MinPatienceDrop = club.GetDouble("minPatienceDrop")!.Value;
        var player = data.GetData("playerDecision")!;
        AbortBelowSalary = player.GetDouble("abortBelowSalary")!.Value;
        DeclinesToAbort = player.GetInt("declinesToAbort")!.Value;
        PromiseWeight = player.GetDouble("promiseWeight")!.Value;
        DurationWeight = player.GetDouble("durationWeight")!.Value;
        var demands = data.GetData("demands")!;
        SalaryFactor = demands.GetDouble("salaryFactor")!.Value;
        MinSalary = demands.GetLong("minSalary")!.Value;
        ContractDuration = demands.GetInt("contractDuration")!.Value;
        FirstTeamFrom = demands.GetDouble("firstTeamFrom")!.Value;
        RotationFrom = demands.GetDouble("rotationFrom")!.Value;
        var bids = data.GetData("computerBids")!;
        BidDelayMinMs = Hours(bids, "delayHoursMin");
        BidDelayMaxMs = Hours(bids, "delayHoursMax");
        BidFactorMin = bids.GetDouble("offerFactorMin")!.Value;
        BidFactorMax = bids.GetDouble("offerFactorMax")!.Value;
        ClaimsAcceptUpTo = bids.GetDouble("claimsAcceptUpTo")!.Value;
        UnlistedChancePerDay = bids.GetDouble("unlistedChancePerDay")!.Value;
        UnlistedOfferFactor = bids.GetDouble("unlistedOfferFactor")!.Value;
        var listing = data.GetData("computerListing")!;
        MinListed = listing.GetInt("minListed")!.Value;
        MinListedStrength = listing.GetDouble("minStrength")!.Value;
        ComputerListingMs = Hours(listing, "listingHours");
        // The list index is the level less one. Its length is held to TransferScouting.LastLevel
        // by Problem.
        ScoutingLevelMs = data.GetFloatList("scoutingLevelHours")!.Select(hours => (long)(hours * 3_600_000d)).ToList();
        SearchLimit = data.GetInt("searchLimit")!.Value;
    }

    /// <summary>The asking price of an unlisted player, as a factor of his market value.</summary>
    public double AskingPriceFactor { get; }

    /// <summary>How long a negotiation waits for a side's step.</summary>
    public long WaitingTimeoutMs { get; }

    /// <summary>How long an accepted contract waits for the signature.</summary>
    public long UnsignedTimeoutMs { get; }

    /// <summary>
    /// Top of the three club bands; Problem keeps it at or above ClaimsFrom.
    /// </summary>
    public double AcceptFrom { get; }

    /// <summary>
    /// Middle band, held between BetterOfferFrom and AcceptFrom; equal bounds are allowed and leave
    /// the band between them empty.
    /// </summary>
    public double ClaimsFrom { get; }

    public double BetterOfferFrom { get; }

    public double PatienceDropPerShortfall { get; }

    public double MinPatienceDrop { get; }

    /// <summary>
    /// Share of the demanded salary under which the player leaves at once. At 0.5 and a demand of
    /// 1,000,000, an offer of 499,999 ends the talks, while 500,000 goes on to be scored.
    /// </summary>
    public double AbortBelowSalary { get; }

    /// <summary>
    /// The decline that reaches this count ends the negotiation: at 3 the third one does, and at 1,
    /// the schema's minimum, the first.
    /// </summary>
    public int DeclinesToAbort { get; }

    /// <summary>
    /// Score gained or lost per step of promise above or below the demand. At a weight of 0.1, 95%
    /// of the salary with one step more scores 1.05 and is accepted, as 1 is enough.
    /// </summary>
    public double PromiseWeight { get; }

    /// <summary>
    /// Score lost per season of difference, whether the contract is longer or shorter: at a weight
    /// of 0.05, two seasons off cost 0.1.
    /// </summary>
    public double DurationWeight { get; }

    /// <summary>
    /// Applied to the present salary before rounding up: 1,230,000 at a factor of 1.1 is 1,353,000
    /// and becomes a demand of 1,400,000.
    /// </summary>
    public double SalaryFactor { get; }

    /// <summary>
    /// Floor for the demanded salary, applied after the rounding, so it holds even for a player
    /// whose present salary is 0.
    /// </summary>
    public long MinSalary { get; }

    /// <summary>
    /// The length players ask for, cut to the season limit: 3 becomes 2 when only 2 seasons may be
    /// offered. It does not fall below 1.
    /// </summary>
    public int ContractDuration { get; }

    /// <summary>
    /// Strength from which a player demands promise 3. It is inclusive and tested before
    /// RotationFrom.
    /// </summary>
    public double FirstTeamFrom { get; }

    /// <summary>
    /// Strength from which promise 2 is demanded when FirstTeamFrom is not reached; weaker players
    /// ask for 1.
    /// </summary>
    public double RotationFrom { get; }

    public long BidDelayMinMs { get; }

    public long BidDelayMaxMs { get; }

    public double BidFactorMin { get; }

    public double BidFactorMax { get; }

    public double ClaimsAcceptUpTo { get; }

    public double UnlistedChancePerDay { get; }

    public double UnlistedOfferFactor { get; }

    public int MinListed { get; }

    public double MinListedStrength { get; }

    public long ComputerListingMs { get; }

    /// <summary>How long each scouting level runs, level 1 first.</summary>
    public IReadOnlyList<long> ScoutingLevelMs { get; }

    /// <summary>
    /// Most players one search answers with; PlayerSearch also stops reading further clubs once it
    /// is reached.
    /// </summary>
    public int SearchLimit { get; }

    /// <summary>
    /// Throws when the catalogue is not loaded, so callers need no null check.
    /// </summary>
    public static TransferCatalogue Of(ConfigurationCatalogue configuration) =>
        new(configuration.FindCatalogue(Name) ?? throw new InvalidDataException("The transfer catalogue is not loaded."));

    /// <summary>
    /// The second argument is the lowest value allowed. Counts and lengths that make no sense at 0,
    /// such as declinesToAbort and searchLimit, start at 1.
    /// </summary>
    public static DocumentSchema Schema { get; } = new DocumentSchema()
        .Number("askingPriceFactor", 0).Number("waitingTimeoutHours", 0).Number("unsignedTimeoutHours", 0)
        .Number("clubDecision.acceptFrom", 0).Number("clubDecision.claimsFrom", 0).Number("clubDecision.betterOfferFrom", 0)
        .Number("clubDecision.patienceDropPerShortfall", 0).Number("clubDecision.minPatienceDrop", 0)
        .Number("playerDecision.abortBelowSalary", 0).Number("playerDecision.declinesToAbort", 1)
        .Number("playerDecision.promiseWeight", 0).Number("playerDecision.durationWeight", 0)
        .Number("demands.salaryFactor", 0).Number("demands.minSalary", 0).Number("demands.contractDuration", 1)
        .Number("demands.firstTeamFrom", 0).Number("demands.rotationFrom", 0)
        .Number("computerBids.delayHoursMin", 0).Number("computerBids.delayHoursMax", 0)
        .Number("computerBids.offerFactorMin", 0).Number("computerBids.offerFactorMax", 0).Number("computerBids.claimsAcceptUpTo", 0)
        .Number("computerBids.unlistedChancePerDay", 0).Number("computerBids.unlistedOfferFactor", 0)
        .Number("computerListing.minListed", 0).Number("computerListing.minStrength", 0).Number("computerListing.listingHours", 0)
        .List("scoutingLevelHours", nonEmpty: true).Number("searchLimit", 1)
        .Whole(Problem);

    // The bands must follow each other, or a computer club would claim less than it accepts.
    private static (string Key, string Reason)? Problem(BackendData data)
    {
        var club = data.GetData("clubDecision")!;
        // Written as a negated "<=" because a comparison with null or NaN is false: such a value
        // is then reported as a problem instead of slipping through.
        if (!(club.GetDouble("betterOfferFrom") <= club.GetDouble("claimsFrom") && club.GetDouble("claimsFrom") <= club.GetDouble("acceptFrom")))
            return ("clubDecision", "the bands must rise from betterOfferFrom to claimsFrom to acceptFrom");
        var bids = data.GetData("computerBids")!;
        // Equal minimum and maximum are allowed and give a fixed delay or factor.
        if (!(bids.GetDouble("delayHoursMin") <= bids.GetDouble("delayHoursMax")) || !(bids.GetDouble("offerFactorMin") <= bids.GetDouble("offerFactorMax")))
            return ("computerBids", "each minimum must lie at or below its maximum");
        // There must be exactly one duration per scouting level. A duration of 0 is allowed, and
        // NaN fails the negated test.
        if (data.GetFloatList("scoutingLevelHours") is not { } levels || levels.Count != TransferScouting.LastLevel || levels.Any(hours => !(hours >= 0)))
            return ("scoutingLevelHours", $"must hold {TransferScouting.LastLevel} durations of at least 0 hours");
        if (bids.GetDouble("unlistedChancePerDay") > 1)
            return ("computerBids.unlistedChancePerDay", "must lie at or below 1");
        return null;
    }

    /// <summary>
    /// Fractions of an hour are kept down to the millisecond: 0.5 hours gives 1,800,000. What lies
    /// below a millisecond is cut off.
    /// </summary>
    private static long Hours(BackendData data, string key) => (long)(data.GetDouble(key)!.Value * 3_600_000);
}
