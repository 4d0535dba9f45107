/*
 * Switches a row's highlight object on or off by comparing the entry's userId with the player id
 * held by the LeaderBoardView above it. The friendly match button uses IsOwnRow too, so a change
 * to that test affects both.
 */
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>Marks the own club's row.</summary>
public class LeaderBoardEntryHighlightRenderer : Behaviour, IRenderer<LeaderBoardEntryVO>
{
    public SceneObject? highLight;

    private LeaderBoardView? page;

    public LeaderBoardEntryVO Data
    {
        get => throw new NotImplementedException("A column renderer only writes its cell.");
        set
        {
            if (value is not null && highLight is not null)
            {
                // Both states are set, so a row that moves on to another club's entry loses its
                // highlight.
                highLight.SetActive(IsOwnRow(value, page ??= GetComponentInParent<LeaderBoardView>(true)));
            }
        }
    }

    /// <summary>Whether the entry is the own account's row of the page.</summary>
    public static bool IsOwnRow(LeaderBoardEntryVO entry, LeaderBoardView? page) =>
        entry.userId is { Length: > 0 } userId && page?.myPlayer?.id?.ToString() == userId;
}
