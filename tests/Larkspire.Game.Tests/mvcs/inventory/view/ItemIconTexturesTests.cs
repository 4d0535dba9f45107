/*
 * Reads the catalogue's items from the JSON beside the test build, asks the icon renderer for the
 * path of each one and loads its texture through Resources. The game content is built before the
 * first load. Club logos are left out of the check, and the field player icon is loaded on its own
 * at the end.
 */
using System.Text.Json;
using com.quorvane.larkspire.mvcs.game;
using com.quorvane.larkspire.mvcs.inventory.model.vo;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Game.Tests.app;

namespace Larkspire.Game.Tests.mvcs.inventory.view;

/// <summary>Every item of the shipped catalogue finds its icon in the running game, drawn once per path.</summary>
[Collection(RootRunCollection.Name)]
public sealed class ItemIconTexturesTests : IDisposable
{
    private readonly RootRun run = new();

    public void Dispose() => run.Dispose();

    [Fact]
    public void EveryCatalogueItemButClubLogosHasAnIconAndJerseysAreTall()
    {
        GameScene.BuildContent("game");
        var items = CatalogueItems().ToList();

        // A check over an empty list passes, so one known type must be present first.
        Assert.Contains(items, item => item.type == InventoryItemType.vanityStadium);
        Assert.All(items.Where(item => item.type != InventoryItemType.vanityClubLogo), item =>
        {
            var path = AbstractInventoryItemIconRenderer.IconPath(item);
            Assert.True(path is not null, item.id);
            var texture = Resources.Load<Texture>(AbstractInventoryItemIconRenderer.BASE_PATH + path);
            Assert.True(texture is { Width: > 0, Height: > 0 }, path);
            // Both sides are booleans, so this works in both directions: 128 by 256 passes for a
            // jersey and fails for any other type.
            Assert.Equal(item.type == InventoryItemType.vanityJersey, texture.Height == 2 * texture.Width);
            // A second load must return the very same object, so the texture is not drawn again.
            Assert.Same(texture, Resources.Load<Texture>(AbstractInventoryItemIconRenderer.BASE_PATH + path));
        });
        Assert.NotNull(Resources.Load<Texture>(AbstractInventoryItemIconRenderer.BASE_PATH + AbstractInventoryItemIconRenderer.FIELD_PLAYER_ICON));
    }

    /// <summary>
    /// Sets that are not objects or have no items are skipped. A missing asset becomes null, while
    /// a missing id or an unknown type name throws.
    /// </summary>
    private static IEnumerable<InventoryItemVO> CatalogueItems() =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "assets", "backend", "config", "propertySets", "items.json")))
            .RootElement.EnumerateObject()
            .Where(set => set.Value.ValueKind == JsonValueKind.Object && set.Value.TryGetProperty("items", out _))
            .SelectMany(set => set.Value.GetProperty("items").EnumerateArray())
            .Select(item => new InventoryItemVO
            {
                id = item.GetProperty("id").GetString(),
                type = Enum.Parse<InventoryItemType>(item.GetProperty("type").GetString()!),
                asset = item.TryGetProperty("asset", out var asset) ? asset.GetString() : null,
            });
}
