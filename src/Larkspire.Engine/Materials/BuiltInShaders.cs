namespace Larkspire.Engine;

/// <summary>The shaders the engine brings: unlit colour, unlit texture, the widget toolkit's UI shader, 3D text, sprites, particles and the texture baker.</summary>
public static class BuiltInShaders
{
    public const string UnlitColor = "Unlit/Color";
    public const string UnlitTexture = "Unlit/Texture";
    public const string UiDefault = "UI/Default";
    public const string Text3D = "Text/3D";
    public const string SpritesDefault = "Sprites/Default";
    public const string ParticlesAlpha = "Particles/Alpha";
    public const string ParticlesAdditive = "Particles/Additive";

    /// <summary>A darkening over the whole screen with one clear rectangle.</summary>
    public const string UiCover = CoverShader.Name;

    /// <summary>The layer compositor of baked textures; it is not shown in any scene.</summary>
    public const string TextureBaker = TextureBakerShader.Name;

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec4 _MainTex_ST;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string UnlitColorFragment = """
        #version 330
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            finalColor = _Color;
        }
        """;

    // Texture times vertex colour times "_Color": 3D text and sprites.
    private const string TintedFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_MainTex, fragTexCoord) * fragColor * _Color;
        }
        """;

    private const string UnlitTextureFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_MainTex, fragTexCoord) * _Color;
        }
        """;

    // Soft clipping: alpha fades to 0 over _ClipSoftness.xy pixels inside _ClipRect (x, y, xMax, yMax in target pixels).
    // Both are vec4 because vector properties are uploaded as four floats; a vec2 uniform would refuse them.
    private const string UiFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform vec4 _Color;
        uniform vec4 _ClipRect;
        uniform vec4 _ClipSoftness;
        out vec4 finalColor;
        void main()
        {
            vec4 colour = texture(_MainTex, fragTexCoord) * fragColor * _Color;
            vec2 inside = min(gl_FragCoord.xy - _ClipRect.xy, _ClipRect.zw - gl_FragCoord.xy);
            vec2 fade = clamp(inside / max(_ClipSoftness.xy, vec2(0.0001)), 0.0, 1.0);
            colour.a *= fade.x * fade.y;
            finalColor = colour;
        }
        """;

    private static readonly ShaderProperty Colour = new("_Color", ShaderPropertyType.Color, Color.White);
    private static readonly ShaderProperty MainTexture = new("_MainTex", ShaderPropertyType.Texture);

    /// <summary>The lit shader of avatars and stands.</summary>
    public const string LitDefault = LitShader.Name;

    internal static void RegisterAll()
    {
        Shader.Register(LitShader.Definition());
        Shader.Register(new ShaderDefinition(UnlitColor, VertexSource, UnlitColorFragment, [Colour]));
        Shader.Register(new ShaderDefinition(UnlitTexture, VertexSource, UnlitTextureFragment, [Colour, MainTexture]));
        Shader.Register(new ShaderDefinition(
            UiDefault,
            VertexSource,
            UiFragment,
            [
                Colour,
                MainTexture,
                new ShaderProperty("_ClipRect", ShaderPropertyType.Vector, new System.Numerics.Vector4(-1e9f, -1e9f, 1e9f, 1e9f)),
                new ShaderProperty("_ClipSoftness", ShaderPropertyType.Vector, System.Numerics.Vector4.Zero),
            ],
            BlendMode.Alpha,
            DepthTest: false,
            DepthWrite: false,
            Cull: CullMode.Off,
            RenderQueue: RenderQueue.Transparent));
        // 3D text and sprites draw alike: tinted, blended, depth-tested but not written.
        foreach (var name in new[] { Text3D, SpritesDefault })
        {
            Shader.Register(new ShaderDefinition(
                name,
                VertexSource,
                TintedFragment,
                [Colour, MainTexture],
                BlendMode.Alpha,
                DepthWrite: false,
                Cull: CullMode.Off,
                RenderQueue: RenderQueue.Transparent));
        }

        // Particles: tinted quads, blended or added, depth-tested but not written, seen from both sides.
        foreach (var (name, blend) in new[] { (ParticlesAlpha, BlendMode.Alpha), (ParticlesAdditive, BlendMode.Additive) })
        {
            Shader.Register(new ShaderDefinition(
                name,
                VertexSource,
                TintedFragment,
                [Colour, MainTexture],
                blend,
                DepthWrite: false,
                Cull: CullMode.Off,
                RenderQueue: RenderQueue.Transparent));
        }

        Shader.Register(CoverShader.Definition(VertexSource));
        Shader.Register(TextureBakerShader.Definition());
    }
}
