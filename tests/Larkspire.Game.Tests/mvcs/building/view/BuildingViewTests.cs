/*
 * Tests which model a building view places on its ground and what happens to the old model and the
 * ground materials when that changes. A GroundRig supplies the view, a stage and named models;
 * each test registers models and configurations first and then assigns Data, which picks a
 * configuration and spawns its model at once. The view remembers its choice between assignments,
 * so sequences are run on one view. Other tests step through unlocked skins with ChangeBuilding or
 * hand over an instance that already carries a skin.
 */
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.rendering;
using Larkspire.Engine;
using static com.quorvane.larkspire.mvcs.building.view.BuildingView;

namespace Larkspire.Game.Tests.mvcs.building.view;

public sealed class BuildingViewTests : IDisposable
{
    /// <summary>
    /// New for each case, so no configuration, model or chosen level carries over.
    /// </summary>
    private readonly GroundRig rig = new(BuildingType.STADIUM);

    public void Dispose() => rig.Dispose();

    [Theory]
    // Configurations (1,0), (2,0), (3,0): the choice only moves upward.
    [InlineData(new[] { 2, 3, 2 }, new[] { "c1_0", "c2_0", "c3_0" }, new[] { "c2_0", "c3_0", "c3_0" })]
    // Configurations (1,0) and (1,1): a building at 1.0 takes the higher minor.
    [InlineData(new[] { 1 }, new[] { "c1_0", "c1_1" }, new[] { "c1_1" })]
    public void TheConfigurationFollowsTheMajorLevelUpwardOnly(int[] majors, string[] configurations, string[] shown)
    {
        foreach (var name in configurations)
        {
            rig.Model(name);
            // The levels are read from the name: in "c2_0" the character at index 1 gives major 2
            // and the one at index 3 gives minor 0. This works for single digits only.
            rig.View.configuration.Add(new BuildingConfiguration { display = name, major = name[1] - '0', minor = name[3] - '0' });
        }

        var seen = new List<string>();
        // The same view takes the levels one after another: going from 3 back to 2 must keep c3_0,
        // which a fresh view could not show.
        foreach (var major in majors)
        {
            rig.View.Data = GroundRig.Instance(BuildingType.STADIUM, major);
            // Expecting a single model also checks that the previous one is gone.
            seen.Add(Assert.Single(rig.Shown()));
        }

        Assert.Equal(shown, seen);
    }

    [Fact]
    public void TheGroundMaterialIsReplacedAtItsIndexAndAShorterListIsLeftAlone()
    {
        var shader = Shader.Find(BuiltInShaders.UnlitColor)!;
        Material Mat() => new(shader);
        var (a, b, c, paved) = (Mat(), Mat(), Mat(), Mat());
        var wide = new SceneObject("Wide").AddComponent<MeshRenderer>();
        wide.SharedMaterials = [a, b];
        var narrow = new SceneObject("Narrow").AddComponent<MeshRenderer>();
        narrow.SharedMaterials = [c];
        // Index 1 exists in the wide mesh's two materials but not in the narrow mesh's one.
        rig.View.materialIndex = 1;
        rig.View.configuration.Add(new BuildingConfiguration
        {
            display = "missing",
            major = 1,
            gounds = [new BuildingGroundConfiguration { mesh = wide, material = paved }, new BuildingGroundConfiguration { mesh = narrow, material = paved }],
        });

        rig.View.Data = GroundRig.Instance(BuildingType.STADIUM, 1);

        // Only the entry at the index changes; the material before it stays.
        Assert.Equal([a, paved], wide.SharedMaterials);
        Assert.Equal([c], narrow.SharedMaterials);
        // No model of that name: nothing is spawned.
        Assert.Empty(rig.Shown());
    }

