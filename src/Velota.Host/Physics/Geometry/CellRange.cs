namespace Velota.Host.Physics.Geometry;

/// <summary>The grid cells a collider's box covers on the ground plane, inclusive.</summary>
internal readonly record struct CellRange(int MinX, int MinZ, int MaxX, int MaxZ)
{
    public long CellCount => ((long)MaxX - MinX + 1) * ((long)MaxZ - MinZ + 1);
}
