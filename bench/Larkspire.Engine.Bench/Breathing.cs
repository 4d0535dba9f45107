namespace Larkspire.Engine.Bench;

/// <summary>Moves both blend shapes of every part a little each frame, so each figure is morphed in every frame.</summary>
internal sealed class Breathing : Behaviour
{
    private SkinnedMeshRenderer[] parts = [];

    public float Phase { get; set; }

    protected override void Start() => parts = SceneObject.GetComponentsInChildren<SkinnedMeshRenderer>();

    protected override void Update()
    {
        var wave = (MathF.Sin(EngineTime.Time * 2f + Phase) + 1f) * 10f;
        foreach (var part in parts)
        {
            part.SetBlendShapeWeight(0, wave);
            part.SetBlendShapeWeight(1, 20f - wave);
        }
    }
}
