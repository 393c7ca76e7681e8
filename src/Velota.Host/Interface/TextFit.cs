namespace Velota.Host.Interface;

/// <summary>What a text does when its lines are wider or taller than its rectangle.</summary>
public enum TextFit
{
    /// <summary>It runs past the rectangle.</summary>
    Overflow,

    /// <summary>It is drawn smaller, just enough to fit.</summary>
    Shrink,

    /// <summary>Each line too wide is cut and ends in "…"; a block too tall shrinks.</summary>
    Ellipsis,
}
