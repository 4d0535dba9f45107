/*
 * Defines a lit shader as two GLSL programs plus the properties a material can set.
 * BuiltInShaders.RegisterAll calls Definition and registers the result. The vertex stage moves
 * position, normal and tangent into world space; the fragment stage bends the normal by both
 * normal maps, then adds up the lights. Its light arrays hold four entries, so _LightCount must
 * stay between 0 and 4. A point light fades as (1 - (distance / range)²)²: at half its range 0.75²
 * = 0.5625 is left, and at full range nothing.
 */
namespace Larkspire.Engine;

/// <summary>
/// "Lit/Default": the avatar's shader. Albedo is "_MainTex" × "_Color" (× vertex colour); the normal comes from
/// "_BumpMap" with the detail normal map "_DetailNormalMap" scaled by "_DetailBumpMapScale" (both flat by default);
/// the light is ambient + Σ colour × intensity × (n · l) × fall-off, plus a Blinn-Phong highlight of "_SpecScale".
/// </summary>
internal static class LitShader
{
    public const string Name = "Lit/Default";

    /// <summary>
    /// Normals have a matrix of their own because _ObjectToWorld would tilt them off the surface
    /// under uneven scale; tangents lie in the surface and take the object matrix. Lengths aren't
    /// restored here, as interpolation would change them again; the fragment stage normalizes
    /// instead and, where the tangent is nearly zero, keeps the plain normal without either map.
    /// The tangent's w passes through untouched since its sign picks the direction of the
    /// bitangent. Texture coordinates are scaled by _MainTex_ST.xy, then shifted by zw: 0.5 with
    /// scale 2 and offset 0.1 gives 1.1.
    /// </summary>
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexTangent;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 _ObjectToWorld;
        uniform mat4 _NormalMatrix;
        uniform vec4 _MainTex_ST;
        out vec3 worldPosition;
        out vec3 worldNormal;
        out vec4 worldTangent;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord * _MainTex_ST.xy + _MainTex_ST.zw;
            fragColor = vertexColor;
            worldPosition = (_ObjectToWorld * vec4(vertexPosition, 1.0)).xyz;
            worldNormal = mat3(_NormalMatrix) * vertexNormal;
            worldTangent = vec4(mat3(_ObjectToWorld) * vertexTangent.xyz, vertexTangent.w);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // Light positions: w = 0 is a directional light (xyz points towards it), w = 1 a point light (xyz its position).
    private const string FragmentSource = """
        #version 330
        in vec3 worldPosition;
        in vec3 worldNormal;
        in vec4 worldTangent;
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D _MainTex;
        uniform sampler2D _BumpMap;
        uniform sampler2D _DetailNormalMap;
        uniform vec4 _DetailNormalMap_ST;
        uniform vec4 _Color;
        uniform float _SpecScale;
        uniform float _DetailBumpMapScale;
        uniform vec3 _WorldSpaceCameraPos;
        uniform vec4 _AmbientColor;
        uniform int _LightCount;
        uniform vec4 _LightPosition[4];
        uniform vec4 _LightColor[4];
        uniform float _LightRange[4];
        out vec4 finalColor;

        vec3 unpackNormal(vec4 texel)
        {
            return texel.xyz * 2.0 - 1.0;
        }

        void main()
        {
            vec4 albedo = texture(_MainTex, fragTexCoord) * fragColor * _Color;
            float length0 = length(worldNormal);
            vec3 n = length0 > 1e-5 ? worldNormal / length0 : vec3(0.0, 0.0, -1.0);
            vec3 tangent = worldTangent.xyz - n * dot(n, worldTangent.xyz);
            if (length(tangent) > 1e-5)
            {
                vec3 t = normalize(tangent);
                vec3 b = cross(n, t) * (worldTangent.w < 0.0 ? -1.0 : 1.0);
                vec3 bump = unpackNormal(texture(_BumpMap, fragTexCoord));
                vec2 detailUv = fragTexCoord * _DetailNormalMap_ST.xy + _DetailNormalMap_ST.zw;
                vec3 detail = unpackNormal(texture(_DetailNormalMap, detailUv));
                vec3 combined = normalize(vec3(bump.xy + detail.xy * _DetailBumpMapScale, bump.z));
                n = normalize(t * combined.x + b * combined.y + n * combined.z);
            }

            vec3 toEye = normalize(_WorldSpaceCameraPos - worldPosition);
            vec3 diffuse = _AmbientColor.rgb;
            vec3 specular = vec3(0.0);
            for (int i = 0; i < _LightCount; i++)
            {
                vec3 toLight = _LightPosition[i].xyz;
                float falloff = 1.0;
                if (_LightPosition[i].w > 0.5)
                {
                    vec3 offset = _LightPosition[i].xyz - worldPosition;
                    float distance = length(offset);
                    toLight = offset / max(distance, 1e-5);
                    float ratio = distance / max(_LightRange[i], 1e-5);
                    falloff = clamp(1.0 - ratio * ratio, 0.0, 1.0);
                    falloff *= falloff;
                }

                float facing = max(dot(n, toLight), 0.0);
                diffuse += _LightColor[i].rgb * facing * falloff;
                if (facing > 0.0)
                {
                    vec3 halfway = normalize(toLight + toEye);
                    specular += _LightColor[i].rgb * pow(max(dot(n, halfway), 0.0), 32.0) * _SpecScale * falloff;
                }
            }

            finalColor = vec4(albedo.rgb * diffuse + specular, albedo.a);
        }
        """;

    /// <summary>
    /// Property names must match the uniform names in the GLSL. The defaults leave a fresh material
    /// plain: white keeps the texture's colour, flat maps keep the vertex normal and a _SpecScale
    /// of 0 removes the highlight. _DetailBumpMapScale can start at 1 because a flat detail map has
    /// no x or y to scale. Camera, ambient and light uniforms aren't listed, so they have to be
    /// supplied from outside these properties. Blending, depth, culling and queue stay at
    /// ShaderDefinition's defaults.
    /// </summary>
    public static ShaderDefinition Definition() => new(
        Name,
        VertexSource,
        FragmentSource,
        [
            new ShaderProperty(Material.ColorName, ShaderPropertyType.Color, Color.White),
            new ShaderProperty(Material.MainTexName, ShaderPropertyType.Texture),
            new ShaderProperty("_BumpMap", ShaderPropertyType.Texture, ShaderProperty.FlatNormal),
            new ShaderProperty("_SpecScale", ShaderPropertyType.Float, 0f),
            new ShaderProperty("_DetailNormalMap", ShaderPropertyType.Texture, ShaderProperty.FlatNormal),
            new ShaderProperty("_DetailBumpMapScale", ShaderPropertyType.Float, 1f),
        ],
        Lit: true);
}
