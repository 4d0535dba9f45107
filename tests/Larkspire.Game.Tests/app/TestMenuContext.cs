/*
 * Appends a fixed word to the injected journal from each overridden hook, so the entries' sequence
 * shows the order in which the hooks ran.
 */
using com.quorvane.larkspire.app;
using com.quorvane.larkspire.mvcs.common.config;
using Larkspire.Engine;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.app;

/// <summary>A feature screen's context that notes its hooks and launches, and collects its context data at launch.</summary>
public sealed class TestMenuContext(IContextView view, Journal journal) : MenuContext(view)
{
    /// <summary>
    /// The view must be a SceneObject or the cast throws; without a ContextDataReciever no data
    /// entry is written, yet the launch goes on.
    /// </summary>
    public override void Launch()
    {
        journal.Add("launch");
        ((SceneObject)contextView).GetComponent<ContextDataReciever>()?.SetDataCallback(data => journal.Add($"data {data}"));
        base.Launch();
    }

    protected override void BindMediators()
    {
        // Base first, so the entry appears only once the base bindings have finished.
        base.BindMediators();
        journal.Add("mediators");
    }

    protected override void BindModels()
    {
        base.BindModels();
        journal.Add("models");
    }

    protected override void BindServices()
    {
        base.BindServices();
        journal.Add("services");
    }

    protected override void BindSignals()
    {
        base.BindSignals();
        journal.Add("signals");
    }

    protected override void BindCommands()
    {
        base.BindCommands();
        // Missing if base.BindCommands throws.
        journal.Add("commands");
    }
}
