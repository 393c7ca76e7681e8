/*
 * Lays the forest's border lots and adds a second piece to some of them. PlaceBorder tries three
 * things in order: holding for the town sign, laying an object across the road, then laying lots
 * on both sides; either of the first two ends the call. For a placed lot, OnLotPlaced adds a
 * building floor or a front tree, taken from scene pools and skipped when the scene has no such
 * pool.
 */
using Velota.Host.Scene;
using System.Numerics;

namespace Velota.Game.Road;

public sealed partial class ForestRoad
{
    /// <summary>Seconds of game time between two across-the-road objects.</summary>
    public const float AcrossRoadPause = 60;

    public override void PlaceBorder()
    {
        // The forest's lots stand close together, so a side must also be clear by a fresh look.
        var rightClear = !SideRay(true, BorderLayer);
        var leftClear = !SideRay(false, BorderLayer);
        var leftFree = BorderSideFree(false) && leftClear;
        var rightFree = BorderSideFree(true) && rightClear;
        if (HoldForTownSign(leftFree, rightFree, clearLeftLane: true))
            return;
        if (AcrossRoadDue(leftFree && rightFree, AcrossRoadPause, 0.5f))
        {
            // One draw picks both the object and the count: 0.65 lays the train and counts it, 0.8
            // lays the huge farm.
            var train = Host.RoadRandom.Value <= 0.7f;
            PlaceAcrossRoad(train ? trainObj : hugeFarm, lift: 0.05f);
            if (train)
                placed.trains++;
            return;
        }
        LayBothSides(leftFree, rightFree, roadVisType, copySpecialEdge: false);
    }

    public override void PlaceBorderStart() => LayStartBorders();

    protected override void OnLotPlaced(Obstacle lot, float side, bool startUp)
    {
        var piece = lot.obj!;
        // A newAtEnd lot never gets a tree, even on road kinds or at start-up where it gets no
        // floor either.
        if (lot.newAtEnd)
        {
            if (!startUp && roadVisType == 0)
                AddFloor(piece, side);
        }
        else if (lot.edgeSpecial)
            AddFrontTree(lot, side, startUp);
    }

    private void AddFloor(GameObject lot, float side)
    {
        if (ForestCityBuildings.Instance is not { } buildings)
            return;
        var floor = buildings.GetNewFloor();
        var transform = floor.Transform;
        transform.SetPositionAndRotation(lot.Transform.Position, lot.Transform.Rotation);
        // Set on each use, since a pooled floor keeps the mirror of the side it last stood on.
        transform.LocalScale = Mirrored(side);
        Register(floor);
        placed.floors++;
    }

    // The tree rides on its lot and leaves with it; only the start-up trees are also listed on the plane.
    private void AddFrontTree(Obstacle lot, float side, bool listOnPlane)
    {
        if (FrontTrees.Instance is not { } trees)
            return;
        var piece = lot.obj!.Transform;
        var tree = trees.GetNewTree();
        tree.Transform.SetPositionAndRotation(piece.TransformPoint(lot.endPoint), piece.Rotation);
        tree.Transform.SetParent(piece, true);
        // Set after parenting, so the mirror counts relative to the lot.
        tree.Transform.LocalScale = Mirrored(side);
        if (listOnPlane)
            Register(tree);
        else
            tree.SetActive(true);
        placed.frontTrees++;
    }

    private static Vector3 Mirrored(float side) => side < 0 ? new Vector3(-1, 1, 1) : Vector3.One;
}
