/*
 * Fills the employee model in sequence: configured offers, then generated ones if newStaffMode is
 * set, then predefined ones. Execute retains the command and requests the properties; OnProperties
 * stores them and starts the second request, whose callback announces the update and releases. The
 * perk pools must already be loaded, as the factory draws from them.
 */
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.factory;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.util;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.staff.controller;

/// <summary>
/// Start-up step, run again by the staff shop: the staff configuration and its offers, the day's offers drawn on the
/// device when the configuration asks for them, then the account's predefined offers.
/// </summary>
public class LoadEmployeesCommand : LoginStepCommand
{
    [Inject]
    public IEmployeeModel EmployeeModel { get; set; } = null!;

    [Inject]
    public IConfigurationModel ConfigurationModel { get; set; } = null!;

    [Inject]
    public IStaffService StaffService { get; set; } = null!;

    [Inject]
    public EmployeesUpdatedSignal EmployeesUpdatedSignal { get; set; } = null!;

    [Inject]
    public IEmployeeFactory EmployeeFactory { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        StaffService.LoadStaffProperties(OnProperties, OnError);
    }

    private void OnProperties(List<EmployeeVO> offers, StaffPropertiesVO properties)
    {
        // This has to be stored before GenerateDailyOffers runs, because the factory reads the
        // price mapping from ConfigurationModel.
        ConfigurationModel.StaffProperties = properties;
        EmployeeModel.Add(offers.Where(offer => offer is not null).ToList());
        if (properties.newStaffMode)
        {
            EmployeeModel.Add(EmployeeFactory.GenerateDailyOffers(GameTimer.Now));
        }

        StaffService.LoadPredefinedEmployees(predefined =>
        {
            EmployeeModel.Add(predefined.Where(offer => offer is not null).ToList());
            // Dispatched after the last source is stored, so listeners see the complete set of
            // offers.
            EmployeesUpdatedSignal.Dispatch();
            Release();
        }, OnError);
    }

    /// <summary>
    /// Serves both requests. If the second one fails, the offers already added stay in the model,
    /// but the update signal is not sent.
    /// </summary>
    private void OnError(IReadOnlyDictionary<string, object?> errors)
    {
        new ErrorHandler(errors, "Cannot load employees").Handle();
        Fail();
    }
}
