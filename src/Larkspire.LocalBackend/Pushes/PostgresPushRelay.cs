using System.Buffers;
using System.Text;
using System.Text.Json;
using Larkspire.BackendClient;
using Npgsql;

namespace Larkspire.LocalBackend.Pushes;

/// <summary>
/// Pushes between hosts over one PostgreSQL database with LISTEN and NOTIFY: a push for a player this host does not
/// hold is announced, and every other host delivers it if it holds the player. A notification carries at most
/// about 8,000 bytes; a larger push is dropped with a warning, as a push for an offline player is: the state it
/// reports is stored, and the next load shows it. The end of a player's session travels the same way, so every
/// host ends the player's connections.
/// </summary>
public sealed class PostgresPushRelay : IPushRelay, IDisposable
{
    public const string Channel = "larkspire_pushes";
    private const int MaxPayloadBytes = 7_900;
    private static readonly TimeSpan RetryDelay = TimeSpan.FromSeconds(1);

    private readonly string connectionString;
    private readonly Action<string, PushMessage> deliver;
    private readonly Action<string> endSessions;
    private readonly IBackendLog log;
    private readonly string origin = Guid.NewGuid().ToString("N");
    private readonly object publishing = new();
    private readonly CancellationTokenSource stopping = new();
    private readonly ManualResetEventSlim listening = new();
    private readonly Thread listener;
    private NpgsqlConnection? publisher;

    /// <param name="deliver">Hands a push that arrived from another host to this host's own connections.</param>
    /// <param name="endSessions">Ends this host's connections of an account whose session ended on another host.</param>
    public PostgresPushRelay(string connectionString, Action<string, PushMessage> deliver, Action<string> endSessions, IBackendLog log)
    {
        this.connectionString = connectionString;
        this.deliver = deliver;
        this.endSessions = endSessions;
        this.log = log;
        listener = new Thread(Listen) { IsBackground = true, Name = "push relay" };
        listener.Start();
        // Pushes published once the host has started must reach it.
        listening.Wait(TimeSpan.FromSeconds(10));
    }

    public void Publish(string target, PushMessage message)
    {
        var payload = Write(target, message);
        if (Encoding.UTF8.GetByteCount(payload) > MaxPayloadBytes)
        {
            log.Warning($"A push of {message.MessageType} for {target} is too large to pass to the other hosts; it is dropped.");
            return;
        }
        Notify(target, payload);
    }

    public void EndSessions(string account) => Notify(account, Write(account, null));

    private void Notify(string target, string payload)
    {
        lock (publishing)
        {
            try
            {
                if (publisher is null)
                {
                    publisher = new NpgsqlConnection(connectionString);
                    publisher.Open();
                }
                using var command = new NpgsqlCommand("SELECT pg_notify(@channel, @payload)", publisher);
                command.Parameters.AddWithValue("channel", Channel);
                command.Parameters.AddWithValue("payload", payload);
                command.ExecuteNonQuery();
            }
            catch (NpgsqlException exception)
            {
                log.Warning($"A push for {target} could not be passed to the other hosts: {exception.Message}");
                publisher?.Dispose();
                publisher = null;
            }
        }
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Join(TimeSpan.FromSeconds(5));
        lock (publishing)
            publisher?.Dispose();
        stopping.Dispose();
        listening.Dispose();
    }

    private void Listen()
    {
        while (!stopping.IsCancellationRequested)
        {
            try
            {
                using var connection = new NpgsqlConnection(connectionString);
                connection.Open();
                connection.Notification += (_, notification) => Receive(notification.Payload);
                using (var command = new NpgsqlCommand($"LISTEN {Channel}", connection))
                    command.ExecuteNonQuery();
                listening.Set();
                while (!stopping.IsCancellationRequested)
                    connection.Wait(TimeSpan.FromMilliseconds(250));
            }
            catch (Exception exception) when (exception is NpgsqlException or IOException or TimeoutException)
            {
                if (stopping.IsCancellationRequested)
                    return;
                log.Warning($"The push relay lost its database connection ({exception.Message}); it listens again in a second.");
                stopping.Token.WaitHandle.WaitOne(RetryDelay);
            }
        }
    }

    private void Receive(string payload)
    {
        try
        {
            using var document = JsonDocument.Parse(payload);
            var root = document.RootElement;
            if (root.GetProperty("origin").GetString() == origin)
                return;
            var target = root.GetProperty("target").GetString()!;
            if (root.TryGetProperty("sessionEnded", out var ended) && ended.GetBoolean())
            {
                endSessions(target);
                return;
            }
            var message = new PushMessage(
                root.GetProperty("type").GetString()!,
                root.GetProperty("code").GetString(),
                root.GetProperty("payload").ValueKind == JsonValueKind.Null ? null : root.GetProperty("payload").GetRawText());
            deliver(target, message);
        }
        catch (Exception exception) when (exception is JsonException or KeyNotFoundException or InvalidOperationException or ArgumentException)
        {
            log.Warning($"A push notification from another host could not be read: {exception.Message}");
        }
    }

    /// <summary>A push, or the end of the target's session when <paramref name="message"/> is null.</summary>
    private string Write(string target, PushMessage? message)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("origin", origin);
            writer.WriteString("target", target);
            if (message is null)
            {
                writer.WriteBoolean("sessionEnded", true);
                writer.WriteEndObject();
                writer.Flush();
                return Encoding.UTF8.GetString(buffer.WrittenSpan);
            }
            writer.WriteString("type", message.MessageType);
            writer.WriteString("code", message.Code);
            writer.WritePropertyName("payload");
            if (message.PayloadJson is null)
                writer.WriteNullValue();
            else
                writer.WriteRawValue(message.PayloadJson, skipInputValidation: true);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
