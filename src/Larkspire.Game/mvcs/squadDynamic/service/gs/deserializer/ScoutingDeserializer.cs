/*
 * Turns a backend document into a scouting list with its prices and its scouted players.
 * Deserialize fills a fresh record in order: prices through ReadPrice, then the player entries
 * through the injected field player reader, then the realm and the timing values. Prices and ticks
 * are mandatory, and Missing builds the exception for them; since the record is returned only at
 * the end, one bad element means the caller gets no list at all.
 */
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks;
using com.quorvane.larkspire.mvcs.common.service.impl.gamesparks.deserializer;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.scouting.model.vo;
using com.quorvane.larkspire.util.enums;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.squadDynamic.service.gs.deserializer;

/// <summary>
/// A realm's scouting list, always into a new record. The listed players go through the field player reader, so two
/// reads of one list share the held players.
/// </summary>
public class ScoutingDeserializer : BaseDeserializer, IDeserializer<BackendData, ScoutingVO>
{
    private readonly IDeserializer<BackendData, FieldPlayerVO> fieldPlayerDeserializer;

    public ScoutingDeserializer(IDeserializer<BackendData, FieldPlayerVO> fieldPlayerDeserializer)
    {
        ArgumentNullException.ThrowIfNull(fieldPlayerDeserializer);
        this.fieldPlayerDeserializer = fieldPlayerDeserializer;
    }

    /// <summary>None for no data.</summary>
    /// <exception cref="InvalidDataException">A price lacks its amount or names no currency, or an entry lacks its ticks.</exception>
    public ScoutingVO? Deserialize(BackendData? data)
    {
        if (data is null)
        {
            return null;
        }

        var scouting = new ScoutingVO();
        // An absent "pricing" list counts as empty, so the record simply has no prices;
        // "scoutings" is treated the same way below.
        foreach (var price in data.GetDataList("pricing") ?? [])
        {
            scouting.pricing.Add(ReadPrice(price));
        }

        foreach (var element in data.GetDataList("scoutings") ?? [])
        {
            // Each entry points back to the list that holds it, so the two reference each other.
            // Missing ticks abort the read, while a missing interest level becomes 0. The key
            // "interrestLevel" is spelled with a double r and has to match the document.
            scouting.scoutings.Add(new FieldPlayerScoutingVO
            {
                fieldPlayer = fieldPlayerDeserializer.Deserialize(element.GetData("fieldPlayer")),
                remainingTicks = element.GetInt("remainingTicks") ?? throw Missing("remainingTicks"),
                scouting = scouting,
                interestLevel = element.GetInt("interrestLevel") ?? 0,
            });
        }

        scouting.realmId = objectIdSerializer.Deserialize(data.GetData("realmId"));
        DeserializeValue(data.GetInt("slotCount"), ref scouting.slotCount);
        DeserializeValue(data.GetLong("nextUpdateTimestamp"), ref scouting.nextUpdateTimestamp);
        DeserializeValue(data.GetLong("scoutingIntervalLength"), ref scouting.scoutingIntervalLength);
        return scouting;
    }

    public BackendData? Serialize(ScoutingVO? obj) => throw new NotImplementedException();

    private static PricingVO ReadPrice(BackendData price)
    {
        var amount = price.GetInt("amount") ?? throw Missing("amount");
        // The name is checked against the declared names, case included, because Enum.Parse alone
        // would also accept a numeric text such as "7", even if no currency has that value.
        if (price.GetString("currency") is not { } name || !Enum.GetNames<Currency>().Contains(name, StringComparer.Ordinal))
        {
            throw Missing("currency");
        }

        return new PricingVO { amount = amount, currency = Enum.Parse<Currency>(name) };
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write it after ?? in a
    /// throw expression.
    /// </summary>
    private static InvalidDataException Missing(string key) => new($"A scouting list holds an element without a readable \"{key}\"");
}
