using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;

/// <summary>A club's level from 2 to 10 stars, drawn from its ranking values.</summary>
public class ClubLevelRenderer : Behaviour, IRenderer<ClubRankingVO?>
{
    public const string SPRITE_BASE_NAME = "ClubStar";

    public UiSprite? _sprite;

    /// <summary>The sprite set or found before, else the first on this object or its descendants, inactive ones included.</summary>
    public UiSprite? sprite
    {
        get
        {
            if (!Exists(_sprite))
            {
                _sprite = GetComponentInChildren<UiSprite>(true);
            }

            return _sprite;
        }
    }

    public virtual ClubRankingVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            if (sprite is not { } star)
            {
                return;
            }

            star.SceneObject.SetActive(true);
            star.SpriteName = SPRITE_BASE_NAME + Level(value).ToString(CultureInfo.InvariantCulture);
            star.Enabled = true;
        }
    }

    public static int Level(ClubRankingVO? ranking)
    {
        if (ranking is null)
        {
            return 2;
        }

        // Clamped as a float: a huge ranking must not wrap round when cast to an integer.
        var level = MathF.Floor((GetStars(ranking.squadValue) + GetStars(ranking.sport) + GetStars(ranking.buildings)) / 3f);
        return (int)MathF.Max(2f, MathF.Min(10f, level));
    }

    public static float GetStars(long value) => value / 50f;
}
