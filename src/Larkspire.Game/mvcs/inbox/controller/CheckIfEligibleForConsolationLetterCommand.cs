using com.quorvane.larkspire.mvcs.inbox.model.api;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.service.api;
using com.quorvane.larkspire.mvcs.season.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>
/// Asks the backend for at most one consolation letter a run: the first reason, in order, whose check answers.
/// The reason is marked for the season as soon as the request is sent, so a lost request is not repeated.
/// </summary>
public class CheckIfEligibleForConsolationLetterCommand : Command
{
    [Inject]
    public ISeasonModel seasonModel { get; set; } = null!;

    /// <summary>None in an offline run, which sends no letters.</summary>
    [Inject(Optional = true)]
    public IConsolationLetterService? consolationLetterService { get; set; }

    public override void Execute()
    {
        if (seasonModel.Current is not { } season || consolationLetterService is null)
        {
            return;
        }

        foreach (var type in Enum.GetValues<ConsolationChecks>())
        {
            if (injectionBinder.GetBinding<IConsolationCheck>(type.ToString()) is null)
            {
                continue;
            }

            var check = injectionBinder.GetInstance<IConsolationCheck>(type.ToString());
            if (!check.Check())
            {
                continue;
            }

            consolationLetterService.Send(check.Type, season.startTime);
            check.Cache();
            return;
        }
    }
}
