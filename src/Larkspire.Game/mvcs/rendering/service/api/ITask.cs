using System.Collections;

namespace com.quorvane.larkspire.mvcs.rendering.service.api;

/// <summary>An asynchronous task that a routine runs or waits on: it has a next step exactly while it is not done.</summary>
public interface ITask : IEnumerator
{
    bool HasError { get; }

    string Error { get; }

    bool IsDone { get; }

    /// <summary>From 0 to 1; 1 after any ending.</summary>
    float Progress { get; }

    ITask Execute();
}
