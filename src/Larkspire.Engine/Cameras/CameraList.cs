/*
 * Keeps the enabled cameras and turns each one drawn into a render pass. RenderScheduled walks a
 * sorted copy of the list, while RenderRequested takes a single camera; both raise BeginRendering
 * and then go through RenderWithHooks to Draw. Draw opens the pass, clears it and walks the
 * renderers that Visible picks and sorts. The buffers are fields kept between passes, so the
 * drawing counter tells an outermost pass, which may use them, from a nested one, which gets lists
 * of its own.
 */
namespace Larkspire.Engine;

/// <summary>One engine's enabled cameras and their rendering: scheduled in the render phase, or asked for.</summary>
internal sealed class CameraList(Engine engine)
{
    /// <summary>
    /// Inclusive: queue 2499 still sorts near to far, 2500 already sorts far to near.
    /// </summary>
    private const int TransparentQueueStart = 2500;

    private readonly List<Camera> enabled = [];
    private readonly List<Camera> scheduled = [];
    private readonly List<(Renderer Renderer, int Queue, float Distance)> candidates = [];
    private readonly List<Renderer> visible = [];
    private readonly List<Component> candidateComponents = [];
    private int drawing;

    public IReadOnlyList<Camera> Enabled => enabled;

    public event Action<Camera>? BeginRendering;

    public void Add(Camera camera)
    {
        // Removing first keeps a camera listed once even when it is added again; for a new camera
        // the removal does nothing.
        enabled.Remove(camera);
        enabled.Add(camera);
    }

    public void Remove(Camera camera) => enabled.Remove(camera);

