using com.quorvane.larkspire.backend.messages;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.backend;

public abstract partial class GameSparksBaseService
{
    /// <summary>The error of a reply that arrived but could not be read.</summary>
    public const string DESERIALIZE_ERROR = "DESERIALIZE";

    /// <summary>The caller's error callback gets the reply's error dictionary, an empty one when it carries none.</summary>
    protected static IReadOnlyDictionary<string, object?> ErrorsOf(BackendResponse response) =>
        response.Errors?.BaseData ?? new Dictionary<string, object?>();

    /// <summary>A reply that could not be read, as an error dictionary no login step lets pass.</summary>
    public static IReadOnlyDictionary<string, object?> DeserializeError(string message) =>
        new Dictionary<string, object?> { ["error"] = DESERIALIZE_ERROR, ["message"] = message };

    /// <summary>
    /// Sends and reads the reply with <paramref name="read"/>. A reader that throws reaches the error callback:
    /// the caller hears why the reply could not be read. The success callback runs outside this guard: a fault of
    /// the caller is logged as its own and reaches its error callback through the request policy.
    /// </summary>
    protected void SendAndRead<RESPONSE, T>(BackendRequest<RESPONSE> request, Func<RESPONSE, T> read, Action<T> successCallback,
        Action<IReadOnlyDictionary<string, object?>>? errorCallback, int retryCount)
        where RESPONSE : BackendResponse
    {
        ArgumentNullException.ThrowIfNull(read);
        ArgumentNullException.ThrowIfNull(successCallback);
        Send(request, response => ReadThen(() => read(response), successCallback, errorCallback),
            response => errorCallback?.Invoke(ErrorsOf(response)), retryCount);
    }

    /// <summary>Reads, then hands the value on; a reader that throws reaches the error callback instead.</summary>
    protected static void ReadThen<T>(Func<T> read, Action<T> successCallback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        T value;
        try
        {
            value = read();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            errorCallback?.Invoke(DeserializeError(e.Message));
            return;
        }

        successCallback(value);
    }

    /// <summary>
    /// Reads a pushed record; a push that reads as nothing, or cannot be read, is logged and gives none, since
    /// listeners read the record at once.
    /// </summary>
    protected T? ReadPushed<T>(GameScriptMessage message, string what)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(message);
        T? record;
        try
        {
            record = deserializer.Deserialize<BackendData, T>(message.Data);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            GameLog.Warning("Dropped the pushed \"" + message.Code + "\": " + e.Message);
            return null;
        }

        if (record is null)
        {
            GameLog.Warning("Dropped the pushed \"" + message.Code + "\": it holds no " + what);
        }

        return record;
    }
}
