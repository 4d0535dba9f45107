using com.quorvane.larkspire.mvcs.livematch.util;
using com.quorvane.larkspire.mvcs.matchCalculation.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>The lock of a player sent off; <see cref="selected"/> is the highlight of a row marked for a substitution.</summary>
public class PlayingPlayerStatusRenderer : Behaviour, IRenderer<MatchStateFieldPlayerVO?>
{
    public SceneObject? lockObject;
    public SceneObject? selected;

    private MatchStateFieldPlayerVO? data;

    public MatchStateFieldPlayerVO? Data
    {
        get => data;
        set
        {
            data = value;
            lockObject?.SetActive(value is not null && LiveMatchFieldPlayerUtil.CheckForRedOrYellowRedCard(value));
        }
    }

    protected override void OnCreate() => lockObject?.SetActive(false);
}
