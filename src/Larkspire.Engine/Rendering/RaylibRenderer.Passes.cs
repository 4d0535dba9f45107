/*
 * Runs camera passes on the graphics card and moves pixels between render targets, textures and
 * images. A pass starts in BeginPass, which binds and clips the target, continues with clears,
 * mesh draws and scissor changes, and finishes in EndPass, which puts raylib's 2D state back.
 * Those middle calls do nothing unless inPass is set. Each mesh draw compiles or looks up its
 * shader through gpu, applies state and uniforms, then uses a mesh already held by meshes or sends
 * the triangles through rlgl's batch. Because rlgl queues vertices, methods that change state or
 * read pixels flush the batch first, so queued draws keep the state they were issued under.
 */
using System.Numerics;
using Raylib_cs;
using RaylibBlend = Raylib_cs.BlendMode;

namespace Larkspire.Engine;

/// <summary>
/// Camera passes on raylib. Every draw goes through rlgl's batch with our own clip-space matrix as its
/// projection (our matrices are row-vector ones, so they go up transposed). Our clip space already has y up
/// and front faces clockwise, so windows and render textures get the same rows and the cull face is flipped.
/// </summary>
internal sealed unsafe partial class RaylibRenderer
{
    private const int Triangles = 0x0004;
    /// <summary>
    /// These follow rlgl's own numbering for cull faces, where front is 0 and back is 1, not
    /// OpenGL's enum values. They are only meant for Rlgl.SetCullFace.
    /// </summary>
    private const int CullFaceFront = 0;
    private const int CullFaceBack = 1;

    // Indices per rlgl batch, well inside its default vertex buffer.
    private const int IndicesPerBatch = 3 * 2000;

    private readonly RaylibGpuCache gpu = new();
    private readonly RaylibMeshCache meshes = new();
    /// <summary>
    /// One raylib material reused by all uploaded mesh draws. It is loaded at the first such draw
    /// and gets its shader and textures replaced each time, so nothing in it may be relied on
    /// between draws.
    /// </summary>
    private Raylib_cs.Material drawMaterial;
    private bool drawMaterialLoaded;
    private readonly Func<float> time;
    /// <summary>
    /// The current pass's viewport after clipping to the target. SetScissor intersects with it, so
    /// no scissor can open an area outside the viewport.
    /// </summary>
    private PixelRect passViewport;
    /// <summary>
    /// The target of the running pass, or null for the window. EndPass needs it to generate mips
    /// after the last draw, then drops the reference.
    /// </summary>
    private RenderTexture? passTarget;
    private bool inPass;
    private bool depthClearWarned;

    public RaylibRenderer(Func<float> time)
    {
        this.time = time;
    }

    public bool IsSupported(Shader shader) => !disposed && gpu.Compile(shader).Supported;

    public bool CreateRenderTarget(RenderTexture texture) => !disposed && gpu.CreateTarget(texture);

    public void ReleaseTexture(Texture texture)
    {
        if (!disposed)
        {
            gpu.Release(texture);
        }
    }

    /// <summary>
    /// Returns a new image of at least 1 x 1, since the size is clamped: a 0 x 0 rectangle gives a
    /// 1 x 1 image. After disposal the image comes back without any pixels copied into it.
    /// </summary>
    public PixelImage ReadPixels(RenderTexture? source, PixelRect rect)
    {
        var result = new PixelImage(Math.Max(1, rect.Width), Math.Max(1, rect.Height));
        ReadPixels(source, rect, result, 0, 0);
        return result;
    }

    public void ReadPixels(RenderTexture? source, PixelRect rect, PixelImage destination, int destX, int destY)
    {
        ArgumentNullException.ThrowIfNull(destination);
        if (disposed)
        {
            return;
        }

        // Queued vertices have not reached the framebuffer yet; without this flush the read would
        // miss the latest draws.
        Rlgl.DrawRenderBatchActive();
        if (source is null)
        {
            // raylib hands the window's rows back top first; ours go bottom first.
            var screen = (byte*)Rlgl.ReadScreenPixels(Width, Height);
            destination.CopyFrom(new ReadOnlySpan<byte>(screen, Width * Height * PixelImage.BytesPerPixel), Width, Height, topFirst: true, rect, destX, destY);
            // raylib allocated this buffer in native memory, out of the garbage collector's reach,
            // so it must be freed here, and only after CopyFrom has used the span over it.
            Raylib.MemFree(screen);
            return;
        }

        if (!gpu.TryGetTarget(source, out var native))
        {
            Log.Error($"Render texture '{source.Name}' is not created; nothing can be read from it.");
            return;
        }

        var (width, height) = (native.Texture.Width, native.Texture.Height);
        var pixels = (byte*)Rlgl.ReadTexturePixels(native.Texture.Id, width, height, PixelFormat.UncompressedR8G8B8A8);
        destination.CopyFrom(new ReadOnlySpan<byte>(pixels, width * height * PixelImage.BytesPerPixel), width, height, topFirst: false, rect, destX, destY);
        Raylib.MemFree(pixels);
    }

