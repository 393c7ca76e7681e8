using System.Collections.Concurrent;
using Velota.Host.Platform;

namespace Velota.Desktop.Platform;

/// <summary>
/// The desktop session's screen-saver service on the session bus (<c>org.freedesktop.ScreenSaver</c>
/// <c>Inhibit</c> / <c>UnInhibit</c>), which GNOME, KDE and others answer on Wayland as on X11.
/// The calls block until answered, so they run on a worker thread of their own; the game's
/// thread only hands it "hold" and "release". The service drops the inhibition by itself when
/// the connection closes, so a game that dies leaves nothing held.
/// </summary>
internal sealed unsafe class FreedesktopScreenSaver : IScreenSaverControl
{
    private const int CallTimeoutMilliseconds = 3000;

    private enum Command
    {
        Hold,
        Release,
        Stop,
    }

    private readonly string? address;
    private readonly ILog log;
    private readonly BlockingCollection<Command> commands = new();
    private Thread? worker;
    private int pending;
    private nint connection;
    private uint cookie;
    private bool failed;

    /// <summary>Talks to the bus at <paramref name="busAddress"/> (the session's bus when null).</summary>
    public FreedesktopScreenSaver(ILog log, string? busAddress = null)
    {
        this.log = log;
        address = busAddress ?? SessionBusAddress();
    }

    /// <inheritdoc />
    public string Name => "desktop screen-saver service";

    /// <summary>Whether the service holds an inhibition for the game now.</summary>
    public bool Inhibited => Volatile.Read(ref cookie) != 0;

    /// <inheritdoc />
    /// <remarks>True when there is a session bus to ask; the answer comes later, and a refusal is logged.</remarks>
    public bool Hold()
    {
        if (address is null || !LibDbus.Available)
            return false;
        return Post(Command.Hold);
    }

    /// <inheritdoc />
    /// <remarks>The inhibition lasts until released; nothing to renew.</remarks>
    public void Renew()
    {
    }

    /// <inheritdoc />
    public void Release()
    {
        if (worker is not null)
            Post(Command.Release);
    }

    /// <summary>Waits until every hold and release handed over so far has been answered.</summary>
    public bool WaitUntilAnswered(TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (Volatile.Read(ref pending) > 0)
        {
            if (DateTime.UtcNow > until)
                return false;
            Thread.Sleep(5);
        }
        return true;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (worker is null)
            return;
        Post(Command.Stop);
        worker.Join(TimeSpan.FromSeconds(2 * CallTimeoutMilliseconds / 1000.0));
        worker = null;
    }

    private bool Post(Command command)
    {
        if (worker is null)
        {
            worker = new Thread(Work) { IsBackground = true, Name = "screen-saver service" };
            worker.Start();
        }
        Interlocked.Increment(ref pending);
        if (commands.TryAdd(command))
            return true;
        Interlocked.Decrement(ref pending);
        return false;
    }

    private void Work()
    {
        foreach (var command in commands.GetConsumingEnumerable())
        {
            try
            {
                switch (command)
                {
                    case Command.Hold:
                        Inhibit();
                        break;
                    case Command.Release:
                        UnInhibit();
                        break;
                    case Command.Stop:
                        UnInhibit();
                        Close();
                        return;
                }
            }
            finally
            {
                Interlocked.Decrement(ref pending);
            }
        }
    }

    private void Inhibit()
    {
        if (cookie != 0 || failed || !Connect())
            return;
        var message = NewCall("Inhibit");
        var iter = stackalloc byte[LibDbus.IterSize];
        LibDbus.IterInitAppend(message, iter);
        LibDbus.AppendString(iter, "Velota");
        LibDbus.AppendString(iter, "A run is being played");
        var reply = Call(message, "hold the screen saver off");
        if (reply == 0)
            return;
        uint answer = 0;
        if (LibDbus.IterInit(reply, iter) != 0 && LibDbus.IterGetArgType(iter) == LibDbus.TypeUInt32)
            LibDbus.IterGetBasic(iter, &answer);
        LibDbus.MessageUnref(reply);
        Volatile.Write(ref cookie, answer);
    }

    private void UnInhibit()
    {
        if (cookie == 0 || connection == 0)
            return;
        var message = NewCall("UnInhibit");
        var iter = stackalloc byte[LibDbus.IterSize];
        LibDbus.IterInitAppend(message, iter);
        var held = cookie;
        LibDbus.IterAppendBasic(iter, LibDbus.TypeUInt32, &held);
        Volatile.Write(ref cookie, 0u);
        var reply = Call(message, "let the screen saver come back");
        if (reply != 0)
            LibDbus.MessageUnref(reply);
    }

    private bool Connect()
    {
        if (connection != 0)
            return true;
        var error = stackalloc byte[LibDbus.ErrorSize];
        LibDbus.ErrorInit(error);
        var text = System.Runtime.InteropServices.Marshal.StringToCoTaskMemUTF8(address);
        try
        {
            connection = LibDbus.ConnectionOpenPrivate((byte*)text, error);
        }
        finally
        {
            System.Runtime.InteropServices.Marshal.FreeCoTaskMem(text);
        }
        if (connection != 0)
        {
            LibDbus.SetExitOnDisconnect(connection, 0);
            if (LibDbus.BusRegister(connection, error) != 0)
                return true;
            Close();
        }
        Fail($"the session bus cannot be reached: {LibDbus.ErrorText(error)}", error);
        return false;
    }

    private nint Call(nint message, string purpose)
    {
        var error = stackalloc byte[LibDbus.ErrorSize];
        LibDbus.ErrorInit(error);
        var reply = LibDbus.SendWithReplyAndBlock(connection, message, CallTimeoutMilliseconds, error);
        LibDbus.MessageUnref(message);
        if (reply == 0)
            Fail($"the desktop's screen-saver service did not {purpose}: {LibDbus.ErrorText(error)}", error);
        return reply;
    }

    private static nint NewCall(string method)
    {
        fixed (byte* service = "org.freedesktop.ScreenSaver\0"u8)
        fixed (byte* path = "/org/freedesktop/ScreenSaver\0"u8)
        fixed (byte* name = method == "Inhibit" ? "Inhibit\0"u8 : "UnInhibit\0"u8)
            return LibDbus.NewMethodCall(service, path, service, name);
    }

    private void Fail(string why, byte* error)
    {
        if (LibDbus.ErrorIsSet(error) != 0)
            LibDbus.ErrorFree(error);
        // Said once: a desktop without the service stays without it.
        if (failed)
            return;
        failed = true;
        log.Info($"The screen saver is not held off by the desktop: {why}.");
    }

    private void Close()
    {
        if (connection == 0)
            return;
        LibDbus.ConnectionClose(connection);
        LibDbus.ConnectionUnref(connection);
        connection = 0;
    }

    private static string? SessionBusAddress()
    {
        if (Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS") is { Length: > 0 } set)
            return set;
        // Sessions started by the system's service manager keep the bus at a fixed place.
        if (Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") is { Length: > 0 } runtime && File.Exists(Path.Combine(runtime, "bus")))
            return "unix:path=" + Path.Combine(runtime, "bus");
        return null;
    }
}
