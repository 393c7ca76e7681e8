using System.Numerics;
using Velota.Game.Road;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>The desert's edge pieces (kerb, verge, dirt shoulder), special edges (town sidewalks) and fences.</summary>
public static class DesertEdges
{
    private static readonly string[] EdgeNames = ["kerb", "sand verge", "dirt shoulder"];
    private static readonly string[] SpecialNames = ["sidewalk", "gravel apron", "packed dirt apron"];

    /// <summary>Edge pools: road kind 0–2 on the left, 3–5 on the right.</summary>
    public static MDEdge[] Edges() => Build(EdgeNames, length: 5, width: 0.6f, dis: 1.0f);

    /// <summary>Special edge pools, in front of lots that ask for them.</summary>
    public static MDEdge[] SpecialEdges() => Build(SpecialNames, length: 6, width: 1.6f, dis: 1.15f);

    /// <summary>Fence pools by road kind; kinds 1 and 2 use pools 1 (rails) and 2 (barbed wire, rarer).</summary>
    public static MDFence[] Fences()
    {
        string[] names = ["picket fence", "ranch rail fence", "barbed wire fence"];
        var lists = new MDFence[names.Length];
        for (var k = 0; k < names.Length; k++)
        {
            var name = names[k];
            lists[k] = new MDFence
            {
                fenceArray =
                [
                    new Fence
                    {
                        template = new Template(name, host => RoadsidePiece.Make(host, name, RoadManager.FenceLayer, new Vector3(0, 0.5f, 3), new Vector3(0.3f, 1, 6))),
                        dis = 1.3f,
                        length = 6,
                        endPoint = new Vector3(0, 0, 6),
                    },
                ],
            };
        }
        return lists;
    }

    private static MDEdge[] Build(string[] names, float length, float width, float dis)
    {
        var lists = new MDEdge[6];
        for (var k = 0; k < 6; k++)
        {
            var name = names[k % 3];
            lists[k] = new MDEdge
            {
                edgeArray =
                [
                    new Edge
                    {
                        template = new Template(name, host => RoadsidePiece.Make(host, name, RoadManager.EdgeLayer, new Vector3(0, 0.1f, length / 2), new Vector3(width, 0.2f, length))),
                        dis = dis,
                        length = length,
                        newAtEnd = true,
                        endPoint = new Vector3(0, 0, length),
                    },
                ],
            };
        }
        return lists;
    }
}
