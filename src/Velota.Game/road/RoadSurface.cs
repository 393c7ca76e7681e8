using Velota.Host.Mathematics;

namespace Velota.Game.Road;

/// <summary>
/// The road's surface as it is laid: a blend from asphalt to dirt that moves a step a plane, and
/// the regime that decides when it moves of itself.
/// </summary>
internal sealed class RoadSurface
{
    /// <summary>The blend step of full dirt; 0 is asphalt.</summary>
    public const int FullDirt = 5;

    /// <summary>Surface blend step, 0 asphalt … 5 dirt.</summary>
    public int roadType;

    /// <summary>Direction the surface moves by one step per plane; 0 when still.</summary>
    public int roadTypeChange;

    /// <summary>Surface regime: 0 still, 2 patches, 4 dirt that stays.</summary>
    public int roadLevel;

    /// <summary>The blend written into the road's vertex colours, 0 to 1.</summary>
    public float Blend => 0.2f * roadType;

    /// <summary>A new run sets off on dirt that stays where it is.</summary>
    public void Restart()
    {
        roadTypeChange = 0;
        roadLevel = 0;
        roadType = FullDirt;
    }

    /// <summary>Moves the surface one step; the direction clears on the plane after an end is reached.</summary>
    public void Step()
    {
        if ((roadTypeChange > 0 && roadType == FullDirt) || (roadTypeChange < 0 && roadType == 0))
            roadTypeChange = 0;
        else
            roadType += roadTypeChange;
        roadType = MathX.Clamp(roadType, 0, FullDirt);
    }

    /// <summary>Turns the surface to dirt and keeps it so.</summary>
    public void MakeDirt()
    {
        roadLevel = 4;
        if (roadType != FullDirt)
            roadTypeChange = 1;
    }

    /// <summary>Asphalt at once, moving in <paramref name="direction"/>, with the regime still.</summary>
    public void AsphaltNow(int direction)
    {
        roadType = 0;
        roadTypeChange = direction;
        roadLevel = 0;
    }
}
