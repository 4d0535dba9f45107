using com.quorvane.larkspire.mvcs.sponsoring.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.sponsoring.view.ui.renderer;

/// <summary>A sponsorship of the list was picked.</summary>
public class SponsorshipSelectedSignal : Signal<SponsorshipVO>
{
}
