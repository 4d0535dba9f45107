using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.model.vo;

namespace com.quorvane.larkspire.mvcs.transfer.model.api;

/// <summary>The player detail screen's own model: the player it is about and the live negotiation it shows.</summary>
public interface IFieldPlayerDetailModel
{
    FieldPlayerVO? fieldplayer { get; set; }

    NegotiationVO? negotiation { get; set; }
}
