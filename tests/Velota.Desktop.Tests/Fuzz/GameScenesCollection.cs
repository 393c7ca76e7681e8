namespace Velota.Desktop.Tests.Fuzz;

/// <summary>Tests that play game scenes, whose components keep static instances, so they never run at once.</summary>
[CollectionDefinition(Name)]
public sealed class GameScenesCollection
{
    public const string Name = "game scenes";
}
