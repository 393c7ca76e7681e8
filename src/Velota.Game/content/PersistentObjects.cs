using Velota.Game.Content.Cars;
using Velota.Game.Core;
using Velota.Game.Menu;
using Velota.Game.Progress;
using Velota.Game.Services;
using Velota.Host.Runtime;

namespace Velota.Game.Content;

/// <summary>
/// Builds the objects that live for the whole process, in their wake order: the saved-state
/// managers, with the cars before the paints, which read the current car, and the screen wake;
/// and hands the menu's camera switch to the follow camera.
/// </summary>
public static class PersistentObjects
{
    /// <summary>Creates the managers; as the catalog's persistent builder they wake before any scene.</summary>
    public static void Build(GameHost host)
    {
        var scores = new ScoresManager();
        scores.scoreSubmission = new GameServiceSubmission(new RunHistorySubmission(host.RunHistory), scores.trackNames);
        host.CreateObject(nameof(ScoresManager)).AddComponent(scores);
        host.CreateObject(nameof(CarsManager)).AddComponent(new CarsManager { cars = CarCatalog.Setups, carObjects = CarBodies.Templates });
        host.CreateObject(nameof(TrackManager)).AddComponent(new TrackManager());
        host.CreateObject(nameof(CarColorManager)).AddComponent(new CarColorManager
        {
            imgColors = CarPaints.Swatches,
            carColorNumbers = CarPaints.CreateCarColors(),
        });
        host.CreateObject(nameof(Ads)).AddComponent(new Ads());
        host.CreateObject(nameof(PlayerSettings)).AddComponent(new PlayerSettings());
        // The menu's camera switch flips the follow camera's own process-wide choice.
        MenuSwitches.CameraMode.Bind(static () => CarFollow.cameraAddRot, static angled => CarFollow.cameraAddRot = angled);
    }
}
