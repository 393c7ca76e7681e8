using System.Reflection;
using System.Runtime.CompilerServices;
using Velota.Game.Core;

namespace Velota.Game.Tests.Content;

/// <summary>
/// A component's public fields are what content sets; its running state is internal or private.
/// The checked-in list names every public mutable field the game has, so one more fails here and
/// asks whether it is really something a scene builder sets.
/// </summary>
public sealed class PublicFieldsTests
{
    [Fact]
    public void The_game_has_no_public_mutable_field_but_those_on_the_list()
    {
        var listed = Listed();
        var found = PublicMutableFields(typeof(CarMovement).Assembly);
        var added = found.Where(field => !listed.Contains(field)).ToList();
        var gone = listed.Where(field => !found.Contains(field)).ToList();
        Assert.True(added.Count == 0,
            "public mutable fields not on the list (make running state internal or private; list only what content sets):\n  " + string.Join("\n  ", added));
        Assert.True(gone.Count == 0, "listed fields that are no longer public and mutable (take them off the list):\n  " + string.Join("\n  ", gone));
    }

    private static SortedSet<string> PublicMutableFields(Assembly game)
    {
        var fields = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var type in game.GetTypes())
        {
            // An enum's value field is the runtime's, not the game's.
            if (!type.IsVisible || type.IsEnum)
                continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly))
            {
                if (!field.IsLiteral && !field.IsInitOnly)
                    fields.Add($"{type.FullName}.{field.Name}");
            }
        }
        return fields;
    }

    private static HashSet<string> Listed([CallerFilePath] string source = "")
    {
        var path = Path.Combine(Path.GetDirectoryName(source)!, "public-fields.txt");
        var lines = new HashSet<string>(StringComparer.Ordinal);
        foreach (var line in File.ReadLines(path))
        {
            var entry = line.Trim();
            if (entry.Length > 0 && !entry.StartsWith('#'))
                lines.Add(entry);
        }
        return lines;
    }
}
