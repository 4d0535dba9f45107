namespace com.quorvane.larkspire.mvcs.cheat.service.api;

/// <summary>The backend's cheat codes for the developer options. Least form: its calls come with the developer tools.</summary>
public interface ICheatService
{
}
