using com.quorvane.larkspire.mvcs.common.controller;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.login.failure;

/// <summary>A start-up step that notes its turn and fails the way the test tells it to.</summary>
public sealed class FailingStep : LoginStepCommand
{
    [Inject]
    public StepFailure failure { get; set; } = null!;

    [Inject]
    public List<string> journal { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        journal.Add("failing step");
        Retain();
        switch (failure.Kind)
        {
            case "own message":
                FailBehindOwnMessage();
                break;
            case "time-out":
                failure.Service!.Call(Fail);
                break;
            default:
                Fail();
                break;
        }
    }
}
