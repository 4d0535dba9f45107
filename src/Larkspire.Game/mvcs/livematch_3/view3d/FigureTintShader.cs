/*
 * Holds the GLSL sources of the figures' material and registers them with the engine under one
 * name. Get looks that name up and registers the shader only when nothing is found, so later calls
 * share the first result. The figures then feed it: LiveMatchFieldPlayer3DNew.SetClubColors sets
 * the tint, and ShowSprite sets the mask that belongs to the sprite's texture.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view3d;

/// <summary>
/// The figures' shader: the sprite's texel, its jersey region (the red channel of "_MaskTex") tinted with
/// "_JerseyColorTop", lit by the pitch's lights as a card that faces the camera.
/// </summary>
public static class FigureTintShader
{
    public const string Name = "Larkspire/FigureTint";
    public const string MaskTexture = "_MaskTex";

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 _ObjectToWorld;
        uniform vec4 _MainTex_ST;
        out vec3 worldPosition;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragColor = vertexColor;
            worldPosition = (_ObjectToWorld * vec4(vertexPosition, 1.0)).xyz;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Texels with an alpha under 0.05 are dropped. The factor 1.6 makes up for the darkening of a
    /// multiplied tint: a texel of 0.5 under a tint of 1 comes out at 0.8. The normal points level
    /// toward the camera with a fixed upward part of 0.6. A light's w above 0.5 marks a position,
    /// otherwise xyz is used as the direction unchanged. A light adds at least 35% of its colour,
    /// and _LightCount must stay within the four array slots.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform sampler2D _MaskTex;
        uniform vec4 _Color;
        uniform vec4 _JerseyColorTop;
        uniform vec3 _WorldSpaceCameraPos;
        uniform vec4 _AmbientColor;
        uniform int _LightCount;
        uniform vec4 _LightPosition[4];
        uniform vec4 _LightColor[4];
        out vec4 finalColor;
        void main()
        {
            vec4 texel = texture(_MainTex, fragTexCoord) * fragColor * _Color;
            if (texel.a < 0.05)
            {
                discard;
            }

            float jersey = texture(_MaskTex, fragTexCoord).r;
            vec3 albedo = mix(texel.rgb, texel.rgb * _JerseyColorTop.rgb * 1.6, jersey);
            vec3 n = normalize(vec3(_WorldSpaceCameraPos.x - worldPosition.x, 0.6, _WorldSpaceCameraPos.z - worldPosition.z));
            vec3 light = _AmbientColor.rgb;
            for (int i = 0; i < _LightCount; i++)
            {
                vec3 toLight = _LightPosition[i].w > 0.5 ? normalize(_LightPosition[i].xyz - worldPosition) : _LightPosition[i].xyz;
                light += _LightColor[i].rgb * (0.35 + 0.65 * max(dot(n, toLight), 0.0));
            }

            finalColor = vec4(albedo * light, texel.a);
        }
        """;

    /// <summary>
    /// Makes the lookup and the registration one step, so two threads cannot both miss the name and
    /// register it twice.
    /// </summary>
    private static readonly Lock Gate = new();

    /// <summary>The registered shader, registered on first use.</summary>
    public static Shader Get()
    {
        lock (Gate)
        {
            return Shader.Find(Name) ?? Shader.Register(new ShaderDefinition(Name, VertexSource, FragmentSource,
            [
                new ShaderProperty(Material.ColorName, ShaderPropertyType.Color, Color.White),
                new ShaderProperty(Material.MainTexName, ShaderPropertyType.Texture),
                new ShaderProperty(MaskTexture, ShaderPropertyType.Texture),
                new ShaderProperty(LiveMatchFieldPlayer3DNew.JerseyColorProperty, ShaderPropertyType.Color, Color.White),
            ],
            BlendMode.Alpha,
            DepthWrite: false,
            Cull: CullMode.Off,
            RenderQueue: RenderQueue.Transparent,
            Lit: true));
        }
    }
}
