/*
 * Assembles the game's dialogs as templates and wires them into message factories. Each private
 * builder follows one path: root, cover and card from DialogParts, then the dialog's component,
 * whose fields are filled with the widgets made for it. AddFactory runs these builders through
 * Templates.Build, stores the resulting components in a factory template and puts a live copy of
 * that under the UI root. AddTutorialDecisionFactory instead adds a factory straight to an
 * existing object and gives it only a decision. Vertical positions are sums of the same spacings,
 * so the button, field and message offsets have to change together.
 */
using com.quorvane.larkspire.mvcs.common.view.ui;
using Larkspire.Engine;
using Larkspire.Ui;
using static com.quorvane.larkspire.ui.DialogParts;

namespace com.quorvane.larkspire.ui;

/// <summary>
/// The dialog templates of the game, built in code with the style kit, and the factory that carries them. A
/// factory made with <c>useStatic</c> is the default one the ShowDefault operations use.
/// </summary>
public static class DialogTemplates
{
    public const string FactoryName = "UiMessageFactory";

    /// <summary>How long a linked notice, such as a new letter's, stays up.</summary>
    public const float ToastSeconds = 6f;

    /// <summary>
    /// Card heights. MessageHeight also places the close button and the reward icons, so changing
    /// it moves those as well as the cards' edges.
    /// </summary>
    private const int MessageHeight = 440;
    private const int InputHeight = 560;
    private const int TutorialHeight = 520;
    private const int FieldHeight = 72;
    private const int RewardIconSize = 48;

    /// <summary>
    /// Puts a factory with every dialog template under the UI root; with <paramref name="tutorialDecisions"/> its
    /// decisions are the tutorial's (two buttons or one big one, with a reward).
    /// </summary>
    public static UiMessageFactory AddFactory(UiRoot root, UiAtlas atlas, bool useStatic, bool tutorialDecisions = false)
    {
        // The dialogs are built first because the factory's builder below captures them. Info and
        // error share one layout and differ only in the object's name.
        var info = Template(() => OneButton("InfoMessage", atlas));
        var error = Template(() => OneButton("ErrorMessage", atlas));
        // Both kinds of decision carry a component found as AbstractUIDecision, so the factory is
        // wired the same way for either.
        var decision = Template(() => tutorialDecisions ? Tutorial(atlas) : Decision(atlas));
        var input = Template(() => Input(atlas));
        var rating = Template(() => Rating(atlas));
        var update = Template(() => Update(atlas));
        var toast = ToastTemplate.Build(atlas, ToastSeconds);
        // The factory is itself built as a template; the object made here is the source of the
        // copy, not the one in the scene.
        var factory = Templates.Build(() =>
        {
            var holder = new SceneObject(FactoryName);
            var component = holder.AddComponent<UiMessageFactory>();
            component.infoMessage = info.GetComponent<AbstractUiMessage>();
            component.errorMessage = error.GetComponent<AbstractUiMessage>();
            component.decision = decision.GetComponent<AbstractUIDecision>();
            component.inputMessage = input.GetComponent<UiModalInput>();
            component.rateTheApp = rating.GetComponent<UIRateTheApp>();
            component.updateMessage = update.GetComponent<UIUpdateMessage>();
            component.toastMessage = toast.GetComponent<AbstractUiMessage>();
            // Set before the copy is made, so the flag is already on the template when Instantiate
            // runs.
            component.useStatic = useStatic;
            return holder;
        });
        // Returns the component of the live copy under the root. The template's own component is
        // not handed out.
        return EngineObject.Instantiate(factory, root.Transform).GetComponent<UiMessageFactory>()!;
    }

    /// <summary>A factory of its own on a tile whose questions are the tutorial's decisions; it is not the default one.</summary>
    public static UiMessageFactory AddTutorialDecisionFactory(SceneObject host, UiAtlas atlas)
    {
        ArgumentNullException.ThrowIfNull(host);
        // The component goes directly on the host, with no template or copy in between, and
        // decision is the only field assigned here.
        var factory = host.AddComponent<UiMessageFactory>();
        factory.decision = Template(() => Tutorial(atlas)).GetComponent<AbstractUIDecision>();
        return factory;
    }

