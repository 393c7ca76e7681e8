using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Dev;

/// <summary>
/// Lays out, far from the road, three pooled copies of every border lot of the scene that has
/// optional parts, and looks at them with a camera of its own drawn over the game's: for looking
/// at (and taking screenshots of) how the copies of one lot differ. Asked for by saved key
/// <see cref="Key"/> = "1".
/// </summary>
public sealed class LotShowcase : Behaviour
{
    /// <summary>The saved key that asks for the showcase.</summary>
    public const string Key = "devLotShowcase";

    private const int CopiesPerLot = 3;
    private static readonly Vector3 Origin = new(5000, 0, 0);

    /// <summary>Adds the showcase to the scene when the saved key asks for it.</summary>
    public static void AttachIfAsked(GameHost host)
    {
        if (host.Store.GetString(Key) != "1")
            return;
        host.Log.Info("Lot showcase");
        host.CreateObject("lot showcase").AddComponent<LotShowcase>();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (ObstacleManager.Instance is not { } pools)
            return;
        var shown = new List<string>();
        var row = 0;
        foreach (var list in pools.obstacleRLists)
        {
            foreach (var lot in list)
            {
                var copy = lot.obj;
                if (copy is null || copy.ActiveSelf || copy.GetComponent<RandomChild>() is null || shown.Contains(copy.Name))
                    continue;
                shown.Add(copy.Name);
                var placed = 0;
                foreach (var other in list)
                {
                    if (placed == CopiesPerLot || other.obj is not { ActiveSelf: false } twin || twin.Name != copy.Name)
                        continue;
                    twin.Transform.Position = Origin + new Vector3(row * 30, 0, placed * (lot.length + 3));
                    twin.Transform.Rotation = Quaternion.Identity;
                    twin.SetActive(true);
                    placed++;
                }
                row++;
            }
        }
        var view = Host.CreateObject("lot showcase camera");
        view.Transform.Position = Origin + new Vector3(row * 15 - 42, 30, -22);
        view.Transform.LookAt(Origin + new Vector3(row * 15 - 12, 0, 24));
        view.AddComponent(new Camera { FieldOfView = 50, Depth = 10, FarClip = 300, BackgroundColor = Color.FromHex("#c9d6e3") });
        Host.Log.Info($"Lot showcase: {string.Join(", ", shown)}");
    }
}
