/*
 * Saves the notification schedule as one JSON file and loads it back. Write replaces the whole
 * file with the entries it is given, so callers pass the full schedule and not a change to it.
 * Read turns the array back into entries through Entry and Field, and a missing file gives an
 * empty schedule.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Notifications;

/// <summary>
/// The stand-in's schedule on disk, so notifications outlive the run as a device's do: one JSON array sorted by id,
/// times as UTC round-trip text. A damaged file is set aside and the schedule starts empty.
/// </summary>
public sealed class NotificationScheduleFile
{
    public const string FileName = "schedule.json";

    private readonly string path;

    public NotificationScheduleFile(string folder)
    {
        path = Path.Combine(folder, FileName);
    }

    public IReadOnlyList<ScheduledNotification> Read()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            // ToList runs the conversion inside the try; left lazy, a bad entry would throw in the
            // caller, past the catch. Elements that are not objects are skipped, but one object
            // with a missing field rejects the whole file.
            return (JsonNode.Parse(File.ReadAllText(path)) as JsonArray ?? []).OfType<JsonObject>().Select(Entry).ToList();
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException)
        {
            StandInStorage.SetAside(path);
            return [];
        }
    }

    public void Write(IEnumerable<ScheduledNotification> entries)
    {
        var array = new JsonArray(entries.OrderBy(e => e.Id).Select(e => (JsonNode)new JsonObject
        {
            ["id"] = e.Id,
            ["firstUtc"] = e.FirstUtc.ToString("O", CultureInfo.InvariantCulture),
            ["intervalSeconds"] = e.IntervalSeconds,
            ["title"] = e.Title,
            ["body"] = e.Body,
        }).ToArray());
        StandInStorage.WriteAllTextAtomic(path, array.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
    }

    /// <summary>
    /// RoundtripKind honours the zone mark in the text, so a time ending in "Z" comes back
    /// unchanged as UTC.
    /// </summary>
    private static ScheduledNotification Entry(JsonObject entry) => new(
        Field(entry, "id").GetValue<int>(),
        DateTime.Parse(Field(entry, "firstUtc").GetValue<string>(), CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind).ToUniversalTime(),
        Field(entry, "intervalSeconds").GetValue<int>(),
        Field(entry, "title").GetValue<string>(),
        Field(entry, "body").GetValue<string>());

    /// <summary>
    /// A key holding JSON null counts as missing too.
    /// </summary>
    private static JsonNode Field(JsonObject entry, string key) => entry[key] ?? throw new FormatException($"an entry without \"{key}\"");
}
