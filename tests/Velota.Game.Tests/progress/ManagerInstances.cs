using Velota.Game.Progress;

namespace Velota.Game.Tests.Progress;

/// <summary>Clears the managers' static instances between tests, as a fresh process would start without them.</summary>
internal static class ManagerInstances
{
    public static void Forget()
    {
        ScoresManager.ForgetInstance();
        CarsManager.ForgetInstance();
        TrackManager.ForgetInstance();
        CarColorManager.ForgetInstance();
        PlayerSettings.ForgetInstance();
    }
}
