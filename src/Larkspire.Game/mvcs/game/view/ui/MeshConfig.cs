using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.game.view.ui;

/// <summary>A mesh with the material it is shown in.</summary>
public sealed class MeshConfig
{
    public Mesh? mesh;
    public Material? material;
}
