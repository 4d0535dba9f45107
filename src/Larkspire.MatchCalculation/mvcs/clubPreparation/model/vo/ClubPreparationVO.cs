namespace com.quorvane.larkspire.mvcs.clubPreparation.model.vo;

/// <summary>A preparation of the catalogue; without a localisation key it is a placeholder made by a reference.</summary>
public class ClubPreparationVO
{
    public string? preparationId;
    public string? loca_key;

    /// <summary>As sent; the client uses it nowhere.</summary>
    public int duration;

    /// <summary>How much the preparation raises each listed ability.</summary>
    public Dictionary<ClubPreparationOption, int>? properties;
}
