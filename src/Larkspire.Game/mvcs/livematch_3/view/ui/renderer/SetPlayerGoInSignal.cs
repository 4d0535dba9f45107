using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;

/// <summary>A substitute marked to come on; none when the mark is taken back.</summary>
public class SetPlayerGoInSignal : Signal<FieldPlayerVO?>
{
}
