/*
 * Assembles the avatar scene object that is cloned for each player. Build first makes the part
 * meshes with their blend shapes, then hair and beards, hides the alternatives to the default
 * outfit, and last adds the components and hands them the finished renderers. Parts are found by
 * name throughout, so a name in the layout, the hidden list and the slot lists must agree exactly.
 * The face keys of the configuration shape both the meshes and the morph sets, which keeps the two
 * in step.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.morph;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;

/// <summary>
/// The avatar model, built in code: one root with the generator, changer, morpher and overrides, and a body
/// root whose parts are skinned boxes named as the changer's records expect. Every box has UVs over the whole
/// texture, so any kit or body recipe fits it. Body parts carry the body morph sets, head, hair and beard the
/// face morph keys of the configuration.
/// </summary>
public static class FieldPlayerAvatarTemplate
{
    /// <summary>
    /// Positions 0 to 17, enough for 17, the highest style number in the default hair
    /// configuration.
    /// </summary>
    public const int HairStyleCount = 18;
    /// <summary>
    /// Counts the clean-shaven entry, so five beard meshes are built.
    /// </summary>
    public const int BeardStyleCount = 6;
    public const string BodyRootName = "BodyRoot";
    public const string IdleClipName = "AvatarIdle";
    public const float IdleLength = 3f;

    // Centre and size of each part, in metres, standing on y = 0.
    private static readonly (string Name, Vector3 Centre, Vector3 Size)[] Parts =
    [
        ("Body", new(0f, 1.15f, 0f), new(0.42f, 0.62f, 0.24f)),
        ("Legs", new(0f, 0.46f, 0f), new(0.34f, 0.52f, 0.16f)),
        ("Head", new(0f, 1.66f, 0f), new(0.22f, 0.27f, 0.24f)),
        ("Eyes", new(0f, 1.69f, 0.121f), new(0.14f, 0.03f, 0.01f)),
        ("ShortShirt", new(0f, 1.17f, 0f), new(0.46f, 0.64f, 0.27f)),
        ("LongShirt", new(0f, 1.17f, 0f), new(0.47f, 0.65f, 0.28f)),
        ("Sleeves", new(0f, 1.3f, 0f), new(0.78f, 0.12f, 0.12f)),
        ("ShortHands", new(0f, 0.9f, 0f), new(0.74f, 0.1f, 0.1f)),
        ("LongHands", new(0f, 1.0f, 0f), new(0.72f, 0.4f, 0.09f)),
        ("GkUnderGloves", new(0f, 0.78f, 0f), new(0.76f, 0.12f, 0.12f)),
        ("GkAboveGloves", new(0f, 0.8f, 0f), new(0.78f, 0.14f, 0.13f)),
        ("SimpleGloves", new(0f, 0.78f, 0f), new(0.75f, 0.11f, 0.11f)),
        ("LeftWristband", new(-0.37f, 0.86f, 0f), new(0.11f, 0.04f, 0.11f)),
        ("RightWristband", new(0.37f, 0.86f, 0f), new(0.11f, 0.04f, 0.11f)),
        ("ShortShorts", new(0f, 0.78f, 0f), new(0.42f, 0.16f, 0.25f)),
        ("MediumShorts", new(0f, 0.74f, 0f), new(0.43f, 0.24f, 0.25f)),
        ("LongShorts", new(0f, 0.7f, 0f), new(0.44f, 0.32f, 0.26f)),
        ("ShortSocks", new(0f, 0.12f, 0f), new(0.36f, 0.12f, 0.13f)),
        ("MediumSocks", new(0f, 0.2f, 0f), new(0.36f, 0.28f, 0.13f)),
        ("LongSocks", new(0f, 0.26f, 0f), new(0.36f, 0.4f, 0.13f)),
        ("Shoes", new(0f, 0.04f, 0.03f), new(0.38f, 0.08f, 0.24f)),
        ("ShoesBand", new(0f, 0.085f, 0.03f), new(0.385f, 0.02f, 0.245f)),
    ];

    /// <summary>The parts' centres and sizes, for drawings of the same body elsewhere.</summary>
    public static IReadOnlyList<(string Name, Vector3 Centre, Vector3 Size)> PartLayout => Parts;

    /// <summary>
    /// Body and the parts lying over or beside it share these shapes, so the shirt and arms change
    /// width together with the torso.
    /// </summary>
    private static readonly string[] BodyMorphParts = ["Body", "ShortShirt", "LongShirt", "Sleeves", "ShortHands", "LongHands"];

    /// <summary>Builds the template from the shipped content; clone it for each avatar.</summary>
    public static SceneObject Build(AvatarContent content, string name = "FieldPlayer3DAvatar")
    {
        ArgumentNullException.ThrowIfNull(content);
        var shader = Shader.Find(BuiltInShaders.LitDefault) ?? throw new InvalidOperationException("The lit shader is not registered.");
        // One list serves the meshes and the morph sets; its order also decides how each key
        // deforms the mesh.
        var faceKeys = FaceKeys(content.RandomizerConfig);
        var root = new SceneObject(name);
        var bodyRoot = new SceneObject(BodyRootName);
        bodyRoot.Transform.SetParent(root.Transform, false);

        var renderers = new Dictionary<string, SkinnedMeshRenderer>(StringComparer.Ordinal);
        foreach (var (partName, centre, size) in Parts)
        {
            // Parts that are neither in the body list nor the head get no blend shapes, so the
            // morpher leaves them alone.
            var morphs = BodyMorphParts.Contains(partName) ? BodyMorphs() : partName == "Head" ? FaceMorphs(faceKeys) : [];
            renderers[partName] = Part(bodyRoot, partName, centre, size, shader, morphs);
        }

        var hairStyles = new List<FieldPlayerHairStyle>();
        for (var i = 0; i < HairStyleCount; i++)
        {
            // Styles grow upwards from a fixed lower edge: half the height is added to the centre,
            // so the bottom stays at 1.785, 0.01 below the top of the head at 1.795. Style 0 is
            // 0.03 high and style 17 is 0.132.
            var height = 0.03f + 0.006f * i;
            var hair = Part(bodyRoot, "Hair_" + i, new Vector3(0f, 1.795f + height / 2f - 0.01f, -0.01f * (i % 3)), new Vector3(0.235f + 0.002f * (i % 4), height, 0.255f), shader, FaceMorphs(faceKeys));
            hair.Enabled = false;
            // Styles 0, 5, 10 and 15 get the lower colour limit.
            hairStyles.Add(new FieldPlayerHairStyle { Renderers = [hair], maxColorValue = i % 5 == 0 ? 0.6f : 1f });
        }

        // Style 0 is clean-shaven.
        var beardStyles = new List<FieldPlayerHairStyle> { new() };
        for (var i = 1; i < BeardStyleCount; i++)
        {
            // Beards grow downwards from a fixed upper edge at 1.62: style 1 is 0.06 high and ends
            // at 1.56, style 5 is 0.14 high and ends at 1.48.
            var height = 0.04f + 0.02f * i;
            var beard = Part(bodyRoot, "Beard_" + i, new Vector3(0f, 1.56f + (0.12f - height) / 2f, 0.11f), new Vector3(0.2f, height, 0.04f), shader, FaceMorphs(faceKeys));
            beard.Enabled = false;
            beardStyles.Add(new FieldPlayerHairStyle { Renderers = [beard] });
        }

        // What stays visible is a consistent default: short shirt, long hands, medium shorts and
        // socks, shoes, and no gloves or wristbands. A new alternative part must be added here or
        // it shows through the default one.
        foreach (var hidden in new[] { "LongShirt", "Sleeves", "ShortHands", "GkUnderGloves", "GkAboveGloves", "SimpleGloves", "LeftWristband", "RightWristband",
                     "ShortShorts", "LongShorts", "ShortSocks", "LongSocks", "ShoesBand" })
        {
            renderers[hidden].Enabled = false;
        }

        var morpher = root.AddComponent<FieldPlayerMorpher>();
        morpher.Renderers = [.. renderers.Values, .. hairStyles.SelectMany(s => s.Renderers), .. beardStyles.SelectMany(s => s.Renderers)];
        morpher.MorphSets = MorphSets(morpher.Renderers, faceKeys);
        morpher.MorphNames = morpher.MorphSets.Select(set => set.Name).ToList();
        // Has to follow the assignment of MorphSets, because a map built earlier would not know
        // these sets.
        morpher.CreateMorphSetMap();

        var changer = root.AddComponent<FieldPlayerChanger>();
        changer.ClubChanger.ShirtMaterials = Slots(renderers, "ShortShirt", "LongShirt", "Sleeves");
        changer.ClubChanger.ShortsMaterials = Slots(renderers, "ShortShorts", "MediumShorts", "LongShorts");
        changer.HairChanger.HairStyles = hairStyles;
        changer.BeardChanger.HairStyles = beardStyles;
        var shirt = changer.ShirtChanger;
        shirt.ShortShirtRenderer = renderers["ShortShirt"];
        shirt.LongShirtRenderer = renderers["LongShirt"];
        shirt.SleevesRenderer = renderers["Sleeves"];
        shirt.ShortHandsRenderer = renderers["ShortHands"];
        shirt.LongHandsRenderer = renderers["LongHands"];
        shirt.GkUnderGlovesRenderer = renderers["GkUnderGloves"];
        shirt.GkAboveGlovesRenderer = renderers["GkAboveGloves"];
        shirt.SimpleGlovesRenderer = renderers["SimpleGloves"];
        shirt.LeftWristbandRenderer = renderers["LeftWristband"];
        shirt.RightWristbandRenderer = renderers["RightWristband"];
        var body = changer.BodyChanger;
        body.HeadMaterial = Slots(renderers, "Head")[0];
        body.EyesMaterial = Slots(renderers, "Eyes")[0];
        // There must be a texture for each eye colour the randomizer can draw, which is 0 up to
        // the configured count less one; four is the minimum.
        body.EyesTextures = [.. EyeTextures(Math.Max(4, content.RandomizerConfig.EyesColorCount))];
        body.Morpher = morpher;
        body.BodyRoot = bodyRoot.Transform;
        // Skin covers the head as well, while the body list below leaves it out because the head
        // has its own slot above.
        body.SkinMaterials = Slots(renderers, "Head", "Body", "Legs", "ShortHands", "LongHands");
        body.BodyMaterials = Slots(renderers, "Body", "Legs", "ShortHands", "LongHands");
        body.ShirtMaterials = Slots(renderers, "ShortShirt", "LongShirt", "Sleeves");

        var generator = root.AddComponent<FieldPlayer3DAvatarGenerator>();
        generator.FieldPlayerRandomizerConfig = content.RandomizerConfig;
        generator.ContentMapping = content.ContentMapping;
        generator.HairRandomizerConfig = First(content.ContentMapping.HairConfigs);
        generator.BeardRandomizerConfig = First(content.ContentMapping.BeardConfigs);
        generator.overrides = root.AddComponent<FieldPlayer3dAvatarOverrides>();
        // Collects the children of the body root, so it must run after the last part, hair or
        // beard has been added.
        generator.Renderers = [.. bodyRoot.Transform.Select(child => (Renderer?)child.SceneObject.GetComponent<SkinnedMeshRenderer>())];

        var controller = new AnimatorController("FieldPlayerAvatar");
        controller.AddState("Idle", IdleClip());
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return root;
    }

    /// <summary>Breathing (the body root rises and swells a little) and a slow sway, looping.</summary>
    public static AnimationClip IdleClip()
    {
        var clip = new AnimationClip(IdleClipName, IdleLength, isLooping: true);
        // The curve names the body root, a child of the object that carries the animator. Height
        // runs 0, 0.008, 0 and the angle -1, 1, -1 at 0, 1.5 and 3 seconds; equal first and last
        // keys let the loop close without a jump.
        clip.SetCurve(BodyRootName, ClipProperty.LocalPositionY, new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(IdleLength / 2f, 0.008f), new Keyframe(IdleLength, 0f)));
        clip.SetCurve(BodyRootName, ClipProperty.LocalEulerZ, new AnimationCurve(new Keyframe(0f, -1f), new Keyframe(IdleLength / 2f, 1f), new Keyframe(IdleLength, -1f)));
        return clip;
    }

    /// <summary>Every key the face recipes of the configuration name, in first-seen order.</summary>
    public static List<string> FaceKeys(FieldPlayerRandomizerConfig config) =>
        config.MorphTargetsConfig.Faces
            .SelectMany(face => face.MorphTargetArchetypeConfig?.Attributes ?? [])
            .SelectMany(attribute => attribute.Sets)
            .SelectMany(set => set.Keys)
            .Distinct(StringComparer.Ordinal)
            .ToList();

    /// <summary>
    /// Takes the first authored entry; an empty map gives a default configuration with its built-in
    /// style numbers.
    /// </summary>
    private static HairRandomizerConfig First(ContentMappingConfig.HairConfigMap map) =>
        map.Count > 0 ? map[map.Keys[0]] : new HairRandomizerConfig();

    private static SkinnedMeshRenderer Part(SceneObject parent, string name, Vector3 centre, Vector3 size, Shader shader,
        List<(string Name, Func<Vector3, Vector3> Delta)> morphs)
    {
        var mesh = MeshPrimitives.Cube();
        mesh.Name = name;
        // Size and position are baked into the vertices, so every part keeps an unmoved transform
        // under the body root.
        var vertices = mesh.Vertices.Select(v => v * size + centre).ToArray();
        mesh.Vertices = vertices;
        mesh.RecalculateBounds();
        foreach (var (morph, delta) in morphs)
        {
            // The shift is computed from the offset to the part's centre, since the vertices
            // already include its position. At the top of the head the offset is 0.135, and a
            // factor of -0.06 moves it by -0.0081; using the height 1.795 would move it by
            // -0.1077.
            mesh.AddBlendShape(morph, vertices.Select(v => delta(v - centre)).ToArray());
        }

        var part = new SceneObject(name);
        part.Transform.SetParent(parent.Transform, false);
        var renderer = part.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        // Each part gets its own material, so colouring one does not colour the others.
        renderer.SharedMaterial = new Material(shader) { Name = name };
        return renderer;
    }

    /// <summary>
    /// Shifts at full weight, in proportion to the distance from the centre; height stays
    /// unchanged. For muscle_fit, a torso side 0.21 from the centre moves out by 0.0525.
    /// </summary>
    private static List<(string, Func<Vector3, Vector3>)> BodyMorphs() =>
    [
        (nameof(BodyTypePrefixes.muscle_fit), v => new Vector3(v.X * 0.25f, 0f, v.Z * 0.1f)),
        (nameof(BodyTypePrefixes.normal_wide), v => new Vector3(v.X * 0.2f, 0f, v.Z * 0.25f)),
        (nameof(BodyTypePrefixes.skiny_tight), v => new Vector3(v.X * -0.2f, 0f, v.Z * -0.2f)),
        (nameof(BodyTypePrefixes.skiny_wide), v => new Vector3(v.X * -0.1f, 0f, v.Z * 0.15f)),
    ];

    // Each key moves the box along its own small direction, so keys differ visibly and repeatably.
    private static List<(string, Func<Vector3, Vector3>)> FaceMorphs(List<string> keys) =>
        keys.Select((key, index) =>
        {
            // The axis cycles through X, Y, Z while the factor alternates, so key 0 widens X by
            // 0.08, key 1 shrinks Y by 0.06, key 2 widens Z and key 3 shrinks X. The pattern
            // repeats after six keys.
            var axis = index % 3;
            var sign = index % 2 == 0 ? 0.08f : -0.06f;
            return (key, (Func<Vector3, Vector3>)(v => axis switch
            {
                0 => new Vector3(v.X * sign, 0f, 0f),
                1 => new Vector3(0f, v.Y * sign, 0f),
                _ => new Vector3(0f, 0f, v.Z * sign),
            }));
        }).ToList();

    /// <summary>
    /// Makes one set for each body type name and face key, holding the renderers whose mesh has
    /// that shape. A name found on no mesh still gets an empty set, so setting it does nothing
    /// rather than logging an unknown set. Face keys must differ from the body type names, because
    /// the morpher's map rejects duplicates.
    /// </summary>
    private static List<FieldPlayerMorphSet> MorphSets(List<SkinnedMeshRenderer?> renderers, List<string> faceKeys) =>
        Enum.GetNames<BodyTypePrefixes>().Concat(faceKeys)
            .Select(morph => new FieldPlayerMorphSet
            {
                Name = morph,
                MorphValues = renderers
                    .Where(renderer => renderer?.SharedMesh?.GetBlendShapeIndex(morph) >= 0)
                    .Select(renderer => new FieldPlayerMorphValue { Renderer = renderer, Name = morph })
                    .ToList(),
            })
            .ToList();

    /// <summary>
    /// Wraps the single material of each named part; a name missing from the layout throws.
    /// </summary>
    private static List<FieldPlayerMaterial> Slots(Dictionary<string, SkinnedMeshRenderer> renderers, params string[] names) =>
        names.Select(name => new FieldPlayerMaterial { Renderer = renderers[name], MaterialIndex = 0 }).ToList();

    private static IEnumerable<Texture2D> EyeTextures(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Color.RGBToHSV(new Color(0.2f, 0.4f, 0.8f, 1f), out var h, out var s, out var v);
            // Spreads the hues evenly from the base blue, wrapping at 1, and halves the brightness
            // of even entries. With four textures the hue starts at about 0.61, then 0.86, then
            // 0.11 after wrapping.
            var colour = (Color32)Color.HSVToRGB((h + i / (float)count) % 1f, s, v * (0.5f + 0.5f * (i % 2)));
            var texture = new Texture2D(4, 4, "eyes_" + i);
            // Sixteen equal pixels fill the 4 by 4 texture.
            texture.SetPixels32(Enumerable.Repeat(colour, 16).ToArray());
            texture.Apply();
            yield return texture;
        }
    }
}