    /// <summary>The render phase: enabled cameras by ascending depth, ties in creation order.</summary>
    public void RenderScheduled(bool texturesOnly = false)
    {
        // A copy, as hooks may enable or disable cameras; kept from frame to frame.
        scheduled.Clear();
        scheduled.AddRange(enabled);
        // List.Sort is not stable, so without the id cameras of equal depth could swap places
        // between frames.
        scheduled.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.InstanceId.CompareTo(b.InstanceId));
        foreach (var camera in scheduled)
        {
            // Checked at each camera's turn, since the hooks of an earlier one may have destroyed
            // or disabled it. With texturesOnly, cameras without a target texture are left out.
            if (!EngineObject.Exists(camera) || !camera.IsActiveAndEnabled || (texturesOnly && camera.TargetTexture is null))
            {
                continue;
            }

            NotifyBegin(camera);
            // A listener may have destroyed or disabled the camera just now.
            if (!EngineObject.Exists(camera) || !camera.IsActiveAndEnabled)
            {
                continue;
            }

            RenderWithHooks(camera);
            // Existence is enough here: a camera that its own hooks disabled still gets its
            // toolkit pass, as does one whose Draw stopped for want of a texture.
            if (EngineObject.Exists(camera))
            {
                engine.DrawToolkitAfter(camera);
            }
        }
    }

    /// <summary>
    /// Draws the camera whether or not it is enabled or listed, and runs no toolkit pass after it.
    /// </summary>
    public void RenderRequested(Camera camera)
    {
        NotifyBegin(camera);
        if (EngineObject.Exists(camera))
        {
            RenderWithHooks(camera);
        }
    }

    /// <summary>
    /// A throwing listener is logged and the camera still renders, but the listeners behind it in
    /// the same invocation are not reached.
    /// </summary>
    private void NotifyBegin(Camera camera)
    {
        try
        {
            BeginRendering?.Invoke(camera);
        }
        catch (Exception failure)
        {
            engine.Logger.Exception(failure, "A camera rendering listener failed");
        }
    }

    private void RenderWithHooks(Camera camera)
    {
        camera.SceneObject.SendMessage("OnPreCull");
        Draw(camera);
        if (EngineObject.Exists(camera))
        {
            camera.SceneObject.SendMessage("OnPostRender");
        }
    }

    private void Draw(Camera camera)
    {
        var target = camera.TargetTexture;
        // A null target means the screen. The check comes before any state is changed, so
        // returning here leaves nothing to undo.
        if (target is not null && (!EngineObject.Exists(target) || !target.Create()))
        {
            engine.Logger.Error($"Camera '{camera.Name}' has no render texture to draw into.");
            return;
        }

        var renderer = engine.Renderer;
        var viewport = camera.ViewportPixels;
        // Restored in the finally block, so a nested draw hands the outer camera's texture back.
        var previousActive = engine.ActiveRenderTexture;
        engine.ActiveRenderTexture = target;
        renderer.BeginPass(new RenderPassInfo(camera.Name, target, viewport));
        drawing++;
        try
        {
            Clear(renderer, camera);
            var view = camera.WorldToCameraMatrix;
            var context = new RenderContext(renderer, camera, viewport, view, camera.ProjectionMatrix);
            // A renderer may have another camera draw while this one's list is walked: only the outer pass reuses the buffers.
            var inOrder = Visible(camera, view, drawing == 1);
            foreach (var drawn in inOrder)
            {
                context.Source = drawn.Name;
                context.Drawer = drawn;
                try
                {
                    drawn.Render(context);
                }
                catch (Exception failure)
                {
                    engine.Logger.Exception(failure, $"Renderer '{drawn.Name}' failed to draw");
                }

                // Also reached after a failed draw, so one renderer's clipping does not carry over
                // to the next.
                context.ResetScissors();
            }
        }
        finally
        {
            drawing--;
            renderer.EndPass();
            engine.ActiveRenderTexture = previousActive;
        }
    }

    private static void Clear(IRenderer renderer, Camera camera)
    {
        // CameraClearFlags.Nothing matches no case, so no clear is issued for the pass.
        switch (camera.ClearFlags)
        {
            case CameraClearFlags.SolidColor:
                renderer.ClearPass(true, true, camera.BackgroundColor);
                break;
            case CameraClearFlags.DepthOnly:
                renderer.ClearPass(false, true, default);
                break;
        }
    }

    /// <summary>
    /// A UI drawable for which no host is found is drawn by the camera like other renderers.
    /// </summary>
    private static bool DrawnByToolkit(Renderer renderer) =>
        renderer is IUiDrawable && renderer.SceneObject.GetComponentInParent<IUiDrawableHost>() is not null;

    // Queue first, then the sort key, then distance along the view: opaque near to far, transparent far to near.
    private List<Renderer> Visible(Camera camera, System.Numerics.Matrix4x4 view, bool reuse)
    {
        var mask = camera.CullingMask;
        var found = reuse ? candidates : new List<(Renderer Renderer, int Queue, float Distance)>();
        found.Clear();
        var components = reuse ? candidateComponents : [];
        components.Clear();
        engine.Registry.AddCandidates(typeof(Renderer), components);
        foreach (var component in components)
        {
            var renderer = (Renderer)component;
            // The layer is a bit index: layer 5 gives 1 << 5 = 32, so a mask of 33 (layers 0 and
            // 5) lets it through and a mask of 1 does not.
            if (!renderer.IsActiveAndEnabled || (mask & (1 << renderer.SceneObject.Layer)) == 0 || DrawnByToolkit(renderer))
            {
                continue;
            }

            // Z in camera space grows along the view. The bounds serve for sorting alone; a
            // renderer outside the view is not dropped here.
            var distance = System.Numerics.Vector3.Transform(renderer.Bounds.Center, view).Z;
            found.Add((renderer, renderer.SortQueue, distance));
        }

        found.Sort(static (a, b) =>
        {
            var order = a.Queue.CompareTo(b.Queue);
            if (order == 0)
            {
                order = a.Renderer.SortingOrder.CompareTo(b.Renderer.SortingOrder);
            }

            if (order == 0)
            {
                // The queues are equal by now, so testing one is enough. At distances 2 and 9,
                // queue 2000 draws 2 first and queue 3000 draws 9 first.
                order = a.Queue >= TransparentQueueStart ? b.Distance.CompareTo(a.Distance) : a.Distance.CompareTo(b.Distance);
            }

            return order != 0 ? order : a.Renderer.InstanceId.CompareTo(b.Renderer.InstanceId);
        });
        // With reuse the caller gets the shared list itself, which holds only until the next
        // outermost pass refills it.
        var result = reuse ? visible : new List<Renderer>(found.Count);
        result.Clear();
        foreach (var entry in found)
        {
            result.Add(entry.Renderer);
        }

        return result;
    }
}
