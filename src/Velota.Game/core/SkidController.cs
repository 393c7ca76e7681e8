using System.Numerics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>A short skid line behind a wheel, shown while the car slides hard over ground.</summary>
public sealed class SkidController : Behaviour
{
    /// <summary>Slide beyond which the line shows.</summary>
    public const float ShowSlide = 2f;

    /// <summary>Points along the line.</summary>
    public const int PointCount = 7;

    /// <summary>Spacing of the points, backwards from the node.</summary>
    public const float PointSpacing = 0.6f;

    /// <summary>How far down the ground may lie for the line to show.</summary>
    public const float GroundReach = 10f;

    /// <summary>The mark's colour at the wheel; it fades out toward the line's far end.</summary>
    public Color lineColor = Color.White;

    // A line whose every colour key is clear draws nothing at all, so the mark starts at this
    // alpha at the wheel and fades to clear at its tail instead.
    /// <summary>Alpha of the mark at the wheel.</summary>
    public float startAlpha = 0.6f;

    private LineRenderer? line;

    protected override void Start()
    {
        line = GetComponent<LineRenderer>();
        if (line is null)
            return;
        line.PositionCount = PointCount;
        // A line kept in the node's own space rides with the car; one in world space starts where the node stands.
        var origin = line.UseWorldSpace ? Transform.Position : Vector3.Zero;
        for (var i = 0; i < PointCount; i++)
            line.SetPosition(i, origin + new Vector3(0f, 0f, -PointSpacing * i));
        line.StartColor = lineColor.WithAlpha(startAlpha);
        line.EndColor = lineColor.WithAlpha(0f);
        line.Enabled = false;
    }

    protected override void FixedUpdate()
    {
        if (line is null)
            return;
        line.Enabled = MathF.Abs(CarMovement.slide) > ShowSlide && Host.Physics.Raycast(Transform.Position, -Vector3.UnitY, GroundReach);
    }
}
