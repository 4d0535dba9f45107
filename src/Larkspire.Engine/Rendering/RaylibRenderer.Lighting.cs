/*
 * Prepares the shared `drawMaterial` and the shader's uniforms for one mesh draw. `BindTextures`
 * walks the shader's properties in declared order, giving each texture the next unit and recording
 * its sampler location, while `SetLighting` sends matrices, camera position and lights. Both look
 * locations up by name through `CompiledShader`, and the uniform setters skip names with a
 * negative location. The light arrays are reused from draw to draw, and the flat normal texture is
 * made on first need and kept until `ReleaseFlatNormal`.
 */
using System.Numerics;
using Raylib_cs;

namespace Larkspire.Engine;

/// <summary>
/// Texture units and the uniforms of lit shaders. Each texture property a shader declares gets a unit of its own
/// (raylib binds material map k to unit k and points the sampler whose location sits in the map's slot at it);
/// lit shaders get the model and normal matrices, the camera position, their lights and the ambient colour.
/// </summary>
internal sealed unsafe partial class RaylibRenderer
{
    // raylib binds maps 7 to 9 as cube maps, so plain textures use units 0 to 6.
    private const int TextureUnits = 7;
    /// <summary>
    /// Map k has its sampler location at this index plus k.
    /// </summary>
    private const int FirstMapLocation = (int)ShaderLocationIndex.MapAlbedo;
    private const int MaterialMaps = 12;

    /// <summary>
    /// Whole arrays are sent, so slots past the light count may hold an earlier draw's values;
    /// `_LightCount` says how many are current.
    /// </summary>
    private readonly Vector4[] lightPositions = new Vector4[LightSelection.MaxLights];
    private readonly Vector4[] lightColours = new Vector4[LightSelection.MaxLights];
    private readonly float[] lightRanges = new float[LightSelection.MaxLights];
    private uint flatNormalId;
    /// <summary>
    /// One flag for the renderer, not per shader: after the first warning no other shader is
    /// reported.
    /// </summary>
    private bool unitsWarned;

    private void BindTextures(CompiledShader compiled, Material material)
    {
        // `drawMaterial` is shared between draws, so textures of the previous material would
        // otherwise stay bound.
        for (var unit = 0; unit < MaterialMaps; unit++)
        {
            drawMaterial.Maps[unit].Texture = default;
        }

        if (!compiled.Supported)
        {
            drawMaterial.Maps[0].Texture = Native(gpu.TextureId(material.MainTexture));
            return;
        }

        // Counts texture properties only: a colour, a texture, a float and a second texture give
        // the textures units 0 and 1.
        var unitIndex = 0;
        var properties = material.Shader.Properties;
        for (var i = 0; i < properties.Count; i++)
        {
            var property = properties[i];
            if (property.Type != ShaderPropertyType.Texture)
            {
                continue;
            }

            if (unitIndex == TextureUnits)
            {
                if (!unitsWarned)
                {
                    unitsWarned = true;
                    Log.Warning($"Shader '{material.Shader.Name}' declares more than {TextureUnits} textures; the rest are not bound.");
                }

                break;
            }

            compiled.Native.Locs[FirstMapLocation + unitIndex] = compiled.Location(property.Name);
            var texture = material.GetTexture(property.Name);
            // A missing normal map must read as an unbent surface; other missing textures get the
            // default from `TextureId`.
            var id = texture is null && Equals(property.Default, ShaderProperty.FlatNormal) ? FlatNormal() : gpu.TextureId(texture);
            drawMaterial.Maps[unitIndex].Texture = Native(id);
            unitIndex++;
        }

        if (unitIndex == 0)
        {
            drawMaterial.Maps[0].Texture = Native(Rlgl.GetTextureIdDefault());
        }
    }

