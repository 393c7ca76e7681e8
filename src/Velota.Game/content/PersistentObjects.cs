using Velota.Game.Progress;
using Velota.Host.Runtime;

namespace Velota.Game.Content;

/// <summary>
/// Builds the objects that live for the whole process, in their wake order: the saved-state
/// managers, with the cars before the paints, which read the current car.
/// </summary>
public static class PersistentObjects
{
    /// <summary>Creates the managers; as the catalog's persistent builder they wake before any scene.</summary>
    public static void Build(GameHost host)
    {
        host.CreateObject(nameof(ScoresManager)).AddComponent(new ScoresManager());
        host.CreateObject(nameof(CarsManager)).AddComponent(new CarsManager { cars = CarCatalog.Setups, carObjects = CarBodies.Templates });
        host.CreateObject(nameof(TrackManager)).AddComponent(new TrackManager());
        host.CreateObject(nameof(CarColorManager)).AddComponent(new CarColorManager
        {
            imgColors = CarPaints.Swatches,
            carColorNumbers = CarPaints.CreateCarColors(),
        });
    }
}
