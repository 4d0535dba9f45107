using com.quorvane.larkspire.mvcs.common.model.impl;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.inventory.model.vo;

namespace com.quorvane.larkspire.mvcs.inventory.model.impl;

/// <summary>
/// The booster packs by id. The catalogue's pack ids are the names of their types, so a pack first met by its id
/// (in a season summary, before the pack catalogue is loaded) already shows its kind.
/// </summary>
public class BoosterPackModel : BaseModel<BoosterPackVO>
{
    public override BoosterPackVO? GetById(ObjectId? id)
    {
        var known = ContainsId(id);
        var pack = base.GetById(id);
        if (!known && pack is not null && Enum.TryParse<BoosterPackType>(id, false, out var type) && Enum.IsDefined(type) && !int.TryParse(id, out _))
        {
            pack.type = type;
        }

        return pack;
    }
}
