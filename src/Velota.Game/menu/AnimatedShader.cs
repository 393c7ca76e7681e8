using System.Collections;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>
/// Plays a flipbook once whenever its object is shown: steps the material's "_CurrFrame" at
/// <see cref="fps"/>, faces the main camera, and hides its object after the last frame.
/// </summary>
public sealed class AnimatedShader : Behaviour
{
    /// <summary>The property the flipbook material reads its frame from.</summary>
    public const string FrameProperty = "_CurrFrame";

    /// <summary>Frames per second.</summary>
    public int fps = 30;

    /// <summary>Frames in the flipbook.</summary>
    public int totalFrames = 20;

    /// <summary>The renderer's own copy of its material.</summary>
    public Material? mat;

    /// <summary>Seconds per frame.</summary>
    public float frameLength;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (GetComponent<MeshRenderer>() is { SharedMaterial: { } shared } renderer)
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
        StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        var start = Host.Time.Time;
        var frame = 0;
        while (true)
        {
            if (frame >= totalFrames)
            {
                GameObject.SetActive(false);
                yield break;
            }
            mat?.SetFloat(FrameProperty, frame);
            frame = MathX.FloorToInt((Host.Time.Time - start) / frameLength);
            yield return null;
        }
    }
}
