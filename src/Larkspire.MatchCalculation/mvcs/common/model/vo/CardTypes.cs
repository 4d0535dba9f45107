/*
 * Names the kinds of card a CardVO carries in its cardType.
 */
namespace com.quorvane.larkspire.mvcs.common.model.vo;

public enum CardTypes
{
    red = 0,
    yellow = 1,
    yellowRed = 2,
}
