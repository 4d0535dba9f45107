/*
 * Checks the two ways an avatar's look reaches its renderers: material slots, which write colours,
 * textures and scales, and the morpher, which sets blend-shape weights by name. The first tests
 * use small cube renderers made by the two Renderer overloads, so slots and shape indexes are
 * known exactly. Two others take whole avatars from an AvatarRig, and the last checks the complete
 * template and compares its meshes through MeshHash. Engine and log are created anew for each
 * test, and expected problems are read from the log.
 */
using System.Globalization;
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.morph;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer3DAvatar;

public sealed class AvatarMaterialAndMorphTests : IDisposable
{
    /// <summary>
    /// No test calls the engine directly, but the scene objects are made while it is alive. Dispose
    /// goes in reverse order, the log first and then the engine.
    /// </summary>
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly LogCapture log = new();

    public void Dispose()
    {
        log.Dispose();
        engine.Dispose();
    }

    [Fact]
    public void TheSlotsWriteTheFivePropertiesOfTheirOwnMaterialCopy()
    {
        // The slots write by id while the checks below read by name, so the ids are tied to their
        // names first.
        Assert.Equal(
            [Shader.PropertyToId("_Color"), Shader.PropertyToId("_MainTex"), Shader.PropertyToId("_BumpMap"), Shader.PropertyToId("_SpecScale"), Shader.PropertyToId("_DetailBumpMapScale")],
            [FieldPlayerMaterial.ColorId, FieldPlayerMaterial.MainTextureId, FieldPlayerMaterial.BumpMapTextureId, FieldPlayerMaterial.SpecularScaleId, FieldPlayerMaterial.DetailBumpMapScaleId]);
        // One material fills both places of the renderer. A slot that wrote to it directly would
        // change it for every other user.
        var shared = new Material(Shader.Find(BuiltInShaders.LitDefault)!);
        var renderer = Renderer("part", shared, shared);
        var slots = new List<FieldPlayerMaterial> { new() { Renderer = renderer, MaterialIndex = 0 }, new() { Renderer = renderer, MaterialIndex = 1 } };
        var texture = new Texture2D(2, 2, "t");

        slots.SetMainTexture(texture);
        slots.SetBumpMapTexture(texture);
        slots.SetColor(Color.Red);
        // Only slot 1 gets the two scales, which checks that a single slot can be written through
        // its index.
        slots[1].SpecularScale = 0.25f;
        slots[1].DetailBumpMapScale = 0.75f;

        Assert.All(renderer.SharedMaterials, material =>
        {
            Assert.Same(texture, material!.GetTexture("_MainTex"));
            Assert.Same(texture, material.GetTexture("_BumpMap"));
            Assert.Equal(Color.Red, material.GetColor("_Color"));
        });
        Assert.Equal((0.25f, 0.75f), (renderer.SharedMaterials[1]!.GetFloat("_SpecScale"), renderer.SharedMaterials[1]!.GetFloat("_DetailBumpMapScale")));
        // The original has no texture after all the writes, so they went to copies held by the
        // renderer.
        Assert.Null(shared.GetTexture("_MainTex"));
        // The renderer has two materials, so index 2 is the first one out of range.
        Assert.Throws<IndexOutOfRangeException>(() => new FieldPlayerMaterial { Renderer = renderer, MaterialIndex = 2 }.Color = Color.Red);
    }

    [Fact]
    public void ASkinColourOnOneAvatarLeavesASecondOfTheSameTemplateAlone()
    {
        using var rig = new AvatarRig();
        var first = rig.NewAvatar("first").GetComponent<FieldPlayerChanger>()!;
        var second = rig.NewAvatar("second").GetComponent<FieldPlayerChanger>()!;
        // Read before the write: if both avatars shared a material, both would turn red, and only
        // the earlier value can show that.
        var before = second.BodyChanger.SkinMaterials[0].Color;

        first.BodyChanger.SkinMaterials.SetColor(Color.Red);

        Assert.Equal(Color.Red, first.BodyChanger.SkinMaterials[0].Color);
        Assert.Equal(before, second.BodyChanger.SkinMaterials[0].Color);
        Assert.NotSame(first.BodyChanger.SkinMaterials[0].Renderer, second.BodyChanger.SkinMaterials[0].Renderer);
    }

