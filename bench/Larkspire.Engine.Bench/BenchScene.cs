/*
 * Builds one scene in its constructor, chosen by the scene kind, for the timing cases to step and
 * render. The avatar stage is a branch of its own; the other kinds share a moving ball and a
 * camera that follows it, then add stands, figures, particles, pitch and header as the kind asks.
 * Top-level objects and generated textures pass through Add into one list, which Destroy later
 * walks. The engine that will hold the scene has to be current before construction starts.
 */
using System.Globalization;
using System.Numerics;

namespace Larkspire.Engine.Bench;

/// <summary>The scenes the frame-time cases measure, built in code in the current engine and destroyed whole.</summary>
internal sealed class BenchScene
{
    /// <summary>
    /// Shared by the pitch and the avatar stage; FigureWorkCase also takes it as the fewest draws a
    /// valid frame may have.
    /// </summary>
    public const int Figures = 22;
    private const int UiLayer = 5;
    private const int StageLayer = 9;
    private const int SpriteWidth = 24;
    private const int SpriteHeight = 48;

    private readonly List<EngineObject> built = [];

    /// <summary>
    /// The font file is read only for kinds that have figures; the avatar stage and the reference
    /// scene return before it is needed.
    /// </summary>
    public BenchScene(SceneKind kind, string fontFile)
    {
        // The fixed seed gives each run the same layout, so timings stay comparable. Values are
        // drawn in sequence: one more or one fewer NextDouble call shifts all that follow it.
        var random = new Random(20261227);
        if (kind == SceneKind.AvatarStage)
        {
            BuildAvatarStage(random);
            return;
        }

        var ball = Add(new SceneObject("Ball"));
        // Added for the reference scene too, where the ball has no mesh, so the camera still has a
        // moving target to follow.
        var mover = ball.AddComponent<BallMover>();
        var camera = Add(new SceneObject("MatchCamera")).AddComponent<Camera>();
        // Clears bit 5 and keeps the rest, so the header on the UI layer is left to the UI camera
        // and is not drawn a second time in the world view.
        camera.CullingMask = ~(1 << UiLayer);
        camera.FieldOfView = 40f;
        camera.FarClipPlane = 400f;
        camera.BackgroundColor = new Color(0.35f, 0.55f, 0.8f, 1f);
        camera.Transform.Position = new Vector3(0f, 22f, -38f);
        camera.SceneObject.AddComponent<CameraFollower>().Ball = ball.Transform;
        if (kind != SceneKind.MatchFigures)
        {
            BuildStands(lit: kind == SceneKind.Match);
        }

        if (kind == SceneKind.Reference)
        {
            return;
        }

        var unlit = Shader.Find(BuiltInShaders.UnlitColor)!;
        var sphere = ball.AddComponent<MeshFilter>();
        sphere.SharedMesh = MeshPrimitives.Sphere(12, 8);
        ball.Transform.LocalScale = new Vector3(0.22f);
        ball.AddComponent<MeshRenderer>().SharedMaterial = new Material(unlit) { Color = Color.White };
        // BallMover positions the shadow on each update; in the reference scene this stays null
        // and the mover skips it.
        mover.Shadow = Shadow().Transform;
        BuildFigures(random, Font.Load(fontFile));
        BuildCelebration();
        if (kind == SceneKind.Match)
        {
            BuildPitch();
            var sun = Add(new SceneObject("Sun")).AddComponent<Light>();
            sun.Transform.Rotation = QuaternionMath.Euler(50f, 30f, 0f);
            BuildHeader(Font.Load(fontFile));
        }
    }

    /// <summary>
    /// Clearing the list afterwards makes a second call do nothing. Name labels are not in the
    /// list, because they hang below figures that are.
    /// </summary>
    public void Destroy()
    {
        foreach (var item in built)
        {
            EngineObject.DestroyImmediate(item);
        }

        built.Clear();
    }

    /// <summary>
    /// Returns the item it records, so creation, registration and AddComponent can be chained in
    /// one expression.
    /// </summary>
    private T Add<T>(T item)
        where T : EngineObject
    {
        built.Add(item);
        return item;
    }

