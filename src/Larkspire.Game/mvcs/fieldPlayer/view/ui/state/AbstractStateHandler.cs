using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

/// <summary>
/// A scene component that tells whether a player is in a state that bars him from a list or lineup; its key names
/// the state in texts.
/// </summary>
public abstract class AbstractStateHandler : Behaviour
{
    /// <summary>The state's part of text keys.</summary>
    public abstract string LokyKey { get; }

    public abstract bool hasState(FieldPlayerVO? fieldPlayer);
}
