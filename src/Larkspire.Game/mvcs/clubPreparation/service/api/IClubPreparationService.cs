using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;

namespace com.quorvane.larkspire.mvcs.clubPreparation.service.api;

/// <summary>The club preparation catalogue and the own club's instance on the backend.</summary>
public interface IClubPreparationService
{
    void LoadClubPreparationInstance(ClubVO clubVO, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void LoadClubPreparations(Action<ClubPreparationConfigurationVO?, List<ClubPreparationVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    void StartClubPreparationInstance(ClubVO club, string preparationId, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);

    /// <param name="usePremium">The coins spent: the instance's price before its end, 0 after it.</param>
    void FinishClubPreparationInstance(ClubPreparationInstanceVO instance, int usePremium, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback);
}
