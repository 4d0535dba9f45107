using com.quorvane.larkspire.util.ProgressProvider;

namespace com.quorvane.larkspire.mvcs.common.service.api;

/// <summary>The progress of a download in mebibytes, read by the loading screen, and whether it has ended.</summary>
public interface IDownloadProgressProvider : IProgressProvider
{
    bool IsDone();
}
