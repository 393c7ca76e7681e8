namespace Velota.Desktop.Platform;

/// <summary>One system's way of holding off the screen saver and display sleep.</summary>
internal interface IScreenSaverControl : IDisposable
{
    /// <summary>What the mechanism is, for the log.</summary>
    string Name { get; }

    /// <summary>Holds the screen saver off until <see cref="Release"/>.</summary>
    /// <returns>False when this system does not have the mechanism or refused it.</returns>
    bool Hold();

    /// <summary>Tells the system again that the screen is in use, for savers that only watch idle time; called every few seconds while held.</summary>
    void Renew();

    /// <summary>Lets the screen saver and display sleep come back.</summary>
    void Release();
}
