/*
 * Numbers the play styles; an unset field reads as none.
 */
namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

public enum FieldPlayerPlayStyle
{
    none = 0,
    offensive = 1,
    defensive = 2,
    balanced = 3,
    all = 4,
}
