/*
 * Checks that physics steps allocate no managed memory once the scene has warmed up. Each test
 * builds its scene, runs the code under test once, reads the thread's allocation counter, runs the
 * measured part and reads the counter again. The order matters, because first-time work before the
 * first reading is not counted. The counter covers the calling thread only, and it also counts
 * what the test's own code allocates, so nothing between the two readings may create objects.
 */
using System.Numerics;
using Velota.Host.Physics;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Physics;

public class AllocationTests
{
    [Fact]
    public void Steady_steps_with_contacts_triggers_cell_changes_mesh_rebuilds_and_ray_casts_allocate_nothing()
    {
        var host = TestHost.Create();
        var mesh = PhysicsFixture.RoadStrip(rows: 61, rowLength: 10, halfWidth: 6);
        host.CreateObject("road").AddComponent(new MeshCollider { Mesh = mesh });
        var bodies = new Rigidbody[8];
        for (var i = 0; i < bodies.Length; i++)
        {
            // The box is 1 high and centred at 0.45, so its bottom is at −0.05, just under the
            // road's vertices, which Run sets to 0 or 0.01.
            var car = host.Box($"car {i}", new Vector3(i % 2 == 0 ? -2 : 2, 0.45f, i * 30), new Vector3(2, 1, 4), body: true);
            car.AddComponent<CountingHandler>();
            bodies[i] = car.GetComponent<Rigidbody>()!;
        }
        for (var i = 0; i < 60; i++)
            host.Box($"coin {i}", new Vector3(i % 3 - 1, 0.5f, i * 5), Vector3.One, trigger: true).AddComponent<CountingHandler>();
        for (var i = 0; i < 40; i++)
            host.Box($"lot {i}", new Vector3(i % 2 == 0 ? -12 : 12, 0, i * 15), new Vector3(8, 4, 14), layer: 12);
        var physics = host.Physics;

        void Run(int steps, int start)
        {
            // The step number carries on from start, so the measured run continues the same
            // motion. One swing takes about 126 steps, so each run of 200 covers a full one.
            for (var s = start; s < start + steps; s++)
            {
                // Back and forth over 40 units, so cars cross cells, coins and each other.
                var offset = 20f * MathF.Sin(s * 0.05f);
                for (var i = 0; i < bodies.Length; i++)
                    bodies[i].MovePosition(new Vector3(i % 2 == 0 ? -2 : 2, 0.45f, i * 30 + offset));
                // Multiples of 25 are even and odd in turn, so the height switches between 0 and
                // 0.01 and the mesh differs at each rebuild.
                if (s % 25 == 0)
                {
                    for (var v = 0; v < mesh.Vertices.Length; v++)
                        mesh.Vertices[v].Y = 0.01f * (s % 2);
                    // The vertices were written in place, so the mesh has to be told that they
                    // changed.
                    mesh.MarkChanged();
                }
                physics.Step(host, PhysicsFixture.Step);
                for (var r = 0; r < 25; r++)
                {
                    var origin = new Vector3(0, 5, r * 10 + offset);
                    physics.Raycast(origin, Vector3.UnitX, out _, 30f, 4096);
                    physics.Raycast(origin, -Vector3.UnitY, out _, 10f);
                }
            }
        }

        // Warm-up: the first 200 steps take the one-time costs before the counter is read.
        Run(200, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(200, 200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(CountingHandler.Calls > 0, "the scene must actually deliver callbacks");
    }

    [Fact]
    public void Colliders_arriving_on_new_ground_and_crowding_one_cell_take_ready_cells_without_allocating()
    {
        var host = TestHost.Create();
        var parked = new Vector3(-500, 0, -500);
        var row = new Transform[150];
        var crowd = new Transform[25];
        for (var i = 0; i < row.Length; i++)
            row[i] = host.Box($"row {i}", parked, new Vector3(0.1f, 1, 0.1f)).Transform;
        for (var i = 0; i < crowd.Length; i++)
            crowd[i] = host.Box($"crowd {i}", parked, new Vector3(0.1f, 1, 0.1f)).Transform;
        // One box out and back first, so the code that takes a ready cell has run before it is measured.
        crowd[0].Position = Vector3.Zero;
        host.Steps(1);
        crowd[0].Position = parked;
        host.Steps(1);

        // A long row, one box to a cell, as a drive meets new ground, and a crowd in a single cell, as in a town.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Neighbours sit one CellSize apart along z, so no two share a cell. The crowd spans only
        // x = −6 to −1.2 at a fixed z.
        for (var i = 0; i < row.Length; i++)
            row[i].Position = new Vector3(6, 0, 6 + i * PhysicsWorld.CellSize);
        for (var i = 0; i < crowd.Length; i++)
            crowd[i].Position = new Vector3(-6 + i * 0.2f, 0, -6);
        host.Physics.Step(host, PhysicsFixture.Step);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // 150 row cells plus one for the crowd; a parking cell still counted as occupied would
        // make it 152.
        Assert.Equal(151, host.Physics.OccupiedCellCount);
    }

    private sealed class CountingHandler : Behaviour
    {
        /// <summary>
        /// Each thread has its own count, so tests running on other threads cannot add to it.
        /// Nothing resets it, so it includes the warm-up.
        /// </summary>
        [ThreadStatic]
        private static int calls;

        public static int Calls => calls;

        protected override void OnCollisionEnter(Collision collision) => calls += collision.ContactCount;

        protected override void OnCollisionStay(Collision collision) => calls += collision.ContactCount > 0 ? 1 : 0;

        protected override void OnCollisionExit(Collision collision) => calls++;

        protected override void OnTriggerEnter(Collider other) => calls++;

        protected override void OnTriggerExit(Collider other) => calls++;
    }
}
