namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>A tile of a stack that shows only the available ones; asked every frame, also while hidden.</summary>
public interface IStackableActionView
{
    bool IsAvailable { get; }
}
