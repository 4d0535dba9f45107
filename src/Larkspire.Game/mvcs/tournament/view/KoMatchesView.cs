using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.mvcs.tournament.model.vo;
using com.quorvane.larkspire.mvcs.tournament.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.tournament.view;

/// <summary>
/// One knock-out round: a leg renderer per pairing, or the one match of the final. The map is pairing number to
/// the pairing's matches in leg order.
/// </summary>
public class KoMatchesView : View, IRenderer<Dictionary<int, List<MatchVO>>?>
{
    public TournamentPhase phase;
    public TournamentLegElementRenderer?[] groups = [];
    public TournamentMatchElementRenderer? final;

    public Dictionary<int, List<MatchVO>>? Data
    {
        get => throw new NotImplementedException();
        set => Render(value);
    }

    private void Render(Dictionary<int, List<MatchVO>>? pairings)
    {
        if (pairings is null || pairings.Count == 0)
        {
            return;
        }

        if (phase == TournamentPhase.final2)
        {
            // The final is pairing 0; a final sent under another number has nothing to show here.
            if (pairings.TryGetValue(0, out var final0) && final0.Count > 0 && Exists(final))
            {
                final.Data = final0[0];
            }

            return;
        }

        foreach (var (pairing, matches) in pairings)
        {
            // A pairing number without a leg renderer is a round larger than this page; it is logged, not shown.
            if (pairing < 0 || pairing >= groups.Length || !Exists(groups[pairing]))
            {
                GameLog.Warning($"No leg renderer for pairing {pairing} of {phase}");
                continue;
            }

            groups[pairing]!.Data = matches;
        }
    }
}
