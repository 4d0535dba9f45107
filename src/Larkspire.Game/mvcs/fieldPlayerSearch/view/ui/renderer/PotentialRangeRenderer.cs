/*
 * Shows a potential range either as a star sprite or as a text label; setting Data switches one on
 * and the other off. A range with both bounds selects the sprite, and one with an open bound
 * selects the label.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui.renderer;

/// <summary>A potential choice as its star picture, or the "any potential" text when a bound is open.</summary>
public class PotentialRangeRenderer : Behaviour, IRenderer<object?>
{
    public const string SpriteBaseName = "ClubStar";
    public const string AllKey = "property_fieldPlayer_potential_all";

    public UiSprite? sprite;
    public UiLabel? label;

    public object? Data
    {
        get => throw new NotImplementedException();
        set
        {
            // Other types are refused, a RangeVO<long> and null among them; for null the message
            // ends in "none".
            if (value is not RangeVO<int> range)
            {
                throw new NotImplementedException("A potential renderer shows no " + (value?.GetType().Name ?? "none"));
            }

            if (!Exists(sprite))
            {
                // The sprite found is kept in the field, so later values need no new search. The
                // label is not searched for and has to be assigned.
                sprite = GetComponentInChildren<UiSprite>(true);
            }

            var stars = range.min.HasValue && range.max.HasValue;
            if (Exists(sprite))
            {
                sprite.SceneObject.SetActive(stars);
                if (stars)
                {
                    // The upper bound alone names the picture: a range of 3 to 4 shows
                    // "ClubStar4".
                    sprite.SpriteName = SpriteBaseName + range.max!.Value.ToString(CultureInfo.InvariantCulture);
                }
            }

            if (Exists(label))
            {
                label.SceneObject.SetActive(!stars);
                NGUIUtils.LocalizeLabel(label, AllKey);
            }
        }
    }
}
