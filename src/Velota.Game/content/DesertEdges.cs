/*
 * Builds the pools of edges and fences that line the desert road. Edges and SpecialEdges share
 * Build, which makes six pools, three names for each side; Fences makes one pool per name, with no
 * left or right. Each pool holds a single entry whose model is built at once, while the piece and
 * its collider are made when the template's callback runs.
 */
using System.Numerics;
using Velota.Game.Content.Models;
using Velota.Game.Road;
using Velota.Host.Scene;

namespace Velota.Game.Content;

/// <summary>The desert's edge pieces (kerb, verge, dirt shoulder), special edges (town sidewalks and aprons) and fences.</summary>
public static class DesertEdges
{
    /// <summary>Length of a fence panel.</summary>
    public const float FenceLength = 6;

    /// <summary>
    /// The order is the road kind: Build takes entry k % 3, so pool 4 gets entry 1 on the right,
    /// and a fourth name would never be reached.
    /// </summary>
    private static readonly string[] EdgeNames = ["kerb", "sand verge", "dirt shoulder"];
    private static readonly string[] SpecialNames = ["sidewalk", "gravel apron", "packed dirt apron"];
    private static readonly string[] FenceNames = ["picket fence", "ranch rail fence", "barbed wire fence"];

    /// <summary>Edge pools: road kind 0–2 on the left, 3–5 on the right.</summary>
    public static MDEdge[] Edges(DesertLook look) => Build(look, EdgeNames, length: 5, dis: 1.0f);

    /// <summary>Special edge pools, in front of lots that ask for them.</summary>
    public static MDEdge[] SpecialEdges(DesertLook look) => Build(look, SpecialNames, length: 6, dis: 1.15f);

    /// <summary>Fence pools by road kind; kinds 1 and 2 use pools 1 (rails) and 2 (barbed wire, rarer).</summary>
    public static MDFence[] Fences(DesertLook look)
    {
        var lists = new MDFence[FenceNames.Length];
        for (var k = 0; k < FenceNames.Length; k++)
        {
            var name = FenceNames[k];
            // Built outside the callback, so the panels made from one template share this model.
            var model = EdgeModels.Fence(name, FenceLength);
            lists[k] = new MDFence
            {
                fenceArray =
                [
                    new Fence
                    {
                        template = new Template(name, host =>
                        {
                            var piece = RoadsidePiece.Make(host, name, model, look.Walls);
                            RoadsidePiece.AddSideCollider(piece, RoadManager.FenceLayer, -0.3f, 0.3f, 0, FenceLength);
                            return piece;
                        }),
                        dis = 1.3f,
                        length = FenceLength,
                        endPoint = new Vector3(0, 0, FenceLength),
                    },
                ],
            };
        }
        return lists;
    }

    private static MDEdge[] Build(DesertLook look, string[] names, float length, float dis)
    {
        var lists = new MDEdge[6];
        for (var k = 0; k < 6; k++)
        {
            var name = names[k % 3];
            var right = k >= 3;
            var model = EdgeModels.Edge(name, right, length);
            // The sign mirrors the collider: -away / 4 to away gives -0.3 to 1.2 on the right and
            // 0.3 to -1.2 on the left, where the first bound is the larger.
            var away = right ? 1.2f : -1.2f;
            lists[k] = new MDEdge
            {
                edgeArray =
                [
                    new Edge
                    {
                        // The callback runs later and may use only locals declared inside the
                        // loop; k is shared by the whole loop and would read 6 by then.
                        template = new Template($"{name} ({(right ? "right" : "left")})", host =>
                        {
                            var piece = RoadsidePiece.Make(host, name, model, look.Walls);
                            RoadsidePiece.AddSideCollider(piece, RoadManager.EdgeLayer, -away / 4, away, 0, length);
                            return piece;
                        }),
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
