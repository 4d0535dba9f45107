using System.Globalization;
using com.quorvane.larkspire.mvcs.common.model.vo;
using Larkspire.BackendClient;

namespace com.quorvane.larkspire.mvcs.taskExecution.model.vo;

/// <summary>A job pushed by the backend; only its type and data are acted on.</summary>
public class TaskVO : BaseVO
{
    public long executionTime;
    public string? name;
    public TaskType type;
    public BackendData? data;
    public string? minVersionString;
    public long minVersion;
    public string? timeZoneId;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "[TaskVO] id: {0}, name: {1}", id, name);
}
