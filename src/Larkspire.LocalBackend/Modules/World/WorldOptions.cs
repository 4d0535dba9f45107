namespace Larkspire.LocalBackend.Modules.World;

/// <summary>The world seed and time zone: one seed always builds the same world. It is no secret, only a setting.</summary>
public sealed class WorldOptions
{
    public const string DefaultSeed = "larkspire";
    public const string SeedVariable = "LARKSPIRE_WORLD_SEED";

    /// <summary>The system id of the zone the world's seasons are laid out in; the machine's zone when unset.</summary>
    public const string TimeZoneVariable = "LARKSPIRE_WORLD_TIME_ZONE";

    public string Seed { get; init; } = DefaultSeed;

    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Local;

    /// <summary>
    /// The seed from <see cref="SeedVariable"/> and the zone from <see cref="TimeZoneVariable"/>, each the default
    /// when unset or blank; a zone the machine does not know stops the start.
    /// </summary>
    public static WorldOptions FromEnvironment()
    {
        var seed = Environment.GetEnvironmentVariable(SeedVariable);
        var zone = Environment.GetEnvironmentVariable(TimeZoneVariable);
        return new WorldOptions
        {
            Seed = string.IsNullOrWhiteSpace(seed) ? DefaultSeed : seed.Trim(),
            Zone = string.IsNullOrWhiteSpace(zone) ? TimeZoneInfo.Local : TimeZoneInfo.FindSystemTimeZoneById(zone.Trim()),
        };
    }

    /// <summary>The zone's name as a client in it announces it: its standard name, with the few names the game remaps.</summary>
    public static string ClientZoneName(TimeZoneInfo zone)
    {
        ArgumentNullException.ThrowIfNull(zone);
        return zone.StandardName switch
        {
            "GST" => "+04",
            "+02" => "CET",
            "Mitteleuropäische Zeit" => "CET",
            var name => name,
        };
    }
}
