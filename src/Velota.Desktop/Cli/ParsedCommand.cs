namespace Velota.Desktop.Cli;

/// <summary>The outcome of reading the command line.</summary>
public abstract record ParsedCommand
{
    private ParsedCommand() { }

    /// <summary>Play in a window.</summary>
    public sealed record Play(PlayOptions Options) : ParsedCommand;

    /// <summary>Run headless and print a summary.</summary>
    public sealed record Sim(SimOptions Options) : ParsedCommand;

    /// <summary>Print the program's version.</summary>
    public sealed record Version : ParsedCommand;

    /// <summary>Write the icon files into <paramref name="Folder"/>.</summary>
    public sealed record Icon(string Folder) : ParsedCommand;

    /// <summary>Print the usage.</summary>
    public sealed record Help : ParsedCommand;

    /// <summary>The command line was wrong; <paramref name="Message"/> says how.</summary>
    public sealed record Invalid(string Message) : ParsedCommand;
}
