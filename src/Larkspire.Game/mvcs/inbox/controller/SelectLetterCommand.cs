using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Shows the chosen letter; it counts as displayed only after its listeners saw it, so they can tell a first showing.</summary>
public class SelectLetterCommand : Command
{
    [Inject]
    public LetterVO letter { get; set; } = null!;

    [Inject]
    public LetterSelectedSignal letterSelectedSignal { get; set; } = null!;

    public override void Execute()
    {
        letterSelectedSignal.Dispatch(letter);
        letter.displayed = true;
    }
}
