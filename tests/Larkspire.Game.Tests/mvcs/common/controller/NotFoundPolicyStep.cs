using com.quorvane.larkspire.mvcs.common.controller;
using Larkspire.Injection;

namespace Larkspire.Game.Tests.mvcs.common.controller;

/// <summary>A step whose service answers with the injected error dictionary, handled by the not-found policy.</summary>
public sealed class NotFoundPolicyStep : LoginStepCommand
{
    [Inject]
    public IReadOnlyDictionary<string, object?> answer { get; set; } = null!;

    public override void Execute()
    {
        base.Execute();
        Retain();
        DontFailOnNotFoundError(answer);
    }
}
