/*
 * Supplies the load-once base command with the parts specific to NpcConfigurationVO: where it is
 * held, how the backend loads it and where the result goes.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.league.model.vo;

namespace com.quorvane.larkspire.mvcs.league.controller;

/// <summary>Loads the configuration of computer-run clubs once per run; the club reader picks their logos from it.</summary>
public class LoadNpcConfigurationCommand : LoadConfigurationOnceCommand<NpcConfigurationVO>
{
    public const string ERROR_PREFIX = "Cannot load npc configuration: ";

    protected override string ErrorPrefix => ERROR_PREFIX;

    /// <summary>
    /// Held and Store must use the same model property, or a stored configuration would not be seen
    /// as held.
    /// </summary>
    protected override NpcConfigurationVO? Held => configurationModel.NpcConfiguration;

    protected override void Load(Action<NpcConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        backendService.LoadNpcConfiguration(successCallback, errorCallback);

    protected override void Store(NpcConfigurationVO configuration) => configurationModel.NpcConfiguration = configuration;
}
