/*
 * Keeps a Mac's display awake through an IOKit power assertion, with both frameworks loaded at run
 * time. The first Hold calls Look, which resolves the functions and makes the two strings an
 * assertion needs; later calls reuse them. Release ends the assertion but keeps the strings for
 * the next Hold, and Dispose frees both.
 */
using System.Runtime.InteropServices;

namespace Velota.Desktop.Platform;

/// <summary>
/// macOS: a power-management assertion that the display must not sleep for idleness, held
/// while the run is played and released after; the system drops it if the game dies.
/// </summary>
internal sealed unsafe class MacScreenSaver : IScreenSaverControl
{
    private const string IoKit = "/System/Library/Frameworks/IOKit.framework/IOKit";
    private const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
    private const uint Utf8 = 0x08000100;
    private const uint LevelOn = 255;

    private delegate* unmanaged<nint, uint, nint, uint*, int> create;
    private delegate* unmanaged<uint, int> release;
    private delegate* unmanaged<nint, void> releaseString;
    private nint type;
    private nint reason;
    /// <summary>
    /// Set on the first lookup, whatever its outcome, so a failure is remembered and the strings
    /// are made only once.
    /// </summary>
    private bool looked;
    /// <summary>
    /// The id of the assertion held now; 0 means none.
    /// </summary>
    private uint assertion;

    /// <inheritdoc />
    public string Name => "macOS power assertion";

    /// <inheritdoc />
    public bool Hold()
    {
        // A second Hold while one is active returns true without creating another, so a single
        // Release is enough.
        if (!Look() || assertion != 0)
            return assertion != 0;
        uint id;
        // A result of 0 means success; on any other, the id is not stored.
        if (create(type, LevelOn, reason, &id) != 0)
            return false;
        assertion = id;
        return true;
    }

    /// <inheritdoc />
    /// <remarks>The assertion lasts until released; nothing to renew.</remarks>
    public void Renew()
    {
    }

    /// <inheritdoc />
    public void Release()
    {
        if (assertion == 0)
            return;
        release(assertion);
        assertion = 0;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Release();
        if (releaseString is null)
            return;
        // CFRelease must not be given null, and one string may be missing if Look failed halfway.
        if (type != 0)
            releaseString(type);
        if (reason != 0)
            releaseString(reason);
        type = reason = 0;
    }

    private bool Look()
    {
        if (looked)
            return create is not null;
        looked = true;
        if (!NativeLibrary.TryLoad(IoKit, out var iokit)
            || !NativeLibrary.TryLoad(CoreFoundation, out var cf)
            || !NativeLibrary.TryGetExport(iokit, "IOPMAssertionCreateWithName", out var creating)
            || !NativeLibrary.TryGetExport(iokit, "IOPMAssertionRelease", out var releasing)
            || !NativeLibrary.TryGetExport(cf, "CFStringCreateWithCString", out var makeString)
            || !NativeLibrary.TryGetExport(cf, "CFRelease", out var freeing))
            return false;
        var newString = (delegate* unmanaged<nint, byte*, uint, nint>)makeString;
        fixed (byte* kind = "PreventUserIdleDisplaySleep\0"u8)
            type = newString(0, kind, Utf8);
        fixed (byte* why = "Velota: a run is being played\0"u8)
            reason = newString(0, why, Utf8);
        // Stored before the check below, so Dispose can free one string when the other could not
        // be made.
        releaseString = (delegate* unmanaged<nint, void>)freeing;
        if (type == 0 || reason == 0)
            return false;
        // Assigned last, because a non-null create is how later calls know that the lookup
        // succeeded.
        create = (delegate* unmanaged<nint, uint, nint, uint*, int>)creating;
        release = (delegate* unmanaged<uint, int>)releasing;
        return true;
    }
}
