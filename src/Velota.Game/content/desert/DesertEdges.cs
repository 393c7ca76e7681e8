using Velota.Game.Content.Models;
using Velota.Game.Road;

namespace Velota.Game.Content.Desert;

/// <summary>The desert's edge pieces (kerb, verge, dirt shoulder), special edges (town sidewalks and aprons) and fences.</summary>
public static class DesertEdges
{
    /// <summary>Length of a fence panel.</summary>
    public const float FenceLength = 6;

    private static readonly string[] EdgeNames = ["kerb", "sand verge", "dirt shoulder"];
    private static readonly string[] SpecialNames = ["sidewalk", "gravel apron", "packed dirt apron"];
    private static readonly string[] FenceNames = ["picket fence", "ranch rail fence", "barbed wire fence"];

    /// <summary>Edge pools: road kind 0–2 on the left, 3–5 on the right.</summary>
    public static MDEdge[] Edges(DesertLook look) => TrackSceneKit.Edges(EdgeNames, 5, 1.0f, look.Walls, EdgeModels.Edge);

    /// <summary>Special edge pools, in front of lots that ask for them.</summary>
    public static MDEdge[] SpecialEdges(DesertLook look) => TrackSceneKit.Edges(SpecialNames, 6, 1.15f, look.Walls, EdgeModels.Edge);

    /// <summary>Fence pools by road kind; kinds 1 and 2 use pools 1 (rails) and 2 (barbed wire, rarer).</summary>
    public static MDFence[] Fences(DesertLook look) => TrackSceneKit.Fences(FenceNames, FenceLength, look.Walls, EdgeModels.Fence);
}
