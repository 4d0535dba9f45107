using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.view.ui.renderer;

/// <summary>A preparation of the list was chosen to start.</summary>
public class ClubPreparationSelectedSignal : Signal<ClubPreparationVO>
{
}
