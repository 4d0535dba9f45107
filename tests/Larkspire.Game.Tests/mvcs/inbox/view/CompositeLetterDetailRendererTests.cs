/*
 * Checks how the composite chooses a body and a button renderer for a letter, and in which order
 * it resets and feeds them. The constructor fills the two slot mappings and the fallback fields
 * with recorders that share one log, each under a name of its own. A test assigns letters to the
 * composite and compares the log, the bodies left active and the current pair. Since all recorders
 * write to the same list, the log also gives the order of calls across renderers.
 */
using com.quorvane.larkspire.mvcs.inbox.model.vo;
using com.quorvane.larkspire.mvcs.inbox.util.enums;
using com.quorvane.larkspire.mvcs.inbox.view;
using com.quorvane.larkspire.mvcs.inbox.view.ui.renderer.letterdetail;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;

namespace Larkspire.Game.Tests.mvcs.inbox.view;

/// <summary>The composite renderer picks, resets and feeds the body and button renderer of each letter.</summary>
public sealed class CompositeLetterDetailRendererTests : IDisposable
{
    private readonly UiScene scene = new();
    private readonly List<string> log = [];
    private readonly CompositeLetterDetailRenderer composite;
    private readonly LetterButtonRendererMappingSetup buttons;
    private readonly LetterContentRendererMappingSetup contents;

    public CompositeLetterDetailRendererTests()
    {
        var holder = new SceneObject("Renderers");
        composite = holder.AddComponent<CompositeLetterDetailRenderer>();
        buttons = holder.AddComponent<LetterButtonRendererMappingSetup>();
        contents = holder.AddComponent<LetterContentRendererMappingSetup>();
        composite.letterButtonRendererMappingSetup = buttons;
        composite.letterContentRendererMappingSetup = contents;
        // This recorder is in no slot, so "defaultButtons" in the log means that the default pair
        // was used.
        composite.defaultButtonRenderer = Recorder("defaultButtons");
        composite.nullButtonRenderer = Recorder("nullButtons");
        composite.nullContentRenderer = Recorder("nullBody");
        composite.invalidLetterContentRenderer = Recorder("invalidBody");
        Button(LetterButtonRendererEnum.NegotiationButtonRenderer, "negotiationButtons");
        // The null slot gets a recorder other than the composite's own nullButtonRenderer, so the
        // log tells a letter whose slot has no buttons from the case of no letter or an invalid
        // one.
        Button(LetterButtonRendererEnum.NullButtonRenderer, "slotNullButtons");
        Button(LetterButtonRendererEnum.RewardButtonRenderer, "rewardButtons");
        // This entry has to be added first, because the next statement takes the default body from
        // index 0.
        Content(LetterContentRendererEnum.LetterTypeContentRenderer, "letterTypeBody");
        // As in the screen, the default body is the one listed for the plain letter-type text.
        composite.defaultContentRenderer = contents.letterContentRendererMapping[0].letterContentRenderer;
        Content(LetterContentRendererEnum.NegotiationContentRenderer, "negotiationBody");
        Content(LetterContentRendererEnum.FieldPlayerLevelDown, "levelDownBody");
        // A second entry of a slot is never found.
        Content(LetterContentRendererEnum.NegotiationContentRenderer, "secondNegotiationBody");
    }

    public void Dispose() => scene.Dispose();