    private void SetLighting(CompiledShader compiled, in MeshDraw draw)
    {
        if (!compiled.Supported || draw.Lighting is not { } lighting)
        {
            return;
        }

        // The engine's matrices are for row vectors and the shader's for column vectors, hence the
        // transpose. A model matrix that cannot be inverted, such as one scaled to 0 along an
        // axis, gets the identity for its normals.
        SetMatrix(compiled, "_ObjectToWorld", Matrix4x4.Transpose(draw.Model));
        // Normals go through the inverse transpose; as a column-vector matrix that is the inverse of ours.
        SetMatrix(compiled, "_NormalMatrix", Matrix4x4.Invert(draw.Model, out var inverse) ? inverse : Matrix4x4.Identity);
        // The view matrix maps world to camera, so the translation of its inverse is the camera's
        // world position.
        var eye = Matrix4x4.Invert(draw.View, out var cameraToWorld) ? cameraToWorld.Translation : Vector3.Zero;
        SetValue(compiled, "_WorldSpaceCameraPos", eye, ShaderUniformDataType.Vec3);
        SetValue(compiled, "_AmbientColor", (Vector4)lighting.Ambient, ShaderUniformDataType.Vec4);
        var count = Math.Min(lighting.Lights.Count, LightSelection.MaxLights);
        // Sent even when 0, because a uniform keeps its value between draws and the last draw's
        // lights would still count.
        SetValue(compiled, "_LightCount", count, ShaderUniformDataType.Int);
        if (count == 0)
        {
            return;
        }

        var positions = lightPositions;
        var colours = lightColours;
        var ranges = lightRanges;
        for (var i = 0; i < count; i++)
        {
            var light = lighting.Lights[i];
            // W tells the kinds apart: 0 marks a direction towards the light, 1 a position. A
            // light shining along (0, 0, 1) is sent as (0, 0, -1, 0).
            positions[i] = light.Type == LightType.Directional
                ? new Vector4(VectorMath.Normalized(-light.Transform.Forward), 0f)
                : new Vector4(light.Transform.Position, 1f);
            var c = light.Color;
            // Intensity is folded into the colour, so a channel of 0.5 at intensity 3 is sent as
            // 1.5.
            colours[i] = new Vector4(c.R * light.Intensity, c.G * light.Intensity, c.B * light.Intensity, 1f);
            ranges[i] = light.Range;
        }

        SetArray(compiled, "_LightPosition", positions, ShaderUniformDataType.Vec4);
        SetArray(compiled, "_LightColor", colours, ShaderUniformDataType.Vec4);
        SetArray(compiled, "_LightRange", ranges, ShaderUniformDataType.Float);
    }

    private static void SetMatrix(CompiledShader compiled, string name, Matrix4x4 value)
    {
        var location = compiled.Location(name);
        if (location >= 0)
        {
            Raylib.SetShaderValueMatrix(compiled.Native, location, value);
        }
    }

    private static void SetValue<T>(CompiledShader compiled, string name, T value, ShaderUniformDataType type)
        where T : unmanaged
    {
        var location = compiled.Location(name);
        if (location >= 0)
        {
            Raylib.SetShaderValue(compiled.Native, location, value, type);
        }
    }

    private static void SetArray<T>(CompiledShader compiled, string name, T[] values, ShaderUniformDataType type)
        where T : unmanaged
    {
        var location = compiled.Location(name);
        if (location >= 0)
        {
            Raylib.SetShaderValueV(compiled.Native, location, values, type, values.Length);
        }
    }

    private uint FlatNormal()
    {
        if (flatNormalId == 0)
        {
            // Decoded as value / 255 × 2 − 1, 128 is about 0.004 and 255 is 1, so the normal
            // points almost exactly along +Z.
            var texel = stackalloc byte[] { 128, 128, 255, 255 };
            flatNormalId = Rlgl.LoadTexture(texel, 1, 1, PixelFormat.UncompressedR8G8B8A8, 1);
        }

        return flatNormalId;
    }

    private void ReleaseFlatNormal()
    {
        if (flatNormalId != 0)
        {
            Rlgl.UnloadTexture(flatNormalId);
            // Zero means not made, so a repeated release does nothing and a later `FlatNormal`
            // loads it anew.
            flatNormalId = 0;
        }
    }

    /// <summary>
    /// Wraps an id for a material map, which raylib binds by id; the 1 × 1 size does not describe
    /// the real texture.
    /// </summary>
    private static Raylib_cs.Texture2D Native(uint id) =>
        new() { Id = id, Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
}
