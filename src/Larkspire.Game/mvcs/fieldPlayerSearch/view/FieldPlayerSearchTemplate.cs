/*
 * Assembles the player search screen in code and registers the builder under its prefab path.
 * Build creates the card, one row per criterion through Slider, the button and the result link,
 * and stores them in the fields of FieldPlayerSearchView. The view's Start fills the sliders
 * through those fields, so they have to be set before the screen starts. The view's potential and
 * marketValue stay null, which the view and the mediator allow for.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui;
using com.quorvane.larkspire.mvcs.fieldPlayerSearch.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.fieldPlayerSearch.view;

/// <summary>
/// The player search at the 1920x1080 reference layout: a card with a slider per criterion (best position, age,
/// strength on the position), each with its caption on the left and the chosen value on the right, and the search
/// button under them. Potential and market value have no sliders: the search never restricts them.
/// </summary>
public static class FieldPlayerSearchTemplate
{
    public const string Path = "Prefabs/Menus/FieldPlayerSearchContext";
    public const string HeadlineKey = "headline_screen_fieldplayer_search";

    /// <summary>The screen that lists the found players; the transfer market screen registers it.</summary>
    public const string ResultScreen = "TransfersContext";

    public const int Width = 1920;
    public const int Height = 1080;
    /// <summary>
    /// A row uses up nearly the whole card: margins of 48 on both sides, caption 300, gap 24,
    /// slider 640 and value 240 make 1300 of 1320, leaving 20 between slider and value. Widening
    /// one part means narrowing another or the card.
    /// </summary>
    public const int CardWidth = 1320;
    public const int CardHeight = 760;
    public const int SliderWidth = 640;
    public const int SliderHeight = 28;
    public const int RowStep = 150;
    public const int CaptionWidth = 300;
    public const int ValueWidth = 240;

    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = ScreenParts.MenuRoot(UiTemplates.NameOf(Path), Width, Height);
        ScreenParts.Headline(screen, HeadlineKey);
        // Kept inactive until the last step of Build, so that the components are wired up before
        // the screen becomes active.
        screen.SetActive(false);
        screen.AddComponent<FieldPlayerSearchBootstrap>();
        var content = UiBuilder.Under(screen, "Content").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.White, UiPalette.Bg, 0, Width, Height)).Object;
        var card = MoneyScreenParts.Panel(content, atlas, "Search", Vector3.Zero, CardWidth, CardHeight);
        var view = card.AddComponent<FieldPlayerSearchView>();
        // Positions count from the card's centre: top is 380 - 120 = 260, so the rows sit at 260,
        // 110 and -40, and the button at -380 + 110 = -270. A fourth row would land at -190, only
        // 80 above the button.
        var top = CardHeight / 2f - 120;
        view.position = Slider<PositionRenderer>(card, atlas, "Position", "fieldplayer_search_position", top, renderer =>
        {
            renderer.localozationPrefix = "property_fieldplayer_position_";
            renderer.useShort = true;
        });
        // The property name matters only for the open range, whose text is looked up by it;
        // bounded ranges show their numbers.
        view.age = Slider<RangeRenderer>(card, atlas, "Age", "fieldplayer_search_age", top - RowStep, renderer => renderer.propertyName = "age");
        view.positionStrength = Slider<RangeRenderer>(card, atlas, "Strength", "fieldplayer_search_strength", top - 2 * RowStep,
            renderer => renderer.propertyName = "strength");
        var search = MoneyScreenParts.Button(card, atlas, "SearchButton", "fieldplayer_search_button", new Vector3(0, -CardHeight / 2f + 110, 0), 480);
        view.searchButton = search.AddComponent<UiButton>();
        // The click goes to the view first, which saves the sliders and then tells the mediator
        // through searchSignal.
        view.searchButton.OnClick.Set(UiEventDelegate.Bind(view, nameof(FieldPlayerSearchView.OnSearch), static v => v.OnSearch()));
        // No collider: the link only carries the found players to the list screen.
        UiBuilder.Under(card, "ResultLink").Add<MenuLinkView>(out var link);
        // ShowResult appends this name to the link's pathName when the link has no target of its
        // own.
        link.prefabNameForResourceLoading = ResultScreen;
        view.link = link;
        screen.SetActive(true);
        return screen;
    }

    /// <summary>
    /// Builds one row and returns its input, which holds the slider and the value label's object.
    /// The input looks on that object for an IRenderer&lt;object?&gt;, so TRenderer has to
    /// implement that interface although the constraint asks only for a Behaviour; otherwise the
    /// row would show no choice.
    /// </summary>
    private static UISearchSliderInput Slider<TRenderer>(SceneObject card, UiAtlas atlas, string name, string captionKey, float y, Action<TRenderer> configure)
        where TRenderer : Behaviour, new()
    {
        var row = UiBuilder.Under(card, name).At(0, y).Object;
        // The left edge is -660 + 48 = -612, so the caption runs to -312 and the slider from -288
        // to 352.
        var left = -CardWidth / 2f + 48;
        MoneyScreenParts.Caption(row, "Caption", captionKey, UiTypeScale.BodyStrong, new Vector3(left + CaptionWidth / 2f, 0, 0), CaptionWidth, UiAlignment.Left);
        var bar = UiBuilder.Under(row, "Slider").Add<UiSprite>(sprite =>
        {
            ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Stroke, 3, SliderWidth, SliderHeight);
            sprite.AutoResizeBoxCollider = true;
        }).Object;
        bar.Transform.LocalPosition = new Vector3(left + CaptionWidth + 24 + SliderWidth / 2f, 0, 0);
        bar.AddComponent<BoxCollider>();
        var fill = UiBuilder.Under(bar, "Fill").Add<UiSprite>(sprite => ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Pill, UiPalette.Accent, 4, SliderWidth, SliderHeight)).Object;
        var slider = bar.AddComponent<UiSlider>();
        slider.Foreground = fill.GetComponent<UiSprite>();
        slider.Background = bar.GetComponent<UiSprite>();
        // Position 0 stands for the first choice. It is set before the change listener is added,
        // which happens only once the input has its slider and renderer object.
        slider.Value = 0f;
        var value = MoneyScreenParts.Label(row, "Value", UiTypeScale.H2, new Vector3(CardWidth / 2f - 48 - ValueWidth / 2f, 0, 0), ValueWidth, UiAlignment.Right, UiPalette.TextPrimary);
        var renderer = value.SceneObject.AddComponent<TRenderer>();
        configure(renderer);
        var input = row.AddComponent<UISearchSliderInput>();
        input.slider = slider;
        input.optionRenderer = value.SceneObject;
        slider.OnChange.Add(UiEventDelegate.Bind(input, nameof(UISearchSliderInput.OnSliderChange), static i => i.OnSliderChange()));
        return input;
    }
}