    /// <summary>
    /// Takes a function rather than a finished object, so that the dialog's objects are created
    /// inside Templates.Build.
    /// </summary>
    private static SceneObject Template(Func<SceneObject> build) => Templates.Build(build);

    /// <summary>
    /// Builds the layout for info and error messages, with a Yes button on the right half of the
    /// card and a No button on the left. Both buttons and their captions are stored in the
    /// component.
    /// </summary>
    private static SceneObject OneButton(string name, UiAtlas atlas)
    {
        var dialog = Root(name);
        var cover = Cover(dialog, atlas);
        var card = Card(dialog, atlas, MessageHeight);
        var message = dialog.AddComponent<UiModalMessage>();
        message.cover = cover;
        message.headline = Headline(card);
        // The text ends one L spacing above the buttons, whose top edge is at the padding plus the
        // button height.
        message.message = Message(card, Padding + UiSpacing.PrimaryButtonHeight + UiSpacing.L);
        message.yesButton = Button(card.SceneObject, card, atlas, "Yes", true, 0.5f, 1f, out message.yesLabel);
        message.noButton = Button(card.SceneObject, card, atlas, "No", false, 0f, 0.5f, out message.noLabel);
        return dialog;
    }

    /// <summary>
    /// The same card and button layout as OneButton, but with a UiModalDecision component and a
    /// gold star for the reward in the top left corner.
    /// </summary>
    private static SceneObject Decision(UiAtlas atlas)
    {
        var dialog = Root("DecisionMessage");
        var cover = Cover(dialog, atlas);
        var card = Card(dialog, atlas, MessageHeight);
        var decision = dialog.AddComponent<UiModalDecision>();
        decision.cover = cover;
        decision.headline = Headline(card);
        decision.message = Message(card, Padding + UiSpacing.PrimaryButtonHeight + UiSpacing.L);
        decision.yesButton = Button(card.SceneObject, card, atlas, "Yes", true, 0.5f, 1f, out decision.yesLabel);
        decision.noButton = Button(card.SceneObject, card, atlas, "No", false, 0f, 0.5f, out decision.noLabel);
        decision.rewardSprite = Icon(card, atlas, "Reward", UiStyleAtlas.Star, UiPalette.Gold);
        return dialog;
    }

    /// <summary>
    /// Offers two half-width buttons or one big one. Each sits in its own container, and the
    /// component receives the containers instead of the buttons, so a choice is shown or hidden by
    /// switching its container.
    /// </summary>
    private static SceneObject Tutorial(UiAtlas atlas)
    {
        var dialog = Root("TutorialDecision");
        var cover = Cover(dialog, atlas);
        var card = Card(dialog, atlas, TutorialHeight);
        var decision = dialog.AddComponent<UiModalTutorialDecision>();
        decision.cover = cover;
        decision.headline = Headline(card);
        // Ends a further XXL higher than in the plain decision, which leaves a free band between
        // the text and the buttons.
        decision.message = Message(card, Padding + UiSpacing.PrimaryButtonHeight + UiSpacing.XXL + UiSpacing.L);
        decision.yesButtonContainer = Container(card.SceneObject, "YesButton");
        decision.noButtonContainer = Container(card.SceneObject, "NoButton");
        decision.yesBigButtonContainer = Container(card.SceneObject, "YesBigButton");
        // The container is only the parent; the button's edges are still anchored to the card, so
        // it lands where a button placed directly on the card would.
        Button(decision.yesButtonContainer, card, atlas, "Yes", true, 0.5f, 1f, out _);
        Button(decision.noButtonContainer, card, atlas, "No", false, 0f, 0.5f, out _);
        Button(decision.yesBigButtonContainer, card, atlas, "YesBig", true, 0f, 1f, out _);
        // The big button spans the whole width over the same strip as the other two, so it starts
        // hidden to keep it from covering them.
        decision.yesBigButtonContainer.SetActive(false);
        // Both reward icons get the same place and size and differ only in colour, so showing them
        // together would lay one over the other.
        decision.rewardIconCash = Icon(card, atlas, "Cash", UiStyleAtlas.Circle, UiPalette.Positive);
        decision.rewardIconCoin = Icon(card, atlas, "Coin", UiStyleAtlas.Circle, UiPalette.Gold);
        // The offset counts down from the card's top. Half the height is 260 and the paddings net
        // to one added back, so the line starts H2 size plus L minus the padding below the card's
        // middle.
        decision.rewardAmount = Text(card, "RewardAmount", UiTypeScale.BodyStrong, UiPalette.Gold,
            top: -Padding - UiTypeScale.H2.Size - UiSpacing.L - TutorialHeight / 2 + 2 * Padding, height: UiTypeScale.BodyStrong.Size + UiSpacing.S);
        return dialog;
    }

