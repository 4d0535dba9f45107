/*
 * Builds the scene objects of the season summary's player page in code and wires them to their
 * renderers. Build makes the page with its clipped, centring card list and the notice, and gives
 * the view the card template from Element. Element creates the card's root and its renderers, then
 * Profile fills the upper half and Performance the lower; the small helpers at the end make
 * recurring pieces. Positions are offsets from the parent's centre with y pointing up, and they
 * derive from the size constants, so changing one moves everything computed from it.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.fieldPlayer.stateUtil;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui;
using com.quorvane.larkspire.mvcs.seasonSummary.view.ui.renderer;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.mvcs.inventory.view;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.seasonSummary.view;

/// <summary>
/// The season summary's player page at the 1920x1080 reference layout: a horizontal list of player cards, the
/// centred one in the middle with its neighbours cut at the sides. Each card has the profile (picture, names,
/// position, experience, club, age, money, the rotating status line, the item slots, the strength highlight and
/// the academy mark) above the strength bar with the potential stars and the reward arrow, the evaluation with the
/// trainer's feedback and the season's significant statistics.
/// </summary>
public static class SeasonSummaryPlayersTemplate
{
    /// <summary>
    /// With the centred card at 0, the next one is centred at 640 and reaches from 340 to 940. The
    /// window ends at 700, so 360 of its 600 units stay visible.
    /// </summary>
    public const int WindowWidth = 1400;
    public const int WindowHeight = 690;
    public const int ElementWidth = 600;
    public const int ElementHeight = 680;
    /// <summary>
    /// Wider than a card by 40, which is the gap between neighbours.
    /// </summary>
    public const int CellWidth = 640;
    /// <summary>
    /// Also sets the width of the text column beside the picture and the height of the status line
    /// below it.
    /// </summary>
    public const int PictureSize = 220;
    /// <summary>
    /// The number of rows Performance lays out and the length of the card's performaceStats array.
    /// </summary>
    public const int Statistics = 3;
    public const string ListName = "List";
    public const string ElementName = "FPSummary";
    public const string PictureName = "Picture";
    public const string SpinnerName = "Spinner";
    public const string NoPlayersKey = "season_summary_no_players";
    public const string SalaryKey = "season_summary_fp_salary";
    public const string AgeKey = "foreign_squad_age";
    public const string MarketValueKey = "field_player_statistic_market_value";

    private static readonly Color Black = UiPalette.Hex(0x050505);

    /// <summary>
    /// The page under <paramref name="parent"/>: the list view with its window, list and card template, and the notice
    /// for no players. The window is a panel of its own, drawn at <paramref name="depth"/> above its parent's.
    /// </summary>
    public static FPSummaryListView Build(SceneObject parent, UiAtlas atlas, string name, Vector3 position, int depth)
    {
        var page = UiBuilder.Under(parent, name).Object;
        page.Transform.LocalPosition = position;
        var pictures = SeasonSummaryPlayerAtlas.Build();
        var stars = GameAtlas.Build();
        var view = page.AddComponent<FPSummaryListView>();
        view.listElementHeight = 0f;
        view.listElementWidth = 0f;
        // One card is built here as the pattern; the list copies it for each player, so whatever
        // Element sets is every card's starting state.
        view.listElementPrefab = Element(atlas, pictures, stars);
        var container = UiBuilder.Under(page, "Container").Object;
        view.container = container;
        var window = UiBuilder.Under(container, "Window")
            .Add<UiPanel>(panel =>
            {
                panel.Depth = depth;
                panel.Clipping = UiClipping.SoftClip;
                // Centre and size: the region spans 700 to either side and 345 up and down, which
                // leaves a 680 high card 5 units of room at top and bottom.
                panel.BaseClipRegion = new Vector4(0, 0, WindowWidth, WindowHeight);
            })
            .Add<UiScrollView>(scroll =>
            {
                // The centring places the cards; the panel's own limits would push the first card off the middle.
                scroll.Movement = UiScrollMovement.Horizontal;
                scroll.RestrictWithinPanel = false;
            }).Object;
        // The list's reset puts the content's left edge on the window's: an empty strip there keeps the first card in
        // the middle, where the centring finds it nearest.
        UiBuilder.Under(window, "Lead").At(-WindowWidth / 2f + 2, 0).Add<UiColorRect>(rect =>
        {
            // Fully transparent, so the strip takes up room without being seen. Centred at -698
            // and 4 wide, it covers -700 to -696 and begins exactly at the window's left edge.
            rect.Color = UiPalette.Surface with { A = 0f };
            rect.SetDimensions(4, 4);
        });
        var list = UiBuilder.Under(window, ListName).Object;
        // The grid first: the list finds it when it is created.
        var grid = list.AddComponent<UiGrid>();
        grid.Arrangement = UiGridArrangement.Horizontal;
        grid.CellWidth = CellWidth;
        grid.CellHeight = ElementHeight;
        list.AddComponent<UIFPSummaryList>();
        // Works with the unrestricted scroll view above: the centring, not the panel's bounds,
        // decides where the cards come to rest.
        list.AddComponent<UiCenterOnChild>();
        var notice = MoneyScreenParts.Caption(page, "NoPlayers", NoPlayersKey, UiTypeScale.Body, Vector3.Zero, WindowWidth - 200, color: UiPalette.TextSecondary);
        view.noPlayersScreen = notice.SceneObject;
        // Hidden until data arrives. The view's Data setter then switches container and notice
        // against each other, so one of the two is shown.
        notice.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>One player's card; the list makes one copy per evaluated player.</summary>
    public static SceneObject Element(UiAtlas atlas, UiAtlas pictures, UiAtlas stars) => Templates.Build(() =>
    {
        var element = new SceneObject(ElementName);
        // At 588 by 668 the surface is 12 smaller than the rims from Rim, which leaves 6 units of
        // their colour on each side.
        ScreenParts.Fill(element.AddComponent<UiSprite>(), atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 4, ElementWidth - 12, ElementHeight - 12);
        element.GetComponent<UiSprite>()!.AutoResizeBoxCollider = true;
        // The collider receives the drags that UiDragScrollView passes to the scroll view, so the
        // list can be pulled anywhere on a card. The sprite's automatic resizing gives it its
        // size.
        element.AddComponent<BoxCollider>();
        element.AddComponent<UiDragScrollView>();
        // The renderers sit on the card's root, but the parts they draw on are made later: Profile
        // returns its own renderer, and Performance fills the fields of card and reward.
        var card = element.AddComponent<FPSummaryPerformanceRenderer>();
        element.AddComponent<FieldPlayerSeasonSummaryFieldPlayerRendererWrapper>();
        var reward = element.AddComponent<FieldPlayerSeasonSummaryPerformanceRenderer>();
        card.profileRenderer = Profile(element, atlas, pictures);
        Performance(element, atlas, pictures, stars, card, reward);
        return element;
    });

    /// <summary>
    /// Lays out the upper half and returns a renderer that refers to the parts made here. The
    /// picture's place is worked out first, because the text column and the status line are
    /// measured from it.
    /// </summary>
    private static FPSummaryProfileRenderer Profile(SceneObject element, UiAtlas atlas, UiAtlas pictures)
    {
        var profile = UiBuilder.Under(element, "Profile").Object;
        var renderer = profile.AddComponent<FPSummaryProfileRenderer>();

        // The highlight is the card's rim: the strength's colour shows around the card's surface.
        renderer.backgroundHighlightNormal = Rim(profile, atlas, "HighlightNormal", UiPalette.Stroke);
        renderer.backgroundHighlightGold = Rim(profile, atlas, "HighlightGold", UiPalette.Gold);
        renderer.backgroundHighlightBlack = Rim(profile, atlas, "HighlightBlack", Black);

        // The picture sits top right, so the card left of the centred one still shows its spinner at the window's edge.
        var pictureAt = new Vector3(ElementWidth / 2f - 30 - PictureSize / 2f, ElementHeight / 2f - 30 - PictureSize / 2f, 0);
        // The picture's centre comes to 160, 200, so it covers x from 50 to 270 and y from 90 to
        // 310. The frame is 8 larger and one depth lower, which shows as a border of 4 units.
        UiBuilder.Under(profile, "PictureFrame").At(pictureAt.X, pictureAt.Y)
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Surface, 5, PictureSize + 8, PictureSize + 8));
        var picture = UiBuilder.Under(profile, PictureName).At(pictureAt.X, pictureAt.Y).Add<UiTexture>(texture =>
        {
            texture.Depth = 6;
            texture.SetDimensions(PictureSize, PictureSize);
        }).Object;
        renderer.renderTarget = picture.GetComponent<UiTexture>();
        var fade = picture.AddComponent<TweenAlpha>();
        fade.From = 0f;
        fade.To = 1f;
        fade.Duration = 0.5f;
        // Switched off so that the fade does not run by itself; the renderer holds it as
        // alphaTween.
        fade.Enabled = false;
        renderer.alphaTween = fade;
        // The picture starts hidden and the spinner in the same place starts visible, so a new
        // card looks like one still loading.
        picture.SetActive(false);
        var spinner = UiBuilder.Under(profile, SpinnerName).At(pictureAt.X, pictureAt.Y)
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Ring, UiPalette.TextSecondary, 7, 72, 72)).Object;
        var spin = spinner.AddComponent<TweenRotation>();
        // A full turn each second, repeated without end.
        spin.To = new Vector3(0, 0, -360);
        spin.Duration = 1f;
        spin.Style = UiTweenStyle.Loop;
        renderer.spinner = spinner.AddComponent<SpinnerFeature>();
        // The star's centre lies 8 units inside the picture's top left corner, at 58, 302. Depth 8
        // puts it above both the picture and the spinner.
        renderer.newAkademyIndicator = UiBuilder.Under(profile, "Academy").At(pictureAt.X - PictureSize / 2f + 8, pictureAt.Y + PictureSize / 2f - 8)
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Star, UiPalette.Gold, 8, 44, 44)).Object;

        // Names, position and club to the left of the picture.
        var textLeft = -ElementWidth / 2f + 30;
        // The column runs from -270 to 24 units before the picture's left edge at 50, so it is 160
        // - 110 - 24 + 270 = 296 wide and ends at 26. Labels are placed by their centre, here
        // -122.
        var textWidth = (int)(pictureAt.X - PictureSize / 2f - 24 - textLeft);
        var textCentre = textLeft + textWidth / 2f;
        var top = ElementHeight / 2f - 30;
        renderer.firstName = MoneyScreenParts.Label(profile, "FirstName", UiTypeScale.Small, new Vector3(textCentre, top - 12, 0), textWidth, UiAlignment.Left, UiPalette.TextSecondary);
        renderer.lastName = MoneyScreenParts.Label(profile, "LastName", UiTypeScale.H2, new Vector3(textCentre, top - 46, 0), textWidth, UiAlignment.Left);
        renderer.bestposition = MoneyScreenParts.Label(profile, "Position", UiTypeScale.BodyStrong, new Vector3(textLeft + 50, top - 86, 0), 100, UiAlignment.Left, UiPalette.Gold);
        // Shares its line with the position: that takes the first 100 units of the column, this
        // the remaining 196, aligned to the right end.
        renderer.baseBestPosition = MoneyScreenParts.Label(profile, "Experience", UiTypeScale.Small, new Vector3(textLeft + 100 + (textWidth - 100) / 2f, top - 86, 0), textWidth - 100, UiAlignment.Right, UiPalette.TextSecondary);
        // The logo covers the column's first 40 units; the club name starts 10 further on and
        // takes the remaining 246.
        var logo = UiBuilder.Under(profile, "ClubLogo").At(textLeft + 20, top - 124).Add<UiSprite>(sprite =>
        {
            sprite.Depth = 6;
            sprite.SetDimensions(40, 40);
        }).Object;
        renderer.clubLogoRenderer = logo.AddComponent<ClubLogoRenderer>();
        renderer.clubLogoRenderer.logo = logo.GetComponent<UiSprite>();
        renderer.clubLogoRenderer.brandNewAtlases = [ClubLogoAtlas.Build()];
        renderer.clubName = MoneyScreenParts.Label(profile, "ClubName", UiTypeScale.Small, new Vector3(textLeft + 50 + (textWidth - 50) / 2f, top - 124, 0), textWidth - 50, UiAlignment.Left);

        // Age and money as captioned values.
        renderer.age = Value(profile, "Age", AgeKey, textLeft, textWidth, top - 160);
        renderer.marketValue = Value(profile, "MarketValue", MarketValueKey, textLeft, textWidth, top - 190);
        renderer.salary = Value(profile, "Salary", SalaryKey, textLeft, textWidth, top - 220);

        // The status line across the card, below the picture.
        var statusY = pictureAt.Y - PictureSize / 2f - 44;
        // The line's height is 200 - 110 - 44 = 46, clear of the picture's lower edge at 90. The
        // tick is the sprite the icon starts with.
        renderer.statusIcon = UiBuilder.Under(profile, "StatusIcon").At(-ElementWidth / 2f + 50, statusY).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = pictures;
            sprite.SpriteName = FPSummaryProfileRenderer.TickIcon;
            sprite.Depth = 6;
            sprite.SetDimensions(36, 36);
        }).Object.GetComponent<UiSprite>();
        renderer.status = MoneyScreenParts.Label(profile, "Status", UiTypeScale.BodyStrong, new Vector3(30, statusY, 0), ElementWidth - 140, UiAlignment.Left);
        renderer.strength = MoneyScreenParts.Label(profile, "Strength", UiTypeScale.Small, new Vector3(ElementWidth / 2f - 60, statusY, 0), 80, UiAlignment.Right);

        // The state handlers the status line asks.
        var states = UiBuilder.Under(profile, "States").Object;
        // The three card handlers sit on one object and differ just in their card type, so the
        // renderer needs these direct references; a lookup by component type could not tell them
        // apart.
        renderer.hasRedCard = Card(states, CardTypes.red);
        renderer.hasYellowCard = Card(states, CardTypes.yellow);
        renderer.hasYellowRedCard = Card(states, CardTypes.yellowRed);
        renderer.isInjured = UiBuilder.Under(states, "IsInjured").Add<IsInjuredStateHandler>().Object.GetComponent<IsInjuredStateHandler>();
        renderer.isNotSellable = UiBuilder.Under(states, "IsNotSellable").Add<IsNotSellableHandler>().Object.GetComponent<IsNotSellableHandler>();
        renderer.contractExpires = states.AddComponent<ContractExpiresHandler>();
        renderer.noContractExtension = states.AddComponent<NoContractExtensionHandler>();

        // Seven item slots: the two boosts, then the five skills.
        var slots = FieldPlayerSlotTemplate.Row(profile, atlas, statusY - 54, 52, 12);

        // The fields are matched to the slots by index, so the row must supply at least seven and
        // keep this order. Reordering it would show a boost in a skill's place without any error.
        renderer.strengthBoostRenderer = slots[0];
        renderer.experienceBoostRenderer = slots[1];
        renderer.skillRenderer0 = slots[2];
        renderer.skillRenderer1 = slots[3];
        renderer.skillRenderer2 = slots[4];
        renderer.skillRenderer3 = slots[5];
        renderer.skillRenderer4 = slots[6];
        return renderer;
    }

    /// <summary>
    /// Lays out the lower half under one fading parent and fills in the fields of both renderers.
    /// Heights run downwards from barY at -90, so moving the bar moves the potential stars, the
    /// evaluation and the statistics with it.
    /// </summary>
    private static void Performance(SceneObject element, UiAtlas atlas, UiAtlas pictures, UiAtlas stars, FPSummaryPerformanceRenderer card,
        FieldPlayerSeasonSummaryPerformanceRenderer reward)
    {
        // The performance part fades in; when it is in, a strength reward runs onto the bar.
        var part = UiBuilder.Under(element, "Performance").Add<UiColorRect>(rect =>
        {
            // The transparent rectangle is what TweenAlpha fades: the parts below it are its
            // children, so they are meant to appear together.
            rect.Color = UiPalette.SurfaceRaised with { A = 0f };
            rect.Depth = 4;
            rect.SetDimensions(ElementWidth - 40, 300);
        }).Object;
        var tween = part.AddComponent<TweenAlpha>();
        tween.From = 0f;
        tween.To = 1f;
        tween.Duration = 0.6f;
        // The name and the lambda must point to the same method; nameof keeps the name right
        // through a rename.
        tween.OnFinished.Add(UiEventDelegate.Bind(card, nameof(FPSummaryPerformanceRenderer.OnPropertyTweensFinished), c => c.OnPropertyTweensFinished()));

        // The same left edge as the text column in Profile, -270.
        var left = -ElementWidth / 2f + 30;
        var barY = -90f;
        var bar = part.AddComponent<FPSummaryStrenghtRenderer>();
        // Centred at -20 and 320 wide, the bar runs from -180 to 140. The level label ends at -194
        // before it, and the reward arrow begins at 150 after it.
        bar.slider = ScreenParts.Bar(part, atlas, "StrengthBar", 320, 24, new Vector3(left + 90 + 160, barY, 0), 6, UiPalette.Primary);
        bar.label = MoneyScreenParts.Label(part, "Level", UiTypeScale.Number, new Vector3(left + 36, barY, 0), 80, UiAlignment.Left);
        card.strengthBar = bar;
        reward.up = Picture(part, pictures, "RewardUp", FPSummaryPerformanceRenderer.ArrowGreen, new Vector3(left + 440, barY, 0), 40);
        reward.down = Picture(part, pictures, "RewardDown", FPSummaryPerformanceRenderer.ArrowRed, new Vector3(left + 440, barY, 0), 40);
        // Both arrows occupy the same spot, so they start disabled and enabling both would draw
        // one over the other.
        reward.up.Enabled = false;
        reward.down.Enabled = false;
        var potential = part.AddComponent<FPSummaryPotentialRenderer>();
        potential.newStarsSprite = UiBuilder.Under(part, "Potential").At(left + 90, barY - 40).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = stars;
            sprite.SpriteName = FPSummaryPotentialRenderer.SPRITE_BASE_NAME + "1";
            // Pivoted on the left at -180, the stars begin flush with the strength bar, and a
            // wider sprite grows to the right.
            sprite.Pivot = UiPivot.Left;
            sprite.Color = UiPalette.Gold;
            sprite.Depth = 6;
            sprite.SetDimensions(24, 24);
        }).Object.GetComponent<UiSprite>()!;
        potential.newStarsSprite.SceneObject.AddComponent<SpriteKeepsItsSize>().scale = 0.75f;
        card.potentialRenderer = potential;

        // Comes to -176; the feedback line and the statistics below are measured from it.
        var evaluationY = barY - 86;
        card.evaluationIndicator = Picture(part, pictures, "Evaluation", FPSummaryPerformanceRenderer.ArrowGreen, new Vector3(left + 24, evaluationY, 0), 44);
        // Centred at 40 and 500 wide, the text runs from -210, just right of the indicator, to
        // 290, inside the card's edge at 300. The feedback below uses the same span.
        card.evaluationText = MoneyScreenParts.Label(part, "EvaluationText", UiTypeScale.BodyStrong, new Vector3(left + 60 + 250, evaluationY, 0), 500, UiAlignment.Left);
        card.trainerFeedbackText = MoneyScreenParts.Label(part, "TrainerFeedback", UiTypeScale.Small, new Vector3(left + 60 + 250, evaluationY - 36, 0), 500, UiAlignment.Left, UiPalette.TextSecondary);

        card.performaceStats = new FPSummaryStatisticRenderer[Statistics];
        for (var i = 0; i < Statistics; i++)
        {
            // The rows lie at -256, -292 and -328. A fourth would fall at -364, beyond the card's
            // lower edge at -340, so raising Statistics needs a new layout as well.
            var y = evaluationY - 80 - i * 36;
            // The row keeps x at 0, so the children can use the same left as the rest of the card.
            var row = UiBuilder.Under(part, "Statistic" + i).At(0, y).Object;
            var statistic = row.AddComponent<FPSummaryStatisticRenderer>();
            // The sprite is a starting value; the statistic renderer keeps the reference to this
            // icon and to the indicator.
            statistic.icon = Picture(row, pictures, "Icon", "SeasonParticipation", new Vector3(left + 18, 0, 0), 32);
            statistic.indicator = Picture(row, pictures, "Indicator", FPSummaryStatisticRenderer.ArrowGreen, new Vector3(left + 54, 0, 0), 24);
            statistic.description = MoneyScreenParts.Label(row, "Description", UiTypeScale.Small, new Vector3(left + 80 + 240, 0, 0), 480, UiAlignment.Left);
            card.performaceStats[i] = statistic;
        }
    }

    /// <summary>
    /// Depth 3 places the rim behind the card's surface. All rims have the same size and place and
    /// start inactive, so a new card shows none.
    /// </summary>
    private static SceneObject Rim(SceneObject parent, UiAtlas atlas, string name, Color color)
    {
        var rim = UiBuilder.Under(parent, name).Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, color, 3, ElementWidth, ElementHeight)).Object;
        rim.SetActive(false);
        return rim;
    }

    /// <summary>
    /// Splits the width between a fixed caption and a value: for the column at -270 with 296 units,
    /// the caption takes -270 to -150 and the value the 176 up to 26. The value's label is returned
    /// for the renderer to fill; the caption comes from its key.
    /// </summary>
    private static UiLabel Value(SceneObject parent, string name, string captionKey, float left, int width, float y)
    {
        MoneyScreenParts.Caption(parent, name + "Caption", captionKey, UiTypeScale.Small, new Vector3(left + 60, y, 0), 120, UiAlignment.Left, UiPalette.TextSecondary);
        return MoneyScreenParts.Label(parent, name, UiTypeScale.Small, new Vector3(left + 120 + (width - 120) / 2f, y, 0), width - 120, UiAlignment.Right);
    }

    /// <summary>
    /// Adds a further handler to the parent on each call, and the returned reference is the way to
    /// reach the one for this type.
    /// </summary>
    private static HasCardStateHandler Card(SceneObject parent, CardTypes type)
    {
        var handler = parent.AddComponent<HasCardStateHandler>();
        handler.cardType = type;
        return handler;
    }

    /// <summary>
    /// Square pictures at depth 7, above the card's surface and bars. The position's z is not used.
    /// </summary>
    private static UiSprite Picture(SceneObject parent, UiAtlas pictures, string name, string sprite, Vector3 position, int size) =>
        UiBuilder.Under(parent, name).At(position.X, position.Y).Add<UiSprite>(s =>
        {
            s.Atlas = pictures;
            s.SpriteName = sprite;
            s.Depth = 7;
            s.SetDimensions(size, size);
        }).Object.GetComponent<UiSprite>()!;
}
