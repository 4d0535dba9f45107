/*
 * Binds the configuration model, the time service and the time zone service. Time has a mock and a
 * concrete version, while the time zone uses the same class in both kinds of run.
 */
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.timer.service.api;
using com.quorvane.larkspire.mvcs.timer.service.impl.gs;
using com.quorvane.larkspire.mvcs.timer.service.impl.mock;
using com.quorvane.larkspire.mvcs.timeZone.service.api;
using com.quorvane.larkspire.mvcs.timeZone.service.impl;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the core utilities: the configuration documents, the server time and the device's time zone.</summary>
public sealed class CoreUtilityRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<IConfigurationModel, ConfigurationModel>();
    }

    public override void MockServices(RootBindingTable table)
    {
        table.Service<ITimeService, MockTimeService>();
        table.Service<ITimeZoneService, TimeZoneService>();
    }

    public override void BackendServices(RootBindingTable table)
    {
        // The same class as in MockServices, repeated because each of the two methods serves one
        // kind of run; change both entries together.
        table.Service<ITimeZoneService, TimeZoneService>();
    }

    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<ITimeService, TimeService>();
    }
}