    /// <summary>
    /// Stacks message, typing field and buttons on the tallest of the cards. The cover is added for
    /// its effect alone, and no reference to it is kept.
    /// </summary>
    private static SceneObject Input(UiAtlas atlas)
    {
        var dialog = Root("InputMessage");
        Cover(dialog, atlas);
        var card = Card(dialog, atlas, InputHeight);
        var input = dialog.AddComponent<UiModalInput>();
        input.headline = Headline(card);
        // Counted up from the card's bottom: padding, buttons, an L gap, the field's 72 and
        // another L gap. The first three terms match the field's own lower edge in Field, so the
        // two sums must stay in step.
        input.message = Message(card, Padding + UiSpacing.PrimaryButtonHeight + FieldHeight + 2 * UiSpacing.L);
        input.input = Field(card, atlas, out input.inputLabel);
        input.yesButtonContainer = Container(card.SceneObject, "YesButton");
        input.noButtonContainer = Container(card.SceneObject, "NoButton");
        Button(input.yesButtonContainer, card, atlas, "Yes", true, 0.5f, 1f, out _);
        Button(input.noButtonContainer, card, atlas, "No", false, 0f, 0.5f, out _);
        return dialog;
    }

    /// <summary>
    /// A message card with Yes and No buttons and, in addition, a cross in the top right corner.
    /// The button captions are not passed to the component.
    /// </summary>
    private static SceneObject Rating(UiAtlas atlas)
    {
        var dialog = Root("RatingDialog");
        Cover(dialog, atlas);
        var card = Card(dialog, atlas, MessageHeight);
        var rating = dialog.AddComponent<UIRateTheApp>();
        rating.headline = Headline(card);
        rating.message = Message(card, Padding + UiSpacing.PrimaryButtonHeight + UiSpacing.L);
        rating.yesButton = Button(card.SceneObject, card, atlas, "Yes", true, 0.5f, 1f, out _);
        rating.noButton = Button(card.SceneObject, card, atlas, "No", false, 0f, 0.5f, out _);
        rating.closeButton = CloseButton(card, atlas);
        return dialog;
    }

    private static SceneObject Update(UiAtlas atlas)
    {
        var dialog = Root("UpdateMessage");
        Cover(dialog, atlas);
        var card = Card(dialog, atlas, MessageHeight);
        var update = dialog.AddComponent<UIUpdateMessage>();
        update.headline = Headline(card);
        update.message = Message(card, Padding + UiSpacing.PrimaryButtonHeight + UiSpacing.L);
        // Takes the middle half of the card. Neither 0.25 nor 0.75 is an outer edge, so both sides
        // get the small inset instead of the padding.
        update.confirmButton = Button(card.SceneObject, card, atlas, "Confirm", true, 0.25f, 0.75f, out var caption);
        // The component is given no caption label, so the text is written here once.
        caption.Text = "OK";
        return dialog;
    }

