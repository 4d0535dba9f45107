namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>Why a player left his former club.</summary>
public enum ReasonToLeave
{
    fieldplayer_sold = 0,
    fieldplayer_contract_expired = 1,
    fieldplayer_loaned = 2,
    fieldplayer_released = 3,
    fieldplayer_force_sold = 4,
    unknown = 5,
}
