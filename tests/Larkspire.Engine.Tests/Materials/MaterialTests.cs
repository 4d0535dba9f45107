using System.Numerics;
using Larkspire.Engine.Tests.Rendering;

namespace Larkspire.Engine.Tests.Materials;

public sealed class MaterialTests
{
    private static readonly Shader Ui = Shader.Find(BuiltInShaders.UiDefault)!;

    [Fact]
    public void A_renderers_own_material_leaves_the_shared_one_and_other_renderers_unchanged()
    {
        using var driver = new HeadlessEngine();
        var shared = new Material(Ui) { Color = Color.Red };
        var first = SceneBuilder.Quad("First", Vector2.Zero, 1f, Color.Red);
        var second = SceneBuilder.Quad("Second", Vector2.Zero, 1f, Color.Red);
        first.SharedMaterial = shared;
        second.SharedMaterial = shared;

        first.Material!.Color = Color.Blue;

        Assert.Equal(Color.Red, shared.Color);
        Assert.Same(shared, second.SharedMaterial);
        Assert.NotSame(shared, first.SharedMaterial);
        Assert.Same(first.Material, first.Material);
        Assert.Equal(Color.Blue, first.SharedMaterial!.Color);

        shared.Color = Color.Green;
        Assert.Equal(Color.Green, second.SharedMaterial!.Color);
    }

    [Fact]
    public void Getters_read_back_what_was_set_else_the_shaders_default_else_zero()
    {
        var material = new Material(Ui);
        var id = Shader.PropertyToId("_Value");

        Assert.Equal(Color.White, material.Color);
        Assert.Equal(0f, material.GetFloat("_Value"));
        Assert.False(material.HasProperty("_Value"));

        material.SetFloat(id, 0.25f);
        material.SetInt("_CoverAll", 1);
        material.SetVector("_ClipRect", new Vector4(1, 2, 3, 4));

        Assert.Equal(0.25f, material.GetFloat("_Value"));
        Assert.Equal(1, material.GetInt("_CoverAll"));
        Assert.Equal(new Vector4(1, 2, 3, 4), material.GetVector(Shader.PropertyToId("_ClipRect")));
        Assert.Equal(id, Shader.PropertyToId("_Value"));
    }

    [Fact]
    public void A_copy_keeps_values_keywords_and_queue_and_then_goes_its_own_way()
    {
        var texture = new Texture2D(1, 1);
        var original = new Material(Ui) { MainTexture = texture, RenderQueue = 3100 };
        original.EnableKeyword("SOFT");
        original.SetTextureScale("_MainTex", new Vector2(2, 3));
        original.SetTextureOffset("_MainTex", new Vector2(0.5f, 0.25f));

        var copy = new Material(original);
        copy.MainTexture = null;

        Assert.Same(texture, original.MainTexture);
        Assert.Null(copy.MainTexture);
        Assert.True(copy.IsKeywordEnabled("SOFT"));
        Assert.Equal(3100, copy.RenderQueue);
        Assert.Equal(new Vector4(2, 3, 0.5f, 0.25f), copy.GetTextureTransform("_MainTex"));
    }

    [Fact]
    public void Shaders_are_found_by_name_and_the_queue_follows_the_shader_unless_set()
    {
        var material = new Material(Ui);

        Assert.Null(Shader.Find("Missing/Shader"));
        Assert.Equal(RenderQueue.Transparent, material.RenderQueue);
        material.RenderQueue = 10;
        material.RenderQueue = -1;
        Assert.Equal(RenderQueue.Transparent, material.RenderQueue);
    }
}
