using com.quorvane.larkspire.mvcs.login.model.vo;
using Larkspire.Engine;
using Larkspire.Injection;
using Larkspire.Ui;

namespace com.quorvane.larkspire.mvcs.customizeClub;

/// <summary>
/// The club customisation as one plain form: the club's name, the manager's name and a choice of colour pairs,
/// with a hint for what is missing and the confirm button.
/// </summary>
public class CustomizeClubView : View
{
    /// <summary>The toggle group of the colour pairs; one pair at most is chosen.</summary>
    public const int ColourGroup = 2601;

    public const string ColourPairName = "ColourPair";

    /// <summary>The colour pairs on offer: the club's primary and secondary colour.</summary>
    public static readonly IReadOnlyList<(Color Primary, Color Secondary)> ColourPairs =
    [
        (new Color(0.75f, 0.1f, 0.12f), Color.White),
        (new Color(0.05f, 0.15f, 0.45f), new Color(1f, 0.8f, 0.1f)),
        (new Color(0.1f, 0.5f, 0.2f), Color.White),
        (Color.Black, new Color(1f, 0.5f, 0f)),
    ];

    public readonly Signal confirmClicked = new();

    public UiInput? clubNameInput;
    public UiInput? playerNameInput;
    public UiLabel? hintLabel;
    public UiButton? confirmButton;

    public string ClubName => clubNameInput?.Value ?? "";

    public string PlayerName => playerNameInput?.Value ?? "";

    /// <summary>The chosen pair's place in <see cref="ColourPairs"/>, or -1.</summary>
    public int ChosenPair => Pairs().FindIndex(toggle => toggle.Value);

    public void Confirm() => confirmClicked.Dispatch();

    /// <summary>Shows the setup it starts from; colours that match no pair leave the choice open.</summary>
    public void Show(ClubSetupDataVO setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        if (clubNameInput is not null)
        {
            clubNameInput.Value = setup.clubName ?? "";
        }

        if (playerNameInput is not null)
        {
            playerNameInput.Value = setup.playerName ?? "";
        }

        var pairs = Pairs();
        for (var i = 0; i < pairs.Count && i < ColourPairs.Count; i++)
        {
            var (primary, secondary) = ColourPairs[i];
            pairs[i].Set(setup.primaryLogoColor is { } p && p.Equals(primary) && setup.secondaryLogoColor is { } s && s.Equals(secondary), false);
        }

        ShowHint(false);
    }

    public void ShowHint(bool visible) => hintLabel?.SceneObject.SetActive(visible);

    private List<UiToggle> Pairs() =>
        SceneObject.GetComponentsInChildren<UiToggle>(true).Where(toggle => toggle.Name.StartsWith(ColourPairName, StringComparison.Ordinal)).ToList();
}
