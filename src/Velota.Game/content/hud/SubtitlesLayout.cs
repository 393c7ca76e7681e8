/*
 * Builds the caption strip and loads its SubtitleManager with the track's lines. The track name
 * picks the place lines, SubtitleLines.For joins them to the shared ones, and Sets wraps the
 * strings in the types the manager takes.
 */
using System.Numerics;
using Velota.Game.Hud;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Hud;

/// <summary>The caption strip at the bottom of the screen and the voice's lines behind it.</summary>
internal static class SubtitlesLayout
{
    public static SubtitleManager Build(GameObject root, string trackName)
    {
        var strip = Ui.Element(root, "subtitles strip", Ui.Bottom, new Vector2(0f, 96f), new Vector2(940f, 96f));
        var backing = Ui.Panel(strip, HudPalette.Dim, 26f);
        var caption = Ui.Element(strip, "subtitles", Ui.Center, Vector2.Zero, new Vector2(900f, 90f));
        var text = Ui.Label(caption, "", 30, HudPalette.Text, TextAnchor.MiddleCenter, bold: false);
        // Ui.Label turns wrapping off, so it is turned back on here for lines wider than the 900
        // unit caption.
        text.Wrap = true;
        strip.AddComponent(new CaptionBacking { caption = text, backing = backing });
        return caption.AddComponent(new SubtitleManager { allSubs = Sets(SubtitleLines.For(TrackWords.Lines(trackName))) });
    }

    /// <summary>
    /// Keeps the order of both levels, since a set's index is its event kind: index 1 stays the
    /// crash lines. An empty list becomes an empty set, not null.
    /// </summary>
    private static SubtitleSet[] Sets(string[][] all)
    {
        var sets = new SubtitleSet[all.Length];
        for (var i = 0; i < sets.Length; i++)
        {
            var lines = all[i];
            var subtitles = new Subtitle[lines.Length];
            for (var j = 0; j < lines.Length; j++)
                subtitles[j] = new Subtitle { sText = lines[j] };
            sets[i] = new SubtitleSet { subtitles = subtitles };
        }
        return sets;
    }
}
