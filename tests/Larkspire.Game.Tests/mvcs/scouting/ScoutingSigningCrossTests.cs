using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.season.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.LocalBackend.Modules.Leagues;
using Larkspire.LocalBackend.Modules.Scouting;

namespace Larkspire.Game.Tests.mvcs.scouting;

/// <summary>
/// What the backend charges for a scouting signing is what the game's money check asks for: the ladder price of the
/// entry's ticks and the salary still due, rounded alike. The backend holds the season's share to 0..1: before the
/// season the whole salary, after its end none, where the game's unclamped share would go past either.
/// </summary>
[Collection(nameof(GameTimerTests))]
public sealed class ScoutingSigningCrossTests : IDisposable
{
    private const long Now = 1_772_366_400_000;
    private const long Day = 86_400_000;

    private static readonly ScoutingCatalogue Catalogue = ScoutingCatalogue.Read(BackendJson.Parse(
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "backend", "catalogues", "scouting.json"))));

    private readonly HeadlessEngine engine = EngineAt.Millis(Now);

    public ScoutingSigningCrossTests() => GameTimer.ResetForTests();

    public void Dispose()
    {
        GameTimer.ResetForTests();
        engine.Dispose();
    }

    // Season start and end from now in days, the entry's ticks, the player's salary.
    [Theory]
    [InlineData(-10, 20, 3, 1_500_000)]
    [InlineData(-1, 29, 7, 40_000_000)]
    [InlineData(-29, 1, 0, 2_600_000)]
    [InlineData(0, 30, 9, 900_000)]
    [InlineData(-15, 15, -2, 3_000_000)]
    [InlineData(2, 32, 1, 1_200_000)]
    [InlineData(-40, -10, 4, 2_000_000)]
    public void TheBackendsSigningSumIsTheGamesCheck(int startDays, int endDays, int ticks, long salary)
    {
        var start = Now + startDays * Day;
        var end = Now + endDays * Day;
        var pricing = Catalogue.Prices.Select(price => new PricingVO { amount = price, currency = com.quorvane.larkspire.util.enums.Currency.currency1 }).ToList();

        var gamePrice = pricing[Math.Clamp(ticks, 0, pricing.Count - 1)].amount;
        var gameSalary = (long)FieldPlayerUtil.CalculateParitalSalary(new SeasonVO { startTime = start, endTime = end }, salary);
        var (price, due) = ScoutingModule.SigningCharges(Catalogue, ticks, salary, new SeasonRecord { StartTime = start, EndTime = end }, Now);

        Assert.Equal(gamePrice, price);
        if (Now >= end)
        {
            Assert.True(gameSalary <= 0);
            Assert.Equal(0, due);
        }
        else if (Now < start)
        {
            Assert.Equal(CurrencyUtil.RoundCurrencyValue((int)salary), due);
        }
        else
        {
            Assert.Equal(gameSalary, due);
        }
    }
}
