namespace Larkspire.LocalBackend.Modules.Shop;

/// <summary>An exchange pack: <paramref name="Coins"/> paid for <paramref name="Budget"/>.</summary>
public sealed record CurrencyPack(string ShortCode, long Budget, long Coins);
