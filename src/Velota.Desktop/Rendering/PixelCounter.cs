namespace Velota.Desktop.Rendering;

/// <summary>
/// Counts, for one stretch of drawing, the pixels the rasteriser handed to the fragment program and
/// the pixels that passed the depth test, through the driver's query objects. Used only for a frame
/// measurement's last frame: reading a query waits for the rasteriser to finish. Counts stay zero
/// when the system's GL library offers no queries.
/// </summary>
internal sealed unsafe class PixelCounter : IDisposable
{
    private const uint SamplesPassed = 0x8914;
    private const uint FragmentInvocations = 0x82F4;
    private const uint QueryResult = 0x8866;

    private static readonly delegate* unmanaged<int, uint*, void> GenQueries = (delegate* unmanaged<int, uint*, void>)SystemGl.Export("glGenQueries");
    private static readonly delegate* unmanaged<int, uint*, void> DeleteQueries = (delegate* unmanaged<int, uint*, void>)SystemGl.Export("glDeleteQueries");
    private static readonly delegate* unmanaged<uint, uint, void> BeginQuery = (delegate* unmanaged<uint, uint, void>)SystemGl.Export("glBeginQuery");
    private static readonly delegate* unmanaged<uint, void> EndQuery = (delegate* unmanaged<uint, void>)SystemGl.Export("glEndQuery");
    private static readonly delegate* unmanaged<uint, uint, uint*, void> GetQueryObject = (delegate* unmanaged<uint, uint, uint*, void>)SystemGl.Export("glGetQueryObjectuiv");

    private readonly uint[] queries = new uint[2];
    private bool counting;

    private static bool Available => GenQueries != null && DeleteQueries != null && BeginQuery != null && EndQuery != null && GetQueryObject != null;

    /// <summary>Pixels handed to the fragment program in the stretches counted since <see cref="Reset"/>.</summary>
    public long Rasterized { get; private set; }

    /// <summary>Pixels that passed the depth test in the stretches counted since <see cref="Reset"/>.</summary>
    public long Passed { get; private set; }

    public void Reset()
    {
        Rasterized = 0;
        Passed = 0;
    }

    public void Begin()
    {
        if (!Available)
            return;
        fixed (uint* ids = queries)
        {
            if (queries[0] == 0)
                GenQueries(2, ids);
        }
        BeginQuery(FragmentInvocations, queries[0]);
        BeginQuery(SamplesPassed, queries[1]);
        counting = true;
    }

    public void End()
    {
        if (!counting)
            return;
        counting = false;
        EndQuery(SamplesPassed);
        EndQuery(FragmentInvocations);
        uint rasterized, passed;
        GetQueryObject(queries[0], QueryResult, &rasterized);
        GetQueryObject(queries[1], QueryResult, &passed);
        Rasterized += rasterized;
        Passed += passed;
    }

    public void Dispose()
    {
        if (!Available || queries[0] == 0)
            return;
        fixed (uint* ids = queries)
            DeleteQueries(2, ids);
        queries[0] = 0;
    }
}
