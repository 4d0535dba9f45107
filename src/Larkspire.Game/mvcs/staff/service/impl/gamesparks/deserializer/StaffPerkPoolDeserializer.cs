/*
 * Turns one backend record into the perk pool of a category and tier. Deserialize looks the pool
 * up in the pool model and overwrites its fields, and ReadList builds each inner list, resolving
 * perks by id through the perk model. Only this reading direction is supported.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks.deserializer;

/// <summary>The perk lists of one category and tier; a name that is no member reads as none, so the shop never lists its offers.</summary>
public class StaffPerkPoolDeserializer : BaseDeserializer, IDeserializer<BackendData, StaffPerkPoolVO>
{
    private readonly IStaffPerkPoolModel poolModel;
    private readonly IStaffPerkModel perkModel;

    public StaffPerkPoolDeserializer(IStaffPerkPoolModel poolModel, IStaffPerkModel perkModel)
    {
        ArgumentNullException.ThrowIfNull(poolModel);
        ArgumentNullException.ThrowIfNull(perkModel);
        this.poolModel = poolModel;
        this.perkModel = perkModel;
    }

    /// <exception cref="InvalidDataException">The record holds no perk lists.</exception>
    public StaffPerkPoolVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        // Read before the pool is looked up, so a record without "pools" throws while the model's
        // pool is still untouched.
        var lists = data.GetDataList("pools") ?? throw StaffEnums.Missing("staff perk pool", "pools");
        var category = StaffEnums.Read<EmployeeCategory>(data, "employeeCategory") ?? EmployeeCategory.none;
        var tier = StaffEnums.Read<EmployeeTier>(data, "employeeTier") ?? EmployeeTier.None;
        // The target comes from the model by its key and is filled in place; the lookup must
        // therefore yield an instance for every category and tier, the none pair included.
        var pool = poolModel.GetById(category, tier);
        pool.updateTimeStamp = GameTimer.Now;
        pool.employeeCategory = category;
        pool.employeeTier = tier;
        pool.pools = lists.Select(ReadList).ToArray();
        return pool;
    }

    public BackendData? Serialize(StaffPerkPoolVO? obj) => throw new NotImplementedException();

    /// <summary>
    /// A list without "perks" becomes an empty list and so keeps its position in the pools array;
    /// an entry without a probability counts as 0.
    /// </summary>
    private List<StaffPerkProbabilityVO> ReadList(BackendData list) =>
        (list.GetDataList("perks") ?? []).Select(entry => new StaffPerkProbabilityVO
        {
            perk = perkModel.GetById(entry.GetString("perkId")),
            probability = entry.GetInt("probability") ?? 0,
        }).ToList();
}
