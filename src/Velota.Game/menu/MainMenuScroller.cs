using System.Numerics;
using Velota.Host.Scene;

namespace Velota.Game.Menu;

/// <summary>Scrolls a strip of three elements, 40 units apart, leftwards without end.</summary>
public sealed class MainMenuScroller : Behaviour
{
    /// <summary>Units per second the strip moves.</summary>
    public const float Speed = 25f;

    /// <summary>The three elements, laid out 40 units apart along their right axis.</summary>
    public GameObject? element1, element2, element3;

    /// <inheritdoc />
    protected override void Update()
    {
        var step = -Speed * Host.Time.FrameDeltaTime;
        Scroll(element1, step);
        Scroll(element2, step);
        Scroll(element3, step);
    }

    private static void Scroll(GameObject? element, float step)
    {
        if (element is null)
            return;
        var transform = element.Transform;
        transform.Translate(new Vector3(step, 0f, 0f));
        if (transform.LocalPosition.X < -40f)
            transform.Translate(new Vector3(120f, 0f, 0f));
    }
}
