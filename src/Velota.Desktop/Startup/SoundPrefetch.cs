using Velota.Game.Content.Sound;

namespace Velota.Desktop.Startup;

/// <summary>
/// Starts synthesizing the game's sounds on the thread pool as soon as the program knows it will
/// play, so the work overlaps opening the saved state, the window and the audio device instead of
/// following them; a scene then waits only for what is left of the clips it uses. The sounds come
/// from one fixed seed and share nothing, so when and where they are made changes nothing a player hears.
/// </summary>
internal static class SoundPrefetch
{
    public static void Begin() => ThreadPool.UnsafeQueueUserWorkItem(static _ => Make(), null);

    private static void Make()
    {
        try
        {
            _ = GameSoundClips.Shared;
        }
        catch (Exception)
        {
            // The first scene asks again and reports the failure where it can be seen.
        }
    }
}
