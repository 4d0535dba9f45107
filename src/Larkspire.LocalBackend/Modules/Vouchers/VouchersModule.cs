/*
 * Redeems a voucher code for the calling account through the applyVoucher event. ApplyVoucher
 * checks the account's recent failures first, then the code against the catalogue, then earlier
 * redemptions and the use count, and only after that writes and credits. A try that fails on its
 * code goes through Fail, which stores its time and throws, so the lines after each such call run
 * only for a redeemable voucher. Redemptions and uses are written with the credit, failures only
 * on a refusal.
 */
using Larkspire.BackendClient;
using Larkspire.LocalBackend.Configuration;
using Larkspire.LocalBackend.Modules.Accounts;
using Larkspire.LocalBackend.Protocol;
using Larkspire.LocalBackend.Store;

namespace Larkspire.LocalBackend.Modules.Vouchers;

/// <summary>
/// Voucher codes typed in the settings: a catalogue code is redeemed once per account and within its use limit,
/// its budget and coins credited through the ledger. The code is only ever compared as data and stored as a hash,
/// never logged; an account with too many failed tries just now is refused without a look at its code.
/// </summary>
public sealed class VouchersModule : IBackendModule
{
    public const string AlreadyUsed = "ALREADY_USED";
    public const string Invalid = "INVALID";
    public const string RedeemedReason = "voucher_redeemed";
    public const string BudgetCategory = "investments";
    public const int MaxFailures = 5;
    public const long FailureWindowMs = 10 * 60_000L;

    public static readonly DocumentCollection<VoucherRedemptionRecord> Redemptions = new("voucherRedemptions");

    public static readonly DocumentCollection<VoucherUsesRecord> Uses = new("voucherUses");

    public static readonly DocumentCollection<VoucherFailuresRecord> Failures = new("voucherFailures");

    private static readonly CatalogueReader<VoucherCatalogue> Catalogues = new(VoucherCatalogue.Name, VoucherCatalogue.Read);

    public string Name => "Vouchers";

    public void Register(ModuleRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        registry.Collection(Redemptions);
        registry.Collection(Uses);
        registry.Collection(Failures);
        registry.Catalogue(VoucherCatalogue.Name, new DocumentSchema().Whole(VoucherCatalogue.Problem));
        registry.Event("applyVoucher", ApplyVoucher);
    }

    private static void ApplyVoucher(RequestContext context)
    {
        var accountId = context.PlayerId;
        var failures = context.Transaction.Get(Failures, accountId) ?? new VoucherFailuresRecord();
        // Thrown directly and not through Fail, so a try made while blocked is not recorded and
        // does not prolong the block. The answer is the same as for an unknown code.
        if (Recent(failures, context.NowMs).Count > MaxFailures)
            throw new RequestRefusal(Refusal(Invalid));
        var code = VoucherCode.Normalize(context.Request.GetString("code"));
        // Text that does not normalize skips the catalogue and is handled as an unknown code, so
        // it counts as a failed try too.
        var voucher = code is null ? null : Catalogues.Require(context.Configuration).Find(code);
        if (voucher is null)
            Fail(context, accountId, Invalid);
        // The separator keeps account and code apart: without it "a1" with "2b" and "a12" with "b"
        // would share one key. Normalize rejects control characters, so no catalogue code contains
        // it. The voucher is not null here because Fail always throws.
        var redemptionId = AccountBook.KeyOf(accountId + "\u001f" + voucher!.Code);
        var usesId = AccountBook.KeyOf(voucher.Code);
        var uses = context.Transaction.Get(Uses, usesId) ?? new VoucherUsesRecord();
        // With MaxUses 1 the first account reads Count 0 and stores 1; the next reads 1 and is
        // refused. A used-up code and a repeated redemption get the same answer, and both count as
        // failed tries.
        if (context.Transaction.Get(Redemptions, redemptionId) is not null || uses.Count >= voucher.MaxUses)
            Fail(context, accountId, AlreadyUsed);
        uses.Count++;
        context.Transaction.Put(Uses, usesId, null, uses);
        context.Transaction.Put(Redemptions, redemptionId, accountId, new VoucherRedemptionRecord { PlayerId = accountId, RedeemedMs = context.NowMs });
        var account = AccountBook.Find(context, accountId) ?? throw new InvalidDataException("The caller's account is not stored.");
        // Either amount may be zero, but the catalogue ensures that at least one is not, so a
        // redemption always credits something.
        if (voucher.Budget > 0)
            AccountLedger.Credit(context, account, AccountLedger.Budget, voucher.Budget, BudgetCategory, RedeemedReason);
        if (voucher.Coins > 0)
            AccountLedger.Credit(context, account, AccountLedger.Coins, voucher.Coins);
    }

    // The failed try is counted even though the refusal rolls the request back.
    private static void Fail(RequestContext context, string accountId, string reason)
    {
        var now = context.NowMs;
        context.WriteEvenIfRefused(transaction =>
        {
            // The record is read again from the transaction handed in, since this write has to
            // outlive the one the refusal undoes.
            var failures = transaction.Get(Failures, accountId) ?? new VoucherFailuresRecord();
            // Dropping expired times on each write keeps the list short, and adding now at the end
            // keeps it oldest first.
            failures.TimesMs = [.. Recent(failures, now), now];
            transaction.Put(Failures, accountId, accountId, failures);
        });
        throw new RequestRefusal(Refusal(reason));
    }

    /// <summary>
    /// The window's edge is excluded: at 1,000,000 ms a failure at 400,000 no longer counts, one at
    /// 400,001 does.
    /// </summary>
    private static List<long> Recent(VoucherFailuresRecord failures, long nowMs) =>
        failures.TimesMs.Where(time => time > nowMs - FailureWindowMs).ToList();

    private static RequestData Refusal(string reason) => new RequestData().AddString("code", reason);
}
