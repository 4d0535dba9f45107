/*
 * Builds the name entry and the poll as object trees in code; Register files a builder for each
 * under its prefab name. Both builders start from Frame, which gives an inactive root with a
 * dimmed cover and a card, then add the view and its controls, bind the buttons to the view's
 * methods and activate the root last. The poll's stages are three objects under the card, which
 * PollOverlayView shows one at a time.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.overlay.parameter.impl;
using com.quorvane.larkspire.mvcs.overlay.view.playerName;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util.ngui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.overlay.view.intro;

/// <summary>
/// The overlays that ask for the player's attention or input, at the 1920x1080 reference layout: a tutorial
/// step told full-screen, the manager name entry and the short poll with its three stages.
/// </summary>
public static class PromptOverlayTemplates
{
    public const int OverlayDepth = 500;
    public const int CardWidth = 1000;
    public const int CardHeight = 600;
    public const int NameLimit = 30;
    public const string CloseKey = "general_close";
    public const string NameHeadlineKey = "overlay_player_name_headline";
    public const string NameTextKey = "overlay_player_name_text";
    public const string NameHintKey = "overlay_player_name_hint";
    public const string NameConfirmKey = "overlay_player_name_confirm";
    public const string PollNextKey = "poll_next";
    public const string PollSkipKey = "poll_skip";
    /// <summary>
    /// An answer's id completes the key: "other" gives "poll_answer_other".
    /// </summary>
    public const string PollAnswerKeyPrefix = "poll_answer_";
    public const string SendName = "Send";
    public const string StageName = "Stage";

    /// <summary>The answers of the purchase-failure poll, by the id each sends.</summary>
    public static readonly string[] PurchaseFailedAnswers = ["too_expensive", "payment_failed", "changed_mind", "other"];

    public static void Register(UiAtlas atlas)
    {
        UiTemplates.Register(NameInputOverlayParameter.PrefabName, () => BuildNameInput(atlas));
        UiTemplates.Register(PollOverlayParameters.PrefabName, () => BuildPoll(atlas));
    }

    public static SceneObject BuildNameInput(UiAtlas atlas)
    {
        var (root, card) = Frame(NameInputOverlayParameter.PrefabName, atlas);
        var view = root.AddComponent<PlayerNameInputView>();
        MoneyScreenParts.Caption(card, "Headline", NameHeadlineKey, UiTypeScale.H2, new Vector3(0, 220, 0), CardWidth - 96);
        Body(card, "Text", NameTextKey, 110);
        var field = UiBuilder.Under(card, "NameField").At(0f, -20f)
            .Add<UiSprite>(out var frame, sprite =>
            {
                ScreenParts.Fill(sprite, atlas, UiStyleAtlas.Rounded12, UiPalette.Bg, 3, 640, 96);
                sprite.AutoResizeBoxCollider = true;
            });
        view.input = TextFieldParts.Complete(field, frame, NameHintKey, NameLimit);
        view.input.Validation = UiInputValidation.Name;
        // Half the card's height is 300, so the button sits at y = -220, 80 above the card's lower
        // edge.
        view.sendButton = Button(card, atlas, SendName, NameConfirmKey, -CardHeight / 2f + 80);
        view.sendButton.OnClick.Add(UiEventDelegate.Bind(view, nameof(PlayerNameInputView.OnConfirm), v => v.OnConfirm()));
        root.SetActive(true);
        return root;
    }

    /// <summary>An introduction with a next and a skip button, the question with one button per answer, and the thanks.</summary>
    public static SceneObject BuildPoll(UiAtlas atlas)
    {
        var (root, card) = Frame(PollOverlayParameters.PrefabName, atlas);
        var view = root.AddComponent<PollOverlayView>();
        // The keys stay empty because the view's ShowStage localises both labels for each stage.
        view.headline = MoneyScreenParts.Caption(card, "Headline", "", UiTypeScale.H2, new Vector3(0, 220, 0), CardWidth - 96);
        view.body = Body(card, "Body", "", 110);
        var bottom = -CardHeight / 2f + 80;

        var intro = UiBuilder.Under(card, StageName + "0").Object;
        // Next at x = 240 and Skip at -240, each 360 wide, leave a gap of 120 between them.
        Button(intro, atlas, "Next", PollNextKey, bottom, 240).OnClick.Add(UiEventDelegate.Bind(view, nameof(PollOverlayView.Advance), v => v.Advance()));
        Skip(intro, atlas, view, bottom);

        var question = UiBuilder.Under(card, StageName + "1").Object;
        const int AnswerWidth = 400;
        for (var i = 0; i < PurchaseFailedAnswers.Length; i++)
        {
            // The answers form two columns and two rows: x is 400 / 2 + 12 = 212 to either side,
            // so indexes 0 to 3 land at (-212, 0), (212, 0), (-212, -100) and (212, -100). A fifth
            // would fall on the third, so more answers need another rule for y.
            var x = (i % 2 == 0 ? -1 : 1) * ((AnswerWidth / 2f) + 12);
            var y = i < 2 ? 0 : -100;
            var answer = MoneyScreenParts.Button(question, atlas, "Answer" + i, PollAnswerKeyPrefix + PurchaseFailedAnswers[i], new Vector3(x, y, 0), AnswerWidth, 80);
            var option = answer.AddComponent<PollOption>();
            option.name = PurchaseFailedAnswers[i];
            // Bound to the option, not the view: the click looks up the poll view among the
            // parents and passes it the option, so the answer must stay below the object that
            // carries PollOverlayView.
            answer.AddComponent<UiButton>().OnClick.Add(UiEventDelegate.Bind(option, nameof(PollOverlayView.SubmitAnswer),
                o => o.GetComponentInParent<PollOverlayView>()!.SubmitAnswer(o)));
        }

        Skip(question, atlas, view, bottom);

        var finish = UiBuilder.Under(card, StageName + "2").Object;
        // Advance on the last stage raises stageId from 2 to 3, which is no longer below nStages,
        // so the view closes.
        Button(finish, atlas, "Done", CloseKey, bottom).OnClick.Add(UiEventDelegate.Bind(view, nameof(PollOverlayView.Advance), v => v.Advance()));
        // The array's order is the order of play, and its length must equal that of the poll's
        // stageLocas, or the view logs an error and refuses the poll.
        view.stages = [intro, question, finish];
        root.SetActive(true);
        return root;
    }

    private static (SceneObject Root, SceneObject Card) Frame(string path, UiAtlas atlas)
    {
        var root = ScreenParts.OverlayRoot(UiTemplates.NameOf(path), OverlayDepth);
        // Kept inactive while the builders add components and fill their fields; each builder must
        // activate the root itself before returning it.
        root.SetActive(false);
        DialogParts.Cover(root, atlas).GetComponent<UiSprite>()!.Color = UiPalette.Dim;
        var card = MoneyScreenParts.Panel(root, atlas, "Card", Vector3.Zero, CardWidth, CardHeight, 2);
        return (root, card);
    }

    // A text of up to three lines under the headline.
    private static UIExtendedLocalize Body(SceneObject card, string name, string key, float y)
    {
        var body = MoneyScreenParts.Caption(card, name, key, UiTypeScale.Body, new Vector3(0, y, 0), CardWidth - 96, color: UiPalette.TextSecondary);
        // Three lines of the body size plus 24: a size of 30 would give a height of 114.
        body.GetComponent<UiLabel>()!.SetDimensions(CardWidth - 96, (UiTypeScale.Body.Size * 3) + 24);
        return body;
    }

    private static UiButton Button(SceneObject parent, UiAtlas atlas, string name, string key, float y, float x = 0) =>
        MoneyScreenParts.Button(parent, atlas, name, key, new Vector3(x, y, 0), 360).AddComponent<UiButton>();

    private static void Skip(SceneObject stage, UiAtlas atlas, PollOverlayView view, float y)
    {
        var skip = Button(stage, atlas, "Skip", PollSkipKey, y, -240);
        // The shared button comes with its own colours, so sprite, tint and label are each
        // overridden here.
        skip.GetComponent<UiSprite>()!.Color = UiPalette.SurfaceRaised;
        ScreenParts.Tint(skip, UiPalette.SurfaceRaised);
        skip.GetComponentInChildren<UiLabel>(true)!.Color = UiPalette.TextPrimary;
        skip.OnClick.Add(UiEventDelegate.Bind(view, nameof(PollOverlayView.SkipToTheEnd), v => v.SkipToTheEnd()));
    }
}
