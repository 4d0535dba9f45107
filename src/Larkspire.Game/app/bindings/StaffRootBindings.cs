/*
 * Binds the shared state for employees, staff perks, the youth academy and scouting, plus the
 * services that two of these areas use. Staff has a service in both modes and the academy only in
 * backend mode, while scouting gets just a model here. Expiring an employee instance is the one
 * action that this unit routes from a signal to a command.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.scouting.model.api;
using com.quorvane.larkspire.mvcs.scouting.model.impl;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.controller;
using com.quorvane.larkspire.mvcs.staff.factory;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.staff.service.impl.mock;
using com.quorvane.larkspire.mvcs.youthAcademy.model.vo;
using com.quorvane.larkspire.mvcs.youthAcademy.service.api;
using com.quorvane.larkspire.mvcs.youthAcademy.service.gs;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the staff, the youth academy and scouting.</summary>
public sealed class StaffRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IEmployeeModel, EmployeeModel>();
        table.Model<IEmployeeInstanceModel, EmployerInstanceModel>();
        table.Model<IStaffPerkModel, StaffPerkModel>();
        table.Model<IStaffPerkPoolModel, StaffPerkPoolModel>();
        // A factory bound through Model gets the lifetime of a model: one instance shared by every
        // context, so any state it held would be shared as well.
        table.Model<IEmployeeFactory, EmployeeFactory>();
        // The two academy models are bound in both modes, although IYouthAcademyService is bound
        // only in ConcreteServices.
        table.Model<IModel<YouthPlayerVO>, BaseModel<YouthPlayerVO>>();
        table.Model<IModel<AcademyPerkVO>, BaseModel<AcademyPerkVO>>();
        table.Model<IScoutingModel, ScoutingModel>();
    }

    /// <summary>
    /// Only ExpireEmployeeInstanceSignal, the request, has a command here.
    /// EmployeeInstanceExpiredSignal is a separate signal, and this unit gives it no command.
    /// </summary>
    public override void Signals(RootBindingTable table)
    {
        table.Signal<EmployeeInstanceUpdatedSignal>();
        table.Signal<EmployeeInstanceExpiredSignal>();
        table.Signal<EmployeesUpdatedSignal>();
        table.Signal<ExpireEmployeeInstanceSignal>();
    }

    public override void Commands(RootBindingTable table) =>
        table.Commands<ExpireEmployeeInstanceSignal>().To<ExpireEmployeeInstanceCommand>();

    public override void MockServices(RootBindingTable table)
    {
        table.Service<IStaffService, MockStaffService>();
    }

    // Mock mode binds no academy service.
    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<IStaffService, GameSparksStaffService>();
        table.Service<IYouthAcademyService, GameSparksYouthAcademyService>();
    }
}
