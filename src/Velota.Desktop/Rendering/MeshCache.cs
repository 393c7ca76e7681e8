using HostMesh = Velota.Host.Rendering.Mesh;

namespace Velota.Desktop.Rendering;

/// <summary>
/// GPU copies of host meshes: uploaded at first draw, uploaded again when the mesh's version
/// changes, and released once a mesh has not been drawn for a while (content builds many
/// short-lived road pieces, and nothing tells the renderer when one is dropped).
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeRelease = 600;
    private const int SweepEveryFrames = 300;

    // Room for a track's worth of meshes and for packing the largest building at once, so a town
    // coming into view mid-run uploads without growing either.
    private readonly Dictionary<HostMesh, GpuMesh> entries = new(256, ReferenceEqualityComparer.Instance);
    private readonly List<HostMesh> sweep = new(256);
    private float[] packing = new float[8192 * MeshPacker.Stride];

    /// <summary>Meshes held on the GPU.</summary>
    public int Count => entries.Count;

    /// <summary>Uploads done since start, for the frame report.</summary>
    public int Uploads { get; private set; }

    public GpuMesh Get(HostMesh mesh, int frame)
    {
        if (!entries.TryGetValue(mesh, out var gpu))
        {
            gpu = new GpuMesh(dynamic: false);
            entries.Add(mesh, gpu);
        }
        if (gpu.SourceVersion != mesh.Version)
        {
            var count = MeshPacker.Pack(mesh, ref packing);
            gpu.Upload(packing, count);
            gpu.SourceVersion = mesh.Version;
            Uploads++;
        }
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Every few seconds, releases meshes not drawn for ten seconds or so.</summary>
    public void ReleaseUnused(int frame)
    {
        if (frame % SweepEveryFrames != 0)
            return;
        StaleEntries.Release(entries, sweep, frame, UnusedFramesBeforeRelease);
    }

    public void Dispose()
    {
        foreach (var gpu in entries.Values)
            gpu.Dispose();
        entries.Clear();
    }
}
