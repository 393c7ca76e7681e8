/*
 * Collects the items passed to Draw in a list, so tests can check their order or pick one by its
 * graphic's name.
 */
using Velota.Host.Interface;

namespace Velota.Host.Tests.Interface;

/// <summary>Keeps what a draw visit showed, in order.</summary>
internal sealed class RecordingVisitor : IUiDrawVisitor
{
    public List<UiDrawItem> Items { get; } = [];

    public IEnumerable<string> Names => Items.Select(item => item.Graphic.Name);

    /// <summary>
    /// Single throws unless exactly one item has the name, so a missing or repeated draw fails the
    /// test.
    /// </summary>
    public UiDrawItem Of(string name) => Items.Single(item => item.Graphic.Name == name);

    public void Draw(in UiDrawItem item) => Items.Add(item);
}
