using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.textureBaker;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;

/// <summary>The club part of a look: kit recipes, palette and logos, cached under <see cref="cacheKey"/>.</summary>
public sealed class FieldPlayer3DAvatarClubVO
{
    public string cacheKey { get; set; } = "";

    public FieldPlayerTextureBakerData? ShirtTextureBakerData { get; set; }

    public FieldPlayerTextureBakerData? ShortsTextureBakerData { get; set; }

    public FieldPlayerTextureBakerData? SocksTextureBakerData { get; set; }

    public List<Color> Colors { get; set; } = [];

    public Texture? ClubLogo { get; set; }

    public List<Texture> SponsorLogos { get; set; } = [];
}
