using Velota.Host.Rendering;

namespace Velota.Game.Content;

/// <summary>The light and air of a track: sky and fog, ambient and sun, the dirt the car throws and the stand-in car's paint.</summary>
internal sealed record TrackStyle(Color Sky, Color Ambient, Color Sun, float SunIntensity, float FogStart, float FogEnd, Color[] DirtColors, Color CarPaint);
