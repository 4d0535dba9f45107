using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>Asks the screens that show one player to show this one.</summary>
public class SelectFieldPlayerSignal : Signal<FieldPlayerVO>
{
}
