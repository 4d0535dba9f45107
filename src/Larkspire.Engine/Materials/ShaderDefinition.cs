namespace Larkspire.Engine;

/// <summary>Everything a shader is registered with. A lit shader gets the model and normal matrices, the camera position, lights and ambient.</summary>
public sealed record ShaderDefinition(
    string Name,
    string VertexSource,
    string FragmentSource,
    IReadOnlyList<ShaderProperty> Properties,
    BlendMode Blend = BlendMode.Opaque,
    bool DepthTest = true,
    bool DepthWrite = true,
    CullMode Cull = CullMode.Back,
    int RenderQueue = global::Larkspire.Engine.RenderQueue.Geometry,
    bool Lit = false);
