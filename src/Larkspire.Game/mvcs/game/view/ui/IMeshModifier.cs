namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>A head part that varies with one random number in 0..1, or takes the mesh of a fixed name.</summary>
public interface IMeshModifier
{
    void SetData(float rndValue, string? fixedId);
}
