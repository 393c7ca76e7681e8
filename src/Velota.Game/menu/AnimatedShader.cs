using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Routines;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// Plays a flipbook once whenever its object is shown: steps the material's "_CurrFrame" at
/// <see cref="fps"/>, faces the main camera, and hides its object after the last frame.
/// </summary>
public sealed class AnimatedShader : Behaviour
{
    /// <summary>The property the flipbook material reads its frame from.</summary>
    public const string FrameProperty = Flipbook.FrameProperty;

    /// <summary>Frames per second.</summary>
    public int fps = 30;

    /// <summary>Frames in the flipbook.</summary>
    public int totalFrames = 20;

    /// <summary>
    /// The renderer's own copy of its material. Content that already gave the renderer a material
    /// of its own sets it here, so waking (perhaps mid-run, at the first show) copies nothing.
    /// </summary>
    public Material? mat;

    /// <summary>Seconds per frame.</summary>
    public float frameLength;

    // Shown again at every pickup for the whole run, so its run is one reused body.
    private readonly FlipbookRun run;

    /// <summary>Makes the flipbook with its run.</summary>
    public AnimatedShader() => run = new FlipbookRun(this);

    /// <inheritdoc />
    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is { SharedMaterial: { } shared } renderer && !ReferenceEquals(shared, mat))
        {
            mat = new Material(shared);
            renderer.SharedMaterial = mat;
        }
        frameLength = 1f / Math.Max(fps, 1);
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        mat?.SetFloat(FrameProperty, 0f);
        if (Host.Rendering.MainCamera is { } camera)
            Transform.LookAt(camera.Transform.Position);
        StartRoutine(run);
    }

    private sealed class FlipbookRun(AnimatedShader owner) : RoutineBody(owner)
    {
        private float start;
        private int frame;
        private bool started;

        public override bool MoveNext()
        {
            var now = owner.Host.Time.Time;
            if (!started)
            {
                start = now;
                started = true;
            }
            if (frame >= owner.totalFrames)
            {
                owner.GameObject.SetActive(false);
                return false;
            }
            owner.mat?.SetFloat(FrameProperty, frame);
            frame = MathX.FloorToInt((now - start) / owner.frameLength);
            Current = null;
            return true;
        }

        public override void Reset()
        {
            started = false;
            frame = 0;
        }
    }
}
