using Velota.Host.Audio;
using Velota.Host.Mathematics;
using Velota.Host.Scene;
using Velota.Host.Tweening;

namespace Velota.Game.Menu;

/// <summary>
/// A picker's row of displays along a path, one place apart. A row is placed by its lead: the
/// place on the path of the display at position 0, so the display at position i stands at place
/// i + lead. Places before the path's start or past its end clamp to the ends, where their
/// displays wait out of sight until their turn comes.
/// </summary>
internal sealed class PathCarousel
{
    private readonly SplinePath? path;
    private readonly GameObject?[] row;
    private readonly float spacing;
    private readonly float moveSeconds;
    private readonly TweenHandle[] moves;

    /// <summary>A row of <paramref name="row"/>'s displays, by position, <paramref name="spacing"/> of the path apart.</summary>
    public PathCarousel(SplinePath? path, GameObject?[] row, float spacing, float moveSeconds)
    {
        this.path = path;
        this.row = row;
        this.spacing = spacing;
        this.moveSeconds = moveSeconds;
        moves = new TweenHandle[row.Length];
    }

    /// <summary>Stands every display at its place for <paramref name="lead"/> at once.</summary>
    public void Stand(int lead)
    {
        if (path is null)
            return;
        for (var i = 0; i < row.Length; i++)
        {
            if (row[i] is { } display)
                display.Transform.Position = path.PointAt(MathX.Clamp01((i + lead) * spacing));
        }
    }

    /// <summary>
    /// Slides the displays standing on the path for <paramref name="lead"/> one place toward its
    /// start (<paramref name="forward"/>) or its end; those beyond its ends stay where they are.
    /// </summary>
    public void Slide(int lead, bool forward)
    {
        if (path is null)
            return;
        for (var i = 0; i < row.Length; i++)
        {
            var start = (i + lead) * spacing;
            if (start < 0f || start > 1f || row[i] is not { } display)
                continue;
            var end = MathX.Clamp01(forward ? start - spacing : start + spacing);
            moves[i] = Tween.MoveAlongPath(display, path, start, end, moveSeconds);
        }
    }

    /// <summary>Stops every slide where it is.</summary>
    public void Stop()
    {
        foreach (var move in moves)
            move.Cancel();
    }

    /// <summary>Plays one of <paramref name="clips"/>, chosen by the looks-only random source, on <paramref name="source"/>.</summary>
    public static void Swipe(AudioSource? source, AudioClip[] clips, GameRandom looks)
    {
        if (clips.Length > 0)
            source?.PlayOneShot(clips[looks.Range(0, clips.Length)]);
    }
}
