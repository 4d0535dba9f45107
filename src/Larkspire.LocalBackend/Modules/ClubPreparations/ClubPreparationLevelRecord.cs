namespace Larkspire.LocalBackend.Modules.ClubPreparations;

/// <summary>One ability's level as it held at <see cref="UpdateTimestamp"/>; it falls toward its floor from then on.</summary>
public sealed class ClubPreparationLevelRecord
{
    public long UpdateTimestamp { get; set; }

    public double Value { get; set; } = ClubPreparationModule.Floor;

    public double Min { get; set; } = ClubPreparationModule.Floor;
}
