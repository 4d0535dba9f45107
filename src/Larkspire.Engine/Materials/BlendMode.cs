namespace Larkspire.Engine;

/// <summary>How a shader's output is combined with what the target holds.</summary>
public enum BlendMode
{
    Opaque,
    Alpha,
    Additive,
    Multiply,
    Premultiplied,
}
