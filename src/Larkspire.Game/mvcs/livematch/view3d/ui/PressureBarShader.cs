/*
 * Holds the GLSL source of the pressure bar and registers it with the engine under one name. The
 * vertex stage passes the texture coordinates on, and the fragment stage picks the side's colour
 * and blends chevrons and the dividing line toward white. Get is the way in: it finds the shader
 * by name or registers it with default property values, which LiveMatchPressureBar3D later
 * overwrites on its material.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch.view3d.ui;

/// <summary>
/// The pressure bar's shader: the home colour up to "_PressureValue" along the bar, the guest colour after it, and
/// chevrons on each part that scroll toward the other side with time, each side's at its own opacity.
/// </summary>
public static class PressureBarShader
{
    public const string Name = "Larkspire/PressureBar";

    private const string VertexSource = """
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

    /// <summary>
    /// The factor 12 cuts the bar into twelve cells with one chevron each, whose arms bend by 0.6
    /// of the distance from the centre line. The guest part mirrors uv.x, so the same function
    /// scrolls the other way there. The edge term draws a thin white line where the colours meet,
    /// and max keeps it visible under a faint arrow.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform float _PressureValue;
        uniform float _Alpha;
        uniform float _HomeAlphaArrow;
        uniform float _AwayAlphaArrow;
        uniform float _ArrowSpeed;
        uniform vec4 _ColorHome;
        uniform vec4 _ColorAway;
        uniform vec4 _Time;
        out vec4 finalColor;
        float chevron(vec2 uv, float shift)
        {
            float x = fract(uv.x * 12.0 + shift);
            float y = abs(uv.y - 0.5);
            float d = abs(x - 0.5 - y * 0.6);
            return 1.0 - smoothstep(0.08, 0.14, d);
        }
        void main()
        {
            vec2 uv = fragTexCoord;
            bool home = uv.x < _PressureValue;
            vec4 base = home ? _ColorHome : _ColorAway;
            float edge = 1.0 - smoothstep(0.0, 0.006, abs(uv.x - _PressureValue));
            float shift = _Time.y * _ArrowSpeed;
            float arrow = home ? chevron(uv, -shift) * _HomeAlphaArrow : chevron(vec2(1.0 - uv.x, uv.y), -shift) * _AwayAlphaArrow;
            vec3 colour = mix(base.rgb, vec3(1.0), max(arrow, edge));
            finalColor = vec4(colour, base.a * _Alpha);
        }
        """;

    /// <summary>
    /// Makes lookup and registration one step, so two threads calling Get cannot both find nothing
    /// and register twice.
    /// </summary>
    private static readonly Lock Gate = new();

    /// <summary>The registered shader, registered on first use.</summary>
    public static Shader Get()
    {
        lock (Gate)
        {
            return Shader.Find(Name) ?? Shader.Register(new ShaderDefinition(Name, VertexSource, FragmentSource,
            [
                new ShaderProperty(LiveMatchPressureBar3D.PressureValue, ShaderPropertyType.Float, 0.5f),
                new ShaderProperty(LiveMatchPressureBar3D.Alpha, ShaderPropertyType.Float, 1f),
                new ShaderProperty(LiveMatchPressureBar3D.HomeAlphaArrow, ShaderPropertyType.Float, 0f),
                new ShaderProperty(LiveMatchPressureBar3D.AwayAlphaArrow, ShaderPropertyType.Float, 0f),
                new ShaderProperty(LiveMatchPressureBar3D.ArrowSpeed, ShaderPropertyType.Float, 0.5f),
                new ShaderProperty(LiveMatchPressureBar3D.ColorHome, ShaderPropertyType.Color, Color.Black),
                new ShaderProperty(LiveMatchPressureBar3D.ColorAway, ShaderPropertyType.Color, Color.Black),
            ],
            BlendMode.Alpha,
            DepthWrite: false,
            Cull: CullMode.Off,
            RenderQueue: RenderQueue.Transparent));
        }
    }
}
