using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.util;

namespace com.quorvane.larkspire.mvcs.managerSkills.controller;

/// <summary>
/// Fills the manager level table, sorted by experience: the model's lookups walk it in order. A failed load is
/// logged and reported; the table keeps what it held.
/// </summary>
public sealed class ManagerLevelsLoader(IManagerSkillsService service, IManagerSkillsModel model)
{
    public const string ERROR_PREFIX = "Unable to load manager level properties:";

    public void Load(Action done, Action failed)
    {
        ArgumentNullException.ThrowIfNull(done);
        ArgumentNullException.ThrowIfNull(failed);
        service.LoadManagerLevelConfiguation(rows =>
        {
            model.ManagerLevelPropertiesList = [.. rows.OrderBy(row => row.xp)];
            done();
        }, errors =>
        {
            ErrorHandler.LogError(errors, ERROR_PREFIX);
            failed();
        });
    }
}
