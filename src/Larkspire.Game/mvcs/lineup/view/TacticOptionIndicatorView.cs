using com.quorvane.larkspire.mvcs.lineup.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.view;

/// <summary>Watches one tactic setting's chosen option for the next match; it has no display of its own yet.</summary>
public class TacticOptionIndicatorView : View
{
    /// <summary>The id of the watched tactic setting.</summary>
    public string? tacticOptionId;

    public readonly List<SceneObject> indicators = [];

    /// <summary>The chosen option and its index in the setting's options; shows nothing.</summary>
    public void ShowIndicator(TacticOptionVO option, int index)
    {
    }
}
