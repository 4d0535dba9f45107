namespace com.quorvane.larkspire.mvcs.inbox.model.api;

/// <summary>A check of the season so far for one consolation letter. Least form: its operations come with the inbox.</summary>
public interface IConsolationCheck
{
}