    [Fact]
    public void AMorphSetDrivesItsBlendShapeOnEveryRendererAndAMissingShapeStopsNoOther()
    {
        // The shape sits at index 0 in a and c but at index 1 in b, so its index has to be found
        // for each renderer separately. Renderer d does not have it at all.
        var renderers = new[] { Renderer("a", "skiny_wide"), Renderer("b", "other", "skiny_wide"), Renderer("c", "skiny_wide"), Renderer("d", "other") };
        var morpher = new SceneObject("morpher").AddComponent<FieldPlayerMorpher>();
        morpher.MorphSets =
        [
            new FieldPlayerMorphSet { Name = "skiny_wide", MorphValues = [.. renderers.Select(r => new FieldPlayerMorphValue { Renderer = r, Name = "skiny_wide" })] },
        ];
        // The map is built from MorphSets, so this call has to come after the sets are assigned
        // and before the first SetMorphTarget.
        morpher.CreateMorphSetMap();

        morpher.SetMorphTarget("skiny_wide", 0.5f);
        // No set has this name. That gives a warning and no exception, unlike the missing shape on
        // d, which is logged as an error.
        morpher.SetMorphTarget("nose_big", 0.3f);

        // Morph values run from 0 to 1 and blend-shape weights from 0 to 100, so 0.5 arrives as
        // 50, while the set itself keeps 0.5.
        Assert.Equal([50f, 50f, 50f], [renderers[0].GetBlendShapeWeight(0), renderers[1].GetBlendShapeWeight(1), renderers[2].GetBlendShapeWeight(0)]);
        Assert.Equal(0f, renderers[3].GetBlendShapeWeight(0));
        Assert.Equal(0.5f, morpher.MorphSets[0].Value);
        Assert.Equal(["Could not resolve index of Blend Shape skiny_wide"], log.At(GameLogLevel.Error));
        Assert.Equal(["Cannot morph set nose_big"], log.At(GameLogLevel.Warning));
    }

    [Fact]
    public void TwoSetsOfOneNameFailTheBuildOfTheMap()
    {
        // Names are the keys of the map and must be unique. A duplicate is reported when the map
        // is built, not when the sets are assigned.
        var morpher = new SceneObject("morpher").AddComponent<FieldPlayerMorpher>();
        morpher.MorphSets = [new FieldPlayerMorphSet { Name = "jaw_wide" }, new FieldPlayerMorphSet { Name = "jaw_wide" }];

        Assert.Throws<ArgumentException>(morpher.CreateMorphSetMap);
    }

