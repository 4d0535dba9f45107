/*
 * Checks which atlas sprite a club's logo resolves to and how the board's material shows it.
 * SpriteOf makes the choice from the logo name or, without one, from the club name; setting Data
 * on the renderer applies the result to the mesh. The name-based choice is compared with the
 * list's own renderer, so both places must show the same logo for a club.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.mvcs.club.view.ui.renderer;
using com.quorvane.larkspire.mvcs.game.view.ui.renderer.club;
using com.quorvane.larkspire.ui;
using Larkspire.Engine;
using Larkspire.Ui;

namespace Larkspire.Game.Tests.mvcs.club.view.ui;

public sealed class ClubLogoBoardRendererTests : IDisposable
{
    private readonly HeadlessEngine engine = new(new EngineOptions { LogToConsole = false });

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// The "ClubLogos/" prefix may be missing, but another folder, an unknown sprite or a bare
    /// prefix gives null. The club has a name in all five cases, so a logo name that cannot be
    /// found does not fall back to the one picked by name.
    /// </summary>
    [Theory]
    [InlineData("ClubLogos/round_ball", "round_ball")]
    [InlineData("diamond_crown", "diamond_crown")]
    [InlineData("Elsewhere/round_ball", null)]
    [InlineData("ClubLogos/round_nothing", null)]
    [InlineData("ClubLogos/", null)]
    public void AnOwnLogoIsShownOnlyWhenTheLogoAtlasPaintsIt(string logoName, string? sprite) =>
        Assert.Equal(sprite, ClubLogoBoardRenderer.SpriteOf(new ClubVO { name = "Harbour Rovers", logoName = logoName }));

    /// <summary>
    /// The empty name and the one with umlauts are included because the pick must work for any text
    /// and come out the same in both renderers.
    /// </summary>
    [Theory]
    [InlineData("Harbour Rovers")]
    [InlineData("")]
    [InlineData("Ölmühle 04")]
    public void AClubWithoutALogoGetsTheOneItsNameGivesItInTheLists(string name)
    {
        // The list's logo renderer picks from the same atlas by the same name.
        var list = new SceneObject("Logo").AddComponent<ClubLogoRenderer>();
        var sprite = list.SceneObject.AddComponent<UiSprite>();
        // The atlas must be set before the pick, as the list renderer chooses among this sprite's
        // atlas entries.
        sprite.Atlas = ClubLogoAtlas.Build();

        Assert.Equal(list.HashNPCLogoFromName(name, sprite), ClubLogoBoardRenderer.SpriteOf(new ClubVO { name = name }));
    }

    [Fact]
    public void TheBoardWearsTheLogoAndGoesBlankWithoutAClub()
    {
        var board = new SceneObject("Board");
        var mesh = board.AddComponent<MeshRenderer>();
        // The material starts black, so the white found later proves that the board resets the
        // tint; black would hide the logo.
        mesh.Material = new Material(Shader.Find(BuiltInShaders.LitDefault)!) { Color = Color.Black };
        var renderer = board.AddComponent<ClubLogoBoardRenderer>();

        renderer.Data = new ClubVO { name = "Harbour Rovers", logoName = "ClubLogos/shield_star" };
        Assert.Equal("ClubLogos/shield_star", mesh.Material.MainTexture!.Name);
        Assert.Equal(Color.White, mesh.Material.Color);
        var first = mesh.Material.MainTexture;
        // The name without its prefix leads to the very same texture object, so another club with
        // the same logo does not get a second texture.
        renderer.Data = new ClubVO { name = "Other", logoName = "shield_star" };
        Assert.Same(first, mesh.Material.MainTexture);

        // Without a club the texture is removed, so the board does not keep showing the previous
        // club's logo.
        renderer.Data = null;
        Assert.Null(mesh.Material.MainTexture);
    }
}
