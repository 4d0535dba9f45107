using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.loan.model.vo;

namespace com.quorvane.larkspire.mvcs.loan.controller;

/// <summary>Loads the rules of lending players out once per run; the own player's profile checks a loan against them.</summary>
public class LoadFPLoanConfigurationCommand : LoadConfigurationOnceCommand<FPLoanConfigurationVO>
{
    public const string ERROR_PREFIX = "Cannot load fp loan configuration: ";

    protected override string ErrorPrefix => ERROR_PREFIX;

    protected override FPLoanConfigurationVO? Held => configurationModel.FPLoanConfiguration;

    protected override void Load(Action<FPLoanConfigurationVO> successCallback, Action<IReadOnlyDictionary<string, object?>> errorCallback) =>
        backendService.LoadFPLoanConfiguration(successCallback, errorCallback);

    protected override void Store(FPLoanConfigurationVO configuration) => configurationModel.FPLoanConfiguration = configuration;
}
