/*
 * Writes the trophy, headline and formatted prize into widgets that TournamentTemplate assigns.
 * Each widget is checked on its own, so a missing one does not keep the others from being filled.
 */
using com.quorvane.larkspire.util;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>The prize page: the cup's trophy, its name and the winner's prize money.</summary>
public class TournamentPrizeView : View
{
    public UiSprite? trophySprite;
    public UiLabel? headline;
    public UiLabel? prizeAmountText;

    private readonly CurrencyFormatter formatter = new();

    /// <summary>
    /// A prize of 0 is formatted and shown like any other amount.
    /// </summary>
    public void Show(string trophy, string headlineText, long prize)
    {
        if (Exists(trophySprite))
        {
            trophySprite.SpriteName = trophy;
        }

        if (Exists(headline))
        {
            headline.Text = headlineText;
        }

        if (Exists(prizeAmountText))
        {
            prizeAmountText.Text = formatter.Format(prize);
        }
    }
}
