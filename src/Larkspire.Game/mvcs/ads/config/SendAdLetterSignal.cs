using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.ads.config;

/// <summary>Asks for the letter that offers the shop's advert removal; the login runs its command as a step.</summary>
public class SendAdLetterSignal : Signal
{
}
