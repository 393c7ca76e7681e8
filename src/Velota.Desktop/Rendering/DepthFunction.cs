namespace Velota.Desktop.Rendering;

/// <summary>
/// Switches the depth comparison between "less" and raylib's "less or equal", which raylib itself
/// offers no call for. When the system's GL library cannot be found the comparison stays as
/// raylib left it: only surfaces lying exactly in one plane then resolve the other way.
/// </summary>
internal static unsafe class DepthFunction
{
    private const uint Less = 0x0201;
    private const uint LessOrEqual = 0x0203;

    private static readonly delegate* unmanaged<uint, void> SetFunction = (delegate* unmanaged<uint, void>)SystemGl.Export("glDepthFunc");

    /// <summary>
    /// Opaque meshes go near to far, so a later draw is usually the farther one: with a strict
    /// test it loses ties, and a pad laid exactly on the ground stays on top of the ground drawn after it.
    /// </summary>
    public static void UseLess() => Set(Less);

    /// <summary>Puts back raylib's own comparison.</summary>
    public static void UseLessOrEqual() => Set(LessOrEqual);

    private static void Set(uint function)
    {
        if (SetFunction != null)
            SetFunction(function);
    }
}
