/*
 * Moods from worst to best; their lower-cased names complete FanView's localisation keys.
 */
namespace com.quorvane.larkspire.mvcs.fans.model.vo;

public enum FanMoraleLevel
{
    VERY_BAD = 0,
    BAD = 1,
    OK = 2,
    GOOD = 3,
    VERY_GOOD = 4,
}
