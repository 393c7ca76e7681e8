namespace Velota.Game.Road;

/// <summary>The in-run interface's announcements of a roadside stop coming up (true = on the right).</summary>
public interface IStopAnnouncer
{
    /// <summary>A gas station.</summary>
    void FuelAnimation(bool right);

    /// <summary>A service garage.</summary>
    void ServiceAnimation(bool right);

    /// <summary>A doughnut shop or a junkyard.</summary>
    void SpecialAnimation(bool right);

    /// <summary>A police patrol.</summary>
    void PoliceAnimation(bool right);
}
