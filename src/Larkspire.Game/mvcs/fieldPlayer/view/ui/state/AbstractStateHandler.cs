using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.view.ui.state;

/// <summary>
/// A scene component that tells whether a player is in a state that bars him from a list or lineup; its key names
/// the state in texts.
/// </summary>
public abstract class AbstractStateHandler : Behaviour
{
    /// <summary>Raised when the handler wants its row to ask <see cref="hasState"/> again.</summary>
    public Signal stateChanged { get; } = new();

    /// <summary>The state's part of text keys.</summary>
    public abstract string LokyKey { get; }

    public virtual bool hasState(FieldPlayerVO? fieldPlayer) => false;
}
