/*
 * Holds the match to display and passes it, with the own club, to the renderer, which does the
 * drawing. The setters work on assignment, while Update drives the countdown from GameTimer.Now as
 * long as there is a match.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.home.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.home.view;

/// <summary>The next-match tile; every frame it counts down to the screens before kick-off.</summary>
public class NextMatchView : View, IMatchView
{
    public NextMatchRenderer? nextMatchRenderer;

    private MatchVO? _match;

    public MatchVO? match
    {
        get => _match;
        set
        {
            _match = value;
            // Without a renderer the match is still stored, but a renderer attached later receives
            // it only at the next assignment.
            if (EngineObject.Exists(nextMatchRenderer))
            {
                nextMatchRenderer.Match = value;
            }

            // Runs for null too, so clearing the match does not hide the tile.
            SceneObject.SetActive(true);
        }
    }

    public ClubVO? MyClub
    {
        set
        {
            if (EngineObject.Exists(nextMatchRenderer))
            {
                nextMatchRenderer.MyClub = value;
            }
        }
    }

    protected override void Update()
    {
        base.Update();
        if (_match is not null && EngineObject.Exists(nextMatchRenderer))
        {
            nextMatchRenderer.UpdateCountdown(GameTimer.Now);
        }
    }
}
