/*
 * Reads hired staff records from backend data into the objects kept by the instance model. The
 * effect block and any carried copy of the offer are read first, then the live record is fetched
 * by id and filled. The offer comes from that copy, from the record itself or from the shop model,
 * in that order. EmployeeDeserializer does the reading of the copy, steered by a flag added here.
 */
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.player.model.api;
using com.quorvane.larkspire.mvcs.staff.model.api;
using com.quorvane.larkspire.mvcs.staff.model.vo;
using com.quorvane.larkspire.util;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.staff.service.impl.gamesparks.deserializer;

/// <summary>
/// A hired staff member, filled into its live record. One hired from the configured offers shares the shop's
/// offer; generated and predefined ones keep the copy the record carries, which outlives the day's offers.
/// </summary>
public class EmployeeInstanceDeserializer : BaseDeserializer, IDeserializer<BackendData, EmployeeInstanceVO>
{
    private const string Record = "hired staff";

    private readonly IEmployeeInstanceModel instanceModel;
    private readonly IEmployeeModel employeeModel;
    private readonly IPlayerModel playerModel;
    private readonly IDeserializer<BackendData, EmployeeVO> employeeDeserializer;
    private readonly IDeserializer<BackendData, EmployeePropertyVO> propertiesDeserializer;

    public EmployeeInstanceDeserializer(IEmployeeInstanceModel instanceModel, IEmployeeModel employeeModel, IPlayerModel playerModel,
        IDeserializer<BackendData, EmployeeVO> employeeDeserializer, IDeserializer<BackendData, EmployeePropertyVO> propertiesDeserializer)
    {
        ArgumentNullException.ThrowIfNull(instanceModel);
        ArgumentNullException.ThrowIfNull(employeeModel);
        ArgumentNullException.ThrowIfNull(playerModel);
        ArgumentNullException.ThrowIfNull(employeeDeserializer);
        ArgumentNullException.ThrowIfNull(propertiesDeserializer);
        this.instanceModel = instanceModel;
        this.employeeModel = employeeModel;
        this.playerModel = playerModel;
        this.employeeDeserializer = employeeDeserializer;
        this.propertiesDeserializer = propertiesDeserializer;
    }

    /// <summary>None for no data and for data without an id.</summary>
    /// <exception cref="InvalidDataException">The record holds no effect block, or its offer cannot be read.</exception>
    public EmployeeInstanceVO? Deserialize(BackendData? data)
    {
        if (data is null || objectIdSerializer.Deserialize(data.GetData("_id")) is not { } id)
        {
            return null;
        }

        // Done before the live record is fetched, because this and the snapshot can throw; a
        // rejected record then leaves the hired member as it was.
        var properties = propertiesDeserializer.Deserialize(data.GetData("properties")) ?? throw StaffEnums.Missing(Record, "properties");
        var snapshot = ReadSnapshot(data.GetData("employee"));
        // Filling the model's object instead of a new one lets everyone who holds this hired
        // member see the update.
        var instance = instanceModel.GetById(id)!;
        // A carried copy replaces the present offer on every read, so it follows the latest
        // record.
        if (snapshot is not null)
        {
            instance.employee = snapshot;
        }

        // Looks up the shop only when no offer is set yet, so an offer assigned earlier survives a
        // reply that carries none. The result can still be null if the shop does not know the
        // short code.
        instance.employee ??= employeeModel.GetByShortCode(data.GetString("shortCode"));
        // A missing or empty player id keeps the player already set.
        if (data.GetString("playerId") is { Length: > 0 } playerId)
        {
            instance.player = playerModel.GetById(playerId);
        }

        DeserializeValue(data.GetLong("startTime"), ref instance.startTime);
        DeserializeValue(data.GetLong("endTime"), ref instance.endTime);
        DeserializeValue(data.GetBoolean("isFired"), ref instance.isFired);
        DeserializeValue(data.GetInt("contractExtendedCount"), ref instance.contractExtendedCount);
        // The effects belong to the hired member and are separate from those of its offer.
        instance.properties = properties;
        instance.updateTimeStamp = GameTimer.Now;
        return instance;
    }

    public BackendData? Serialize(EmployeeInstanceVO? obj) => throw new NotImplementedException();

    /// <summary>
    /// Returns null for a source of Properties, which sends the caller to the shared shop offer. A
    /// missing or unknown source reads as null, which is not Properties, so such a record is
    /// treated as a copy.
    /// </summary>
    private EmployeeVO? ReadSnapshot(BackendData? employee)
    {
        if (employee is null || StaffEnums.Read<EmployeeSource>(employee, "source") == EmployeeSource.Properties)
        {
            return null;
        }

        // The flag makes EmployeeDeserializer create a standalone offer; without it the copy would
        // be written into the shop's offer of that short code.
        return employeeDeserializer.Deserialize(new RequestData(employee).AddBoolean("isSnapshot", true));
    }
}
