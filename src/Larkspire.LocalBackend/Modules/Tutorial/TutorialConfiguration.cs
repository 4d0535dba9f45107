/*
 * Turns the tutorial document into sequences that can be looked up by name, and checks such a
 * document for faults. From reads the catalogue's document through Read, ReadSequence and WalkOf
 * without checking it again, and these rely on names being present and unique. Problem establishes
 * that: it first collects and checks the names, then the links between them, and only then builds
 * a configuration to search the sequence links for loops. Names are compared ordinally, so case
 * matters.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;

namespace Larkspire.LocalBackend.Modules.Tutorial;

/// <summary>
/// The tutorial sequences of the served "tutorials" document the device walks, under "Sequences_" and the version. The
/// backend follows the device only along these names.
/// </summary>
public sealed class TutorialConfiguration
{
    public const string ShortCode = "tutorials";
    public const int Version = 4;
    /// <summary>
    /// Spelled out apart from Version, so a new version number has to be changed in both constants.
    /// </summary>
    public const string VersionKey = "Sequences_4";

    private readonly Dictionary<string, TutorialSequence> byName;

    private TutorialConfiguration(IReadOnlyList<TutorialSequence> sequences)
    {
        Sequences = sequences;
        // ToDictionary throws on a repeated name, so a document with two sequences of one name
        // cannot be built into a configuration.
        byName = sequences.ToDictionary(sequence => sequence.Name, StringComparer.Ordinal);
    }

    /// <summary>The sequences in document order; the first is where a new account starts.</summary>
    public IReadOnlyList<TutorialSequence> Sequences { get; }

    /// <summary>
    /// A null name gives null just as an unknown one does, so a sequence's absent NextSequence can
    /// be passed in directly and ends a walk.
    /// </summary>
    public TutorialSequence? Find(string? name) => name is null ? null : byName.GetValueOrDefault(name);

    /// <summary>The configuration the catalogue serves; checked at start.</summary>
    public static TutorialConfiguration From(ConfigurationCatalogue configuration)
    {
        ArgumentNullException.ThrowIfNull(configuration);
        var document = configuration.FindPropertySet(ShortCode) ?? throw new InvalidDataException("The tutorial configuration is not loaded.");
        return Read(document);
    }

    /// <summary>The first fault of the document, as (key, reason); none for a configuration the backend can follow.</summary>
    public static (string Key, string Reason)? Problem(BackendData document)
    {
        ArgumentNullException.ThrowIfNull(document);
        var entries = document.GetData(VersionKey)?.GetDataList("sequences");
        if (entries is not { Count: > 0 })
            return (VersionKey + ".sequences", "the version's sequences must be a list of at least one sequence");
        // These sets span the whole document: a tutorial or step name used in one sequence may not
        // come back in another. They are filled completely before Links runs, so a link may point
        // forward to an entry that comes later.
        var sequenceNames = new HashSet<string>(StringComparer.Ordinal);
        var tutorialNames = new HashSet<string>(StringComparer.Ordinal);
        var stepNames = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sequence in entries)
        {
            if (!Unique(sequence, sequenceNames, out var name))
                return (VersionKey + ".sequences", $"a sequence has no name or repeats \"{name}\"");
            foreach (var tutorial in sequence.GetDataList("tutorials") ?? [])
            {
                if (!Unique(tutorial, tutorialNames, out var tutorialName))
                    return (VersionKey + ".sequences", $"a tutorial of \"{name}\" has no name or repeats \"{tutorialName}\"");
                // A tutorial may leave the reward out, but once the key is there it must hold a
                // payable object.
                if (tutorial.ContainsKey("reward") && !Payable(tutorial.GetData("reward")))
                    return (VersionKey + ".sequences", $"the reward of \"{tutorialName}\" must be an object of whole amounts of at least 0");
                foreach (var step in tutorial.GetDataList("steps") ?? [])
                {
                    if (!Unique(step, stepNames, out var stepName))
                        return (VersionKey + ".sequences", $"a step of \"{tutorialName}\" has no name or repeats \"{stepName}\"");
                }
            }
        }

        // The order matters: Read needs the names checked above, and Cycle runs only when Links
        // has found no unknown target.
        return Links(entries, sequenceNames, tutorialNames, stepNames) ?? Cycle(Read(document));
    }

    private static TutorialConfiguration Read(BackendData document) =>
        new((document.GetData(VersionKey)?.GetDataList("sequences") ?? []).Select(ReadSequence).ToList());

    /// <summary>
    /// The name is taken as present, while a sequence without tutorials is accepted: its first
    /// tutorial and first step are then null, and its name sets and walk are empty.
    /// </summary>
    private static TutorialSequence ReadSequence(BackendData data)
    {
        var tutorials = data.GetDataList("tutorials") ?? [];
        var first = tutorials.FirstOrDefault();
        // When "isBasicTutorial" is present it decides alone, even if it is false; "isMandatory"
        // is read only without it. A sequence with neither key is not mandatory.
        var mandatory = data.ContainsKey("isBasicTutorial") ? data.GetBoolean("isBasicTutorial") : data.GetBoolean("isMandatory");
        return new TutorialSequence(
            data.GetString("name")!,
            NonEmpty(data.GetString("nextSequence")),
            mandatory ?? false,
            first?.GetString("name"),
            first?.GetDataList("steps")?.FirstOrDefault()?.GetString("name"),
            tutorials.Select(tutorial => tutorial.GetString("name")!).ToHashSet(StringComparer.Ordinal),
            tutorials.SelectMany(tutorial => tutorial.GetDataList("steps") ?? []).Select(step => step.GetString("name")!).ToHashSet(StringComparer.Ordinal))
        {
            Walk = WalkOf(tutorials),
        };
    }

    // Along the tutorials' links from the first, as the device walks them; a link out of the sequence or back ends the walk.
    private static List<TutorialPageReward> WalkOf(List<BackendData> tutorials)
    {
        // Holds this sequence's tutorials only. Links accepts a "nextTutorial" found anywhere in
        // the document, so a link into another sequence passes the check but finds nothing here
        // and ends the walk.
        var byName = new Dictionary<string, BackendData>(StringComparer.Ordinal);
        foreach (var tutorial in tutorials)
            byName.TryAdd(tutorial.GetString("name")!, tutorial);
        var walk = new List<TutorialPageReward>();
        var walked = new HashSet<string>(StringComparer.Ordinal);
        // Adding the name to walked is what stops a loop: for A to B to A the walk is A, B.
        // Tutorials that no link from the first one reaches are left out, though they remain in
        // the sequence's set of tutorial names.
        for (var tutorial = tutorials.FirstOrDefault(); tutorial is not null && walked.Add(tutorial.GetString("name")!);
             tutorial = NonEmpty(tutorial.GetString("nextTutorial")) is { } next ? byName.GetValueOrDefault(next) : null)
        {
            var reward = tutorial.GetData("reward");
            // A missing reward or currency counts as 0, in line with Payable, which lets either
            // currency be absent.
            walk.Add(new TutorialPageReward(tutorial.GetString("name")!, reward?.GetLong("currency1") ?? 0, reward?.GetLong("currency2") ?? 0));
        }

        return walk;
    }

    /// <summary>
    /// A currency that is present must read as a whole number from 0 to int.MaxValue; an amount of
    /// -1 fails, and so does one GetLong gives null for.
    /// </summary>
    private static bool Payable(BackendData? reward) =>
        reward is not null && new[] { "currency1", "currency2" }.All(key => !reward.ContainsKey(key) || reward.GetLong(key) is >= 0 and <= int.MaxValue);

    /// <summary>
    /// Also records the name, so it must run once per entry: a second call for the same entry would
    /// report a repeat. An empty name comes out as null and is refused like a missing one.
    /// </summary>
    private static bool Unique(BackendData entry, HashSet<string> names, out string? name)
    {
        name = NonEmpty(entry.GetString("name"));
        return name is not null && names.Add(name);
    }

    /// <summary>
    /// Checks only that each target exists somewhere in the document, not that it belongs to the
    /// same sequence or tutorial; loops among sequences are left to Cycle.
    /// </summary>
    private static (string Key, string Reason)? Links(List<BackendData> sequences, HashSet<string> sequenceNames, HashSet<string> tutorialNames, HashSet<string> stepNames)
    {
        foreach (var sequence in sequences)
        {
            if (Broken(sequence, "nextSequence", sequenceNames) is { } link)
                return (VersionKey + ".sequences", $"\"{sequence.GetString("name")}\" links to the unknown sequence \"{link}\"");
            foreach (var tutorial in sequence.GetDataList("tutorials") ?? [])
            {
                if (Broken(tutorial, "nextTutorial", tutorialNames) is { } next)
                    return (VersionKey + ".sequences", $"\"{tutorial.GetString("name")}\" links to the unknown tutorial \"{next}\"");
                foreach (var step in tutorial.GetDataList("steps") ?? [])
                {
                    if (Broken(step, "nextStep", stepNames) is { } nextStep)
                        return (VersionKey + ".sequences", $"\"{step.GetString("name")}\" links to the unknown step \"{nextStep}\"");
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Returns the unknown target for the message, or null when the link is absent, empty or known.
    /// An empty link therefore means the end of a chain.
    /// </summary>
    private static string? Broken(BackendData entry, string key, HashSet<string> names) =>
        NonEmpty(entry.GetString(key)) is { } link && !names.Contains(link) ? link : null;

    // The device counts finished sequences walking back along these links; a loop would leave it no first one.
    private static (string Key, string Reason)? Cycle(TutorialConfiguration configuration)
    {
        foreach (var start in configuration.Sequences)
        {
            // Starts afresh for each sequence, since two chains may share a tail without forming a
            // loop. With A to B to C to B, the walk from A meets B twice and reports it; a
            // sequence linking to itself is caught on its second step.
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (var sequence = start; sequence is not null; sequence = configuration.Find(sequence.NextSequence))
            {
                if (!seen.Add(sequence.Name))
                    return (VersionKey + ".sequences", $"the sequences after \"{start.Name}\" link back to \"{sequence.Name}\"");
            }
        }

        return null;
    }

    private static string? NonEmpty(string? text) => string.IsNullOrEmpty(text) ? null : text;
}
