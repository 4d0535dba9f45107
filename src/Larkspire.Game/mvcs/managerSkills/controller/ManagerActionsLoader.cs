using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>
/// Loads the prices of the manager actions and the actions already used in the current season. Without the prices
/// every action is refused on the device for want of points, so the start-up loads them before the game opens.
/// </summary>
public sealed class ManagerActionsLoader(IManagerActionService service, IManagerActionModel model, ISeasonModel seasons)
{
    public void Load(Action done, Action<IReadOnlyDictionary<string, object?>> failed)
    {
        ArgumentNullException.ThrowIfNull(done);
        service.LoadManagerActionProperties(properties =>
        {
            if (seasons.Current is not { } season)
            {
                model.Properties = properties;
                done();
                return;
            }

            service.LoadManagerActionsBySeason(season, actions =>
            {
                model.Properties = properties;
                foreach (var action in actions)
                {
                    if (action.id is { } id && !model.ContainsId(id))
                    {
                        model.Add(action);
                    }
                }

                done();
            }, failed);
        }, failed);
    }
}
