/*
 * Shows the player detail screen in one of four negotiation states, using data made up on the
 * spot. Build creates the screen from its template, removes the bootstrap, finds the club,
 * contract and profile views and fills the profile. It then starts Show, which waits a frame,
 * creates one negotiation and adjusts it to the requested scene name. Depending on the state,
 * either the club panel or the contract panel is filled and given buttons, and the other one is
 * hidden. The buttons just write a line to the console.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.mvcs.transfer;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transfer.view;
using com.quorvane.larkspire.util;
using Larkspire.Engine;
using Larkspire.Ui;
using static Larkspire.Desktop.Scenes.SceneParts;

namespace Larkspire.Desktop.Scenes;

/// <summary>
/// The player detail screen's template without a backend, its panels showing one negotiation of a buying manager:
/// "negotiation-demo-rejected" an open club phase after a rejected offer, "negotiation-demo-claims" the selling club's
/// claim, "negotiation-demo-contract" the contract at the player's demands, "negotiation-demo-signing" an accepted
/// direct purchase priced in coins.
/// </summary>
public sealed class NegotiationDemoScene : Behaviour
{
    public const string RejectedSceneName = "negotiation-demo-rejected";
    public const string ClaimsSceneName = "negotiation-demo-claims";
    public const string ContractSceneName = "negotiation-demo-contract";
    public const string SigningSceneName = "negotiation-demo-signing";
    /// <summary>
    /// Attached to the sign button in the signing scene; the abort button beside it carries a price
    /// of 0.
    /// </summary>
    public const int SigningPrice = 12;

    public string? ScreenshotPath { get; set; }

    /// <summary>
    /// Set in Build before Show starts, as is Contract, because Show uses both without a null
    /// check.
    /// </summary>
    public ClubOfferView? Club { get; private set; }

    public FieldPlayerOfferView? Contract { get; private set; }

    /// <summary>
    /// An exact, case-sensitive match; null gives false.
    /// </summary>
    public static bool IsScene(string? name) => name is RejectedSceneName or ClaimsSceneName or ContractSceneName or SigningSceneName;

    /// <summary>
    /// The name is not checked here. One that IsScene would reject still builds a scene and ends in
    /// the default branch of Show, the signing state.
    /// </summary>
    public static NegotiationDemoScene Build(Engine.Engine engine, string? screenshotPath, string name)
    {
        Localization.language = "English";
        var root = DemoRoot(engine);
        var scene = root.SceneObject.AddComponent<NegotiationDemoScene>();
        scene.ScreenshotPath = screenshotPath;
        var template = Templates.Build(() => FieldPlayerDetailTemplate.Build(UiStyleAtlas.Build()));
        // Removed at once and from the template, so the copy made on the next line does not
        // contain it. A deferred removal would leave it in the copy, where it could start its own
        // setup.
        EngineObject.DestroyImmediate(template.GetComponent<FieldPlayerDetailBootstrap>()!);
        var screen = EngineObject.Instantiate(template, root.Transform);
        // Makes the screen fully opaque whatever alpha the template carries, if its root has a
        // UiRect at all.
        if (screen.GetComponent<UiRect>() is { } rect)
        {
            rect.Alpha = 1f;
        }

        screen.SetActive(true);
        // The argument true includes inactive children, so a panel that is switched off in the
        // template is found as well.
        scene.Club = screen.GetComponentInChildren<ClubOfferView>(true)!;
        scene.Contract = screen.GetComponentInChildren<FieldPlayerOfferView>(true)!;
        var profile = screen.GetComponentInChildren<FieldPlayerProfileView>(true)!;
        var seller = new ClubVO { id = ObjectId.FromString("6c00000000000000000000a2"), name = "Quarry Rovers", isNpc = true, updateTimeStamp = 1f };
        var player = new FieldPlayerVO
        {
            id = ObjectId.FromString("6a00000000000000000000b1"), firstName = "Milo", lastName = "Varga", club = seller, age = 24, maxAge = 34,
            strength = 71.4f, marketValue = 4_000_000, salary = 180_000, contractRemainingDuration = 3, freshnes = 9, isSellable = true,
            transferFee = 5_000_000, bestPosition = FieldPlayerPosition.striker, countryCode = "DE", randomSeed = 17,
        };
        // Assigned before Data, so the provider is in place when the profile takes in the player.
        profile.StarStateProvider = new NoStars();
        profile.Data = player;
        scene.StartRoutine(scene.Show(name, player));
        return scene;
    }

    protected override void OnDraw(IRenderer renderer)
    {
        // Saves the picture in the frame that sees the quit request, and clears the path so that
        // it is taken once.
        if (ScreenshotPath is not null && Engine.Engine.Current.IsQuitRequested)
        {
            renderer.CaptureFrame(ScreenshotPath);
            ScreenshotPath = null;
        }
    }

    // A frame after the panels started, as the screen's mediators would fill them.
    private System.Collections.IEnumerator Show(string name, FieldPlayerVO player)
    {
        yield return null;
        // The common starting point for the four states: the buyer offers 4,200,000 against a
        // claim of 5,000,000, and the selling club is taken from the player so that the ids agree.
        // The branches below change just what their state needs.
        var negotiation = new NegotiationVO
        {
            id = ObjectId.FromString("6b00000000000000000000e1"), fieldPlayer = player, initiatorClubId = ObjectId.FromString("6c00000000000000000000a1"),
            ownerClubId = player.club!.id, clubOffer = new ClubContractTermsVO { currency1 = 4_200_000 }, clubClaims = new ClubContractTermsVO { currency1 = 5_000_000 },
            fieldPlayerClaims = new FieldPlayerContractTermsVO { currency1 = 200_000, contractDuration = 3, promise = FieldPlayerPromise.rotation, transferFee = 0 },
        };
        switch (name)
        {
            // Patience falls from 0.9 to 0.6, which gives the panel a previous and a current level
            // to show after the rejection.
            case RejectedSceneName:
                (negotiation.state, negotiation.lastPatienceLevel, negotiation.patienceLevel) = (NegotiationState.betterOfferNeeded, 0.9f, 0.6f);
                Club!.SetNegotiation(negotiation, player, true);
                Club.actionButtons!.SetActions([new(ClubOfferMediator.SendOfferKey, Noted)]);
                Contract!.SetVisible(false);
                break;
            case ClaimsSceneName:
                negotiation.state = NegotiationState.clubClaimsSend;
                Club!.SetNegotiation(negotiation, player, true);
                Club.actionButtons!.SetActions([new(ClubOfferMediator.AcceptClaimsKey, Noted), new(ClubOfferMediator.SendUpdatedOfferKey, Noted), new(ClubOfferMediator.AbortKey, Noted)]);
                Contract!.SetVisible(false);
                break;
            // No player offer is set in this state, so the contract panel has just the player's
            // claims to go by: 200,000 for 3 years as a rotation player.
            case ContractSceneName:
                negotiation.state = NegotiationState.clubNegotiationFinished;
                Club!.SetVisible(false);
                Contract!.SetNegotiation(negotiation, player);
                Contract.actionButtons!.SetActions([new(FieldPlayerOfferMediator.SendOfferKey, Noted), new(FieldPlayerOfferMediator.AbortKey, Noted)]);
                break;
            // Reached for the signing scene and for any unlisted name. The offer created here
            // repeats the player's claims in salary, duration and promise, in keeping with an
            // accepted state.
            default:
                (negotiation.state, negotiation.isDirectNegotiation) = (NegotiationState.fieldplayerOfferAccepted, true);
                negotiation.fieldPlayerOffer = new FieldPlayerContractTermsVO { currency1 = 200_000, contractDuration = 3, promise = FieldPlayerPromise.rotation };
                Club!.SetVisible(false);
                Contract!.SetNegotiation(negotiation, player);
                List<KeyValuePair<string, KeyValuePair<Action?, int>>> priced =
                [
                    new(FieldPlayerOfferMediator.SignKey, new KeyValuePair<Action?, int>(Noted, SigningPrice)),
                    new(FieldPlayerOfferMediator.AbortKey, new KeyValuePair<Action?, int>(Noted, 0)),
                ];
                // Takes a price along with each action, unlike SetActions in the other branches:
                // 12 for signing and 0 for aborting.
                Contract.actionButtons!.SetActionsToPay(priced);
                break;
        }
    }

    /// <summary>
    /// Shared by the buttons of the four states. It changes no data, so the negotiation on display
    /// stays as Show left it.
    /// </summary>
    private static void Noted() => Console.WriteLine("pressed");
}
