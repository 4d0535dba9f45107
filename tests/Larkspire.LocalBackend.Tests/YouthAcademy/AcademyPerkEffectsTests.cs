/*
 * Tests the youth academy's rules without a running backend, apart from one start that must fail.
 * The shipped catalogue is read once and AcademyPerkEffects is applied to hand-made candidates,
 * with the result read back from the changed candidate. The other tests damage one value in the
 * catalogue's text and expect the check to name that key, first when Problem is called directly
 * and then in the exception that stops BackendHost.Start.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Clock;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Modules.YouthAcademy;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.YouthAcademy;

/// <summary>What each perk kind and rarity does to a candidate under the shipped catalogue, and the catalogue's start check.</summary>
public sealed class AcademyPerkEffectsTests
{
    private const long Tick = 14_400_000;
    /// <summary>
    /// Eight ticks of four hours make 32 hours; as the tests' time starts at zero, this is also the
    /// expiry before any perk.
    /// </summary>
    private const long Stay = 8 * Tick;

    /// <summary>
    /// Loaded in the static initialiser, so a shipped catalogue that Read rejects fails all tests
    /// of the class and not just one.
    /// </summary>
    private static readonly YouthAcademyCatalogue Shipped = YouthAcademyCatalogue.Read(
        BackendJson.Parse(File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "youthAcademy.json"))));

    // Tendency 0 attack, 1 defence, 2 midfield; a false outcome leaves the candidate as he was.
    [Theory]
    [InlineData("perk_scout", 0, 0, 0, 30, 40, true, 1, 30, Stay)]
    [InlineData("perk_scout", 2, 2, 0, 30, 40, true, 3, 30, Stay)]
    [InlineData("perk_scout", 0, 3, 0, 30, 40, false, 3, 30, Stay)]
    [InlineData("perk_training_offensive", 1, 0, 0, 30, 40, true, 0, 34, Stay)]
    [InlineData("perk_training_offensive", 2, 0, 1, 30, 40, false, 0, 30, Stay)]
    [InlineData("perk_training_defensive", 0, 0, 1, 30, 40, true, 0, 32, Stay)]
    [InlineData("perk_training_midfield", 2, 0, 2, 39, 40, true, 0, 40, Stay)]
    [InlineData("perk_training_midfield", 0, 0, 2, 40, 40, false, 0, 40, Stay)]
    [InlineData("perk_talk", 0, 0, 0, 30, 40, true, 0, 30, Stay + 2 * Tick)]
    [InlineData("perk_talk", 2, 0, 0, 30, 40, true, 0, 30, Stay + 6 * Tick)]
    public void APerkRaisesWhatItsKindNamesByItsRarityAndNeverPastItsLimit(string kind, int rarity, int scouting, int tendency,
        double strength, double potential, bool raised, int scoutingAfter, double strengthAfter, long stayAfter)
    {
        // The values sit near the limits on purpose: a rarity 2 scout takes level 2 only to 3, and
        // a training at strength 39 stops at the potential of 40.
        var candidate = new YouthCandidateRecord
        {
            ScoutingLevel = scouting,
            Position = tendency,
            Strength = strength,
            PossibleStrength = potential,
            TickDuration = Tick,
            ExpireTimeStamp = Stay,
        };

        // Apply changes the candidate in place and returns whether anything was raised. For a talk
        // the gain counts in ticks, so rarity 2 moves the expiry by 6 ticks, or 24 hours.
        var outcome = AcademyPerkEffects.Apply(Shipped, new AcademyPerkRecord { Kind = kind, Rarity = rarity }, candidate);

        Assert.Equal((raised, scoutingAfter, strengthAfter, stayAfter), (outcome, candidate.ScoutingLevel, candidate.Strength, candidate.ExpireTimeStamp));
    }

    [Theory]
    [InlineData("candidates.maxAge", "\"maxAge\": 18", "\"maxAge\": 15")]
    [InlineData("candidates.strength", "\"strength\": { \"min\": 20, \"max\": 40 }", "\"strength\": { \"min\": 5, \"max\": 40 }")]
    [InlineData("perks.kindWeights.perk_dance", "\"perk_talk\": 1", "\"perk_talk\": 1, \"perk_dance\": 1")]
    [InlineData("perks.rarityWeights", "[6, 3, 1]", "[6, 3]")]
    [InlineData("perks.effects.perk_talk", "\"perk_talk\": [2, 4, 6]", "\"perk_talk\": [2, 0, 6]")]
    [InlineData("candidates.tickDurationMs", "\"tickDurationMs\": 14400000", "\"tickDurationMs\": 0")]
    public void ABrokenCatalogueNamesItsKey(string key, string shipped, string broken)
    {
        var text = File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "youthAcademy.json"));
        // Replace does nothing when the text is not found, so this guard tells a reworded
        // catalogue apart from a check that failed to notice the damage.
        Assert.Contains(shipped, text, StringComparison.Ordinal);

        var problem = YouthAcademyCatalogue.Problem(BackendJson.Parse(text.Replace(shipped, broken, StringComparison.Ordinal)));

        // When the catalogue passes the check the problem is null, and the comparison then fails
        // against the expected key.
        Assert.Equal(key, problem?.Key);
    }

    [Fact]
    public void ABrokenCatalogueStopsTheStart()
    {
        using var folder = new TempFolder();
        using var broken = new AssetsFixture();
        var text = File.ReadAllText(Path.Combine(ShippedAssets.Backend, "catalogues", "youthAcademy.json"));
        broken.Catalogue("youthAcademy.json", text.Replace("\"stayTicks\": 8", "\"stayTicks\": -1", StringComparison.Ordinal));
        // The academy module needs a club module to be constructed, but only the academy is handed
        // to the host, which is enough to reach its catalogue check.
        var clubs = new ClubModule(new WorldModule(new WorldOptions()));

        // Start throws before returning a host, so only the two temporary folders are left to
        // clean up.
        var fault = Assert.Throws<ConfigurationException>(() => BackendHost.Start(
            new BackendHostOptions
            {
                DataFolder = folder.Path,
                Log = new ListLog(),
                Clock = new ManualBackendClock(TestBackend.StartMs),
                ExecutorMode = ExecutorMode.Inline,
                AssetsFolder = broken.Root,
            },
            new YouthAcademyModule(clubs)));

        Assert.Contains("candidates.stayTicks", fault.Message, StringComparison.Ordinal);
    }
}
