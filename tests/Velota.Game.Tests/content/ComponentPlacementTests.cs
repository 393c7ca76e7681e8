/*
 * Compares the component classes defined in the game's assembly with those found by running the
 * game's scenes. For each scene, live components are gathered first; reflection over their fields
 * then finds the templates they hold, and each template is built and searched in turn until no new
 * one appears. Both steps add to one dictionary from class name to the place it was first found.
 * The test then checks that dictionary and the list of exceptions against each other in both
 * directions.
 */
using System.Collections;
using System.Reflection;
using Velota.Game.Content;
using Velota.Game.Core;
using Velota.Host.Platform;
using Velota.Host.Runtime;
using Velota.Host.Scene;
using Xunit.Abstractions;

namespace Velota.Game.Tests.Content;

/// <summary>
/// Every component the game defines is placed by a real scene or by a template the real scenes
/// reach; a component nothing places is dead code. The few that only tools attach say why here.
/// </summary>
public sealed class ComponentPlacementTests(ITestOutputHelper output)
{
    /// <summary>
    /// Keys are simple class names and must match Type.Name exactly; the values are reasons for the
    /// reader and no check reads them.
    /// </summary>
    private static readonly Dictionary<string, string> PlacedByTools = new()
    {
        ["RoadManager"] = "the generator base: each track places its own generator on it, the road tests drive the bare base",
        ["MenuWalk"] = "the mixed fuzz attaches it to walk the menu with its own buttons",
        ["StandInCar"] = "the road tests' stand-in scenes drive the roads without a player car",
        ["HudShowcase"] = "a saved development key lays every HUD state out for screenshots",
        ["RunEndShowcase"] = "a saved development key ends a real run by each cause for screenshots of the end screen",
        ["LotShowcase"] = "a saved development key lays pooled copies of the lots side by side for screenshots",
        ["RoadsideShowcase"] = "a saved development key stages a scrape, a smashed cactus or a ramp for screenshots",
        ["RunStoryShowcase"] = "a saved development key opens the run's story once the end screen shows, for screenshots",
        ["ProgressShowcase"] = "a saved development key opens the progress screen once the menu settles, for screenshots",
        ["RoofShowcase"] = "a saved development key holds a town roof between the camera and the car for screenshots",
        ["ServicesPreview"] = "the desktop's preview scenes open the leaderboard, achievement and sign-in screens for screenshots",
    };

    [Fact]
    public void Every_component_is_placed_by_a_real_scene_or_template_or_says_why_not()
    {
        var placedBy = PlacedComponentTypes();
        var placed = placedBy.Keys.ToHashSet();
        foreach (var (name, where) in placedBy.OrderBy(entry => entry.Key, StringComparer.Ordinal))
            output.WriteLine($"{name}: {where}");
        // Abstract classes and open generics are left out because neither can be instantiated, so
        // no scene could place one.
        var defined = typeof(GameScenes).Assembly.GetTypes()
            .Where(type => typeof(Component).IsAssignableFrom(type) && !type.IsAbstract && !type.ContainsGenericParameters)
            .Select(type => type.Name)
            .ToHashSet();

        var unplaced = defined.Where(name => !placed.Contains(name) && !PlacedByTools.ContainsKey(name)).Order().ToList();
        Assert.True(unplaced.Count == 0, "placed by no scene or template: " + string.Join(", ", unplaced));

        // The list of exceptions stays honest: what a scene now places comes off it.
        var listedButPlaced = PlacedByTools.Keys.Where(placed.Contains).Order().ToList();
        Assert.True(listedButPlaced.Count == 0, "placed by a scene after all: " + string.Join(", ", listedButPlaced));
        // A key whose class was renamed or deleted would otherwise stay here unnoticed, since the
        // first check only looks up classes that exist.
        var listedButGone = PlacedByTools.Keys.Where(name => !defined.Contains(name)).ToList();
        Assert.True(listedButGone.Count == 0, "no longer a component: " + string.Join(", ", listedButGone));
    }

