/*
 * Builds the training screen in code and registers the builder under Path. Build anchors two areas
 * to the root: the squad list, whose rows can be dragged, and the slot area, whose single slot is
 * handed to TrainingSlotsView as a template. Slot creates the parts of a slot and stores them in
 * fields of TrainingSlotRenderer and TrainingInstanceRenderer, so a part added here reaches a
 * renderer only once it is assigned there. Parts are placed through Anchor as fractions of a frame
 * plus pixel offsets, and depth numbers decide what covers what. The slot and card templates are
 * returned inactive.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.lineup.view.ui;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui;
using com.quorvane.larkspire.mvcs.playerTraining.view.ui.renderer;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.playerTraining.view;

/// <summary>
/// The training screen's template at the 1920x1080 reference layout: the squad list on the left, the four training
/// slots stacked on the right. One slot template serves every slot; its training cards come from one card template.
/// </summary>
public static class PlayerTrainingTemplate
{
    public const string Path = "Prefabs/Menus/PlayerTrainingContext";
    public const string SquadListName = "SquadList";
    public const string SlotsName = "Slots";
    public const string SlotTemplateName = "SlotTemplate";
    public const string StartButtonName = "StartButton";
    public const string FinishButtonName = "FinishButton";
    public const string FinishInstantButtonName = "FinishInstantButton";
    public const string UnlockButtonName = "UnlockButton";
    public const int Width = 1920;
    public const int Height = 1080;
    public const int Margin = 48;
    public const int SquadWidth = 520;
    public const int CardWidth = 300;
    public const int EffectRows = 3;
    public const int RowHeight = 96;
    public const string DragTemplateName = "DraggedPlayer";
    private const int CaptionHeight = 100;
    /// <summary>
    /// Three margins count: left of the squad list, between the two areas and right of the slots.
    /// That gives 1920 - 144 - 520 = 1256.
    /// </summary>
    private const int SlotWidth = Width - (3 * Margin) - SquadWidth;
    /// <summary>
    /// Four slots take 920 of the 984 that remain between the top and bottom margins, so a taller
    /// slot soon leaves no room for gaps.
    /// </summary>
    private const int SlotHeight = 230;

    // The training cards' strip between the player's column and the buttons, as fractions of the slot.
    private const float ListLeft = 0.22f;
    /// <summary>
    /// The player's column ends at 0.2 and the buttons begin at 0.78, so the strip from 0.22 to
    /// 0.76 keeps a little distance from both.
    /// </summary>
    private const float ListRight = 0.76f;
    private const float ListBottom = 0.04f;
    private const float ListTop = 0.96f;
    private const int ListGap = 24;

    /// <summary>
    /// Registers a factory that holds on to the atlas; nothing is built by this call itself.
    /// </summary>
    public static void Register(UiAtlas atlas) => UiTemplates.Register(Path, () => Build(atlas));

    public static SceneObject Build(UiAtlas atlas)
    {
        var screen = UiBuilder.Create(UiTemplates.NameOf(Path))
            .Add<UiColorRect>(out var root, widget =>
            {
                widget.Color = UiPalette.Bg;
                widget.SetDimensions(Width, Height);
            })
            .Add<PlayerTrainingBootstrap>()
            .Object;
        ScreenParts.Headline(screen, "training_preview_headline");

        var squad = Sprite(UiBuilder.Under(screen, SquadListName).Object, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1);
        // Left and right edge both hang on the root's left side, which fixes the width: from 48 to
        // 568 is 520. Bottom and top hang on opposite sides, 48 in from each.
        Anchor(squad, root, 0f, Margin, 0f, Margin, 0f, Margin + SquadWidth, 1f, -Margin);
        Label(squad.SceneObject, "Caption", UiTypeScale.H2, 0.05f, 0.9f, 0.95f, 0.98f).SceneObject.AddComponent<UIExtendedLocalize>().Key = "training_squad_headline";
        SquadList(squad.SceneObject, atlas);

        var slots = UiBuilder.Under(screen, SlotsName).Add<UiColorRect>(out var area, widget => widget.Color = UiPalette.Bg).Object;
        // The left edge is 96 + 520 = 616 and the right edge 1920 - 48 = 1872, so the area is 1256
        // wide, exactly SlotWidth. Change the margins here and in that constant together.
        Anchor(area, root, 0f, (2 * Margin) + SquadWidth, 0f, Margin, 1f, -Margin, 1f, -Margin);
        var view = slots.AddComponent<TrainingSlotsView>();
        view.slotTemplate = Slot(slots, atlas);
        return screen;
    }

    // The own players as the drag source: a row drags a clone of itself onto a slot and stays in the list.
    private static void SquadList(SceneObject panel, UiAtlas atlas)
    {
        // The space for the caption is taken off twice because the window stays centred: 1080 - 96
        // - 248 = 736, which leaves 124 free above the window for the caption and 124 below it. At
        // a row height of 96 about seven and a half rows show.
        var rowWidth = SquadWidth - (2 * ListGap);
        var windowHeight = Height - (2 * Margin) - (2 * (CaptionHeight + ListGap));
        panel.AddComponent<FieldPlayerListView>().listElementPrefab = DraggableRow(atlas, rowWidth);
        // Centred in the panel: the list's scroll reset does not settle on a window moved up or down.
        ScreenParts.ListWindow(panel, rowWidth, windowHeight, RowHeight, Vector3.Zero).AddComponent<UIFieldPlayerList>();
    }

    /// <summary>
    /// Builds the row twice: one for the list and one as the template of what is dragged. The
    /// second has its own drag component but no dragTemplate, so the templates do not nest.
    /// </summary>
    private static SceneObject DraggableRow(UiAtlas atlas, int width)
    {
        var row = FieldPlayerRowTemplate.Build(atlas, width, RowHeight);
        var drag = row.AddComponent<UIFieldPlayerDragNDrop>();
        // The slots lie to the right of the list, so a sideways pull is the one that takes a row
        // there, while the list itself runs vertically.
        drag.Restriction = UiDragRestriction.Horizontal;
        drag.dragTemplate = FieldPlayerRowTemplate.Build(atlas, width, RowHeight);
        drag.dragTemplate.Name = DragTemplateName;
        drag.dragTemplate.AddComponent<UIFieldPlayerDragNDrop>();
        return row;
    }

    private static SceneObject Slot(SceneObject parent, UiAtlas atlas)
    {
        var slot = UiBuilder.Under(parent, SlotTemplateName).Object;
        var face = Sprite(slot, atlas, UiStyleAtlas.Rounded20, UiPalette.Surface, 1);
        face.SetDimensions(SlotWidth, SlotHeight);
        // The collider and the container together make the whole face of the slot a place where a
        // dragged row can be dropped.
        slot.AddComponent<BoxCollider>();
        slot.AddComponent<ColliderFollowsWidget>();
        slot.AddComponent<UiDragDropContainer>();
        var renderer = slot.AddComponent<TrainingSlotRenderer>();
        renderer.balancingReciever = slot.AddComponent<BalancingReciever>();

        // With no frame given, Label anchors to the parent's own widget. That is face here,
        // because the sprite was added to the slot object itself.
        renderer.fieldPlayerName = Label(slot, "Name", UiTypeScale.BodyStrong, 0.01f, 0.62f, 0.2f, 0.9f);
        renderer.bestPosition = Label(slot, "Position", UiTypeScale.Small, 0.01f, 0.4f, 0.2f, 0.6f);
        var bars = Part(slot, "LevelBars", face, 0.01f, 0.12f, 0.2f, 0.3f, UiPalette.Stroke, 2);
        // The current level lies over the next one, so only the gain stays visible: with current
        // at 0.4 and next at 0.6, the accent colour shows from 40 to 60 percent. Swapping the
        // depths would hide the current level.
        renderer.levelProgressNext = Bar(bars, atlas, "Next", UiPalette.Accent, 2);
        renderer.levelProgressCurrent = Bar(bars, atlas, "Current", UiPalette.Primary, 3);
        bars.SceneObject.SetActive(false);

        renderer.emptySlot = Localized(Label(slot, "EmptySlot", UiTypeScale.Body, 0.22f, 0.2f, 0.98f, 0.8f), "training_slot_empty").SceneObject;
        renderer.trainingInstanceText = Localized(Label(slot, "DropHint", UiTypeScale.Small, 0.01f, 0.05f, 0.2f, 0.35f), "training_slot_drop_hint").SceneObject;
        renderer.startTrainingLabel = Localized(Label(slot, "StartHint", UiTypeScale.Small, 0.78f, 0.6f, 0.98f, 0.9f), "training_slot_start_hint").SceneObject;
        // The hint shares the right column with the countdown, 0.6 to 0.9 against 0.62 to 0.95 in
        // height, so the two would overprint if both were shown.
        renderer.startTrainingLabel.SetActive(false);

        var list = Part(slot, "Trainings", face, ListLeft, ListBottom, ListRight, ListTop, UiPalette.Surface, 1).SceneObject;
        renderer.trainingInstanceList = list;

        // The scrolling panel sits under the anchored part: anchoring would put the panel back every frame while
        // its clip offset moved on, and the cards would slide out of view.
        var scroll = UiBuilder.Under(list, "Scroll").Object;
        var panel = scroll.AddComponent<UiPanel>();
        // The region set below comes to 678 by 211, since the casts cut off the fraction of 678.24
        // and 211.6. Two cards with their gap need 612 and fit; three need 924 and have to scroll.
        panel.Clipping = UiClipping.HardClip;
        // The clip is the strip itself, so no card reaches over the player's column or the buttons.
        panel.BaseClipRegion = new Vector4(0, 0, (int)(SlotWidth * (ListRight - ListLeft)), (int)(SlotHeight * (ListTop - ListBottom)));
        panel.Depth = 2;
        scroll.AddComponent<UiScrollView>().Movement = UiScrollMovement.Horizontal;
        var cards = UiBuilder.Under(scroll, "Cards").Object;
        var grid = cards.AddComponent<UiGrid>();
        grid.Arrangement = UiGridArrangement.Horizontal;
        // The card's width plus a gap of 12, so neighbours stand 312 apart from centre to centre.
        grid.CellWidth = CardWidth + 12;
        grid.CellHeight = 200;
        grid.Pivot = UiPivot.Center;
        renderer.trainingList = cards.AddComponent<UITrainingList>();
        renderer.centerOnChild = cards.AddComponent<UiCenterOnChild>();
        // The card template hangs under the slot and not under the grid's object, so the grid does
        // not lay it out as one of the cards.
        renderer.listElement = Card(slot, atlas);

        // Start and finish fill the same rectangle at the same depth, so only one of them may be
        // active at a time. The renderer gets both containers.
        renderer.startButtonContainer = Button(slot, atlas, face, StartButtonName, "training_button_start", 0.78f, 0.3f, 0.98f, 0.6f, renderer, r => r.StartTraining());
        renderer.finishButtonContainer = Button(slot, atlas, face, FinishButtonName, "training_button_finish", 0.78f, 0.3f, 0.98f, 0.6f, renderer, r => r.FinishTraining());
        renderer.countDown = Label(slot, "CountDown", UiTypeScale.Number, 0.78f, 0.62f, 0.98f, 0.95f);

        // Spans the same width as the training strip and, at 230 - 12 = 218, is slightly higher
        // than the strip's 211, so it covers the strip completely.
        var cover = Sprite(UiBuilder.Under(slot, "Cover").Object, atlas, UiStyleAtlas.Rounded20, UiPalette.SurfaceRaised, 2);
        Anchor(cover, face, 0.22f, 0, 0f, 6, 0.76f, 0, 1f, -6);
        renderer.cover = cover.SceneObject;

        var instance = UiBuilder.Under(slot, "TrainingInstance").Object;
        var instanceRenderer = instance.AddComponent<TrainingInstanceRenderer>();
        renderer.trainingInstance = instanceRenderer;
        // The instance object has no widget of its own, so its children must be given face as
        // their frame. Without it Label would find nothing to anchor to and leave the text
        // unplaced.
        instanceRenderer.headline = Label(instance, "Headline", UiTypeScale.H2, 0.24f, 0.55f, 0.74f, 0.9f, face);
        // The button sits in the instance's part of the tree, but its click goes to the slot's
        // renderer, as with the slot's other buttons.
        instanceRenderer.finishInstantButtonContainer = Button(instance, atlas, face, FinishInstantButtonName, "training_button_finish_instant", 0.4f, 0.12f, 0.6f, 0.45f, renderer, r => r.FinishTrainingInstanct());
        // Button ends its caption at 0.65 of its width, which leaves the part from 0.7 on free for
        // the cost.
        instanceRenderer.finishInstantCost = Label(instanceRenderer.finishInstantButtonContainer, "Cost", UiTypeScale.Small, 0.7f, 0f, 1f, 1f, instanceRenderer.finishInstantButtonContainer.GetComponent<UiWidget>());
        var lockedBackground = Sprite(UiBuilder.Under(instance, "LockedBackground").Object, atlas, UiStyleAtlas.Rounded20, UiPalette.Stroke, 4);
        Anchor(lockedBackground, face, 0.22f, 0, 0f, 6, 0.98f, 0, 1f, -6);
        instanceRenderer.lockedBackground = lockedBackground.SceneObject;
        lockedBackground.SceneObject.SetActive(false);
        instanceRenderer.locked = Localized(Label(instance, "Locked", UiTypeScale.BodyStrong, 0.24f, 0.3f, 0.96f, 0.7f, face), "training_slot_cooling_down");
        // Label sets depth 5; one more lifts this text above the locked background at 4 and the
        // ordinary labels at 5.
        instanceRenderer.locked.Depth = 6;
        instanceRenderer.locked.SceneObject.SetActive(false);
        // This sprite comes from the game atlas and not from the one passed in. The "A" only gives
        // it a valid starting name made from the renderer's own prefix; the sprite stays hidden
        // until a result is shown.
        var grade = Sprite(UiBuilder.Under(instance, "Grade").Object, GameAtlas.Build(), TrainingInstanceRenderer.TRAINING_SUCCESS_BASENAME + "A", UiPalette.Accent, 7);
        // The Sprite helper sets the sliced type, which stretches the middle and keeps the
        // borders; a picture has to scale as a whole.
        grade.Type = UiSpriteType.Simple;
        grade.SetDimensions(160, 160);
        // Not anchored like the rest: a fixed size of 160 by 160, set 120 to the right of its
        // parent's origin.
        grade.SceneObject.Transform.LocalPosition = new Vector3(120, 0, 0);
        grade.SceneObject.SetActive(false);
        instanceRenderer.trainingsSuccessSprite = grade;
        var levelUp = Part(instance, "LevelUp", face, 0.3f, 0.1f, 0.7f, 0.3f, UiPalette.Stroke, 4);
        // Same layering as the level bars of the slot: the frame at 4, the new level at 5 and the
        // current one at 6, so the gain shows beyond the current level.
        instanceRenderer.levelProgressUpdate = Bar(levelUp, atlas, "Update", UiPalette.Accent, 5);
        instanceRenderer.levelProgressCurrent = Bar(levelUp, atlas, "Current", UiPalette.Primary, 6);
        instanceRenderer.levelUpObject = levelUp.SceneObject;
        levelUp.SceneObject.SetActive(false);

        var locker = UiBuilder.Under(slot, "Locker").Object;
        // Opaque, so the hint of the free slot under it never shows through the locker's own text and button.
        var lockerFace = Sprite(UiBuilder.Under(locker, "Shade").Object, atlas, UiStyleAtlas.Rounded20, new Color(0.05f, 0.07f, 0.1f, 1f), 10);
        // Fills the slot's whole face. Depth 10 places it over the slot's buttons at 8 and their
        // captions at 9.
        Anchor(lockerFace, face, 0f, 0, 0f, 0, 1f, 0, 1f, 0);
        // With a collider of its own the shade takes the taps that would otherwise reach the parts
        // underneath.
        lockerFace.SceneObject.AddComponent<BoxCollider>();
        lockerFace.SceneObject.AddComponent<ColliderFollowsWidget>();
        renderer.lockerObj = locker;
        renderer.waitToFinish = Localized(Label(locker, "WaitToFinish", UiTypeScale.BodyStrong, 0.1f, 0.3f, 0.9f, 0.7f, face), "training_slot_wait").SceneObject;
        // The helpers give labels 5, buttons 8 and captions 9, all of which would vanish behind
        // the shade at 10. So the text and the button are raised to 11 and the caption to 12.
        renderer.waitToFinish.GetComponent<UiLabel>()!.Depth = 11;
        // The button lies in the middle of the area that the waiting text uses, so the renderer
        // can show one or the other but not both.
        renderer.watchVideoButtonContainer = Button(locker, atlas, face, UnlockButtonName, "training_button_unlock_slot", 0.35f, 0.3f, 0.65f, 0.7f, renderer, r => r.OnUnlockBtnClick());
        renderer.watchVideoButtonContainer.GetComponent<UiSprite>()!.Depth = 11;
        // Relies on the child name that Button gives its caption. If that name changes, Find
        // returns nothing and building the slot fails with a null reference.
        renderer.watchVideoButtonContainer.Transform.Find("Caption")!.GetComponent<UiLabel>()!.Depth = 12;
        locker.SetActive(false);
        // Switched off last, so the template does not show as a slot itself; a copy taken from it
        // has to be activated.
        slot.SetActive(false);
        return slot;
    }

    // A training card: its headline and one preview row per skill effect.
    private static SceneObject Card(SceneObject slot, UiAtlas atlas)
    {
        var card = UiBuilder.Under(slot, "CardTemplate").Object;
        var face = Sprite(card, atlas, UiStyleAtlas.Rounded12, UiPalette.SurfaceRaised, 3);
        face.SetDimensions(CardWidth, 200);
        // A tap on a card chooses it: the centred card is the training START begins; a drag still scrolls.
        face.AutoResizeBoxCollider = true;
        // Tapping, dragging and centring all need a collider to receive the input.
        card.AddComponent<BoxCollider>();
        card.AddComponent<UiDragScrollView>();
        card.AddComponent<UiCenterOnClick>();
        var renderer = card.AddComponent<TrainingRenderer>();
        card.AddComponent<FieldPlayerReciever>();
        card.AddComponent<BalancingReciever>();
        renderer.headline = Label(card, "Headline", UiTypeScale.BodyStrong, 0.05f, 0.75f, 0.95f, 0.97f, face);
        // Lowered from the helper's 5 to 4, which is still above the card's face at 3.
        renderer.headline.Depth = 4;
        var effects = card.AddComponent<UITrainingEffects>();
        renderer.trainingEffects = effects;
        for (var i = 0; i < EffectRows; i++)
        {
            // Each row is 0.2 high with 0.03 between rows: 0.72 to 0.52, 0.49 to 0.29 and 0.26 to
            // 0.06. A fourth would run from 0.03 to -0.17 and hang out of the card, so raising
            // EffectRows means changing these numbers too.
            var top = 0.72f - (i * 0.23f);
            var row = Part(card, "Effect" + i, face, 0.05f, top - 0.2f, 0.95f, top, UiPalette.SurfaceRaised, 3).SceneObject;
            var effect = row.AddComponent<UITrainingEffect>();
            // The list is filled from the top row down, so an index in it is also the position on
            // the card.
            effects.effectRenderer.Add(effect);
            effect.label = Label(row, "Label", UiTypeScale.Caption, 0f, 0.5f, 1f, 1f, row.GetComponent<UiWidget>());
            effect.label.Depth = 4;
            var bars = Part(row, "Bars", row.GetComponent<UiWidget>()!, 0f, 0f, 1f, 0.45f, UiPalette.Stroke, 3);
            // Created before the preview but drawn over it through the higher depth, so the
            // preview shows only where it goes beyond the current value.
            effect.currentProgress = Bar(bars, atlas, "Current", UiPalette.Primary, 5);
            effect.previewProgrsss = Bar(bars, atlas, "Preview", UiPalette.Accent, 4);
        }

        card.SetActive(false);
        return card;
    }

    /// <summary>
    /// The four numbers are the left, bottom, right and top edges as fractions of frame, which need
    /// not be the parent. The name serves both the object and its click binding, and the returned
    /// object is what callers show or hide.
    /// </summary>
    private static SceneObject Button(SceneObject parent, UiAtlas atlas, UiWidget frame, string name, string key, float l, float b, float r, float t,
        TrainingSlotRenderer renderer, Action<TrainingSlotRenderer> click)
    {
        var face = Sprite(UiBuilder.Under(parent, name).Object, atlas, UiStyleAtlas.Rounded12, UiPalette.Primary, 8);
        Anchor(face, frame, l, 0, b, 0, r, 0, t, 0);
        face.AutoResizeBoxCollider = true;
        face.SceneObject.AddComponent<BoxCollider>();
        face.SceneObject.AddComponent<ColliderFollowsWidget>();
        var button = face.SceneObject.AddComponent<UiButton>();
        button.TweenTarget = face;
        button.DefaultColor = UiPalette.Primary;
        button.HoverColor = UiPalette.PrimaryHover;
        button.PressedColor = UiPalette.PrimaryPressed;
        button.OnClick.Add(UiEventDelegate.Bind(renderer, name, click));
        var caption = Label(face.SceneObject, "Caption", UiTypeScale.Button, 0.05f, 0f, 0.65f, 1f, face);
        caption.Color = UiPalette.TextOnPrimary;
        caption.Depth = 9;
        Localized(caption, key);
        return face.SceneObject;
    }

    /// <summary>
    /// The fill is anchored to the parent's whole area and the bar starts at 0, so it looks empty
    /// until a value is set.
    /// </summary>
    private static UiProgressBar Bar(UiWidget parent, UiAtlas atlas, string name, Color colour, int depth)
    {
        var bar = UiBuilder.Under(parent.SceneObject, name).Object;
        var fill = Sprite(bar, atlas, UiStyleAtlas.Rounded12, colour, depth);
        Anchor(fill, parent, 0f, 0, 0f, 0, 1f, 0, 1f, 0);
        var progress = bar.AddComponent<UiProgressBar>();
        progress.Foreground = fill;
        progress.Value = 0f;
        return progress;
    }

    // An opaque frame in the colour of what lies under it: a see-through one would hide its children too.
    private static UiWidget Part(SceneObject parent, string name, UiWidget frame, float l, float b, float r, float t, Color colour, int depth)
    {
        UiBuilder.Under(parent, name).Add<UiColorRect>(out var widget, rect =>
        {
            rect.Color = colour;
            rect.Depth = depth;
        });
        Anchor(widget, frame, l, 0, b, 0, r, 0, t, 0);
        return widget;
    }

    private static UiLabel Label(SceneObject parent, string name, UiTextStyle style, float l, float b, float r, float t, UiWidget? frame = null)
    {
        UiBuilder.Under(parent, name).Add<UiLabel>(out var label, text =>
        {
            style.ApplyTo(text);
            text.Color = UiPalette.TextPrimary;
            text.Depth = 5;
            text.Alignment = UiAlignment.Center;
            text.Overflow = UiOverflow.ShrinkContent;
        });
        // The given frame wins, then the parent's own widget. If there is neither, the label is
        // returned unanchored and keeps its default place.
        var anchor = frame ?? parent.GetComponent<UiWidget>();
        if (anchor != null)
        {
            Anchor(label, anchor, l, 0, b, 0, r, 0, t, 0);
        }

        return label;
    }

    /// <summary>
    /// Returns the label it was given, so the call can be wrapped around the creation of a label.
    /// </summary>
    private static UiLabel Localized(UiLabel label, string key)
    {
        label.SceneObject.AddComponent<UIExtendedLocalize>().Key = key;
        return label;
    }

    /// <summary>
    /// Sets no size: the caller has to anchor the sprite or give it dimensions.
    /// </summary>
    private static UiSprite Sprite(SceneObject obj, UiAtlas atlas, string spriteName, Color colour, int depth)
    {
        var sprite = obj.AddComponent<UiSprite>();
        sprite.Atlas = atlas;
        sprite.SpriteName = spriteName;
        sprite.Type = UiSpriteType.Sliced;
        sprite.Color = colour;
        sprite.Depth = depth;
        return sprite;
    }

    /// <summary>
    /// Each edge lies at a fraction of the frame plus an offset in pixels, where positive means
    /// right or up. For a frame 230 high, a bottom of 0 with 6 and a top of 1 with -6 give edges at
    /// 6 and 224. All four edges use the same frame, so the part follows its size and position.
    /// </summary>
    private static void Anchor(UiRect rect, UiRect frame, float l, int la, float b, int ba, float r, int ra, float t, int ta)
    {
        rect.LeftAnchor.Set(frame.Transform, l, la);
        rect.BottomAnchor.Set(frame.Transform, b, ba);
        rect.RightAnchor.Set(frame.Transform, r, ra);
        rect.TopAnchor.Set(frame.Transform, t, ta);
    }
}
