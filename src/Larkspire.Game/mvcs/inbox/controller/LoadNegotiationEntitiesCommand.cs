/*
 * Supplies the negotiation part of the letter loading: the base class picks the ids, and this
 * class loads the negotiations and adds them to the negotiation model.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.inbox.controller;

/// <summary>Loads the negotiations a letter names on every selection: a negotiation moves on while its letters wait.</summary>
public class LoadNegotiationEntitiesCommand : AbstractLoadEntitiesCommand
{
    [Inject]
    public ITransferService transferService { get; set; } = null!;

    [Inject]
    public INegotiationModel negotiationModel { get; set; } = null!;

    public override EntityType entityType => EntityType.Negotiation;

    /// <summary>
    /// With true, negotiations already in the model are requested as well, so the letter does not
    /// show an outdated step.
    /// </summary>
    protected override bool includeAvailable => true;

    protected override string? unreadableText => "negotiation entities could not be parsed for letterType {0}";

    protected override void Load(List<ObjectId> ids) =>
        transferService.LoadNegotiationsByIds(ids, negotiations =>
        {
            foreach (var negotiation in negotiations)
            {
                negotiationModel.Add(negotiation);
            }

            OnSuccess();
        }, OnError);
}
