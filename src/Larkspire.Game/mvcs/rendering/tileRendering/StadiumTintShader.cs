/*
 * Supplies the one shader that the template's seat material uses and whose properties
 * StadiumInsideStage animates. Get looks the shader up by name and registers it with its sources
 * and property defaults if the lookup finds nothing. The stage's constants name the properties
 * here, while the fragment source spells them out, so a renamed constant needs the same change in
 * the source.
 */
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// The seats' shader: the shown tint "_ColorTint" blended toward "_TargetColor" by "_ColorTransition", times
/// "_Color" and the vertex colour.
/// </summary>
public static class StadiumTintShader
{
    public const string Name = "Larkspire/StadiumTint";

    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// With a red tint, a blue target and a factor of 0.25, the mix is 0.75 red and 0.25 blue. The
    /// clamp keeps a curve that leaves 0 to 1 from extrapolating the colours.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec4 fragColor;
        uniform vec4 _Color;
        uniform vec4 _ColorTint;
        uniform vec4 _TargetColor;
        uniform float _ColorTransition;
        out vec4 finalColor;
        void main()
        {
            finalColor = mix(_ColorTint, _TargetColor, clamp(_ColorTransition, 0.0, 1.0)) * _Color * fragColor;
        }
        """;

    /// <summary>
    /// Makes lookup and registration one step, so two threads cannot both miss and register the
    /// name twice.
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
                new ShaderProperty(StadiumInsideStage.ColorTintProperty, ShaderPropertyType.Color, Color.White),
                new ShaderProperty(StadiumInsideStage.TargetColorProperty, ShaderPropertyType.Color, Color.White),
                new ShaderProperty(StadiumInsideStage.ColorTransitionProperty, ShaderPropertyType.Float, 0f),
            ]));
        }
    }
}
