/*
 * Checks how the own club's colours travel from the club model through ClubColorBuildingMediator
 * and its view to the renderers below the ground object. The ground starts inactive, so a test can
 * set up the club and the mediator before the view starts; Start() then registers, activates and
 * steps once. CountingRenderer sits below the ground and counts every handover, which reveals both
 * missing and repeated renderings.
 */
using com.quorvane.larkspire.mvcs.club.model.impl;
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.util;
using com.quorvane.larkspire.mvcs.club.view;
using com.quorvane.larkspire.mvcs.club.view.ui.renderer;
using com.quorvane.larkspire.mvcs.common.config;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;

namespace Larkspire.Game.Tests.mvcs.club.view;

public sealed class ClubColorBuildingTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });
    private readonly ClubModel clubs = new();
    private readonly ClubUpdatedSignal clubUpdated = new();
    private readonly UpdateBuildingColorsSignal recolour = new();
    private readonly SceneObject ground = new("Ground");
    private readonly ClubColorBuildingView view;
    private readonly CountingRenderer counter;
    private readonly ClubColorBuildingMediator mediator;

    public ClubColorBuildingTests()
    {
        // Switched off before the view is added, so the view does not start until a test activates
        // the ground. By then its fields and the counting child are in place.
        ground.SetActive(false);
        view = ground.AddComponent<ClubColorBuildingView>();
        view.berlinEnvironment = ground;
        counter = Child("Board").AddComponent<CountingRenderer>();
        mediator = new ClubColorBuildingMediator { view = view, clubModel = clubs, clubUpdatedSignal = clubUpdated, updateColors = recolour };
    }

    public void Dispose()
    {
        // This also runs after the colour mapping test, which never registers the mediator, so
        // OnRemove has to cope with that.
        mediator.OnRemove();
        engine.Dispose();
    }

    [Fact]
    public void OnlyTheVeryOwnClubRecordReachesTheGround()
    {
        var mine = new ClubVO { id = "c1", primaryLogoColor = new Color(1f, 0f, 0f, 1f) };
        clubs.MyClub = mine;
        Start();
        Assert.Equal(1, counter.Count);

        clubUpdated.Dispatch(new ClubVO { id = "c2" });
        // Same id as the own club but a different object. The mediator goes by reference, so this
        // one is ignored as well.
        clubUpdated.Dispatch(new ClubVO { id = "c1" });

        Assert.Equal(1, counter.Count);
        Assert.Same(mine, counter.Data);
    }

    /// <summary>
    /// The club reaches the view twice before it starts, by registration and by the update. Nothing
    /// may render while the ground is inactive, and the start must render once, not once per
    /// handover.
    /// </summary>
    [Fact]
    public void AClubHandedOverBeforeTheStartIsRenderedOnceAtTheStart()
    {
        clubs.MyClub = new ClubVO { id = "c1" };
        mediator.OnRegister();
        clubUpdated.Dispatch(clubs.MyClub);
        Assert.Equal(0, counter.Count);

        ground.SetActive(true);
        engine.Step();

        Assert.Equal(1, counter.Count);
    }

    [Fact]
    public void ANewModelGetsTheClubThroughTheRecolourWithoutAClubUpdate()
    {
        var mine = new ClubVO { id = "c1", primaryLogoColor = new Color(0f, 0f, 1f, 1f) };
        clubs.MyClub = mine;
        Start();
        // Both children are added after the ground has started, so they missed the first
        // rendering. Only the recolour signal makes the view hand the club to them.
        var flag = Child("Flag");
        flag.AddComponent<MeshFilter>().SharedMesh = MeshPrimitives.Cube();
        var mesh = flag.AddComponent<MeshRenderer>();
        mesh.SharedMaterial = new Material(Shader.Find(BuiltInShaders.UnlitColor)!);
        var tinted = flag.AddComponent<ClubColorMeshRenderer>();
        var plain = Child("Pennant").AddComponent<ClubColorMeshRenderer>();
        // The own club here has only a primary colour, so this renderer must fall back to its
        // default grey. It also shows that a renderer without a mesh still works out its colour.
        plain.logoColor = ClubColorMeshRenderer.ClubLogoColor.secondaryLogoColor;
        plain.defaultColor = new Color(0.5f, 0.5f, 0.5f, 1f);

        recolour.Dispatch();

        Assert.Same(mine, tinted.Data);
        Assert.Equal(mine.primaryLogoColor, mesh.Material!.Color);
        Assert.Equal(plain.defaultColor, plain.Colour);
    }

    /// <summary>
    /// Registering without an own club must leave the renderers untouched rather than hand them
    /// null, so the count stays at 0 until the update arrives.
    /// </summary>
    [Fact]
    public void WithoutAnOwnClubAtRegistrationNothingRendersUntilTheFirstOwnClubUpdate()
    {
        Start();
        Assert.Equal(0, counter.Count);

        clubs.MyClub = new ClubVO { id = "c1" };
        clubUpdated.Dispatch(clubs.MyClub);

        Assert.Equal(1, counter.Count);
        Assert.Same(clubs.MyClub, counter.Data);
    }

    /// <summary>
    /// Both lookups set their out value even when they return false: black for the stadium colour,
    /// null for the logo. A null choice counts as unknown and does not throw.
    /// </summary>
    [Fact]
    public void TheStadiumColourOfAnUnknownChoiceIsBlackAndAKnownOneIsFound()
    {
        var mapping = ground.AddComponent<ClubColorMapping>();
        var red = new SceneObject("Red");
        var logo = new SceneObject("RedLogo");
        var stadium = new Color(0.8f, 0.1f, 0.1f, 1f);
        mapping.colorLogoMapping.Add(new ClubColorMapping.ColorLogoEntry { color = red, logo = logo, stadium = stadium });

        Assert.False(mapping.TryGetColorStadiumMapping(new SceneObject("Blue"), out var unknown));
        Assert.Equal(Color.Black, unknown);
        Assert.False(mapping.TryGetColorLogoMapping(null, out var none));
        Assert.Null(none);
        Assert.True(mapping.TryGetColorStadiumMapping(red, out var found));
        Assert.Equal(stadium, found);
        Assert.True(mapping.TryGetColorLogoMapping(red, out var foundLogo));
        Assert.Same(logo, foundLogo);
    }

    /// <summary>
    /// Registration comes before activation, so an own club is already with the view when its start
    /// runs in the engine step.
    /// </summary>
    private void Start()
    {
        mediator.OnRegister();
        ground.SetActive(true);
        engine.Step();
    }

    /// <summary>
    /// The child has to hang below the ground, since that is where the view looks for renderers.
    /// </summary>
    private SceneObject Child(string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(ground.Transform, false);
        return child;
    }

    /// <summary>
    /// Counts each assignment, even of the same club, so rendering twice cannot go unnoticed.
    /// Reading Data leaves the count alone.
    /// </summary>
    private sealed class CountingRenderer : Behaviour, IRenderer<ClubVO?>
    {
        private ClubVO? club;

        public int Count { get; private set; }

        public ClubVO? Data
        {
            get => club;
            set
            {
                club = value;
                Count++;
            }
        }
    }
}
