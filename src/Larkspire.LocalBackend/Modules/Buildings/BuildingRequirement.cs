namespace Larkspire.LocalBackend.Modules.Buildings;

/// <summary>The level another slot's building must have reached.</summary>
public sealed record BuildingRequirement(BuildingSlot Slot, int Major, int Minor);
