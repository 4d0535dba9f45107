/*
 * Names the two sort directions, stored as -1 and 1.
 */
namespace com.quorvane.larkspire.mvcs.common.model.vo;

public enum SortOrder
{
    DESC = -1,
    ASC = 1,
}
