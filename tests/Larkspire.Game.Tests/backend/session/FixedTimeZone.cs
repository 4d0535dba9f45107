/*
 * Answers with a settable zone id, or throws while Fails is set, so that tests can play both
 * outcomes.
 */
using com.quorvane.larkspire.mvcs.timeZone.service.api;

namespace Larkspire.Game.Tests.backend.session;

public sealed class FixedTimeZone : ITimeZoneService
{
    public string ZoneId { get; set; } = "Europe/Berlin";

    public bool Fails { get; set; }

    public string getCurrentTimeZoneId() => Fails ? throw new InvalidOperationException("no zone") : ZoneId;
}
