using System.Numerics;
using Velota.Game.Content.Models;
using Velota.Game.Road;
using Velota.Host.Scene;

namespace Velota.Game.Content.Desert;

/// <summary>
/// The desert's border lots, nine pools per side: town houses, shops and a diner for road kind 0
/// (pools 0–2), ranch lots, barns and billboards for kind 1 (3–5), mesas, rock piles and farm
/// sheds for kind 2 (6–8).
/// </summary>
public static class DesertLots
{
    /// <summary>One authored lot: its name, length along the road, depth away from it and chaining flags.</summary>
    private sealed record Lot(string Name, float Length, float Depth, float Distance, bool Chained, bool Straight, bool Fence, bool SpecialEdge)
    {
        /// <summary>Rock and mesa lots are drawn with the nature material, buildings with the walls'.</summary>
        public bool Natural => Name.Contains("mesa") || Name.Contains("rock") || Name.Contains("boulder");
    }

    private static readonly Lot[][] Pools =
    [
        [new("town house", 10, 9, 0.35f, true, false, false, true), new("corner shop", 12, 10, 0.35f, true, false, false, true), new("general store", 14, 11, 0.4f, true, false, false, true)],
        [new("saloon", 12, 10, 0.4f, true, false, false, true), new("hardware shop", 11, 9, 0.35f, true, false, false, true)],
        [new("diner", 16, 12, 0.5f, true, true, false, true), new("water tower lot", 12, 10, 0.6f, true, true, false, true)],
        [new("ranch lot", 20, 14, 0.9f, true, false, true, false), new("ranch house", 18, 12, 0.9f, true, false, true, false)],
        [new("red barn", 22, 14, 1.1f, true, false, true, false), new("hay yard", 16, 12, 1.0f, true, false, true, false)],
        [new("billboard", 8, 4, 0.8f, false, false, false, false), new("windmill pasture", 18, 12, 1.2f, true, false, true, false)],
        [new("mesa", 30, 24, 1.8f, true, false, false, false), new("twin mesa", 26, 20, 1.6f, true, false, false, false)],
        [new("rock pile", 14, 10, 1.2f, true, false, false, false), new("boulder field", 18, 12, 1.4f, true, false, false, false)],
        [new("farm shed", 16, 12, 1.1f, true, false, true, false), new("grain silo lot", 14, 10, 1.2f, true, true, true, false)],
    ];

    /// <summary>The left-side template lists, one per pool.</summary>
    public static MDObstacle[] Left(DesertLook look) => Build(look, right: false);

    /// <summary>The right-side template lists, one per pool.</summary>
    public static MDObstacle[] Right(DesertLook look) => Build(look, right: true);

    private static MDObstacle[] Build(DesertLook look, bool right)
    {
        var lists = new MDObstacle[Pools.Length];
        for (var k = 0; k < Pools.Length; k++)
        {
            var lots = Pools[k];
            var records = new Obstacle[lots.Length];
            for (var i = 0; i < lots.Length; i++)
                records[i] = Record(look, lots[i], right, town: k < 3);
            lists[k] = new MDObstacle { obstacleArray = records };
        }
        return lists;
    }

    private static Obstacle Record(DesertLook look, Lot lot, bool right, bool town)
    {
        var side = right ? "right" : "left";
        var model = LotModels.Build(lot.Name, right, lot.Length, lot.Depth);
        var material = lot.Natural ? look.Nature : look.Walls;
        var away = right ? lot.Depth : -lot.Depth;
        var extras = LotExtras.For(lot.Name, right, lot.Length, lot.Depth);
        return new Obstacle
        {
            template = new Template($"{lot.Name} ({side})", host =>
            {
                var piece = RoadsidePiece.Make(host, lot.Name, town ? null : model, material);
                if (town)
                    FadingBuildings.AddModel(piece, model, material);
                RoadsidePiece.AddSideCollider(piece, RoadManager.BorderLayer, 0, away, 0, lot.Length);
                LotExtras.Attach(piece, extras, material);
                return piece;
            }),
            distance = lot.Distance,
            length = lot.Length,
            endPoint = new Vector3(0, 0, lot.Length),
            newAtEnd = lot.Chained,
            borderStraight = lot.Straight,
            hasFence = lot.Fence,
            edgeSpecial = lot.SpecialEdge,
        };
    }
}
