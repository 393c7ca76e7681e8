/*
 * Checks that one set of managers serves the whole process and that they wake in the right order.
 * The first test boots a menu and loads a track scene that builds its own managers; the second
 * boots on a prepared save. Both reach the managers through static instances, which Dispose
 * clears.
 */
using Velota.Game.Content;
using Velota.Game.Progress;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Tests.Progress;

public sealed class ProcessWideManagersTests : IDisposable
{
    private readonly GameHost host = new(HostServices.InMemory(new MemoryLog()), seed: 1);

    [Fact]
    public void The_managers_survive_scene_loads_and_a_scenes_own_copies_remove_themselves()
    {
        // The track scene carries copies of its own, as a scene started on its own needs them.
        var scenes = new SceneCatalog(
            [new SceneDefinition("menu", _ => { }), new SceneDefinition("desert", PersistentObjects.Build)],
            PersistentObjects.Build);
        host.Boot(scenes, 0);
        var first = (ScoresManager.Instance, CarsManager.Instance, TrackManager.Instance, CarColorManager.Instance);
        SavedGame.Scores.AddMoney(30);

        // The copies built by the new scene need the frames that follow to remove themselves
        // before the managers are counted.
        host.LoadScene(1);
        host.Frame(1f / 60f);
        host.Frame(1f / 60f);

        Assert.Equal(first, (ScoresManager.Instance, CarsManager.Instance, TrackManager.Instance, CarColorManager.Instance));
        Assert.False(first.Item1!.IsDestroyed || first.Item2!.IsDestroyed || first.Item3!.IsDestroyed || first.Item4!.IsDestroyed);
        var scoreManagers = new List<ScoresManager>();
        host.FindObjectsOfType(scoreManagers);
        Assert.Equal([first.Item1], scoreManagers);
        Assert.Equal(30, SavedGame.Scores.GetMoney());
        Assert.Equal(0, host.ErrorCount);
    }

    [Fact]
    public void The_paints_wake_after_the_cars_and_give_the_current_car_its_colour()
    {
        host.Store.SetString(CarsManager.carsKey, "1;1;1;0;0;0;0;0;0;0;0;0;0;0;0;0;0;0;0;0");
        // The digest must fit the list, or cars 1 and 2 would be dropped and the current car would
        // fall back to 0.
        host.Store.SetString(CarsManager.hashKey, SavedTexts.Cars.Digest("1;1;1;0;0;0;0;0;0;0;0;0;0;0;0;0;0;0;0;0"));
        host.Store.SetInt(CarsManager.currentCarKey, 2);
        host.Store.SetString(CarColorManager.pickedKey, "0;0;1");

        host.Boot(new SceneCatalog([new SceneDefinition("menu", _ => { })], PersistentObjects.Build), 0);

        Assert.Equal(CarPaints.SlotsPerCar[2][1], SavedGame.Cars.GetCurrentCarColor());
        // Shows that the two slots differ in colour, so the check above cannot pass with the saved
        // choice ignored.
        Assert.NotEqual(CarPaints.SlotsPerCar[2][0], SavedGame.Cars.GetCurrentCarColor());
    }

    public void Dispose() => ManagerInstances.Forget();
}
