/*
 * Dispatches the transfer load through a GameContext and checks that the offline services are the
 * ones bound. Exceptions reported by the injection layer go into a list by way of the static
 * ExceptionHook, so a command that throws shows up there instead of passing unseen. The hook and
 * GameTimer are static state, which is why the constructor sets them up, Dispose puts them back,
 * and the class belongs to a collection whose tests do not run alongside each other.
 */
using com.quorvane.larkspire.mvcs.club.model.api;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.mock;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.mvcs.transfer.service.impl.mock;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.app;
using Larkspire.Game.Tests.util;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.transfer;

/// <summary>The transfer load of the club creation and the tutorial clean-up, run offline through the production bindings.</summary>
[Collection(RootRunCollection.Name)]
public sealed class OfflineTransferSequencesTests : IDisposable
{
    private readonly RootRun run = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the hook as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly Action<ExceptionReport> hook = InjectionDiagnostics.ExceptionHook;
    private readonly List<string> reports = [];

    public OfflineTransferSequencesTests()
    {
        GameTimer.ResetForTests();
        InjectionDiagnostics.ExceptionHook = report => reports.Add(report.Exception.Message);
    }

    public void Dispose()
    {
        InjectionDiagnostics.ExceptionHook = hook;
        run.Dispose();
        GameTimer.ResetForTests();
    }

    [Theory]
    [InlineData("5f0c0ffee0c0ffee0c0ffe99", true)]
    [InlineData(null, false)]
    public void AnOfflineTransferLoadRunsOnTheOfflineServiceAndAClubWithoutRealmLoadsNothingWithoutFailing(string? realmId, bool loaded)
    {
        var game = new GameContext(RootRun.View("game"));
        var clubs = game.injectionBinder.GetInstance<IClubModel>();
        clubs.MyClub ??= new ClubVO { id = "5f0c0ffee0c0ffee0c0ffe01" };
        // With a null realm the load has to end quietly: no report, no load error in the log, and
        // UpdatedTimeStamp still null.
        clubs.MyClub.realmId = realmId;
        using var log = new LogCapture();

        game.injectionBinder.GetInstance<LoadTransfersSignal>().Dispatch();

        Assert.Empty(reports);
        Assert.IsType<MockTransferService>(game.injectionBinder.GetInstance<ITransferService>());
        Assert.IsType<MockManagerActionService>(game.injectionBinder.GetInstance<IManagerActionService>());
        Assert.DoesNotContain(log.At(GameLogLevel.Error), line => line.Contains("Cannot load transfers", StringComparison.Ordinal));
        Assert.Equal(loaded, game.injectionBinder.GetInstance<ITransferModel>().UpdatedTimeStamp is not null);
    }
}
