using System.Numerics;

namespace Velota.Host.Rendering;

/// <summary>
/// Leaves a fading ribbon behind its moving object (skid marks, tyre smoke lines, light streaks):
/// a point every <see cref="MinVertexDistance"/> of travel while <see cref="Emitting"/>, each
/// living <see cref="Time"/> game seconds. The newest end has the start width and colour.
/// Points live in a fixed ring, so a long trail drops its oldest point instead of allocating.
/// </summary>
public sealed class TrailRenderer : RenderComponent
{
    private TrailPoint[] points = new TrailPoint[64];
    private int oldest;
    private int count;
    private bool headIsLive;

    /// <summary>Game seconds a point lives.</summary>
    public float Time { get; set; } = 1f;

    /// <summary>Travel between laid points.</summary>
    public float MinVertexDistance { get; set; } = 0.25f;

    /// <summary>Whether new points are laid; existing ones fade either way.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>The ribbon turns to face the camera (true) or lies across the object's up (false, marks on the road).</summary>
    public bool FacesCamera { get; set; } = true;

    /// <summary>Width at the newest point.</summary>
    public float StartWidth { get; set; } = 0.2f;

    /// <summary>Width at the oldest point's end of life.</summary>
    public float EndWidth { get; set; }

    /// <summary>Colour at the newest point.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Colour at a point's end of life.</summary>
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);

    /// <summary>The most points kept; setting it clears the trail.</summary>
    public int MaxPoints
    {
        get => points.Length;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 2);
            points = new TrailPoint[value];
            Clear();
        }
    }

    /// <summary>Points currently alive.</summary>
    public int PointCount => count;

    /// <summary>Point <paramref name="index"/>, 0 the oldest.</summary>
    public TrailPoint GetPoint(int index)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)count, nameof(index));
        return points[(oldest + index) % points.Length];
    }

    /// <summary>How far through its life a point laid at <paramref name="pointTime"/> is at <paramref name="now"/>: 0 new … 1 gone.</summary>
    public float LifeFraction(double pointTime, double now) => Time <= 0f ? 1f : Math.Clamp((float)((now - pointTime) / Time), 0f, 1f);

    /// <summary>Removes every point, as after a teleport.</summary>
    public void Clear()
    {
        oldest = 0;
        count = 0;
        headIsLive = false;
    }

    internal override void Join(RenderScene scene) => scene.TrailRenderers.Add(this);

    internal override void Leave(RenderScene scene)
    {
        scene.TrailRenderers.Remove(this);
        Clear();
    }

    /// <summary>Ages the points to game time <paramref name="now"/> and lays a new one where the object is.</summary>
    internal void Advance(double now)
    {
        while (count > 0 && now - points[oldest].Time >= Time)
        {
            oldest = (oldest + 1) % points.Length;
            count--;
        }
        if (count < 2)
            headIsLive = false;
        if (!Emitting)
        {
            headIsLive = false;
            return;
        }
        var here = Transform.Position;
        if (!headIsLive)
        {
            // A fresh piece: a tail that stays where emission began and a head that follows.
            Append(new TrailPoint(here, now, StartsPiece: true));
            Append(new TrailPoint(here, now, StartsPiece: false));
            headIsLive = true;
            return;
        }
        // The newest point follows the object until it is far enough from the one before it,
        // then stays behind and a fresh head starts.
        var head = (oldest + count - 1) % points.Length;
        points[head] = points[head] with { Position = here, Time = now };
        var previous = count >= 2 ? points[(oldest + count - 2) % points.Length].Position : here;
        if (Vector3.DistanceSquared(previous, here) >= MinVertexDistance * MinVertexDistance)
            Append(new TrailPoint(here, now, StartsPiece: false));
    }

    private void Append(TrailPoint point)
    {
        if (count == points.Length)
        {
            oldest = (oldest + 1) % points.Length;
            count--;
        }
        points[(oldest + count) % points.Length] = point;
        count++;
    }
}
