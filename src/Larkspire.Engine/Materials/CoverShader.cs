namespace Larkspire.Engine;

/// <summary>
/// "UI/Cover": darkens a full-screen quad with "_MyTint" except a clear rectangle. "_PositionAndSize" holds the
/// rectangle's centre and half size in fractions of the quad (x right, y up); "_CoverAll" 1 darkens everything.
/// </summary>
internal static class CoverShader
{
    public const string Name = "UI/Cover";

    // The quad's texture coordinates keep v = 0 at its bottom row, as the hole is measured.
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform vec4 _PositionAndSize;
        uniform vec4 _MyTint;
        uniform int _CoverAll;
        out vec4 finalColor;
        void main()
        {
            vec2 away = abs(fragTexCoord - _PositionAndSize.xy);
            bool hole = _CoverAll == 0 && away.x <= _PositionAndSize.z && away.y <= _PositionAndSize.w;
            finalColor = hole ? vec4(0.0) : vec4(_MyTint.rgb, _MyTint.a * fragColor.a);
        }
        """;

    public static ShaderDefinition Definition(string vertexSource) => new(
        Name,
        vertexSource,
        FragmentSource,
        [
            new ShaderProperty("_PositionAndSize", ShaderPropertyType.Vector, System.Numerics.Vector4.Zero),
            new ShaderProperty("_MyTint", ShaderPropertyType.Color, new Color(0f, 0f, 0f, 0.6f)),
            new ShaderProperty("_CoverAll", ShaderPropertyType.Int, 1),
            new ShaderProperty("_MainTex", ShaderPropertyType.Texture),
        ],
        BlendMode.Alpha,
        DepthTest: false,
        DepthWrite: false,
        Cull: CullMode.Off,
        RenderQueue: RenderQueue.Transparent);
}
