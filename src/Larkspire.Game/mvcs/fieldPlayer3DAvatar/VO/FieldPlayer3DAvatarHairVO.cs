using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;

/// <summary>A hair or beard style of the model, with its colour.</summary>
public sealed class FieldPlayer3DAvatarHairVO
{
    public int StyleId { get; set; }

    public Color Color { get; set; } = Color.Black;
}
