/*
 * Builds the daily login overlay in code and assigns its widgets to DailyLoginOverlayView, which
 * renders the streak and reveals the prize. Build lays out the card, then TierRow, Prize, Cover
 * and Burst add the parts, and Choice ties a cover to its prize and to the opposite cover. The
 * view addresses tiers by list index, so the order in which TierRow adds them matters. Covers are
 * drawn at depths 8 and 9, over the prizes' sprites at 4 to 7, which keeps a prize hidden until
 * its cover is switched off.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.dailyLoginBonus.view;
using com.quorvane.larkspire.mvcs.inventory.view.ui.renderer;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlays.view.dailyLogin;

/// <summary>
/// The daily login overlay at the reference layout: the streak over four tiers, each with its days, its bar and
/// its highlight, the current tier's best prize, two hidden prizes to choose from, and the close button. The covers
/// lie over both prizes' coin and item widgets; the first prize's widgets stand for today's prize until one is chosen.
/// </summary>
public static class DailyLoginOverlayTemplate
{
    public const int OverlayDepth = 500;
    public const int CardWidth = 1400;
    public const int CardHeight = 860;
    /// <summary>
    /// The view pairs tier i with bonus i: surplus tiers get no highlight, and surplus bonuses have
    /// no panel.
    /// </summary>
    public const int Tiers = 4;
    public const int TierWidth = 280;
    public const int PrizeSize = 240;
    /// <summary>
    /// Starting alpha of the tier faces. The view raises it to 1 for tiers up to the current one,
    /// so the tiers still ahead stay at 0.4.
    /// </summary>
    public const float PassedAlpha = 0.4f;
    public const string HeadlineKey = "daily_login_bonus_headline";
    public const string DaysKey = "daily_login_bonus_days";
    public const string BestPrizeKey = "daily_login_bonus_best_prize";
    public const string ChooseKey = "daily_login_bonus_choose";
    public const string CloseKey = "general_close";
    public const string ChooseButtonName = "Choose";

    public static void Register(UiAtlas atlas) => UiTemplates.Register(DailyLoginOverlayParameter.PrefabName, () => Build(atlas, HeaderAtlas.Build()));

    public static SceneObject Build(UiAtlas atlas, UiAtlas icons)
    {
        var root = ScreenParts.OverlayRoot(UiTemplates.NameOf(DailyLoginOverlayParameter.PrefabName), OverlayDepth);
        // The tree is inactive while it is built, which is why the component searches below pass
        // true to include inactive objects.
        root.SetActive(false);
        DialogParts.Cover(root, atlas).GetComponent<UiSprite>()!.Color = UiPalette.Dim;
        var card = MoneyScreenParts.Panel(root, atlas, "Card", Vector3.Zero, CardWidth, CardHeight, 2);
        var view = root.AddComponent<DailyLoginOverlayView>();
        MoneyScreenParts.Caption(card, "Headline", HeadlineKey, UiTypeScale.H2, new Vector3(0, CardHeight / 2f - 60, 0), CardWidth - 96);
        view.currentStreak = MoneyScreenParts.Label(card, "Streak", UiTypeScale.BodyStrong, new Vector3(0, CardHeight / 2f - 130, 0), CardWidth - 96, color: UiPalette.Gold);
        TierRow(card, atlas, view);
        MoneyScreenParts.Caption(card, "BestPrizeCaption", BestPrizeKey, UiTypeScale.Small, new Vector3(-420, -40, 0), 360, color: UiPalette.TextSecondary);
        view.highestJackpot = MoneyScreenParts.Label(card, "BestPrize", UiTypeScale.Number, new Vector3(-420, -100, 0), 360, color: UiPalette.Gold);
        MoneyScreenParts.Caption(card, "Choose", ChooseKey, UiTypeScale.Small, new Vector3(160, 40, 0), 700, color: UiPalette.TextSecondary);

        // Prizes and covers get separate holders at the same point, so one call on the covers'
        // holder hides both covers and leaves the prizes in place. The offsets of -144 and 144
        // leave 48 units between the 240-wide squares.
        var prizes = UiBuilder.Under(card, "Prizes").At(160, -150).Object;
        var covers = UiBuilder.Under(card, "Covers").At(160, -150).Object;
        var first = Prize(prizes, atlas, icons, "PrizeA", -PrizeSize / 2f - 24);
        var second = Prize(prizes, atlas, icons, "PrizeB", PrizeSize / 2f + 24);
        var coverA = Cover(covers, atlas, "CoverA", -PrizeSize / 2f - 24);
        var coverB = Cover(covers, atlas, "CoverB", PrizeSize / 2f + 24);
        Choice(coverA, first, coverB);
        Choice(coverB, second, coverA);
        // Before a choice this is the holder of both covers, so RenderData can hide them together
        // when today's prize is already collected. OnApplyReward later narrows the field to the
        // chosen cover.
        view.questionMark = covers;
        view.applyRewardButton = coverA.GetComponentInChildren<UiButton>(true);
        view.rewardAmount = first.coinAmount;
        view.coinRewardContainer = first.selectedCoinPrizeContainer;
        view.itemRewardRenderer = first.selectedItemPrizeRenderer;
        Burst(card);

        view.closeButton = MoneyScreenParts.Button(card, atlas, "Close", CloseKey, new Vector3(0, -CardHeight / 2f + 70, 0), 360).AddComponent<UiButton>();
        root.SetActive(true);
        return root;
    }

    // Each tier's panel fades in once passed; its highlight rings the current one.
    private static void TierRow(SceneObject card, UiAtlas atlas, DailyLoginOverlayView view)
    {
        for (var i = 0; i < Tiers; i++)
        {
            // Centres the row: with four tiers and a step of 280 + 24 = 304, x runs -456, -152,
            // 152, 456.
            var x = (i - ((Tiers - 1) / 2f)) * (TierWidth + 24);
            var tier = UiBuilder.Under(card, "Tier" + i).At(x, 170).Object;
            // Twelve units larger than the face in both directions and one depth below it, so a
            // rim of 6 shows around the current tier.
            var highlight = UiBuilder.Under(tier, "Highlight").Add<UiSprite>(sprite =>
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20Outline, UiPalette.Gold, 3, TierWidth + 12, 192)).Object;
            highlight.SetActive(false);
            // The four lists filled in this loop must grow together, one entry a tier, because the
            // view uses the same index for all of them and for its bonuses.
            view.highLights.Add(highlight.GetComponent<UiSprite>()!);
            var face = UiBuilder.Under(tier, "Face").Add<UiSprite>(sprite =>
            {
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 4, TierWidth, 180);
                sprite.Alpha = PassedAlpha;
            }).Object;
            view.alphaDecrease.Add(face.GetComponent<UiSprite>()!);
            view.dayAmounts.Add(MoneyScreenParts.Label(face, "Days", UiTypeScale.Number, new Vector3(0, 40, 0), TierWidth - 32));
            MoneyScreenParts.Caption(face, "DaysCaption", DaysKey, UiTypeScale.Small, new Vector3(0, -10, 0), TierWidth - 32, color: UiPalette.TextSecondary);
            view.bars.Add(ScreenParts.Bar(face, atlas, "Bar", TierWidth - 48, 20, new Vector3(0, -60, 0), 5, UiPalette.Gold));
        }
    }

    /// <summary>
    /// Collects a prize's widgets in one parameter object, so that the click can hand the view the
    /// whole set at once. The coin and item groups start hidden, and the reveal shows the one that
    /// matches the prize type.
    /// </summary>
    private static DailyLoginBonusButtonParameter Prize(SceneObject prizes, UiAtlas atlas, UiAtlas icons, string name, float x)
    {
        var prize = UiBuilder.Under(prizes, name).At(x, 0).Add<UiSprite>(sprite =>
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 4, PrizeSize, PrizeSize)).Object;
        var parameter = prize.AddComponent<DailyLoginBonusButtonParameter>();
        var coins = UiBuilder.Under(prize, "Coins").Object;
        UiBuilder.Under(coins, "CoinIcon").At(0, 40).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = icons;
            sprite.SpriteName = HeaderAtlas.Coins;
            sprite.Depth = 6;
            sprite.SetDimensions(96, 96);
        });
        // The label has to sit directly under the coin group: SetRewardAmount activates the
        // label's parent to make the amount visible.
        parameter.coinAmount = MoneyScreenParts.Label(coins, "Amount", UiTypeScale.Number, new Vector3(0, -60, 0), PrizeSize - 24, color: UiPalette.Gold);
        parameter.selectedCoinPrizeContainer = coins;
        coins.SetActive(false);

        var item = UiBuilder.Under(prize, "Item").Object;
        var icon = UiBuilder.Under(item, "Icon").At(0, 30).Add<UiSprite>(sprite =>
        {
            sprite.Depth = 6;
            sprite.SetDimensions(120, 120);
        }).Object;
        var square = UiBuilder.Under(icon, "Square").Add<UiTexture>(texture =>
        {
            texture.Depth = 7;
            texture.SetDimensions(120, 120);
        }).Object.GetComponent<UiTexture>()!;
        var renderer = item.AddComponent<DailyLoginBonusItemRewardRenderer>();
        // Shares the object with the sprite above because ShowItemRewardFX looks for the widget on
        // the icon renderer's own object.
        var iconRenderer = icon.AddComponent<InventoryItemIconRenderer>();
        iconRenderer.texture1X1 = square;
        renderer.itemIconRenderer = iconRenderer;
        renderer.headerLabel = MoneyScreenParts.Caption(item, "Header", "", UiTypeScale.Small, new Vector3(0, -80, 0), PrizeSize - 24);
        parameter.selectedItemPrizeRenderer = renderer;
        item.SetActive(false);
        return parameter;
    }

    // The hidden prize: a face with a question mark, and over it the button that chooses it and hides at the claim.
    private static SceneObject Cover(SceneObject covers, UiAtlas atlas, string name, float x)
    {
        var cover = UiBuilder.Under(covers, name).At(x, 0).Add<UiSprite>(sprite =>
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Primary, 8, PrizeSize, PrizeSize)).Object;
        var mark = MoneyScreenParts.Label(cover, "QuestionMark", UiTypeScale.H1, Vector3.Zero, PrizeSize - 24, color: UiPalette.TextOnPrimary);
        mark.Text = "?";
        mark.Depth = 9;
        // A separate child, so the view can switch the button off at the claim while the cover
        // stays up until the reveal a frame later.
        var button = UiBuilder.Under(cover, ChooseButtonName).Object;
        button.AddComponent<BoxCollider>().Size = new Vector3(PrizeSize, PrizeSize, 1f);
        var uiButton = button.AddComponent<UiButton>();
        uiButton.TweenTarget = cover.GetComponent<UiSprite>();
        ScreenParts.Tint(uiButton, UiPalette.Primary);
        return cover;
    }

    /// <summary>
    /// The cover's click passes the prize to the view. The view is looked up from the prize at
    /// click time, which needs the prize to stay below the overlay's root.
    /// </summary>
    private static void Choice(SceneObject cover, DailyLoginBonusButtonParameter prize, SceneObject other)
    {
        prize.selectedHiddenPrizeContainer = cover;
        prize.notSelectedHiddenPrizeContainer = other;
        cover.GetComponentInChildren<UiButton>(true)!.OnClick.Add(UiEventDelegate.Bind(prize, nameof(DailyLoginOverlayView.OnApplyReward),
            p => p.GetComponentInParent<DailyLoginOverlayView>()!.OnApplyReward(p)));
    }

    // One coin flies per coin of the prize: the view sets the burst's count when it plays.
    private static void Burst(SceneObject card)
    {
        var burst = UiBuilder.Under(card, "CoinBurst").At(160, -150).Add<ParticleSystem>(particles =>
        {
            particles.Loop = false;
            particles.PlayOnEnable = false;
            // No steady emission: coins come from the burst that ShowCoinRewardFX sets before it
            // calls Play.
            particles.RateOverTime = 0f;
            particles.Duration = 1f;
            particles.StartLifetime = 1.2f;
            particles.StartSpeed = 700f;
            particles.StartSize = 22f;
            particles.StartColor = UiPalette.Gold;
            particles.Shape = ParticleShape.Cone;
            particles.ShapeAngle = 60f;
            particles.MaxParticles = 2000;
            particles.SortingOrder = 20;
        }).Object;
        // A turn of -90 degrees about X takes local +Z to +Y, so a cone opening along Z throws the
        // coins upwards.
        burst.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2f);
    }
}
