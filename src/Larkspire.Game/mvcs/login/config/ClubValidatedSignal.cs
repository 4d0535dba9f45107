using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.login.config;

/// <summary>The own club's setup is valid or has just been completed; the end of the start-up waits for it.</summary>
public class ClubValidatedSignal : Signal<ClubVO>
{
}
