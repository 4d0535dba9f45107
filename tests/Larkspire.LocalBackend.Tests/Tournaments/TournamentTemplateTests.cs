/*
 * Checks that the cups' slot template is validated while the backend starts. The constructor puts
 * the shipped property documents into a temporary assets folder, a test may then replace the
 * template document, and Start runs a host over that folder. One test reads the template back from
 * a running host and compares its slots with the league steps' slots; the other supplies broken
 * templates and expects the start itself to throw. Documents must therefore be in place before
 * Start is called.
 */
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Execution;
using Larkspire.LocalBackend.Hosting;
using Larkspire.LocalBackend.Modules.Tournaments;
using Larkspire.LocalBackend.Modules.World;
using Larkspire.LocalBackend.Tests.Fixtures;

namespace Larkspire.LocalBackend.Tests.Tournaments;

/// <summary>The start-up check of the cups' slot template against the season and the league steps' slots.</summary>
public sealed class TournamentTemplateTests : IDisposable
{
    private readonly AssetsFixture assets = new();
    private readonly TempFolder data = new();

    public TournamentTemplateTests()
    {
        foreach (var shortCode in new[] { "season", "seasonTemplate", "League", "game", TournamentCatalogue.Property, TournamentTemplate.Property })
            assets.ShippedProperty(shortCode);
    }

    public void Dispose()
    {
        data.Dispose();
        assets.Dispose();
    }

    [Fact]
    public void TheShippedTemplateLiesOnSlotsNoShippedLeagueStepPlaysOn()
    {
        using var host = Start();

        var template = TournamentTemplate.Read(host.Content.Configuration.FindProperty(TournamentTemplate.Property)!);
        // Gathers the match slots of the ladder's steps into one set, since several steps may
        // share a slot.
        var leagueSlots = WorldModule.Ladder(host.Content.Configuration).Steps.SelectMany(step => step.MatchSlots).ToHashSet();
        int[] phases = [TournamentPhases.Group, TournamentPhases.Final16, TournamentPhases.Final8, TournamentPhases.Final4, TournamentPhases.Final2];
        Assert.Equal([6, 2, 2, 2, 1], phases.Select(phase => template.Of(phase).Count));
        Assert.DoesNotContain(phases.SelectMany(template.Of), leagueSlots.Contains);
    }

    // The shipped season has 84 slots; the shipped steps play every slot from 2 to 51 but 4, 7, 10 ...
    [Theory]
    [InlineData("""{"group":[4,7,10,13,16],"final16":[22,25],"final8":[28,31],"final4":[34,37],"final2":[40]}""", "group")]
    [InlineData("""{"group":[4,7,10,13,16,19],"final16":[22,25],"final8":[28,31],"final4":[34,37],"final2":[40,43]}""", "final2")]
    [InlineData("""{"group":[4,7,10,13,16,19],"final16":[22,25],"final8":[28,31],"final4":[37,34],"final2":[40]}""", "final4")]
    [InlineData("""{"group":[4,7,10,13,16,19],"final16":[19,25],"final8":[28,31],"final4":[34,37],"final2":[40]}""", "final16")]
    [InlineData("""{"group":[4,7,10,13,16,19.5],"final16":[22,25],"final8":[28,31],"final4":[34,37],"final2":[40]}""", "group")]
    [InlineData("""{"group":[4,7,10,13,16,19],"final16":[22,25],"final8":[28,31],"final4":[34,37]}""", "final2")]
    [InlineData("""{"group":[4,7,10,13,16,18],"final16":[22,25],"final8":[28,31],"final4":[34,37],"final2":[40]}""", "group")]
    [InlineData("""{"group":[4,7,10,13,16,19],"final16":[22,25],"final8":[28,31],"final4":[34,37],"final2":[84]}""", "final2")]
    public void ATemplateOfWrongLengthsOrOrderOrOnALeagueSlotOrBeyondTheSeasonStopsTheStart(string content, string key)
    {
        // Replaces the shipped template before the start. The cases in order: five group slots
        // instead of six, two final slots instead of one, 37 before 34, 19 used by both group and
        // final16, the fraction 19.5, a missing final2, 18 which a league step plays on, and 84,
        // which is refused because 84 slots numbered from 0 end at 83.
        assets.Property(TournamentTemplate.Property, content);

        var error = Assert.Throws<ConfigurationException>(() => Start().Dispose());

        // The error has to lead to the faulty document and to the phase within it.
        Assert.Equal((Path.Combine(assets.Layout.Properties, TournamentTemplate.Property + ".json"), key), (error.FilePath, error.Key));
    }

    private BackendHost Start() => BackendHost.Start(
        new BackendHostOptions { DataFolder = data.Path, Log = new ListLog(), ExecutorMode = ExecutorMode.Inline, AssetsFolder = assets.Root },
        new WorldModule(new WorldOptions()),
        new TournamentsModule());
}
