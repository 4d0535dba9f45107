namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>A staff offer as the backend knows it: from the configuration, an account's predefined list or the day's generation.</summary>
public sealed class StaffOfferRecord
{
    public string ShortCode { get; set; } = "";

    public string Name { get; set; } = "";

    public string Category { get; set; } = StaffCatalogue.NoCategory;

    public string Tier { get; set; } = StaffCatalogue.NoTier;

    public int Stars { get; set; }

    /// <summary>The base price's currency name; none when the price mapping has no row for the offer.</summary>
    public string? Currency { get; set; }

    public long Amount { get; set; }

    /// <summary>A fixed contract length in ms; none: the contract runs to the end of the next season.</summary>
    public long? ContractDuration { get; set; }

    public List<float>? Coefficients { get; set; }

    public string BonusDescription { get; set; } = "";

    public string Source { get; set; } = StaffCatalogue.PropertiesSource;

    public bool IsEnabled { get; set; } = true;

    public List<string>? Perks { get; set; }

    public StaffEffectRecord Properties { get; set; } = new();

    public long? WindowStart { get; set; }

    public long? WindowEnd { get; set; }

    public bool IsActiveAt(long nowMs) => WindowStart is { } start && WindowEnd is { } end && start <= nowMs && nowMs < end;
}
