/*
 * Maps a potential rating to one sprite name as soon as the property is assigned; null is drawn as
 * the zero-star sprite, not hidden.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;

/// <summary>A player's potential stars.</summary>
public class FPSummaryPotentialRenderer : Behaviour
{
    public const string SPRITE_BASE_NAME = "ClubStar";

    public UiSprite? newStarsSprite;

    private PotentialStarsVO? potenttialStars;

    public PotentialStarsVO? PotenttialStars
    {
        get => potenttialStars;
        set
        {
            potenttialStars = value;
            if (newStarsSprite is not null)
            {
                newStarsSprite.SceneObject.SetActive(true);
                newStarsSprite.Enabled = true;
                // Three stars give ClubStar3, null gives ClubStar0; the invariant culture keeps
                // the sprite name the same on every device.
                newStarsSprite.SpriteName = SPRITE_BASE_NAME + (value?.stars ?? 0).ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
