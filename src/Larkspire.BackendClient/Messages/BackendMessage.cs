namespace Larkspire.BackendClient;

/// <summary>A message pushed by the backend, delivered during the pump.</summary>
public abstract class BackendMessage
{
    protected BackendMessage(BackendData? data)
    {
        Data = data;
    }

    /// <summary>The payload; none when the backend sent no data.</summary>
    public BackendData? Data { get; }
}
