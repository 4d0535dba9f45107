using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>
/// Loads the season goal catalogue once a run: the sequences that load the season again find it held and go on.
/// A failed load is logged and reported; the catalogue keeps what it held.
/// </summary>
public sealed class ManagerSeasonGoalPropertiesLoader(IManagerSkillsService service, ISeasonGoalPropertyModel model)
{
    public const string ERROR_PREFIX = "Unable to load manager skills properties:";

    public void Load(Action done, Action failed)
    {
        ArgumentNullException.ThrowIfNull(done);
        ArgumentNullException.ThrowIfNull(failed);
        if (model.Properties is not null)
        {
            done();
            return;
        }

        service.LoadManagerSeasonGoalConfiguation(properties =>
        {
            model.Properties = properties;
            done();
        }, errors =>
        {
            ErrorHandler.LogError(errors, ERROR_PREFIX);
            failed();
        });
    }
}
