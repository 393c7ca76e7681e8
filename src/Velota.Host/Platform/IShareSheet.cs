namespace Velota.Host.Platform;

/// <summary>Hands a picture and its text to the player, to pass on wherever they like.</summary>
public interface IShareSheet
{
    /// <summary>Shares <paramref name="post"/>; a second share of the same picture name replaces the first.</summary>
    /// <returns>Whether anything was handed over and shown, and where; a failure's reason is logged.</returns>
    ShareResult Share(SharedPost post);
}
