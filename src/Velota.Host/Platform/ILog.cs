namespace Velota.Host.Platform;

/// <summary>Plain information and error lines about what the host did.</summary>
public interface ILog
{
    /// <summary>Records something worth knowing when reading back a session.</summary>
    void Info(string message);

    /// <summary>Records something that went wrong but did not stop the host.</summary>
    void Error(string message);
}
