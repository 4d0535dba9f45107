using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.game.config;

/// <summary>A field player was selected; the player detail and profile screens show it.</summary>
public class FieldPlayerSelectedSignal : Signal<FieldPlayerVO>
{
}
