namespace Larkspire.LocalBackend.Modules.Vouchers;

/// <summary>One code: the budget and coins it gives and how many accounts may redeem it.</summary>
public sealed record VoucherEntry(string Code, long Budget, long Coins, long MaxUses);
