/*
 * Tells the two cups apart; an unset type reads as EuroCup.
 */
namespace com.quorvane.larkspire.mvcs.tournament.model.vo;

public enum TournamentType
{
    EuroCup = 0,
    ChampionsCup = 1,
}
