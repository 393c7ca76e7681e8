namespace Velota.Host.Interface;

/// <summary>How an image shows only part of itself, by <see cref="Image.FillAmount"/>.</summary>
public enum ImageFillMethod
{
    /// <summary>The whole image is shown.</summary>
    None,

    /// <summary>A left or right part is shown.</summary>
    Horizontal,

    /// <summary>A lower or upper part is shown.</summary>
    Vertical,
}
