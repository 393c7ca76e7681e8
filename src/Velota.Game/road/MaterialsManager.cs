using System.Numerics;
using Velota.Game.Core;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// Dresses a track scene for its environment when the track starts (shared materials, fog and
/// sky colour) and tells the ground and road materials where the player car is every frame.
/// </summary>
public sealed class MaterialsManager : Behaviour, IEnvironmentMaterials
{
    /// <summary>Slot of the walls' material.</summary>
    public const int EnviroASlot = 0;

    /// <summary>Slot of the rocks' and plants' material.</summary>
    public const int EnviroBSlot = 1;

    /// <summary>Slot of the pickups' material.</summary>
    public const int PowerupSlot = 2;

    /// <summary>Slot of the ground's material; it gets the car position.</summary>
    public const int GroundSlot = 3;

    /// <summary>Slot of the road's material; it gets the car position.</summary>
    public const int RoadSlot = 4;

    /// <summary>Slot of the stops' material.</summary>
    public const int EnviroPowerupSlot = 5;

    /// <summary>Slot of the roofs' material.</summary>
    public const int RoofSlot = 7;

    /// <summary>Slot whose main texture comes from the traffic cars' material.</summary>
    public const int TrafficTextureSlot = 8;

    /// <summary>Slot of the dust material.</summary>
    public const int DustSlot = 9;

    /// <summary>Shader vector the ground and road read the car position from.</summary>
    public const string CarPositionProperty = "_CarPos";

    /// <summary>The scene's instance.</summary>
    public static MaterialsManager? Instance { get; private set; }

    /// <summary>The material set of this track.</summary>
    public EnviroSetup? enviroSetups;

    /// <summary>Renderers whose shared materials receive the set, by slot (at least ten).</summary>
    public MeshRenderer?[] switchers = [];

    /// <summary>Element 0 supplies the traffic cars' main texture.</summary>
    internal Material?[] AICarShaders = [];

    /// <summary>The game camera.</summary>
    public Camera? ingameCamera;

    /// <summary>Element 0 is the fog and sky colour.</summary>
    public Color[] fogColor = [];

    /// <summary>Dirt colours handed to the car body.</summary>
    public Color[] dirtColor = [];

    /// <summary>Carried with the scene; the game runs in daylight.</summary>
    internal bool lightsOn;

    /// <summary>Carried with the scene; the junkyard look is not applied.</summary>
    internal bool carJunk;

    /// <summary>Fog start distances carried with the scene; the scene's fog settings are the ones used.</summary>
    internal float[] fogStart = [20, 10, 0];

    /// <summary>Fog end distances carried with the scene.</summary>
    internal float[] fogEnd = [65, 55, 45];

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void Start()
    {
        if (fogColor.Length > 0)
        {
            Host.Rendering.Settings.FogColor = fogColor[0];
            if (ingameCamera is not null)
                ingameCamera.BackgroundColor = fogColor[0];
        }
        var set = enviroSetups;
        if (set is not null)
        {
            Dress(EnviroASlot, set.enviroA);
            Dress(EnviroBSlot, set.enviroB);
            Dress(PowerupSlot, set.powerup);
            Dress(GroundSlot, set.ground);
            Dress(RoadSlot, set.road);
            Dress(EnviroPowerupSlot, set.enviroPowerup);
            Dress(RoofSlot, set.enviroARoof);
            Dress(DustSlot, set.dustParticle);
        }
        if (AICarShaders.Length > 0 && AICarShaders[0] is { } traffic && SharedMaterial(TrafficTextureSlot) is { } target)
            target.SetTexture(Material.MainTextureProperty, traffic.GetTexture(Material.MainTextureProperty));
    }

    /// <summary>Hands the player car's position to the ground and road materials; called every frame by the car.</summary>
    public void UpdateMaterials(Vector3 carPos)
    {
        var value = new Vector4(carPos.X, carPos.Y, carPos.Z, 0);
        SharedMaterial(GroundSlot)?.SetVector(CarPositionProperty, value);
        SharedMaterial(RoadSlot)?.SetVector(CarPositionProperty, value);
    }

    /// <summary>The dirt colours for the car body.</summary>
    public Color[] GetDirtColor() => dirtColor;

    /// <summary>Always daytime, so the car's lights stay off.</summary>
    public bool DayCycle() => true;

    /// <summary>
    /// Called when the car's destruction mode starts and ends. The shield shows on the car body
    /// alone; the environment keeps its look, so the junkyard variants of the set stay unused.
    /// </summary>
    public void JunkyardColor(bool isJunk) => carJunk = isJunk;

    private void Dress(int slot, Material? source)
    {
        if (source is not null && SharedMaterial(slot) is { } target)
            target.CopyPropertiesFrom(source);
    }

    private Material? SharedMaterial(int slot) => slot < switchers.Length ? switchers[slot]?.SharedMaterial : null;
}
