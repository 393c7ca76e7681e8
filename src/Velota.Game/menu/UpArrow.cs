using System.Numerics;
using Velota.Host.Interface;

namespace Velota.Game.Menu;

/// <summary>An arrow pointing up, centred on the element's pivot whatever its rectangle: a triangle head on a square shaft.</summary>
public sealed class UpArrow : Graphic
{
    /// <summary>The arrow's height and the head's width.</summary>
    public float size = 100f;

    /// <summary>Half and a quarter of <see cref="size"/>, worked out when the arrow wakes.</summary>
    public float halfSize, quarterSize;

    /// <summary>Whether anything is drawn.</summary>
    public bool shouldDraw = true;

    /// <inheritdoc />
    protected override void Awake()
    {
        halfSize = size * 0.5f;
        quarterSize = size * 0.25f;
        SetVerticesDirty();
    }

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        if (!shouldDraw)
            return;
        var color = UiColors.To8Bit(Color);
        float h = halfSize, q = quarterSize;
        var tip = builder.AddVertex(new Vector2(0f, h), color, Vector2.Zero);
        builder.AddVertex(new Vector2(-h, 0f), color, Vector2.Zero);
        builder.AddVertex(new Vector2(-q, 0f), color, Vector2.Zero);
        builder.AddVertex(new Vector2(-q, -h), color, Vector2.Zero);
        builder.AddVertex(new Vector2(q, -h), color, Vector2.Zero);
        builder.AddVertex(new Vector2(q, 0f), color, Vector2.Zero);
        builder.AddVertex(new Vector2(h, 0f), color, Vector2.Zero);
        builder.AddTriangle(tip, tip + 1, tip + 6);
        builder.AddTriangle(tip + 2, tip + 3, tip + 4);
        builder.AddTriangle(tip + 4, tip + 5, tip + 2);
    }
}
