namespace Velota.Host.Rendering;

/// <summary>How a <see cref="Material"/> shades its surfaces.</summary>
public enum MaterialShader
{
    /// <summary>Vertex colour × material colour × main texture, lit by the sun and ambient, fogged.</summary>
    Lit,

    /// <summary>Vertex colour × material colour × main texture at full brightness, fogged (signs, lamps, sky props).</summary>
    Unlit,

    /// <summary>
    /// Lit and fogged, blending from <see cref="Material.AsphaltColorProperty"/> to
    /// <see cref="Material.DirtColorProperty"/> by the vertex colour's red channel: 0 asphalt … 1 dirt.
    /// The main texture, when set, adds grain to both.
    /// </summary>
    Road,

    /// <summary>Unlit and alpha blended over what is behind it without writing depth (glass, glows, decals).</summary>
    Transparent,
}
