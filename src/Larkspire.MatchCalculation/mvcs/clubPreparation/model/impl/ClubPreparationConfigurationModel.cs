/*
 * Holds the preparation catalogue in memory, with a dictionary for lookup and a list for order;
 * Store writes both together. GetById hands out shared entries and creates missing ones, so a
 * reference can be taken before the catalogue is read and is filled later through the same object.
 */
using com.quorvane.larkspire.mvcs.clubPreparation.model.api;
using com.quorvane.larkspire.mvcs.clubPreparation.model.vo;

namespace com.quorvane.larkspire.mvcs.clubPreparation.model.impl;

public class ClubPreparationConfigurationModel : IClubPreparationConfigurationModel
{
    private readonly Dictionary<string, ClubPreparationVO> byId = new(StringComparer.Ordinal);
    private readonly List<ClubPreparationVO> inStoredOrder = [];

    public ClubPreparationConfigurationVO? Config { get; set; }

    public ClubPreparationVO GetById(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        if (!byId.TryGetValue(id, out var entry))
        {
            // Stored at once, so later calls with this id return this same object.
            entry = new ClubPreparationVO { preparationId = id };
            Store(id, entry);
        }
        return entry;
    }

    /// <summary>
    /// Placeholders lack loca_key and are left out until it is filled. The list is a new one, but
    /// its entries are shared.
    /// </summary>
    public List<ClubPreparationVO> GetAll() => inStoredOrder.Where(entry => entry.loca_key is not null).ToList();

    public void Add(ClubPreparationVO prep)
    {
        ArgumentNullException.ThrowIfNull(prep);
        // An id already held, even by a placeholder, keeps its object, so references handed out
        // earlier stay valid.
        if (prep.preparationId is not { } id || byId.ContainsKey(id))
        {
            return;
        }
        Store(id, prep);
    }

    public void Add(List<ClubPreparationVO> preps)
    {
        ArgumentNullException.ThrowIfNull(preps);
        foreach (var prep in preps)
        {
            Add(prep);
        }
    }

    private void Store(string id, ClubPreparationVO entry)
    {
        byId.Add(id, entry);
        inStoredOrder.Add(entry);
    }
}
