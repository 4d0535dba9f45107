namespace com.quorvane.larkspire.mvcs.analytics.service.api;

/// <summary>How grave a reported error is; the names are the back-ends' own, misspelling included.</summary>
public enum ErrorSeverity
{
    Info = 0,
    Debug = 1,
    Warning = 2,
    Error = 3,
    Crititcal = 4,
}
