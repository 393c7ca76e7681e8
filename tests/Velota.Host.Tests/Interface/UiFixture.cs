using System.Numerics;
using Velota.Host.Input;
using Velota.Host.Interface;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Host.Tests.Interface;

/// <summary>A headless host with scripted input and a canvas made for 800 × 600, on a screen of the given size.</summary>
internal sealed class UiFixture
{
    public UiFixture(int screenWidth = 800, int screenHeight = 600, float match = 0f)
    {
        Host = TestHost.Create();
        Host.Screen.SetSize(screenWidth, screenHeight);
        Host.Input.Source = Script;
        CanvasObject = Host.CreateObject("canvas");
        Canvas = CanvasObject.AddComponent(new Canvas { ReferenceResolution = new Vector2(800, 600), MatchWidthOrHeight = match });
    }

    public GameHost Host { get; }

    public ScriptedInput Script { get; } = new();

    public GameObject CanvasObject { get; }

    public Canvas Canvas { get; }

    /// <summary>An element under <paramref name="parent"/> placed by anchors, pivot, position and size.</summary>
    public static RectTransform Element(GameObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 size)
    {
        var element = RectTransform.Of(parent.CreateChild(name));
        element.AnchorMin = anchorMin;
        element.AnchorMax = anchorMax;
        element.Pivot = pivot;
        element.AnchoredPosition = position;
        element.SizeDelta = size;
        return element;
    }

    /// <summary>A centred element of <paramref name="size"/> at <paramref name="position"/> from the parent's centre.</summary>
    public static RectTransform Centred(GameObject parent, string name, Vector2 position, Vector2 size) =>
        Element(parent, name, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size);

    /// <summary>An image filling its parent.</summary>
    public static Image Cover(GameObject parent, string name)
    {
        var element = Element(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        return element.GameObject.AddComponent<Image>();
    }

    /// <summary>A centred button with an image, counting its clicks.</summary>
    public static (Button Button, Func<int> Clicks) Button(GameObject parent, string name, Vector2 position, Vector2 size)
    {
        var element = Centred(parent, name, position, size);
        element.GameObject.AddComponent<Image>();
        var button = element.GameObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return (button, () => clicks);
    }

    /// <summary>Touches down at <paramref name="at"/> in the next frame and lifts in the one after.</summary>
    public void TouchAndLift(int finger, Vector2 at)
    {
        Script.Next.TouchDown(finger, at);
        Host.Frame(TestHost.Frame60);
        Script.Next.TouchUp(finger);
        Host.Frame(TestHost.Frame60);
    }
}
