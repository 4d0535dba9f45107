using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.loan.config;
using com.quorvane.larkspire.mvcs.loan.controller;
using com.quorvane.larkspire.mvcs.loan.model.api;
using com.quorvane.larkspire.mvcs.loan.model.impl;
using com.quorvane.larkspire.mvcs.relationship.model.api;
using com.quorvane.larkspire.mvcs.relationship.model.impl;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.app.bindings;

/// <summary>Root bindings of the transfers, loans and relationships between players.</summary>
public sealed class TransferRootBindings : RootBindingUnit
{
    public override void Models(RootBindingTable table)
    {
        table.Model<ILoanModel, LoanModel>();
        table.Model<IRelationshipModel, RelationshipModel>();
        table.Model<IModel<NegotiationVO>, BaseModel<NegotiationVO>>();
    }

    public override void Commands(RootBindingTable table)
    {
        table.Commands<LoadLoansByClubAndSeasonSignal>().To<LoadLoansByClubAndSeasonCommand>();
    }
}
