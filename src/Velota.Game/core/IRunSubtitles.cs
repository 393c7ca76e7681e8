namespace Velota.Game.Core;

/// <summary>The spoken-line subtitles the run asks for.</summary>
public interface IRunSubtitles
{
    /// <summary>Requests a line of set <paramref name="index"/> after <paramref name="delay"/> seconds.</summary>
    void ShowSubtitle(int index, float delay);
}
