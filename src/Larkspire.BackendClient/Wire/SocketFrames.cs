/*
 * Turns envelopes into JSON text and back, keeping nothing between calls but fixed parser options.
 * The writers go through Write, which supplies the outer braces, while TryReadRequest and
 * TryReadInbound parse one whole frame and copy out what they need before the parsed document is
 * disposed. The readers find members by name, so member order and extra members do not matter.
 * Text that is not valid JSON gives false, not an exception.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Larkspire.BackendClient;

/// <summary>
/// The envelopes as WebSocket text frames, one frame each. To the backend:
/// {"type":"request","requestId":…,"maxResponseTimeMs":…,"body":{…}}. To the client: {"type":"connected"},
/// {"type":"reply","requestId":…,"body":{…}} and {"type":"push","messageType":…,"code":…,"payload":{…}|null}.
/// The bodies are the same JSON texts the in-process transport carries.
/// </summary>
public static class SocketFrames
{
    public const string ConnectedFrame = "{\"type\":\"connected\"}";

    /// <summary>
    /// A body sits one object deeper in its frame than it does alone, so the frame's limit must
    /// exceed the document's by at least one level; 2 leaves one to spare. Deeper nesting makes the
    /// parser throw, which the readers turn into false.
    /// </summary>
    private static readonly JsonDocumentOptions Reading = new() { MaxDepth = JsonLimits.MaxDepth + 2 };

    public static string Request(RequestEnvelope envelope) => Write(writer =>
    {
        writer.WriteString("type", "request");
        writer.WriteString("requestId", envelope.RequestId);
        writer.WriteNumber("maxResponseTimeMs", envelope.MaxResponseTimeMs);
        writer.WritePropertyName("body");
        // The text goes in verbatim and unchecked, so it must already be one complete JSON value;
        // anything else would break the whole frame.
        writer.WriteRawValue(envelope.Text, skipInputValidation: true);
    });

    public static string Reply(string requestId, string text) => Write(writer =>
    {
        writer.WriteString("type", "reply");
        writer.WriteString("requestId", requestId);
        writer.WritePropertyName("body");
        writer.WriteRawValue(text, skipInputValidation: true);
    });

    public static string Push(string messageType, string? code, string? payloadText) => Write(writer =>
    {
        writer.WriteString("type", "push");
        writer.WriteString("messageType", messageType);
        // A null code is written as JSON null, not left out, and TryReadInbound turns that back
        // into null.
        writer.WriteString("code", code);
        writer.WritePropertyName("payload");
        if (payloadText is null)
            writer.WriteNullValue();
        else
            writer.WriteRawValue(payloadText, skipInputValidation: true);
    });

    /// <summary>A request frame read back; false for anything that is not one well-formed request frame.</summary>
    public static bool TryReadRequest(ReadOnlyMemory<byte> frame, out RequestEnvelope envelope)
    {
        // Stays null on every false return, so callers may use the envelope only after true.
        envelope = null!;
        if (!TryOpen(frame, "request", out var document))
            return false;
        using (document)
        {
            var root = document.RootElement;
            if (!root.TryGetProperty("requestId", out var id) || id.ValueKind != JsonValueKind.String
                || !root.TryGetProperty("maxResponseTimeMs", out var deadline) || !deadline.TryGetInt32(out var deadlineMs)
                || !root.TryGetProperty("body", out var body) || body.ValueKind != JsonValueKind.Object)
                return false;
            // GetString and GetRawText make new strings, so the envelope stays valid after the
            // document is disposed and the frame's memory is reused.
            envelope = new RequestEnvelope(id.GetString()!, deadlineMs, body.GetRawText());
            return true;
        }
    }

    /// <summary>
    /// A frame from the backend read back: the connected signal (both outputs null), a reply or a push; false for
    /// anything else.
    /// </summary>
    public static bool TryReadInbound(ReadOnlyMemory<byte> frame, long arrivalMs, out ReplyEnvelope? reply, out PushEnvelope? push)
    {
        reply = null;
        push = null;
        JsonDocument? document = null;
        try
        {
            document = JsonDocument.Parse(frame, Reading);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("type", out var type) || type.ValueKind != JsonValueKind.String)
                return false;
            switch (type.GetString())
            {
                // True with both outputs null is the connected signal, so a caller must test the
                // result first and the outputs after it.
                case "connected":
                    return true;
                // A reply without a string id or an object body fails this guard and falls to the
                // default case, so it is refused as a whole.
                case "reply" when root.TryGetProperty("requestId", out var id) && id.ValueKind == JsonValueKind.String
                                  && root.TryGetProperty("body", out var body) && body.ValueKind == JsonValueKind.Object:
                    reply = new ReplyEnvelope(id.GetString()!, body.GetRawText(), arrivalMs);
                    return true;
                case "push" when root.TryGetProperty("messageType", out var messageType) && messageType.ValueKind == JsonValueKind.String:
                    // Code and payload are optional: a missing member or one of the wrong kind
                    // becomes null and the push still counts. A payload of [1,2], for example,
                    // arrives as null.
                    var code = root.TryGetProperty("code", out var codeValue) && codeValue.ValueKind == JsonValueKind.String ? codeValue.GetString() : null;
                    var payload = root.TryGetProperty("payload", out var payloadValue) && payloadValue.ValueKind == JsonValueKind.Object
                        ? payloadValue.GetRawText()
                        : null;
                    push = new PushEnvelope(messageType.GetString()!, code, payload, arrivalMs);
                    return true;
                default:
                    return false;
            }
        }
        catch (JsonException)
        {
            return false;
        }
        finally
        {
            document?.Dispose();
        }
    }

    /// <summary>
    /// On true the caller owns the document and must dispose it; on false it has been disposed here
    /// or was never created. The document reads from the frame's memory without copying it, so the
    /// frame must not change until then.
    /// </summary>
    private static bool TryOpen(ReadOnlyMemory<byte> frame, string expectedType, out JsonDocument document)
    {
        document = null!;
        try
        {
            var parsed = JsonDocument.Parse(frame, Reading);
            if (parsed.RootElement.ValueKind == JsonValueKind.Object
                && parsed.RootElement.TryGetProperty("type", out var type)
                && type.ValueKind == JsonValueKind.String
                && type.GetString() == expectedType)
            {
                document = parsed;
                return true;
            }
            parsed.Dispose();
            return false;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private static string Write(Action<Utf8JsonWriter> body)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        // Disposing the writer flushes its last bytes into the buffer, so the text may be read
        // only after this block.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            body(writer);
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
