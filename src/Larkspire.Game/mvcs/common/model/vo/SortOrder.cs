namespace com.quorvane.larkspire.mvcs.common.model.vo;

public enum SortOrder
{
    ASC = 1,
    DESC = -1,
}
