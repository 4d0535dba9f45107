using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;

namespace com.quorvane.larkspire.mvcs.clubPreparation.model.api;

/// <summary>The club preparation catalogue by preparation id, and its settings.</summary>
public interface IClubPreparationConfigurationModel
{
    /// <summary>Null until the catalogue is loaded.</summary>
    ClubPreparationConfigurationVO? Config { get; set; }

    /// <summary>The entry of the id; an unknown id first stores a placeholder that only knows its id.</summary>
    ClubPreparationVO GetById(string id);

    /// <summary>The filled entries, in the order they were first stored.</summary>
    List<ClubPreparationVO> GetAll();

    /// <summary>Stores the entry unless its id is held already.</summary>
    void Add(ClubPreparationVO prep);

    void Add(List<ClubPreparationVO> preps);
}
