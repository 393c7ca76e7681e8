/*
 * Starts a private dbus-daemon and, when asked, a background thread that plays the screen-saver
 * service on it. The constructor returns only once the daemon has printed its address and, with
 * the service, once Serve has signalled that it is ready, so a test can connect at once. Serve
 * then pumps messages and passes each to Answer, which notes the call and replies. The test thread
 * and the service thread share the calls list, guarded by its own lock, and the stopping flag.
 * Dispose ends the thread first and the daemon after it.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Velota.Desktop.Platform;

namespace Velota.Desktop.Tests.Platform;

/// <summary>
/// A session bus of the test's own (the system's bus daemon), optionally with a stand-in for
/// the desktop's screen-saver service that answers Inhibit with cookie 7 and notes every call.
/// </summary>
internal sealed unsafe class PrivateSessionBus : IDisposable
{
    public const uint Cookie = 7;

    private readonly Process daemon;
    private readonly Thread? service;
    private readonly List<string> calls = [];
    /// <summary>
    /// Written by Dispose and read by the service thread's loop; volatile lets the loop see the
    /// change without a lock.
    /// </summary>
    private volatile bool stopping;
    private readonly ManualResetEventSlim serving = new();

    public PrivateSessionBus(bool withService)
    {
        var start = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var argument in (string[])["--session", "--nofork", "--print-address=1"])
            start.ArgumentList.Add(argument);
        daemon = Process.Start(start) ?? throw new InvalidOperationException("The bus daemon did not start.");
        // Blocks until the daemon prints its address on standard output, which --print-address=1
        // asks for. Null means that the output closed first, as when the daemon exits at once.
        Address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("The bus daemon gave no address.");
        if (!withService)
            return;
        service = new Thread(Serve) { IsBackground = true };
        service.Start();
        // Serve returns without setting the event when it cannot connect or register, so such a
        // failure shows up here as a timeout after ten seconds.
        if (!serving.Wait(TimeSpan.FromSeconds(10)))
            throw new InvalidOperationException("The stand-in service did not take its name.");
    }

    public string Address { get; }

    /// <summary>"Inhibit app reason" and "UnInhibit cookie", in the order the service got them.</summary>
    public IReadOnlyList<string> Calls
    {
        get
        {
            // Copied under the lock, because the service thread may add a call while the test is
            // still reading.
            lock (calls)
                return calls.ToArray();
        }
    }

    public static bool CanStart => LibDbus.Available && File.Exists("/usr/bin/dbus-daemon");

    public void Dispose()
    {
        // Set before the join, so the loop can end and Serve can close its connection while the
        // daemon still runs.
        stopping = true;
        service?.Join(TimeSpan.FromSeconds(5));
        if (!daemon.HasExited)
            daemon.Kill();
        daemon.WaitForExit();
        daemon.Dispose();
    }

    private void Serve()
    {
        var error = stackalloc byte[LibDbus.ErrorSize];
        LibDbus.ErrorInit(error);
        var text = Marshal.StringToCoTaskMemUTF8(Address);
        // A private connection is not shared with other users of the same address in this process,
        // so closing it below cannot cut off the saver under test.
        var connection = LibDbus.ConnectionOpenPrivate((byte*)text, error);
        Marshal.FreeCoTaskMem(text);
        if (connection == 0 || LibDbus.BusRegister(connection, error) == 0)
            return;
        // The \0 ends the name for the native library, which gets a bare pointer and no length.
        fixed (byte* name = "org.freedesktop.ScreenSaver\0"u8)
            LibDbus.RequestName(connection, name, 4, error);
        serving.Set();
        var iter = stackalloc byte[LibDbus.IterSize];
        // Waits at most 50 ms for traffic, so a stop is noticed soon after it is asked for; a
        // result of 0 means the connection is gone and also ends the loop.
        while (!stopping && LibDbus.ReadWrite(connection, 50) != 0)
        {
            nint message;
            // One read can bring in several messages, so the queue is emptied before the next
            // wait. A popped message belongs to this loop, which must unref it.
            while ((message = LibDbus.PopMessage(connection)) != 0)
            {
                Answer(connection, message, iter);
                LibDbus.MessageUnref(message);
            }
        }
        // libdbus requires a private connection to be closed before its last reference is dropped.
        LibDbus.ConnectionClose(connection);
        LibDbus.ConnectionUnref(connection);
    }

    private void Answer(nint connection, nint message, byte* iter)
    {
        nint reply = 0;
        fixed (byte* face = "org.freedesktop.ScreenSaver\0"u8)
        fixed (byte* inhibit = "Inhibit\0"u8)
        fixed (byte* uninhibit = "UnInhibit\0"u8)
        {
            if (LibDbus.IsMethodCall(message, face, inhibit) != 0)
            {
                // For a string, IterGetBasic gives a pointer into the message, so the text is
                // copied to managed strings while the message is still referenced.
                nint app = 0, reason = 0;
                LibDbus.IterInit(message, iter);
                LibDbus.IterGetBasic(iter, &app);
                LibDbus.IterNext(iter);
                LibDbus.IterGetBasic(iter, &reason);
                Note($"Inhibit {Marshal.PtrToStringUTF8(app)} {Marshal.PtrToStringUTF8(reason)}");
                reply = LibDbus.NewMethodReturn(message);
                var answer = stackalloc byte[LibDbus.IterSize];
                LibDbus.IterInitAppend(reply, answer);
                // A constant has no address, and IterAppendBasic reads the value through a
                // pointer, hence the local copy.
                var cookie = Cookie;
                LibDbus.IterAppendBasic(answer, LibDbus.TypeUInt32, &cookie);
            }
            else if (LibDbus.IsMethodCall(message, face, uninhibit) != 0)
            {
                uint cookie = 0;
                LibDbus.IterInit(message, iter);
                LibDbus.IterGetBasic(iter, &cookie);
                Note($"UnInhibit {cookie}");
                reply = LibDbus.NewMethodReturn(message);
            }
        }
        // Still 0 when the message was neither of the two calls, such as a signal from the bus
        // itself; it gets no answer and no note.
        if (reply == 0)
            return;
        LibDbus.Send(connection, reply, null);
        LibDbus.ConnectionFlush(connection);
        // Send keeps a reference of its own while it needs the reply, so this drops only the one
        // NewMethodReturn gave.
        LibDbus.MessageUnref(reply);
    }

    private void Note(string call)
    {
        lock (calls)
            calls.Add(call);
    }
}
