using Velota.Game.Hud;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>What the in-run interface builder made, for the scene to hand to the run.</summary>
/// <param name="Controller">The HUD, pause menu and end screen.</param>
/// <param name="Subtitles">The roadside voice.</param>
/// <param name="Tutorial">The hint lessons, when the scene has stops to hint at.</param>
/// <param name="SteeringLesson">The steering lesson's overlay, hidden; the car controller shows it.</param>
public sealed record HudObjects(IngameController Controller, SubtitleManager Subtitles, Tutorial? Tutorial, GameObject SteeringLesson);
