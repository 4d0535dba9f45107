/*
 * Asks the staff service to extend the contract of the injected staff member and stays retained
 * until the answer. On success the returned instance is put into the staff model and announced,
 * and the command releases. On an error it fails; missing money and too many instances have their
 * own dialogs, and missing money also opens the shop.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.inbox.controller;
using com.quorvane.larkspire.mvcs.staff.config;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.mvcs.staff.service.api;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.enums;
using Larkspire.Injection;

namespace Assets.Scripts.mvcs.inbox.controller;

/// <summary>Extends a staff member's contract from a letter; lacking money opens the shop on the missing currency.</summary>
public class ExtendEmployeeContractCommand : Command
{
    public const string ERROR_PREFIX = "Cannot extend employer";

    [Inject]
    public EmployeeInstanceVO employeeInstance { get; set; } = null!;

    [Inject]
    public IStaffService staffService { get; set; } = null!;

    [Inject]
    public IEmployeeInstanceModel employeeInstanceModel { get; set; } = null!;

    [Inject]
    public EmployeeInstanceUpdatedSignal employeeInstanceUpdatedSignal { get; set; } = null!;

    [Inject]
    public OpenShopSignal openShopSignal { get; set; } = null!;

    [Inject]
    public IUiMessageFactory messageFactory { get; set; } = null!;

    public override void Execute()
    {
        Retain();
        staffService.ExtendEmployeeContract(employeeInstance, OnExtended, OnError);
    }

    private void OnExtended(EmployeeInstanceVO instance)
    {
        // The model is updated before the signal, so a listener that reads the model finds the
        // extended contract.
        employeeInstanceModel.Add(instance);
        employeeInstanceUpdatedSignal.Dispatch(instance);
        Release();
    }

    // The dialogs show the headline key's text as their message and the message key's as their headline.
    private void OnError(IReadOnlyDictionary<string, object?> errors) => new ErrorHandler(errors, ERROR_PREFIX)
        .OnError(ErrorCodes.INSUFFICIENT_CREDIT1, () => MissingCurrency("currency1", Currency.currency1))
        .OnError(ErrorCodes.INSUFFICIENT_CREDIT2, () => MissingCurrency("currency2", Currency.currency2))
        .OnError(ErrorCodes.TOO_MANY_INSTANCES, () => Crossed("dialog_headline_too_many_instances", "dialog_message_too_many_instances"))
        .Always(Fail)
        .Handle();

    /// <summary>
    /// Builds both text keys from the currency name: "currency1" gives
    /// "dialog_headline_currency1_missing" as the message and "dialog_message_currency1_missing" as
    /// the headline. The name must therefore match the localisation keys.
    /// </summary>
    private void MissingCurrency(string name, Currency currency)
    {
        Crossed("dialog_headline_" + name + "_missing", "dialog_message_" + name + "_missing");
        openShopSignal.Dispatch(currency);
    }

    /// <summary>
    /// The first key fills the message and the second the headline, so callers pass the headline
    /// key first; swapping one side alone changes what the dialogs show.
    /// </summary>
    private void Crossed(string messageKey, string headlineKey) =>
        messageFactory.ShowDefaultErrorMessage(LetterTexts.Text(messageKey), LetterTexts.Text(headlineKey), null, false);
}
