using com.quorvane.larkspire.mvcs.playerTraining.model.vo;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.api;

/// <summary>The training catalogue by name, in the order it was added.</summary>
public interface ITrainingModel
{
    /// <summary>How long before the next match of the own club training is blocked, ms.</summary>
    long LockedInterval { get; set; }

    /// <summary>The catalogue record, or a placeholder kept for a name the catalogue does not hold; null for null.</summary>
    TrainingVO? GetByName(string? name);

    List<TrainingVO> GetAllTrainings();

    /// <summary>Trainings of the catalogue that are enabled and need no staff or staff the club employs.</summary>
    List<TrainingVO> GetAllAvailableTrainings();

    /// <summary>Keeps the first record of a name.</summary>
    void Add(TrainingVO? training);

    void Add(List<TrainingVO>? trainings);
}
