namespace Larkspire.Platform.Analytics;

/// <summary>A component that takes the attribution SDK's reports on the scene object named when the SDK started.</summary>
public interface IAttributionCallbacks
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);
}
