/*
 * Walks the .cs files under src for each listed project and compares the namespace a file declares
 * with the one its folder path spells. Mismatches are gathered first and asserted together, so one
 * failing run lists them all. The project folder is found by climbing from the test binaries to
 * the folder that holds Velota.slnx.
 */
using System.Text.RegularExpressions;

namespace Velota.Game.Tests;

public sealed partial class SourceLayoutTests
{
    // A type is looked for in the namespace its folder names, so a file that declares another one
    // is found only by whoever already knows where it really lives.
    [Theory]
    [InlineData("Velota.Game")]
    [InlineData("Velota.Host")]
    [InlineData("Velota.Desktop")]
    public void EveryFileDeclaresTheNamespaceOfItsFolder(string project)
    {
        var root = Path.Combine(RepositoryRoot(), "src", project);
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories))
        {
            var folder = Path.GetRelativePath(root, Path.GetDirectoryName(file)!);
            // Build output is skipped only where bin or obj is the first folder below the project
            // root.
            if (folder.Split(Path.DirectorySeparatorChar)[0] is "bin" or "obj")
                continue;
            // A file in content/cars of Velota.Game must declare Velota.Game.Content.Cars; one in
            // the root itself gives "." and must declare the bare project name.
            var expected = folder == "." ? project : project + "." + string.Join('.', folder.Split(Path.DirectorySeparatorChar).Select(Capitalized));
            var declared = Namespace().Match(File.ReadAllText(file));
            if (!declared.Success || declared.Groups[1].Value != expected)
                wrong.Add($"{Path.GetRelativePath(root, file)}: {(declared.Success ? declared.Groups[1].Value : "none")}, not {expected}");
        }
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    private static string Capitalized(string name) => char.ToUpperInvariant(name[0]) + name[1..];

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Velota.slnx")))
                return folder.FullName;
        }
        throw new InvalidOperationException("The tests run outside the repository.");
    }

    /// <summary>
    /// The closing semicolon limits the match to file-scoped declarations; a block namespace is
    /// reported as none.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
