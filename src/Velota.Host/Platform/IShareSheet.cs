namespace Velota.Host.Platform;

/// <summary>Hands a picture and its text to the player, to pass on wherever they like.</summary>
public interface IShareSheet
{
    /// <summary>Shares <paramref name="post"/>; a second share of the same picture name replaces the first.</summary>
    /// <returns>False when nothing could be handed over; the reason is logged.</returns>
    bool Share(SharedPost post);
}
