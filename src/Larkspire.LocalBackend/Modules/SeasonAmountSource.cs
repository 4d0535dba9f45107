using Larkspire.LocalBackend.Jobs;
using Larkspire.LocalBackend.Modules.Clubs;
using Larkspire.LocalBackend.Modules.Leagues;

namespace Larkspire.LocalBackend.Modules;

/// <summary>
/// What a manager's club is owed or owes for the season just finished by one module's rules (a league's prize
/// money, the running costs of the buildings), in the club budget's currency; 0 for nothing.
/// </summary>
public delegate long SeasonAmountSource(JobContext context, ClubRecord club, SeasonRecord finishedSeason);
