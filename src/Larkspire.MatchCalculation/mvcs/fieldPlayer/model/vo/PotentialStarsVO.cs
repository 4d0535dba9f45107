namespace com.quorvane.larkspire.mvcs.fieldPlayer.model.vo;

/// <summary>The potential shown as a range of stars; computed on the device, never sent.</summary>
public class PotentialStarsVO
{
    /// <summary>Lower end of the shown rating, 1 to 10.</summary>
    public int stars;

    public int possibleStars;

    /// <summary>Skill slots belonging to <see cref="stars"/>.</summary>
    public int skills;

    public int possibleSkills;

    /// <summary>The exact rating is shown: the player is old enough.</summary>
    public bool isRevealed;
}
