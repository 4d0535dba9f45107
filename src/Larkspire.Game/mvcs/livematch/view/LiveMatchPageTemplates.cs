/*
 * Builds the object trees for the live match pages in code and wires each tree to the view
 * component that runs it. Each public method takes a parent, creates its children with fixed
 * offsets, adds the view and fills the view's public fields; the private helpers make the repeated
 * pieces and return what the caller has to wire. Where home and guest differ by club, a
 * UiClubSelector carries the role. Several trees are switched off while they are put together and
 * switched on as the last step, so new wiring belongs between those two calls. The class keeps no
 * changing state, and the public methods do not depend on one another.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar;
using com.quorvane.larkspire.mvcs.fieldPlayer3DAvatar.template;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.lineup.view;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.mvcs.livematch.model;
using com.quorvane.larkspire.mvcs.livematch.view.ui;
using com.quorvane.larkspire.mvcs.rendering.tileRendering;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.livematch.view;

/// <summary>
/// The contents of the live match screen's pages at the reference layout: the press conference and the strength
/// preview with each side's lineup before kick-off, the tips, the emotions while the match runs, and the press
/// statement and the rewards after it.
/// </summary>
public static class LiveMatchPageTemplates
{
    /// <summary>
    /// Size of the texture the player is drawn on. Avatar places its label column just outside half
    /// this width, so a wider texture needs that offset changed as well.
    /// </summary>
    public const int AvatarWidth = 300;
    public const int AvatarHeight = 400;
    public const int StrengthBarWidth = 300;
    public const int StrengthBarHeight = 22;
    /// <summary>
    /// Applied to the pitch's transform, not to its size: the children keep the lineup screen's own
    /// measures and shrink with it, a length of 100 showing as 42.
    /// </summary>
    public const float PitchScale = 0.42f;

    /// <summary>The locker dims the emotion button and leaves its caption readable.</summary>
    public const float LockerAlpha = 0.6f;

    /// <summary>The strength bars in screen order with their caption and window (ms relative to kick-off).</summary>
    public static readonly (string Field, string Key, long Start, long End)[] StrengthBars =
    [
        ("lineUpSlider", "screen_livematch_strength_lineup", -39_000, -36_500),
        ("homeAdvantageSlider", "screen_livematch_strength_home", -36_000, -33_500),
        ("preparationSlider", "screen_livematch_strength_preparation", -33_000, -30_500),
        ("teamDynamicSlider", "screen_livematch_strength_dynamic", -30_000, -27_500),
        ("fortuneSlider", "screen_livematch_strength_fortune", -27_000, -24_500),
        ("tacticSlider", "screen_livematch_strength_tactics", -24_000, -21_500),
    ];

    /// <summary>Before kick-off: each side's strongest player on his own stage with his strength and morale.</summary>
    public static void PressConference(SceneObject page, FieldPlayer3DStage? stage)
    {
        // Both sides get the same stage template, which may be null. The sign of the x passed to
        // Avatar decides on which side of the player the figures stand.
        var view = page.AddComponent<PressConference3DPlayerView>();
        view.stageTemplateHome = stage;
        view.stageTemplateGuest = stage;
        (view.Avatar3DRendererHome, view.homeFPStrength, view.homeFPMoral) = Avatar(page, "HomePlayer", -360);
        (view.Avatar3DRendererGuest, view.guestFPStrength, view.guestFPMoral) = Avatar(page, "GuestPlayer", 360);
    }

    /// <summary>Each side's lineup on a small pitch beside its six strength bars; the highlight between them leans to the favourite.</summary>
    public static void Strength(SceneObject page, UiAtlas atlas)
    {
        var favourites = UiBuilder.Under(page, "Favourites").Object;
        favourites.Transform.LocalPosition = new Vector3(0, -230, 0);
        // There is one controller for the whole page. It is created before the two sides because
        // Bars hands it to each side's slider view and to each single bar.
        var controller = favourites.AddComponent<UIFavouritesHighlightControler>();
        var marker = UiBuilder.Under(favourites, "Highlight").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.Gold, 6, 28, 28)).Object;
        controller.highlight = marker.Transform;
        controller.homeClubStrengthLabel = MoneyScreenParts.Label(favourites, "HomeTotal", UiTypeScale.H2, new Vector3(-120, 0, 0), 200, color: UiPalette.TextPrimary);
        controller.guestClubStrengthLabel = MoneyScreenParts.Label(favourites, "GuestTotal", UiTypeScale.H2, new Vector3(120, 0, 0), 200, color: UiPalette.TextPrimary);
        // Builds both sides with the same inner offsets, not mirrored: the pitch is always left of
        // its bars. Home has its pitch at -400 - 210 = -610 and its bars at -400 + 170 = -230;
        // guest has them at 190 and 570.
        foreach (var (role, x) in new[] { (MatchRole.HomeClub, -400f), (MatchRole.GuestClub, 400f) })
        {
            var side = UiBuilder.Under(page, role == MatchRole.HomeClub ? "HomeStrength" : "GuestStrength").Object;
            side.Transform.LocalPosition = new Vector3(x, 10, 0);
            Pitch(side, atlas, role, new Vector3(-210, 0, 0));
            Bars(side, atlas, role, controller, new Vector3(170, 0, 0));
        }
    }

    /// <summary>Each side's tip with its comment and the name of the tipping manager.</summary>
    public static void Bets(SceneObject page, UiAtlas atlas)
    {
        foreach (var (role, x) in new[] { (MatchRole.HomeClub, -400f), (MatchRole.GuestClub, 400f) })
        {
            var side = UiBuilder.Under(page, role == MatchRole.HomeClub ? "HomeBet" : "GuestBet").Object;
            side.Transform.LocalPosition = new Vector3(x, -20, 0);
            side.AddComponent<UiClubSelector>().role = role;
            // Switched off before the view is added, so the view does not become active with its
            // labels and buttons still unset; the last line of the loop switches the side on.
            side.SetActive(false);
            var view = side.AddComponent<LiveMatchBetView>();
            view.role = role;
            // Both sides share the texts held by LiveMatchTemplate, so a change to them shows in
            // both tips.
            view.betTexts = LiveMatchTemplate.BetTexts;
            view.tipHeaderLabel = MoneyScreenParts.Label(side, "Header", UiTypeScale.H2, new Vector3(0, 160, 0), 600, color: UiPalette.TextSecondary);
            view.homeResult = MoneyScreenParts.Label(side, "HomeResult", UiTypeScale.H1, new Vector3(-110, 50, 0), 140);
            MoneyScreenParts.Label(side, "Colon", UiTypeScale.H1, new Vector3(0, 50, 0), 40).Text = ":";
            view.guestResult = MoneyScreenParts.Label(side, "GuestResult", UiTypeScale.H1, new Vector3(110, 50, 0), 140);
            // The plus and minus buttons sit 80 above and 80 below the score they change: the
            // score is at 50, so they are at 130 and -30.
            view.homeIncrease = ScoreButton(side, atlas, "HomeIncrease", "+", new Vector3(-110, 130, 0));
            view.homeDecrease = ScoreButton(side, atlas, "HomeDecrease", "-", new Vector3(-110, -30, 0));
            view.guestIncrease = ScoreButton(side, atlas, "GuestIncrease", "+", new Vector3(110, 130, 0));
            view.guestDecrease = ScoreButton(side, atlas, "GuestDecrease", "-", new Vector3(110, -30, 0));
            view.messageLabel = MoneyScreenParts.Label(side, "Comment", UiTypeScale.Body, new Vector3(0, -100, 0), 640, color: UiPalette.Accent);
            view.managerName = MoneyScreenParts.Label(side, "Manager", UiTypeScale.Small, new Vector3(0, -145, 0), 640, color: UiPalette.TextSecondary);
            var mark = MoneyScreenParts.Button(side, atlas, "MarkAsImportant", "screen_livematch_mark_as_important", new Vector3(0, -205, 0), 360, 64);
            // MoneyScreenParts.Button is followed by an explicit UiButton here, while ScoreButton
            // already adds its own.
            view.markAsImportant = mark.AddComponent<UiButton>();
            side.SetActive(true);
        }
    }

    /// <summary>While the match runs: the own side's emotion button, the list of five and the bubbles.</summary>
    public static void Emotions(SceneObject panel, UiAtlas atlas)
    {
        // Both sides are built alike. Which one offers emotions is decided later by
        // LiveMatchEmotionView, which compares its selector's club with the own club.
        foreach (var (role, x) in new[] { (MatchRole.HomeClub, -700f), (MatchRole.GuestClub, 700f) })
        {
            var side = UiBuilder.Under(panel, role == MatchRole.HomeClub ? "HomeEmotions" : "GuestEmotions").Object;
            side.Transform.LocalPosition = new Vector3(x, -400, 0);
            // Has to be on the same object as the view, because SetMatchRole looks the selector up
            // there; without it the view finds no club and never counts as the own page.
            side.AddComponent<UiClubSelector>().role = role;
            side.SetActive(false);
            var view = side.AddComponent<LiveMatchEmotionView>();
            var open = MoneyScreenParts.Button(side, atlas, "SpeechButton", "screen_live_match_emotion_btn1", Vector3.Zero, 240, 72);
            // The click only opens or closes the list. Sending starts at the emotion buttons
            // below, each of which carries its own emotion.
            open.AddComponent<UiButton>().OnClick.Set(UiEventDelegate.Bind(view, nameof(LiveMatchEmotionView.ToggleSpeechBubbleVisibility), static v => v.ToggleSpeechBubbleVisibility()));
            // Stands beside the button, not on it: the button reaches 120 to the right and the
            // label is centred at 150. The view writes the remaining seconds here during the
            // cool-down.
            view.speechButtonLabel = MoneyScreenParts.Label(open, "CoolDown", UiTypeScale.H2, new Vector3(150, 0, 0), 60, color: UiPalette.Countdown);
            // Same size as the button and a child of it, so it covers the whole face and moves
            // along with it. The view shows it while the list is open, during the cool-down and
            // when emotions are unavailable.
            view.speechBubbleButtonLocker = UiBuilder.Under(open, "Locker")
                .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Stroke with { A = LockerAlpha }, 6, 240, 72)).Object;
            view.noOpponentText = MoneyScreenParts.Caption(side, "NoOpponent", "screen_live_match_emotion_no_opponent", UiTypeScale.Small, new Vector3(0, -60, 0), 360,
                color: UiPalette.TextSecondary).SceneObject;
            var list = UiBuilder.Under(side, "EmotionList").Object;
            // Follows the enum, so a new Emotion member gets a button without a change here.
            foreach (var emotion in Enum.GetValues<Emotion>())
            {
                // The enum's number sets the row: a value of 2 gives 100 + 2 * 80 = 260, and a
                // height of 68 leaves 12 between neighbours. The member's name serves as object
                // name and as caption key, so renaming a member also changes the text looked up.
                var button = MoneyScreenParts.Button(list, atlas, emotion.ToString(), emotion.ToString(), new Vector3(0, 100 + (int)emotion * 80, 0), 280, 68);
                button.AddComponent<UiButton>();
                button.AddComponent<EmotionButtonClickHandler>().emotionToSend = emotion;
            }

            // The list is not hidden here as the bubbles are; the view closes it in SetMatchRole,
            // or in Start when no role has been set by then.
            view.emotionButtonList = list;
            (view.speechBubbleView, view.speechBubbleViewLabel) = Bubble(side, atlas, "SpeechBubble", new Vector3(0, 120, 0), UiPalette.SurfaceRaised);
            (view.myOwnMessageView, view.myOwnMessageViewLabel) = Bubble(side, atlas, "OwnMessage", new Vector3(0, 200, 0), UiPalette.Primary);
            // The bubbles wait hidden for a message; the view shows them.
            view.speechBubbleView.SetActive(false);
            view.myOwnMessageView.SetActive(false);
            side.SetActive(true);
        }
    }

    /// <summary>After the match: the manager's statement under the headline.</summary>
    public static void PressStatement(SceneObject parent)
    {
        var statement = UiBuilder.Under(parent, "PressStatement").Object;
        statement.Transform.LocalPosition = new Vector3(0, 200, 0);
        // The view gets two empty labels, the body 38 below the headline and both equally wide; no
        // text is set here.
        var view = statement.AddComponent<LiveMatchPressStatementView>();
        view.head = MoneyScreenParts.Label(statement, "Head", UiTypeScale.H2, new Vector3(0, 0, 0), 1500, color: UiPalette.TextPrimary);
        view.container = MoneyScreenParts.Label(statement, "Body", UiTypeScale.Small, new Vector3(0, -38, 0), 1500, color: UiPalette.TextSecondary);
    }

    /// <summary>After the match: ticket revenue, tip, tip winnings and the collect button side by side in quarters.</summary>
    public static void Rewards(SceneObject parent, UiAtlas atlas)
    {
        const int width = 1600;
        const int height = 110;
        var holder = UiBuilder.Under(parent, "Rewards").Object;
        holder.Transform.LocalPosition = new Vector3(0, -480, 0);
        // Stays off until containers, labels, buttons and effects are all assigned; the last line
        // switches it on.
        holder.SetActive(false);
        var bar = UiBuilder.Under(holder, "ButtonContainer")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 2, width, height)).Object;
        var view = holder.AddComponent<MatchRewardView>();
        view.ButtonContainer = bar.GetComponent<UiSprite>();
        // The four fractions must join without gaps from 0 to 1, since each quarter is anchored to
        // its own part of the bar.
        view.TicketContainer = Quarter(bar, atlas, "TicketContainer", 0f, 0.25f, "screen_livematch_reward_ticket");
        view.TipContainer = Quarter(bar, atlas, "TipContainer", 0.25f, 0.5f, "screen_livematch_reward_tip");
        view.TipProfitContainer = Quarter(bar, atlas, "TipProfitContainer", 0.5f, 0.75f, "screen_livematch_reward_tip_profit");
        // No caption key, because the buttons take up this quarter.
        view.CollectContainer = Quarter(bar, atlas, "CollectContainer", 0.75f, 1f, null);
        view.cashReward = MoneyScreenParts.Label(view.TicketContainer.SceneObject, "Cash", UiTypeScale.H2, new Vector3(0, -14, 0), 360);
        view.betLabel = MoneyScreenParts.Label(view.TipContainer.SceneObject, "Tip", UiTypeScale.H2, new Vector3(0, -14, 0), 360);
        view.coinReward = MoneyScreenParts.Label(view.TipProfitContainer.SceneObject, "Coins", UiTypeScale.H2, new Vector3(0, -14, 0), 360);
        var collect = MoneyScreenParts.Button(view.CollectContainer.SceneObject, atlas, "Collect", "screen_livematch_reward_collect", Vector3.Zero, 300, 76);
        view.collectButton = collect.AddComponent<UiButton>();
        // Has the same place and size as the collect button, so only the depths set below decide
        // which of the two is seen when both are active.
        var close = MoneyScreenParts.Button(view.CollectContainer.SceneObject, atlas, "Close", "screen_livematch_reward_close", Vector3.Zero, 300, 76);
        // Over the collect button once it shows, its caption over its own face.
        close.GetComponent<UiSprite>()!.Depth = 8;
        // Relies on MoneyScreenParts.Button naming its label child "Caption"; under another name
        // this line would throw while the page is built.
        close.Transform.Find("Caption")!.GetComponent<UiLabel>()!.Depth = 9;
        close.AddComponent<BackLinkView>();
        view.closeDialogButton = close;
        // Both effects come back switched off and sit in the quarter of the amount they belong to,
        // tickets in gold and tip winnings in the accent colour.
        view.cashRewardParticleSystem = Effect(view.TicketContainer.SceneObject, atlas, UiPalette.Gold);
        view.coinRewardParticleSystem = Effect(view.TipProfitContainer.SceneObject, atlas, UiPalette.Accent);
        holder.SetActive(true);
    }

    /// <summary>The screen's own back link at the top left, in a holder that hides it.</summary>
    public static void BackLink(SceneObject parent, UiAtlas atlas)
    {
        var holder = UiBuilder.Under(parent, "BackLink").Object;
        // Measured from the middle of the screen to its top left corner. The button is 180 wide,
        // so a centre 110 from the edge leaves 110 - 90 = 20 free on the left, and 70 - 36 = 34
        // above.
        holder.Transform.LocalPosition = new Vector3(-LiveMatchTemplate.Width / 2f + 110, LiveMatchTemplate.Height / 2f - 70, 0);
        var button = MoneyScreenParts.Button(holder, atlas, "Back", "screen_livematch_back", Vector3.Zero, 180, 72);
        button.AddComponent<BackLinkView>();
    }

    /// <summary>
    /// Returns the three parts the press conference view needs, in the order in which the caller's
    /// tuple assignment takes them.
    /// </summary>
    private static (FieldPlayer3DRenderer Renderer, UiLabel Strength, UiLabel Moral) Avatar(SceneObject page, string name, float x)
    {
        var side = UiBuilder.Under(page, name).Object;
        side.Transform.LocalPosition = new Vector3(x, -10, 0);
        var preview = UiBuilder.Under(side, "Avatar").At(0, 20)
            .Add<UiTexture>(texture =>
            {
                texture.Depth = 4;
                texture.SetDimensions(AvatarWidth, AvatarHeight);
            })
            .Add<BaseTileRenderer>(out var tile).Object;
        tile.Mode = BaseTileRenderer.UpdateMode.Always;
        // Goes on the object that already has the texture and the tile renderer, so all three work
        // on the same preview.
        var renderer = preview.AddComponent<FieldPlayer3DRenderer>();
        // Puts the figures on the side facing the middle of the page. Home at -360 gets -360 + 260
        // = -100 and guest 360 - 260 = 100. The column is 200 wide, so it starts 160 from the
        // player's centre, just clear of the texture's half width of 150.
        var strengthX = x < 0 ? 260f : -260f;
        MoneyScreenParts.Caption(side, "StrengthCaption", "screen_livematch_press_strength", UiTypeScale.Small, new Vector3(strengthX, 90, 0), 200,
            color: UiPalette.TextSecondary);
        var strength = MoneyScreenParts.Label(side, "Strength", UiTypeScale.H1, new Vector3(strengthX, 40, 0), 200, color: UiPalette.Accent);
        MoneyScreenParts.Caption(side, "MoralCaption", "screen_livematch_press_moral", UiTypeScale.Small, new Vector3(strengthX, -30, 0), 200,
            color: UiPalette.TextSecondary);
        var moral = MoneyScreenParts.Label(side, "Moral", UiTypeScale.H1, new Vector3(strengthX, -80, 0), 200);
        return (renderer, strength, moral);
    }

    private static void Pitch(SceneObject side, UiAtlas atlas, MatchRole role, Vector3 position)
    {
        var pitch = UiBuilder.Under(side, "Lineup")
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Positive, 4, LineupTemplate.PitchWidth, LineupTemplate.PitchHeight)).Object;
        pitch.Transform.LocalPosition = position;
        pitch.Transform.LocalScale = new Vector3(PitchScale, PitchScale, 1f);
        // Off while the selector and the slots view are added, so the view has its templates,
        // flags and spinner before it becomes active.
        pitch.SetActive(false);
        pitch.AddComponent<UiClubSelector>().role = role;
        var view = pitch.AddComponent<LineupSlotsView>();
        view.slotTemplate = Slot(atlas);
        view.portraitTemplate = LineupTemplate.Portrait(atlas);
        // This lineup is for viewing only: players can neither be picked up nor dropped here,
        // although the slots carry the drag and drop container.
        view.itemsDraggable = false;
        view.itemsDroppable = false;
        var spinner = UiBuilder.Under(pitch, "OpponentSquadSpinner").Add<SpinnerFeature>().Object;
        view.opponentSquadSpinnerFeature = spinner.GetComponent<SpinnerFeature>();
        pitch.SetActive(true);
    }

    private static SceneObject Slot(UiAtlas atlas) => Templates.Build(() =>
    {
        // Made as a template through Templates.Build and handed to the slots view, not placed on
        // the page itself. Its sprite has depth 5, one above the pitch's 4, so the slots are not
        // hidden by the pitch.
        var slot = new SceneObject(LineupTemplate.SlotTemplateName);
        ScreenParts.Fill(slot.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded12, UiPalette.Surface, 5, LineupTemplate.SlotSize, LineupTemplate.SlotSize);
        slot.AddComponent<UiDragDropContainer>();
        slot.AddComponent<UiFieldPlayerSlot>();
        return slot;
    });

    private static void Bars(SceneObject side, UiAtlas atlas, MatchRole role, UIFavouritesHighlightControler favourites, Vector3 position)
    {
        var holder = UiBuilder.Under(side, "Bars").Object;
        holder.Transform.LocalPosition = position;
        holder.AddComponent<UiClubSelector>().role = role;
        holder.SetActive(false);
        var view = holder.AddComponent<MatchPreviewStrengthSliderView>();
        view.favouritesController = favourites;
        // One pass per StrengthBars entry, so the array's order is the order from top to bottom.
        for (var i = 0; i < StrengthBars.Length; i++)
        {
            // The windows follow one another: each lasts 2,500 ms and the next begins 500 ms
            // later, for example -39,000 to -36,500 and then -36,000.
            var (field, key, start, end) = StrengthBars[i];
            // Rows are 60 apart and centred on the holder: index 0 gives 150 and index 5 gives 150
            // - 300 = -150. A seventh entry would land at -210 and upset that balance.
            var y = 150 - i * 60f;
            var barObject = UiBuilder.Under(holder, field).Object;
            barObject.Transform.LocalPosition = new Vector3(0, y, 0);
            var caption = MoneyScreenParts.Caption(barObject, "Caption", key, UiTypeScale.Small, new Vector3(0, 22, 0), StrengthBarWidth, UiAlignment.Left,
                UiPalette.TextSecondary);
            var slider = ScreenParts.Bar(barObject, atlas, "Slider", StrengthBarWidth, StrengthBarHeight, Vector3.Zero, 5, UiPalette.Accent);
            // Begins where the bar ends: half the bar is 150, and a label 80 wide centred at 190
            // covers 150 to 230.
            MoneyScreenParts.Label(slider.SceneObject, "Value", UiTypeScale.Small, new Vector3(StrengthBarWidth / 2f + 40, 0, 0), 80);
            var bar = barObject.AddComponent<UIMatchPreviewSlider>();
            (bar.startTime, bar.endTime, bar.favouritesController) = (start, end, favourites);
            bar.homeBonusLabel = caption.SceneObject.GetComponent<UiLabel>();
            // Stores the bar in the view's field named by the entry. GetField finds public fields
            // only and returns null for an unknown name, which then throws here; renaming a slider
            // field in the view therefore needs the same change in StrengthBars, and the compiler
            // does not point it out.
            typeof(MatchPreviewStrengthSliderView).GetField(field)!.SetValue(view, bar);
        }

        view.bonusStrengthSliderHighlight = UiBuilder.Under(holder, "BarHighlight").Object;
        holder.SetActive(true);
    }

    private static SceneObject ScoreButton(SceneObject side, UiAtlas atlas, string name, string text, Vector3 position)
    {
        var button = UiBuilder.Under(side, name).Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, UiPalette.Primary, 4, 64, 64);
            // Lets the sprite keep the collider added below at its own size, so the area that
            // takes the click matches the circle.
            sprite.AutoResizeBoxCollider = true;
        }).Object;
        button.AddComponent<BoxCollider>();
        button.Transform.LocalPosition = position;
        MoneyScreenParts.Label(button, "Text", UiTypeScale.H2, Vector3.Zero, 60, color: UiPalette.TextOnPrimary).Text = text;
        button.AddComponent<UiButton>();
        // Comes back without a click action; the caller stores it in a view field.
        return button;
    }

    private static (SceneObject Bubble, UiLabel Label) Bubble(SceneObject side, UiAtlas atlas, string name, Vector3 position, Color color)
    {
        var bubble = UiBuilder.Under(side, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, color, 7, 320, 72)).Object;
        bubble.Transform.LocalPosition = position;
        var label = MoneyScreenParts.Label(bubble, "Text", UiTypeScale.Body, Vector3.Zero, 300, color: UiPalette.TextPrimary);
        // One above the bubble's own depth of 7, so the text is drawn over its background.
        label.Depth = 8;
        return (bubble, label);
    }

    private static UiSprite Quarter(SceneObject bar, UiAtlas atlas, string name, float left, float right, string? key)
    {
        var quarter = UiBuilder.Under(bar, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3, 380, 94)).Object;
        var sprite = quarter.GetComponent<UiSprite>()!;
        // The anchors, not the 380 by 94 given above, set the final size. In a bar of 1600 by 110
        // the first quarter spans 0 to 400, and the margins of 8 leave 384 by 94; neighbouring
        // quarters end up 16 apart.
        sprite.LeftAnchor.Set(bar.Transform, left, 8);
        sprite.RightAnchor.Set(bar.Transform, right, -8);
        sprite.BottomAnchor.Set(bar.Transform, 0f, 8);
        sprite.TopAnchor.Set(bar.Transform, 1f, -8);
        // The caption sits in the upper part at 28, which leaves room for the value label that
        // Rewards adds at -14.
        if (key is not null)
        {
            MoneyScreenParts.Caption(quarter, "Caption", key, UiTypeScale.Small, new Vector3(0, 28, 0), 340, color: UiPalette.TextSecondary);
        }

        return sprite;
    }

    private static SceneObject Effect(SceneObject parent, UiAtlas atlas, Color color)
    {
        var effect = UiBuilder.Under(parent, "Effect").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, color, 9, 60, 60)).Object;
        // Right of the amount and still inside the quarter: centred at 150 and 60 wide it ends at
        // 180, while half a quarter is 192.
        effect.Transform.LocalPosition = new Vector3(150, 0, 0);
        effect.SetActive(false);
        return effect;
    }
}