    private void BuildPitch()
    {
        var grass = new Texture2D(64, 64, "Grass") { FilterMode = FilterMode.Point, WrapMode = TextureWrapMode.Repeat };
        for (var y = 0; y < 64; y++)
        {
            for (var x = 0; x < 64; x++)
            {
                // Integer division makes stripes eight texels wide: x 0 to 7 gives 0 and the
                // darker green, x 8 to 15 gives 1 and the lighter one.
                grass.SetPixel(x, y, x / 8 % 2 == 0 ? new Color32(60, 140, 60, 255) : new Color32(70, 155, 70, 255));
            }
        }

        grass.Apply();
        Add(grass);
        var pitch = Add(new SceneObject("Pitch"));
        pitch.Transform.LocalScale = new Vector3(10.5f, 1f, 6.8f);
        pitch.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Plane();
        var material = new Material(Shader.Find(BuiltInShaders.UnlitTexture)!) { MainTexture = grass };
        // Repeats the eight stripes four times along one axis, 32 in all, which relies on the
        // Repeat wrap mode set above.
        material.SetTextureScale(Material.MainTexName, new Vector2(4f, 1f));
        pitch.AddComponent<MeshRenderer>().SharedMaterial = material;
    }

    // Six tiers on each of the four sides.
    private void BuildStands(bool lit)
    {
        // Only the shader differs between lit and unlit stands; the 24 boxes, their shared mesh
        // and their two materials keep the same layout, so the kinds differ in shading rather than
        // in object count.
        var shader = Shader.Find(lit ? BuiltInShaders.LitDefault : BuiltInShaders.UnlitColor)!;
        var concrete = new Material(shader) { Color = new Color(0.6f, 0.6f, 0.65f, 1f) };
        var seats = new Material(shader) { Color = new Color(0.7f, 0.15f, 0.15f, 1f) };
        var box = MeshPrimitives.Cube();
        box.RecalculateTangents();
        for (var side = 0; side < 4; side++)
        {
            // Sides 0 and 1 run along X at plus and minus Z; sides 2 and 3 run along Z at plus and
            // minus X.
            var alongX = side < 2;
            var sign = side % 2 == 0 ? 1f : -1f;
            for (var tier = 0; tier < 6; tier++)
            {
                var stand = Add(new SceneObject("Stand" + side.ToString(CultureInfo.InvariantCulture) + "_" + tier.ToString(CultureInfo.InvariantCulture)));
                // Each tier moves 2 outwards and 1.5 up, the same steps as its box's depth and
                // height scale. Side 3, tier 2 gives sign -1 and distance 57 + 4 = 61, so its
                // centre is (-61, 3.75, 0).
                var distance = (alongX ? 38f : 57f) + tier * 2f;
                stand.Transform.Position = alongX ? new Vector3(0f, tier * 1.5f + 0.75f, sign * distance) : new Vector3(sign * distance, tier * 1.5f + 0.75f, 0f);
                stand.Transform.LocalScale = alongX ? new Vector3(118f, 1.5f, 2f) : new Vector3(2f, 1.5f, 80f);
                stand.AddComponent<MeshFilter>().SharedMesh = box;
                stand.AddComponent<MeshRenderer>().SharedMaterial = tier % 2 == 0 ? concrete : seats;
            }
        }
    }

