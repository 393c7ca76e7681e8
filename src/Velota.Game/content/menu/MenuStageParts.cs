using Velota.Host.Rendering;
using Velota.Host.Scene;
using Velota.Host.Tweening;

namespace Velota.Game.Content.Menu;

/// <summary>What the 3D part of the menu hands the screens: the camera rigs, the rows' paths and display objects, the car row's stands, the bodies.</summary>
internal sealed record MenuStageParts(
    GameObject MainCamera,
    GameObject PickCamera,
    GameObject TrackCamera,
    SplinePath CarSpline,
    GameObject[] CarObjects,
    Velota.Game.Menu.TempMenuCar[] CarStands,
    GameObject[] StageBodies,
    GameObject[] CarBodies,
    Material[] Paints,
    SplinePath TrackSpline,
    GameObject[] TrackObjects);
