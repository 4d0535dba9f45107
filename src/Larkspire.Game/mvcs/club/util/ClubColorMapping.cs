using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.club.util;

/// <summary>Which logo and stadium colour belong to a colour choice of the club ground.</summary>
public class ClubColorMapping : Behaviour
{
    public List<ColorLogoEntry> colorLogoMapping = [];

    public bool TryGetColorLogoMapping(SceneObject? color, out SceneObject? logo)
    {
        foreach (var entry in colorLogoMapping)
        {
            if (entry.color is not null && entry.color == color)
            {
                logo = entry.logo;
                return true;
            }
        }

        logo = null;
        return false;
    }

    public bool TryGetColorStadiumMapping(SceneObject? color, out Color stadiumColor)
    {
        foreach (var entry in colorLogoMapping)
        {
            if (entry.color is not null && entry.color == color)
            {
                stadiumColor = entry.stadium;
                return true;
            }
        }

        stadiumColor = Color.Black;
        return false;
    }

    /// <summary>A colour choice, its logo and its stadium colour.</summary>
    [Authored]
    public class ColorLogoEntry
    {
        public SceneObject? color;

        public SceneObject? logo;

        public Color stadium;
    }
}
