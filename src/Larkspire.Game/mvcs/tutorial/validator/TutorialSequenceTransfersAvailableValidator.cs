/*
 * Lets the transfer sequence start when the transfer model, as it stands at the call, lists enough
 * players, and answers before Validate returns.
 */
using com.quorvane.larkspire.mvcs.transfer.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tutorial.validator;

/// <summary>The transfer sequence needs at least two players on the market.</summary>
public class TutorialSequenceTransfersAvailableValidator(IInjectionBinder injectionBinder) : AbstractTutorialSequenceValidator(injectionBinder)
{
    public override void Validate(Action<string?, string?> callback)
    {
        // A missing list is refused in the same way as one with 0 or 1 entries.
        if (InjectionBinder.GetInstance<ITransferModel>().Transfers is { Count: >= 2 })
        {
            callback(null, null);
            return;
        }

        Answer(callback, "tutorial_no_transfers_available", "tutorial_no_transfers_available_skip");
    }
}
