namespace Velota.Game.Menu;

/// <summary>
/// An on/off bit that lives for the whole process and belongs to another part of the game (the
/// follow camera's mode). The owner binds it to its own flag; until then the bit
/// is kept here, so the menu's switch still shows and flips a consistent value.
/// </summary>
public sealed class ProcessSwitch(bool initial)
{
    private Func<bool>? read;
    private Action<bool>? write;
    private bool value = initial;

    /// <summary>The bit, read from and written to its owner once bound.</summary>
    public bool Value
    {
        get => read?.Invoke() ?? value;
        set
        {
            this.value = value;
            write?.Invoke(value);
        }
    }

    /// <summary>Hands the bit to its owner's flag; the owner's value wins from now on.</summary>
    public void Bind(Func<bool> readOwner, Action<bool> writeOwner)
    {
        read = readOwner;
        write = writeOwner;
    }

    /// <summary>Drops the owner's binding and goes back to <paramref name="initial"/>; for tests and a quitting owner.</summary>
    public void Unbind(bool initial)
    {
        read = null;
        write = null;
        value = initial;
    }
}
