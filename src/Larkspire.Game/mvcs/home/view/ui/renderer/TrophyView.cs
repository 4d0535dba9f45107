/*
 * Draws three trophies, each a sprite and a label, from the highest rank and the title count that
 * a club holds for that competition. The Data setter calls Show once for each, and Show takes the
 * text from Count and the picture from SpriteIndex, which both depend on rank and count alone. A
 * widget that does not exist is skipped without stopping the others.
 */
using System.Globalization;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.home.view.ui.renderer;

/// <summary>The own club's trophies in the league and the two cups: titles won and a cup by its best rank ever.</summary>
public class TrophyView : View, IRenderer<ClubVO?>
{
    public UiSprite? leagueTrophy;
    public UiSprite? euroCupTrophy;
    public UiSprite? championsCupTrophy;
    public UiLabel? leagueLabel;
    public UiLabel? euroCupLabel;
    public UiLabel? championsCupLabel;
    /// <summary>
    /// SpriteIndex picks from these three arrays by position, so the order of the names matters.
    /// </summary>
    public string[] leagueTrophySpriteNames = TrophyAtlas.SpriteNames("league");
    public string[] euroCupTrophySpriteNames = TrophyAtlas.SpriteNames("euro_cup");
    public string[] championsCupTrophySpriteNames = TrophyAtlas.SpriteNames("champions_cup");
    public UiAtlas? atlasLargeTrophies;

    private ClubVO? _data;

    public ClubVO? Data
    {
        get => _data;
        set
        {
            // Null keeps the last club and its trophies on show.
            if (value is null)
            {
                return;
            }

            _data = value;
            Show(leagueTrophy, leagueLabel, leagueTrophySpriteNames, value.trophyLeagueHighestRankEver, value.trophyLeagueChampionCount);
            Show(euroCupTrophy, euroCupLabel, euroCupTrophySpriteNames, value.trophyEuroCupHighestRankEver, value.trophyEuroCupChampionCount);
            Show(championsCupTrophy, championsCupLabel, championsCupTrophySpriteNames, value.trophyChampionsCupHighestRankEver,
                value.trophyChampionsCupChampionCount);
        }
    }

    /// <summary>
    /// Rank 1 with 3 titles gives "3x ", trailing space included; rank 2 gives "0" whatever the
    /// count.
    /// </summary>
    public static string Count(int rank, int count) =>
        count > 0 && rank == 1 ? count.ToString(CultureInfo.CurrentCulture) + "x " : "0";

    /// <summary>The index among the six sprite names; 5 is drawn from the large atlas.</summary>
    public static int SpriteIndex(int rank, int count) => rank switch
    {
        1 when count >= 10 => 5,
        1 when count >= 5 => 4,
        >= 1 and <= 3 => rank,
        _ => 0,
    };

    private void Show(UiSprite? sprite, UiLabel? label, string[] names, int rank, int count)
    {
        if (EngineObject.Exists(label))
        {
            label.Text = Count(rank, count);
        }

        if (!EngineObject.Exists(sprite))
        {
            return;
        }

        // Rank 1 gives index 1 below 5 titles, 4 from 5 titles and 5 from 10; ranks 2 and 3 give
        // their own number and other ranks give 0.
        var index = SpriteIndex(rank, count);
        if (index == 5 && atlasLargeTrophies is not null)
        {
            sprite.Atlas = atlasLargeTrophies;
        }

        // An array too short for the index leaves the sprite's name as it was instead of throwing.
        if (index < names.Length)
        {
            sprite.SpriteName = names[index];
        }
    }
}
