/*
 * Gathers the authored building blocks of looks in maps keyed by name, one map for each kind of
 * content. The nested map types only close OrderedMap over a value type, so order and lookup rules
 * come from there: names are case-sensitive, a name can be added once, and entries keep their
 * authored order. That order carries meaning for hair and beards, where the avatar template picks
 * the first entry.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.config;

/// <summary>The named content of looks: kits, logos, tattoos, complete looks, hair and beard sets.</summary>
/// <remarks>Authored content: avatars cloned from a template share it.</remarks>
[SharedAsset]
public sealed class ContentMappingConfig
{
    public KitConfigMap KitConfigs { get; set; } = [];

    public TextureMap ClubLogos { get; set; } = [];

    public TextureMap SponsorLogos { get; set; } = [];

    public TatooConfigMap TatooConfig { get; set; } = [];

    public LookConfigMap LookConfig { get; set; } = [];

    /// <summary>
    /// The template hands the first entry to the generator as its hair configuration, so reordering
    /// entries changes that choice.
    /// </summary>
    public HairConfigMap HairConfigs { get; set; } = [];

    /// <summary>
    /// Shares the hair map type because beards are drawn by the same randomizer from the same kind
    /// of configuration.
    /// </summary>
    public HairConfigMap BeardConfigs { get; set; } = [];

    public string _clubLogosCachedPath { get; set; } = "";

    public string _sponsorLogosCachedPath { get; set; } = "";

    public string _kitConfigsCachedPath { get; set; } = "";

    public string _hairConfigsCachedPath { get; set; } = "";

    public string _beardConfigsCachedPath { get; set; } = "";

    public sealed class KitConfigMap : OrderedMap<FieldPlayerKitConfig>
    {
    }

    public sealed class TextureMap : OrderedMap<Texture>
    {
    }

    public sealed class TextureReferenceMap : OrderedMap<textureBaker.TextureReference>
    {
    }

    public sealed class TatooConfigMap : OrderedMap<TattooConfig>
    {
    }

    public sealed class LookConfigMap : OrderedMap<Look>
    {
    }

    public sealed class HairConfigMap : OrderedMap<HairRandomizerConfig>
    {
    }

    /// <summary>An outfit applied as one vanity item.</summary>
    public sealed class Look
    {
        public FieldPlayer3DAvatarVO.ShirtType shirt { get; set; }

        public FieldPlayer3DAvatarVO.ShirtFit shirtFit { get; set; }

        public FieldPlayer3DAvatarVO.GlovesType gloves { get; set; }

        public FieldPlayer3DAvatarVO.ShortsType shorts { get; set; }

        public FieldPlayer3DAvatarVO.SocksType socks { get; set; }

        public int hairStyleId { get; set; }

        /// <summary>
        /// Left unset this is 0, the position at which the template puts the clean-shaven entry.
        /// </summary>
        public int beardId { get; set; }

        /// <summary>Blank: no tattoo.</summary>
        public string tattooId { get; set; } = "";
    }
}
