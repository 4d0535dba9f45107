/*
 * Feeds SquadDynamicRules.Compute a small document whose only formula is the bare youth count, so
 * the computed value is the count itself. No backend or store is involved.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Modules;
using Larkspire.LocalBackend.Modules.FieldPlayers;
using Larkspire.LocalBackend.Modules.SquadDynamics;

namespace Larkspire.LocalBackend.Tests.SquadDynamics;

/// <summary>The youth count: the club's own academy players, up to the smallest whole number not below the cap.</summary>
public sealed class SquadDynamicYouthCountTests
{
    private const string Club = "0123456789abcdef01234567";
    private const string Other = "76543210fedcba9876543210";

    /// <summary>
    /// A cap of 2.5 lets three of four own players count, while a cap of 10 leaves all four. The
    /// last row has only foreign academy players and gives 0.
    /// </summary>
    [Theory]
    [InlineData(2.5, 4, 1, 3)]
    [InlineData(10, 4, 1, 4)]
    [InlineData(0, 4, 1, 0)]
    [InlineData(10, 0, 3, 0)]
    public void OnlyTheClubsOwnAcademyPlayersCountUpToTheCap(double cap, int own, int foreign, int count)
    {
        var document = BackendJson.Parse($$"""
            {"youthplayersMax": {{cap.ToString(System.Globalization.CultureInfo.InvariantCulture)}}, "formulaCompetitionSum": "0",
             "fields": {"youthplayers": {"formula": "youthPlayerCount", "min": -100, "max": 100, "influence": 1} } }
            """);
        // All players belong to the club now and differ only in their academy; the one without any
        // must not count either.
        var players = Enumerable.Range(0, own).Select(_ => Player(Club))
            .Concat(Enumerable.Range(0, foreign).Select(_ => Player(Other)))
            .Append(Player(null))
            .ToList();

        var property = SquadDynamicRules.Compute(document, players, 0, 1, Club).Single();

        Assert.Equal(count, property.Value);
    }

    private static FieldPlayerRecord Player(string? academy) => new()
    {
        ClubId = new StoredOid(Club),
        YouthPlayerClubId = academy is null ? null : new StoredOid(academy),
    };
}
