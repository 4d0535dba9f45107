/*
 * Sets up a stage for trying out dialogs and screen changes by hand. Build creates the UI root and
 * has BuildTree lay out the buttons, the screen host and two dialog factories; Start then brings
 * in the first screen and raises a decision. The methods that raise a dialog pass it to Keep,
 * which stores in reshow how to send its texts again. SwitchLanguage changes the language and runs
 * reshow, so the newest dialog follows the switch while it still exists.
 */
using System.Numerics;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.ui;
using com.quorvane.larkspire.util;
using com.quorvane.larkspire.util.ngui;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The dialogs and screen changes of the game: buttons that raise each dialog kind, a language switch that
/// re-localises the open dialog, and a screen host that brings two screens in forward and back. Shown by
/// "--scene dialog-demo"; it opens with a decision over the first screen.
/// </summary>
public sealed class DialogDemoScene : Behaviour
{
    public const string SceneName = "dialog-demo";

    private const int ColumnX = -760;
    private const int ButtonWidth = 300;
    /// <summary>
    /// Distance between the centres of two stacked buttons: one button's height plus the gap.
    /// </summary>
    private const int ButtonStep = UiSpacing.SecondaryButtonHeight + UiSpacing.S;
    private const int HostLeft = 460;
    private const string English = "English";
    private const string German = "German";
    private const float BlockingSeconds = 3f;
    private const int ControlsDepth = 2500;

    private UiMessageFactory? tutorialDialogs;
    private MenuContentView? host;
    private ContentChangeData? first;
    private ContentChangeData? second;
    private UiLabel? languageCaption;
    /// <summary>
    /// Sends the texts of the last raised dialog again, or null when there is none to refresh. A
    /// new dialog replaces it, so an older one still open is no longer refreshed.
    /// </summary>
    private Action? reshow;

    /// <summary>When set, the frame in which the game quits is saved here.</summary>
    public string? ScreenshotPath { get; set; }

    public static DialogDemoScene Build(Engine.Engine engine, string? screenshotPath)
    {
        // Set before the tree is built, so the first texts are looked up in English and agree with
        // the language button's starting caption.
        Localization.language = English;
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<DialogDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        scene.BuildTree(root, UiStyleAtlas.Build());
        return scene;
    }

    /// <summary>
    /// Relies on BuildTree having set host and first. The screen comes first, then the decision
    /// over it.
    /// </summary>
    protected override void Start()
    {
        host?.ShowContent(first, 1, null, null);
        ShowDecision();
    }

