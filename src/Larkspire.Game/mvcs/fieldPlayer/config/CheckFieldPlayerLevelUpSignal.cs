using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.fieldPlayer.config;

/// <summary>Asks the level-up checks to look at one player.</summary>
public class CheckFieldPlayerLevelUpSignal : Signal<FieldPlayerVO>
{
}
