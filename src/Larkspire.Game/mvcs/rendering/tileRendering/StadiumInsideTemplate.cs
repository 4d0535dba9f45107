/*
 * Assembles the object tree that StadiumInsideStage drives. Build hands BuildRoot to the engine's
 * template builder and returns the stage component found on the root. BuildRoot asks Stands for
 * the boxes of each level and splits each into a concrete base and a seat block. Both halves are
 * listed for rendering, but only the seats go into ColoredMeshes. Levels are appended in ascending
 * order, so an index in StadiumLevels equals the level number.
 */
using System.Numerics;
using Larkspire.Engine;
using static com.quorvane.larkspire.mvcs.rendering.tileRendering.TemplateParts;

namespace com.quorvane.larkspire.mvcs.rendering.tileRendering;

/// <summary>
/// The stadium interior, built in code: a pitch, and per building level a ring of stands around it whose seats
/// take the club's tint (level 0 low stands on the long sides, level 1 all four sides, level 2 higher tiers and
/// roofs), with a camera over one corner and two lights.
/// </summary>
public static class StadiumInsideTemplate
{
    public const string Name = "StadiumInsideStage";
    public const int LevelCount = 3;

    private const float PitchLength = 10.5f;
    private const float PitchWidth = 6.8f;

    public static StadiumInsideStage Build() => Templates.Build(BuildRoot).GetComponent<StadiumInsideStage>()!;

    private static SceneObject BuildRoot()
    {
        var root = new SceneObject(Name);
        var camera = Child(root, "Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(-9f, 7.5f, -10f);
        camera.Transform.LookAt(Vector3.Zero);
        camera.FieldOfView = 45f;
        camera.BackgroundColor = new Color(0.55f, 0.72f, 0.9f, 1f);
        var stage = root.AddComponent<StadiumInsideStage>();
        stage.Camera = camera;

        var unlit = Shader.Find(BuiltInShaders.UnlitColor)!;
        var tint = StadiumTintShader.Get();
        // Centred 0.05 below zero with a thickness of 0.1, so the pitch's surface lies at height
        // 0, where the stands begin.
        var pitch = Box(root, "Pitch", new Vector3(0f, -0.05f, 0f), new Vector3(PitchLength, 0.1f, PitchWidth), new Material(unlit) { Color = new Color(0.2f, 0.55f, 0.22f, 1f) });
        var renderers = new List<Renderer?> { pitch };
        var concrete = new Material(unlit) { Color = new Color(0.62f, 0.62f, 0.64f, 1f) };
        var seats = new Material(tint);
        for (var level = 0; level < LevelCount; level++)
        {
            var levelObject = Child(root, "Level" + level);
            foreach (var (name, centre, size) in Stands(level))
            {
                // The base takes the lower 40 percent and the seats the upper 60. For height 0.8
                // and centre 0.4, the base is 0.32 high around 0.16 and the seats 0.48 high around
                // 0.56, so they meet at 0.32 without overlapping.
                renderers.Add(Box(levelObject, name + "Base", centre with { Y = centre.Y - size.Y * 0.3f }, size with { Y = size.Y * 0.4f }, concrete));
                var seat = Box(levelObject, name + "Seats", centre with { Y = centre.Y + size.Y * 0.2f }, size with { Y = size.Y * 0.6f }, seats);
                renderers.Add(seat);
                stage.ColoredMeshes.Add(seat);
            }

            stage.StadiumLevels.Add(levelObject);
        }

        var model = root.AddComponent<Renderable>();
        model.Renderers = renderers;
        model.Lights = [Light(root, "KeyLight", new Vector3(4f, 10f, -6f), 1f), Light(root, "FillLight", new Vector3(-6f, 6f, 4f), 0.4f)];
        // Stage.SetUp copies this list once; a renderable added to it afterwards gets no layer
        // that way and has to go through AddRenderable.
        stage.Renderables = [model];
        return root;
    }

    // Each level adds height and sides; the top level closes the ring with corner stands.
    private static IEnumerable<(string Name, Vector3 Centre, Vector3 Size)> Stands(int level)
    {
        // Heights are 0.8, 1.5 and 2.2 and depths 1, 1.4 and 1.8 for levels 0 to 2.
        var height = 0.8f + 0.7f * level;
        var depth = 1f + 0.4f * level;
        // Half the depth is added so that stands grow outward only: level 0 gives 3.4 + 0.3 + 0.5
        // = 4.2, and the inner edge stays at 3.7 on each level.
        var sideOffset = PitchWidth / 2f + 0.3f + depth / 2f;
        var endOffset = PitchLength / 2f + 0.3f + depth / 2f;
        yield return ("North", new Vector3(0f, height / 2f, sideOffset), new Vector3(PitchLength, height, depth));
        yield return ("South", new Vector3(0f, height / 2f, -sideOffset), new Vector3(PitchLength, height, depth));
        if (level >= 1)
        {
            yield return ("East", new Vector3(endOffset, height / 2f, 0f), new Vector3(depth, height, PitchWidth));
            yield return ("West", new Vector3(-endOffset, height / 2f, 0f), new Vector3(depth, height, PitchWidth));
        }

        if (level >= 2)
        {
            foreach (var (x, z) in new[] { (1f, 1f), (1f, -1f), (-1f, 1f), (-1f, -1f) })
            {
                // The signs of x and z pick both the name and the place: (1, -1) gives "CornerES"
                // at positive x and negative z.
                yield return ("Corner" + (x > 0 ? "E" : "W") + (z > 0 ? "N" : "S"), new Vector3(x * endOffset, height / 2f, z * sideOffset), new Vector3(depth, height, depth));
            }
        }
    }
}