    /// <summary>Boots each real scene, lets it wake and start, then builds every template its components hold.</summary>
    private static Dictionary<string, string> PlacedComponentTypes()
    {
        var placed = new Dictionary<string, string>();
        var catalog = GameScenes.Catalog();
        for (var scene = 0; scene < catalog.Scenes.Count; scene++)
        {
            // Each scene gets its own host, and the finally block clears it away before the next
            // one boots, even when a scene throws.
            var host = new GameHost(Core.AutopilotDesertTests.WithCar(0), seed: 11);
            try
            {
                host.Boot(catalog, scene);
                // At a sixtieth of a second each, 120 frames give the scene two seconds to create
                // objects and fill the fields searched below.
                for (var frame = 0; frame < 120; frame++)
                    host.Frame(1f / 60f);
                var where = $"scene {scene} ({catalog.Scenes[scene].Name})";
                // The inner call runs first, so a class both live in the scene and held in a
                // template is reported under the scene itself. It also lists the live components
                // before the template shelf exists.
                CollectFromTemplates(host, CollectLive(host, placed, where), placed, where);
            }
            finally
            {
                host.Quit();
                Core.CarRig.Forget();
            }
        }
        return placed;
    }

    /// <summary>
    /// Returns the components for the template search and records their names on the way. TryAdd
    /// keeps the first place found, so a class in scenes 0 and 2 is reported under scene 0.
    /// </summary>
    private static List<Component> CollectLive(GameHost host, Dictionary<string, string> placed, string where)
    {
        var components = new List<Component>();
        host.ForEachObject(components, static (gameObject, found) => found.AddRange(gameObject.Components));
        foreach (var component in components)
            placed.TryAdd(component.GetType().Name, where);
        return components;
    }

    // Templates are built under an inactive parent, so nothing they hold wakes or registers itself.
    private static void CollectFromTemplates(GameHost host, List<Component> components, Dictionary<string, string> placed, string where)
    {
        var shelf = host.CreateObject("template shelf");
        shelf.SetActive(false);
        // Stops a template that leads back to itself, directly or through others, from being built
        // forever.
        var seen = new HashSet<Template>();
        var pending = new Queue<Template>();
        foreach (var component in components)
            FindTemplates(component, pending, new HashSet<object>(ReferenceEqualityComparer.Instance), depth: 0);
        while (pending.TryDequeue(out var template))
        {
            if (!seen.Add(template))
                continue;
            var root = host.Instantiate(template, shelf.Transform);
            var built = new List<Component>();
            // Inactive objects must be included, because everything under the switched-off shelf
            // is inactive in the hierarchy.
            root.GetComponentsInChildren(built, includeInactive: true);
            foreach (var component in built)
            {
                placed.TryAdd(component.GetType().Name, $"template \"{template.Name}\" of {where}");
                // Built components can hold further templates, which join the same queue; this is
                // how a template reachable only through another one is found.
                FindTemplates(component, pending, new HashSet<object>(ReferenceEqualityComparer.Instance), depth: 0);
            }
        }
    }

    /// <summary>
    /// Reads every instance field of the holder and passes its value to Visit, which queues
    /// templates and calls back here for nested game objects. Visited holders are compared by
    /// reference, so cycles end while equal but separate objects are both read.
    /// </summary>
    private static void FindTemplates(object holder, Queue<Template> found, HashSet<object> visited, int depth)
    {
        // Depth bounds the walk. A list in a component's field is visited at depth 0, its items at
        // 1, and an item's own fields are read at 2; holders at depth 4 are still read, those at 5
        // are not.
        if (depth > 4 || !visited.Add(holder))
            return;
        // Reflection does not return a base class's private fields from the derived type, so each
        // level is asked in turn, and DeclaredOnly keeps inherited fields from being read twice.
        for (var type = holder.GetType(); type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                Visit(field.GetValue(holder), found, visited, depth);
        }
    }

    private static void Visit(object? value, Queue<Template> found, HashSet<object> visited, int depth)
    {
        switch (value)
        {
            // Scene objects end the walk, which would otherwise wander from one component across
            // the scene. This case must come before the enumerable one, since a string is also a
            // sequence of characters.
            case null or string or GameObject or Component or Transform:
                return;
            case Template template:
                found.Enqueue(template);
                return;
            case IEnumerable items:
                foreach (var item in items)
                    Visit(item, found, visited, depth + 1);
                return;
        }
        // Only types in the game's own namespaces are opened up; following library or host objects
        // would lead into their internals.
        if (value.GetType().Namespace?.StartsWith("Velota.Game", StringComparison.Ordinal) == true && !value.GetType().IsPrimitive)
            FindTemplates(value, found, visited, depth + 1);
    }
}
