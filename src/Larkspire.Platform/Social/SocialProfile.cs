using System.Text.Json;
using System.Text.Json.Serialization;
using Larkspire.Platform.Common;

namespace Larkspire.Platform.Social;

/// <summary>The person the stand-in logs in as, kept in "&lt;data&gt;/standins/social/profile.json".</summary>
public sealed record SocialProfile(
    [property: JsonPropertyName("id")] string Id,
    [property: JsonPropertyName("name")] string Name,
    [property: JsonPropertyName("firstName")] string FirstName,
    [property: JsonPropertyName("email")] string Email,
    [property: JsonPropertyName("friends")] IReadOnlyList<string> Friends)
{
    // A made-up person, so no real account is ever named.
    public static SocialProfile TestProfile { get; } = new(
        "7300000000000001", "Avery Quillfeather", "Avery", "avery.quillfeather@example.test",
        ["7300000000000002", "7300000000000003", "7300000000000004"]);

    private static readonly JsonSerializerOptions Options = new() { WriteIndented = true };

    /// <summary>Reads the profile file, writing the test profile there at first use. A damaged file gives the test profile.</summary>
    public static SocialProfile LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, "profile.json");
        if (!File.Exists(path))
        {
            StandInStorage.WriteAllTextAtomic(path, JsonSerializer.Serialize(TestProfile, Options));
            return TestProfile;
        }

        try
        {
            var profile = JsonSerializer.Deserialize<SocialProfile>(File.ReadAllText(path));
            if (profile is null || string.IsNullOrEmpty(profile.Id))
            {
                return TestProfile;
            }

            return profile with
            {
                Name = profile.Name ?? "",
                FirstName = profile.FirstName ?? "",
                Email = profile.Email ?? "",
                Friends = profile.Friends?.Where(f => !string.IsNullOrEmpty(f)).ToList() ?? [],
            };
        }
        catch (JsonException)
        {
            return TestProfile;
        }
    }
}
