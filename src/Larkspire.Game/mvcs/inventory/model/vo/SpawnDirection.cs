namespace com.quorvane.larkspire.mvcs.inventory.model.vo;

/// <summary>The side a side inventory list slides in from.</summary>
public enum SpawnDirection
{
    Left = 0,
    Right = 1,
}
