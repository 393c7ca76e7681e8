using System.Numerics;
using Velota.Host.Animation;
using Velota.Host.Interface;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>What every menu screen is made of: a full-canvas group that fades with its animator's "opened".</summary>
internal static class MenuScreens
{
    /// <summary>A hidden screen; the menu controller opens it.</summary>
    public static (GameObject Screen, Animator Animator) Screen(GameObject canvas, string name)
    {
        var screen = MenuUi.Fill(canvas, name);
        var animator = screen.AddComponent(new Animator());
        screen.AddComponent(new CanvasGroup { Alpha = 0f });
        screen.AddComponent(new ScreenSlide());
        screen.SetActive(false);
        return (screen, animator);
    }

    /// <summary>The round back button at the top left, named so the back key finds it.</summary>
    public static Button BackButton(GameObject screen, Action onClick)
    {
        var button = MenuUi.Button(screen, "BackButton", new Vector2(0f, 1f), new Vector2(28f, -24f), new Vector2(68f, 68f), "", MenuPalette.Button, onClick);
        Arrow(button.GameObject, 90f, 40f);
        return button;
    }

    /// <summary>A picker arrow at the middle of the left or right edge.</summary>
    public static Button PickerArrow(GameObject screen, string name, bool right, Action onClick)
    {
        var anchor = new Vector2(right ? 1f : 0f, 0.5f);
        var button = MenuUi.Button(screen, name, anchor, new Vector2(right ? -36f : 36f, 30f), new Vector2(84f, 84f), "", MenuPalette.PanelLight, onClick);
        button.GetComponent<RoundedPanel>()!.radius = 42f;
        Arrow(button.GameObject, right ? -90f : 90f, 48f);
        return button;
    }

    /// <summary>A title at the top left, beside the back button.</summary>
    public static void Title(GameObject screen, string title) =>
        MenuUi.Label(screen, "Title", new Vector2(0f, 1f), new Vector2(116f, -28f), new Vector2(560f, 60f), title, 34, MenuPalette.Text, TextAnchor.MiddleLeft, bold: true);

    private static void Arrow(GameObject parent, float turn, float size)
    {
        var holder = parent.CreateChild("Arrow");
        RectTransform.Of(holder).SizeDelta = new Vector2(size);
        holder.Transform.LocalRotation = Velota.Host.Mathematics.Rotation.Euler(0f, 0f, turn);
        var arrow = holder.AddComponent(new Velota.Game.Menu.UpArrow { size = size });
        arrow.Color = MenuPalette.Text;
        arrow.RaycastTarget = false;
    }
}
