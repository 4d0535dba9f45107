/*
 * Builds the ground's building models from coloured boxes. All() pairs each model name with a
 * builder that has not run yet; both register methods walk it, and CityEnvironmentTemplate walks
 * it again to write the bundle, so the names agree. When a builder runs, Block or Stadium opens a
 * tagged root, adds its boxes to one renderer list and hands that list to the root's Renderable at
 * the end. Slots, block heights and colours come from CityEnvironmentTemplate.Lots, and each slot
 * there needs an entry in TopMajor, or the lookup throws.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.building.model.vo;
using com.quorvane.larkspire.mvcs.building.view;
using com.quorvane.larkspire.mvcs.club.view.ui.renderer;
using com.quorvane.larkspire.mvcs.rendering;
using com.quorvane.larkspire.util.city;
using Larkspire.Engine;
using Larkspire.Ui;
using static com.quorvane.larkspire.mvcs.rendering.tileRendering.TemplateParts;

namespace com.quorvane.larkspire.mvcs.home.view.ui;

/// <summary>
/// The models of the ground's buildings, one per slot and major level of the catalogue and one per stadium skin:
/// lit low-poly blocks that grow with the level. The stadiums fly the club's colours. They resolve through the city
/// bundle and, for a ground made without it, through the resources.
/// </summary>
public static class BuildingLevelModels
{
    /// <summary>
    /// Put before a model name to form its builder id. BuildBundle writes ids with the same prefix,
    /// so a template in the bundle finds the builder registered here.
    /// </summary>
    public const string BuilderPrefix = "city/level/";

    /// <summary>The highest major level of each slot in the catalogue.</summary>
    public static IReadOnlyDictionary<BuildingType, int> TopMajor { get; } = new Dictionary<BuildingType, int>
    {
        [BuildingType.HEADQUARTER] = 4,
        [BuildingType.STADIUM] = 4,
        [BuildingType.TRAININGGROUND] = 3,
        [BuildingType.ACADEMY] = 3,
        [BuildingType.MERCH] = 3,
        [BuildingType.STATION] = 3,
        [BuildingType.PARKING] = 3,
        [BuildingType.MEDICAL] = 3,
        [BuildingType.MUSEUM] = 3,
        [BuildingType.HOTEL] = 3,
    };

    /// <summary>
    /// Order matters: the index plus one is the skin number that Stadium branches on, and the index
    /// also picks the colour in SkinColors.
    /// </summary>
    public static IReadOnlyList<string> StadiumSkins { get; } = ["STADIUM_SKIN_BOWL", "STADIUM_SKIN_CLASSIC", "STADIUM_SKIN_ARENA"];

    /// <summary>
    /// STADIUM at level 3 gives "STADIUM_3". The lots' configurations take their display names from
    /// here too, so a changed format stays in step with the models.
    /// </summary>
    public static string Name(BuildingType slot, int major) => slot + "_" + major.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Every model name with its builder.</summary>
    public static IEnumerable<(string Name, Func<SceneObject> Build)> All()
    {
        foreach (var (slot, _, height, color) in CityEnvironmentTemplate.Lots)
        {
            for (var major = 1; major <= TopMajor[slot]; major++)
            {
                // A for loop has one variable for all its rounds, and the builder runs later.
                // Without this copy every HEADQUARTER builder would see 5, the value that ended
                // the loop, instead of its own level.
                var level = major;
                yield return (Name(slot, level), () => slot == BuildingType.STADIUM
                    ? Stadium(Name(slot, level), level, color, 0)
                    : Block(Name(slot, level), level, height, color));
            }
        }

        for (var i = 0; i < StadiumSkins.Count; i++)
        {
            var skin = i + 1;
            var name = StadiumSkins[i];
            // Skins have no levels of their own; all are built with the proportions of level 3.
            yield return (name, () => Stadium(name, 3, SkinColors[skin - 1], skin));
        }
    }

    public static void RegisterBuilders(BundleTemplateBuilders builders)
    {
        ArgumentNullException.ThrowIfNull(builders);
        foreach (var (name, build) in All())
        {
            // An id that is already allowed is left as it is.
            if (!builders.IsAllowed(BuilderPrefix + name))
            {
                builders.Register(BuilderPrefix + name, () => Templates.Build(build));
            }
        }
    }

    public static void RegisterResources()
    {
        foreach (var (name, build) in All())
        {
            UiTemplates.Register(BuildingView.ResourcePath + name, build);
        }
    }

    /// <summary>
    /// One colour per entry of StadiumSkins, in the same order. A skin added without a colour here
    /// fails only when its model is built, as the builder reads the array then.
    /// </summary>
    private static readonly Color[] SkinColors =
    [
        new(0.95f, 0.9f, 0.78f, 1f),
        new(0.7f, 0.42f, 0.32f, 1f),
        new(0.3f, 0.34f, 0.42f, 1f),
    ];

    /// <summary>
    /// Makes a new material on each call, so parts that should share one must reuse the result. The
    /// shader is looked up at build time, so registering models works before it exists.
    /// </summary>
    private static Material Lit(Color color) =>
        new(Shader.Find(BuiltInShaders.LitDefault) ?? throw new InvalidOperationException("The lit shader is not registered.")) { Color = color };

    private static SceneObject Root(string name, out List<Renderer?> renderers)
    {
        var root = new SceneObject(name) { Tag = BuildingView.BuildingTag };
        renderers = [];
        return root;
    }

    private static SceneObject Finish(SceneObject root, List<Renderer?> renderers)
    {
        root.AddComponent<Renderable>().Renderers = renderers;
        return root;
    }

    // A building that gains a storey and a roof per major level.
    private static SceneObject Block(string name, int major, float height, Color color)
    {
        var root = Root(name, out var renderers);
        var body = Lit(color);
        var roof = Lit(new Color(color.R * 0.6f, color.G * 0.6f, color.B * 0.6f, 1f));
        // Storey height is half the lot's height, at least 0.6. HEADQUARTER, at height 7, has
        // storeys of 3.5: two at level 1, 7 high in all, and five at level 4, 17.5 high.
        var storey = Math.Max(height, 1.2f) * 0.5f;
        var width = 4.5f + major * 0.5f;
        for (var floor = 0; floor < major + 1; floor++)
        {
            var shrink = floor * 0.4f;
            renderers.Add(Box(root, "Storey" + floor, new Vector3(0f, (floor + 0.5f) * storey, 0f), new Vector3(width - shrink, storey, width - 1f - shrink), body));
        }

        // The roof's centre lies half its thickness above the top storey, so it rests on it, and
        // it is 0.4 narrower than that storey both ways.
        renderers.Add(Box(root, "Roof", new Vector3(0f, (major + 1) * storey + 0.15f, 0f), new Vector3(width - major * 0.4f - 0.4f, 0.3f, width - 1.4f - major * 0.4f), roof));
        return Finish(root, renderers);
    }

    // Four stands around a pitch, higher with the level, with a flag in each club colour on the main stand.
    private static SceneObject Stadium(string name, int major, Color color, int skin)
    {
        var root = Root(name, out var renderers);
        var stand = Lit(color);
        var pitch = Lit(new Color(0.28f, 0.6f, 0.28f, 1f));
        // Level 1 gives 1.5 and level 3 gives 2.9; skin 3 adds one more, 3.9. Skin 0, the plain
        // stadium, takes none of the skin branches.
        var standHeight = 0.8f + major * 0.7f + (skin == 3 ? 1f : 0f);
        var length = 7.4f;
        var depth = 6f;
        // Stands one unit thick on a footprint of 7.4 by 6 leave 5.4 by 4 inside, which the pitch
        // fills. The end stands are 4 long, so they fit between the long ones without overlapping.
        renderers.Add(Box(root, "Pitch", new Vector3(0f, 0.1f, 0f), new Vector3(length - 2f, 0.1f, depth - 2f), pitch));
        renderers.Add(Box(root, "StandNorth", new Vector3(0f, standHeight / 2f, (depth / 2f) - 0.5f), new Vector3(length, standHeight, 1f), stand));
        renderers.Add(Box(root, "StandSouth", new Vector3(0f, standHeight / 2f, -(depth / 2f) + 0.5f), new Vector3(length, standHeight, 1f), stand));
        var ends = skin == 2 ? standHeight * 0.6f : standHeight;
        renderers.Add(Box(root, "StandWest", new Vector3(-(length / 2f) + 0.5f, ends / 2f, 0f), new Vector3(1f, ends, depth - 2f), stand));
        renderers.Add(Box(root, "StandEast", new Vector3((length / 2f) - 0.5f, ends / 2f, 0f), new Vector3(1f, ends, depth - 2f), stand));
        if (skin == 1)
        {
            renderers.Add(Box(root, "Roof", new Vector3(0f, standHeight + 0.1f, 0f), new Vector3(length, 0.2f, depth), Lit(new Color(0.85f, 0.85f, 0.88f, 1f))));
        }

        var pole = Lit(new Color(0.8f, 0.8f, 0.82f, 1f));
        foreach (var (x, colour) in new[] { (-2f, ClubColorMeshRenderer.ClubLogoColor.primaryLogoColor), (2f, ClubColorMeshRenderer.ClubLogoColor.secondaryLogoColor) })
        {
            var tag = colour == ClubColorMeshRenderer.ClubLogoColor.primaryLogoColor ? "Primary" : "Secondary";
            renderers.Add(Box(root, "Pole" + tag, new Vector3(x, standHeight + 1f, depth / 2f - 0.5f), new Vector3(0.12f, 2f, 0.12f), pole));
            // Each flag gets a white material of its own, since the two show different club
            // colours. Its near edge meets the pole: 0.6 minus half of 1.1 leaves 0.05.
            var flag = Box(root, "Flag" + tag, new Vector3(x + 0.6f, standHeight + 1.6f, depth / 2f - 0.5f), new Vector3(1.1f, 0.7f, 0.06f), Lit(Color.White));
            renderers.Add(flag);
            flag.SceneObject.AddComponent<ClubColorMeshRenderer>().logoColor = colour;
        }

        // The club's logo on a board over the main stand, between the flags, and its name along the stand's face.
        var board = Box(root, "LogoBoard", new Vector3(0f, standHeight + 0.9f, depth / 2f - 0.5f), new Vector3(1.4f, 1.4f, 0.08f), Lit(Color.White));
        renderers.Add(board);
        board.SceneObject.AddComponent<ClubLogoBoardRenderer>();
        var plate = Child(root, "NamePlate");
        // The main stand's inner face is at z = 2 and the plate at 1.95, just in front of it. The
        // shadow's offset of 0.02 puts it at 1.97, still clear of the stand.
        plate.Transform.LocalPosition = new Vector3(0f, standHeight * 0.55f, depth / 2f - 1.05f);
        var clubName = plate.AddComponent<ClubNamePlateRenderer>();
        var font = Font.Load(UiFont.Default.Path);
        clubName.backgroundText = PlateText(plate, "Shadow", font, new Vector3(0.03f, -0.03f, 0.02f), new Color(0f, 0f, 0f, 0.6f));
        clubName.foregroundText = PlateText(plate, "Text", font, Vector3.Zero, Color.White);
        renderers.Add(clubName.backgroundText);
        renderers.Add(clubName.foregroundText);
        return Finish(root, renderers);
    }

    private static TextMesh PlateText(SceneObject plate, string name, Font? font, Vector3 offset, Color color)
    {
        var child = Child(plate, name);
        child.Transform.LocalPosition = offset;
        var text = child.AddComponent<TextMesh>();
        text.Font = font;
        text.FontSize = 32;
        text.CharacterSize = 0.3f;
        text.Anchor = TextAnchor.MiddleCenter;
        text.Alignment = TextAlignment.Center;
        text.Color = color;
        // The name decides the order: only "Text" draws at 1, above its shadow at 0, so renaming
        // that child would put both on the same level.
        text.SortingOrder = name == "Text" ? 1 : 0;
        return text;
    }
}
