namespace com.quorvane.larkspire.mvcs.common.service.api;

/// <summary>The progress of a download in mebibytes, read by the loading screen.</summary>
public interface IDownloadProgressProvider
{
    bool IsDone();

    void GetProgress(out float total, out float current);
}
