using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.common.config;

/// <summary>Checks whether to ask for an app rating.</summary>
public class ValidateUserRatingSignal : Signal
{
}
