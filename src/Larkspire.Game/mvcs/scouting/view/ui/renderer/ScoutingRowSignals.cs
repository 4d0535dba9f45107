using com.quorvane.larkspire.mvcs.scouting.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.scouting.view.ui.renderer;

/// <summary>A row's scout button pressed.</summary>
public class ScoutListFieldPlayerSignal : Signal<FieldPlayerScoutingVO>
{
}

/// <summary>A row's finish-at-once button pressed.</summary>
public class FinishFieldPlayerScoutingSignal : Signal<FieldPlayerScoutingVO>
{
}

/// <summary>A row's sign button pressed.</summary>
public class BuyScoutingListFieldPlayerSignal : Signal<FieldPlayerScoutingVO>
{
}
