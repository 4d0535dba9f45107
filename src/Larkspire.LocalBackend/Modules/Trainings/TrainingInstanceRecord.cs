using System.Text.Json.Serialization;

namespace Larkspire.LocalBackend.Modules.Trainings;

/// <summary>One started training of a club's player; owned by the manager's account.</summary>
public sealed class TrainingInstanceRecord
{
    public StoredOid Id { get; set; } = new("");

    public string ClubId { get; set; } = "";

    public string FieldPlayerId { get; set; } = "";

    public string TrainingName { get; set; } = "";

    public int SlotIndex { get; set; }

    public long StartTime { get; set; }

    public long EndTime { get; set; }

    public bool IsFinished { get; set; }

    /// <summary>Until when the slot stays blocked once finished; 0 while running.</summary>
    public long UnlockTime { get; set; }

    /// <summary>-1 until finished, then 0 to 2.</summary>
    public int TrainingsSuccess { get; set; } = -1;

    public int PrematureFinishCost { get; set; }

    /// <summary>The price of the fourth slot when the training started.</summary>
    public int FourthTrainingUnlockCost { get; set; }

    /// <summary>The progress the training gives: the expected one while running, the drawn one once finished.</summary>
    [JsonPropertyName("trainingsEffect")]
    public double TrainingsEffect { get; set; }
}
