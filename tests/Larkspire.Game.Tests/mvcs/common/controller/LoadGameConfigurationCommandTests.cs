/*
 * Runs the configuration-loading step down three roads: the model already holds a configuration,
 * the backend answers with one, or the backend reports an error. The constructor binds the model
 * and a sequence with a journal step behind the command; the test then prepares the model, scripts
 * the backend, dispatches once and compares requests, model content, journal and error log.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.service.api;
using com.quorvane.larkspire.mvcs.game.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.common.controller;

public sealed class LoadGameConfigurationCommandTests
{
    private readonly StepRig rig = new();
    private readonly ConfigurationModel configuration = new();
    private readonly GameConfigurationVO loaded = new() { gameSpeed = 2 };

    public LoadGameConfigurationCommandTests()
    {
        rig.Injection.Bind<IConfigurationModel>().ToValue(configuration);
        // The journal step stands second, so its entry appears only if the command lets the
        // sequence continue.
        rig.Commands.Bind<StepSignal>().To<LoadGameConfigurationCommand>().To<JournalStep>().InSequence();
    }

    [Theory]
    [InlineData("held", 0, "held", true)]
    [InlineData("loads", 1, "loaded", true)]
    [InlineData("fails", 1, "none", false)]
    public void TheStepLoadsTheConfigurationOnceAndAnErrorStopsTheStartUp(string road, int requests, string kept, bool goesOn)
    {
        var held = new GameConfigurationVO();
        // Only this road fills the model beforehand, which is why it expects zero backend
        // requests.
        if (road == "held")
        {
            configuration.GameConfiguration = held;
        }

        var backend = new ScriptedBackendService
        {
            GameConfigurationReply = (success, error) =>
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

        Assert.Equal(requests, backend.GameConfigurationRequests);
        // The model's content becomes a word to compare with the row; an instance that is neither
        // held nor loaded gives "?", which no row expects.
        Assert.Equal(kept, configuration.GameConfiguration switch { null => "none", var c when c == held => "held", var c when c == loaded => "loaded", _ => "?" });
        Assert.Equal(goesOn ? ["next step"] : [], rig.Journal);
        Assert.Equal(goesOn ? 0 : 1, log.At(GameLogLevel.Error).Count(line => line.StartsWith(LoadGameConfigurationCommand.ERROR_PREFIX, StringComparison.Ordinal)));
    }
}
