namespace Velota.Game.Road;

/// <summary>What the road generator needs from the player car that drives on it.</summary>
public interface IRoadCar
{
    /// <summary>True while the run's start delay lasts: planes then get the start-up roadside only.</summary>
    bool StartDelay { get; }

    /// <summary>True once the run has ended; no plane is added after that.</summary>
    bool GameEnded { get; }

    /// <summary>Stages passed in this run; sizes turns, picks the town name, widens the road.</summary>
    int RoadDiff { get; }

    /// <summary>The current difficulty stage, 0–2; decides the road kind after each rocket.</summary>
    int CurrentDiff { get; }

    /// <summary>Credits one plane of distance.</summary>
    void AddDistance();

    /// <summary>Tells the car the surface blend under it, 0 asphalt … 1 dirt.</summary>
    void SetRoadDirt(float value);

    /// <summary>True while the player holds a doughnut; no doughnut shop is queued then.</summary>
    bool GotDonut();
}
