/*
 * Offers one button that dispatches the staff member of a reminder letter for a contract
 * extension. Setting Data decides once whether the button appears; no timer runs, so it stays
 * until the next Data or a click.
 */
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.letter;
using Larkspire.Injection;

namespace Assets.Scripts.mvcs.inbox.view.ui.renderer.letterdetail;

/// <summary>Extends the reminded staff member's contract while the reminder is open and the contract was not extended since.</summary>
public class ExtendEmployeeButtonRenderer : AbstractLetterDetailRenderer, IInboxInjectable
{
    public const string KEY = "letter_button_employer_extend";

    public UIDynamicActionButtons? buttons;

    [Inject("extendStaffContractSignal", Optional = true)]
    public Signal<EmployeeInstanceVO>? ExtendStaffContractSignal { get; set; }

    public override LetterVO? Data
    {
        get => throw new NotImplementedException();
        set
        {
            var instance = value is null ? null : LetterUtil.GetEntityByType<EmployeeInstanceVO>(value, EntityType.Employee);
            // Needs a letter, a staff entity, an expireTime not yet passed and an unchanged
            // extension count. An expiry equal to the current time still passes, which agrees with
            // the strict test behind the reminder text's "_expired" key.
            var open = value is not null && instance is not null && LetterValues.Long(value, "expireTime") is { } expiry && expiry >= GameTimer.Now
                && instance.contractExtendedCount == LetterValues.Int(value, "contractExtendedCount");
            if (!open)
            {
                buttons?.SetActions(null);
                return;
            }

            buttons?.SetActions([new(KEY, () =>
            {
                ExtendStaffContractSignal?.Dispatch(instance!);
                // Removes the button after the dispatch, so the same letter cannot send a second
                // extension from it.
                buttons?.SetActions(null);
            })]);
        }
    }
}
