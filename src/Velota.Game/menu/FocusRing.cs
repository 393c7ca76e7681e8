using System.Numerics;
using Velota.Game.Hud.Shapes;
using Velota.Host.Interface;

namespace Velota.Game.Menu;

/// <summary>
/// The outline that shows which button the keyboard or gamepad would press: laid over the
/// focused button, a little larger, and never in the pointer's way.
/// </summary>
public sealed class FocusRing : Graphic
{
    /// <summary>How far the ring stands out from the button's edge, in canvas units.</summary>
    public float margin = 7f;

    /// <summary>The ring's thickness in canvas units.</summary>
    public float width = 5f;

    /// <summary>Lays the ring over <paramref name="target"/>, or hides it when there is none.</summary>
    public void Follow(Button? target)
    {
        if (target is null)
        {
            GameObject.SetActive(false);
            return;
        }
        if (Transform.Parent != target.Transform)
        {
            Transform.SetParent(target.Transform, worldPositionStays: false);
            var frame = RectTransform;
            frame.AnchorMin = Vector2.Zero;
            frame.AnchorMax = Vector2.One;
            frame.AnchoredPosition = Vector2.Zero;
            frame.SizeDelta = new Vector2(2f * margin, 2f * margin);
        }
        GameObject.SetActive(true);
    }

    /// <inheritdoc />
    protected override void Awake() => RaycastTarget = false;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder)
    {
        var area = builder.Rect;
        var (min, max) = (area.Min, area.Max);
        ShapePainter.Box(builder, new Rect(min.X, max.Y - width, area.Width, width), Color);
        ShapePainter.Box(builder, new Rect(min.X, min.Y, area.Width, width), Color);
        ShapePainter.Box(builder, new Rect(min.X, min.Y + width, width, area.Height - 2f * width), Color);
        ShapePainter.Box(builder, new Rect(max.X - width, min.Y + width, width, area.Height - 2f * width), Color);
    }
}
