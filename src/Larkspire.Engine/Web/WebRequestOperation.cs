namespace Larkspire.Engine;

/// <summary>What a sent request returns: done in the queue phase in which the request's completion shows.</summary>
public sealed class WebRequestOperation : AsyncOperation
{
    internal WebRequestOperation(Engine engine, WebRequest request)
        : base(engine)
    {
        WebRequest = request;
    }

    public WebRequest WebRequest { get; }

    internal void ReportProgress(float progress) => PublishProgress(progress);

    internal void Finish(Action publish) => PublishCompletion(publish);
}
