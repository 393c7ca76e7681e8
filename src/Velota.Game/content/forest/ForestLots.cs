using Velota.Game.Road;
using Velota.Host.Scene;

namespace Velota.Game.Content.Forest;

/// <summary>
/// The forest's border lots, nine pools per side. The town road (pools 0–2) has house plots that
/// take a first floor and a roof from the building pools when laid as a run, and small gardens
/// and a chapel green that get a front tree; road kind 1 (3–5) has farms, meadows and a sawmill;
/// the dirt road (6–8) runs through mixed woods, clearings and a hunting lodge.
/// </summary>
internal static class ForestLots
{
    public static readonly LotRecipe[][] Pools =
    [
        [new("house plot", 10, 9, 0.35f, true, false, false, true), new("wide house plot", 10, 9, 0.35f, true, false, false, true)],
        [new("corner garden", 8, 8, 0.35f, false, false, false, true), new("shop plot", 10, 9, 0.35f, true, false, false, true)],
        [new("chapel green", 14, 12, 0.5f, false, true, false, true), new("town square plot", 10, 9, 0.4f, true, true, false, true)],
        [new("farmstead", 20, 14, 0.9f, true, false, true, false), new("orchard", 18, 12, 0.9f, true, false, true, false)],
        [new("meadow with hay", 18, 14, 1.0f, true, false, true, false), new("wooden barn", 20, 14, 1.1f, true, false, true, false)],
        [new("sawmill", 22, 14, 1.1f, true, true, true, false), new("roadside shrine", 8, 5, 0.8f, false, false, false, true)],
        [new("pine wood", 24, 18, 1.4f, true, false, true, false), new("birch grove", 20, 16, 1.3f, false, false, true, true)],
        [new("oak wood", 24, 18, 1.5f, true, false, true, false), new("forest clearing", 16, 12, 1.2f, false, false, true, true)],
        [new("hunting lodge", 18, 14, 1.2f, true, true, true, false), new("log pile clearing", 16, 12, 1.2f, true, false, true, false)],
    ];

    public static MDObstacle[] Left(Func<LotRecipe, bool, Template> template) => LotRecipe.Pools(Pools, right: false, template);

    public static MDObstacle[] Right(Func<LotRecipe, bool, Template> template) => LotRecipe.Pools(Pools, right: true, template);
}
