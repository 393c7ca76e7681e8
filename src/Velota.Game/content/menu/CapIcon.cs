using System.Numerics;
using Velota.Game.Content.Models;
using Velota.Game.Menu;
using Velota.Game.Road;
using Velota.Host.Interface;
using Velota.Host.Mathematics;
using Velota.Host.Rendering;
using Velota.Host.Runtime;
using Velota.Host.Scene;

namespace Velota.Game.Content.Menu;

/// <summary>
/// The caps balance's icon as a real cap turning on its edge: a small camera films a cap kept far
/// below the menu's stage into a texture of its own, cleared see-through before each picture, and
/// the balance shows that texture where the flat icon was.
/// </summary>
internal static class CapIcon
{
    /// <summary>Pixels along each side of the filmed picture: twice the icon's design size, for sharp edges.</summary>
    public const int PictureSize = 96;

    /// <summary>Far under the stage, where none of the menu's cameras looks.</summary>
    private static readonly Vector3 Studio = new(0f, -500f, 0f);

    public static Clearer Build(GameHost host, Image flatIcon)
    {
        var studio = host.CreateObject("Cap Icon Studio");
        studio.Transform.Position = Studio;
        var turn = studio.CreateChild("Turn");
        turn.AddComponent(new Rotator { speed = new Vector3(0f, 120f, 0f) });
        var cap = turn.CreateChild("Cap");
        cap.Transform.LocalRotation = Rotation.Euler(-90f, 0f, 0f);
        cap.AddComponent(new MeshRenderer { Mesh = PickupModels.Coin(0.55f, "menu cap"), SharedMaterial = new Material("menu cap") });

        var picture = new RenderTexture("cap icon", PictureSize, PictureSize);
        var filmed = flatIcon.GameObject.Transform.Parent!.GameObject.CreateChild("Icon Filmed");
        var filmedRect = RectTransform.Of(filmed);
        var flatRect = flatIcon.RectTransform;
        (filmedRect.AnchorMin, filmedRect.AnchorMax, filmedRect.Pivot) = (flatRect.AnchorMin, flatRect.AnchorMax, flatRect.Pivot);
        (filmedRect.AnchoredPosition, filmedRect.SizeDelta) = (flatRect.AnchoredPosition, flatRect.SizeDelta);
        var image = filmed.AddComponent(new RawImage { Texture = picture });
        image.RaycastTarget = false;
        flatIcon.GameObject.SetActive(false);

        var view = studio.CreateChild("Cap Camera");
        view.Transform.LocalPosition = new Vector3(0f, 0f, -2.4f);
        view.Transform.LookAt(Studio);
        // Off until the clearer starts it, so its first picture is a cleared one. Filmed before
        // the stage, so the picture is finished well before the interface shows it: a software
        // rasteriser would otherwise hold the interface until the whole frame behind it was done.
        view.AddComponent(new Camera { FieldOfView = 30f, NearClip = 1f, FarClip = 4f, TargetTexture = picture, Enabled = false, Depth = -100f });
        return view.AddComponent(new Clearer { image = image, parent = filmedRect, adjustToParent = false });
    }
}
