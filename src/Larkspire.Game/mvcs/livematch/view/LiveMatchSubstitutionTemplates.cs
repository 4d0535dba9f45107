using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.livematch_3.view;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui;
using com.quorvane.larkspire.mvcs.livematch_3.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// The own side while the match runs, at the 1920x1080 layout: on the left the lineup on a pitch drawing with a
/// marker per position and the swap button under it; on the right, sliding in from the screen's edge on the swap
/// button, the players on the pitch with their Out buttons, the substitutes with their In buttons and the accept
/// button. Both columns keep clear of the score header and of the pressure bar above the pitch.
/// </summary>
public static class LiveMatchSubstitutionTemplates
{
    public const int ColumnWidth = 480;
    public const float ColumnX = 700f;
    public const int Gap = 16;
    public const int RowHeight = 48;
    public const int LineupRows = 6;
    public const int BenchRows = 4;
    public const int ButtonHeight = 64;
    public const int MarkerWidth = 100;
    public const int MarkerHeight = 58;
    public const int PitchWidth = 456;
    public const int PitchHeight = 255;
    public const int SwapWidth = 220;
    public const int SwapHeight = 48;
    private const float HalfwayX = 100f;
    public const float SlideSeconds = 0.3f;

    public const string LineupTitleKey = "screen_livematch_lineup_title";
    public const string SwapKey = "screen_livematch_substitution_swap";
    public const string OnPitchKey = "screen_livematch_substitution_on_pitch";
    public const string BenchKey = "screen_livematch_substitution_bench";
    public const string AcceptKey = "screen_livematch_substitution_accept";
    public const string OutKey = "screen_livematch_substitution_out";
    public const string InKey = "screen_livematch_substitution_in";

    // The lineup column: from under the back link down to above the lawn where the attacks play.
    private const float LineupTop = 420f;
    private const float LineupBottom = 95f;

    // The substitution panel: beside the score header down to above the emotions.
    private const float PanelTop = 390f;
    private const float PanelBottom = -330f;

    /// <summary>Where the panel waits while hidden: beyond the right edge even of a 2:1 window.</summary>
    public static readonly Vector3 PanelHidden = new(1500f, (PanelTop + PanelBottom) / 2f, 0f);

    public static readonly Vector3 PanelShown = new(ColumnX, (PanelTop + PanelBottom) / 2f, 0f);

    /// <summary>
    /// The eleven markers' places on the pitch drawing, own goal on the left and the left flank on top, in the
    /// lineup's slot order: the goalkeeper, four defenders, four midfielders, two forwards.
    /// </summary>
    public static readonly Vector2[] MarkerPlaces =
    [
        new(-180f, 0f),
        new(-75f, 93f), new(-75f, 31f), new(-75f, -31f), new(-75f, -93f),
        new(40f, 93f), new(40f, 31f), new(40f, -31f), new(40f, -93f),
        new(160f, 40f), new(160f, -40f),
    ];

    /// <summary>Builds both columns under the running match's part.</summary>
    public static void Build(SceneObject live, UiAtlas atlas)
    {
        var (lineupList, benchList, slide) = Panel(live, atlas);
        var swap = Lineup(live, atlas);
        swap.OnClick.Add(UiEventDelegate.Bind(lineupList, nameof(LiveMatchLineupListView.OnSwapButtonClick), v => v.OnSwapButtonClick()));
        swap.OnClick.Add(UiEventDelegate.Bind(benchList, nameof(LiveMatchBenchListView.OnSwapButtonClick), v => v.OnSwapButtonClick()));
        // Opens the panel from closed, closes it from open, turning round halfway through a slide.
        swap.OnClick.Add(UiEventDelegate.Bind(slide, nameof(TweenPosition.Play), tween => tween.Play(tween.Factor < 0.5f)));
    }

