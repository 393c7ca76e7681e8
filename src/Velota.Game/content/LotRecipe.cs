using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>One authored border lot: its name, length along the road, depth away from it, offset and chaining flags.</summary>
internal sealed record LotRecipe(string Name, float Length, float Depth, float Distance, bool Chained, bool Straight, bool Fence, bool SpecialEdge)
{
    /// <summary>The pools of one side as the obstacle manager takes them, each lot built by <paramref name="template"/>.</summary>
    public static MDObstacle[] Pools(LotRecipe[][] pools, bool right, Func<LotRecipe, bool, Template> template)
    {
        var lists = new MDObstacle[pools.Length];
        for (var k = 0; k < pools.Length; k++)
        {
            var lots = pools[k];
            var records = new Obstacle[lots.Length];
            for (var i = 0; i < lots.Length; i++)
                records[i] = lots[i].Record(right, template(lots[i], right));
            lists[k] = new MDObstacle { obstacleArray = records };
        }
        return lists;
    }

    /// <summary>Whether <paramref name="lot"/> stands on the town road: pools 0–2, laid in road kind 0.</summary>
    public static bool InTown(LotRecipe[][] pools, LotRecipe lot)
    {
        for (var k = 0; k < 3 && k < pools.Length; k++)
        {
            if (Array.IndexOf(pools[k], lot) >= 0)
                return true;
        }
        return false;
    }

    private Obstacle Record(bool right, Template template) => new()
    {
        template = template,
        distance = Distance,
        length = Length,
        endPoint = new Vector3(0, 0, Length),
        newAtEnd = Chained,
        borderStraight = Straight,
        hasFence = Fence,
        edgeSpecial = SpecialEdge,
    };
}
