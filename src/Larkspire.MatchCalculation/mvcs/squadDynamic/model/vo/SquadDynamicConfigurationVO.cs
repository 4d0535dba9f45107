namespace com.quorvane.larkspire.mvcs.squadDynamic.model.vo;

/// <summary>The team chemistry document: the values every formula sees, the caps, and the properties in their order.</summary>
public class SquadDynamicConfigurationVO
{
    public double ageOptimal;
    public double ageMinDeviation;
    public double ageMaxDeviation;
    public double competitionMinValue;
    public double competitionMaxValue;

    /// <summary>Evaluated once per position group with "diff", "competitionMaxValue" and "competitionMinValue".</summary>
    public string? formulaCompetitionSum;

    public double employeesMax;
    public double youthplayersMax;
    public List<SquadDynamicFieldsProperties> fields = [];
}
