using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;

namespace Larkspire.Desktop.Scenes;

/// <summary>The offline scenes' answer to the profile's star question: nobody is or could be a star.</summary>
internal sealed class NoStars : IFieldPlayerStarStateProvider
{
    public bool CouldBeAStar(FieldPlayerVO fieldPlayer) => false;

    public bool IsAStar(FieldPlayerVO fieldPlayer) => false;
}
