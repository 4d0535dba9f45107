/*
 * Checks which lights reach a lit draw and in what order. Each test places boxes and lights,
 * renders a camera by hand and reads the light names from the draw that the frame log lists under
 * the box's name. Selection depends on the light's mask and state, its distance to the box's
 * centre, its type and its strength. The helpers create the objects with all values that matter
 * here, so a test states only what differs.
 */
using System.Numerics;
using Larkspire.Engine.Tests.Support;

namespace Larkspire.Engine.Tests.Rendering;

/// <summary>Which lights each lit draw gets, as the headless frame log names them.</summary>
public sealed class LightSelectionTests
{
    public static TheoryData<string, string[]> Cases => new()
    {
        // A light whose mask misses the renderer's layer does not light it.
        { "masks", ["OnThree"] },
        // Disabled lights and lights on inactive objects are left out.
        { "disabled", ["Enabled"] },
        // A point light reaches as far as its range and no further.
        { "range", ["Reaches"] },
        // Directional lights come first; then the strongest point lights at the renderer's centre, four in all.
        { "five give four", ["Sun", "Near1", "Near2", "Near3"] },
        { "five points", ["Near1", "Near2", "Near3", "Near4"] },
        // Equal points: the brighter one first.
        { "intensity", ["Bright", "Dim"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_lit_draw_gets_up_to_four_lights_that_reach_its_layer_and_centre(string setUp, string[] expected)
    {
        using var headless = TestEngine.Create();
        var target = LitBox("Target", Vector3.Zero, layer: 3);
        switch (setUp)
        {
            case "masks":
                // The target is on layer 3, so bit 0 misses it and bit 3 matches. Both lights are
                // otherwise equal, which leaves the mask to decide.
                AddLight("OnZero", LightType.Directional, Vector3.Zero, mask: 1 << 0);
                AddLight("OnThree", LightType.Directional, Vector3.Zero, mask: 1 << 3);
                break;
            case "disabled":
                // One light is switched off as a component and the next through its object; either
                // is enough to leave it out.
                AddLight("Off", LightType.Directional, Vector3.Zero).Enabled = false;
                AddLight("Inactive", LightType.Directional, Vector3.Zero).SceneObject.SetActive(false);
                AddLight("Enabled", LightType.Directional, Vector3.Zero);
                break;
            case "range":
                // Both lights are 5 units from the target's centre: a range of 4.9 falls short and
                // 5.5 reaches it.
                AddLight("TooShort", LightType.Point, new Vector3(5f, 0f, 0f), range: 4.9f);
                AddLight("Reaches", LightType.Point, new Vector3(0f, 5f, 0f), range: 5.5f);
                break;
            case "five give four":
            case "five points":
                // Made from the farthest to the nearest, so plain creation order would give the
                // wrong list. Near5 is the weakest and drops out when only four fit.
                for (var i = 5; i >= 1; i--)
                {
                    AddLight("Near" + i, LightType.Point, new Vector3(i, 0f, 0f), range: 10f);
                }

                if (setUp == "five give four")
                {
                    // Added last yet expected first, because directional lights go before point
                    // lights. It takes one of the four places, so Near4 drops out as well.
                    AddLight("Sun", LightType.Directional, Vector3.Zero);
                }

                break;
            case "intensity":
                // Both lights are 2 units away, on opposite sides, so distance cannot decide. The
                // weaker one is made first to show that intensity does, not creation order.
                AddLight("Dim", LightType.Point, new Vector3(2f, 0f, 0f), range: 10f, intensity: 1f);
                AddLight("Bright", LightType.Point, new Vector3(-2f, 0f, 0f), range: 10f, intensity: 2f);
                break;
        }

        // The camera sees layer 3 only, the target's layer. Its culling mask chooses what is
        // drawn, while a light's mask chooses what is lit.
        var camera = SceneBuilder.OrthographicCamera("Camera", cullingMask: 1 << 3);
        camera.Render();

        var draw = headless.Renderer.FrameLog[^1].Draws.Single(d => d.Source == target.Name);
        Assert.Equal(expected, draw.Lights);
    }

    [Fact]
    public void Two_stages_on_layers_8_and_9_are_lit_by_their_own_lights_only_and_unlit_draws_get_none()
    {
        using var headless = TestEngine.Create();
        var first = LitBox("FirstAvatar", new Vector3(100f, 0f, 0f), layer: 8);
        var second = LitBox("SecondAvatar", new Vector3(200f, 0f, 0f), layer: 9);
        // Shares layer 8 with the first box, so FirstKey's mask would match it; its list stays
        // empty because its shader is not lit.
        var unlit = SceneBuilder.Quad("Backdrop", new Vector2(100f, 0f), 1f, Color.Grey, layer: 8);
        AddLight("FirstKey", LightType.Directional, Vector3.Zero, mask: 1 << 8);
        AddLight("SecondKey", LightType.Directional, Vector3.Zero, mask: 1 << 9);
        // It stands 2 units above the second box, well within its range of 5.
        AddLight("SecondFill", LightType.Point, new Vector3(200f, 2f, 0f), range: 5f, mask: 1 << 9);
        var firstCamera = StageCamera("FirstCamera", 100f, 8);
        var secondCamera = StageCamera("SecondCamera", 200f, 9);

        firstCamera.Render();
        secondCamera.Render();

        var log = headless.Renderer.FrameLog;
        // Each camera leaves its own entry in the log, so both passes can be looked up by camera
        // name after both have rendered.
        var firstPass = log.Single(r => r.Camera == "FirstCamera");
        var secondPass = log.Single(r => r.Camera == "SecondCamera");
        Assert.Equal(["FirstKey"], firstPass.Draws.Single(d => d.Source == first.Name).Lights);
        Assert.Empty(firstPass.Draws.Single(d => d.Source == unlit.Name).Lights);
        Assert.Equal(["SecondKey", "SecondFill"], secondPass.Draws.Single(d => d.Source == second.Name).Lights);
        // Each camera's mask holds just its own layer, so neither draws the other stage's box.
        Assert.DoesNotContain(firstPass.Draws, d => d.Source == second.Name);
        Assert.DoesNotContain(secondPass.Draws, d => d.Source == first.Name);
    }

    [Fact]
    public void The_lit_shader_offers_the_avatar_properties_with_a_flat_bump_map_by_default()
    {
        using var headless = TestEngine.Create();
        var shader = Shader.Find(BuiltInShaders.LitDefault)!;
        var material = new Material(shader);

        Assert.True(shader.IsLit);
        Assert.False(Shader.Find(BuiltInShaders.UnlitColor)!.IsLit);
        foreach (var name in new[] { "_Color", "_MainTex", "_BumpMap", "_SpecScale", "_DetailBumpMapScale" })
        {
            Assert.True(material.HasProperty(name), name);
        }

        // The flat normal is the shader's default for the property; the material itself holds no
        // texture until one is set, so reading it gives null.
        Assert.Equal(ShaderProperty.FlatNormal, shader.Properties.Single(p => p.Name == "_BumpMap").Default);
        Assert.Null(material.GetTexture("_BumpMap"));
    }

    private static Camera StageCamera(string name, float x, int layer)
    {
        var camera = SceneBuilder.OrthographicCamera(name, cullingMask: 1 << layer);
        camera.Transform.Position = new Vector3(x, 0f, -10f);
        // A disabled camera still renders when Render is called directly, which is how the test
        // controls the order of the two passes.
        camera.Enabled = false;
        return camera;
    }

    private static SkinnedMeshRenderer LitBox(string name, Vector3 position, int layer)
    {
        var sceneObject = new SceneObject(name) { Layer = layer };
        sceneObject.Transform.Position = position;
        var renderer = sceneObject.AddComponent<SkinnedMeshRenderer>();
        renderer.SharedMesh = MeshPrimitives.Cube();
        renderer.SharedMaterial = new Material(Shader.Find(BuiltInShaders.LitDefault)!);
        return renderer;
    }

    /// <summary>
    /// A mask of -1 has all bits set, so by default a light reaches every layer.
    /// </summary>
    private static Light AddLight(string name, LightType type, Vector3 position, float range = 10f, int mask = -1, float intensity = 1f)
    {
        var light = new SceneObject(name).AddComponent<Light>();
        light.Transform.Position = position;
        light.Type = type;
        light.Range = range;
        light.CullingMask = mask;
        light.Intensity = intensity;
        return light;
    }
}
