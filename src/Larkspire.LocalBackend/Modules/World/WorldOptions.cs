namespace Larkspire.LocalBackend.Modules.World;

/// <summary>The world seed: one seed always builds the same world. It is no secret, only a setting.</summary>
public sealed class WorldOptions
{
    public const string DefaultSeed = "larkspire";
    public const string SeedVariable = "LARKSPIRE_WORLD_SEED";

    public string Seed { get; init; } = DefaultSeed;

    /// <summary>The seed from <see cref="SeedVariable"/>, or the default when it is unset or blank.</summary>
    public static WorldOptions FromEnvironment() =>
        Environment.GetEnvironmentVariable(SeedVariable) is { } seed && !string.IsNullOrWhiteSpace(seed)
            ? new WorldOptions { Seed = seed.Trim() }
            : new WorldOptions();
}
