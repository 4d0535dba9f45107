/*
 * Checks how a random share, a fixed name or a weight is turned into the mesh, material, colour
 * and vertex positions of a head. The single modifiers are tested first: index picking,
 * MeshChanger, MeshMaterialChanger, MeshTinter and MeshMorpher. MetaMeshModifier comes after them,
 * as it picks a configuration entry and passes the results on to those parts. The private helpers
 * at the end build the scene objects, and each test works on its own set. Components start only
 * when the engine is stepped, which matters for anything filled at start, such as the changer's
 * mesh dictionary.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

public sealed class MeshModifiersTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one gets its own engine, and
    /// Dispose ends it afterwards.
    /// </summary>
    private readonly HeadlessEngine host = EngineAt.Millis(0);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The expected values follow trunc(r × count), held within the list: 0.5 × 4 = 2, 0.249 × 4 =
    /// 0.996 gives 0, and 1 × 4 = 4 is capped at 3. Shares below 0 or above 1 land on the first or
    /// last index. An empty list gives -1 and is the one case that warns.
    /// </summary>
    [Theory]
    [InlineData(1f, 4, 3)]
    [InlineData(0.5f, 4, 2)]
    [InlineData(0.249f, 4, 0)]
    [InlineData(-0.5f, 4, 0)]
    [InlineData(7f, 4, 3)]
    [InlineData(0.5f, 1, 0)]
    [InlineData(0.5f, 0, -1)]
    public void PickingTakesTheShareOfTheListAndNothingFromAnEmptyOne(float r, int count, int expected)
    {
        using var log = new LogCapture();

        Assert.Equal(expected, AbstractMeshModifier.PickIndex(r, count, "the list"));
        Assert.Equal(count == 0, log.At(GameLogLevel.Warning).Any());
    }

    [Fact]
    public void AChangerIndexesItsMeshesWhenItStartsAndAFixedIdThatNoMeshHasHidesIt()
    {
        var (changer, filter, renderer) = Changer("Hair", "Short", "Long", "Bald");
        // An entry without a mesh has no name to be indexed by, so it is missing from the
        // dictionary checked below although it stays in the list.
        changer.meshes.Add(new MeshConfig { material = Material("No mesh") });
        host.Step();
        Assert.Equal(["Short", "Long", "Bald"], changer.meshDict!.Keys);

        // The share 0.9 would pick a late entry, so getting Long shows that the id takes
        // precedence over the random value.
        changer.SetData(0.9f, "Long");
        Assert.StartsWith("Long", filter.SharedMesh!.Name);
        Assert.StartsWith("Long", renderer.SharedMaterial!.Name);
        Assert.True(changer.SceneObject.ActiveSelf);

        // An unknown id does not fall back to the random value: the mesh is cleared and the object
        // is switched off.
        changer.SetData(0.9f, "Mohawk");
        Assert.False(changer.SceneObject.ActiveSelf);
        Assert.Null(filter.SharedMesh);

        changer.SceneObject.SetActive(true);
        // The share passed is 0, so the pick has to come from Influence. Bald at index 2 agrees
        // with 0.5 × 4 over the list including the entry without a mesh; over three entries, 1.5
        // would give Long at index 1.
        changer.Influence = 0.5f;
        changer.SetData(0f, null);
        Assert.True(changer.SceneObject.ActiveSelf);
        Assert.StartsWith("Bald", filter.SharedMesh!.Name);
    }

    /// <summary>
    /// With nothing to choose from, the mesh already on the filter must stay and the object must
    /// remain visible, unlike the case of an unknown id. Exactly one warning is expected.
    /// </summary>
    [Fact]
    public void AChangerWithoutMeshesChangesNothingAndWarns()
    {
        using var log = new LogCapture();
        var (changer, filter, _) = Changer("Hair");
        var kept = new Mesh("Kept");
        filter.SharedMesh = kept;

        changer.SetData(0.5f, null);

        Assert.Same(kept, filter.SharedMesh);
        Assert.True(changer.SceneObject.ActiveSelf);
        Assert.Single(log.At(GameLogLevel.Warning));
    }

    /// <summary>
    /// With two materials, 0.1 × 2 gives index 0, Red, and 0.9 × 2 = 1.8 gives index 1, Blue. Once
    /// an id is given the material stays untouched, even though no material bears that name.
    /// </summary>
    [Theory]
    [InlineData(0.1f, null, "Red")]
    [InlineData(0.9f, null, "Blue")]
    [InlineData(0.9f, "Short", "Start")]
    public void AMaterialChangerPicksByTheRandomValueOnlyWithoutAnId(float r, string? id, string expected)
    {
        var head = new SceneObject("Head");
        var skin = head.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMaterial = Material("Start");
        var changer = head.AddComponent<MeshMaterialChanger>();
        changer.skinnedMeshRenderer = skin;
        changer.materials = [Material("Red"), Material("Blue")];

        changer.SetData(r, id);

        Assert.StartsWith(expected, skin.SharedMaterial!.Name);
    }

    [Fact]
    public void ATinterSetsTheColourOfItsOwnMaterial()
    {
        // Used only for its filter and renderer; the tinter is added to the same object and
        // reaches the renderer from there.
        var (_, filter, renderer) = Changer("Skin");
        var shared = Material("Skin");
        renderer.SharedMaterial = shared;
        var tinter = filter.SceneObject.AddComponent<MeshTinter>();
        tinter.meshFilter = filter;

        tinter.TintColor = new Color(0.8f, 0.6f, 0.4f);

        Assert.Equal(new Color(0.8f, 0.6f, 0.4f), renderer.SharedMaterial!.Color);
        Assert.Equal(new Color(0.8f, 0.6f, 0.4f), tinter.TintColor);
        // The material assigned at first keeps its white, so the tint went to a separate material
        // on this renderer and other users of the shared one are not recoloured.
        Assert.Equal(Color.White, shared.Color);
    }

    /// <summary>
    /// Each row holds a case name, the two weights and the expected x and y. The blend is base +
    /// sum of weight × (target - base): for two halves, x is 1 + 0.5 × (2 - 1) = 1.5, and y
    /// likewise. The targets move different axes, so full weights add up without interfering.
    /// </summary>
    public static TheoryData<string, float[], float[]> Morphs => new()
    {
        // Weights of the targets "wide" (x doubled) and "tall" (y doubled); the first vertex (1, 1, 0) blended.
        { "weight 0 keeps the base", [0f, 0f], [1f, 1f] },
        { "weight 1 on one target gives its positions", [1f, 0f], [2f, 1f] },
        { "two halves mix", [0.5f, 0.5f], [1.5f, 1.5f] },
        { "both in full add up", [1f, 1f], [2f, 2f] },
    };

    [Theory]
    [MemberData(nameof(Morphs))]
    public void TheMorpherBlendsTheBaseTowardItsTargets(string _, float[] weights, float[] firstVertex)
    {
        var (morpher, skin, baseMesh) = Morpher();
        var untouched = baseMesh.Vertices;
        morpher.SetMorphMeshes(
        [
            Target(baseMesh, "wide", weights[0], v => new Vector3(v.X * 2f, v.Y, v.Z), n => n),
            Target(baseMesh, "tall", weights[1], v => new Vector3(v.X, v.Y * 2f, v.Z), n => Vector3.Normalize(n + Vector3.UnitY)),
        ]);

        morpher.ApplyInfluences();

        var morphed = skin.SharedMesh!;
        // The skin must show a working copy; writing into the base mesh would make the next blend
        // start from morphed positions.
        Assert.NotSame(baseMesh, morphed);
        Assert.Equal(new Vector3(firstVertex[0], firstVertex[1], 0f), morphed.Vertices[0]);
        Assert.All(morphed.Normals, n => Assert.Equal(1f, n.Length(), 4));
        Assert.Equal(untouched, baseMesh.Vertices);
    }

    [Fact]
    public void TheWorkingCopyIsMadeOnceAndATargetOfAnotherVertexCountIsSkippedWithAWarning()
    {
        using var log = new LogCapture();
        var (morpher, skin, baseMesh) = Morpher();
        // One vertex against the three of the base mesh, so the two cannot be blended point by
        // point. The other target in the same call must still be applied.
        var odd = new Mesh("odd") { Vertices = [Vector3.One], Normals = [Vector3.UnitZ] };
        morpher.SetMorphMeshes([new MorphMeshInfluence { mesh = odd, influence = 1f }, Target(baseMesh, "wide", 1f, v => v * 3f, n => n)]);
        morpher.ApplyInfluences();
        var first = skin.SharedMesh;

        morpher.SetMorphMeshes([Target(baseMesh, "wide", 0.5f, v => v * 3f, n => n)]);
        morpher.ApplyInfluences();

        Assert.Same(first, skin.SharedMesh);
        // The second blend starts from the base again: 1 + 0.5 × (3 - 1) = 2. Had it continued
        // from the first result, which was already at 3, the vertex would have stayed at 3.
        Assert.Equal(new Vector3(2f, 2f, 0f), skin.SharedMesh!.Vertices[0]);
        Assert.Contains(log.At(GameLogLevel.Warning), w => w.Contains("odd", StringComparison.Ordinal));
    }

    /// <summary>
    /// The merge goes by mesh name. The defaults are wide and tall; wider also has a mesh named
    /// "wide" and takes over that position, while round matches nothing and goes to the end. The
    /// order passed in, round first, therefore does not show in the result.
    /// </summary>
    [Fact]
    public void DefaultEntriesAreReplacedByMeshNameOrFollowedByTheNewOnes()
    {
        var (morpher, _, baseMesh) = Morpher();
        var wide = Target(baseMesh, "wide", 0.2f, v => v, n => n);
        var tall = Target(baseMesh, "tall", 0.3f, v => v, n => n);
        morpher.defaultMorphConfiguration = [wide, tall];
        var wider = Target(baseMesh, "wide", 0.9f, v => v, n => n);
        var round = Target(baseMesh, "round", 0.4f, v => v, n => n);

        morpher.SetMorphMeshes([round, wider]);

        Assert.Equal([wider, tall, round], morpher.MorphMeshes!);
        // The merge must build a new list, because the defaults are needed unchanged for the next
        // call.
        Assert.Equal([wide, tall], morpher.defaultMorphConfiguration);
        // Influence moves the weight between its bounds: 0.2 + 0.5 × (0.8 - 0.2) = 0.5.
        Assert.Equal(0.2f + (0.5f * 0.6f), new MorphMeshInfluence { minInfluence = 0.2f, maxInfluence = 0.8f, influence = 0.5f }.Weight, 5);
    }

    /// <summary>
    /// The share selects the entry directly, while colour and cut use further digits of the same
    /// number. For 0.25, 2499 mod 3 = 0 and 249999 mod 3 = 2, so entry 0 is shown with colour 0 and
    /// cut 2. For 0.5, 4999 and 499999 both leave 1. The value 1.5 counts as 1 and leaves 0 for
    /// both.
    /// </summary>
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.99f)]
    [InlineData(1.5f)]
    public void TheHeadModifierPicksTheEntryThenTheHairColourAndCutByItsOwnIndices(float r)
    {
        var head = Head(out var hairFilter, out var tints);
        head.SetHairData(r, null, null);

        // Entry 1 of 2 from r = 0.5 on; the colour index is trunc(r x 9999) mod 3 capped at 2, the cut trunc(r x 999999) mod 3.
        r = Math.Clamp(r, 0f, 1f);
        var picked = head.config[r < 0.5f ? 0 : 1];
        var expectedColour = Math.Min((int)(r * 9999.0) % 3, 2);
        var expectedCut = Math.Min((int)(r * 999999.0) % 3, 2);
        Assert.Equal(picked.skinColor, tints.Skin.TintColor);
        Assert.Equal(picked.hairColors[expectedColour], tints.Hair.TintColor);
        Assert.Equal(picked.hairColors[expectedColour], tints.Beard.TintColor);
        Assert.StartsWith(picked.meshAndMaterial[expectedCut].mesh!.Name, hairFilter.SharedMesh!.Name);
        // The morph targets of the chosen entry reach the morpher as the same objects, not as
        // copies.
        Assert.Same(picked.morphMeshes[0], head.morpher!.MorphMeshes![0]);
    }

    [Fact]
    public void TheHeadModifierTakesAFixedHairCutByNameAndCapsTheIndicesAtTheColourCount()
    {
        var head = Head(out var hairFilter, out var tints);
        // Leaves entry 0 with one colour and three cuts. At 0.3 the colour index would be 2999 mod
        // 3 = 2, so it has to be capped to 0.
        head.config[0].hairColors.RemoveRange(1, 2);

        head.SetHairData(0.3f, "cut0-2", "ignored");

        Assert.StartsWith("cut0-2", hairFilter.SharedMesh!.Name);
        Assert.Equal(head.config[0].hairColors[0], tints.Hair.TintColor);
    }

    /// <summary>
    /// An entry needs both lists. If either is empty the modifier must stop before touching any
    /// part, so skin, hair, mesh and morpher are all compared, and two empty lists still give a
    /// single warning.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AnEntryWithoutMeshesOrColoursChangesNothingAndWarns(bool meshes, bool colours)
    {
        using var log = new LogCapture();
        var head = Head(out var hairFilter, out var tints);
        if (!meshes)
        {
            // The share 0.1 used below selects entry 0 of 2, so emptying that entry is enough.
            head.config[0].meshAndMaterial.Clear();
        }

        if (!colours)
        {
            head.config[0].hairColors.Clear();
        }

        var before = (hairFilter.SharedMesh, tints.Skin.TintColor, tints.Hair.TintColor);
        head.SetHairData(0.1f, null, null);

        Assert.Equal(before, (hairFilter.SharedMesh, tints.Skin.TintColor, tints.Hair.TintColor));
        Assert.Null(head.morpher!.MorphMeshes);
        Assert.Single(log.At(GameLogLevel.Warning));
    }

    private static Material Material(string name) => new(Shader.Find(BuiltInShaders.LitDefault)!) { Name = name };

    /// <summary>
    /// Without mesh names the changer gets an empty list, which also makes this a quick way to
    /// obtain an object with a filter and a renderer. The filter starts without a mesh, and the
    /// dictionary is not filled until the engine is stepped.
    /// </summary>
    private static (MeshChanger Changer, MeshFilter Filter, MeshRenderer Renderer) Changer(string name, params string[] meshes)
    {
        var part = new SceneObject(name);
        var filter = part.AddComponent<MeshFilter>();
        var renderer = part.AddComponent<MeshRenderer>();
        var changer = part.AddComponent<MeshChanger>();
        changer.meshFilter = filter;
        changer.meshes = [.. meshes.Select(m => new MeshConfig { mesh = new Mesh(m), material = Material(m) })];
        return (changer, filter, renderer);
    }

    /// <summary>
    /// The skin sits on a child object and is not assigned to the morpher, which has to find it
    /// through the hierarchy. Both refer to the same base mesh, and its first vertex, 1, 1, 0, is
    /// the one the blend tests follow.
    /// </summary>
    private static (MeshMorpher Morpher, SkinnedMeshRenderer Skin, Mesh Base) Morpher()
    {
        var baseMesh = new Mesh("Head")
        {
            Vertices = [new Vector3(1f, 1f, 0f), new Vector3(-1f, 1f, 0f), new Vector3(0f, -1f, 0f)],
            Normals = [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ],
            Triangles = [0, 1, 2],
        };
        var root = new SceneObject("Head root");
        var morpher = root.AddComponent<MeshMorpher>();
        morpher.baseMesh = baseMesh;
        var face = new SceneObject("Face");
        face.Transform.SetParent(root.Transform, false);
        var skin = face.AddComponent<SkinnedMeshRenderer>();
        skin.SharedMesh = baseMesh;
        return (morpher, skin, baseMesh);
    }

    /// <summary>
    /// Positions and normals are derived from the base mesh one by one, so the vertex count matches
    /// and the morpher accepts the target. Only the influence is set; with the default bounds the
    /// weight equals it.
    /// </summary>
    private static MorphMeshInfluence Target(Mesh baseMesh, string name, float influence, Func<Vector3, Vector3> move, Func<Vector3, Vector3> turn) => new()
    {
        mesh = new Mesh(name) { Vertices = [.. baseMesh.Vertices.Select(move)], Normals = [.. baseMesh.Normals.Select(turn)] },
        influence = influence,
    };

    /// <summary>
    /// Builds two entries of three colours and three cuts each. The entry number goes into the
    /// green part and the position into the red part of a hair colour, so no two are equal and a
    /// wrong pick shows up in the comparison.
    /// </summary>
    private static MetaMeshModifier Head(out MeshFilter hairFilter, out (MeshTinter Skin, MeshTinter Hair, MeshTinter Beard) tints)
    {
        var root = new SceneObject("Head");
        var head = root.AddComponent<MetaMeshModifier>();
        var (hair, filter, _) = Changer("Hair");
        hairFilter = filter;
        head.hairCut = hair;
        head.morpher = root.AddComponent<MeshMorpher>();
        tints = (Tinter("Skin"), Tinter("Hair colour"), Tinter("Beard"));
        (head.skinColor, head.hairColor, head.beardColor) = tints;
        for (var e = 0; e < 2; e++)
        {
            var entry = new MetaMeshModifier.MeshToColorConfig { skinColor = new Color(0.9f - (0.3f * e), 0.7f, 0.6f) };
            for (var i = 0; i < 3; i++)
            {
                entry.hairColors.Add(new Color(0.1f * i, 0.2f * e, 0.05f));
                var cut = new MeshConfig { mesh = new Mesh($"cut{e}-{i}"), material = Material($"cut{e}-{i}") };
                entry.meshAndMaterial.Add(cut);
                // Each cut is listed in its entry and in the hair changer as well, because the
                // changer looks a mesh up by name among its own six.
                hair.meshes.Add(cut);
            }

            entry.morphMeshes.Add(new MorphMeshInfluence { mesh = new Mesh($"shape{e}"), influence = 0.5f });
            head.config.Add(entry);
        }

        return head;

        // Gives each tinter its own object and material, so colouring the skin, hair or beard
        // cannot show up on the other two.
        static MeshTinter Tinter(string name)
        {
            var part = new SceneObject(name);
            part.AddComponent<MeshRenderer>().SharedMaterial = Material(name);
            var tinter = part.AddComponent<MeshTinter>();
            tinter.meshFilter = part.AddComponent<MeshFilter>();
            return tinter;
        }
    }
}
