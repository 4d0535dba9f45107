namespace com.quorvane.larkspire.mvcs.ads.config;

/// <summary>What to do when a rewarded advert has ended or has failed.</summary>
public class ShowAdSignalCallbacks
{
    public Action? OnSuccessCallback;

    public Action? OnFailedCallback;
}