    private SceneObject Shadow()
    {
        var shadow = Add(new SceneObject("BallShadow"));
        // Turns the upright quad flat onto the ground. Its position is left to BallMover.
        shadow.Transform.Rotation = QuaternionMath.Euler(90f, 0f, 0f);
        shadow.Transform.LocalScale = new Vector3(0.35f, 0.35f, 1f);
        shadow.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Quad();
        shadow.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(BuiltInShaders.SpritesDefault)!) { Color = new Color(0f, 0f, 0f, 0.5f) };
        return shadow;
    }

    // Eleven a side in kit colours, each on its own loop at its own speed, with its name above it.
    private void BuildFigures(Random random, Font font)
    {
        // One dictionary over one texture serves all the figures, so they differ by tint and
        // motion and not by image.
        var atlas = RunSprites();
        for (var i = 0; i < Figures; i++)
        {
            var home = i < Figures / 2;
            var figure = Add(new SceneObject("Player" + i.ToString(CultureInfo.InvariantCulture)));
            var renderer = figure.AddComponent<SpriteRenderer>();
            var kit = home ? new Color(0.1f, 0.2f, 0.8f, 1f) : new Color(0.9f, 0.8f, 0.1f, 1f);
            // Mixes in up to 20 percent white, so shirts of one side vary slightly. This is the
            // first of seven random values drawn per figure.
            renderer.Color = Color.Lerp(kit, Color.White, (float)random.NextDouble() * 0.2f);
            // Centres fall within 30 of the middle along X and 15 along Z; the loop sizes below
            // range from 4 to 14 and from 3 to 9.
            var centre = new Vector3((float)(random.NextDouble() * 60 - 30), 0f, (float)(random.NextDouble() * 30 - 15));
            var loop = new Vector2(4f + (float)random.NextDouble() * 10f, 3f + (float)random.NextDouble() * 6f);
            figure.AddComponent<PitchFigure>().Set(atlas, centre, loop, (float)(random.NextDouble() * Math.PI * 2), 0.8f + (float)random.NextDouble() * 0.4f);
            // Not passed to Add, since it goes with its parent figure. The local position is set
            // after parenting, so it counts from the figure's feet and clears the 1.8 tall sprite.
            var label = new SceneObject("Name");
            label.Transform.SetParent(figure.Transform, false);
            label.Transform.LocalPosition = new Vector3(0f, 2.2f, 0f);
            var text = label.AddComponent<TextMesh>();
            text.Font = font;
            text.FontSize = 32;
            text.CharacterSize = 0.1f;
            text.Anchor = TextAnchor.MiddleCenter;
            text.Text = "Player " + (i + 1).ToString(CultureInfo.InvariantCulture);
        }
    }

    // Nine directions × 19 run frames of a plain silhouette, named as the pitch names them ("Run2700001.png").
    private Dictionary<string, Sprite> RunSprites()
    {
        string[] directions = ["180", "203", "225", "248", "270", "293", "315", "338", "360"];
        // 19 cells of 24 by nine cells of 48 make a texture of 456 by 432 pixels.
        var texture = new Texture2D(19 * SpriteWidth, directions.Length * SpriteHeight, "RunSprites") { FilterMode = FilterMode.Point };
        for (var y = 0; y < texture.Height; y++)
        {
            for (var x = 0; x < texture.Width; x++)
            {
                // Distance from the cell's middle column decides the shape: cell rows 0 to 30 fill
                // columns 4 to 20, and rows 31 to 47 only columns 7 to 17. The clear margin keeps
                // neighbouring frames apart.
                var inside = Math.Abs(x % SpriteWidth - SpriteWidth / 2) < 6 + (y % SpriteHeight > 30 ? 0 : 3);
                texture.SetPixel(x, y, inside ? new Color32(255, 255, 255, 255) : new Color32(0, 0, 0, 0));
            }
        }

        texture.Apply();
        Add(texture);
        var sprites = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        for (var d = 0; d < directions.Length; d++)
        {
            for (var frame = 1; frame <= 19; frame++)
            {
                var name = string.Create(CultureInfo.InvariantCulture, $"Run{directions[d]}00{frame:00}.png");
                // Frame numbers start at 1 but cells at 0, hence the subtraction. Direction "270"
                // is index 4, so its frame 2 is cut at x 24, y 192.
                var rect = new Rect((frame - 1) * SpriteWidth, d * SpriteHeight, SpriteWidth, SpriteHeight);
                // The pivot at bottom centre puts the feet on the figure's position, and 48 / 1.8
                // pixels to the unit makes the sprite 1.8 units tall.
                sprites[name] = Sprite.Create(texture, rect, new Vector2(0.5f, 0f), SpriteHeight / 1.8f, name);
            }
        }

        return sprites;
    }

    /// <summary>
    /// Draws the score bar through a second, orthographic camera that clears depth only, so the
    /// match picture stays visible beneath it.
    /// </summary>
    private void BuildHeader(Font font)
    {
        var camera = Add(new SceneObject("UiCamera") { Layer = UiLayer }).AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5.4f;
        camera.Depth = 10f;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.CullingMask = 1 << UiLayer;
        camera.Transform.Position = new Vector3(0f, 0f, -10f);
        var bar = Add(new SceneObject("Header") { Layer = UiLayer });
        // The view reaches 5.4 up from its centre, so a bar one unit high centred at 4.9 spans 4.4
        // to 5.4 and touches the top edge. The score sits 0.1 nearer the camera to stay in front.
        bar.Transform.Position = new Vector3(0f, 4.9f, 0f);
        bar.Transform.LocalScale = new Vector3(19.2f, 1f, 1f);
        bar.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Quad();
        bar.AddComponent<MeshRenderer>().SharedMaterial = new Material(Shader.Find(BuiltInShaders.UiDefault)!) { Color = new Color(0f, 0f, 0f, 0.6f) };
        var score = Add(new SceneObject("Score") { Layer = UiLayer });
        score.Transform.Position = new Vector3(0f, 4.9f, -0.1f);
        var text = score.AddComponent<TextMesh>();
        text.Font = font;
        text.FontSize = 40;
        text.CharacterSize = 0.15f;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Text = "Home  1 : 0  Away     45:00";
    }

    // Two rows of eleven, each with its own weights moving every frame and its animator running or idling.
    /// <summary>A burst of 120 particles over the centre spot every two seconds, as after a goal.</summary>
    private void BuildCelebration()
    {
        var burst = Add(new SceneObject("Celebration")).AddComponent<ParticleSystem>();
        burst.Transform.Position = new Vector3(0f, 1f, 0f);
        burst.Duration = 2f;
        burst.RateOverTime = 0f;
        // The longest life, 1.5 seconds, is shorter than the two-second cycle, so one burst has
        // died out before the next begins and at most 120 particles live at once.
        burst.StartLifetime = new ParticleRange(1f, 1.5f);
        burst.StartSpeed = new ParticleRange(2f, 5f);
        burst.StartSize = new ParticleRange(0.1f, 0.3f);
        burst.Shape = ParticleShape.Sphere;
        burst.GravityModifier = 0.5f;
        burst.SetBursts(new ParticleBurst(0f, 120));
        burst.SharedMaterial = new Material(Shader.Find(BuiltInShaders.ParticlesAdditive)!) { Color = new Color(1f, 0.85f, 0.3f, 1f) };
    }

    /// <summary>
    /// Camera, lights and figures are tied together by the stage layer: the camera draws only that
    /// layer and both lights are masked to it.
    /// </summary>
    private void BuildAvatarStage(Random random)
    {
        var camera = Add(new SceneObject("StageCamera") { Layer = StageLayer }).AddComponent<Camera>();
        camera.CullingMask = 1 << StageLayer;
        camera.FieldOfView = 35f;
        camera.Transform.Position = new Vector3(0f, 2.5f, -14f);
        camera.Transform.LookAt(new Vector3(0f, 1f, 0f));
        var key = Add(new SceneObject("Key")).AddComponent<Light>();
        key.Transform.Rotation = QuaternionMath.Euler(30f, 20f, 0f);
        key.CullingMask = 1 << StageLayer;
        var fill = Add(new SceneObject("Fill")).AddComponent<Light>();
        fill.Type = LightType.Point;
        fill.Range = 30f;
        fill.Intensity = 0.6f;
        fill.Transform.Position = new Vector3(0f, 4f, -6f);
        fill.CullingMask = 1 << StageLayer;
        var controller = LowPolyFigure.Controller();
        var material = new Material(Shader.Find(BuiltInShaders.LitDefault)!) { Color = new Color(0.8f, 0.7f, 0.6f, 1f) };
        for (var i = 0; i < Figures; i++)
        {
            var figure = Add(LowPolyFigure.Build("Avatar" + i.ToString(CultureInfo.InvariantCulture), material, controller));
            // Columns run from -5.5 to 5.5, and the integer division picks the row before it is
            // scaled. Figure 13 has column 2 and row 1, so it stands at (-3.3, 0, 2).
            figure.Transform.Position = new Vector3((i % 11 - 5) * 1.1f, 0f, i / 11 * 2f);
            // Parts carry their own layer, and one left off the stage layer would be culled by the
            // camera's mask.
            foreach (var part in figure.GetComponentsInChildren<Transform>())
            {
                part.SceneObject.Layer = StageLayer;
            }

            var animator = figure.GetComponent<Animator>()!;
            // Even figures run and odd ones idle, eleven of each, so both animator states are part
            // of the measured frame.
            animator.SetBool(LowPolyFigure.RunningParameter, i % 2 == 0);
            animator.SetFloat(LowPolyFigure.RandomParameter, (float)random.NextDouble());
            animator.Speed = 0.9f + (float)random.NextDouble() * 0.2f;
            // Added once the figure is complete, because Breathing collects the skinned parts in
            // Start. The phase, from 0 to 6, keeps the figures from morphing in step.
            figure.AddComponent<Breathing>().Phase = (float)random.NextDouble() * 6f;
        }
    }
}
