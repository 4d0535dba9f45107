using System.Numerics;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.trainingsCamp.view.ui.renderer;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.trainingsCamp.view;

/// <summary>
/// One camp's card at the 1920x1080 reference layout: its title and stars, the three bonuses with their captions,
/// the price beside the sign of its currency and the buy button; a spinner covers the card until a camp is shown.
/// </summary>
public static class TrainingsCampCardTemplate
{
    public const int Width = 480;
    public const int Height = 640;
    public const string FormKey = "trainings_camp_form";
    public const string FreshnessKey = "trainings_camp_freshness";
    public const string MoraleKey = "trainings_camp_morale";
    public const string BuyKey = "trainings_camp_buy";
    public const string ButtonName = "Buy";

    private const int Inner = Width - 80;
    public const int DefaultDepth = 2;
    private const float PriceY = -130;
    private const float SignSize = 32;

    /// <summary>The card's face lies at <paramref name="depth"/>; its parts above it.</summary>
    public static TrainingsCampElementRenderer Build(SceneObject parent, UiAtlas atlas, string name, Vector3 position, int depth = DefaultDepth)
    {
        var card = UiBuilder.Under(parent, name).At(position.X, position.Y)
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, depth, Width, Height)).Object;
        var renderer = card.AddComponent<TrainingsCampElementRenderer>();
        renderer.nameLabel = PlacedParts.Label(card, "Name", UiTypeScale.H2, 0, 250, Inner, 64, depth + 1);
        renderer.stars = UiBuilder.Under(card, "Stars").At(0, 185).Add<UiSprite>(sprite =>
        {
            sprite.Atlas = GameAtlas.Build();
            sprite.Depth = depth + 1;
            sprite.SetDimensions(180, 32);
        }).Object.GetComponent<UiSprite>();
        renderer.bonus1Value = BonusRow(card, atlas, "Form", FormKey, 95, depth);
        renderer.bonus2Value = BonusRow(card, atlas, "Freshness", FreshnessKey, 25, depth);
        renderer.bonus3Value = BonusRow(card, atlas, "Morale", MoraleKey, -45, depth);
        renderer.currencyCost = PlacedParts.Label(card, "Price", UiTypeScale.H2, SignSize, PriceY, Inner - 80, 56, depth + 1);
        renderer.currency1 = Sign(card, atlas, "Budget", UiPalette.Positive, depth);
        renderer.currency2 = Sign(card, atlas, "Coins", UiPalette.Gold, depth);
        var button = PlacedParts.Button(card, atlas, ButtonName, BuyKey, 0, -240, Inner, 88, depth + 1, renderer, static r => r.BuyThis());
        renderer.applyButton = button.GetComponent<UiButton>();
        var spinner = UiBuilder.Under(card, "Spinner").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Ring, UiPalette.TextSecondary, depth + 6, 72, 72)).Object;
        var spin = spinner.AddComponent<TweenRotation>();
        spin.To = new Vector3(0, 0, -360);
        spin.Duration = 1f;
        spin.Style = UiTweenStyle.Loop;
        var cover = PlacedParts.Panel(card, atlas, "Loading", UiPalette.Surface, depth + 5, 0, 0, Width, Height);
        renderer.spinner = spinner.AddComponent<SpinnerFeature>();
        renderer.spinner.blockedTile = cover.SceneObject;
        return renderer;
    }

    // A caption on the left, the points it adds on the right, on a raised strip.
    private static UiLabel BonusRow(SceneObject card, UiAtlas atlas, string name, string key, float y, int depth)
    {
        var row = PlacedParts.Panel(card, atlas, name, UiPalette.SurfaceRaised, depth + 1, 0, y, Inner, 56).SceneObject;
        PlacedParts.Label(row, "Caption", UiTypeScale.Body, -60, 0, Inner - 160, 44, depth + 2, UiAlignment.Left, key);
        var value = PlacedParts.Label(row, "Value", UiTypeScale.BodyStrong, Inner / 2f - 60, 0, 100, 44, depth + 2, UiAlignment.Right);
        value.Color = UiPalette.Positive;
        return value;
    }

    // The currency's sign beside the price: a green disc for the club budget, a gold one for coins.
    private static UiSprite Sign(SceneObject card, UiAtlas atlas, string name, Color color, int depth) =>
        UiBuilder.Under(card, name).At(-Inner / 2f + SignSize, PriceY)
            .Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Circle, color, depth + 1, (int)SignSize, (int)SignSize)).Object.GetComponent<UiSprite>()!;
}
