/*
 * Turns the formations document into a lookup from formation id to position values, and validates
 * that document. Problem is registered by the lineups module as the document's check, and From
 * relies on it having passed, since it reads leniently and reports only a missing property. Both
 * read positions through PositionOf, so a number and a name mean the same thing. An instance is
 * not changed after From builds it.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.Lineups;

/// <summary>
/// The "formations_new" document as the lineup rules read it: each formation's positions in slot order, and the
/// check that stops the host at start when the document is broken.
/// </summary>
public sealed class FormationCatalogue
{
    public const string Property = "formations_new";
    public const int MinFormations = 6;
    public const int MaxFormations = 12;
    public const int MinRating = -4;
    public const int MaxRating = 4;

    // Position names by their value, as the client reads them.
    private static readonly string[] PositionNames =
    [
        "none", "striker", "leftWing", "rightWing", "centerAttackingMidfielder", "centerMidfielder", "centerDefensiveMidfielder",
        "leftMidfielder", "rightMidfielder", "leftBack", "rightBack", "centerBack", "goalkeeper",
    ];

    private static readonly string[] TypeNames = ["offensive", "neutral", "defensive"];

    private readonly Dictionary<string, IReadOnlyList<int>> positions;

    private FormationCatalogue(Dictionary<string, IReadOnlyList<int>> positions, string first)
    {
        this.positions = positions;
        First = first;
    }

    /// <summary>The formation a lineup gets when it has none of its own.</summary>
    public string First { get; }

    /// <summary>
    /// Accepts null so that an optional id sent by a client can be tested directly; ids are
    /// compared case-sensitively.
    /// </summary>
    public bool Contains(string? formationId) => formationId is not null && positions.ContainsKey(formationId);

    /// <summary>The position value of each slot of the formation.</summary>
    public IReadOnlyList<int> Positions(string formationId) => positions[formationId];

    public static FormationCatalogue From(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var document = configuration.FindProperty(Property)
            ?? throw new InvalidOperationException($"The lineups need the configuration property \"{Property}\".");
        var read = new Dictionary<string, IReadOnlyList<int>>(StringComparer.Ordinal);
        foreach (var key in document.Keys)
        {
            // The fallbacks to an empty list and to 0 keep reading from throwing; a checked
            // document needs neither, because Problem demands a full list of positions above 0.
            read[key] = (document.GetData(key)?.GetDataList("positions") ?? [])
                .Select(position => PositionOf(position["position"]) ?? 0).ToList();
        }

        // First needs at least one key, which the minimum count in Problem ensures.
        return new FormationCatalogue(read, document.Keys.First());
    }

    /// <summary>The first fault of a "formations_new" document, or none.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        if (document.Keys.Count is < MinFormations or > MaxFormations)
            return ("", $"must hold {MinFormations} to {MaxFormations} formations");
        foreach (var key in document.Keys)
        {
            if (document.GetData(key) is not { } formation)
                return (key, "is not an object");
            // A missing rating is fine, but one that is present and reads as null fails the
            // pattern just as an out-of-range number does.
            if (formation.ContainsKey("rating") && formation.GetDouble("rating") is not (>= MinRating and <= MaxRating))
                return (key + ".rating", $"must be a number from {MinRating} to {MaxRating}");
            if (formation.ContainsKey("type") && !IsMember(formation["type"], TypeNames))
                return (key + ".type", "is no formation type");
            if (formation.GetDataList("positions") is not { Count: LineupRecord.SlotCount } slots)
                return (key + ".positions", $"must list {LineupRecord.SlotCount} positions");
            for (var index = 0; index < slots.Count; index++)
            {
                // Refuses both null (unreadable) and 0 ("none"), so "none" is a known name yet
                // never valid for a slot. The returned key points at the slot, for example
                // "formationId_442.positions[3].position".
                if (PositionOf(slots[index]["position"]) is not > 0)
                    return ($"{key}.positions[{index}].position", "is no field position");
                if (slots[index].GetData("location") is not { } location || location.GetDouble("x") is null || location.GetDouble("y") is null)
                    return ($"{key}.positions[{index}].location", "needs x and y");
            }
        }

        return null;
    }

    /// <summary>
    /// Gives the index for a whole number or a name, otherwise null. With 13 names, 11 and
    /// "centerBack" both give 11, while 11.5, 13 and an unknown name give null.
    /// </summary>
    private static int? PositionOf(object? value) => value switch
    {
        double number when number == Math.Floor(number) && number >= 0 && number < PositionNames.Length => (int)number,
        string name when Array.IndexOf(PositionNames, name) is var index and >= 0 => index,
        _ => null,
    };

    /// <summary>
    /// The same two notations as PositionOf, but only yes or no: for the three type names 2 and
    /// "defensive" pass, 3 fails. An explicit null also fails, so a type must be left out rather
    /// than set to null.
    /// </summary>
    private static bool IsMember(object? value, string[] names) => value switch
    {
        double number => number == Math.Floor(number) && number >= 0 && number < names.Length,
        string name => names.Contains(name),
        _ => false,
    };
}
