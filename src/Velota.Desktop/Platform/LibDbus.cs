/*
 * Binds the system's libdbus at run time through unmanaged function pointers, so the program still
 * starts where the library is absent. The first read of Available runs Load, which finds the
 * library, resolves its exports and fills the pointer fields. Callers must see Available return
 * true before they call through a field, as FreedesktopScreenSaver.Hold does before it starts its
 * worker. ErrorText and AppendString wrap the two places where text crosses between managed and
 * native memory.
 */
using System.Runtime.InteropServices;

namespace Velota.Desktop.Platform;

/// <summary>
/// The few calls of the system's D-Bus library that the screen-saver service needs, looked up
/// when first used; <see cref="Available"/> is false where the library is missing.
/// </summary>
internal static unsafe class LibDbus
{
    /// <summary>
    /// D-Bus names its types by ASCII letters, so these values go straight to the library as type
    /// codes. They say how it must read or write the memory behind a value pointer.
    /// </summary>
    public const int TypeString = 's';
    public const int TypeUInt32 = 'u';

    /// <summary>Bytes reserved for the library's error record (four words on 64-bit systems).</summary>
    public const int ErrorSize = 64;

    /// <summary>Bytes reserved for the library's message iterator (under 80 on 64-bit systems).</summary>
    public const int IterSize = 256;

    /// <summary>
    /// Lazy runs Load once even when threads race for it, and keeps the result, so a failed lookup
    /// is not tried again in this process.
    /// </summary>
    private static readonly Lazy<bool> Loaded = new(Load);

    /// <summary>
    /// Reading this is what fills the function pointers below; until then they are null, and
    /// calling one would crash the process.
    /// </summary>
    public static bool Available => Loaded.Value;

    /// <summary>
    /// Signatures must match the C declarations exactly, since nothing checks them at run time. The
    /// library's booleans are four-byte integers, hence int results that are compared with 0.
    /// </summary>
    public static delegate* unmanaged<int> ThreadsInitDefault;
    public static delegate* unmanaged<byte*, void> ErrorInit;
    public static delegate* unmanaged<byte*, int> ErrorIsSet;
    public static delegate* unmanaged<byte*, void> ErrorFree;
    /// <summary>
    /// Opens a connection that is not shared, so its owner must close it before dropping the last
    /// reference, in the order FreedesktopScreenSaver.Close uses.
    /// </summary>
    public static delegate* unmanaged<byte*, byte*, nint> ConnectionOpenPrivate;
    public static delegate* unmanaged<nint, byte*, int> BusRegister;
    /// <summary>
    /// Passing 0 keeps the library from ending the whole process when the bus connection is lost.
    /// </summary>
    public static delegate* unmanaged<nint, int, void> SetExitOnDisconnect;
    public static delegate* unmanaged<nint, void> ConnectionClose;
    public static delegate* unmanaged<nint, void> ConnectionUnref;
    public static delegate* unmanaged<nint, void> ConnectionFlush;
    /// <summary>
    /// Blocks for at most the given milliseconds. It returns 0 and fills the error record on
    /// failure; otherwise the caller owns the reply and must unref it. The message sent stays the
    /// caller's to unref too.
    /// </summary>
    public static delegate* unmanaged<nint, nint, int, byte*, nint> SendWithReplyAndBlock;
    public static delegate* unmanaged<nint, nint, uint*, int> Send;
    public static delegate* unmanaged<nint, int, int> ReadWrite;
    public static delegate* unmanaged<nint, nint> PopMessage;
    public static delegate* unmanaged<nint, byte*, uint, byte*, int> RequestName;
    public static delegate* unmanaged<byte*, byte*, byte*, byte*, nint> NewMethodCall;
    public static delegate* unmanaged<nint, nint> NewMethodReturn;
    public static delegate* unmanaged<nint, byte*, byte*, int> IsMethodCall;
    public static delegate* unmanaged<nint, void> MessageUnref;
    public static delegate* unmanaged<nint, byte*, void> IterInitAppend;
    /// <summary>
    /// The last argument is the address of the value, not the value: a uint* for a number, and a
    /// pointer to the text pointer for a string.
    /// </summary>
    public static delegate* unmanaged<byte*, int, void*, int> IterAppendBasic;
    public static delegate* unmanaged<nint, byte*, int> IterInit;
    public static delegate* unmanaged<byte*, int> IterGetArgType;
    /// <summary>
    /// Writes as many bytes as the argument's type needs, so check the type with IterGetArgType
    /// before handing over a variable.
    /// </summary>
    public static delegate* unmanaged<byte*, void*, void> IterGetBasic;
    public static delegate* unmanaged<byte*, int> IterNext;

