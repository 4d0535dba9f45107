namespace Larkspire.LocalBackend.Modules.Buildings;

/// <summary>A skin of the "BuildingSkins" catalogue.</summary>
public sealed record BuildingSkinEntry(string Id, BuildingSlot BuildingType, int RequiredDisplayLevel, IReadOnlyList<string> RequiredItems);