    /// <summary>A typing field across the card above the buttons; its label is the dialog's input label.</summary>
    private static SceneObject Field(UiSprite card, UiAtlas atlas, out UiLabel? text)
    {
        // A local stands in for the out parameter, which the lambda below may not assign.
        UiLabel? typed = null;
        var field = UiBuilder.Under(card.SceneObject, "Input")
            .Add<UiSprite>(sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Rounded12;
                sprite.Type = UiSpriteType.Sliced;
                sprite.Color = UiPalette.Bg;
                sprite.Depth = 2;
                sprite.AutoResizeBoxCollider = true;
                sprite.LeftAnchor.Set(card.Transform, 0f, Padding);
                sprite.RightAnchor.Set(card.Transform, 1f, -Padding);
                sprite.BottomAnchor.Set(card.Transform, 0f, Padding + UiSpacing.PrimaryButtonHeight + UiSpacing.L);
                sprite.TopAnchor.Set(card.Transform, 0f, Padding + UiSpacing.PrimaryButtonHeight + UiSpacing.L + FieldHeight);
            })
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Child("Text", label => label.Add<UiLabel>(out typed, t =>
            {
                UiTypeScale.Body.ApplyTo(t);
                t.Depth = 3;
                t.Overflow = UiOverflow.ClampContent;
                // Typed characters are shown as they are and not read as markup.
                t.SupportMarkup = false;
            }).Stretch(UiSpacing.M, 0, -UiSpacing.M, 0))
            .Child("Caret", caret => caret.Add<UiColorRect>(c =>
            {
                c.Color = UiPalette.Accent;
                c.Depth = 4;
                c.SetDimensions(3, 40);
            }));
        // Added after the children, because it is given the label and the caret they create.
        var input = field.Object.AddComponent<UiInput>();
        input.Label = typed;
        // Looks the caret up by the child name used above. Renaming only one of them makes Find
        // come back empty and this line throw.
        input.Caret = field.Object.Transform.Find("Caret")!.SceneObject.GetComponent<UiColorRect>();
        input.DefaultColor = UiPalette.TextDisabled;
        input.ActiveTextColor = UiPalette.TextPrimary;
        input.CharacterLimit = 40;
        text = typed;
        // The builder is converted to its scene object on return.
        return field;
    }

    /// <summary>
    /// Builds the cross for a card of MessageHeight: its centre lies XL in from the right and top
    /// edges, measured from the card's middle. A card of another height would need its own offset.
    /// </summary>
    private static UiButton CloseButton(UiSprite card, UiAtlas atlas)
    {
        UiBuilder.Under(card.SceneObject, "Close")
            .Add<UiSprite>(out var cross, sprite =>
            {
                sprite.Atlas = atlas;
                sprite.SpriteName = UiStyleAtlas.Cross;
                sprite.Color = UiPalette.TextSecondary;
                sprite.Depth = 3;
                sprite.AutoResizeBoxCollider = true;
                // The sprite has the size of the smallest touch target, and the collider follows
                // the sprite, so shrinking the cross also shrinks the area that can be touched.
                sprite.SetDimensions(UiSpacing.MinTouchTarget, UiSpacing.MinTouchTarget);
            })
            .At(UiSpacing.DialogWidth / 2f - UiSpacing.XL, MessageHeight / 2f - UiSpacing.XL)
            .Add<BoxCollider>(out _)
            .Add<ColliderFollowsWidget>(out _)
            .Add<UiButton>(out var button, b =>
            {
                b.TweenTarget = cross;
                b.DefaultColor = cross.Color;
                b.HoverColor = UiPalette.TextPrimary;
            });
        return button;
    }

    /// <summary>
    /// Places an icon by its centre, so half its size is added to the padding. With a height of 440
    /// the centre is 196 minus the padding above the card's middle, which puts the icon's top edge
    /// one padding below the top of such a card. The tutorial's card is 520 high, so there the icon
    /// sits 40 further from the top.
    /// </summary>
    private static UiSprite Icon(UiSprite card, UiAtlas atlas, string name, string sprite, Color colour)
    {
        UiBuilder.Under(card.SceneObject, name)
            .Add<UiSprite>(out var icon, s =>
            {
                s.Atlas = atlas;
                s.SpriteName = sprite;
                s.Color = colour;
                s.Depth = 3;
                s.SetDimensions(RewardIconSize, RewardIconSize);
            })
            .At(-UiSpacing.DialogWidth / 2f + Padding + RewardIconSize / 2f, MessageHeight / 2f - Padding - RewardIconSize / 2f);
        return icon;
    }
}
