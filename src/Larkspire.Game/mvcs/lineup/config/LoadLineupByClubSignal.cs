using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.lineup.config;

/// <summary>Asks for the club's lineup.</summary>
public class LoadLineupByClubSignal : Signal<ClubVO>
{
}
