using Larkspire.BackendClient;

namespace Larkspire.LocalBackend.Modules.Scouting;

/// <summary>
/// The realm scouting rules of "catalogues/scouting.json": the list's interval and size, the ticks a new entry gets,
/// the budget price by ticks left (index = ticks), the club's parallel runs, each run's length by the level it
/// reaches (index = level − 1), the coins per started hour of an instant finish, and the contract a signing gives.
/// </summary>
public sealed class ScoutingCatalogue
{
    public const string Name = "scouting";
    public const int MaxLevel = 6;

    private ScoutingCatalogue()
    {
    }

    public long IntervalMs { get; private init; }

    public int EntriesPerRealm { get; private init; }

    public (int Min, int Max) RemainingTicks { get; private init; }

    public IReadOnlyList<long> Prices { get; private init; } = [];

    public int SlotCount { get; private init; }

    public IReadOnlyList<long> RunLengthsMs { get; private init; } = [];

    public int CoinsPerHour { get; private init; }

    public int ContractDuration { get; private init; }

    public int StepsAboveEntry { get; private init; }

    /// <summary>The price of an entry with that many ticks left, the index held to the ladder as the game holds it.</summary>
    public long Price(int remainingTicks) => Prices[Math.Clamp(remainingTicks, 0, Prices.Count - 1)];

    public long RunLength(int level) => RunLengthsMs[Math.Clamp(level, 1, RunLengthsMs.Count) - 1];

    /// <summary>Coins for the time left of a run: every started hour costs.</summary>
    public int InstantCost(long leftMs) => leftMs <= 0 ? 0 : (int)((leftMs + 3_599_999) / 3_600_000) * CoinsPerHour;

    public static ScoutingCatalogue Read(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var ticks = document.GetData("remainingTicks") ?? throw new InvalidDataException("remainingTicks: must be an object");
        var catalogue = new ScoutingCatalogue
        {
            IntervalMs = Whole(document, "intervalMs", 1),
            EntriesPerRealm = (int)Whole(document, "entriesPerRealm", 1),
            RemainingTicks = ((int)Whole(ticks, "min", 1, "remainingTicks."), (int)Whole(ticks, "max", 1, "remainingTicks.")),
            Prices = Ladder(document, "prices", 8),
            SlotCount = (int)Whole(document, "slotCount", 1),
            RunLengthsMs = Ladder(document, "runLengthsMs", MaxLevel),
            CoinsPerHour = (int)Whole(document, "coinsPerHour", 0),
            ContractDuration = (int)Whole(document, "contractDuration", 1),
            StepsAboveEntry = (int)Whole(document, "stepsAboveEntry", 0),
        };
        if (catalogue.RemainingTicks.Max < catalogue.RemainingTicks.Min || catalogue.RemainingTicks.Max >= catalogue.Prices.Count)
            throw new InvalidDataException("remainingTicks.max: must not be below min and must have a price");
        return catalogue;
    }

    /// <summary>The first fault of the document, for the start check; none when it reads.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        try
        {
            Read(document);
            return null;
        }
        catch (InvalidDataException fault)
        {
            var split = fault.Message.IndexOf(": ", StringComparison.Ordinal);
            return (fault.Message[..split], fault.Message[(split + 2)..]);
        }
    }

    private static long Whole(BackendData section, string key, long atLeast, string path = "") =>
        section.GetDouble(key) is { } value && value >= atLeast && value == Math.Floor(value) && value <= int.MaxValue
            ? (long)value
            : throw new InvalidDataException($"{path}{key}: must be a whole number of at least {atLeast}");

    // A ladder of the given length whose steps never fall.
    private static List<long> Ladder(BackendData document, string key, int count)
    {
        var values = document.GetLongList(key);
        if (values is null || values.Count != count || values.Any(value => value < 1) || values.Zip(values.Skip(1)).Any(pair => pair.Second < pair.First))
            throw new InvalidDataException($"{key}: must be {count} whole numbers of at least 1 that never fall");
        return values;
    }
}
