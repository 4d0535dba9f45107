namespace com.quorvane.larkspire.mvcs.overlay.model.vo;

/// <summary>The manager's level last shown and the level now.</summary>
public class ManagerLevelUpVO
{
    public int oldLevel;

    public int newLevel;
}
