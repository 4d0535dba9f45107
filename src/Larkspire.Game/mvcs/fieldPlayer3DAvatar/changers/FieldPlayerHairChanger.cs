using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.VO;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.changers;

/// <summary>Shows the hair or beard style of a description; a style id is an index into <see cref="HairStyles"/>.</summary>
[Authored]
public sealed class FieldPlayerHairChanger
{
    public List<FieldPlayerHairStyle> HairStyles = [];

    public void UpdateVisuals(FieldPlayer3DAvatarHairVO hair)
    {
        for (var i = 0; i < HairStyles.Count; i++)
        {
            HairStyles[i].SetEnabled(i == hair.StyleId);
        }

        if (Application.IsPlaying && hair.StyleId >= 0 && hair.StyleId < HairStyles.Count)
        {
            HairStyles[hair.StyleId].SetColor(hair.Color);
        }
    }
}
