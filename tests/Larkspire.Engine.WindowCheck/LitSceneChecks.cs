/*
 * Engines draw small scenes into render textures, and the pixels read back are compared with the
 * headless renderer's log of draws or with colours worked out here. The figure and the lit quad
 * are built in both engines, the second texture and the tangents in the window engine alone.
 * FigureScene and QuadScene hold the cameras, objects and targets they create until their Destroy
 * is called. Objects are built without naming an engine, so MakeCurrent has to come before
 * building, drawing or destroying them. The scene cameras are disabled and are drawn by calling
 * Render.
 */
using System.Numerics;

namespace Larkspire.Engine.WindowCheck;

/// <summary>
/// Lights, skinned meshes, blend shapes and animation in the window renderer against the headless one: the
/// running figure covers the box the headless draws cover, a blend shape widens both alike, a lit quad shows
/// albedo × (ambient + the listed lights) and not another stage's light, every texture property samples its own
/// texture, and tangents reach the shaders.
/// </summary>
internal static class LitSceneChecks
{
    /// <summary>
    /// Cameras and lights choose layers through a mask, 1 &lt;&lt; layer: layer 10 gives 1024 and
    /// layer 11 gives 2048. The numbers must differ, or the objects and lights of one stage would
    /// show in another.
    /// </summary>
    private const int FigureLayer = 12;
    private const int QuadLayer = 10;
    private const int OtherStageLayer = 11;
    /// <summary>
    /// Width and height of the figure's target; the pixel scan in Covered runs to the same bound.
    /// </summary>
    private const int Size = 96;

