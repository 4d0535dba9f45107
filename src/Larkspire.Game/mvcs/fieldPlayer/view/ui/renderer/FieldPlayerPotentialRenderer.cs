/*
 * Draws a player's potential with two sprites whose names carry the star counts. Both setting Data
 * and creation lead to UpdateData, so a player assigned early is still drawn. Sorting reads the
 * same two counts.
 */
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.renderer;

/// <summary>The player's potential as two star sprites: the stars he has and those he could reach.</summary>
public class FieldPlayerPotentialRenderer : Behaviour, IRenderer<FieldPlayerVO?>, IComparer<FieldPlayerVO?>
{
    public const string SPRITE_BASE_NAME = "ClubStar";

    public UiSprite? stars;
    public UiSprite? possibleStars;

    private FieldPlayerVO? _data;

    public FieldPlayerVO? Data
    {
        get => _data;
        set
        {
            _data = value;
            UpdateData();
        }
    }

    protected override void OnCreate() => UpdateData();

    public void UpdateData()
    {
        if (!Exists(stars) || !Exists(possibleStars))
        {
            return;
        }

        // A missing player and a player without potential are treated alike: both sprite objects
        // are switched off.
        var potential = _data?.potentialStars;
        stars.SceneObject.SetActive(potential is not null);
        possibleStars.SceneObject.SetActive(potential is not null);
        if (potential is null)
        {
            return;
        }

        (stars.Enabled, possibleStars.Enabled) = (true, true);
        // The count completes the sprite name, so 3 stars give "ClubStar3"; the atlas needs a
        // sprite for each count in use.
        stars.SpriteName = SPRITE_BASE_NAME + potential.stars;
        possibleStars.SpriteName = SPRITE_BASE_NAME + potential.possibleStars;
    }

    /// <summary>
    /// Possible stars only break ties: 3 of 5 ranks above 3 of 4, but below 4 of 4. Missing
    /// potential counts as 0.
    /// </summary>
    public int Compare(FieldPlayerVO? x, FieldPlayerVO? y)
    {
        var (a, b) = (x?.potentialStars, y?.potentialStars);
        var byStars = (a?.stars ?? 0).CompareTo(b?.stars ?? 0);
        return byStars != 0 ? byStars : (a?.possibleStars ?? 0).CompareTo(b?.possibleStars ?? 0);
    }
}
