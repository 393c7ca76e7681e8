using Velota.Host.Interface;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Scene;

namespace Velota.Game.Road;

/// <summary>
/// A camera that draws into a texture shown in an interface image, cleared to transparent before
/// each render so the picture sits on the interface without a background.
/// </summary>
public sealed class Clearer : Behaviour
{
    /// <summary>Size the texture to the screen width and the parent rectangle's shape.</summary>
    public bool adjustToParent;

    /// <summary>The rectangle whose shape the texture takes.</summary>
    public RectTransform? parent;

    /// <summary>The image that shows the texture.</summary>
    public RawImage? image;

    /// <summary>The texture the camera draws into.</summary>
    internal RenderTexture? rt;

    /// <summary>The colour the texture is cleared to.</summary>
    internal Color transparent = new(0, 0, 0, 0);

    private Camera? view;

    protected override void OnEnable()
    {
        view = GetComponent<Camera>();
        if (view is null)
            return;
        rt = view.TargetTexture;
        if (adjustToParent && parent is not null)
        {
            var rect = parent.Rect;
            var width = MathX.RoundToInt(Host.Screen.Width);
            var height = rect.Height > 0 ? MathX.RoundToInt(Host.Screen.Width / (rect.Width / rect.Height)) : width;
            rt = new RenderTexture("clearer target", Math.Max(width, 1), Math.Max(height, 1));
            view.TargetTexture = rt;
            if (image is not null)
                image.Texture = rt;
        }
        // The renderer clears a camera's target before drawing it; clearing to see-through does what a pre-render clear would.
        view.ClearsBackground = true;
        view.BackgroundColor = transparent;
    }

    protected override void Start()
    {
        if (view is not null)
            view.Enabled = true;
    }
}