    /// <summary>
    /// Shared by both check shaders. The tangent passes through without the matrix, so the fragment
    /// shader sees the mesh's own value.
    /// </summary>
    private const string PassVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragTangent;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragTangent = vertexTangent;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// _MainTex is declared but not sampled, so the output is the overlay's colour alone. If the
    /// main texture were bound to both samplers, the pixel would be red instead of blue.
    /// </summary>
    private const string OverlayFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D _MainTex;
        uniform sampler2D _Overlay;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(_Overlay, fragTexCoord);
        }
        """;

    /// <summary>
    /// Maps each component from the range -1 to 1 onto 0 to 1, since a colour cannot hold negative
    /// values: a tangent of (1, 0, 0) becomes (1, 0.5, 0.5).
    /// </summary>
    private const string TangentFragment = """
        #version 330
        in vec4 fragTangent;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(fragTangent.xyz * 0.5 + 0.5, 1.0);
        }
        """;

    public static void Run(Engine window, HeadlessEngine headless)
    {
        FigureCoversTheHeadlessBox(window, headless);
        LitQuadShowsTheListedLights(window, headless);
        Expect.Equal(new Color32(0, 0, 255, 255), SecondTexturePixel(window), "a second texture property samples its own texture");
        var tangent = TangentPixel(window);
        // Half of 255 is 127.5, which may be rounded either way, so the comparison allows a
        // difference of 2.
        Expect.True(Near(tangent, new Color32(255, 128, 128, 255), 2), $"the tangent reaches the shader: {tangent}");
    }

    private static void FigureCoversTheHeadlessBox(Engine window, HeadlessEngine headless)
    {
        var windowScene = new FigureScene(window);
        var headlessScene = new FigureScene(headless.Engine);
        window.RunFrame();
        headless.Step();

        var windowBox = windowScene.Covered();
        var headlessBox = headlessScene.HeadlessBox(headless.Renderer);
        ExpectBoxes(headlessBox, windowBox, "the running figure");

        windowScene.Widen();
        headlessScene.Widen();
        var wideWindow = windowScene.Covered();
        var wideHeadless = headlessScene.HeadlessBox(headless.Renderer);
        // Three pixels of growth are asked for, so that a shift of one pixel at either edge, two
        // in all, is not taken for widening.
        Expect.True(wideHeadless.Width >= headlessBox.Width + 3, $"the blend shape widens the headless draw: {headlessBox} to {wideHeadless}");
        ExpectBoxes(wideHeadless, wideWindow, "the widened figure");
        windowScene.Destroy();
        headlessScene.Destroy();
    }

    private static void LitQuadShowsTheListedLights(Engine window, HeadlessEngine headless)
    {
        var albedo = new Color(0.5f, 0.4f, 0.9f, 1f);
        var ambient = new Color(0.2f, 0.1f, 0.05f, 1f);
        // The picture comes from the window and the lights from the headless log, so the expected
        // colour is built from the lights the headless renderer says it used.
        var (windowPicture, _) = LitQuad(window, albedo, ambient);
        var (_, headlessLights) = LitQuad(headless.Engine, albedo, ambient);
        Expect.Equal(["Key"], headlessLights.Select(l => l.Name).ToArray(), "the headless log lists the stage's own light");

        var light = Vector3.Zero;
        // The key light gives (0.8, 0.6, 0.4) × 0.5 = (0.4, 0.3, 0.2). No angle factor is applied,
        // because the quad faces the light.
        foreach (var listed in headlessLights)
        {
            light += new Vector3(listed.Color.R, listed.Color.G, listed.Color.B) * listed.Intensity;
        }

        // Red is 0.5 × (0.2 + 0.4) = 0.3, green 0.4 × (0.1 + 0.3) = 0.16 and blue 0.9 × (0.05 +
        // 0.2) = 0.225, or about 76, 41 and 57. The other stage's light would add 5 to the red sum
        // and push that channel to 255.
        var expected = new Color32(
            Channel(albedo.R * (ambient.R + light.X)),
            Channel(albedo.G * (ambient.G + light.Y)),
            Channel(albedo.B * (ambient.B + light.Z)),
            255);
        var shown = windowPicture.GetPixel(16, 16);
        Expect.True(Near(shown, expected, 2), $"the lit quad: expected {expected} ±2, got {shown}");
    }

    // A camera on its own layer sees a quad facing a directional light; a strong red light of another stage is on too.
    private static (PixelImage Picture, (string Name, Color Color, float Intensity)[] Lights) LitQuad(Engine engine, Color albedo, Color ambient)
    {
        engine.MakeCurrent();
        engine.AmbientLight = ambient;
        var mesh = MeshPrimitives.Quad();
        mesh.RecalculateTangents();
        var scene = QuadScene.Build("LitQuad", 32, mesh, new Material(Shader.Find(BuiltInShaders.LitDefault)!) { Color = albedo });

        var key = new SceneObject("Key").AddComponent<Light>();
        key.Color = new Color(0.8f, 0.6f, 0.4f, 1f);
        key.Intensity = 0.5f;
        key.CullingMask = 1 << QuadLayer;
        var other = new SceneObject("OtherStage").AddComponent<Light>();
        other.Color = Color.Red;
        other.Intensity = 5f;
        other.CullingMask = 1 << OtherStageLayer;

        var picture = scene.Render(engine);
        // The log holds light names, so they are turned back into components to read colour and
        // intensity. A name other than the key's maps to the other light, which makes the caller's
        // check for "Key" alone fail. Single throws unless the quad was the one draw. ToArray
        // reads the values now, while the lights still exist; an engine without the headless
        // renderer gives an empty array.
        var lights = engine.Renderer is HeadlessRenderer headless
            ? headless.FrameLog[^1].Draws.Single().Lights.Select(name => name == key.Name ? key : other).Select(l => (l.Name, l.Color, l.Intensity)).ToArray()
            : [];
        scene.Destroy();
        // Both lights are removed before returning, so the key light cannot reach later quads,
        // which use the same layer.
        EngineObject.DestroyImmediate(key.SceneObject);
        EngineObject.DestroyImmediate(other.SceneObject);
        return (picture, lights);
    }

    // "_MainTex" red, "_Overlay" blue: a shader that shows only "_Overlay" must show blue.
    private static Color32 SecondTexturePixel(Engine engine)
    {
        engine.MakeCurrent();
        var shader = Shader.Register(new ShaderDefinition(
            "Check/Overlay",
            PassVertex,
            OverlayFragment,
            [new ShaderProperty("_MainTex", ShaderPropertyType.Texture), new ShaderProperty("_Overlay", ShaderPropertyType.Texture)]));
        var material = new Material(shader) { MainTexture = Plain(new Color32(255, 0, 0, 255)) };
        material.SetTexture("_Overlay", Plain(new Color32(0, 0, 255, 255)));
        return CentrePixel(engine, MeshPrimitives.Quad(), material);
    }

    private static Color32 TangentPixel(Engine engine)
    {
        engine.MakeCurrent();
        var shader = Shader.Register(new ShaderDefinition("Check/Tangents", PassVertex, TangentFragment, []));
        var mesh = MeshPrimitives.Quad();
        // All vertices get the same tangent, so interpolation leaves it unchanged across the quad.
        // The fourth component is not shown by the shader.
        mesh.Tangents = Enumerable.Repeat(new Vector4(1f, 0f, 0f, 1f), mesh.VertexCount).ToArray();
        return CentrePixel(engine, mesh, new Material(shader));
    }

    /// <summary>
    /// Draws the mesh into a 16 × 16 target and reads a pixel at the middle. The engine must
    /// already be current, as neither this method nor QuadScene makes it so.
    /// </summary>
    private static Color32 CentrePixel(Engine engine, Mesh mesh, Material material)
    {
        var scene = QuadScene.Build("Check", 16, mesh, material);
        var pixel = scene.Render(engine).GetPixel(8, 8);
        scene.Destroy();
        return pixel;
    }

    /// <summary>
    /// With a single texel, neither texture coordinates nor filtering can change the colour
    /// sampled.
    /// </summary>
    private static Texture2D Plain(Color32 colour)
    {
        var texture = new Texture2D(1, 1);
        texture.SetPixel(0, 0, colour);
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// The clamp comes first because a sum of lights can exceed 1 and would not fit in a byte: 0.16
    /// gives 40.8 and so 41, while 2.8 gives 255.
    /// </summary>
    private static byte Channel(float value) => (byte)Math.Round(Math.Clamp(value, 0f, 1f) * 255f);

    /// <summary>
    /// Alpha is left out of the comparison.
    /// </summary>
    private static bool Near(Color32 a, Color32 b, int tolerance) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    /// <summary>
    /// Compares the four edges rather than position and size, so each edge may be off by one pixel
    /// on its own. Two empty boxes would match, so an empty window box is made to fail.
    /// </summary>
    private static void ExpectBoxes(PixelRect headless, PixelRect window, string what)
    {
        var close = Math.Abs(headless.X - window.X) <= 1 && Math.Abs(headless.Y - window.Y) <= 1
            && Math.Abs(headless.XMax - window.XMax) <= 1 && Math.Abs(headless.YMax - window.YMax) <= 1;
        Expect.True(close && !window.IsEmpty, $"{what}: the window covers {window}, the headless draws {headless} (±1 pixel)");
    }

    /// <summary>A quad filling an orthographic camera's square render texture, on a layer of its own.</summary>
    private sealed record QuadScene(Camera Camera, SceneObject Quad, RenderTexture Target)
    {
        /// <summary>
        /// Every quad scene uses the same layer, so one must be destroyed before the next is drawn
        /// in the same engine, or the camera would see both quads.
        /// </summary>
        public static QuadScene Build(string name, int size, Mesh mesh, Material material)
        {
            var target = new RenderTexture(size, size, 24, name);
            var camera = new SceneObject(name + "Camera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0f, 0f, -10f);
            camera.Orthographic = true;
            camera.OrthographicSize = 1f;
            camera.CullingMask = 1 << QuadLayer;
            camera.TargetTexture = target;
            camera.BackgroundColor = Color.Black;
            camera.Enabled = false;
            var quad = new SceneObject(name) { Layer = QuadLayer };
            // Scaled well past the camera's orthographic size of 1, so that the quad and not the
            // black background is under the pixel read.
            quad.Transform.LocalScale = new Vector3(4f, 4f, 1f);
            quad.AddComponent<MeshFilter>().SharedMesh = mesh;
            quad.AddComponent<MeshRenderer>().SharedMaterial = material;
            return new QuadScene(camera, quad, target);
        }

        public PixelImage Render(Engine engine)
        {
            Camera.Render();
            return engine.Renderer.ReadPixels(Target, new PixelRect(0, 0, Target.Width, Target.Height));
        }

        public void Destroy()
        {
            EngineObject.DestroyImmediate(Camera.SceneObject);
            EngineObject.DestroyImmediate(Quad);
            EngineObject.DestroyImmediate(Target);
        }
    }

    /// <summary>The figure on its stage layer, lit from the front, its run clip held a quarter through.</summary>
    private sealed class FigureScene
    {
        private readonly Engine engine;
        private readonly RenderTexture target;
        private readonly Camera camera;
        private readonly SceneObject figure;
        private readonly Light light;

        public FigureScene(Engine engine)
        {
            this.engine = engine;
            engine.MakeCurrent();
            engine.AmbientLight = new Color(0.3f, 0.3f, 0.3f, 1f);
            target = new RenderTexture(Size, Size, 24, "FigureStage");
            camera = new SceneObject("FigureCamera").AddComponent<Camera>();
            camera.Transform.Position = new Vector3(0.6f, 1.1f, -3.2f);
            camera.Transform.LookAt(new Vector3(0f, 0.9f, 0f));
            camera.CullingMask = 1 << FigureLayer;
            camera.TargetTexture = target;
            camera.BackgroundColor = Color.Black;
            camera.Enabled = false;
            light = new SceneObject("FigureLight").AddComponent<Light>();
            light.Transform.Rotation = QuaternionMath.Euler(30f, 20f, 0f);
            light.CullingMask = 1 << FigureLayer;
            figure = LowPolyFigure.Build("Figure", new Material(Shader.Find(BuiltInShaders.LitDefault)!) { Color = Color.White }, LowPolyFigure.Controller());
            // Culling goes by an object's own layer, so the figure's parts must be given it too,
            // or the camera and the light would pass them over.
            foreach (var part in figure.GetComponentsInChildren<Transform>())
            {
                part.SceneObject.Layer = FigureLayer;
            }

            var animator = figure.GetComponent<Animator>()!;
            // With speed 0 the pose stays where Play puts it, however long a frame lasts, so both
            // engines are compared in the same pose.
            animator.Speed = 0f;
            animator.Play(LowPolyFigure.RunClipName, 0.25f);
        }

        // Half first and drawn, so that the full weight rewrites the morphed buffers in place.
        public void Widen()
        {
            SetWide(50f);
            Render();
            SetWide(100f);
        }

        private void SetWide(float weight)
        {
            engine.MakeCurrent();
            foreach (var renderer in figure.GetComponentsInChildren<SkinnedMeshRenderer>())
            {
                // The index is looked up by name in each renderer's own mesh, since it belongs to
                // that mesh.
                renderer.SetBlendShapeWeight(renderer.SharedMesh!.GetBlendShapeIndex(LowPolyFigure.Wide), weight);
            }
        }

        // The pixels that are not background.
        public PixelRect Covered()
        {
            var picture = Render();
            // The first pixel found replaces these start values; a maxX still at -1 means that
            // there was none.
            int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
            for (var y = 0; y < Size; y++)
            {
                for (var x = 0; x < Size; x++)
                {
                    var pixel = picture.GetPixel(x, y);
                    // The background is black, so a sum of up to 24, such as (8, 8, 8), still
                    // counts as background. The ambient light of 0.3 alone gives the white figure
                    // about 76 per channel, well above that.
                    if (pixel.R + pixel.G + pixel.B > 24)
                    {
                        (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), Math.Max(maxY, y));
                    }
                }
            }

            // The maximums are inclusive, hence the + 1: columns 10 to 12 are 3 pixels wide.
            return maxX < 0 ? default : new PixelRect(minX, minY, maxX - minX + 1, maxY - minY + 1);
        }

        // The union of the rectangles the headless draws covered.
        public PixelRect HeadlessBox(HeadlessRenderer renderer)
        {
            // Rendering first makes the last log entry the one for this camera.
            Render();
            // Draws that covered nothing are dropped, as their empty rectangles could distort the
            // minimums. The count check that follows fails if a part was among them.
            var draws = renderer.FrameLog[^1].Draws.Where(d => !d.Pixels.IsEmpty).ToArray();
            Expect.True(draws.Length == LowPolyFigure.Parts.Count && draws.All(d => d.Lights.SequenceEqual(["FigureLight"])), "every part is drawn lit by the stage light");
            var minX = draws.Min(d => d.Pixels.X);
            var minY = draws.Min(d => d.Pixels.Y);
            return new PixelRect(minX, minY, draws.Max(d => d.Pixels.XMax) - minX, draws.Max(d => d.Pixels.YMax) - minY);
        }

        public void Destroy()
        {
            engine.MakeCurrent();
            // The target comes last, after the camera that draws into it.
            foreach (var built in new EngineObject[] { camera.SceneObject, light.SceneObject, figure, target })
            {
                EngineObject.DestroyImmediate(built);
            }
        }

        private PixelImage Render()
        {
            // The window and headless scenes are used in turn, so the other engine may be current
            // when this is called.
            engine.MakeCurrent();
            camera.Render();
            return engine.Renderer.ReadPixels(target, new PixelRect(0, 0, Size, Size));
        }
    }
}
