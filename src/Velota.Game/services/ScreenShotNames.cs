using System.Globalization;

namespace Velota.Game.Services;

/// <summary>The file names of development screenshots.</summary>
public static class ScreenShotNames
{
    /// <summary>The folder, relative to the working folder, that screenshots go to.</summary>
    public const string Folder = "screenshots";

    /// <summary>"screenshots/screen_{width}x{height}_{local date and time}.png", the time to the second.</summary>
    public static string ScreenShotName(int width, int height, DateTimeOffset localTime) =>
        string.Create(CultureInfo.InvariantCulture, $"{Folder}/screen_{width}x{height}_{localTime:yyyy-MM-dd_HH-mm-ss}.png");
}
