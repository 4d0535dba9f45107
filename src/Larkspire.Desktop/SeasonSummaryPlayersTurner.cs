using System.Globalization;
using com.quorvane.larkspire.mvcs.seasonSummary.view;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Desktop;

/// <summary>
/// The developer's way to the season summary's player page: once the overlay shows, its player tab is taken; once
/// the centred card shows its player's picture, the next card is centred (the one before it for the last card); once
/// that one shows the picture and its fade-in is over, the run ends, so a screenshot shows the picture moved.
/// </summary>
internal sealed class SeasonSummaryPlayersTurner(Action quit)
{
    public const string PageShown = "Season summary: the player page shows.";
    public const string TooFewPlayers = "Season summary: fewer than two players were evaluated; the picture cannot move.";
    public const string MovedTemplate = "Season summary: the picture moved from card {0} to card {1} of {2}.";

    private const int SettleFrames = 30;
    private const int MinimumCards = 3;
    private int seen;
    private int from;
    private int to;
    private Stage stage;

    private enum Stage
    {
        Overlay,
        FirstPicture,
        NextPicture,
        Done,
    }

    public void Step()
    {
        switch (stage)
        {
            case Stage.Overlay:
                if (EngineObject.FindObjectOfType<SeasonSummaryPages>() is { } pages && ++seen > SettleFrames)
                {
                    pages.Show(SeasonSummaryTemplates.PlayersName);
                    Log.Info(PageShown);
                    stage = Stage.FirstPicture;
                }

                break;
            case Stage.FirstPicture:
                if (Cards() is { } first && Centred(first) is var centred and >= 0 && ShowsPicture(first.Cards[centred]))
                {
                    if (first.Cards.Count < 2)
                    {
                        Log.Warning(TooFewPlayers);
                        stage = Stage.Done;
                        break;
                    }

                    (from, to) = (centred, centred + 1 < first.Cards.Count ? centred + 1 : centred - 1);
                    first.Centring.CenterOn(first.Elements[to].Transform);
                    stage = Stage.NextPicture;
                }

                break;
            case Stage.NextPicture:
                if (Cards() is { } next && ShowsPicture(next.Cards[to]) && next.Cards[from].renderTarget is { } old && !old.SceneObject.ActiveSelf
                    && next.Cards[to].alphaTween is not { IsPlaying: true } && next.Centring.CenteredObject == next.Elements[to])
                {
                    Log.Info(string.Format(CultureInfo.InvariantCulture, MovedTemplate, from + 1, to + 1, next.Cards.Count));
                    stage = Stage.Done;
                    quit();
                }

                break;
        }
    }

    private static int Centred((IReadOnlyList<SceneObject> Elements, IReadOnlyList<FPSummaryProfileRenderer> Cards, UiCenterOnChild Centring) list) =>
        list.Centring.CenteredObject is { } centred ? list.Elements.ToList().IndexOf(centred) : -1;

    // The cards in list order once all of them are made (at least three when the summary has them).
    private static (IReadOnlyList<SceneObject> Elements, IReadOnlyList<FPSummaryProfileRenderer> Cards, UiCenterOnChild Centring)? Cards()
    {
        if (EngineObject.FindObjectOfType<FPSummaryListView>() is not { } view || view.list is not { } list
            || list.GetComponent<UiCenterOnChild>() is not { } centring || view.Data is not { Count: > 0 } data)
        {
            return null;
        }

        var elements = list.ListElements;
        if (elements.Count < Math.Min(MinimumCards, data.Count) || elements.Count < data.Count)
        {
            return null;
        }

        var cards = elements.Select(element => element.GetComponentInChildren<FPSummaryProfileRenderer>(true)).OfType<FPSummaryProfileRenderer>().ToList();
        return cards.Count == elements.Count ? (elements, cards, centring) : null;
    }

    private static bool ShowsPicture(FPSummaryProfileRenderer card) =>
        card.HoldsPicture && card.renderTarget is { } picture && picture.SceneObject.ActiveInHierarchy
        && card.spinner is { } spinner && !spinner.SceneObject.ActiveSelf;
}
