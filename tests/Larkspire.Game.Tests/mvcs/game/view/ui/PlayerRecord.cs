using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

namespace Larkspire.Game.Tests.mvcs.game.view.ui;

/// <summary>A subclass of a listed record type, which has no column renderer of its own.</summary>
internal sealed class PlayerRecord : FieldPlayerVO
{
}
