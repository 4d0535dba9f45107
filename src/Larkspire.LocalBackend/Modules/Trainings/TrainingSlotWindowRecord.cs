namespace Larkspire.LocalBackend.Modules.Trainings;

/// <summary>The paid window of a club's fourth training slot: one training may start in it before it ends.</summary>
public sealed class TrainingSlotWindowRecord
{
    public string ClubId { get; set; } = "";

    public long PaidUntil { get; set; }

    /// <summary>A training started in the fourth slot during this window.</summary>
    public bool Used { get; set; }
}
