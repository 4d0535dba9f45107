using System.Text;

namespace Larkspire.Engine;

/// <summary>A text or data asset: its bytes, and the same read as UTF-8 text (a leading byte-order mark dropped).</summary>
public sealed class TextAsset
{
    private readonly byte[] bytes;
    private string? text;

    public TextAsset(string name, byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(bytes);
        Name = name;
        this.bytes = bytes;
    }

    public TextAsset(string name, string text)
        : this(name, Encoding.UTF8.GetBytes(text ?? throw new ArgumentNullException(nameof(text))))
    {
        this.text = text.StartsWith('\uFEFF') ? text[1..] : text;
    }

    public string Name { get; }

    /// <summary>A copy of the bytes, so no caller can change the asset others share.</summary>
    public byte[] Bytes => (byte[])bytes.Clone();

    public string Text => text ??= Decode(bytes);

    public override string ToString() => Text;

    private static string Decode(byte[] data)
    {
        var span = data.AsSpan();
        return Encoding.UTF8.GetString(span.StartsWith("\uFEFF"u8) ? span[3..] : span);
    }
}
