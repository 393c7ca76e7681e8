using Velota.Game.Progress;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>Shows the current car's body on the turntable, following the car picker's choice.</summary>
public sealed class MenuStageCar : Behaviour
{
    /// <summary>One body per car index, all but the current one hidden.</summary>
    public GameObject[] bodies = [];

    private int shown = -1;

    /// <inheritdoc />
    protected override void Update()
    {
        var car = CarsManager.Instance?.GetCurrentCarIndex() ?? 0;
        if (car == shown || car < 0 || car >= bodies.Length)
            return;
        if (shown >= 0)
            bodies[shown].SetActive(false);
        bodies[car].SetActive(true);
        shown = car;
    }
}
