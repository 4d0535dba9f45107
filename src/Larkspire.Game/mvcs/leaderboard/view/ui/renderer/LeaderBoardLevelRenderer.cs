/*
 * Builds a ClubRankingVO from an entry's squadValue, sport and buildings and hands it to a child
 * component that renders such values.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.leaderboard.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.leaderboard.view.ui.renderer;

/// <summary>The club level from the entry's three ranking values, shown by the first club-ranking renderer below it.</summary>
public class LeaderBoardLevelRenderer : Behaviour, IRenderer<LeaderBoardEntryVO>
{
    private LeaderBoardEntryVO? entry;
    private IRenderer<ClubRankingVO?>? child;

    public LeaderBoardEntryVO Data
    {
        // Null until the first non-null entry is set, although the type does not say so.
        get => entry!;
        set
        {
            if (value is null)
            {
                return;
            }

            entry = value;
            // Inactive children count too. The search repeats on later entries until a match is
            // found, then stops.
            child ??= GetComponentsInChildren<Component>(true).OfType<IRenderer<ClubRankingVO?>>().FirstOrDefault();
            if (child is not null)
            {
                child.Data = new ClubRankingVO { squadValue = value.squadValue, sport = value.sport, buildings = value.buildings };
            }
        }
    }
}
