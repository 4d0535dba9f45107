/*
 * Runs the loan rules step through a real command sequence, with a scripted backend in place of
 * the network. The constructor binds the configuration model and chains a journal step behind the
 * command. Each case then binds its backend, dispatches the signal and reads the request count,
 * the model, the journal and the log. The last test asks the offline backend directly.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.common.service.impl.mock;
using com.quorvane.larkspire.mvcs.loan.controller;
using com.quorvane.larkspire.mvcs.loan.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.mvcs.common.controller;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.loan;

/// <summary>The start-up step of the loan rules: loaded once into the configuration model, an error stops the start-up.</summary>
public sealed class LoadFPLoanConfigurationCommandTests
{
    private readonly StepRig rig = new();
    private readonly ConfigurationModel configuration = new();
    private readonly FPLoanConfigurationVO loaded = new() { maxAge = 30 };

    public LoadFPLoanConfigurationCommandTests()
    {
        rig.Injection.Bind<IConfigurationModel>().ToValue(configuration);
        // The journal step runs second in the sequence, so "next step" appears in the journal just
        // when the loading command lets the sequence continue.
        rig.Commands.Bind<StepSignal>().To<LoadFPLoanConfigurationCommand>().To<JournalStep>().InSequence();
    }

    /// <summary>
    /// With "held" the model is filled beforehand, so no request is expected and the start-up still
    /// goes on. With "fails" one request is made, the model stays empty, one error is logged and
    /// the sequence ends.
    /// </summary>
    [Theory]
    [InlineData("held", 0, "held", true)]
    [InlineData("loads", 1, "loaded", true)]
    [InlineData("fails", 1, "none", false)]
    public void TheStepLoadsTheRulesOnceAndAnErrorStopsTheStartUp(string road, int requests, string kept, bool goesOn)
    {
        var held = new FPLoanConfigurationVO();
        if (road == "held")
        {
            configuration.FPLoanConfiguration = held;
        }

        var backend = new ScriptedBackendService
        {
            FPLoanConfigurationReply = (success, error) =>
            {
                if (road == "fails")
                {
                    error(new Dictionary<string, object?> { ["error"] = "timeout" });
                    return;
                }

                success(loaded);
            },
        };
        rig.Injection.Bind<IBackendService>().ToValue(backend);
        using var log = new LogCapture();

        rig.Dispatch<StepSignal>();

        Assert.Equal(requests, backend.FPLoanConfigurationRequests);
        // Names which of the two prepared objects the model ended up with; "?" matches no expected
        // word, so a third object would fail the case.
        Assert.Equal(kept, configuration.FPLoanConfiguration switch { null => "none", var c when c == held => "held", var c when c == loaded => "loaded", _ => "?" });
        Assert.Equal(goesOn ? ["next step"] : [], rig.Journal);
        Assert.Equal(goesOn ? 0 : 1, log.At(GameLogLevel.Error).Count(line => line.StartsWith(LoadFPLoanConfigurationCommand.ERROR_PREFIX, StringComparison.Ordinal)));
    }

    [Fact]
    public void TheOfflineBackendAnswersWithItsFixedRules()
    {
        FPLoanConfigurationVO? rules = null;

        new MockBackendService().LoadFPLoanConfiguration(answer => rules = answer, _ => Assert.Fail("the offline backend failed"));

        Assert.Equal((23, 0.5f, 2, 3, 60),
            (rules!.maxAge, rules.maxSeasonProgress, rules.minContractDuration, rules.maxTriesToLoanFp, rules.loanOfferExpireTimeInMinutes));
    }
}
