using com.quorvane.larkspire.mvcs.game.model.vo;

namespace com.quorvane.larkspire.mvcs.common.controller;

/// <summary>
/// Loads the game configuration once per run into the configuration model; a later run of the step keeps the
/// record it finds. A backend error stops the start-up.
/// </summary>
public class LoadGameConfigurationCommand : LoadConfigurationOnceCommand<GameConfigurationVO>
{
    public const string ERROR_PREFIX = "Cannot load game configuration: ";

    protected override string ErrorPrefix => ERROR_PREFIX;

    protected override GameConfigurationVO? Held => configurationModel.GameConfiguration;

    protected override void Load(Action<GameConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        backendService.LoadGameConfiguration(successCallback, errorCallback);

    protected override void Store(GameConfigurationVO configuration) => configurationModel.GameConfiguration = configuration;
}
