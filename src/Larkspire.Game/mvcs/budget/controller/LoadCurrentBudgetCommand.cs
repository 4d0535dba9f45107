using com.quorvane.larkspire.mvcs.budget.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.season.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.budget.controller;

/// <summary>Starts loading the running season's budget; the sequence goes on while it loads. No season, no budget.</summary>
public class LoadCurrentBudgetCommand : LoginStepCommand
{
    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    [Inject]
    public LoadBudgetBySeasonIdSignal loadBudgetBySeasonIdSignal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        if (seasonModel.Current?.id is { } seasonId)
        {
            loadBudgetBySeasonIdSignal.Dispatch(seasonId);
        }
    }
}
