using Velota.Host.Interface;

namespace Velota.Game.Hud.Shapes;

/// <summary>One of the HUD's pictures, fitted into the element's rectangle and tinted by its colour.</summary>
public sealed class IconGraphic : Graphic
{
    private HudIcon icon;
    private bool alternate;

    /// <summary>The picture.</summary>
    public HudIcon Icon
    {
        get => icon;
        set { icon = value; SetVerticesDirty(); }
    }

    /// <summary>The picture's second look (the police lights' other phase).</summary>
    public bool Alternate
    {
        get => alternate;
        set
        {
            if (alternate == value)
                return;
            alternate = value;
            SetVerticesDirty();
        }
    }

    /// <inheritdoc />
    protected override bool BuildsWhenAdded => true;

    /// <inheritdoc />
    protected override void OnPopulateMesh(UiMeshBuilder builder) => IconPainter.Paint(builder, icon, alternate, Color);
}
