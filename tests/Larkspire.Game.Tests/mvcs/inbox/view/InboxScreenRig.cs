/*
 * Puts the inbox screen into a headless scene and lets tests drive it through its signals and
 * models. The constructor prepares the letters and starts a log of selections; Open then builds
 * the template, adds the list and detail mediators and registers them. Both mediators share the
 * same select, deselect and update signals, which is how the list and the detail side hear of each
 * other. Open has to come before the views, mediators, Rows, Counts or Close are used, and Dispose
 * ends the scene.
 */
using com.quorvane.larkspire.mvcs.ads.config;
using com.quorvane.larkspire.mvcs.ads.model.impl;
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.common.view.ui;
using com.quorvane.larkspire.mvcs.game.config;
using com.quorvane.larkspire.mvcs.inbox;
using com.quorvane.larkspire.mvcs.inbox.config;
using com.quorvane.larkspire.mvcs.inbox.model.impl;
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.rendering.service.impl;
using com.quorvane.larkspire.mvcs.reward.config;
using com.quorvane.larkspire.mvcs.staff.model.impl;
using com.quorvane.larkspire.mvcs.transfer.config;
using Larkspire.Engine;
using Larkspire.Game.Tests.mvcs.common.view.ui;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The inbox template in a headless scene, its two mediators injected by hand with fresh signals and models.</summary>
internal sealed class InboxScreenRig : IDisposable
{
    public readonly DialogScene Scene = new();
    public readonly LetterModel Letters = new();
    public readonly SelectLetterSignal Select = new();
    public readonly DeselectLetterSignal Deselect = new();
    /// <summary>
    /// Nothing in the rig answers Select with Selected, as no command is bound. A test that wants
    /// the detail side to get its letter dispatches this signal itself.
    /// </summary>
    public readonly LetterSelectedSignal Selected = new();
    public readonly LetterUpdatedSignal Updated = new();
    public readonly LetterInitFaildSignal Failed = new();
    public readonly InboxUpdatedSignal InboxUpdated = new();
    public readonly SwitchMenuSignal SwitchMenu = new();
    public readonly ExtendEmployeeContractSignal Extend = new();
    public readonly ShowAdSignal ShowAd = new();
    public readonly List<string> Log = [];

    /// <summary>
    /// A null inbox is allowed and stands for letters that have not been loaded.
    /// </summary>
    public InboxScreenRig(List<LetterVO>? inbox)
    {
        // What the list view remembers is static and would carry over from an earlier test, so it
        // is cleared here and again in Dispose.
        LetterListView.ResetRemembered();
        Letters.inbox = inbox;
        // The listeners are added before the screen exists, so the log also holds selections made
        // while it opens.
        Select.AddListener(letter => Log.Add("select " + letter.letterType));
        Deselect.AddListener(() => Log.Add("deselect"));
    }

    /// <summary>
    /// The views and mediators are null until Open has run, despite their non-null types.
    /// </summary>
    public LetterListView List { get; private set; } = null!;

    public LetterDetailView Detail { get; private set; } = null!;

    public LetterListMediator ListMediator { get; private set; } = null!;

    public LetterDetailMediator DetailMediator { get; private set; } = null!;

    public SceneObject? Screen { get; private set; }

    public InboxScreenRig Open()
    {
        Screen = InboxTemplate.Build(DialogScene.Atlas);
        // The bootstrap is removed before the screen joins the scene, leaving the mediators to be
        // added and filled by hand below.
        EngineObject.Destroy(Screen.GetComponent<InboxBootstrap>()!);
        Screen.Transform.SetParent(Scene.Scene.Root.Transform, false);
        List = Screen.GetComponentInChildren<LetterListView>()!;
        Detail = Screen.GetComponentInChildren<LetterDetailView>()!;
        ListMediator = List.SceneObject.AddComponent<LetterListMediator>();
        ListMediator.view = List;
        // This must be the same instance that the detail mediator gets; with two instances a
        // selection in the list would go unheard there.
        ListMediator.selectLetterSignal = Select;
        ListMediator.deselectLetterSignal = Deselect;
        ListMediator.letterModel = Letters;
        ListMediator.inboxUpdatedSignal = InboxUpdated;
        ListMediator.letterUpdatedSignal = Updated;
        DetailMediator = Detail.SceneObject.AddComponent<LetterDetailMediator>();
        DetailMediator.view = Detail;
        DetailMediator.letterSelectedSignal = Selected;
        DetailMediator.selectLetterSignal = Select;
        DetailMediator.deselectLetterSignal = Deselect;
        DetailMediator.letterUpdatedSignal = Updated;
        DetailMediator.letterInitFaildSignal = Failed;
        DetailMediator.switchMenuSignal = SwitchMenu;
        // These signals have no listeners. A test that expects one of them adds its listener
        // through DetailMediator.
        DetailMediator.applyRewardSignal = new ApplyRewardSignal();
        DetailMediator.createYouthPlayerSignal = new CreateYouthPlayerSignal();
        DetailMediator.abortNegotiationSignal = new AbortNegotiationSignal();
        DetailMediator.acceptFPLoanOfferSignal = new AcceptFPLoanOfferSignal();
        DetailMediator.resetMyTutorialSignal = new ResetMyTutorialSignal();
        DetailMediator.setFieldPlayerSellableStateSignal = new SetFieldPlayerSellableStateSignal();
        DetailMediator.showAdSignal = ShowAd;
        DetailMediator.ExtendEmployeeContractSignal = Extend;
        DetailMediator.clubModel = new ClubModel();
        DetailMediator.inAppAdAttributionModel = new InAppAdAttributionModel();
        DetailMediator.employeeInstanceModel = new EmployerInstanceModel();
        DetailMediator.TextureCache = new MemoryAssetCache<string, Texture>(new PassThroughCacheIdGenerator());
        DetailMediator.messageFactory = new DefaultUiMessageFactory();
        // As in the game, the mediators register before the screen's first frame, in which the first tab is chosen.
        ListMediator.OnRegister();
        DetailMediator.OnRegister();
        // The screen settles in these frames, so a caller gets it with its first tab already
        // chosen.
        Scene.Scene.Host.RunFrames(3);
        return this;
    }

    /// <summary>
    /// Needs a screen that was opened. The models, signals and log belong to the rig and outlive
    /// the screen, so a later Open builds a new screen over the same state.
    /// </summary>
    public void Close()
    {
        // Destroying the screen removes its mediators.
        EngineObject.Destroy(Screen!);
        Scene.Scene.Host.RunFrames(1);
    }

    public void Frames(int count = 2) => Scene.Scene.Host.RunFrames(count);

    /// <summary>
    /// A list without data reads as empty, so tests need not tell null from no rows.
    /// </summary>
    public List<LetterVO> Rows() => List.list!.Data ?? [];

    /// <summary>
    /// The texts come in the order of the view's labels, one for each label.
    /// </summary>
    public List<string> Counts() => [.. List.unreadLetterLabels.Select(label => label.Text)];

    public void Dispose()
    {
        LetterListView.ResetRemembered();
        Scene.Dispose();
    }

    /// <summary>
    /// The time sent also goes into the id, so letters with different times differ in both. Letters
    /// are unread unless the caller says otherwise.
    /// </summary>
    public static LetterVO Letter(LetterType type, long sent, bool read = false) => new() { id = ObjectId.Random(sent), letterType = type, sendDate = sent, read = read };
}
