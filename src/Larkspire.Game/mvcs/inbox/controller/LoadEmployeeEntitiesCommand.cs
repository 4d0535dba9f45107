/*
 * Supplies the staff part of the letter loading: the base class picks the ids, and this class
 * loads the matching instances into the staff model.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Loads the staff members a letter names; entities that cannot be read count as none.</summary>
public class LoadEmployeeEntitiesCommand : AbstractLoadEntitiesCommand
{
    [Inject]
    public IStaffService staffService { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel employeeInstanceModel { get; set; } = null!;

    public override EntityType entityType => EntityType.Employee;

    /// <summary>
    /// The service expects instances rather than ids, so each id is wrapped in a new one that
    /// carries nothing else. The base class never calls this with an empty list.
    /// </summary>
    protected override void Load(List<ObjectId> ids) =>
        staffService.LoadEmployeeInstances(ids.Select(id => new EmployeeInstanceVO { id = id }).ToList(), instances =>
        {
            foreach (var instance in instances)
            {
                employeeInstanceModel.Add(instance);
            }

            OnSuccess();
        }, OnError);
}
