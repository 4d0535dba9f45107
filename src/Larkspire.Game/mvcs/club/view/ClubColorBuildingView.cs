/*
 * Keeps the club handed to SetClub and passes it to the club renderers below berlinEnvironment. A
 * club set before Start is only stored and rendered by Start; after that, SetClub renders at once.
 */
using com.quorvane.larkspire.mvcs.club.model.vo;
using com.quorvane.larkspire.util.view;
using Larkspire.Engine;
using Larkspire.Injection;

namespace com.quorvane.larkspire.mvcs.club.view;

/// <summary>Hands the own club to every club renderer of the 3D club ground, inactive ones included.</summary>
public class ClubColorBuildingView : View
{
    public SceneObject? berlinEnvironment;

    public bool isStarted;

    public IRenderer<ClubVO?>[] renderers = [];

    public ClubVO? club;

    public void SetClub(ClubVO? club)
    {
        this.club = club;
        if (isStarted)
        {
            Render();
        }
    }

    protected override void Start()
    {
        base.Start();
        if (club is not null)
        {
            Render();
        }

        isStarted = true;
    }

    private void Render()
    {
        // Searched anew on each render, so renderers of a rebuilt model are found; without an
        // environment the list is empty.
        renderers = Exists(berlinEnvironment)
            ? [.. berlinEnvironment.GetComponentsInChildren<Component>(true).OfType<IRenderer<ClubVO?>>()]
            : [];
        for (var i = renderers.Length - 1; i >= 0; i--)
        {
            renderers[i].Data = club;
        }
    }
}
