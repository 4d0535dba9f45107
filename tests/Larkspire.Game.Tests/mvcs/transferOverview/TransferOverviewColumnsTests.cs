/*
 * Checks what the transfer overview's columns show for hand-built entries, using a small
 * translation table loaded in the constructor. Label columns go through Render, which puts one
 * renderer on a bare label, sets the entry and returns the label. The club columns go through Row
 * and work in two steps: setting Data only stores the entry, and SetMyClubId then fills the icon,
 * logo and club name. Tests of the info column's keys call TransferOverviewColumns.InfoKey
 * directly and need no translation.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.common.model.vo;
using com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.mvcs.transfer.model.vo;
using com.quorvane.larkspire.mvcs.transferOverview.view.ui.renderer;
using Larkspire.Engine;
using Larkspire.Game.Tests.util;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.transferOverview;

/// <summary>The overview's columns: what each shows of an entry, and the club columns filled only when the club is named.</summary>
[Collection(nameof(LocalizationFixture))]
public sealed class TransferOverviewColumnsTests : LocalizationFixture
{
    /// <summary>
    /// The static clubs are shared by the tests and are only read, so they must not be changed in
    /// one.
    /// </summary>
    private static readonly ObjectId Mine = ObjectId.FromString("6a00000000000000000000c1")!;
    private static readonly ClubVO MyClub = new() { id = Mine, name = "Larks" };
    private static readonly ClubVO Buyer = new() { id = ObjectId.FromString("6a00000000000000000000c2"), name = "Ravens" };

    /// <summary>
    /// A field initializer runs before the base constructor, so the engine exists before the
    /// fixture is constructed and before LoadTable is called.
    /// </summary>
    private readonly HeadlessEngine engine = EngineAt.Millis(1_760_000_000_000);

    /// <summary>
    /// Holds only the texts that a rendered label is compared with. A new case that expects shown
    /// text needs its key here, while cases on InfoKey do not.
    /// </summary>
    public TransferOverviewColumnsTests() => LoadTable(
        "KEY,English\n"
        + "transfer_overview_negotiation_status_better_offer_needed,Better offer needed\n"
        + "transfer_overview_negotiation_abort_reason_aborted_by_owner,Owner broke off\n"
        + "transfer_overview_remove_reason_fieldplayer_contract_expired,Contract expired\n"
        + "transfer_overview_bought_fieldplayer,Bought\n");

    /// <summary>
    /// Releases in reverse order of creation: the engine first, then the fixture's localization.
    /// </summary>
    public override void Dispose()
    {
        engine.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The fraction is dropped, not rounded: rounding would turn 79.9 into 80. A strength of 0.5
    /// shows as 0 and not as a dash.
    /// </summary>
    [Theory]
    [InlineData(79.9f, "79")]
    [InlineData(80f, "80")]
    [InlineData(0.5f, "0")]
    public void StrengthIsCutToAWholeNumber(float strength, string shown)
    {
        var label = Render<TransferOverviewFieldPlayerStrengthRenderer>(Bought(new FieldPlayerVO { strength = strength }, 0));

        Assert.Equal(shown, label.Text);
    }

    [Fact]
    public void AnEntryDatedZeroAndAnEntryWithoutOfferShowADash()
    {
        // An entry with neither a negotiation nor a player of its own, so each column has to cope
        // with missing data. The name column differs from the others by staying empty instead of
        // showing a dash.
        var entry = new TransferOverviewEntryVO { entryType = TransferOverviewEntryType.formerSoldPlayer };

        Assert.Equal("-", Render<TransferOverviewDateRenderer>(entry).Text);
        Assert.Equal("-", Render<TransferOverviewCostRenderer>(entry).Text);
        Assert.Equal("-", Render<TransferOverviewInfoRenderer>(entry).Text);
        Assert.Equal(string.Empty, Render<TransferOverviewFieldPlayerNameRenderer>(entry).Text);
        // The values derived by the entry fall back as well: no player, and a date of 0, which the
        // date column turns into the dash.
        Assert.Null(entry.FieldPlayer);
        Assert.Equal(0, entry.EntryDate);
    }

    [Theory]
    [InlineData(TransferOverviewEntryType.activeNegotiation, "Better offer needed")]
    [InlineData(TransferOverviewEntryType.abortedNegotaition, "Owner broke off")]
    [InlineData(TransferOverviewEntryType.boughtPlayer, "Bought")]
    [InlineData(TransferOverviewEntryType.formerPlayer, "Contract expired")]
    [InlineData(TransferOverviewEntryType.formerSoldPlayer, "-")]
    public void TheInfoColumnNamesWhatHappened(TransferOverviewEntryType type, string shown)
    {
        var player = new FieldPlayerVO { lastName = "Berg", reasonToLeave = ReasonToLeave.fieldplayer_contract_expired };
        // The entry carries a state, an abort reason and a leave reason at once, so only entryType
        // decides which one is shown. A formerSoldPlayer gives a dash even though its player has a
        // reason to leave.
        var entry = new TransferOverviewEntryVO
        {
            entryType = type,
            fieldPlayer = player,
            negotiation = new NegotiationVO { fieldPlayer = player, state = NegotiationState.betterOfferNeeded, abortReason = NegotiationAbortReason.aborted_by_owner },
        };

        Assert.Equal(shown, Render<TransferOverviewInfoRenderer>(entry).Text);
    }

    /// <summary>
    /// An underscore goes before each capital, which is then lowered: clubOfferSend becomes
    /// club_offer_send after the fixed prefix. Renaming a state therefore changes the translation
    /// key it looks up.
    /// </summary>
    [Theory]
    [InlineData(NegotiationState.betterOfferNeeded, "transfer_overview_negotiation_status_better_offer_needed")]
    [InlineData(NegotiationState.clubOfferSend, "transfer_overview_negotiation_status_club_offer_send")]
    public void TheStatusKeyIsTheStateInLowerCaseWithUnderscores(NegotiationState state, string key) =>
        Assert.Equal(key, TransferOverviewColumns.InfoKey(new TransferOverviewEntryVO { entryType = TransferOverviewEntryType.activeNegotiation, negotiation = new NegotiationVO { state = state } }));

    /// <summary>
    /// These enum names already contain underscores, so they are appended to the prefix unchanged.
    /// Renaming a member breaks the link to its translation.
    /// </summary>
    [Theory]
    [InlineData(NegotiationAbortReason.auto_rejected, "transfer_overview_negotiation_abort_reason_auto_rejected")]
    [InlineData(NegotiationAbortReason.declined_fieldplayer_offer, "transfer_overview_negotiation_abort_reason_declined_fieldplayer_offer")]
    public void AbortReasonsKeepTheirDeclaredNames(NegotiationAbortReason reason, string key) =>
        Assert.Equal(key, TransferOverviewColumns.InfoKey(new TransferOverviewEntryVO { entryType = TransferOverviewEntryType.abortedNegotaition, negotiation = new NegotiationVO { abortReason = reason } }));

    [Fact]
    public void ARemoveReasonKeepsItsDeclaredName() =>
        Assert.Equal("transfer_overview_remove_reason_fieldplayer_force_sold", TransferOverviewColumns.InfoKey(
            new TransferOverviewEntryVO { entryType = TransferOverviewEntryType.formerPlayer, fieldPlayer = new FieldPlayerVO { reasonToLeave = ReasonToLeave.fieldplayer_force_sold } }));

    /// <summary>
    /// The own club is the owner in both cases, so the initiator decides. With the Ravens as
    /// initiator it is a sale and they are the other club; with the own club on both sides it is a
    /// contract extension and the own club is shown.
    /// </summary>
    [Theory]
    [InlineData(false, "Leaving", "Ravens")]
    [InlineData(true, "Contract", "Larks")]
    public void ASaleShowsTheLeavingIconAndTheBuyerAndAnExtensionTheContractIconAndTheOwnClub(bool extension, string icon, string club)
    {
        var entry = new TransferOverviewEntryVO
        {
            entryType = TransferOverviewEntryType.activeNegotiation,
            negotiation = new NegotiationVO
            {
                ownerClubId = Mine, ownerClub = MyClub,
                initiatorClubId = extension ? Mine : Buyer.id, initiatorClub = extension ? MyClub : Buyer,
            },
        };
        var row = Row(entry);

        // The icon, logo and name columns are filled by this call, not by the entry that Row has
        // set, so the assertions have to come after it.
        foreach (var renderer in row.GetComponents<ITransferOverviewClubRenderer>())
        {
            renderer.SetMyClubId(Mine);
        }

        // Comparing the whole list of active icons also proves that the other two are switched
        // off.
        Assert.Equal([icon], Icons(row).Where(i => i.ActiveSelf).Select(i => i.Name));
        Assert.Equal(club, row.Transform.Find("Club")!.SceneObject.GetComponent<UiLabel>()!.Text);
        Assert.Same(extension ? MyClub : Buyer, row.GetComponentInChildren<ClubLogoRenderer>()!.Data);
    }

    [Fact]
    public void TheClubColumnsChangeOnlyWhenTheClubIsNamedNotWithANewEntry()
    {
        // A purchase: the other club is the owner here, because the negotiation's ownerClub is the
        // seller.
        var row = Row(new TransferOverviewEntryVO { entryType = TransferOverviewEntryType.boughtPlayer, negotiation = new NegotiationVO { ownerClub = Buyer } });
        var club = row.Transform.Find("Club")!.SceneObject.GetComponent<UiLabel>()!;
        foreach (var renderer in row.GetComponents<ITransferOverviewClubRenderer>())
        {
            renderer.SetMyClubId(Mine);
        }

        Assert.Equal("Ravens", club.Text);
        // The new entry has no negotiation, so its other club would be a dash. The old name and
        // the Income icon must stay until the own club is named again.
        foreach (var renderer in row.GetComponents<com.quorvane.larkspire.util.view.IRenderer<TransferOverviewEntryVO?>>())
        {
            renderer.Data = new TransferOverviewEntryVO { entryType = TransferOverviewEntryType.formerSoldPlayer };
        }

        Assert.Equal("Ravens", club.Text);
        Assert.Equal(["Income"], Icons(row).Where(i => i.ActiveSelf).Select(i => i.Name));
        foreach (var renderer in row.GetComponents<ITransferOverviewClubRenderer>())
        {
            renderer.SetMyClubId(Mine);
        }

        // Naming the same club again is enough to refresh: the columns now read the stored second
        // entry.
        Assert.Equal("-", club.Text);
        Assert.Equal(["Leaving"], Icons(row).Where(i => i.ActiveSelf).Select(i => i.Name));
    }

    /// <summary>
    /// The player is set on the negotiation and not on the entry, so a column reaches it through
    /// the entry's FieldPlayer.
    /// </summary>
    private static TransferOverviewEntryVO Bought(FieldPlayerVO player, long lastModified) =>
        new() { entryType = TransferOverviewEntryType.boughtPlayer, negotiation = new NegotiationVO { fieldPlayer = player, lastModified = lastModified } };

    /// <summary>
    /// The constraints supply the parts used here: LabelRenderer has the _label field and IRenderer
    /// the Data property.
    /// </summary>
    private static UiLabel Render<T>(TransferOverviewEntryVO entry)
        where T : LabelRenderer, com.quorvane.larkspire.util.view.IRenderer<TransferOverviewEntryVO?>, new()
    {
        var holder = new SceneObject(typeof(T).Name);
        var label = holder.AddComponent<UiLabel>();
        var renderer = holder.AddComponent<T>();
        // Has to be set before Data, as assigning Data is what writes the text into the label.
        renderer._label = label;
        renderer.Data = entry;
        return label;
    }

    /// <summary>
    /// Evaluated lazily in a fixed order, so active states are read when the assertion enumerates,
    /// and expected names must follow that order.
    /// </summary>
    private static IEnumerable<SceneObject> Icons(SceneObject row) =>
        new[] { "Income", "Leaving", "Contract" }.Select(name => row.Transform.Find(name)!.SceneObject);

    // A row of the three club columns as the template builds them.
    private static SceneObject Row(TransferOverviewEntryVO entry)
    {
        var row = new SceneObject("Row");
        var status = row.AddComponent<TransferOverviewStatusRenderer>();
        status.income = Child(row, "Income");
        status.leaving = Child(row, "Leaving");
        status.contract = Child(row, "Contract");
        // The logo column below is given no reference to this renderer, so the child is put in
        // place before the column is added.
        Child(row, "Logo").AddComponent<ClubLogoRenderer>();
        row.AddComponent<TransferOverviewOtherClubLogoRenderer>();
        var club = Child(row, "Club").AddComponent<UiLabel>();
        row.AddComponent<TransferOverviewOtherClubNameRenderer>()._label = club;
        // The entry is set last, once the icons and the label are wired. The club columns still
        // wait for SetMyClubId.
        foreach (var renderer in row.GetComponents<com.quorvane.larkspire.util.view.IRenderer<TransferOverviewEntryVO?>>())
        {
            renderer.Data = entry;
        }

        return row;
    }

    /// <summary>
    /// The child is attached under its parent so that Transform.Find can reach it by name, which
    /// the tests rely on.
    /// </summary>
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform, false);
        return child;
    }
}