    /// <summary>The error record's message, or its name when it has no message.</summary>
    public static string ErrorText(byte* error)
    {
        // The record starts with two pointers, name then message, so on a 64-bit system the
        // message pointer is at byte 8. A null pointer becomes a null string, which lets the
        // fallbacks work on a record that was never set.
        var message = Marshal.PtrToStringUTF8(*(nint*)(error + sizeof(nint)));
        return message ?? Marshal.PtrToStringUTF8(*(nint*)error) ?? "unknown error";
    }

    /// <summary>Appends a string argument.</summary>
    public static bool AppendString(byte* iter, string value)
    {
        // The library expects zero-terminated UTF-8, which this call allocates outside the managed
        // heap.
        var text = Marshal.StringToCoTaskMemUTF8(value);
        try
        {
            return IterAppendBasic(iter, TypeString, &text) != 0;
        }
        finally
        {
            // The library has copied the text into the message by now, so the buffer can be freed
            // whether or not the append succeeded.
            Marshal.FreeCoTaskMem(text);
        }
    }

    private static bool Load()
    {
        if (!NativeLibrary.TryLoad("libdbus-1.so.3", out var library))
            return false;
        // A missing export becomes 0 rather than an exception, so one search of the array can
        // check them together.
        nint Get(string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
        var exports = new[]
        {
            Get("dbus_threads_init_default"), Get("dbus_error_init"), Get("dbus_error_is_set"), Get("dbus_error_free"),
            Get("dbus_connection_open_private"), Get("dbus_bus_register"), Get("dbus_connection_set_exit_on_disconnect"),
            Get("dbus_connection_close"), Get("dbus_connection_unref"), Get("dbus_connection_flush"),
            Get("dbus_connection_send_with_reply_and_block"), Get("dbus_connection_send"), Get("dbus_connection_read_write"),
            Get("dbus_connection_pop_message"), Get("dbus_bus_request_name"), Get("dbus_message_new_method_call"),
            Get("dbus_message_new_method_return"), Get("dbus_message_is_method_call"), Get("dbus_message_unref"),
            Get("dbus_message_iter_init_append"), Get("dbus_message_iter_append_basic"), Get("dbus_message_iter_init"),
            Get("dbus_message_iter_get_arg_type"), Get("dbus_message_iter_get_basic"), Get("dbus_message_iter_next"),
        };
        // All or nothing: with one export missing, no field is assigned and Available is false.
        if (Array.IndexOf(exports, (nint)0) >= 0)
            return false;
        // The casts below take the exports by position, so both lists must keep the same order. A
        // new function needs its entry and its assignment at the same place, or later fields get
        // the wrong address without any error.
        var i = 0;
        ThreadsInitDefault = (delegate* unmanaged<int>)exports[i++];
        ErrorInit = (delegate* unmanaged<byte*, void>)exports[i++];
        ErrorIsSet = (delegate* unmanaged<byte*, int>)exports[i++];
        ErrorFree = (delegate* unmanaged<byte*, void>)exports[i++];
        ConnectionOpenPrivate = (delegate* unmanaged<byte*, byte*, nint>)exports[i++];
        BusRegister = (delegate* unmanaged<nint, byte*, int>)exports[i++];
        SetExitOnDisconnect = (delegate* unmanaged<nint, int, void>)exports[i++];
        ConnectionClose = (delegate* unmanaged<nint, void>)exports[i++];
        ConnectionUnref = (delegate* unmanaged<nint, void>)exports[i++];
        ConnectionFlush = (delegate* unmanaged<nint, void>)exports[i++];
        SendWithReplyAndBlock = (delegate* unmanaged<nint, nint, int, byte*, nint>)exports[i++];
        Send = (delegate* unmanaged<nint, nint, uint*, int>)exports[i++];
        ReadWrite = (delegate* unmanaged<nint, int, int>)exports[i++];
        PopMessage = (delegate* unmanaged<nint, nint>)exports[i++];
        RequestName = (delegate* unmanaged<nint, byte*, uint, byte*, int>)exports[i++];
        NewMethodCall = (delegate* unmanaged<byte*, byte*, byte*, byte*, nint>)exports[i++];
        NewMethodReturn = (delegate* unmanaged<nint, nint>)exports[i++];
        IsMethodCall = (delegate* unmanaged<nint, byte*, byte*, int>)exports[i++];
        MessageUnref = (delegate* unmanaged<nint, void>)exports[i++];
        IterInitAppend = (delegate* unmanaged<nint, byte*, void>)exports[i++];
        IterAppendBasic = (delegate* unmanaged<byte*, int, void*, int>)exports[i++];
        IterInit = (delegate* unmanaged<nint, byte*, int>)exports[i++];
        IterGetArgType = (delegate* unmanaged<byte*, int>)exports[i++];
        IterGetBasic = (delegate* unmanaged<byte*, void*, void>)exports[i++];
        IterNext = (delegate* unmanaged<byte*, int>)exports[i++];
        // Both the game's worker and any other user of the library in the process may call it.
        return ThreadsInitDefault() != 0;
    }
}