    /// <summary>
    /// Each row gives a letter type, the body expected and the buttons expected. "letterTypeBody"
    /// serves both as a slot and as the default body, so the buttons tell the two apart: with
    /// "negotiationButtons" it was found through its slot, with "defaultButtons" it is part of the
    /// default pair.
    /// </summary>
    public static TheoryData<LetterType, string, string> Pairs => new()
    {
        { LetterType.LeagueStarted, "letterTypeBody", "defaultButtons" },
        { LetterType.FieldplayerDeclinedOffer, "letterTypeBody", "negotiationButtons" },
        { LetterType.ClubOfferNotAutoRejected, "negotiationBody", "slotNullButtons" },
        { LetterType.ClubOfferAutoRejected, "negotiationBody", "negotiationButtons" },
        { LetterType.FieldPlayerLevelDown, "levelDownBody", "slotNullButtons" },
        { LetterType.FieldPlayerInstantLevelDown, "levelDownBody", "slotNullButtons" },
        // The reward slot is listed but the custom body is not: both defaults.
        { LetterType.CustomMessage, "letterTypeBody", "defaultButtons" },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void ALetterIsShownByTheBodyThenTheButtonsOfItsSlotsOrByTheDefaultPairWhenOneIsMissing(LetterType type, string body, string buttonRenderer)
    {
        var letter = new LetterVO { letterType = type };

        composite.Data = letter;

        // The body is fed before the buttons. No letter came before this one, so a reset line
        // would fail the comparison. Lines of the null body are left out here; the test without a
        // letter checks those.
        Assert.Equal([$"{body} set {type}", $"{buttonRenderer} set {type}"], log.Where(line => !line.StartsWith("nullBody", StringComparison.Ordinal)));
        Assert.Equal([body], ActiveBodies());
        Assert.Equal((body, buttonRenderer), (composite.currentContentRenderer!.SceneObject.Name, composite.currentButtonRenderer!.SceneObject.Name));
    }

    [Fact]
    public void NoLetterResetsThePairBeforeFeedsTheNullRenderersAndHidesEveryBodyOnce()
    {
        composite.Data = new LetterVO { letterType = LetterType.ClubOfferAutoRejected };
        // Drops the lines of the first letter, so that the expected log starts with the change
        // under test.
        log.Clear();

        composite.Data = null;
        composite.Data = new LetterVO { letterType = LetterType.LeagueStarted };

        // The old buttons are reset before the old body. Without a letter the null buttons are fed
        // before the null body, while a letter feeds its body first. The null renderers themselves
        // get no reset when the next letter arrives.
        Assert.Equal(["negotiationButtons reset", "negotiationBody reset", "nullButtons set none", "nullBody set none",
            "nullBody set none", "letterTypeBody set LeagueStarted", "defaultButtons set LeagueStarted"], log);
        Assert.Equal(["letterTypeBody"], ActiveBodies());
    }

    [Fact]
    public void AnInvalidLetterShowsTheNoticeAndHidesTheButtonsOfTheLetterBefore()
    {
        composite.Data = new LetterVO { letterType = LetterType.ClubOfferAutoRejected };
        log.Clear();

        // The type is the same as before, so it is isInvalid alone that leads to the notice
        // instead of the negotiation pair.
        composite.Data = new LetterVO { letterType = LetterType.ClubOfferAutoRejected, isInvalid = true };

        // The null buttons receive the invalid letter itself here, whereas without a letter they
        // receive null.
        Assert.Equal(["negotiationButtons reset", "negotiationBody reset", "invalidBody set ClubOfferAutoRejected", "nullButtons set ClubOfferAutoRejected"], log);
        // The notice is not part of the content mapping, so an empty list means that the mapped
        // bodies are hidden, not that nothing is shown.
        Assert.Empty(ActiveBodies());
        Assert.Equal(("invalidBody", "nullButtons"), (composite.currentContentRenderer!.SceneObject.Name, composite.currentButtonRenderer!.SceneObject.Name));
    }

    [Fact]
    public void AWatchedAdvertIsPassedToTheCurrentButtons()
    {
        // No letter has been set yet, so there are no current buttons: the call must neither throw
        // nor reach a recorder.
        composite.OnShowAdSucceeded();
        composite.Data = new LetterVO { letterType = LetterType.TransferCompletedForOwner };
        composite.Data = new LetterVO { letterType = LetterType.ClubOfferAutoRejected };

        composite.OnShowAdSucceeded();

        // The letter changed before the advert, so the call has to go to the buttons of the second
        // letter and to no others.
        Assert.Equal("negotiationButtons advert", log[^1]);
        Assert.Single(log, line => line.EndsWith("advert", StringComparison.Ordinal));
    }

    /// <summary>
    /// Looks at the mapped bodies only; the null body and the notice never appear in this list,
    /// whatever their state.
    /// </summary>
    private List<string> ActiveBodies() => contents.letterContentRendererMapping
        .Where(entry => entry.letterContentRenderer!.SceneObject.ActiveSelf).Select(entry => entry.letterContentRenderer!.SceneObject.Name).Distinct().ToList();

    /// <summary>
    /// The object's name is what identifies a recorder in the log, and the shared list replaces the
    /// recorder's own.
    /// </summary>
    private Recording Recorder(string name)
    {
        var renderer = new SceneObject(name).AddComponent<Recording>();
        renderer.log = log;
        return renderer;
    }

    private void Button(LetterButtonRendererEnum slot, string name) =>
        buttons.letterButtonRendererMapping.Add(new LetterButtonRendererMapping { letterButtonRendererEnum = slot, letterButtonRenderer = Recorder(name) });

    private void Content(LetterContentRendererEnum slot, string name) =>
        contents.letterContentRendererMapping.Add(new LetterContentRendererMapping { letterContentRendererEnum = slot, letterContentRenderer = Recorder(name) });

    /// <summary>
    /// Notes what it is told and changes nothing, so whether its object is active is decided by the
    /// composite.
    /// </summary>
    private sealed class Recording : AbstractLetterDetailRenderer
    {
        public List<string> log = [];

        public override LetterVO? Data
        {
            get => null;
            // A null letter is logged as "none", which sets "no letter" apart from the name of a
            // letter type.
            set => log.Add($"{SceneObject.Name} set {value?.letterType.ToString() ?? "none"}");
        }

        public override void Reset() => log.Add($"{SceneObject.Name} reset");

        public override void OnShowAdSucceeded() => log.Add($"{SceneObject.Name} advert");
    }
}