    [Fact]
    public void ANewModelRemovesTheOldBuildingsWithTheirRenderablesAndKeepsOtherChildren()
    {
        rig.Model("one");
        rig.Model("two");
        rig.View.configuration.Add(new BuildingConfiguration { display = "one", major = 1 });
        rig.View.configuration.Add(new BuildingConfiguration { display = "two", major = 2 });
        // A child that is not a building model and must survive the swap.
        var other = new SceneObject("Plate");
        other.Transform.SetParent(rig.View.Transform, false);
        rig.View.Data = GroundRig.Instance(BuildingType.STADIUM, 1);
        // Found by prefix, since the spawned copy may carry a suffix after the model's name.
        var first = rig.View.Transform.Cast<Transform>().Single(child => child.SceneObject.Name.StartsWith("one", StringComparison.Ordinal)).SceneObject.GetComponent<Renderable>()!;
        // A layer set on the stage must reach renderables that are already spawned.
        rig.Stage.Layer = 26;
        Assert.Equal(26, first.Layer);

        rig.View.Data = GroundRig.Instance(BuildingType.STADIUM, 2);

        Assert.Single(rig.Shown(), name => name.StartsWith("two", StringComparison.Ordinal));
        // The variable still holds a reference after the object is destroyed, so the engine is
        // asked whether it exists.
        Assert.False(EngineObject.Exists(first));
        Assert.NotNull(rig.View.Transform.Find("Plate"));
        // Changing the layer after the swap shows that the new renderable has taken the old one's
        // place on the stage.
        rig.Stage.Layer = 27;
        Assert.Equal(27, Assert.Single(rig.View.GetComponentsInChildren<Renderable>(true)).Layer);
    }

    [Theory]
    // A and B both have models: own model, then A, B, own, A.
    [InlineData(new[] { "A", "B" }, new[] { "A", "B" }, new[] { "A", "B", "own", "A" })]
    // Only A has a model: A, then C is picked every time and nothing changes on screen.
    [InlineData(new[] { "A", "C" }, new[] { "A" }, new[] { "A", "A", "A" })]
    public void TheSkinCycleShowsTheUnlockedSkinsWithModelsThenTheOwnModel(string[] unlocked, string[] assets, string[] presses)
    {
        rig.Model("own");
        foreach (var asset in assets)
        {
            rig.Model(asset);
        }

        rig.View.configuration.Add(new BuildingConfiguration { display = "own", major = 1 });
        rig.View.skinAssets = [.. assets];
        rig.View.Data = GroundRig.Instance(BuildingType.STADIUM, 1);
        Assert.Equal(["own"], rig.Shown().Select(Trim));
        // The skins arrive after the own model is showing, and assigning them alone does not
        // change the model.
        rig.View.unlockedBuildingSkins = [.. unlocked.Select(id => new BuildingSkinVO { id = id, buildingType = BuildingType.STADIUM })];

        var seen = new List<string>();
        foreach (var _ in presses)
        {
            rig.View.ChangeBuilding();
            // Recorded after each press, so a press that changes nothing repeats the previous
            // name.
            seen.Add(Trim(Assert.Single(rig.Shown())));
        }

        Assert.Equal(presses, seen);
    }

    [Fact]
    public void ChangingTheStadiumBeforeAnyDataDoesNothing()
    {
        rig.Model("A");
        rig.View.skinAssets = ["A"];
        rig.View.unlockedBuildingSkins = [new BuildingSkinVO { id = "A" }];

        // Called twice, so that neither the first press nor a later one spawns the skin without a
        // level to fall back on.
        rig.View.ChangeBuilding();
        rig.View.ChangeBuilding();

        Assert.Empty(rig.Shown());
        Assert.Null(rig.View.currentBuildingConfig);
    }

    [Theory]
    [InlineData("S", "S")]
    // An id the ground does not list never becomes a resource path: the level's own model shows.
    [InlineData("../Menus/Home", "own")]
    public void AnInstanceWithASkinShowsItOnlyWhenTheGroundListsIt(string skin, string shown)
    {
        rig.Model("own");
        rig.Model("S");
        rig.View.skinAssets = ["S"];
        var grounds = new SceneObject("Ground").AddComponent<MeshRenderer>();
        var paved = new Material(Shader.Find(BuiltInShaders.UnlitColor)!);
        // One empty entry gives the ground material a place to go; with no entry the list would be
        // too short and left alone.
        grounds.SharedMaterials = [null];
        rig.View.configuration.Add(new BuildingConfiguration { display = "own", major = 1, gounds = [new BuildingGroundConfiguration { mesh = grounds, material = paved }] });

        rig.View.Data = GroundRig.Instance(BuildingType.STADIUM, 1, skin: skin);

        Assert.Equal([shown], rig.Shown().Select(Trim));
        // The ground comes from the level's configuration in both cases, even when a skin replaces
        // the model.
        Assert.Same(paved, grounds.SharedMaterial);
    }

    // A copy keeps its template's name, maybe with a suffix.
    private static string Trim(string name) => name.Replace("(Clone)", "", StringComparison.Ordinal).Trim();
}
