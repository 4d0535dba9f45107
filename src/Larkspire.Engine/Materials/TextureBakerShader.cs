using System.Globalization;

namespace Larkspire.Engine;

/// <summary>
/// "Hidden/TextureBaker": composites four layer slots over the target in one full-screen pass. Slot i has
/// "_Layer{i}Texture" (placed by its scale and offset), "_Layer{i}Color" (the tint) and "_Layer{i}Mode"
/// (0 alpha blending, 1 multiplying). A slot adds nothing outside its placed area or with a transparent tint.
/// </summary>
/// <remarks>
/// The four slots fold into "target × A + B" per channel. The pass is drawn premultiplied, which applies A as
/// one factor for all channels, so the result is exact wherever the pass covers the target opaquely or holds
/// alpha layers only; a coloured multiply layer over target pixels the pass leaves visible darkens them by its
/// mean factor instead.
/// </remarks>
internal static class TextureBakerShader
{
    public const string Name = "Hidden/TextureBaker";
    public const int Slots = 4;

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

    private const string FragmentHead = """
        #version 330
        in vec2 fragTexCoord;
        out vec4 finalColor;

        void Layer(sampler2D layer, vec4 placement, vec4 tint, int mode, inout vec3 factor, inout vec3 added)
        {
            vec2 uv = fragTexCoord * placement.xy + placement.zw;
            if (uv.x < 0.0 || uv.y < 0.0 || uv.x > 1.0 || uv.y > 1.0)
            {
                return;
            }
            vec4 colour = texture(layer, uv) * tint;
            if (mode == 1)
            {
                vec3 multiplier = mix(vec3(1.0), colour.rgb, colour.a);
                factor *= multiplier;
                added *= multiplier;
            }
            else
            {
                factor *= 1.0 - colour.a;
                added = added * (1.0 - colour.a) + colour.rgb * colour.a;
            }
        }

        """;

    private const string SlotUniforms = """
        uniform sampler2D _Layer{0}Texture;
        uniform vec4 _Layer{0}Texture_ST;
        uniform vec4 _Layer{0}Color;
        uniform int _Layer{0}Mode;

        """;

    private const string MainBody = """
        void main()
        {
            vec3 factor = vec3(1.0);
            vec3 added = vec3(0.0);
        {0}
            float keep = (factor.r + factor.g + factor.b) / 3.0;
            finalColor = vec4(added, 1.0 - keep);
        }
        """;

    public static ShaderDefinition Definition()
    {
        var uniforms = string.Concat(Enumerable.Range(0, Slots).Select(UniformsOf));
        var calls = string.Concat(Enumerable.Range(0, Slots).Select(slot =>
            string.Format(CultureInfo.InvariantCulture, "    Layer(_Layer{0}Texture, _Layer{0}Texture_ST, _Layer{0}Color, _Layer{0}Mode, factor, added);\n", slot)));
        var properties = Enumerable.Range(0, Slots).SelectMany(slot => new[]
        {
            new ShaderProperty(Slot(slot, "_Layer{0}Texture"), ShaderPropertyType.Texture),
            new ShaderProperty(Slot(slot, "_Layer{0}Color"), ShaderPropertyType.Color, new Color(0f, 0f, 0f, 0f)),
            new ShaderProperty(Slot(slot, "_Layer{0}Mode"), ShaderPropertyType.Int, 0),
        }).ToArray();
        return new ShaderDefinition(
            Name,
            VertexSource,
            FragmentHead + uniforms + MainBody.Replace("{0}", calls, StringComparison.Ordinal),
            properties,
            BlendMode.Premultiplied,
            DepthTest: false,
            DepthWrite: false,
            Cull: CullMode.Off,
            RenderQueue: RenderQueue.Overlay);

        static string UniformsOf(int slot) => SlotUniforms.Replace("{0}", slot.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    private static string Slot(int slot, string pattern) => pattern.Replace("{0}", slot.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
}
