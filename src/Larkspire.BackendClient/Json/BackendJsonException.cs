namespace Larkspire.BackendClient;

/// <summary>Text that is not a valid backend JSON document, or a value the writer cannot express.</summary>
public sealed class BackendJsonException : Exception
{
    public BackendJsonException(string message)
        : base(message)
    {
    }

    public BackendJsonException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
