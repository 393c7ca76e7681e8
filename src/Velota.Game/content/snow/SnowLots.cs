using Velota.Game.Road;
using Velota.Host.Scene;

namespace Velota.Game.Content.Snow;

/// <summary>
/// The snow's border lots, nine pools per side: chalets, a ski shop and an inn on the town road
/// (pools 0–2), frozen ranch lots, log barns and a frozen pond for road kind 1 (3–5), snowy pine
/// stands, drifts over rocks and the ski lift for the dirt road (6–8).
/// </summary>
internal static class SnowLots
{
    public static readonly LotRecipe[][] Pools =
    [
        [new("chalet", 10, 9, 0.35f, true, false, false, true), new("twin chalet", 12, 10, 0.35f, true, false, false, true)],
        [new("ski shop", 12, 10, 0.4f, true, false, false, true), new("bakery chalet", 11, 9, 0.35f, true, false, false, true)],
        [new("mountain inn", 16, 12, 0.5f, true, true, false, true), new("town skating rink", 14, 12, 0.5f, true, true, false, true)],
        [new("frozen ranch lot", 20, 14, 0.9f, true, false, true, false), new("ranch house in snow", 18, 12, 0.9f, true, false, true, false)],
        [new("log barn", 22, 14, 1.1f, true, false, true, false), new("snowed hay yard", 16, 12, 1.0f, true, false, true, false)],
        [new("snowed billboard", 8, 4, 0.8f, false, false, false, false), new("frozen pond", 18, 12, 1.2f, true, false, true, false)],
        [new("snowy pine stand", 24, 18, 1.4f, true, false, false, false), new("pine ridge", 26, 20, 1.6f, true, false, false, false)],
        [new("drifted rocks", 14, 10, 1.2f, true, false, false, false), new("snow drift field", 18, 12, 1.3f, true, false, false, false)],
        [new("ski lift", 20, 16, 1.2f, true, true, true, false), new("woodcutter's shed", 14, 10, 1.1f, true, false, true, false)],
    ];

    public static MDObstacle[] Left(Func<LotRecipe, bool, Template> template) => LotRecipe.Pools(Pools, right: false, template);

    public static MDObstacle[] Right(Func<LotRecipe, bool, Template> template) => LotRecipe.Pools(Pools, right: true, template);
}