    protected override void OnDraw(IRenderer renderer)
    {
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            // Clearing the path keeps a further draw during the quit from capturing again.
            ScreenshotPath = null;
        }
    }

    /// <summary>
    /// A key without a translation is shown as the key itself, so a gap is visible and the dialog
    /// still gets a text.
    /// </summary>
    private static string Text(string key) => Localization.Get(key, true) ?? key;

    private void BuildTree(UiRoot root, UiAtlas atlas)
    {
        var background = Widget<UiColorRect>(root.SceneObject, "Background", 0, UiPalette.Bg);
        background.SetAnchor(root.Transform, 0, 0, 0, 0);

        // Above every dialog, so the language switch can reach the open one.
        var controls = Child(root.SceneObject, "Controls").AddComponent<UiPanel>();
        controls.Depth = ControlsDepth;
        (string Name, Action Raise)[] kinds =
        [
            ("Info", ShowInfo),
            ("Error", ShowError),
            ("Blocking error", ShowBlockingError),
            ("Decision", ShowDecision),
            ("Tutorial decision", ShowTutorialDecision),
            ("Text input", ShowInput),
            ("Rating", ShowRating),
            ("Update message", ShowUpdate),
            ("Forward", () => host?.ShowContent(second, 1, null, null)),
            ("Back", () => host?.ShowContent(first, -1, null, null)),
        ];
        // Centres the ten buttons on y = 0: they run from +4.5 to -4.5 steps, and the language
        // button follows at -5.5. Adding or removing an entry calls for a new start value, half of
        // the count less one.
        var y = 4.5f * ButtonStep;
        foreach (var (name, raise) in kinds)
        {
            Button(controls.SceneObject, atlas, name, name, new Vector2(ColumnX, y), ButtonWidth, raise);
            y -= ButtonStep;
        }

        languageCaption = Button(controls.SceneObject, atlas, "Language", English, new Vector2(ColumnX, y), ButtonWidth, SwitchLanguage);

        BuildHost(root, atlas);
        // This factory's result is not kept, since the ordinary dialogs are raised through
        // UiMessageFactory's static methods. The second one is kept because ShowTutorialDecision
        // calls it directly.
        DialogTemplates.AddFactory(root, atlas, useStatic: true);
        tutorialDialogs = DialogTemplates.AddFactory(root, atlas, useStatic: false, tutorialDecisions: true);
    }

    /// <summary>
    /// Builds the area right of the button column and both screens up front. Forward and Back hand
    /// the same two ContentChangeData objects to the host again and again, with 1 and -1 as the
    /// direction.
    /// </summary>
    private void BuildHost(UiRoot root, UiAtlas atlas)
    {
        var area = Widget<UiColorRect>(root.SceneObject, "Content", 0, UiPalette.Bg);
        area.SetAnchor(root.Transform, HostLeft, UiSpacing.XXL, -UiSpacing.XXL, -UiSpacing.XXL);
        area.AnchorUpdate = UiAnchorUpdate.OnUpdate;
        area.SceneObject.AddComponent<ContentTweener>();
        host = area.SceneObject.AddComponent<MenuContentView>();
        host.fadeInSound = AudioClip.Load(Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "screen_fade_in.wav"));
        host.fadeOutSound = AudioClip.Load(Path.Combine(AppContext.BaseDirectory, "assets", "sounds", "screen_fade_out.wav"));
        first = new ContentChangeData { name = "FirstScreen", prefab = DemoScreen("FirstScreen", "demo_screen_first", UiPalette.Surface, atlas) };
        second = new ContentChangeData { name = "SecondScreen", prefab = DemoScreen("SecondScreen", "demo_screen_second", UiPalette.SurfaceRaised, atlas) };
    }

    /// <summary>
    /// Builds a screen to serve as a prefab for the host. Its title carries a localisation key
    /// instead of a fixed text, unlike the dialogs, whose texts are looked up by the caller.
    /// </summary>
    private static SceneObject DemoScreen(string name, string titleKey, Color colour, UiAtlas atlas) => Templates.Build(() =>
    {
        var screen = UiBuilder.Create(name)
            .Add<UiSprite>(frame =>
            {
                frame.Atlas = atlas;
                frame.SpriteName = UiStyleAtlas.Rounded20;
                frame.Type = UiSpriteType.Sliced;
                frame.Color = colour;
                frame.Depth = 1;
            })
            .Child("Title", title => title.Add<UiLabel>(label =>
            {
                UiTypeScale.H1.ApplyTo(label);
                label.Color = UiPalette.TextPrimary;
                label.Depth = 2;
                label.Alignment = UiAlignment.Center;
                label.SetDimensions(900, UiTypeScale.H1.Size + UiTypeScale.H1.SpacingY);
                label.SceneObject.AddComponent<UIExtendedLocalize>().Key = titleKey;
            }));
        return screen;
    });

    // Only the open dialog is localised again; the caller's texts are re-sent, as a caller refreshing a dialog does.
    private void SwitchLanguage()
    {
        // Whatever is not English, null included, switches back to English.
        Localization.language = Localization.language == English ? German : English;
        if (languageCaption is not null)
        {
            languageCaption.Text = Localization.language ?? English;
        }

        // Has to follow the change of language, because the stored action looks its texts up when
        // it runs.
        reshow?.Invoke();
    }

    /// <summary>
    /// Remembers how to refresh a dialog just raised. The show action receives the dialog as an
    /// argument and must look its texts up inside its own body.
    /// </summary>
    private void Keep<T>(T? dialog, Action<T> show)
        where T : Behaviour
    {
        // A dialog that could not be raised also clears the action of the one before it.
        reshow = dialog is null ? null : () =>
        {
            // The dialog may have been closed since it was raised, and the stored action outlives
            // it; the check makes a language switch then do nothing.
            if (EngineObject.Exists(dialog))
            {
                show(dialog);
            }
        };
    }

    /// <summary>
    /// The pattern of the methods below: the first call raises the dialog, and the lambda sends the
    /// same keys to it later. Text is called again inside the lambda; a string captured outside it
    /// would stay in the old language.
    /// </summary>
    private void ShowInfo() =>
        Keep(UiMessageFactory.ShowDefaultInfoMessage(Text("demo_dialog_body"), Text("demo_dialog_headline"), null),
            m => m.ShowNotification(Text("demo_dialog_body"), Text("demo_dialog_headline"), false));

    /// <summary>
    /// Raised without a headline of its own; the refresh has to name one, and uses the key
    /// dialog_headline_error.
    /// </summary>
    private void ShowError() =>
        Keep(UiMessageFactory.ShowDefaultErrorMessage(Text("demo_dialog_body"), null, null, false),
            m => m.ShowNotification(Text("demo_dialog_body"), Text("dialog_headline_error"), false));

    // A blocking message has no button: the demo closes it after three seconds, as its owner would.
    private void ShowBlockingError()
    {
        var message = UiMessageFactory.ShowDefaultErrorMessage(Text("demo_dialog_body"), Text("demo_dialog_headline"), null, true);
        Keep(message, m => m.ShowNotification(Text("demo_dialog_body"), Text("demo_dialog_headline"), true));
        if (message is not null)
        {
            StartRoutine(CloseLater(message));
        }
    }

    private static System.Collections.IEnumerator CloseLater(AbstractUiMessage message)
    {
        yield return new WaitSeconds(BlockingSeconds);
        // The message may be gone before the three seconds are over, so it is checked again after
        // the wait.
        if (EngineObject.Exists(message))
        {
            Destroy(message.SceneObject);
        }
    }

    private void ShowDecision() =>
        Keep(UiMessageFactory.ShowDefaultDecisionMessage(Text("demo_dialog_body"), Text("demo_dialog_headline"), null, null),
            d => d.ShowNotification(Text("demo_dialog_body"), Text("demo_dialog_headline"), null, null, false));

    private void ShowTutorialDecision()
    {
        // The cast gives null for no dialog or one of another type; the reward is then skipped and
        // Keep clears the stored action.
        var decision = tutorialDialogs?.ShowDecisionMessage(Text("demo_dialog_body"), Text("demo_dialog_headline"), null, null, null, null, false) as UiModalTutorialDecision;
        decision?.SetReward(new RewardVO { currency1 = 2_500_000, currency2 = 5 });
        // The refresh sends the texts alone; the reward is set once, when the dialog is raised.
        Keep(decision, d => d.ShowNotification(Text("demo_dialog_body"), Text("demo_dialog_headline"), null, null, false));
    }

    private void ShowInput() =>
        Keep(UiMessageFactory.ShowDefaultInputMessage(Text("demo_dialog_body"), Text("demo_dialog_headline"), null, null, null),
            i => i.ShowNotification(Text("demo_dialog_body"), Text("demo_dialog_headline"), null));

    private void ShowRating() =>
        Keep(UiMessageFactory.ShowDefaultRatingDialog(Text("demo_dialog_body"), Text("demo_dialog_headline"), null, null),
            r => r.ShowNotification(Text("demo_dialog_body"), Text("demo_dialog_headline"), false));

    private void ShowUpdate() =>
        Keep(UiMessageFactory.ShowDefaultUpdateMessage(Text("demo_dialog_body"), Text("demo_dialog_headline")),
            u => u.ShowNotification(Text("demo_dialog_body"), Text("demo_dialog_headline")));
}
