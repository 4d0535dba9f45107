using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.SeasonGoals;

namespace Larkspire.LocalBackend.Tests.SeasonGoals;

/// <summary>The league rank a goal may set, as the device's factory gives it from the league's strength order.</summary>
public sealed class SeasonGoalTargetsTests
{
    // (strengths of the other clubs, the own club's strength, the rank asked, allowed)
    [Theory]
    [InlineData("50,40,30", 60, 2, true)]
    [InlineData("50,40,30", 60, 3, false)]
    [InlineData("50,40,30", 45, 3, true)]
    [InlineData("50,45,30", 45, 3, true)]
    [InlineData("50,45,30", 45, 4, true)]
    [InlineData("50,45,30", 45, 5, false)]
    [InlineData("90,89,88,87,86,85,84,83,82,81,80", 10, 11, true)]
    [InlineData("90,89,88,87,86,85,84,83,82,81,80", 10, 12, false)]
    public void ARankIsAllowedWhenSomePlaceAmongEqualStrengthsGivesIt(string others, int strength, int rank, bool allowed)
    {
        var own = new ClubRecord { Id = "own", Strength = strength };
        var clubs = others.Split(',').Select((value, i) => new ClubRecord { Id = "c" + i, Strength = int.Parse(value, System.Globalization.CultureInfo.InvariantCulture) })
            .Append(own).ToList();

        Assert.Equal(allowed, SeasonGoalTargets.RankAllowed(rank, own, clubs));
    }
}
