/*
 * Compares names in the shipped JSON catalogues with the pictures the lineup screen can find, so
 * that an entry without a picture fails here and not as a blank icon. Sprite names are looked up
 * in the atlas of the row prefab that would show them, and skill icons are loaded as textures
 * through Resources. Each test runs inside its own RootRun, which is disposed afterwards.
 */
using System.Globalization;
using System.Text.Json;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.lineup.view;

/// <summary>Every picture name the shipped catalogues give the lineup screen finds a picture in the running game.</summary>
[Collection(RootRunCollection.Name)]
public sealed class LineupPicturesTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void EveryTacticOptionSpriteOfTheCatalogueAndTheDefaultIsInTheOptionRowsAtlas()
    {
        // The file is an object keyed by setting, and each setting has an options array whose
        // entries name a sprite.
        var catalogue = Catalogue("properties", "TacticSettings.json");
        var names = catalogue.EnumerateObject()
            .SelectMany(setting => setting.Value.GetProperty("options").EnumerateArray())
            .Select(option => option.GetProperty("spriteName").GetString()!)
            .ToList();
        var renderer = Row<TacticOptionListView, TacticOptionRenderer>(view => view.listElementPrefab);
        // The fallback sprite appears in no catalogue entry the query reads, so it is added by
        // hand to be checked with the rest.
        names.Add(renderer.defaultSpriteName);

        // Repeated names are counted, so this is 15 catalogue options plus the default. Adding or
        // removing an option means changing the number.
        Assert.Equal(16, names.Count);
        // The name is also passed as the failure message, so a failing run tells which sprite is
        // missing.
        Assert.All(names, name => Assert.True(renderer.icon!.Atlas!.Contains(name), name));
    }

    [Fact]
    public void EveryFormationRatingOfTheCatalogueHasItsOrientationArrow()
    {
        var ratings = Catalogue("properties", "formations_new.json").EnumerateObject()
            .Select(formation => formation.Value.GetProperty("rating").GetSingle())
            .ToList();
        var renderer = Row<FormationListView, FormationListElementRenderer>(view => view.listElementPrefab);

        // Makes sure the data has a rating below zero, so the arrow lookup is tried with a
        // negative number as well.
        Assert.Contains(ratings, rating => rating < 0f);
        Assert.All(ratings, rating => Assert.True(
            renderer.orientation!.Atlas!.Contains(FormationListElementRenderer.OrientationSprite(rating)),
            rating.ToString(CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void EveryRequiredSkillAndTacticSkillItemOfTheCataloguesHasAnIconTexture()
    {
        // The game content is built before the textures are loaded; the two atlas tests do without
        // it because they only read the template's atlas.
        GameScene.BuildContent("game");
        var names = Catalogue("properties", "TeamSkills.json").EnumerateObject()
            .SelectMany(skill => skill.Value.GetProperty("requiredSkills").EnumerateArray())
            .Select(required => required.GetString()!)
            .Concat(TacticSkillItems())
            .Distinct()
            .ToList();

        // Assert.All passes on an empty list, so an empty result has to be ruled out separately.
        Assert.NotEmpty(names);
        // Team skill rows and tactic skill item icons build their paths from different constants.
        // While these agree, one load per name covers both.
        Assert.Equal(TeamSkillListElementRenderer.BASE_PATH, AbstractInventoryItemIconRenderer.BASE_PATH + TacticSkillItemIconRenderer.SkillsFolder);
        Assert.All(names, name =>
        {
            var texture = Resources.Load<Texture>(TeamSkillListElementRenderer.BASE_PATH + name);
            // The pattern also fails on null, so a missing texture and one without a size are
            // reported alike, by name.
            Assert.True(texture is { Width: > 0, Height: > 0 }, name);
        });
    }

    /// <summary>
    /// Reads the copy of the configuration lying beside the test binaries. The document is not
    /// disposed, because the returned element keeps reading from it and would become unusable.
    /// </summary>
    private static JsonElement Catalogue(string folder, string file) => JsonDocument.Parse(File.ReadAllText(
        Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", folder, file))).RootElement;

    // The tactic skill items of the item catalogue, by the name their icon loads under: the asset, or the id.
    private static IEnumerable<string> TacticSkillItems() =>
        Catalogue("propertySets", "items.json").EnumerateObject()
            .Where(set => set.Value.ValueKind == JsonValueKind.Object && set.Value.TryGetProperty("items", out _))
            .SelectMany(set => set.Value.GetProperty("items").EnumerateArray())
            .Where(item => item.GetProperty("type").GetString() == "tacticSkill")
            .Select(item => item.TryGetProperty("asset", out var asset) ? asset.GetString()! : item.GetProperty("id").GetString()!);

    /// <summary>
    /// Builds the screen only to reach the row prefab its list view holds. The search includes
    /// inactive objects, so a view in a closed panel is found as well; the renderer must sit on the
    /// prefab's root object.
    /// </summary>
    private static TRenderer Row<TView, TRenderer>(Func<TView, SceneObject?> prefab)
        where TView : Component
        where TRenderer : Component
    {
        var screen = LineupTemplate.Build(UiStyleAtlas.Build());
        var view = screen.GetComponentInChildren<TView>(true)!;
        return prefab(view)!.GetComponent<TRenderer>()!;
    }
}
