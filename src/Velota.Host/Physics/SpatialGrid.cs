using Velota.Host.Mathematics;
using Velota.Host.Physics.Geometry;

namespace Velota.Host.Physics;

/// <summary>
/// The broadphase: a hashed grid of square cells on the ground plane (x–z), each listing the
/// colliders whose box covers it, so the world is unbounded and only occupied cells exist.
/// Colliders covering too many cells (a whole road mesh) go on a short list everybody checks.
/// Cells left empty are recycled, so an endless drive keeps the grid small.
/// </summary>
internal sealed class SpatialGrid
{
    /// <summary>A collider covering more cells than this goes on the large list.</summary>
    public const int MaxCellsPerCollider = 64;

    // A track's drive keeps about two hundred cells occupied, a dense town block some twenty
    // colliders in one cell; cells made ready up front keep a long drive from growing the grid.
    private const int ReadyCells = 256;
    private const int ReadyCellCapacity = 32;

    // Far beyond any playable distance; keeps cell numbers from overflowing on wild coordinates.
    private const float CellLimit = 1e9f;

    private readonly float cellSize;
    private readonly float inverseCellSize;
    private readonly Dictionary<long, List<Collider>> cells = new(1024);
    private readonly Stack<List<Collider>> spareCells = new(ReadyCells);
    private int stamp;

    public SpatialGrid(float cellSize)
    {
        this.cellSize = cellSize;
        inverseCellSize = 1f / cellSize;
        for (var i = 0; i < ReadyCells; i++)
            spareCells.Push(new List<Collider>(ReadyCellCapacity));
    }

    public float CellSize => cellSize;

    /// <summary>Colliders too big for the cells; every query looks at all of them.</summary>
    public List<Collider> Large { get; } = new(16);

    /// <summary>Occupied cells, for tests and diagnostics.</summary>
    public int CellCount => cells.Count;

    /// <summary>A fresh mark for one query, so a collider met in several cells is handled once.</summary>
    public int NextStamp() => ++stamp;

    public int CellOf(float coordinate) => (int)Math.Clamp(MathF.Floor(coordinate * inverseCellSize), -CellLimit, CellLimit);

    public CellRange RangeOf(Bounds bounds)
    {
        var min = bounds.Min;
        var max = bounds.Max;
        return new CellRange(CellOf(min.X), CellOf(min.Z), CellOf(max.X), CellOf(max.Z));
    }

    public bool TryGetCell(int x, int z, out List<Collider> colliders) => cells.TryGetValue(Key(x, z), out colliders!);

    /// <summary>Files the collider under the cells of its current box, moving it only when they changed.</summary>
    public void Place(Collider collider)
    {
        if (!collider.HasShape)
        {
            Remove(collider);
            return;
        }
        var range = RangeOf(collider.WorldBounds);
        var large = range.CellCount > MaxCellsPerCollider;
        if (collider.InGrid && large == collider.IsLarge && (large || range == collider.Cells))
            return;
        Remove(collider);
        collider.InGrid = true;
        collider.IsLarge = large;
        collider.Cells = range;
        if (large)
        {
            Large.Add(collider);
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
                CellFor(Key(x, z)).Add(collider);
        }
    }

    public void Remove(Collider collider)
    {
        if (!collider.InGrid)
            return;
        collider.InGrid = false;
        if (collider.IsLarge)
        {
            Large.Remove(collider);
            return;
        }
        var range = collider.Cells;
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var z = range.MinZ; z <= range.MaxZ; z++)
            {
                var key = Key(x, z);
                if (!cells.TryGetValue(key, out var cell))
                    continue;
                cell.Remove(collider);
                if (cell.Count > 0)
                    continue;
                cells.Remove(key);
                spareCells.Push(cell);
            }
        }
    }

    private List<Collider> CellFor(long key)
    {
        if (cells.TryGetValue(key, out var cell))
            return cell;
        cell = spareCells.Count > 0 ? spareCells.Pop() : new List<Collider>(ReadyCellCapacity);
        cells.Add(key, cell);
        return cell;
    }

    private static long Key(int x, int z) => ((long)x << 32) | (uint)z;
}
