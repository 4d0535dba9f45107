using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.config;

/// <summary>The sponsorship catalogue was loaded.</summary>
public class SponsorshipsUpdatedSignal : Signal<List<SponsorshipVO>>
{
}
