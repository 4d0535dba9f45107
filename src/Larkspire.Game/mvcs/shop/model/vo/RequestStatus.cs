namespace com.quorvane.larkspire.mvcs.shop.model.vo;

/// <summary>The state of one special-offer picture download.</summary>
public enum RequestStatus
{
    none = 0,
    pending = 1,
    success = 2,
    fail = 4,
    done = 6,
}
