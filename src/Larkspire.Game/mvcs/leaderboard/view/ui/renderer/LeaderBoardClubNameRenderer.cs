/*
 * Writes the entry's club name into the label after UiText.EscapeMarkup, so that tags in a name
 * appear as plain characters instead of changing how the row looks.
 */
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>The club's name, typed by its manager: shown as text, never as markup.</summary>
public class LeaderBoardClubNameRenderer : LabelRenderer, IRenderer<LeaderBoardEntryVO>
{
    public LeaderBoardEntryVO Data
    {
        get => throw new NotImplementedException("A column renderer only writes its cell.");
        set
        {
            // A null entry leaves the earlier name showing.
            if (value is not null)
            {
                SetText(UiText.EscapeMarkup(value.clubName));
            }
        }
    }
}
