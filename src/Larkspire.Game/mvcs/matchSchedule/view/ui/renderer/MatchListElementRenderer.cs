/*
 * Fills one row of the match list when its Data is set: club names, logos, score and highlight
 * come from that one MatchVO. Label, logo and highlight fields may be unset, and each is then
 * passed over. The own club is read from the MatchListView above the row, which is kept once
 * found. Logo anchors are updated apart from this, once, after Start.
 */
using System.Collections;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.livematch.model.vo;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.matchSchedule.view.ui.renderer;

/// <summary>One match of the schedule: both clubs with their logos, the result once played and the own club's highlight.</summary>
public class MatchListElementRenderer : Behaviour, IRenderer<MatchVO?>
{
    public UiLabel? leftTeam;
    public UiLabel? rightTeam;
    public UiLabel? result;
    public ClubLogoRenderer? leftLogo;
    public ClubLogoRenderer? rightLogo;
    public UiSprite? highlight;

    private MatchVO? data;
    private MatchListView? listView;

    public MatchVO? Data
    {
        get => data;
        set
        {
            // Null is stored but not drawn, so the row goes on showing the match before it.
            data = value;
            if (value is not null)
            {
                Render(value);
            }
        }
    }

    protected override void Start() => StartRoutine(AnchorLogos());

    private void Render(MatchVO match)
    {
        SetText(leftTeam, match.clubHome?.name);
        SetText(rightTeam, match.clubGuest?.name);
        if (leftLogo is not null)
        {
            leftLogo.Data = match.clubHome;
        }
        if (rightLogo is not null)
        {
            rightLogo.Data = match.clubGuest;
        }
        // A finished match with 2 home and 1 guest goals reads "2:1"; an unfinished one reads
        // "-:-" whatever goals it holds.
        SetText(result, match.isFinished ? match.goalsHome + ":" + match.goalsGuest : "-:-");
        if (highlight is not null)
        {
            var own = (listView ??= GetComponentInParent<MatchListView>(true))?.myClub?.id;
            // The null check comes first because two missing ids would compare equal and light the
            // row without an own club.
            highlight.Enabled = own is not null && (Equals(match.clubHome?.id, own) || Equals(match.clubGuest?.id, own));
        }
    }

    // The logos anchor to rows that the list lays out during the first frame.
    private IEnumerator AnchorLogos()
    {
        yield return new EndOfFrame();
        NGUIUtils.UpdateAnchorRecursive(leftLogo?.GetComponent<UiRect>(), true);
        NGUIUtils.UpdateAnchorRecursive(rightLogo?.GetComponent<UiRect>(), true);
    }

    private static void SetText(UiLabel? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? string.Empty;
        }
    }
}
