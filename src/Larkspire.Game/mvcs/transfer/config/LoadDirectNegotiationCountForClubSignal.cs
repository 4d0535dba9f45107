using com.quorvane.larkspire.mvcs.club.model.vo;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.transfer.config;

/// <summary>Asks how many players the own club bought directly from this club in the season.</summary>
public class LoadDirectNegotiationCountForClubSignal : Signal<ClubVO>
{
}
