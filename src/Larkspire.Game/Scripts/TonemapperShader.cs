using Larkspire.Engine;

/// <summary>
/// "Hidden/Custom/Tonemapper": one full-screen pass that maps the source "_MainTex" through an exposure curve,
/// 1 − e^(−c × (0.5 + 3 × "_Exposure")), and mixes the result with the source by "_Blend" (0 keeps the source). Alpha is kept.
/// </summary>
public static class TonemapperShader
{
    public const string Name = "Hidden/Custom/Tonemapper";
    public const string BlendProperty = "_Blend";
    public const string ExposureProperty = "_Exposure";

    /// <summary>The vertex stage of a full-screen pass: the quad's corners and texture coordinates passed on.</summary>
    internal const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform float _Blend;
        uniform float _Exposure;
        out vec4 finalColor;
        void main()
        {
            vec4 source = texture(_MainTex, fragTexCoord);
            vec3 mapped = vec3(1.0) - exp(-source.rgb * (0.5 + 3.0 * _Exposure));
            finalColor = vec4(mix(source.rgb, mapped, clamp(_Blend, 0.0, 1.0)), source.a);
        }
        """;

    private static readonly Lock Gate = new();

    /// <summary>The registered shader, registered on first use.</summary>
    public static Shader Get()
    {
        lock (Gate)
        {
            return Shader.Find(Name) ?? Shader.Register(new ShaderDefinition(Name, VertexSource, FragmentSource,
            [
                new ShaderProperty(Material.MainTexName, ShaderPropertyType.Texture),
                new ShaderProperty(BlendProperty, ShaderPropertyType.Float, 0.5f),
                new ShaderProperty(ExposureProperty, ShaderPropertyType.Float, 0.5f),
            ],
            BlendMode.Opaque,
            DepthTest: false,
            DepthWrite: false,
            Cull: CullMode.Off,
            RenderQueue: RenderQueue.Overlay));
        }
    }
}
