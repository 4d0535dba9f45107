namespace com.quorvane.larkspire.mvcs.game.model.vo;

/// <summary>The game-wide configuration document; its further fields come with the game configuration loading.</summary>
public class GameConfigurationVO
{
    /// <summary>Divisor of configured durations; 1 is normal speed.</summary>
    public int gameSpeed;
}
