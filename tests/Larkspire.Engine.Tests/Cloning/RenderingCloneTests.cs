/*
 * Checks that instantiating a template keeps the settings of its renderers, camera, collider, text
 * and audio source. `BuildStage` builds the same tree either bare or configured, and the rows of
 * `Settings` pair a name with a function that reads one value from such a tree. The test applies
 * that function to a blank template, a configured template and a copy of the latter. `On` and
 * `Find` locate the component to read, `Same` compares shared assets, and `Show` words the failure
 * message.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Cloning;

public sealed class RenderingCloneTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the engine exists before the meshes, materials
    /// and textures below are created.
    /// </summary>
    private readonly HeadlessEngine engine = TestEngine.Create();
    private readonly Mesh football = MeshPrimitives.Cube();
    private readonly Material kit = new(Shader.Find(BuiltInShaders.UnlitColor)!);
    private readonly Material trim = new(Shader.Find(BuiltInShaders.UnlitColor)!);
    private readonly RenderTexture screen = new(64, 32);
    private readonly Sprite crest = Sprite.Create(new Texture2D(200, 100), new Rect(100, 0, 100, 50), new Vector2(0.5f, 0f), 50f, "Crest");
    private readonly Font lettering = Font.CreateFixed("Lettering");
    /// <summary>
    /// 4410 samples in one channel at 44100 per second make a clip of a tenth of a second.
    /// </summary>
    private readonly AudioClip chant = AudioClip.Create("Chant", new float[4410], 1, 44100);

    public void Dispose() => engine.Dispose();

    // Each row reads one setting from a tree; the copy must give what the template gives, and the template must
    // differ from an unconfigured tree so that a lost setting cannot pass by matching the default.
    public static TheoryData<string, Func<SceneObject, object?>> Settings => new()
    {
        { "MeshFilter.SharedMesh", On<MeshFilter>("Ball", f => f.SharedMesh) },
        { "MeshRenderer.SharedMaterials", On<MeshRenderer>("Ball", r => r.SharedMaterials) },
        { "MeshRenderer.SortingOrder", On<MeshRenderer>("Ball", r => r.SortingOrder) },
        { "MeshRenderer.Enabled", On<MeshRenderer>("Ball", r => r.Enabled) },
        { "MeshRenderer.Bounds", On<MeshRenderer>("Ball", r => r.Bounds) },
        { "BoxCollider.Center", On<BoxCollider>("Ball", c => c.Center) },
        { "BoxCollider.Size", On<BoxCollider>("Ball", c => c.Size) },
        { "BoxCollider.IsTrigger", On<BoxCollider>("Ball", c => c.IsTrigger) },
        { "SpriteRenderer.Sprite", On<SpriteRenderer>("Badge", r => r.Sprite) },
        { "SpriteRenderer.Color", On<SpriteRenderer>("Badge", r => r.Color) },
        { "SpriteRenderer.FlipX", On<SpriteRenderer>("Badge", r => r.FlipX) },
        { "SpriteRenderer.FlipY", On<SpriteRenderer>("Badge", r => r.FlipY) },
        { "SpriteRenderer.SharedMaterial", On<SpriteRenderer>("Badge", r => r.SharedMaterial) },
        { "SpriteRenderer.SortingOrder", On<SpriteRenderer>("Badge", r => r.SortingOrder) },
        { "SpriteRenderer.Bounds", On<SpriteRenderer>("Badge", r => r.Bounds) },
        { "TextMesh.Text", On<TextMesh>("Sign", t => t.Text) },
        { "TextMesh.Font", On<TextMesh>("Sign", t => t.Font) },
        { "TextMesh.FontSize", On<TextMesh>("Sign", t => t.FontSize) },
        { "TextMesh.FontStyle", On<TextMesh>("Sign", t => t.FontStyle) },
        { "TextMesh.CharacterSize", On<TextMesh>("Sign", t => t.CharacterSize) },
        { "TextMesh.LineSpacing", On<TextMesh>("Sign", t => t.LineSpacing) },
        { "TextMesh.TabSize", On<TextMesh>("Sign", t => t.TabSize) },
        { "TextMesh.Anchor", On<TextMesh>("Sign", t => t.Anchor) },
        { "TextMesh.Alignment", On<TextMesh>("Sign", t => t.Alignment) },
        { "TextMesh.Color", On<TextMesh>("Sign", t => t.Color) },
        { "TextMesh.SharedMaterial", On<TextMesh>("Sign", t => t.SharedMaterial) },
        { "TextMesh.Bounds", On<TextMesh>("Sign", t => t.Bounds) },
        { "Camera.Depth", On<Camera>("", c => c.Depth) },
        { "Camera.CullingMask", On<Camera>("", c => c.CullingMask) },
        { "Camera.ClearFlags", On<Camera>("", c => c.ClearFlags) },
        { "Camera.BackgroundColor", On<Camera>("", c => c.BackgroundColor) },
        { "Camera.Rect", On<Camera>("", c => c.Rect) },
        { "Camera.TargetTexture", On<Camera>("", c => c.TargetTexture) },
        { "Camera.Orthographic", On<Camera>("", c => c.Orthographic) },
        { "Camera.OrthographicSize", On<Camera>("", c => c.OrthographicSize) },
        { "Camera.FieldOfView", On<Camera>("", c => c.FieldOfView) },
        { "Camera.NearClipPlane", On<Camera>("", c => c.NearClipPlane) },
        { "Camera.FarClipPlane", On<Camera>("", c => c.FarClipPlane) },
        { "Camera.AllowMsaa", On<Camera>("", c => c.AllowMsaa) },
        { "Camera.Aspect", On<Camera>("", c => c.Aspect) },
        { "AudioSource.Clip", On<AudioSource>("", s => s.Clip) },
        { "AudioSource.Volume", On<AudioSource>("", s => s.Volume) },
        { "AudioSource.Pitch", On<AudioSource>("", s => s.Pitch) },
        { "AudioSource.Loop", On<AudioSource>("", s => s.Loop) },
        { "AudioSource.Mute", On<AudioSource>("", s => s.Mute) },
        { "AudioSource.PlayOnEnable", On<AudioSource>("", s => s.PlayOnEnable) },
        { "Aim.View is the tree's camera", tree => ReferenceEquals(tree.GetComponent<Aim>()!.View, tree.GetComponent<Camera>()) },
        { "Aim.Target is the tree's collider", tree => ReferenceEquals(tree.GetComponent<Aim>()!.Target, Find(tree, "Ball").GetComponent<BoxCollider>()) },
    };

    /// <summary>
    /// The rows come from a static property, with no test instance at hand, so they carry functions
    /// and not expected values. The assets in the instance fields are reached only through the
    /// trees built here.
    /// </summary>
    [Theory]
    [MemberData(nameof(Settings))]
    public void ACopyOfATemplateKeepsEveryRenderingSetting(string setting, Func<SceneObject, object?> read)
    {
        // Built like the template but left unconfigured, this tree supplies the default values
        // that the template must differ from.
        var blank = Templates.Build(() => BuildStage(configure: false));
        var template = Templates.Build(() => BuildStage(configure: true));

        var copy = EngineObject.Instantiate(template);

        Assert.NotEqual(read(blank), read(template));
        // `Equals` settles numbers, strings, structs and single shared assets. Two arrays are
        // equal to it only if they are the same array, so `SharedMaterials`, with `[kit, trim]` in
        // a new array, passes through `Same`.
        Assert.True(Equals(read(template), read(copy)) || Same(read(template), read(copy)), $"{setting}: the copy has {Show(read(copy))}, the template {Show(read(template))}");
    }

    /// <summary>
    /// Objects, components and positions are the same for both values of `configure`, so a reader
    /// finds its target in either tree and a difference can come only from the settings. A new
    /// component needs its non-default values below the early return, or its rows fail the check
    /// against the blank tree.
    /// </summary>
    private SceneObject BuildStage(bool configure)
    {
        var stage = new SceneObject("Stage");
        var camera = stage.AddComponent<Camera>();
        var source = stage.AddComponent<AudioSource>();
        var aim = stage.AddComponent<Aim>();
        // The position is set for the bare tree too, so the row for the renderer's bounds differs
        // because of the mesh and not because of where the ball stands.
        var ball = Child(stage, "Ball", new Vector3(2f, 0f, 0f));
        var filter = ball.AddComponent<MeshFilter>();
        var meshRenderer = ball.AddComponent<MeshRenderer>();
        var collider = ball.AddComponent<BoxCollider>();
        var badge = Child(stage, "Badge", new Vector3(0f, 3f, 0f));
        var sprite = badge.AddComponent<SpriteRenderer>();
        var sign = Child(stage, "Sign", new Vector3(0f, 0f, 4f));
        var text = sign.AddComponent<TextMesh>();
        if (!configure)
        {
            return stage;
        }

        camera.Depth = 3f;
        camera.CullingMask = 1 << 8;
        camera.ClearFlags = CameraClearFlags.DepthOnly;
        camera.BackgroundColor = new Color(0.1f, 0.6f, 0.2f);
        // Half of the 64 pixel wide target at full height gives a viewport of 32 by 32, whose
        // natural aspect would be 1.
        camera.Rect = new Rect(0.25f, 0f, 0.5f, 1f);
        camera.TargetTexture = screen;
        camera.Orthographic = true;
        camera.OrthographicSize = 12f;
        camera.FieldOfView = 35f;
        camera.NearClipPlane = 0.05f;
        camera.FarClipPlane = 80f;
        camera.AllowMsaa = false;
        // Set by hand to a value the viewport would not give, so a copy that falls back to
        // computing the aspect is caught.
        camera.Aspect = 2.5f;

        source.Clip = chant;
        source.Volume = 0.4f;
        source.Pitch = 1.5f;
        source.Loop = true;
        source.Mute = true;
        source.PlayOnEnable = true;

        filter.SharedMesh = football;
        // Both materials use the same shader and are told apart only as instances; the comparison
        // goes by position, so swapped entries would fail.
        meshRenderer.SharedMaterials = [kit, trim];
        meshRenderer.SortingOrder = 7;
        // The bounds row reads this same renderer, so its bounds have to be available while it is
        // switched off.
        meshRenderer.Enabled = false;
        collider.Center = new Vector3(0f, 0.5f, 0f);
        collider.Size = new Vector3(2f, 1f, 2f);
        collider.IsTrigger = true;

        sprite.Sprite = crest;
        sprite.Color = new Color(1f, 0.8f, 0f, 0.5f);
        sprite.FlipX = true;
        sprite.FlipY = true;
        sprite.SharedMaterial = trim;
        // Negative, so the sign has to survive as well as the number.
        sprite.SortingOrder = -2;

        text.Font = lettering;
        text.FontSize = 20;
        text.FontStyle = FontStyle.Bold;
        text.CharacterSize = 2f;
        text.LineSpacing = 1.5f;
        text.TabSize = 2f;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Right;
        text.Color = new Color(0f, 0f, 1f);
        text.SharedMaterial = kit;
        // The tab gives `TabSize` something to act on when the text is laid out.
        text.Text = "Home\tAway";

        // In the bare tree this stays null, so its row reads false there and true in the template.
        // A copy still pointing at the template's camera would read false, so the row passes only
        // when the reference was redirected into the copy.
        aim.View = camera;
        aim.Target = collider;
        return stage;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 position)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        // Set after parenting, so the position is relative to the parent and not to the world.
        child.Transform.LocalPosition = position;
        return child;
    }

    /// <summary>
    /// An empty path means the root of the tree, where camera, audio source and `Aim` sit. The `!`
    /// checks nothing at run time, so a null from the lookup surfaces as a NullReferenceException.
    /// </summary>
    private static SceneObject Find(SceneObject tree, string path) => path.Length == 0 ? tree : tree.Transform.Find(path)!.SceneObject;

    /// <summary>
    /// Returns a function that searches afresh in whatever tree it is given, so one row serves all
    /// three trees. `On&lt;BoxCollider&gt;("Ball", c =&gt; c.Size)`, for example, finds the ball's
    /// collider in the blank tree, the template and the copy in turn.
    /// </summary>
    private static Func<SceneObject, object?> On<T>(string path, Func<T, object?> read)
        where T : Component => tree => read(Find(tree, path).GetComponent<T>()!);

    // Assets are shared by a copy: the same instances, in a new array where the setting is one.
    private static bool Same(object? expected, object? actual) =>
        expected is object?[] items && actual is object?[] others
            ? items.Length == others.Length && items.Zip(others).All(pair => ReferenceEquals(pair.First, pair.Second))
            : ReferenceEquals(expected, actual);

    /// <summary>
    /// An array's own `ToString` gives only its type name, so its items are joined instead, and a
    /// null value is written as the word null.
    /// </summary>
    private static string Show(object? value) => value is object?[] items ? $"[{string.Join(", ", items)}]" : value?.ToString() ?? "null";
}
