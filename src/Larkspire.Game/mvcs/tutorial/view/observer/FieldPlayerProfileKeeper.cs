using System.Collections;
using com.quorvane.larkspire.mvcs.game.view.ui;
using com.quorvane.larkspire.util;
using Larkspire.Engine;

namespace com.quorvane.larkspire.mvcs.tutorial.view.observer;

/// <summary>
/// Holds the touch targets of the player profile off while a selection step runs, so none of its actions can be
/// used; only those that were on are taken, and only those come back at <see cref="Release"/>.
/// </summary>
public sealed class FieldPlayerProfileKeeper
{
    public const string NoProfileWarning = "Cannot disable buttons when FieldPlayerProfileView is NULL";

    // A marker without state: one instance serves every wait, so the per-frame search allocates nothing.
    private static readonly EndOfFrame EndOfThisFrame = new();

    private readonly Behaviour host;
    private Routine? waiting;
    private Routine? keeping;

    /// <param name="host">The step view, which runs the routines.</param>
    public FieldPlayerProfileKeeper(Behaviour host) => this.host = host;

    /// <summary>The colliders switched off; none before the first disabling and after the release.</summary>
    public List<BoxCollider>? disabledColliders { get; private set; }

    /// <summary>Switches off the first active profile's colliders that are on; false when no profile is shown.</summary>
    public bool Disable()
    {
        var profile = EngineObject.FindObjectOfType<FieldPlayerProfileView>();
        if (profile == null)
        {
            return false;
        }

        var taken = new List<BoxCollider>();
        foreach (var collider in profile.SceneObject.GetComponentsInChildren<BoxCollider>(true))
        {
            // Directly: the buttons take the disabled look from the keeping routine's first pass.
            if (EngineObject.Exists(collider) && collider.Enabled)
            {
                collider.Enabled = false;
                taken.Add(collider);
            }
        }

        disabledColliders = taken;
        return true;
    }

    /// <summary>From the next frame on, switches the taken colliders off again every frame, with the disabled look.</summary>
    public void Keep() => keeping = host.StartRoutine(KeepOff());

    /// <summary>
    /// At the end of this frame, when the screen is built, disables and keeps. Without a profile then, it either
    /// logs the warning and gives up, or looks again at the end of every frame until one is shown.
    /// </summary>
    public void DisableAtEndOfFrame(bool untilShown) => waiting = host.StartRoutine(WaitForProfile(untilShown));

    /// <summary>Stops the routines (a disabling not yet run is cancelled) and switches the taken colliders on again.</summary>
    public void Release()
    {
        try
        {
            if (EngineObject.Exists(host))
            {
                host.StopRoutine(waiting);
                host.StopRoutine(keeping);
            }
        }
        catch (Exception e)
        {
            GameLog.Warning("Stopping the profile's keeper failed: " + e.Message);
        }

        waiting = null;
        keeping = null;
        var taken = disabledColliders;
        disabledColliders = null;
        if (taken == null)
        {
            return;
        }

        for (var i = 0; i < taken.Count; i++)
        {
            GameObjectUtil.EnableCollider(taken[i], true);
        }
    }

    private IEnumerator WaitForProfile(bool untilShown)
    {
        yield return EndOfThisFrame;
        while (!Disable())
        {
            if (!untilShown)
            {
                waiting = null;
                GameLog.Warning(NoProfileWarning);
                yield break;
            }

            yield return EndOfThisFrame;
        }

        waiting = null;
        Keep();
    }

    private IEnumerator KeepOff()
    {
        yield return null;
        while (true)
        {
            var taken = disabledColliders;
            // Indexed: this runs every frame and must not allocate.
            for (var i = 0; taken != null && i < taken.Count; i++)
            {
                GameObjectUtil.EnableCollider(taken[i], false);
            }

            yield return null;
        }
    }
}
