using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.inventory.view.ui;

/// <summary>
/// Recolours a two-channel mask with a club's colours: the mask's red channel weighs "_PrimaryColor", its green
/// channel "_SecondaryColor", the rest of the pixel stays black; the mask's alpha is kept. <see cref="Recolour"/>
/// is the same sum on the device side, which the window check holds the drawn bake against.
/// </summary>
public static class ClubColorShader
{
    public const string Name = "Larkspire/ClubColor";
    public const string PrimaryColor = "_PrimaryColor";
    public const string SecondaryColor = "_SecondaryColor";

    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform vec4 _PrimaryColor;
        uniform vec4 _SecondaryColor;
        out vec4 finalColor;
        void main()
        {
            vec4 mask = texture(_MainTex, fragTexCoord);
            vec3 colour = clamp(_PrimaryColor.rgb * mask.r + _SecondaryColor.rgb * mask.g, 0.0, 1.0);
            finalColor = vec4(colour, mask.a);
        }
        """;

    private static readonly Lock Gate = new();

    /// <summary>The registered shader, registered on first use.</summary>
    public static Shader Get()
    {
        lock (Gate)
        {
            // Opaque: the bake replaces the target's pixels, alpha included, instead of blending over them.
            return Shader.Find(Name) ?? Shader.Register(new ShaderDefinition(Name, TonemapperShader.VertexSource, FragmentSource,
            [
                new ShaderProperty(Material.MainTexName, ShaderPropertyType.Texture),
                new ShaderProperty(PrimaryColor, ShaderPropertyType.Color, Color.White),
                new ShaderProperty(SecondaryColor, ShaderPropertyType.Color, Color.White),
            ],
            BlendMode.Opaque,
            DepthTest: false,
            DepthWrite: false,
            Cull: CullMode.Off));
        }
    }

    /// <summary>One mask pixel recoloured as the shader does.</summary>
    public static Color32 Recolour(Color32 mask, Color primary, Color secondary)
    {
        float Channel(float first, float second) => Math.Clamp(first * mask.R / 255f + second * mask.G / 255f, 0f, 1f);
        return new Color32(
            ToByte(Channel(primary.R, secondary.R)),
            ToByte(Channel(primary.G, secondary.G)),
            ToByte(Channel(primary.B, secondary.B)),
            mask.A);
    }

    private static byte ToByte(float value) => (byte)MathF.Round(value * 255f);
}
