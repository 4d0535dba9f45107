using com.quorvane.larkspire.mvcs.common.model.api;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.squad.model.vo;
using com.quorvane.larkspire.mvcs.trainingsCamp.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;

namespace com.quorvane.larkspire.mvcs.squad.model.api;

/// <summary>Squads by club id, with the own club's as <see cref="MySquad"/>.</summary>
public interface ISquadModel : IModel<SquadVO>
{
    /// <summary>Stores the list object itself as the club's squad; the caller announces the change.</summary>
    void Add(List<FieldPlayerVO> squad, ObjectId clubId);

    SquadVO? MySquad { get; set; }

    /// <summary>Appends the player unless that very object is listed already; only an append is announced.</summary>
    void AddToSquad(FieldPlayerVO fieldPlayer, SquadVO squad);

    /// <summary>Removes that very object when listed; announced in either case.</summary>
    void RemoveFromSquad(FieldPlayerVO fieldPlayer, SquadVO squad);

    /// <summary>The players who certainly stay: those not offered on the transfer list right now.</summary>
    int CalculateFixedSquadSize(SquadVO squad);

    /// <summary>The first held squad listing a player with that id, or null.</summary>
    SquadVO? GetSquadByFieldPlayer(FieldPlayerVO fieldPlayer);

    /// <summary>Adds the camp's points to the own players, within 0 to 9; the injured gain no freshness.</summary>
    void ApplyTrainingsCamp(TrainingsCampVO camp);
}
