/*
 * Keeps the training records in a dictionary for lookup by name and in a list for their order.
 * Store writes both, so they stay in step. GetByName makes and stores a bare record for a new
 * name, which the catalogue reader then fills in place. A set updateTimeStamp tells a filled
 * record from a bare one.
 */
using com.quorvane.larkspire.mvcs.playerTraining.model.api;
using com.quorvane.larkspire.mvcs.playerTraining.model.vo;
using com.quorvane.larkspire.mvcs.staff.model.api;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.playerTraining.model.impl;

public class TrainingModel : ITrainingModel
{
    /// <summary>
    /// Ordinal comparison: names that differ only in case are two trainings.
    /// </summary>
    private readonly Dictionary<string, TrainingVO> nameDict = new(StringComparer.Ordinal);
    private readonly List<TrainingVO> trainingList = [];

    [Inject]
    public IEmployeeInstanceModel employeeInstanceModel { get; set; } = null!;

    public long LockedInterval { get; set; }

    public TrainingVO? GetByName(string? name)
    {
        if (name is null)
        {
            return null;
        }
        if (!nameDict.TryGetValue(name, out var training))
        {
            training = new TrainingVO { name = name };
            Store(training, name);
        }
        return training;
    }

    /// <summary>
    /// Hands out the model's own list, so a change by the caller would put it out of step with
    /// nameDict.
    /// </summary>
    public List<TrainingVO> GetAllTrainings() => trainingList;

    // A placeholder made for an unknown name has no tiers, so a training card could not compute its progress:
    // only trainings read from the catalogue are offered.
    public List<TrainingVO> GetAllAvailableTrainings() => trainingList.FindAll(training => training.updateTimeStamp.HasValue
        && training.isEnabled
        && (training.requiredEmployees is not { Count: > 0 } || employeeInstanceModel.HasEmployeeInstance(training.requiredEmployees)));

    public void Add(TrainingVO? training)
    {
        // A placeholder counts as present too, so a different record of its name is dropped.
        if (training?.name is not { } name || nameDict.ContainsKey(name))
        {
            return;
        }
        Store(training, name);
    }

    public void Add(List<TrainingVO>? trainings)
    {
        foreach (var training in trainings ?? [])
        {
            Add(training);
        }
    }

    private void Store(TrainingVO training, string name)
    {
        nameDict.Add(name, training);
        trainingList.Add(training);
    }
}
