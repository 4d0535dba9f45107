using System.Globalization;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.common.view.ui;

/// <summary>Shows a star rating of 1 to 10 as one of the sprites ClubStar1 to ClubStar10; any other amount hides it.</summary>
public class StarRenderer : Behaviour
{
    public const string BASE_SPRITE_NAME = "ClubStar";
    public const int MaxStars = 10;

    public UiSprite? stars;

    public void RenderStars(int amount)
    {
        if (!EngineObject.Exists(stars))
        {
            return;
        }

        var shown = amount is >= 1 and <= MaxStars;
        if (shown)
        {
            stars.SpriteName = BASE_SPRITE_NAME + amount.ToString(CultureInfo.InvariantCulture);
        }

        stars.SceneObject.SetActive(shown);
    }
}
