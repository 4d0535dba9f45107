namespace Larkspire.LocalBackend.Modules.Staff;

/// <summary>A perk of the "StaffPerks" document.</summary>
public sealed record StaffPerkRecord(string Id, string Type, string Tier, string Asset, StaffEffectRecord Properties);
