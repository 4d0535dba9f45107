namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

/// <summary>Phases of a tournament as bit values; a record carries one single phase and is compared by equality.</summary>
public enum TournamentPhase
{
    none = 0,
    group = 1,
    final16 = 2,
    final8 = 4,
    final4 = 8,
    final2 = 16,
    knockout = 30,
}
