namespace Velota.Game.Hud;

/// <summary>Sharing a picture of the end screen, when the platform can.</summary>
public interface IScoreSharing
{
    /// <summary>Whether a share would reach anyone; the share button stays hidden otherwise.</summary>
    bool CanShare { get; }

    /// <summary>Shares the end screen as it is now.</summary>
    void ShareScore();
}
