using System.Numerics;
using Velota.Host.Mathematics;

namespace Velota.Game.Road;

/// <summary>
/// The signs the road puts up at its front marker: the gas station's roadside sign and road
/// marking as a station comes near, the speed signs where a road kind begins, the town welcome sign
/// across the road and the desert's eagle. Which signs the road carries is content on the road.
/// </summary>
internal sealed class RoadSigns(RoadManager road)
{
    /// <summary>The roadside sign ten planes before a gas station and the road marking five before it.</summary>
    public void Gas()
    {
        var stops = road.stops;
        var side = stops.nextGasStationRight ? 1f : -1f;
        var rotation = Rotation.Euler(-90, road.FrontYaw, 180);
        var lift = new Vector3(0, 0.05f, 0);
        if (stops.nextGasStation == 10)
        {
            var hasEdge = !(stops.nextGasStationRight ? road.rightSide : road.leftSide).noEdge;
            if (hasEdge && road.gasSign is not null)
                road.PlaceRegistered(road.gasSign, road.FrontPosition + side * (road.width.newRoadWidth + 0.2f) * road.FrontRight + lift, rotation, stamp: true);
            if (road.traffic is not null)
                road.traffic.SetCars = false;
        }
        else if (stops.nextGasStation == 5 && road.roadVisType <= 1 && road.gasSignRoad is not null)
            road.PlaceRegistered(road.gasSignRoad, road.FrontPosition + side * 1.4f * road.FrontRight + lift, rotation, stamp: false);
    }

    /// <summary>The speed signs of the road kind <paramref name="diff"/> that begins here, on each side that has an edge.</summary>
    public void Speed(int diff)
    {
        var speedSign = road.speedSign;
        var rotation = Rotation.Euler(-90, road.FrontYaw, 180);
        var offset = 0.9f * road.width.newRoadWidth * road.FrontRight;
        var lift = new Vector3(0, 0.05f, 0);
        if (!road.leftSide.noEdge && diff < speedSign.Length)
            road.PlaceRegistered(speedSign[diff], road.FrontPosition - offset + lift, rotation, stamp: true);
        if (!road.rightSide.noEdge && diff + 3 < speedSign.Length)
            road.PlaceRegistered(speedSign[diff + 3], road.FrontPosition + offset + lift, rotation, stamp: true);
    }

    /// <summary>The welcome sign across the road; both sides stay empty and the road straight behind it.</summary>
    public void Town()
    {
        var townSign = road.townSign;
        if (townSign is null)
        {
            road.placingTownSign = false;
            return;
        }
        townSign.ShowTownSign((road.RoadDiff + 1) / 3);
        var sign = townSign.GameObject;
        sign.Transform.SetPositionAndRotation(road.FrontPosition + new Vector3(0, 0.05f, 0), Rotation.Euler(0, road.FrontYaw, 0));
        road.AddToPlane(sign);
        road.leftSide.Close();
        road.rightSide.Close();
        sign.SetActive(true);
        road.placingTownSign = false;
    }

    /// <summary>The eagle at the right road edge; it is not registered on a plane.</summary>
    public void Eagle()
    {
        if (road.eagle is not { } eagle)
            return;
        eagle.Transform.SetPositionAndRotation(road.FrontPosition + road.width.newRoadWidth * road.FrontRight, Rotation.Euler(0, road.FrontYaw, 0));
        eagle.SetActive(true);
        road.placed.eagles++;
    }
}
