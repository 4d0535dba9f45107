/*
 * Stands in for the backend when playing offline, answering from fixed data. The two loads and the
 * start call back before they return, so callers must be ready for the reply inside their own
 * call. The error callback is never used.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;
using com.quorvane.larkspire.mvcs.clubPreparation.service.api;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.clubPreparation.service.impl.mock;

/// <summary>Offline club preparation: a finished instance on the floor, no catalogue, and nothing to start.</summary>
public class MockClubPreparationService : IClubPreparationService
{
    private const float Floor = 40f;

    public void LoadClubPreparationInstance(ClubVO clubVO, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var now = GameTimer.Now;
        // Being finished, this instance makes ClubPreparationListView show the list and not the
        // running preparation. Each of the three abilities has value and minimum both at 40,
        // stamped with the same moment as the instance.
        callback(new ClubPreparationInstanceVO
        {
            club = clubVO,
            isFinished = true,
            updateTimeStamp = now,
            effects = new[] { ClubPreparationOption.endurance, ClubPreparationOption.shortPassing, ClubPreparationOption.longPassing }
                .ToDictionary(option => option, _ => new ClubPreparationOptionVO { value = Floor, min = Floor, updateTimestamp = now }),
        });
    }

    public void LoadClubPreparations(Action<ClubPreparationConfigurationVO?, List<ClubPreparationVO>> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // With a null config LoadClubPreparationsCommand does not regard the catalogue as loaded
        // and asks again on its next run.
        callback(null, []);
    }

    public void StartClubPreparationInstance(ClubVO club, string preparationId, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        callback(null);
    }

    /// <summary>
    /// The instance given out above is already finished, and FinishClubPreparationInstanceCommand
    /// returns for such an instance before it reaches the service.
    /// </summary>
    public void FinishClubPreparationInstance(ClubPreparationInstanceVO instance, int usePremium, Action<ClubPreparationInstanceVO?> callback, Action<IReadOnlyDictionary<string, object?>>? errorCallback) =>
        throw new NotImplementedException();
}
