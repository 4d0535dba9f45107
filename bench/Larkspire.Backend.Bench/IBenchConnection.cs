namespace Larkspire.Backend.Bench;

/// <summary>One simulated client's connection: a request text out, its reply text back.</summary>
internal interface IBenchConnection : IAsyncDisposable
{
    Task<string> Send(string requestId, string text);
}