    /// <summary>
    /// Copies on the graphics card without a round trip through memory. It returns false, leaving
    /// the destination unmarked, inside a pass, when copying is unavailable, when the source has no
    /// storage or when the sizes differ. A running pass is refused because the copy rebinds the
    /// framebuffer and would leave the pass drawing to the window.
    /// </summary>
    public bool CopyTexture(RenderTexture source, Texture2D destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (disposed || inPass || !GlNative.CanCopyTextures || !gpu.TryGetTarget(source, out var native)
            || native.Texture.Width != destination.Width || native.Texture.Height != destination.Height)
        {
            return false;
        }

        Rlgl.DrawRenderBatchActive();
        var storage = gpu.Storage(destination);
        // The copy reads from the bound framebuffer and writes to the bound texture, so both
        // bindings must be in place before it and are undone afterwards whether or not it
        // succeeded.
        Rlgl.EnableFramebuffer(native.Id);
        Rlgl.EnableTexture(storage);
        var copied = GlNative.CopyTexSubImage2D(GlNative.Texture2D, 0, 0, 0, 0, 0, destination.Width, destination.Height);
        Rlgl.DisableTexture();
        Rlgl.DisableFramebuffer();
        if (!copied)
        {
            return false;
        }

        // Only a successful copy reaches this point. Marking the texture earlier would claim
        // graphics-side pixels that were never written.
        destination.MarkPixelsOnGraphicsSide();
        gpu.MarkCopied(destination);
        return true;
    }

    public void ReadTexture(Texture2D texture, PixelImage destination)
    {
        ArgumentNullException.ThrowIfNull(texture);
        ArgumentNullException.ThrowIfNull(destination);
        if (disposed)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        if (!gpu.ReadBack(texture, destination))
        {
            Log.Error($"Texture '{texture.Name}' has no pixels on the graphics side to read back.");
        }
    }

