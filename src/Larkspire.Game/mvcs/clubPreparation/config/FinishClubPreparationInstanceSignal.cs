using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.config;

/// <summary>Finishes the running preparation, spending the given coins (0 after its end).</summary>
public class FinishClubPreparationInstanceSignal : Signal<ClubPreparationInstanceVO, int>
{
}