    // The lineup view: a marker per position on a drawn pitch, the swap button beside its title. It stays above the
    // middle of the 3D pitch, where the attacks play.
    private static UiButton Lineup(SceneObject live, UiAtlas atlas)
    {
        var height = (int)(LineupTop - LineupBottom);
        var column = MoneyScreenParts.Panel(live, atlas, "OwnLineup", new Vector3(-ColumnX, (LineupTop + LineupBottom) / 2f, 0), ColumnWidth, height, 2);
        var view = column.AddComponent<LiveMatchLineupView>();
        var titleY = height / 2f - Gap - SwapHeight / 2f;
        MoneyScreenParts.Caption(column, "Title", LineupTitleKey, UiTypeScale.BodyStrong, new Vector3(-SwapWidth / 2f - Gap / 2f, titleY, 0), ColumnWidth - SwapWidth - 3 * Gap,
            UiAlignment.Left);
        var pitch = UiBuilder.Under(column, "Pitch")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Positive with { A = 0.55f }, 3, PitchWidth, PitchHeight))
            .At(0f, -height / 2f + Gap / 2f + PitchHeight / 2f).Object;
        PitchLines(pitch, atlas);
        foreach (var place in MarkerPlaces)
        {
            view.fpRenderers.Add(Marker(pitch, atlas, place));
        }

        var swap = MoneyScreenParts.Button(column, atlas, "Swap", SwapKey, new Vector3(ColumnWidth / 2f - Gap - SwapWidth / 2f, titleY, 0), SwapWidth, SwapHeight);
        return Clickable(swap, UiPalette.Primary);
    }

    private static void PitchLines(SceneObject pitch, UiAtlas atlas)
    {
        var line = UiPalette.TextPrimary with { A = 0.5f };
        UiBuilder.Under(pitch, "HalfwayLine").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, line, 4, 3, PitchHeight - Gap)).At(HalfwayX, 0f);
        UiBuilder.Under(pitch, "OwnBox").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12Outline, line, 4, 70, 150))
            .At(-PitchWidth / 2f + 35f, 0f);
    }

    // One position's marker: position and strength above the name, cards and warnings in the corners, the exchange
    // arrow of a player about to come off, and the lock over a player who can play no more.
    private static MatchStateLineupFieldPlayerRenderer Marker(SceneObject pitch, UiAtlas atlas, Vector2 place)
    {
        var marker = UiBuilder.Under(pitch, "Marker")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 5, MarkerWidth, MarkerHeight))
            .At(place.X, place.Y).Object;
        var renderer = marker.AddComponent<MatchStateLineupFieldPlayerRenderer>();
        renderer.position = MarkerLabel(marker, "Position", UiTypeScale.Caption, new Vector3(-20, 12, 0), 40, UiPalette.TextSecondary);
        renderer.strength = MarkerLabel(marker, "Strength", UiTypeScale.Caption, new Vector3(22, 12, 0), 40, UiPalette.Gold);
        renderer.playerName = MarkerLabel(marker, "Name", UiTypeScale.Caption, new Vector3(0, -14, 0), MarkerWidth - 12, UiPalette.TextPrimary);
        var corner = new Vector3(MarkerWidth / 2f - 7, MarkerHeight / 2f - 8, 0);
        renderer.yellowCard = Card(marker, atlas, "YellowCard", UiPalette.Gold, null, corner);
        renderer.redCard = Card(marker, atlas, "RedCard", UiPalette.Negative, null, corner);
        renderer.yellowRedCard = Card(marker, atlas, "YellowRedCard", UiPalette.Negative, UiPalette.Gold, corner);
        var warning = corner with { X = -corner.X };
        renderer.injuryIcon = Icon(marker, atlas, "Injury", UiStyleAtlas.Cross, UiPalette.Negative, warning, 16, 8);
        renderer.freshnesWarning = Icon(marker, atlas, "FreshnessWarning", UiStyleAtlas.Circle, UiPalette.Warning, warning, 12, 8);
        renderer.willBeExchangedIcon = Icon(marker, atlas, "WillBeExchanged", UiStyleAtlas.Arrow, UiPalette.Accent, new Vector3(corner.X, -corner.Y, 0), 14, 8);
        renderer.locked = Icon(marker, atlas, "Locked", UiStyleAtlas.Rounded12, UiPalette.Dim, Vector3.Zero, 0, 7);
        renderer.locked.GetComponent<UiSprite>()!.SetDimensions(MarkerWidth, MarkerHeight);
        renderer.locked.SetActive(false);

        var injuryTween = renderer.injuryIcon.AddComponent<TweenAlpha>();
        (injuryTween.From, injuryTween.To, injuryTween.Duration) = (0f, 1f, 0.6f);
        renderer.injuryAlphaTween = Idle(injuryTween);
        (renderer.nameScaleTween, renderer.nameColorTweeN) = Highlight(renderer.playerName.SceneObject, UiPalette.TextPrimary);
        (renderer.strengthScaleTween, renderer.strengthColorTween) = Highlight(renderer.strength.SceneObject, UiPalette.Gold);
        return renderer;
    }

    // A player who has just come on: his name and strength grow in gold and settle back.
    private static (TweenScale Scale, TweenColor Colour) Highlight(SceneObject label, Color settled)
    {
        var scale = label.AddComponent<TweenScale>();
        (scale.From, scale.To, scale.Duration) = (new Vector3(1.5f, 1.5f, 1f), Vector3.One, 0.8f);
        var colour = label.AddComponent<TweenColor>();
        (colour.From, colour.To, colour.Duration) = (UiPalette.Accent, settled, 1.2f);
        return (Idle(scale), Idle(colour));
    }

    // A tween plays while enabled; these wait for their marker to start them.
    private static T Idle<T>(T tween)
        where T : UiTweener
    {
        tween.Enabled = false;
        return tween;
    }

    private static UiLabel MarkerLabel(SceneObject parent, string name, UiTextStyle style, Vector3 position, int width, Color color)
    {
        UiBuilder.Under(parent, name).Add<UiLabel>(out var label, text =>
        {
            style.ApplyTo(text);
            text.Color = color;
            text.Depth = 6;
            text.Alignment = UiAlignment.Center;
            text.Overflow = UiOverflow.ShrinkContent;
            text.SetDimensions(width, (int)(style.Size * 1.4f));
        }).At(position.X, position.Y);
        return label;
    }

    // A card icon: one colour, or for yellow-red a red card over a yellow one.
    private static SceneObject Card(SceneObject parent, UiAtlas atlas, string name, Color face, Color? under, Vector3 position)
    {
        var card = UiBuilder.Under(parent, name).At(position.X, position.Y).Object;
        if (under is { } back)
        {
            UiBuilder.Under(card, "Under").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, back, 8, 12, 16)).At(-3f, 2f);
        }

        UiBuilder.Under(card, "Face").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, face, 9, 12, 16)).At(under is null ? 0f : 3f, under is null ? 0f : -2f);
        return card;
    }

    private static SceneObject Icon(SceneObject parent, UiAtlas atlas, string name, string sprite, Color color, Vector3 position, int size, int depth) =>
        UiBuilder.Under(parent, name).Add<UiSprite>(icon => ScreenParts.Fill(icon, atlas, sprite, color, depth, size, size)).At(position.X, position.Y).Object;

    // The panel that slides in: the players on the pitch, the substitutes, and the accept button at its foot.
    private static (LiveMatchLineupListView LineupList, LiveMatchBenchListView BenchList, TweenPosition Slide) Panel(SceneObject live, UiAtlas atlas)
    {
        var height = (int)(PanelTop - PanelBottom);
        var panel = MoneyScreenParts.Panel(live, atlas, "Substitutions", PanelHidden, ColumnWidth, height, 2);
        var slide = panel.AddComponent<TweenPosition>();
        (slide.From, slide.To, slide.Duration, slide.Method) = (PanelHidden, PanelShown, SlideSeconds, UiTweenMethod.EaseOut);
        Idle(slide);

        var rowWidth = ColumnWidth - 2 * Gap;
        var top = height / 2f;
        MoneyScreenParts.Caption(panel, "OnPitchTitle", OnPitchKey, UiTypeScale.BodyStrong, new Vector3(0, top - 30, 0), rowWidth, UiAlignment.Left);
        var lineupHeight = LineupRows * RowHeight;
        var lineupY = top - 60 - lineupHeight / 2f;
        var lineupObject = UiBuilder.Under(panel, "LineupList").At(0f, lineupY).Object;
        var lineupList = lineupObject.AddComponent<LiveMatchLineupListView>();
        lineupList.listElementHeight = 0f;
        lineupList.listElementPrefab = LineupRow(atlas, rowWidth);
        ScreenParts.ListWindow(lineupObject, rowWidth, lineupHeight, RowHeight, Vector3.Zero).AddComponent<UILiveMatchLineupList>();

        var benchTitleY = lineupY - lineupHeight / 2f - 30;
        MoneyScreenParts.Caption(panel, "BenchTitle", BenchKey, UiTypeScale.BodyStrong, new Vector3(0, benchTitleY, 0), rowWidth, UiAlignment.Left);
        var benchHeight = BenchRows * RowHeight;
        var benchObject = UiBuilder.Under(panel, "BenchList").At(0f, benchTitleY - 30 - benchHeight / 2f).Object;
        var benchList = benchObject.AddComponent<LiveMatchBenchListView>();
        benchList.listElementHeight = 0f;
        benchList.listElementPrefab = BenchRow(atlas, rowWidth);
        ScreenParts.ListWindow(benchObject, rowWidth, benchHeight, RowHeight, Vector3.Zero).AddComponent<UILiveMatchBenchList>();

        var accept = MoneyScreenParts.Button(panel, atlas, "Accept", AcceptKey, new Vector3(0, -top + Gap + ButtonHeight / 2f, 0), rowWidth, ButtonHeight);
        lineupList.acceptSubstitutionBtn = Clickable(accept, UiPalette.Primary);
        lineupList.acceptSubstitutionBtn.OnClick.Add(UiEventDelegate.Bind(lineupList, nameof(LiveMatchLineupListView.AcceptSubstitution), v => v.AcceptSubstitution()));
        return (lineupList, benchList, slide);
    }

    // A player on the pitch: position, name, card, warning or injury, strength now, and his Out button.
    private static SceneObject LineupRow(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = Row(atlas, width, out var status);
        var left = -width / 2f;
        row.AddComponent<FieldPlayerCurrentPositionRenderer>().label = RowLabel(row, "Position", new Vector3(left + 34, 0, 0), 56, UiAlignment.Center, UiPalette.TextSecondary);
        row.AddComponent<FieldPlayerCurrentNameRenderer>().label = RowLabel(row, "Name", new Vector3(left + 150, 0, 0), 160, UiAlignment.Left, UiPalette.TextPrimary);
        var penalties = row.AddComponent<FieldPlayerPenaltiesRenderer>();
        var card = new Vector3(left + 250, 0, 0);
        penalties.yellowCard = Card(row, atlas, "YellowCard", UiPalette.Gold, null, card);
        penalties.redCard = Card(row, atlas, "RedCard", UiPalette.Negative, null, card);
        penalties.yellowRedCard = Card(row, atlas, "YellowRedCard", UiPalette.Negative, UiPalette.Gold, card);
        var freshness = row.AddComponent<FieldPlayerFreshnessWarnOrInjuryRenderer>();
        freshness.warnIcon = Icon(row, atlas, "FreshnessWarning", UiStyleAtlas.Circle, UiPalette.Warning, new Vector3(left + 280, 0, 0), 18, 8);
        freshness.injuryIcon = Icon(row, atlas, "Injury", UiStyleAtlas.Cross, UiPalette.Negative, new Vector3(left + 280, 0, 0), 20, 8);
        row.AddComponent<FieldPlayerCurrentStrengthRenderer>().label = RowLabel(row, "Strength", new Vector3(left + 326, 0, 0), 56, UiAlignment.Center, UiPalette.Gold);
        status.lockObject = Icon(row, atlas, "Locked", UiStyleAtlas.Rounded12, UiPalette.Dim, Vector3.Zero, 0, 7);
        status.lockObject.GetComponent<UiSprite>()!.SetDimensions(width, RowHeight - 6);
        SubstituteButton<FieldPlayerSubstituteBtnRendererOut>(row, atlas, OutKey, width, UiPalette.Negative);
        return row;
    });

    // A substitute: name, both side positions and his In button.
    private static SceneObject BenchRow(UiAtlas atlas, int width) => Templates.Build(() =>
    {
        var row = Row(atlas, width, out _);
        var left = -width / 2f;
        row.AddComponent<FieldPlayerNameRowRenderer>()._label = RowLabel(row, "Name", new Vector3(left + 126, 0, 0), 220, UiAlignment.Left, UiPalette.TextPrimary);
        row.AddComponent<FieldPlayerFirstSidePositionRenderer>().label = RowLabel(row, "FirstSidePosition", new Vector3(left + 270, 0, 0), 56, UiAlignment.Center,
            UiPalette.TextSecondary);
        row.AddComponent<FieldPlayerSecondSidePositionRenderer>().label = RowLabel(row, "SecondSidePosition", new Vector3(left + 330, 0, 0), 56, UiAlignment.Center,
            UiPalette.TextSecondary);
        SubstituteButton<FieldPlayerSubstituteBtnRendererIn>(row, atlas, InKey, width, UiPalette.Primary);
        return row;
    });

    // The row's card, its highlight while marked for a substitution, and the status that holds both.
    private static SceneObject Row(UiAtlas atlas, int width, out PlayingPlayerStatusRenderer status)
    {
        var row = new SceneObject("SubstitutionRow");
        ScreenParts.Fill(row.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, width, RowHeight - 6);
        status = row.AddComponent<PlayingPlayerStatusRenderer>();
        status.selected = Icon(row, atlas, "Selected", UiStyleAtlas.Rounded12Outline, UiPalette.Accent, Vector3.Zero, 0, 4);
        status.selected.GetComponent<UiSprite>()!.SetDimensions(width, RowHeight - 6);
        status.selected.SetActive(false);
        return row;
    }

    private static UiLabel RowLabel(SceneObject row, string name, Vector3 position, int width, UiAlignment alignment, Color color)
    {
        UiBuilder.Under(row, name).Add<UiLabel>(out var label, text =>
        {
            UiTypeScale.Small.ApplyTo(text);
            text.Color = color;
            text.Depth = 6;
            text.Alignment = alignment;
            text.Overflow = UiOverflow.ShrinkContent;
            text.SetDimensions(width, RowHeight - 12);
        }).At(position.X, position.Y);
        return label;
    }

    // The button stands on an object of its own under the row: a click finds its row, and the row's list, from it.
    private static void SubstituteButton<T>(SceneObject row, UiAtlas atlas, string key, int width, Color face)
        where T : Behaviour, new()
    {
        var button = UiBuilder.Under(row, "SubstituteButton").Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, face, 6, 76, RowHeight - 14);
            sprite.AutoResizeBoxCollider = true;
        }).Add<BoxCollider>(out _).At(width / 2f - 44, 0f).Object;
        MoneyScreenParts.Caption(button, "Caption", key, UiTypeScale.Caption, Vector3.Zero, 68, color: UiPalette.TextOnPrimary);
        Clickable(button, face);
        button.AddComponent<T>();
    }

    // A sprite with a collider becomes a button greyed while disabled.
    private static UiButton Clickable(SceneObject button, Color face)
    {
        var control = button.AddComponent<UiButton>();
        control.TweenTarget = button.GetComponent<UiSprite>();
        ScreenParts.Tint(control, face);
        return control;
    }
}
