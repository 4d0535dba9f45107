using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.api;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Platform.Formulas;

namespace com.quorvane.larkspire.mvcs.transfer.model.impl;

/// <summary>
/// The direct-transfer counts by selling club and the price formula of the transfer configuration, parsed anew on
/// every call since the configuration may be replaced; a formula that fails costs nothing rather than break a screen.
/// </summary>
public class DirectTransferModel : IDirectTransferModel
{
    public const string COUNT_PARAMETER = "DirectTransferCount";

    private static readonly FormulaCompiler Compiler = new();

    private readonly Dictionary<ObjectId, TransferTrackingVO> trackingByOwnerClub = [];

    [Inject]
    public IConfigurationModel configurationModel { get; set; } = null!;

    public int TransferTrackingCount { get; set; }

    public void Add(ObjectId ownerClubId, TransferTrackingVO transferTracking)
    {
        ArgumentNullException.ThrowIfNull(ownerClubId);
        trackingByOwnerClub[ownerClubId] = transferTracking;
    }

    public TransferTrackingVO? GetTransferTracking(ClubVO? ownerClub) =>
        ownerClub?.id is { } id ? trackingByOwnerClub.GetValueOrDefault(id) : null;

    public int GetDirectTransferPrice()
    {
        var formula = configurationModel.TransferConfiguration?.directTransferCostFormula;
        if (string.IsNullOrEmpty(formula))
        {
            return 0;
        }

        try
        {
            var compiled = Compiler.Compile(formula);
            compiled.Set(COUNT_PARAMETER, TransferTrackingCount);
            return compiled.Evaluate().ToInt32();
        }
        catch (Exception e) when (e is FormulaCompileException or FormulaEvaluationException)
        {
            GameLog.Exception(e);
            return 0;
        }
    }
}
