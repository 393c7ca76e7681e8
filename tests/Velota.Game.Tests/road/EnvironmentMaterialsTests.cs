/*
 * Checks how the materials manager dresses ten shared slot materials from an environment setup
 * when it starts, and what later calls change in them. The nested scene builds the slots, their
 * renderers, the source materials, a traffic material and a camera, then runs one frame so that
 * the manager has started before a test looks. The tests read the slot materials directly, using
 * marker properties to tell a replaced slot from an untouched one.
 */
using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Platform;
using Velota.Host.Rendering;
using Velota.Host.Runtime;

namespace Velota.Game.Tests.Road;

public sealed class EnvironmentMaterialsTests
{
    /// <summary>
    /// Slots 6 and 8 are left out: 6 has no source and stays as it was, and 8 takes only a texture.
    /// </summary>
    private static readonly int[] DressedSlots = [0, 1, 2, 3, 4, 5, 7, 9];

    private sealed class Scene
    {
        public Scene()
        {
            Host = new GameHost(HostServices.InMemory(new MemoryLog()), 3);
            var holder = Host.CreateObject("switchers");
            for (var i = 0; i < Slots.Length; i++)
            {
                Slots[i] = new Material($"slot {i}");
                // Each slot carries its own index. Copying a source over the slot removes the
                // marker, so a marker still there means the slot's properties were not replaced.
                Slots[i].SetFloat("_Marker", i);
                holder.CreateChild($"slot {i}").AddComponent(new MeshRenderer { SharedMaterial = Slots[i] });
            }
            var switchers = new MeshRenderer?[Slots.Length];
            // The children were added in slot order, so child i shows slot i and the array index
            // matches the slot number.
            for (var i = 0; i < Slots.Length; i++)
                switchers[i] = holder.Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>();
            Set = new EnviroSetup
            {
                enviroA = Source("A"),
                enviroB = Source("B"),
                powerup = Source("powerup"),
                ground = Source("ground"),
                road = Source("road", MaterialShader.Road),
                enviroPowerup = Source("stops"),
                enviroARoof = Source("roof"),
                dustParticle = Source("dust"),
                enviroAJunk = Source("junk"),
            };
            // The livery is set before the first frame, because slot 8 picks it up when the
            // manager starts.
            Traffic.MainTexture = new Texture2D("livery", 2, 2);
            Camera = Host.CreateObject("camera").AddComponent(new Camera());
            Manager = Host.CreateObject("materials").AddComponent(new MaterialsManager
            {
                enviroSetups = Set,
                switchers = switchers,
                AICarShaders = [Traffic],
                ingameCamera = Camera,
                fogColor = [new Color(0.9f, 0.7f, 0.5f)],
            });
            Host.Frame(0.02f);
        }

        public GameHost Host { get; }

        public Material[] Slots { get; } = new Material[10];

        public EnviroSetup Set { get; }

        public Material Traffic { get; } = new("traffic");

        public Camera Camera { get; }

        public MaterialsManager Manager { get; }

        private static Material Source(string name, MaterialShader shader = MaterialShader.Lit)
        {
            var material = new Material(name, shader);
            // The name's length serves as the material's fingerprint: "A" gives 1 and a red of
            // 0.1, "junk" gives 4 and 0.4.
            material.SetFloat("_Source", name.Length);
            material.SetColor("_Color", new Color(name.Length / 10f, 0, 0));
            return material;
        }
    }

    [Fact]
    public void The_start_dresses_each_slot_from_its_material_and_sets_fog_and_sky()
    {
        var scene = new Scene();
        // The position in this list is the slot number, with null where the setup has no source.
        Material?[] sources = [scene.Set.enviroA, scene.Set.enviroB, scene.Set.powerup, scene.Set.ground, scene.Set.road, scene.Set.enviroPowerup, null, scene.Set.enviroARoof, null, scene.Set.dustParticle];

        foreach (var slot in DressedSlots)
        {
            Assert.Equal(sources[slot]!.Color, scene.Slots[slot].Color);
            // A missing marker shows that the source's properties replace the slot's own and are
            // not merged into them.
            Assert.False(scene.Slots[slot].HasProperty("_Marker"), $"slot {slot} kept its own properties");
        }
        Assert.Equal(MaterialShader.Road, scene.Slots[4].Shader);
        Assert.Equal(6f, scene.Slots[6].GetFloat("_Marker"));
        // Slot 8 gets the traffic material's texture but keeps its marker, so the rest of it was
        // not copied.
        Assert.Same(scene.Traffic.MainTexture, scene.Slots[8].MainTexture);
        Assert.Equal(8f, scene.Slots[8].GetFloat("_Marker"));
        Assert.Equal(new Color(0.9f, 0.7f, 0.5f), scene.Host.Rendering.Settings.FogColor);
        Assert.Equal(new Color(0.9f, 0.7f, 0.5f), scene.Camera.BackgroundColor);
        Assert.True(scene.Manager.DayCycle());
    }

    [Fact]
    public void The_car_position_reaches_only_the_ground_and_the_road_and_the_junkyard_switch_changes_nothing()
    {
        var scene = new Scene();
        scene.Manager.UpdateMaterials(new Vector3(1, 2, 3));
        scene.Manager.JunkyardColor(true);

        for (var slot = 0; slot < scene.Slots.Length; slot++)
        {
            // Slot 3 is the ground and slot 4 the road. They hold the position with a fourth
            // component of 0, and the other slots, where it was not set, read as zero.
            var expected = slot is 3 or 4 ? new Vector4(1, 2, 3, 0) : Vector4.Zero;
            Assert.Equal(expected, scene.Slots[slot].GetVector(MaterialsManager.CarPositionProperty));
        }
        Assert.Equal(scene.Set.enviroA!.Color, scene.Slots[0].Color);
        // Had the junkyard switch acted, slot 0 would now hold the junk material's 4 instead of
        // the 1 it got from enviroA.
        Assert.NotEqual(scene.Set.enviroAJunk!.GetFloat("_Source"), scene.Slots[0].GetFloat("_Source"));
    }
}
