using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.clubPreparation.config;

/// <summary>The preparation catalogue and its configuration were loaded.</summary>
public class ClubPreparationConfigurationUpdatedSignal : Signal<ClubPreparationConfigurationVO?, List<ClubPreparationVO>>
{
}
