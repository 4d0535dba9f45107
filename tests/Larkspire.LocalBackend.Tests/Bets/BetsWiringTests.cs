/*
 * Guards the wiring of the production module list, which the other bet tests bypass by building
 * their own. It creates the list without starting a host and inspects the instances in it.
 */
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.Bets;
using Larkspire.LocalBackend.Modules.Matches;
using Larkspire.LocalBackend.Modules.Tournaments;

namespace Larkspire.LocalBackend.Tests.Bets;

/// <summary>The production module list answers the tip and cup events and pays tips with the match rewards.</summary>
public sealed class BetsWiringTests
{
    [Fact]
    public void TheFeatureModulesHoldTheTipAndCupModulesAndTheMatchRewardsPayTips()
    {
        var modules = FeatureModules.Create([]);

        Assert.Single(modules.OfType<BetsModule>());
        Assert.Single(modules.OfType<TournamentsModule>());
        // Delegates are equal when method and target match, so this fails if another function or
        // none is set.
        Assert.Equal(BetsModule.RewardFor, modules.OfType<MatchesModule>().Single().BetReward);
    }

    /// <summary>
    /// The whole list is compared in order, so adding, removing or moving any result hook means
    /// updating it here.
    /// </summary>
    [Fact]
    public void ACupResultMovesItsCupOnAfterTheLeagueSponsorAndStatisticsHooks() =>
        Assert.Equal(["leagues", "managerProgression", "seasonGoals", "sponsoring", "statistics", "tournaments", "clubPreparation", "relationships", "achievements"], FeatureModules.Create([]).OfType<MatchesModule>().Single().ResultHookFeatures);
}
