using HostColor = Velota.Host.Rendering.Color;

namespace Velota.Desktop.Interface;

/// <summary>The frame's interface draws as <see cref="StackedDims"/> sees them.</summary>
internal interface IDimSource
{
    /// <summary>The colour of draw <paramref name="index"/> when it is a dim over the whole screen, else null.</summary>
    HostColor? DimOf(int index);

    /// <summary>Whether draw <paramref name="index"/>'s colour is its vertex colour times white, so it can be taken toward a dim.</summary>
    bool CanFold(int index);
}