    [Fact]
    public void TheTemplateResolvesEveryRecordAndItsMeshesAreTheSameEveryBuildAndCulture()
    {
        using var rig = new AvatarRig();
        var changer = rig.NewAvatar().GetComponent<FieldPlayerChanger>()!;
        var morpher = changer.GetComponent<FieldPlayerMorpher>()!;
        var faceKeys = com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template.FieldPlayerAvatarTemplate.FaceKeys(rig.Content.RandomizerConfig);

        // A check over an empty list passes, so each set must first be shown to have values. An
        // index below zero means that the shape was not found on its renderer.
        Assert.All(morpher.MorphSets, set =>
        {
            Assert.NotEmpty(set.MorphValues);
            Assert.All(set.MorphValues, value => Assert.True(value.Index >= 0, set.Name));
        });
        // The order counts too: first the body prefixes as the enum lists them, then the face
        // keys.
        Assert.Equal(Enum.GetNames<com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config.BodyTypePrefixes>().Concat(faceKeys), morpher.MorphSets.Select(set => set.Name));
        // Each set is driven once, because an unknown set or an unresolved shape only logs and
        // does not throw. The empty log afterwards is the actual check.
        foreach (var set in morpher.MorphSets)
        {
            morpher.SetMorphTarget(set.Name, 0.4f);
        }

        Assert.Empty(log.Messages);
        var slots = changer.ClubChanger.ShirtMaterials.Concat(changer.ClubChanger.ShortsMaterials).Concat(changer.BodyChanger.SkinMaterials)
            .Concat(changer.BodyChanger.BodyMaterials).Concat(changer.BodyChanger.ShirtMaterials).Append(changer.BodyChanger.HeadMaterial).Append(changer.BodyChanger.EyesMaterial);
        Assert.All(slots, slot => Assert.True(slot.Material.HasProperty(FieldPlayerMaterial.SpecularScaleName) && slot.Material.HasProperty(FieldPlayerMaterial.DetailBumpMapScaleName)));
        var shirt = changer.ShirtChanger;
        Assert.All(new[] { shirt.ShortShirtRenderer, shirt.LongShirtRenderer, shirt.SleevesRenderer, shirt.ShortHandsRenderer, shirt.LongHandsRenderer, shirt.GkUnderGlovesRenderer,
            shirt.GkAboveGlovesRenderer, shirt.SimpleGlovesRenderer, shirt.LeftWristbandRenderer, shirt.RightWristbandRenderer }, renderer => Assert.True(EngineObject.Exists(renderer)));
        Assert.True(changer.HairChanger.HairStyles.Count >= 18);
        // Style ids are used as positions in HairStyles, so each default id needs an entry there
        // with at least one renderer.
        Assert.All(new com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config.HairRandomizerConfig().Styles, id => Assert.NotEmpty(changer.HairChanger.HairStyles[id].Renderers));
        // The list must be longer than the highest beard id, as positions start at zero: a highest
        // id of 5 would need six entries.
        Assert.True(changer.BeardChanger.HairStyles.Count > rig.Content.ContentMapping.BeardConfigs.SelectMany(c => c.Value.Styles).Max());
        Assert.True(changer.BodyChanger.EyesTextures.Count >= rig.Content.RandomizerConfig.EyesColorCount);
        // Three indices make one triangle; the limit holds for all parts together, not for each.
        Assert.True(AvatarRig.Parts(changer).Sum(part => part.SharedMesh!.GetTriangles(0).Length / 3) <= 10_000);

        var first = MeshHash(rig.Template);
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so a build that formats or parses numbers with the
        // current culture would give other meshes or names here.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            Assert.Equal(first, MeshHash(com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template.FieldPlayerAvatarTemplate.Build(rig.Content)));
        }
        finally
        {
            // Restored even if the check fails, since later tests may run on the same thread.
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// Boils the renderer names, vertices, normals and blend-shape names down to one string, so two
    /// builds compare in a single check. Inactive children are included, as parts that are switched
    /// off belong to the template too.
    /// </summary>
    private static string MeshHash(SceneObject root)
    {
        var text = new System.Text.StringBuilder();
        foreach (var renderer in root.GetComponentsInChildren<SkinnedMeshRenderer>(includeInactive: true))
        {
            var mesh = renderer.SharedMesh!;
            text.Append(renderer.Name).Append(':');
            // The number of blend shapes is appended as one more vector, so it goes through the
            // same loop as the positions.
            foreach (var v in mesh.Vertices.Concat(mesh.Normals).Append(new Vector3(mesh.BlendShapeCount)))
            {
                // The bits of each float are written instead of its decimal text, so there is no
                // rounding and no decimal separator to depend on the culture.
                text.Append(BitConverter.SingleToInt32Bits(v.X)).Append(',').Append(BitConverter.SingleToInt32Bits(v.Y)).Append(',').Append(BitConverter.SingleToInt32Bits(v.Z)).Append(';');
            }

            for (var i = 0; i < mesh.BlendShapeCount; i++)
            {
                text.Append(mesh.GetBlendShapeName(i)).Append(';');
            }
        }

        return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>
    /// Adds the shapes in argument order, so the position of a name is its index: "other",
    /// "skiny_wide" puts skiny_wide at 1. The deltas are all zero, which is enough because the
    /// tests read weights and not moved vertices, but the array needs one entry per vertex.
    /// </summary>
    private static SkinnedMeshRenderer Renderer(string name, params string[] shapes)
    {
        var mesh = MeshPrimitives.Cube();
        foreach (var shape in shapes)
        {
            mesh.AddBlendShape(shape, new Vector3[mesh.VertexCount]);
        }

        var renderer = new SceneObject(name).AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = mesh;
        return renderer;
    }

    /// <summary>
    /// The same material may be passed twice; both slots then start from one instance, which is
    /// what the copy test needs.
    /// </summary>
    private static SkinnedMeshRenderer Renderer(string name, Material first, Material second)
    {
        var renderer = new SceneObject(name).AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = MeshPrimitives.Cube();
        renderer.SharedMaterials = [first, second];
        return renderer;
    }
}
