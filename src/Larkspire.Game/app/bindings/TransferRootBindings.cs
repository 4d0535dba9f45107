/*
 * Sets up transfers, loans, player relationships and manager actions as shared models, with
 * services chosen by mode and commands started by signals. Transfers and manager actions have a
 * service in both modes, whereas relationships and transfer scouting have one only in backend
 * mode. Loans get a model and a loading command but no service row here. The negotiation records
 * are a single object bound under two keys, so readers and writers see the same data.
 */
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.controller;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.loan.controller;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.model.api;
using com.quorvane.larkspire.mvcs.managerSkills.model.impl;
using com.quorvane.larkspire.mvcs.managerSkills.service.api;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.managerSkills.service.impl.mock;
using com.quorvane.larkspire.mvcs.relationship.config;
using com.quorvane.larkspire.mvcs.relationship.controller;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.relationship.service.api;
using com.quorvane.larkspire.mvcs.relationship.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.transfer.config;
using com.quorvane.larkspire.mvcs.transfer.controller;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.service.api;
using com.quorvane.larkspire.mvcs.transfer.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.transfer.service.impl.mock;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the transfers, loans, relationships between players and the manager actions.</summary>
public sealed class TransferRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<ILoanModel, LoanModel>();
        table.Model<IRelationshipModel, RelationshipModel>();
        // One identity map under both keys: the negotiation reader fills the very records a release invalidates.
        var negotiations = new NegotiationModel();
        // The container is handed this finished instance and does not create its own, which is
        // what lets both keys point to one object.
        table.SharedValue<INegotiationModel>(negotiations);
        // The type argument has to be written out: inferred from the variable it would be
        // NegotiationModel, and the interface key would stay unbound by this row.
        table.SharedValue<IModel<NegotiationVO>>(negotiations);
        table.Model<IManagerActionModel, ManagerActionModel>();
        table.Model<ITransferModel, TransferModel>();
        table.Model<ITransferScoutingModel, TransferScoutingModel>();
    }

    public override void MockServices(RootBindingTable table)
    {
        table.Service<ITransferService, MockTransferService>();
        table.Service<IManagerActionService, MockManagerActionService>();
    }

    /// <summary>
    /// IRelationshipService and ITransferScoutingService have no row in MockServices, though their
    /// models are bound in both modes. Code that also runs offline cannot count on this unit for
    /// those two services.
    /// </summary>
    public override void ConcreteServices(RootBindingTable table)
    {
        table.Service<ITransferService, GameSparksTransferService>();
        table.Service<IManagerActionService, GameSparksManagerActionService>();
        table.Service<IRelationshipService, GameSparksRelationshipService>();
        table.Service<ITransferScoutingService, GameSparksTransferScoutingService>();
    }

    /// <summary>
    /// Where this method stands in the class has no effect on when it runs, because the first
    /// context calls the groups in its own order. Of the signals used in Commands, only
    /// RelationshipCreatedSignal is bound here.
    /// </summary>
    public override void Signals(RootBindingTable table)
    {
        table.Signal<RelationshipCreatedSignal>();
        table.Signal<TransfersUpdatedSignal>();
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<LoadLoansByClubAndSeasonSignal>().To<LoadLoansByClubAndSeasonCommand>();
        // One signal starts two commands. The binding does not ask for InSequence, so the texture
        // command must not be written to rely on the join command having finished.
        table.Commands<FieldPlayerJoinedSignal>().To<FieldPlayerJoinedSquadCommand>().To<GenerateFieldPlayerTextureCommand>();
        table.Commands<LoadRelationshipSignal>().To<LoadRelationshipCommand>();
        table.Commands<RelationshipCreatedSignal>().To<RelationshipCreatedCommand>();
        table.Commands<RelationshipToggleActivityStateSignal>().To<RelationshipToggleActivityStateCommand>();
    }
}
