using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.lineup.util;

/// <summary>Shades a team skill's icons, one per required skill, by whether the lineup carries that skill.</summary>
public static class TeamSkillIcons
{
    private const float PresentAlpha = 0.8f;
    private const float MissingAlpha = 0.2f;

    public static Action<int, bool> Shade(IReadOnlyList<UiTexture> icons)
    {
        ArgumentNullException.ThrowIfNull(icons);
        return (index, isPresent) =>
        {
            if (index < icons.Count)
            {
                icons[index].Alpha = isPresent ? PresentAlpha : MissingAlpha;
            }
        };
    }
}
