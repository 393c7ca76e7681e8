using System.Numerics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Core;

/// <summary>A short skid line behind a wheel, shown while the car slides hard over ground.</summary>
public sealed class SkidController : Behaviour
{
    /// <summary>Slide beyond which the line shows.</summary>
    public const float ShowSlide = 2f;

    private LineRenderer? line;

    protected override void Start()
    {
        line = GetComponent<LineRenderer>();
        if (line is null)
            return;
        line.PositionCount = 7;
        var origin = Transform.Position;
        for (var i = 0; i < 7; i++)
            line.SetPosition(i, origin + new Vector3(0f, 0f, -0.6f * i));
        line.StartColor = Color.White.WithAlpha(0f);
        line.EndColor = Color.White.WithAlpha(0f);
    }

    protected override void FixedUpdate()
    {
        if (line is null)
            return;
        line.Enabled = MathF.Abs(CarMovement.slide) > ShowSlide && Host.Physics.Raycast(Transform.Position, -Vector3.UnitY, 10f);
    }
}
