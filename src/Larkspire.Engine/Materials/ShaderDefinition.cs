namespace Larkspire.Engine;

/// <summary>Everything a shader is registered with.</summary>
public sealed record ShaderDefinition(
    string Name,
    string VertexSource,
    string FragmentSource,
    IReadOnlyList<ShaderProperty> Properties,
    BlendMode Blend = BlendMode.Opaque,
    bool DepthTest = true,
    bool DepthWrite = true,
    CullMode Cull = CullMode.Back,
    int RenderQueue = global::Larkspire.Engine.RenderQueue.Geometry);
