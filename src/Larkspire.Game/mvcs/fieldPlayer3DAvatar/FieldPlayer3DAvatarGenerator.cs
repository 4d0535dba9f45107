/*
 * Turns the player in Data into a dressed avatar model. Generate is a routine that must run after
 * Data is set: it builds the randomizer inputs from the player and the configs, draws club and
 * body look from the seed, applies the overrides and then waits for the changer to rebuild the
 * model. The changer works with this object's texture cache, which is emptied when the object is
 * destroyed. A club logo that is not in the mapping is warned about once and left out.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.data;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.randomizer.randomizers;
using com.quorvane.larkspire.mvcs.rendering;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;

/// <summary>
/// The root of an avatar: draws a player's club and body look from his seed, lays the vanity overrides over it
/// and has the changer rebuild the model. Baked kits stay in this avatar's own cache for the next player.
/// </summary>
public sealed class FieldPlayer3DAvatarGenerator : Renderable, IRenderer<FieldPlayerVO?>
{
    public const string MissingLogoWarning = "Club logo missing from the content mapping, kit baked without logo: ";

    /// <summary>
    /// Static, so all generators share it and a missing logo is logged once per name rather than
    /// once per avatar; access goes through a lock on the set itself.
    /// </summary>
    private static readonly HashSet<string> WarnedLogos = new(StringComparer.Ordinal);

    public FieldPlayerRandomizerConfig FieldPlayerRandomizerConfig = new();

    public HairRandomizerConfig HairRandomizerConfig = new();

    public HairRandomizerConfig BeardRandomizerConfig = new();

    public FieldPlayer3dAvatarOverrides? overrides;

    public bool DontScale;

    public ContentMappingConfig ContentMapping = new();

    private readonly FieldPlayerAvatarRandomizer _playerRandomizer = new();
    private readonly FieldPlayerAvatarClubRandomizer _clubRandomizer = new();
    private FieldPlayerChanger? _changer;
    private MemoryAssetCache<string, Texture2D>? _cache;

    public FieldPlayerVO? Data { get; set; }

    /// <summary>The player's seed; without one a fresh draw at every read.</summary>
    public int RandomSeed => Data is { randomSeed: >= 0 } player ? player.randomSeed : Rng.Range(0, int.MaxValue);

    /// <summary>
    /// Looked up on demand, so it also works before OnCreate has run; a missing component fails
    /// here with a clear message, while OnCreate merely stores null.
    /// </summary>
    internal FieldPlayerChanger Changer => _changer ??= GetComponent<FieldPlayerChanger>()
        ?? throw new InvalidOperationException("The avatar generator has no changer on its object.");

    internal MemoryAssetCache<string, Texture2D> Cache => _cache ??= new MemoryAssetCache<string, Texture2D>(new PassThroughCacheIdGenerator());

    public ClubRandomizerData CreateClubRandomizerData()
    {
        var club = Data?.club;
        string kitName;
        // The club's own jersey is used only if the mapping knows it; otherwise, or without a
        // club, FieldPlayerUtil picks the name.
        if (club?.jerseyName is { } jersey && ContentMapping.KitConfigs.ContainsKey(jersey))
        {
            kitName = jersey;
        }
        else
        {
            kitName = FieldPlayerUtil.GetRandomKitConfig(club, ContentMapping.KitConfigs);
        }

        if (!ContentMapping.KitConfigs.TryGetValue(kitName, out var kit))
        {
            throw new KeyNotFoundException("No kit configuration named " + kitName);
        }

        // The cache key joins kit and logo, so the same kit with another logo gets another key:
        // kit "k" with logo "a/b" gives "k/a/b", and without a logo "k/".
        return new ClubRandomizerData
        {
            KitConfig = kit,
            cacheKey = kitName + "/" + club?.logoName,
            ClubLogo = Logo(club?.logoName, club is not null),
            SponsorLogos = [],
            RandomizeColors = false,
        };
    }

    public FieldPlayerRandomizerData CreateFieldPlayerRandomizerData() => new()
    {
        Config = FieldPlayerRandomizerConfig,
        HairData = new HairRandomizerData { Config = HairRandomizerConfig },
        BeardData = new HairRandomizerData { Config = BeardRandomizerConfig },
        Age = Data?.age ?? 0,
    };

    /// <summary>Draws and applies the look; hidden while the model is rebuilt unless <paramref name="keepVisible"/>.</summary>
    public IEnumerator Generate(bool keepVisible, bool headOnly)
    {
        if (!keepVisible)
        {
            IsVisible = false;
        }

        var player = Data ?? throw new InvalidOperationException("The avatar generator has no player.");
        var changer = Changer;
        // The changer's Club and Avatar must both be set before its Generate runs.
        changer.Club = _clubRandomizer.Generate(RandomSeed, CreateClubRandomizerData());
        changer.Avatar = _playerRandomizer.Generate(RandomSeed, CreateFieldPlayerRandomizerData());
        if (DontScale)
        {
            // This has to follow the draw, which supplies a new avatar object and would discard a
            // scale set earlier.
            changer.Avatar.BodyScale = 1f;
        }

        // Laid over the finished draw and before the rebuild, so that the vanity items reach the
        // model.
        overrides?.ApplyFieldPlayerVanityOverrides(changer.Avatar, player, ContentMapping);
        yield return changer.Generate(Cache, headOnly);
        // One more frame passes after the rebuild before the avatar is shown again.
        yield return null;
        if (!keepVisible)
        {
            IsVisible = true;
        }
    }

    protected override void OnCreate()
    {
        _changer = GetComponent<FieldPlayerChanger>();
        _cache = new MemoryAssetCache<string, Texture2D>(new PassThroughCacheIdGenerator());
    }

    /// <summary>
    /// Goes through the field rather than the Cache property, which would create a cache just to
    /// clear it.
    /// </summary>
    protected override void OnDestroy() => _cache?.Clear(true);

    // A logo the mapping lacks leaves the kit without logo rather than the avatar hidden for good.
    private Texture? Logo(string? logoName, bool hasClub)
    {
        if (!hasClub || logoName is null)
        {
            return null;
        }

        // Only the part after the first slash is looked up: "a/b" becomes "b", "a/b/c" becomes
        // "b/c", and "a/" leaves nothing, which returns no logo and no warning.
        var slash = logoName.IndexOf('/', StringComparison.Ordinal);
        var name = slash >= 0 ? logoName[(slash + 1)..] : logoName;
        if (string.IsNullOrWhiteSpace(name))
        {
            return null;
        }

        if (ContentMapping.ClubLogos.TryGetValue(name, out var logo))
        {
            return logo;
        }

        bool first;
        lock (WarnedLogos)
        {
            // Add returns true only for a name not yet in the set, so one caller alone gets to log
            // it, outside the lock.
            first = WarnedLogos.Add(name);
        }

        if (first)
        {
            GameLog.Warning(MissingLogoWarning + name);
        }

        return null;
    }
}
