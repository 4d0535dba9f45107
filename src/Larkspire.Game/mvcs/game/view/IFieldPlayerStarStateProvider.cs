using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace com.quorvane.larkspire.mvcs.game.view;

/// <summary>Whether a player is, or could become, a star.</summary>
public interface IFieldPlayerStarStateProvider
{
    bool CouldBeAStar(FieldPlayerVO fieldPlayer);

    bool IsAStar(FieldPlayerVO fieldPlayer);
}
