namespace Velota.Desktop.Packaging;

/// <summary><c>velota icon --out DIR</c>: the packaging script's way to get the icon in every size.</summary>
internal static class IconCommand
{
    public static int Run(string folder)
    {
        try
        {
            foreach (var path in IconSet.Write(folder))
                Console.Out.WriteLine(path);
            return 0;
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"velota: cannot write the icon files into {folder}: {problem.Message}");
            return 1;
        }
    }
}
