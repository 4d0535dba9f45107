/*
 * Checks how a portrait cell reacts when its Data is set, set again, cleared or when the cell is
 * destroyed. The constructor builds one row holding the portrait widget and the cell, a separate
 * jersey sprite, a counting cache and two kits, and the tests then drive the cell through Data
 * alone. Player saves a texture under the player's id unless told not to, and the cache's counters
 * let a test tell a skipped lookup from a repeated one. xUnit creates the class anew for each test
 * case, so counters and widgets start fresh.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.rendering.service.api;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.fieldPlayer.view;

/// <summary>The portrait cell: when it reads the cache, the jersey's kit colour, and what a cell without a player shows.</summary>
public sealed class FieldPlayerPortraitRendererTests : IDisposable
{
    private static readonly Color Blue = new(0.1f, 0.2f, 0.9f, 1f);
    /// <summary>
    /// Doubles as the expected fallback tint and as the second colour of the blue kit, so a cell
    /// that picked the wrong entry would show grey and fail the blue case.
    /// </summary>
    private static readonly Color Grey = new(0.5f, 0.5f, 0.5f, 1f);

    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly CountingCache cache = new();
    private readonly FieldPlayerPortraitRenderer cell;
    private readonly UiTexture widget;
    private readonly UiSprite jersey;

    public FieldPlayerPortraitRendererTests()
    {
        var row = new SceneObject("Row");
        widget = row.AddComponent<UiTexture>();
        jersey = new SceneObject("Jersey").AddComponent<UiSprite>();
        cell = row.AddComponent<FieldPlayerPortraitRenderer>();
        cell.jerseySprite = jersey;
        cell.TextureCache = cache;
        var kits = new ContentMappingConfig();
        kits.KitConfigs.Add("club_blue", new FieldPlayerKitConfig { Colors = [Blue, Grey] });
        kits.KitConfigs.Add("colourless", new FieldPlayerKitConfig());
        cell.contentMappingConfig = kits;
    }

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The id ends in the number of saves so far modulo ten, so a player made after a save gets
    /// another id: the first ends in 0, the next in 1. Ids repeat after ten saves, and an uncached
    /// player does not advance the digit. A null jersey gives a player without a club. The
    /// parameter hides the sprite field of the same name.
    /// </summary>
    private FieldPlayerVO Player(string? jersey, bool cached = true)
    {
        var player = new FieldPlayerVO { id = ObjectId.FromString("00000000000000000000000" + (cache.Count % 10)), club = jersey is null ? null : new ClubVO { jerseyName = jersey } };
        if (cached)
        {
            cache.Save(player.id!.ToString(), new Texture2D(2, 2));
        }

        return player;
    }

    // The club's kit name: the jersey's tint.
    [Theory]
    [InlineData("club_blue", true)]
    [InlineData("no_such_kit", false)]
    [InlineData("colourless", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void TheJerseyTakesTheFirstColourOfTheClubsKitElseGrey(string? kit, bool blue)
    {
        cell.Data = Player(kit);

        Assert.Equal(blue ? Blue : Grey, jersey.Color);
        Assert.True(widget.Enabled);
        Assert.NotNull(widget.MainTexture);
    }

    [Fact]
    public void TheSamePlayerOnAShownCellReadsNothingAndOnAHiddenCellReadsTheCacheAgain()
    {
        var player = Player("club_blue");
        cell.Data = player;
        // Taken after the first render, so the later checks measure only the extra lookups.
        var reads = cache.Reads;

        cell.Data = player;
        Assert.Equal(reads, cache.Reads);

        cell.SceneObject.SetActive(false);
        cell.Data = player;
        Assert.Equal(reads + 1, cache.Reads);
    }

    [Fact]
    public void APlayerWithoutACachedPortraitIsHiddenAndShownOnTheNextRenderAfterTheSave()
    {
        var player = Player("club_blue", cached: false);
        cell.Data = player;
        Assert.False(widget.Enabled);

        cache.Save(player.id!.ToString(), new Texture2D(2, 2));
        // Clearing first forces a real render, because assigning the same player to a shown cell
        // does not look at the cache.
        cell.Data = null;
        cell.Data = player;
        Assert.True(widget.Enabled);
    }

    [Fact]
    public void NoPlayerMakesTheJerseyInvisibleAndHidesThePortrait()
    {
        cell.Data = Player("club_blue");

        cell.Data = null;

        Assert.Equal(new Color(0f, 0f, 0f, 0f), jersey.Color);
        Assert.False(widget.Enabled);
    }

    [Fact]
    public void DestroyingTheCellClearsOnlyTheWidget()
    {
        var player = Player("club_blue");
        cell.Data = player;

        EngineObject.Destroy(cell);
        // The step lets the destruction take effect before the widget is checked.
        engine.Step();

        Assert.Null(widget.MainTexture);
        Assert.True(cache.IsInCache(player.id!.ToString()));
    }

    private sealed class CountingCache : IAssetCache<string, Texture>
    {
        private readonly MemoryAssetCache<string, Texture> inner = new(new PassThroughCacheIdGenerator());

        /// <summary>
        /// Counts calls to Save, not entries: saving one key twice adds two, and Erase or Clear
        /// takes nothing off.
        /// </summary>
        public int Count { get; private set; }

        /// <summary>
        /// Rises only in IsInCache; Load leaves it alone, so a render that checks and then loads
        /// counts as one read.
        /// </summary>
        public int Reads { get; private set; }

        public bool IsInCache(string key)
        {
            Reads++;
            return inner.IsInCache(key);
        }

        public Texture Load(string key) => inner.Load(key);

        public void Save(string key, Texture data)
        {
            Count++;
            inner.Save(key, data);
        }

        public void Erase(string key) => inner.Erase(key);

        public void Clear(bool dispose) => inner.Clear(dispose);
    }
}
