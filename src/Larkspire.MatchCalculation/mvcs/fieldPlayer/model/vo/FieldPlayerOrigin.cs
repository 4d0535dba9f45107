/*
 * Numbers the ways a player joined; an unset field reads as academy.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

public enum FieldPlayerOrigin
{
    academy = 0,
    scouting = 1,
    booster_pack = 2,
    special_offer = 3,
}
