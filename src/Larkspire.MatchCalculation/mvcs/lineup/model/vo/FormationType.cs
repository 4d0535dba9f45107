/*
 * Sorts formations by their leaning; FormationVO starts at neutral explicitly, because the zero
 * value is offensive.
 */
namespace com.quorvane.larkspire.mvcs.lineup.model.vo;

public enum FormationType
{
    offensive = 0,
    neutral = 1,
    defensive = 2,
}