    /// <summary>
    /// Clears a target outside any pass, and only if its storage exists. It binds the target itself
    /// and finishes with the window bound at full viewport, which is why it refuses to run while a
    /// pass is open.
    /// </summary>
    public void ClearTarget(RenderTexture target, bool colour, bool depth, Vector4 colourValue)
    {
        if (disposed || inPass || !gpu.TryGetTarget(target, out var native))
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(native.Id);
        Rlgl.Viewport(0, 0, native.Texture.Width, native.Texture.Height);
        // OpenGL clears depth only while depth writes are on, and the last shader drawn may have
        // turned them off.
        Rlgl.EnableDepthMask();
        if (colour)
        {
            var c = RaylibConvert.ToColor(colourValue);
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
            // This rlgl call clears colour and depth together, so the separate depth clear is
            // needed only when colour is to be kept.
            Rlgl.ClearScreenBuffers();
        }
        else if (depth)
        {
            GlNative.ClearDepth();
        }

        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, Width, Height);
    }

    public void BeginPass(RenderPassInfo pass)
    {
        ArgumentNullException.ThrowIfNull(pass);
        Rlgl.DrawRenderBatchActive();
        var (width, height) = (Width, Height);
        if (pass.Target is not null)
        {
            // Creates the storage on first use. If that fails, the method returns before setting
            // inPass, so the clears, draws and EndPass that follow a previously ended pass do
            // nothing instead of landing in the window.
            if (!gpu.TryGetTarget(pass.Target, out var native) && !gpu.CreateTarget(pass.Target))
            {
                return;
            }

            // Looked up again because a first lookup that failed left native empty, even though
            // the storage has since been created.
            gpu.TryGetTarget(pass.Target, out native);
            Rlgl.EnableFramebuffer(native.Id);
            (width, height) = (native.Texture.Width, native.Texture.Height);
        }
        else
        {
            Rlgl.DisableFramebuffer();
        }

        // Clips to the real target size: a viewport at x 200 and 100 wide on a 256-wide target
        // keeps 56 columns.
        passViewport = pass.Viewport.Intersect(new PixelRect(0, 0, width, height));
        passTarget = pass.Target;
        inPass = true;
        Rlgl.Viewport(passViewport.X, passViewport.Y, passViewport.Width, passViewport.Height);
        // OpenGL's viewport does not limit clears, but the scissor does. With both set to the same
        // area, ClearPass leaves the rest of the target untouched, as split-screen or inset
        // cameras need.
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(passViewport.X, passViewport.Y, passViewport.Width, passViewport.Height);
    }

    public void ClearPass(bool colour, bool depth, Vector4 colourValue)
    {
        if (!inPass)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        if (colour)
        {
            var c = RaylibConvert.ToColor(colourValue);
            Rlgl.ClearColor(c.R, c.G, c.B, c.A);
            Rlgl.ClearScreenBuffers();
            return;
        }

        // The depth clear is tried on each call that asks for it; the flag comes last in the
        // condition and only keeps the warning from repeating every frame.
        if (depth && !GlNative.ClearDepth() && !depthClearWarned)
        {
            depthClearWarned = true;
            Log.Warning("The depth buffer could not be cleared alone; depth-only cameras keep the depth of earlier ones.");
        }
    }

    /// <summary>
    /// Flushes, sets state, uniforms and matrices, then draws. An unsupported shader skips its
    /// uniforms and is drawn with rlgl's default shader, though its blend, depth and cull settings
    /// still apply.
    /// </summary>
    public void DrawMesh(in MeshDraw draw)
    {
        if (!inPass)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var material = draw.Material;
        var compiled = gpu.Compile(material.Shader);
        ApplyState(material.Shader);
        if (compiled.Supported)
        {
            SetUniforms(compiled, material);
            SetLighting(compiled, draw);
            Rlgl.SetShader(compiled.Native.Id, compiled.Native.Locs);
        }

        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        // The whole model-view-projection product goes into the projection slot, with model-view
        // left at identity, so both drawing paths below use the same transform without applying
        // any of it twice.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(draw.Model * draw.View * draw.Projection));
        if (meshes.TryGet(draw.Mesh, draw.SubMesh, out var uploaded))
        {
            DrawUploaded(uploaded, compiled, material);
        }
        else
        {
            Submit(draw.Mesh, draw.SubMesh, gpu.TextureId(material.MainTexture));
        }

        // Puts the default shader back so that later batched draws, such as text, do not run
        // through this material's shader.
        Rlgl.SetShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
    }

    public void SetScissor(PixelRect? rect)
    {
        if (!inPass)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        var area = rect is { } limit ? limit.Intersect(passViewport) : passViewport;
        // A rectangle outside the viewport may intersect to a negative size, which OpenGL rejects
        // while keeping the old scissor. Clamping to 0 makes such draws invisible instead.
        Rlgl.Scissor(area.X, area.Y, Math.Max(0, area.Width), Math.Max(0, area.Height));
    }

    public void EndPass()
    {
        if (!inPass)
        {
            return;
        }

        inPass = false;
        // The last queued draws must go out while the target is still bound; after the unbinding
        // they would land in the window.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableFramebuffer();
        Rlgl.DisableScissorTest();
        if (passTarget is { } target)
        {
            passTarget = null;
            // Mips are built from the finished image, so this has to follow the final flush.
            gpu.GenerateMips(target);
        }

        // Back to raylib's 2D state, which direct screen draws expect.
        Rlgl.Viewport(0, 0, Width, Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        // Top and bottom are given so that y runs downwards from 0 to Height, as raylib's 2D calls
        // expect.
        Rlgl.Ortho(0, Width, Height, 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(CullFaceBack);
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(RaylibBlend.Alpha);
    }

    private static void ApplyState(Shader shader)
    {
        if (shader.Blend == BlendMode.Opaque)
        {
            Rlgl.DisableColorBlend();
        }
        else
        {
            Rlgl.EnableColorBlend();
            Rlgl.SetBlendMode(shader.Blend switch
            {
                BlendMode.Additive => RaylibBlend.Additive,
                BlendMode.Multiply => RaylibBlend.Multiplied,
                BlendMode.Premultiplied => RaylibBlend.AlphaPremultiply,
                _ => RaylibBlend.Alpha,
            });
        }

        if (shader.DepthTest)
        {
            Rlgl.EnableDepthTest();
        }
        else
        {
            Rlgl.DisableDepthTest();
        }

        if (shader.DepthWrite)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }

        // Our front faces wind clockwise, which OpenGL calls back faces.
        switch (shader.Cull)
        {
            case CullMode.Off:
                Rlgl.DisableBackfaceCulling();
                break;
            case CullMode.Back:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(CullFaceFront);
                break;
            case CullMode.Front:
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(CullFaceBack);
                break;
        }
    }

    /// <summary>
    /// Uploads each declared property the compiled shader really uses; a negative location means
    /// the uniform is absent and is skipped. Textures have no location guard because only their
    /// tiling and offset vector is set here, under a location of its own, while BindTextures
    /// handles the images.
    /// </summary>
    private void SetUniforms(CompiledShader compiled, Material material)
    {
        var native = compiled.Native;
        // Indexed: a foreach over the read-only list would box its enumerator on every draw.
        var properties = material.Shader.Properties;
        for (var i = 0; i < properties.Count; i++)
        {
            var property = properties[i];
            var location = compiled.Location(property.Name);
            switch (property.Type)
            {
                case ShaderPropertyType.Float when location >= 0:
                    Raylib.SetShaderValue(native, location, material.GetFloat(property.Name), ShaderUniformDataType.Float);
                    break;
                case ShaderPropertyType.Int when location >= 0:
                    Raylib.SetShaderValue(native, location, material.GetInt(property.Name), ShaderUniformDataType.Int);
                    break;
                case ShaderPropertyType.Color when location >= 0:
                    Raylib.SetShaderValue(native, location, (Vector4)material.GetColor(property.Name), ShaderUniformDataType.Vec4);
                    break;
                case ShaderPropertyType.Vector when location >= 0:
                    Raylib.SetShaderValue(native, location, material.GetVector(property.Name), ShaderUniformDataType.Vec4);
                    break;
                case ShaderPropertyType.Texture:
                    var transform = compiled.TransformLocation(property.Name);
                    if (transform >= 0)
                    {
                        Raylib.SetShaderValue(native, transform, material.GetTextureTransform(property.Name), ShaderUniformDataType.Vec4);
                    }

                    break;
            }
        }

        var timeLocation = compiled.Location("_Time");
        if (timeLocation >= 0)
        {
            var t = time();
            // Offers the time at several speeds: at 2 seconds the vector is (0.1, 2, 4, 6).
            Raylib.SetShaderValue(native, timeLocation, new Vector4(t / 20f, t, 2f * t, 3f * t), ShaderUniformDataType.Vec4);
        }
    }

    // raylib's mesh draw takes its matrix from rlgl's (ours, set above) and binds each material map to its own unit.
    private void DrawUploaded(Raylib_cs.Mesh uploaded, CompiledShader compiled, Material material)
    {
        if (!drawMaterialLoaded)
        {
            drawMaterial = Raylib.LoadMaterialDefault();
            drawMaterialLoaded = true;
        }

        drawMaterial.Shader = compiled.Supported ? compiled.Native : new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
        BindTextures(compiled, material);
        // raylib multiplies its diffuse colour uniform by this map colour, so white keeps the
        // result untinted.
        drawMaterial.Maps[0].Color = Raylib_cs.Color.White;
        Raylib.DrawMesh(uploaded, drawMaterial, Matrix4x4.Identity);
    }

    private void ReleaseMeshes()
    {
        meshes.Dispose();
        ReleaseFlatNormal();
        if (drawMaterialLoaded)
        {
            // The material must not unload a shader that the cache owns.
            drawMaterial.Shader = new Raylib_cs.Shader { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
            Raylib.UnloadMaterial(drawMaterial);
            drawMaterialLoaded = false;
        }
    }

    /// <summary>
    /// Sends a submesh vertex by vertex for meshes that meshes does not hold. Missing colours
    /// become white; missing UVs or normals are not sent. Batches hold 6000 indices, a multiple of
    /// three, so no triangle is split: 7500 indices go out as 6000 and then 1500.
    /// </summary>
    private static void Submit(Mesh mesh, int subMesh, uint textureId)
    {
        var vertices = mesh.VertexSpan;
        var uvs = mesh.UvSpan;
        var colours = mesh.ColorSpan;
        var normals = mesh.NormalSpan;
        var indices = mesh.TriangleSpan(subMesh);
        for (var start = 0; start < indices.Length; start += IndicesPerBatch)
        {
            var end = Math.Min(indices.Length, start + IndicesPerBatch);
            // rlgl's begin resets the texture of a new draw call, so the texture goes after it.
            Rlgl.Begin(Triangles);
            Rlgl.SetTexture(textureId);
            for (var i = start; i < end; i++)
            {
                var index = indices[i];
                var colour = colours.IsEmpty ? Color.White : colours[index];
                Rlgl.Color4f(colour.R, colour.G, colour.B, colour.A);
                if (!uvs.IsEmpty)
                {
                    Rlgl.TexCoord2f(uvs[index].X, uvs[index].Y);
                }

                if (!normals.IsEmpty)
                {
                    Rlgl.Normal3f(normals[index].X, normals[index].Y, normals[index].Z);
                }

                var position = vertices[index];
                // In rlgl, Vertex3f is what emits a vertex, using the colour, UV and normal set
                // before it, so the position must come last.
                Rlgl.Vertex3f(position.X, position.Y, position.Z);
            }

            Rlgl.End();
            Rlgl.DrawRenderBatchActive();
        }

        Rlgl.SetTexture(0);
    }
}
